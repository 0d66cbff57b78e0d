using System.Collections.Concurrent;
using System.Diagnostics;
using Triform.Engine;

namespace Triform.Desktop;

/// <summary>
/// With TRIFORM_STARTUP_TRACE=1, marks the steps of the start (from any thread) in milliseconds
/// after process start, and logs them all at once when the first playable frame is on screen.
/// </summary>
internal static class StartupTrace
{
    private static readonly bool on = Environment.GetEnvironmentVariable("TRIFORM_STARTUP_TRACE") == "1";
    private static readonly ConcurrentQueue<string> marks = new();
    private static readonly Stopwatch clock = Stopwatch.StartNew();
    private static readonly double offset = on ? (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds : 0;

    public static void Mark(string step)
    {
        if (on)
        {
            marks.Enqueue($"{offset + clock.Elapsed.TotalMilliseconds,6:0.0} ms  [{Environment.CurrentManagedThreadId,2}] rss {Environment.WorkingSet >> 20,3} MB heap {GC.GetTotalMemory(false) >> 20,3} MB  {step}");
        }
    }

    public static void Flush()
    {
        while (marks.TryDequeue(out var mark))
        {
            Log.Info($"Start trace: {mark}");
        }
    }
}
