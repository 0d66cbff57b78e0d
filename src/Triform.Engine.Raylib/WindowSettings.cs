using System.Text.Json;
using System.Text.Json.Serialization;

namespace Triform.Engine.Raylib;

/// <summary>The window's size between runs, kept in window.json in the data folder the host names.</summary>
public sealed class WindowSettings
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    private const int MinimumSide = 160;

    /// <summary>A few lines of JSON; anything larger is not this file.</summary>
    private const int MaxFileBytes = 64 * 1024;

    public int Width { get; set; } = DefaultWidth;

    public int Height { get; set; } = DefaultHeight;

    /// <summary>The settings file in a data folder.</summary>
    public static string FileIn(string dataFolder) => Path.Combine(dataFolder, "window.json");

    /// <summary>The settings saved at <paramref name="filePath"/>; defaults when the file is missing, unreadable or holds nonsense.</summary>
    public static WindowSettings Load(string filePath)
    {
        try
        {
            if (!File.Exists(filePath))
            {
                return new WindowSettings();
            }
            var loaded = JsonSerializer.Deserialize(BoundedFile.ReadAllText(filePath, MaxFileBytes), WindowSettingsJson.Default.WindowSettings);
            if (loaded is null || loaded.Width < MinimumSide || loaded.Height < MinimumSide || loaded.Width > 16384 || loaded.Height > 16384)
            {
                Log.Warning($"Window settings in {filePath} ignored: size out of range.");
                return new WindowSettings();
            }
            return loaded;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Warning($"Window settings in {filePath} ignored: {TextExcerpt.Reason(e)}");
            return new WindowSettings();
        }
    }

    /// <summary>
    /// Shrinks the size to fit a monitor of <paramref name="monitorWidth"/> by <paramref name="monitorHeight"/>
    /// (unknown when not positive): a window larger than the screen costs memory and time at every start.
    /// </summary>
    public void FitTo(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth > 0 && Width > monitorWidth)
        {
            Width = Math.Max(MinimumSide, monitorWidth);
        }
        if (monitorHeight > 0 && Height > monitorHeight)
        {
            Height = Math.Max(MinimumSide, monitorHeight);
        }
    }

    /// <summary>Writes the settings in one step (a torn file would be lost); a read-only folder or full disk is logged and otherwise ignored.</summary>
    public void Save(string filePath)
    {
        try
        {
            AtomicFile.Write(filePath, JsonSerializer.SerializeToUtf8Bytes(this, WindowSettingsJson.Default.WindowSettings));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Window settings not saved to {filePath}: {e.Message}");
        }
    }
}

[JsonSerializable(typeof(WindowSettings))]
[JsonSourceGenerationOptions(WriteIndented = true)]
internal sealed partial class WindowSettingsJson : JsonSerializerContext;
