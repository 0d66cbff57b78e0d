using System.Numerics;

namespace Triform.Engine;

/// <summary>One live particle, in world units; <see cref="Color"/> is already faded for its age.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}

/// <summary>A number of particles emitted at once, <paramref name="Time"/> seconds into each emission cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
