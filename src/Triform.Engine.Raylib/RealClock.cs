using System.Diagnostics;

namespace Triform.Engine.Raylib;

/// <summary>Wall time for the window: sampled once at the start of each frame so the whole frame sees one time.</summary>
public sealed class RealClock : IClock
{
    private readonly Stopwatch stopwatch = Stopwatch.StartNew();

    public double Seconds { get; private set; }

    /// <summary>Reads the stopwatch; called by the window loop before each frame.</summary>
    public void Sample() => Seconds = stopwatch.Elapsed.TotalSeconds;
}
