using System.Text.Json;
using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>
/// The switches the ad code reads from "remote configuration": on the desktop an optional JSON
/// object in remote-config.json in the data folder. A missing file means every lookup takes its
/// fallback; a bad file is reported once and ignored. Read once per run, on first use.
/// </summary>
public sealed class RemoteConfig
{
    public const string FileName = "remote-config.json";

    /// <summary>Far above any real configuration; a larger file is refused before it is read.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private static readonly WorldLocal<RemoteConfig?> current = new();

    private readonly Dictionary<string, JsonElement> values;

    private RemoteConfig(Dictionary<string, JsonElement> values) => this.values = values;

    /// <summary>The configuration of this run.</summary>
    public static RemoteConfig Current => current.Value ??= Load();

    public bool HasKey(string key) => values.ContainsKey(key);

    public bool GetBool(string key, bool fallback) =>
        values.TryGetValue(key, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;

    public int GetInt(string key, int fallback) =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) ? n : fallback;

    public string? GetString(string key) =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>A configuration made from JSON text, as if the file held it.</summary>
    public static RemoteConfig Parse(string json)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the file does not hold a JSON object");
        }
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var property in document.RootElement.EnumerateObject())
        {
            values[property.Name] = property.Value.Clone();
        }
        return new RemoteConfig(values);
    }

    /// <summary>Replaces this run's configuration (a test, or a freshly fetched file).</summary>
    public static void Use(RemoteConfig config) => current.Value = config;

    private static RemoteConfig Load()
    {
        var empty = new RemoteConfig(new Dictionary<string, JsonElement>(StringComparer.Ordinal));
        try
        {
            var path = Path.Combine(DataFolder.Path, FileName);
            return File.Exists(path) ? Parse(BoundedFile.ReadAllText(path, MaxFileBytes)) : empty;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Warning($"Remote configuration {FileName} ignored: {e.Message}");
            return empty;
        }
    }
}
