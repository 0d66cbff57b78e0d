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
    public static RemoteConfig Current => current.Value ??= Load(Path.Combine(DataFolder.Path, FileName));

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
        try
        {
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // A \u escape may name half a character, which has no string form: such a key or
                // value refuses the file here, not in the middle of a lookup.
                _ = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString() : null;
                values[property.Name] = property.Value.Clone();
            }
        }
        catch (InvalidOperationException e)
        {
            throw new JsonException(e.Message, e);
        }
        return new RemoteConfig(values);
    }

    /// <summary>Replaces this run's configuration (a test, or a freshly fetched file).</summary>
    public static void Use(RemoteConfig config) => current.Value = config;

    /// <summary>The configuration in the file at <paramref name="path"/>; empty when there is none or it is bad (said in one line).</summary>
    internal static RemoteConfig Load(string path)
    {
        var empty = new RemoteConfig(new Dictionary<string, JsonElement>(StringComparer.Ordinal));
        try
        {
            return File.Exists(path) ? Parse(BoundedFile.ReadAllText(path, MaxFileBytes)) : empty;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Warning($"Remote configuration {FileName} ignored: {TextExcerpt.Reason(e)}");
            return empty;
        }
    }
}
