using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>
/// Analytics that never leave the machine: each event is one JSON line (name, game time, wall
/// time, session id) in analytics.jsonl in the data folder, rotated to analytics.jsonl.1 at 1 MiB.
/// Nothing is written while the player has data collection off ("DataCollection" = 0). A write that
/// fails stops the recording for the run with one log line; the game goes on.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsPackage
{
    public const string FileName = "analytics.jsonl";
    public const string CollectionKey = "DataCollection";
    public const long RotateBytes = 1 << 20;

    private static readonly JsonWriterOptions lineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string session = Guid.NewGuid().ToString("N");
    private readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);
    private bool collecting = true;
    private bool broken;

    /// <summary>Whether the player lets the game record; on unless switched off in the settings.</summary>
    public static bool CollectionAllowed => Preferences.GetInt(CollectionKey, 1) != 0;

    public string Session => session;

    public IReadOnlyDictionary<string, string> UserProperties => userProperties;

    public string FilePath => Path.Combine(DataFolder.Path, FileName);

    public bool CanRun(out string status)
    {
        try
        {
            _ = DataFolder.Path;
            status = "ready";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            status = $"no data folder ({e.Message})";
            return false;
        }
    }

    public void SetCollectionEnabled(bool enabled) => collecting = enabled;

    public void SetUserProperty(string name, string value) => userProperties[name] = value;

    public void LogLogin(string method) => Send("login");

    public void Send(string eventName)
    {
        if (!collecting || broken || !CollectionAllowed)
        {
            return;
        }
        try
        {
            var line = Line(eventName);
            var path = FilePath;
            var file = new FileInfo(path);
            if (file.Exists && file.Length + line.Length > RotateBytes)
            {
                File.Move(path, path + ".1", overwrite: true);
            }
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            broken = true;
            Log.Warning($"Analytics recording stopped: {e.Message}");
        }
    }

    private byte[] Line(string eventName)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, lineOptions))
        {
            json.WriteStartObject();
            json.WriteString("name", eventName);
            json.WriteNumber("gameTime", Math.Round(Engine.Time.UnscaledSinceStart, 3));
            json.WriteString("wallTime", DateTimeOffset.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("session", session);
            json.WriteEndObject();
        }
        buffer.Write(Encoding.UTF8.GetBytes("\n"));
        return buffer.ToArray();
    }
}
