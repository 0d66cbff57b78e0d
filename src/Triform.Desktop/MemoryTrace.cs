using Triform.Engine;

namespace Triform.Desktop;

/// <summary>
/// Memory over a long run, for the soak: with TRIFORM_MEMORY_TRACE=1 every scene load logs the
/// managed heap after a full collection and the resident size, so that growth with play can be
/// told apart from the collector's slack. Off, it costs nothing.
/// </summary>
internal static class MemoryTrace
{
    public static bool On { get; } = Environment.GetEnvironmentVariable("TRIFORM_MEMORY_TRACE") == "1";

    public static void SceneLoaded(string scene)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        var info = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Log.Info($"Memory after '{scene}': managed {GC.GetTotalMemory(false) >> 10} KB live, "
            + $"heap {info.HeapSizeBytes >> 10} KB, committed {info.TotalCommittedBytes >> 10} KB, "
            + $"resident {Environment.WorkingSet >> 10} KB");
    }
}
