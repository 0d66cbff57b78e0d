using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// A particle effect: while playing it emits particles from its object's position along its up
/// direction, at a steady rate and in bursts, for one cycle of <see cref="Duration"/> seconds
/// (or cycle after cycle when <see cref="Looping"/>). Particles move in world space under
/// gravity, fade from the start to the end colour and die after their lifetime. They run on game
/// time, so pause freezes them. The backend draws <see cref="Particles"/> of every system in
/// <see cref="World.ParticleSystems"/>; the particle store is allocated once, when the system is created.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] particles = [];
    private int count;
    private float cycleTime;
    private float emitDebt;
    private float duration = 1f;
    private uint randomState = 0x9E3779B9u;

    /// <summary>The most particles alive at once; emission beyond it is dropped. Read when created.</summary>
    public int MaxParticles { get; init; } = 100;

    /// <summary>Seconds of one emission cycle (bursts are timed within it).</summary>
    public float Duration
    {
        get => duration;
        set => duration = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Duration must be positive.");
    }

    /// <summary>Whether emission starts a new cycle when one ends, until <see cref="Stop"/>.</summary>
    public bool Looping { get; set; }

    public float RatePerSecond { get; set; } = 10f;

    public IReadOnlyList<ParticleBurst> Bursts { get; set; } = [];

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>World units per second at emission.</summary>
    public float StartSpeed { get; set; } = 1f;

    /// <summary>Diameter in world units.</summary>
    public float StartSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Acceleration of every particle, in world units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Width in degrees of the cone around the up direction that particles leave in.</summary>
    public float SpreadAngle { get; set; }

    /// <summary>Whether the system plays by itself when created (and when activated again).</summary>
    public bool PlayOnCreated { get; set; }

    /// <summary>Drawing order among sprites and other effects; higher is drawn later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>True while emitting or while particles are still alive.</summary>
    public bool IsPlaying => IsEmitting || count > 0;

    public bool IsEmitting { get; private set; }

    /// <summary>The live particles; valid until the next frame's update.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts a fresh emission cycle; particles already alive go on.</summary>
    public void Play()
    {
        if (!Enabled || !GameObject.ActiveInHierarchy)
        {
            return;
        }
        IsEmitting = true;
        cycleTime = 0f;
        emitDebt = 0f;
    }

    /// <summary>Stops emitting; particles already alive live out their lifetime.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    protected internal override void OnCreated() => particles = new Particle[Math.Max(0, MaxParticles)];

    /// <summary>Joins <see cref="World.ParticleSystems"/>; plays if <see cref="PlayOnCreated"/> is set.</summary>
    protected internal override void OnActivated()
    {
        GameObject.World.AddParticleSystem(this);
        if (PlayOnCreated)
        {
            Play();
        }
    }

    /// <summary>Leaves <see cref="World.ParticleSystems"/>: a hidden effect stops and its particles vanish.</summary>
    protected internal override void OnDeactivated()
    {
        GameObject.World.RemoveParticleSystem(this);
        Stop();
        Clear();
    }

    /// <summary>Every frame: ages and moves the particles, then emits, by the scaled frame time.</summary>
    protected internal override void OnEveryFrame() => Simulate(Time.Delta);

    private void Simulate(float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }
        AgeParticles(seconds);
        var left = seconds;
        while (IsEmitting && left > 0f)
        {
            var step = Math.Min(left, duration - cycleTime);
            EmitBursts(cycleTime, cycleTime + step);
            emitDebt += RatePerSecond * step;
            var whole = (int)emitDebt;
            emitDebt -= whole;
            Emit(whole);
            cycleTime += step;
            left -= step;
            if (cycleTime >= duration)
            {
                cycleTime = 0f;
                IsEmitting = Looping;
            }
        }
    }

    private void AgeParticles(float seconds)
    {
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += Gravity * seconds;
            p.Position += p.Velocity * seconds;
            p.Color = Color.Lerp(StartColor, EndColor, p.Age / p.Lifetime);
            i++;
        }
    }

    private void EmitBursts(float from, float to)
    {
        for (var i = 0; i < Bursts.Count; i++)
        {
            if (Bursts[i].Time >= from && Bursts[i].Time < to)
            {
                Emit(Bursts[i].Count);
            }
        }
    }

    private void Emit(int number)
    {
        if (number <= 0 || !(Lifetime > 0f))
        {
            return;
        }
        var origin = Transform.Position;
        var up = Transform.Rotation + 90f;
        for (var n = 0; n < number && count < particles.Length; n++)
        {
            var degrees = up + ((NextUnit() - 0.5f) * SpreadAngle);
            var radians = degrees * (MathF.PI / 180f);
            particles[count++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * StartSpeed,
                Lifetime = Lifetime,
                Size = StartSize,
                Color = StartColor,
            };
        }
    }

    // Its own generator, so effects never shift the game's random sequence.
    private float NextUnit()
    {
        randomState ^= randomState << 13;
        randomState ^= randomState >> 17;
        randomState ^= randomState << 5;
        return (randomState >> 8) * (1f / (1 << 24));
    }
}
