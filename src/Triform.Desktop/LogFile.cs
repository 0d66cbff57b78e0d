using System.Globalization;
using Triform.Engine;

namespace Triform.Desktop;

/// <summary>Writes every diagnostic line to the log file, flushed at once so a crash loses nothing.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly StreamWriter writer;
    private readonly DateTime started = DateTime.Now;

    private LogFile(string path, StreamWriter writer)
    {
        Path = path;
        this.writer = writer;
        Log.AddSink(Write);
    }

    public string Path { get; }

    /// <summary>Opens (and truncates) the log; null with a message on stderr when the file cannot be written.</summary>
    public static LogFile? Open(string path)
    {
        try
        {
            var full = System.IO.Path.GetFullPath(path);
            var folder = System.IO.Path.GetDirectoryName(full);
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
            return new LogFile(full, new StreamWriter(full, append: false) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"triform: cannot write the log file {path}: {e.Message}; going on without it.");
            return null;
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(Write);
        writer.Dispose();
    }

    private void Write(LogEntry entry)
    {
        var stamp = (DateTime.Now - started).TotalSeconds.ToString("0.000", CultureInfo.InvariantCulture);
        try
        {
            writer.WriteLine($"{stamp} {entry.Level,-7} {entry.Message}");
        }
        catch (IOException)
        {
            // A full disk must not take the game down with it.
        }
    }
}
