using BenchmarkDotNet.Attributes;

namespace Triform.Benchmarks;

/// <summary>
/// Each level at its busiest (<see cref="BusiestMoment"/>), headless: one whole frame of the fight.
/// Shots and coins come from pools: a steady frame allocates nothing of ours.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class BusiestFrameBenchmark
{
    private BusiestMoment moment = null!;

    [ParamsSource(nameof(Levels))]
    public string Level { get; set; } = BusiestMoment.Levels[0];

    public static IEnumerable<string> Levels => BusiestMoment.Levels;

    [GlobalSetup]
    public void Setup()
    {
        moment = BusiestMoment.Start(Level);
        for (var i = 0; i < 600; i++)
        {
            moment.Frame();
        }
    }

    [Benchmark]
    public void Frame() => moment.Frame();
}
