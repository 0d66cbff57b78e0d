using System.Text.Json;
using System.Text.Json.Serialization;

namespace Triform.Engine.Raylib;

/// <summary>The window's size between runs, kept in window.json in the data folder the host names.</summary>
public sealed class WindowSettings
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    private const int MinimumSide = 160;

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
            var loaded = JsonSerializer.Deserialize(File.ReadAllText(filePath), WindowSettingsJson.Default.WindowSettings);
            if (loaded is null || loaded.Width < MinimumSide || loaded.Height < MinimumSide || loaded.Width > 16384 || loaded.Height > 16384)
            {
                Log.Warning($"Window settings in {filePath} ignored: size out of range.");
                return new WindowSettings();
            }
            return loaded;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Window settings in {filePath} ignored: {e.Message}");
            return new WindowSettings();
        }
    }

    /// <summary>Writes the settings; a read-only folder is logged and otherwise ignored.</summary>
    public void Save(string filePath)
    {
        try
        {
            File.WriteAllText(filePath, JsonSerializer.Serialize(this, WindowSettingsJson.Default.WindowSettings));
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
