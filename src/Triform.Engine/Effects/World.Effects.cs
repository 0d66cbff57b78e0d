namespace Triform.Engine;

public sealed partial class World
{
    /// <summary>Particle systems that are enabled on active objects, in activation order.</summary>
    internal List<ParticleSystem> ParticleSystems { get; } = [];
}
