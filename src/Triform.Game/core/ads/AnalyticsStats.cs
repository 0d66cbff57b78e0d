using System.Globalization;
using System.Text.Json;

namespace Triform.Game.Core;

/// <summary>
/// A summary of what the local analytics recorded: events counted by name, sessions, the first and
/// last day. Lines that are not events are skipped and counted, never fatal.
/// </summary>
public sealed class AnalyticsStats
{
    /// <summary>Far above what rotation lets a file grow to; a larger one is read no further.</summary>
    public const long MaxFileBytes = 4 * LocalAnalytics.RotateBytes;

    public SortedDictionary<string, int> Counts { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Sessions { get; } = new(StringComparer.Ordinal);

    public string? FirstDay { get; private set; }

    public string? LastDay { get; private set; }

    public int Skipped { get; private set; }

    public int Events { get; private set; }

    /// <summary>The rotated file first, then the current one, from <paramref name="folder"/>.</summary>
    public static AnalyticsStats ReadFolder(string folder)
    {
        var stats = new AnalyticsStats();
        foreach (var name in new[] { LocalAnalytics.FileName + ".1", LocalAnalytics.FileName })
        {
            var file = new FileInfo(Path.Combine(folder, name));
            // Sized first: a pipe in its place reports no length and would never end.
            if (!file.Exists || file.Length == 0)
            {
                continue;
            }
            using var reader = new StreamReader(file.FullName);
            var read = 0L;
            while (reader.ReadLine() is { } line && read < MaxFileBytes)
            {
                read += line.Length + 1;
                stats.Add(line);
            }
        }
        return stats;
    }

    public void Add(string line)
    {
        try
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("session", out var session) || session.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("wallTime", out var wall) || wall.ValueKind != JsonValueKind.String
                || !DateTimeOffset.TryParse(wall.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var when))
            {
                Skipped++;
                return;
            }
            var key = name.GetString()!;
            Counts[key] = Counts.GetValueOrDefault(key) + 1;
            Sessions.Add(session.GetString()!);
            var day = when.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            FirstDay = FirstDay is null || string.CompareOrdinal(day, FirstDay) < 0 ? day : FirstDay;
            LastDay = LastDay is null || string.CompareOrdinal(day, LastDay) > 0 ? day : LastDay;
            Events++;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException) // the latter: a \u escape of half a character
        {
            Skipped++;
        }
    }

    public void Print(TextWriter output)
    {
        output.WriteLine(Events == 0
            ? "No analytics events recorded."
            : $"{Events} events in {Sessions.Count} sessions, from {FirstDay} to {LastDay}.");
        foreach (var (name, count) in Counts)
        {
            output.WriteLine($"  {count,6}  {name}");
        }
        if (Skipped > 0)
        {
            output.WriteLine($"{Skipped} lines skipped (not events).");
        }
    }
}
