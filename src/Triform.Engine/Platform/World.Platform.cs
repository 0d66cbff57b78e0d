/*
 * Keeps the per-world state behind the static platform classes, with preferences opened on first
 * use and the rest created with the world.
 */
namespace Triform.Engine;

public sealed partial class World
{
    private PreferenceStore? preferences;

    /// <summary>Loaded from the data folder on first use.</summary>
    internal PreferenceStore Preferences => preferences ??= PreferenceStore.Open(DataFolder);

    internal Dictionary<string, object> Resources { get; } = new(StringComparer.Ordinal);

    internal AppRequests App { get; } = new();

    internal ContentLoad.State Content { get; } = new();
}
