namespace Triform.Game.Core;

/// <summary>
/// The player's best times, kept apart from the save record in times.json: the best of each driven
/// segment (keyed "Scene/Phase") and of each level as a whole (keyed by scene), and the path of
/// each segment's best run, which the ghost replays.
/// </summary>
public sealed class TrialTimes
{
    /// <summary>Best seconds of a whole level: the sum of its driven segments in one run.</summary>
    public Dictionary<string, float> Levels { get; set; } = [];

    /// <summary>Best seconds of one segment, from the switch into the vehicle to the portal.</summary>
    public Dictionary<string, float> Segments { get; set; } = [];

    /// <summary>The best run of a segment, as the ghost replays it.</summary>
    public Dictionary<string, GhostRecord> Ghosts { get; set; } = [];

    /// <summary>Keeps <paramref name="seconds"/> as the best of <paramref name="key"/> when it beats the best so far; true when it did.</summary>
    public static bool Improve(Dictionary<string, float> table, string key, float seconds)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (!IsTime(seconds) || (table.TryGetValue(key, out var best) && best <= seconds))
        {
            return false;
        }
        table[key] = seconds;
        return true;
    }

    /// <summary>The best of <paramref name="key"/>, or null when there is none.</summary>
    public static float? Best(Dictionary<string, float> table, string key) =>
        table is not null && table.TryGetValue(key, out var best) ? best : null;

    /// <summary>A time a run can take: finite and above zero.</summary>
    public static bool IsTime(float seconds) => float.IsFinite(seconds) && seconds > 0f;

    /// <summary>Drops what no run could have set (a hand-edited file): non-times and ghosts with no path.</summary>
    public void DropNonsense()
    {
        Levels = Clean(Levels);
        Segments = Clean(Segments);
        Ghosts = (Ghosts ?? []).Where(g => g.Key is not null && g.Value is { Vehicle: not null, Path: not null })
            .ToDictionary(g => g.Key, g => g.Value, StringComparer.Ordinal);
    }

    private static Dictionary<string, float> Clean(Dictionary<string, float>? table) =>
        (table ?? []).Where(t => t.Key is not null && IsTime(t.Value)).ToDictionary(t => t.Key, t => t.Value, StringComparer.Ordinal);
}

/// <summary>A recorded run: the vehicle's tag and its poses, one per physics step, as base64 of little-endian floats.</summary>
public sealed class GhostRecord
{
    public string Vehicle { get; set; } = "";

    public string Path { get; set; } = "";
}
