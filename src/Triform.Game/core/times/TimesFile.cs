using System.Text.Json;
using System.Text.Json.Serialization;
using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>
/// Reads and writes times.json in the data folder. A missing file is an empty record; a corrupt or
/// oversized one is ignored with one log line and replaced at the next best time; a failed write
/// is logged and the game goes on.
/// </summary>
public static class TimesFile
{
    public const string FileName = "times.json";

    /// <summary>A few paths of three minutes each fit many times over; more is not this file.</summary>
    private const int MaxFileBytes = 8 * 1024 * 1024;

    private static readonly WorldLocal<TrialTimes?> current = new();

    /// <summary>This run's times, read from the data folder the first time they are asked for.</summary>
    public static TrialTimes Current => current.Value ??= Load(PathInDataFolder());

    /// <summary>The times saved at <paramref name="path"/>; empty when the file is missing or unusable.</summary>
    public static TrialTimes Load(string? path)
    {
        if (path is null || !File.Exists(path))
        {
            return new TrialTimes();
        }
        try
        {
            var times = JsonSerializer.Deserialize(BoundedFile.ReadAllText(path, MaxFileBytes), TimesJson.Default.TrialTimes)
                ?? throw new JsonException("the file holds null");
            times.DropNonsense();
            return times;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException or NotSupportedException)
        {
            Log.Warning($"Best times in {path} ignored: {e.Message}");
            return new TrialTimes();
        }
    }

    /// <summary>Writes this run's times in one step, so a crash leaves the old file or the new one, never half.</summary>
    public static void SaveCurrent() => Save(PathInDataFolder(), Current);

    public static void Save(string? path, TrialTimes times)
    {
        if (path is null)
        {
            return;
        }
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(times, TimesJson.Default.TrialTimes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Best times not saved to {path}: {e.Message}");
        }
    }

    // A run without a usable data folder keeps its times in memory only.
    private static string? PathInDataFolder()
    {
        try
        {
            return System.IO.Path.Combine(DataFolder.Path, FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

[JsonSerializable(typeof(TrialTimes))]
internal sealed partial class TimesJson : JsonSerializerContext;
