using System.Diagnostics;

namespace Triform.Benchmarks;

/// <summary>
/// Side-by-side timing: the loops take turns frame by frame in one process, so a noisy shared
/// software renderer slows them all alike and their ratio stays fair.
/// </summary>
internal static class FrameTiming
{
    /// <summary>One round: for each loop, in the order given, its mean milliseconds and bytes allocated a frame.</summary>
    public readonly record struct Round(int Number, double[] Milliseconds, long[] BytesPerFrame);

    /// <summary>Yields each round as soon as it is done, so its line can be written while the next runs.</summary>
    public static IEnumerable<Round> Rounds(int rounds, int frames, params Action[] loops)
    {
        var clock = new Stopwatch();
        for (var round = 0; round < rounds; round++)
        {
            var milliseconds = new double[loops.Length];
            var bytes = new long[loops.Length];
            for (var i = 0; i < frames; i++)
            {
                for (var l = 0; l < loops.Length; l++)
                {
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    clock.Restart();
                    loops[l]();
                    milliseconds[l] += clock.Elapsed.TotalMilliseconds;
                    bytes[l] += GC.GetAllocatedBytesForCurrentThread() - before;
                }
            }
            for (var l = 0; l < loops.Length; l++)
            {
                milliseconds[l] /= frames;
                bytes[l] /= frames;
            }
            yield return new Round(round + 1, milliseconds, bytes);
        }
    }

    /// <summary>What <paramref name="frames"/> frames allocate together.</summary>
    public static long Allocated(int frames, Action frame)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
