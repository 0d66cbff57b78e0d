using BenchmarkDotNet.Attributes;
using Triform.Game.Content;

namespace Triform.Benchmarks;

/// <summary>Start-up cost of drawing every sprite and synthesizing every sound.</summary>
[MemoryDiagnoser]
public class ContentBenchmarks
{
    [Benchmark]
    public int BakeAllSprites() => new SpriteLibrary().BuildAll().Count;

    [Benchmark]
    public int BakeSplashSprites() => new SpriteLibrary().BuildSplash().Count;

    [Benchmark]
    public int SynthesizeAllSounds() => new SoundBank().BuildAll().Count;
}
