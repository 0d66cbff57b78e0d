namespace Triform.Engine;

public sealed partial class World
{
    private readonly List<ParticleSystem> particleSystems = [];

    /// <summary>Particle systems that are enabled on active objects, in activation order: what a backend draws.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    internal void AddParticleSystem(ParticleSystem system) => particleSystems.Add(system);

    internal void RemoveParticleSystem(ParticleSystem system) => particleSystems.Remove(system);
}
