namespace Triform.Engine;

/// <summary>
/// Objects the game can fetch by name instead of through scene references. The game registers
/// them when it starts (its data asset as "Data"); a fresh world starts with none.
/// </summary>
public static class Resources
{
    /// <summary>Registers <paramref name="asset"/> under <paramref name="name"/>, replacing any earlier one.</summary>
    public static void Register(string name, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        World.Current.Resources[name] = asset;
    }

    /// <summary>The object registered under <paramref name="name"/>, or null if none is or it is not a <typeparamref name="T"/>.</summary>
    public static T? Load<T>(string name)
        where T : class
    {
        if (World.Current.Resources.TryGetValue(name, out var asset) && asset is T typed)
        {
            return typed;
        }
        Log.Warning($"No resource '{name}' of type {typeof(T).Name} is registered.");
        return null;
    }

    /// <summary>Lets go of memory nothing refers to any more; a level calls it when it starts, before play.</summary>
    public static void UnloadUnused() => GC.Collect();
}
