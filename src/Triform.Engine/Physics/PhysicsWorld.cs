namespace Triform.Engine;

/// <summary>The physics of a world: bodies, colliders, joints, contacts.</summary>
internal sealed class PhysicsWorld(World world)
{
    internal World World { get; } = world;

    /// <summary>One fixed step: sync moved transforms, step, write bodies back, report contacts.</summary>
    internal void Step(float seconds)
    {
    }
}
