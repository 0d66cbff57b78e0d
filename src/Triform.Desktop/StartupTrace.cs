using System.Collections.Concurrent;
using System.Diagnostics;
using Triform.Engine;

namespace Triform.Desktop;

/// <summary>
/// The start's timeline, for measuring it: with TRIFORM_STARTUP_TRACE=1 each step is marked (from any
/// thread) with its time after process start, the thread, the resident and managed memory, the
/// methods compiled so far and the time that took (all threads), and the
/// marks go to the log together once the first frame and the first playable frame are on screen, so
/// that logging does not slow the start it measures. Off, a mark costs one test.
/// </summary>
internal static class StartupTrace
{
    private static readonly bool on = Environment.GetEnvironmentVariable("TRIFORM_STARTUP_TRACE") == "1";
    private static readonly ConcurrentQueue<string> marks = new();
    private static readonly Stopwatch clock = Stopwatch.StartNew();
    private static readonly double startedAt = on ? (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds : 0;

    public static void Mark(string step)
    {
        if (on)
        {
            marks.Enqueue($"{startedAt + clock.Elapsed.TotalMilliseconds,6:0.0} ms  thread {Environment.CurrentManagedThreadId,2}  resident {Environment.WorkingSet >> 20,3} MB  managed {GC.GetTotalMemory(false) >> 20,3} MB  jit {System.Runtime.JitInfo.GetCompiledMethodCount(),5} methods {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds,4:0} ms  {step}");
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
