namespace Triform.Engine;

/// <summary>The scenes of the current world: register builders, load by name.</summary>
public static class Scenes
{
    /// <summary>Raised after a scene has been built, with its name.</summary>
    public static event Action<string> Loaded
    {
        add => World.Current.Scenes.Loaded += value;
        remove => World.Current.Scenes.Loaded -= value;
    }

    /// <summary>The name of the scene built last; empty before the first load.</summary>
    public static string ActiveName => World.Current.Scenes.ActiveName;

    /// <summary>The scene that was active before the current one; empty for the first.</summary>
    public static string PreviousName => World.Current.Scenes.PreviousName;

    public static IEnumerable<string> Names => World.Current.Scenes.Names;

    /// <summary>Registers the code that lays out the named scene.</summary>
    public static void Register(string name, Action build) => World.Current.Scenes.Register(name, build);

    public static bool IsRegistered(string name) => World.Current.Scenes.IsRegistered(name);

    /// <summary>Loads the named scene at the start of the next frame; an unknown name is logged.</summary>
    public static void Load(string name) => World.Current.Scenes.Load(name);
}
