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
/// The diagnostic log. Lines go to every sink that is listening in the flow of execution that
/// writes them: a sink added by the app (its log file) or a test (a capture) hears its own run and
/// the work that run starts (Task.Run), not a run beside it on another thread.
/// </summary>
public static class Log
{
    private static readonly AsyncLocal<Action<LogEntry>[]?> sinks = new();

    // One line at a time, whatever the thread: a sink such as the log file is not thread-safe.
    private static readonly Lock delivery = new();

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Adds a sink for the rest of this flow of execution (and the work it starts).</summary>
    public static void AddSink(Action<LogEntry> sink) => sinks.Value = [.. sinks.Value ?? [], sink];

    public static void RemoveSink(Action<LogEntry> sink)
    {
        if (sinks.Value is { } listening)
        {
            sinks.Value = Array.FindAll(listening, s => s != sink);
        }
    }

    /// <summary>Collects every line written in this flow until the capture is disposed.</summary>
    public static LogCapture Capture() => new();

    private static void Write(LogLevel level, string message)
    {
        if (sinks.Value is not { Length: > 0 } listening)
        {
            return;
        }
        var entry = new LogEntry(level, message);
        lock (delivery)
        {
            foreach (var sink in listening)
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
