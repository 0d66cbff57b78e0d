namespace Triform.Engine;

/// <summary>The physics of a world: bodies, colliders, joints, contacts.</summary>
internal sealed class PhysicsWorld(World world)
{
    internal World World { get; } = world;

    /// <summary>One fixed step: sync moved transforms, step, write bodies back, report contacts.</summary>
    internal void Step(float seconds)
    {
    }

    /// <summary>The topmost enabled, active collider containing the world point, or null: what a tap hits.</summary>
    internal Collider? ColliderAt(System.Numerics.Vector2 worldPoint) => null;
}
