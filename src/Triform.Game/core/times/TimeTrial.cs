using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>
/// Whether this run is in a time trial, and of which level. A trial replays a level's driving only:
/// it never writes the player's progress. It lasts while its level is the scene (a restart keeps
/// it) and ends as soon as any other scene loads.
/// </summary>
public static class TimeTrial
{
    private static readonly WorldLocal<string?> level = new();
    private static readonly WorldLocal<bool> watching = new();

    /// <summary>True while the trial's level is the active scene.</summary>
    public static bool IsOn => level.Value is { } name && name == Scenes.ActiveName;

    /// <summary>Opens <paramref name="sceneName"/> as a time trial.</summary>
    public static void Begin(string sceneName)
    {
        if (!watching.Value)
        {
            Scenes.Loaded += SceneLoaded;
            watching.Value = true;
        }
        level.Value = sceneName;
        Log.Info($"Time trial: {sceneName}");
        Scenes.Load(sceneName);
    }

    private static void SceneLoaded(string name)
    {
        if (name != level.Value)
        {
            level.Value = null;
        }
    }
}
