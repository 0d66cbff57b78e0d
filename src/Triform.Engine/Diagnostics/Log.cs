namespace Triform.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One diagnostic line.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The diagnostic log. Lines go to every sink that is listening; the app writes them to a file,
/// tests capture them.
/// </summary>
public static class Log
{
    private static readonly List<Action<LogEntry>> sinks = [];

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void AddSink(Action<LogEntry> sink)
    {
        lock (sinks)
        {
            sinks.Add(sink);
        }
    }

    public static void RemoveSink(Action<LogEntry> sink)
    {
        lock (sinks)
        {
            sinks.Remove(sink);
        }
    }

    /// <summary>Collects every line written until the capture is disposed.</summary>
    public static LogCapture Capture() => new();

    private static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (sinks)
        {
            foreach (var sink in sinks)
            {
                sink(entry);
            }
        }
    }
}

/// <summary>The lines written to the log while it was open.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> entries = [];

    internal LogCapture() => Log.AddSink(Add);

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entries)
            {
                return entries.ToArray();
            }
        }
    }

    /// <summary>Whether any captured line contains the text.</summary>
    public bool Contains(string text)
    {
        lock (entries)
        {
            return entries.Exists(e => e.Message.Contains(text, StringComparison.Ordinal));
        }
    }

    public void Dispose() => Log.RemoveSink(Add);

    private void Add(LogEntry entry)
    {
        lock (entries)
        {
            entries.Add(entry);
        }
    }
}
