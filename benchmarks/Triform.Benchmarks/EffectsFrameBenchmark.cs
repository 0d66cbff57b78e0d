/*
 * Measures a headless frame over ten looping particle effects, ten looping sound sources and ten
 * animators, built once in the setup and then only stepped.
 */
using BenchmarkDotNet.Attributes;
using Triform.Engine;

namespace Triform.Benchmarks;

/// <summary>A frame with busy particle effects and playing sound sources should allocate nothing.</summary>
[MemoryDiagnoser]
public class EffectsFrameBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var clip = new AudioClip("loop", new float[44100]);
        for (var i = 0; i < 10; i++)
        {
            new GameObject("effect").AddComponent(new ParticleSystem { RatePerSecond = 200f, Lifetime = 1f, MaxParticles = 300, Looping = true, SpreadAngle = 45f, PlayOnCreated = true });
            new GameObject("speaker").AddComponent(new AudioSource { Clip = clip, Loop = true, PlayOnCreated = true });
            new GameObject("animated").AddComponent(new Animator { States = [new AnimatorState("Idle")] });
        }
        // Runs past the filling-up phase: 200 particles a second living 1 second settle near 200
        // alive, under the cap of 300, so later frames reuse grown storage.
        host.Step(120);
    }

    [Benchmark]
    public void Frame() => host.Step();
}
