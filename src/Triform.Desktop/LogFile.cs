using System.Globalization;
using Triform.Engine;

namespace Triform.Desktop;

/// <summary>
/// Writes every diagnostic line to the log file, flushed at once so a crash loses nothing. The last
/// run's log is kept beside it as FILE.1 (the one a player sends with a bug report). A log that
/// cannot be written (a full disk) says so once on stderr and the game goes on without it.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private readonly StreamWriter writer;
    private readonly DateTime started = DateTime.Now;
    private bool failed;

    private LogFile(string path, StreamWriter writer)
    {
        Path = path;
        this.writer = writer;
        Log.AddSink(Write);
    }

    public string Path { get; }

    /// <summary>Starts a fresh log, keeping the last one as FILE.1; null with a message on stderr when the file cannot be written.</summary>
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
            KeepPrevious(full);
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
        try
        {
            writer.Dispose();
        }
        catch (IOException)
        {
            // What a full disk refused was reported when it was written; the run's result stands.
        }
    }

    /// <summary>Renames the last run's log to FILE.1 (replacing an older one); only a regular file is moved.</summary>
    private static void KeepPrevious(string path)
    {
        var previous = new FileInfo(path);
        if (!previous.Exists || previous.Length == 0)
        {
            return;
        }
        try
        {
            File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"triform: the last log {path} is not kept as {path}.1: {e.Message}");
        }
    }

    private void Write(LogEntry entry)
    {
        if (failed)
        {
            return;
        }
        var stamp = (DateTime.Now - started).TotalSeconds.ToString("0.000", CultureInfo.InvariantCulture);
        try
        {
            writer.WriteLine($"{stamp} {entry.Level,-7} {entry.Message}");
        }
        catch (IOException e)
        {
            // A full disk must not take the game down with it: one line, then no more log.
            failed = true;
            Console.Error.WriteLine($"triform: the log {Path} cannot be written ({e.Message}); going on without it.");
        }
    }
}
