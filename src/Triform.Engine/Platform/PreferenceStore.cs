/*
 * Holds preferences in one dictionary in memory and moves them to and from a JSON file. Open
 * settles whether there is a usable folder and hands over to Load, which fills the dictionary
 * through Read; a store without a path works the same but never touches the disk. Set, Delete and
 * DeleteAll change only memory and raise the dirty flag, which Save checks before it writes
 * through AtomicFile. Each value carries its kind, which decides the section it is written to and
 * is restored from the section name on reading.
 */
using System.Globalization;
using System.Text.Json;

namespace Triform.Engine;

/// <summary>
/// The key-value preferences behind <see cref="Preferences"/>, kept as JSON: one object per value
/// kind ("ints", "floats", "strings"), each mapping keys to values.
/// </summary>
internal sealed class PreferenceStore
{
    internal const string FileName = "preferences.json";

    /// <summary>Far above any real preferences file; anything larger is not one.</summary>
    internal const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// One dictionary serves all kinds, so a key has a single value: setting "x" as a float
    /// replaces an int "x". Keys are case-sensitive.
    /// </summary>
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly string? path;
    /// <summary>
    /// True while memory holds changes the file lacks; cleared only after a successful write.
    /// </summary>
    private bool dirty;

    private PreferenceStore(string? path) => this.path = path;

    /// <summary>The store of the data folder's file; in memory only if there is no usable folder.</summary>
    internal static PreferenceStore Open(string? folder)
    {
        if (folder is null)
        {
            return new PreferenceStore(null);
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The data folder is not usable ({e.Message}); preferences are kept in memory only.");
            return new PreferenceStore(null);
        }
        return Load(System.IO.Path.Combine(folder, FileName));
    }

    /// <summary>
    /// A missing file is a normal first run and logs nothing. An empty one is refused by
    /// BoundedFile and ends in the warning below.
    /// </summary>
    internal static PreferenceStore Load(string path)
    {
        var store = new PreferenceStore(path);
        if (!File.Exists(path))
        {
            return store;
        }
        try
        {
            store.Read(BoundedFile.ReadAllBytes(path, MaxFileBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidOperationException or InvalidDataException)
        {
            // Read fills the dictionary as it goes, so a failure in a later section would
            // otherwise leave the earlier entries behind.
            store.values.Clear();
            Log.Warning($"Preferences file '{path}' could not be read ({TextExcerpt.Reason(e)}); starting with no preferences.");
        }
        return store;
    }

    internal bool TryGet(string key, out PreferenceValue value) => values.TryGetValue(key, out value);

    internal void Set(string key, PreferenceValue value)
    {
        values[key] = value;
        dirty = true;
    }

    internal bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// The |= operator evaluates its right side even when dirty is already true, so the key is
    /// removed either way; a missing key leaves the flag as it was.
    /// </summary>
    internal void Delete(string key) => dirty |= values.Remove(key);

    internal void DeleteAll()
    {
        // Must look at the count before Clear empties it; clearing an empty store causes no write.
        dirty |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes the file if anything changed, replacing the old one in one step.</summary>
    internal void Save()
    {
        if (!dirty || path is null)
        {
            return;
        }
        try
        {
            AtomicFile.Write(path, Write());
            // Reached only if the write succeeded, so after a failure the next Save tries again.
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences could not be saved to '{path}' ({e.Message}); they stay in memory.");
        }
    }

    /// <summary>
    /// Fills the dictionary directly rather than through Set, so a freshly loaded store is not
    /// dirty. A section that is not an object, or a value of the wrong type, throws and Load
    /// discards everything.
    /// </summary>
    private void Read(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the top level is not an object");
        }
        foreach (var section in root.EnumerateObject())
        {
            foreach (var entry in section.Value.EnumerateObject())
            {
                values[entry.Name] = section.Name switch
                {
                    "ints" => PreferenceValue.Of(entry.Value.GetInt32()),
                    "floats" => PreferenceValue.Of(ReadFloat(entry.Value)),
                    "strings" => PreferenceValue.Of(entry.Value.GetString() ?? ""),
                    _ => throw new FormatException($"unknown section '{section.Name}'"),
                };
            }
        }
    }

    // JSON has no NaN or infinity; those travel as strings.
    private static float ReadFloat(JsonElement element) => element.ValueKind == JsonValueKind.String
        ? float.Parse(element.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
        : element.GetSingle();

    private byte[] Write()
    {
        using var buffer = new MemoryStream();
        // The inner using ends before ToArray because disposing the writer flushes its last bytes
        // into the buffer.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            WriteSection(writer, "ints", PreferenceKind.Int);
            WriteSection(writer, "floats", PreferenceKind.Float);
            WriteSection(writer, "strings", PreferenceKind.String);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void WriteSection(Utf8JsonWriter writer, string name, PreferenceKind kind)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            if (value.Kind != kind)
            {
                continue;
            }
            switch (kind)
            {
                case PreferenceKind.Int:
                    writer.WriteNumber(key, value.Int);
                    break;
                case PreferenceKind.Float when float.IsFinite(value.Float):
                    writer.WriteNumber(key, value.Float);
                    break;
                // Only NaN and the infinities get here, written as text such as "NaN", which
                // ReadFloat parses back with the same invariant culture.
                case PreferenceKind.Float:
                    writer.WriteString(key, value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString(key, value.String);
                    break;
            }
        }
        writer.WriteEndObject();
    }
}

internal enum PreferenceKind
{
    Int,
    Float,
    String,
}

/// <summary>
/// Only the field that matches Kind has meaning; the Of overloads fill the others with 0 or "", so
/// check Kind before reading one.
/// </summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string String)
{
    internal static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, "");

    internal static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, "");

    internal static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);
}
