/*
 * Checks emission, bursts, lifetime and motion of a ParticleSystem by stepping a headless host in
 * frames of 0.1 s. Start puts the system on an object and runs one frame; each test then calls
 * Play itself and reads Particles, so its step counts begin at Play.
 */
using System.Numerics;

namespace Triform.Engine.Tests.Effects;

public class ParticleSystemTests
{
    private static (HeadlessHost Host, ParticleSystem System) Start(ParticleSystem system)
    {
        var host = new HeadlessHost();
        new GameObject("effect").AddComponent(system);
        host.Step(1, 0.1f);
        return (host, system);
    }

    [Fact]
    public void EmitsAtItsRateAndParticlesDieAfterTheirLifetime()
    {
        var (host, system) = Start(new ParticleSystem { RatePerSecond = 10f, Lifetime = 0.5f, Duration = 2f, Looping = true });
        system.Play();

        host.Step(3, 0.1f);
        // 10 a second for 0.3 s makes 3, none of them yet 0.5 s old.
        Assert.Equal(3, system.Particles.Length);
        // A steady state: as many die each frame as are born.
        host.Step(10, 0.1f);
        Assert.Equal(5, system.Particles.Length);

        // Stop ends only the emission. The system counts as playing until its last particle dies,
        // which five steps, one whole lifetime, make sure of.
        system.Stop();
        Assert.True(system.IsPlaying);
        host.Step(5, 0.1f);
        Assert.Empty(system.Particles.ToArray());
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void BurstsFireOncePerCycleAndEmissionEndsWithANonLoopingCycle()
    {
        var (host, system) = Start(new ParticleSystem
        {
            RatePerSecond = 0f,
            Bursts = [new ParticleBurst(0f, 4), new ParticleBurst(0.25f, 2)],
            Lifetime = 5f,
            Duration = 0.5f,
            MaxParticles = 5,
        });
        system.Play();
        host.Step(1, 0.1f);
        Assert.Equal(4, system.Particles.Length);
        // 1.1 s in all: past the second burst at 0.25 s and the 0.5 s cycle, but short of the 5 s
        // lifetime, so no death hides the cut from 4 + 2 to 5.
        host.Step(10, 0.1f);
        // The second burst is cut at the store's size; the cycle does not repeat.
        Assert.Equal(5, system.Particles.Length);
        Assert.False(system.IsEmitting);
    }

    [Fact]
    public void ParticlesMoveUnderGravityFadeAndFreezeAtTimeScaleZero()
    {
        var (host, system) = Start(new ParticleSystem
        {
            RatePerSecond = 0f,
            Bursts = [new ParticleBurst(0f, 1)],
            Lifetime = 2f,
            StartSpeed = 1f,
            Gravity = new Vector2(0f, -1f),
            StartColor = Color.White,
            EndColor = Color.White.WithAlpha(0f),
        });
        system.Play();
        host.Step(1, 0.1f);
        host.Step(10, 0.1f);
        // Born in the first step, the particle is now 1 s old, half its lifetime. Upward speed 1
        // less gravity 1 × 1 s leaves about 0, and alpha is halfway from 1 to 0.
        var p = system.Particles[0];
        Assert.Equal(0f, p.Position.X, 3);
        Assert.True(p.Velocity.Y < 0.05f && p.Velocity.Y > -0.05f);
        Assert.Equal(0.5f, p.Color.A, 3);

        Time.Scale = 0f;
        host.Step(10, 0.1f);
        Assert.Equal(p.Age, system.Particles[0].Age);
    }
}
