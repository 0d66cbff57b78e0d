using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// Where a collider's object sits in the frame of the body its shapes are built on: an offset and a
/// turn relative to the body, and the object's scale in the world.
/// </summary>
internal readonly record struct ColliderPlacement(Vector2 Position, float Rotation, Vector2 Scale)
{
    internal static readonly ColliderPlacement Identity = new(Vector2.Zero, 0f, Vector2.One);

    /// <summary>Takes a point in the collider object's own space into the body's frame.</summary>
    internal Vector2 Apply(Vector2 local) => Transform.Rotate(local * Scale, Rotation) + Position;

    /// <summary>Largest absolute scale: what a circle's radius grows by.</summary>
    internal float RadiusScale => MathF.Max(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));

    internal bool Matches(in ColliderPlacement other) =>
        AetherMath.Near(Position, other.Position) && AetherMath.Near(Rotation, other.Rotation) && AetherMath.Near(Scale, other.Scale);

    /// <summary>The placement of <paramref name="collider"/> on a body that follows <paramref name="body"/>.</summary>
    internal static ColliderPlacement Of(Transform collider, Transform body)
    {
        var scale = collider.LossyScale.XY();
        if (collider == body)
        {
            return new ColliderPlacement(Vector2.Zero, 0f, scale);
        }
        var bodyRotation = body.Rotation;
        var offset = Transform.Rotate(collider.Position.XY() - body.Position.XY(), -bodyRotation);
        return new ColliderPlacement(offset, collider.Rotation - bodyRotation, scale);
    }
}
