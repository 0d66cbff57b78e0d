using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// Where a collider's object sits in the frame of the body its shapes are built on: an offset and a
/// turn relative to the body, and the object's scale in the world.
/// </summary>
internal readonly record struct ColliderPlacement(Vector2 Position, float Rotation, Vector2 Scale)
{
    /// <summary>Takes a point in the collider object's own space into the body's frame.</summary>
    internal Vector2 Apply(Vector2 local) => Transform.Rotate(local * Scale, Rotation) + Position;

    /// <summary>Largest absolute scale: what a circle's radius grows by.</summary>
    internal float RadiusScale => MathF.Max(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));

    /// <summary>
    /// The placement of <paramref name="collider"/> on a body that follows <paramref name="body"/> (the
    /// collider's own transform or an ancestor's). Built from local values only, so it stays exactly
    /// the same while the body moves. Non-uniform scale under a turned parent is approximated.
    /// </summary>
    internal static ColliderPlacement Of(Transform collider, Transform body)
    {
        var scale = collider.LossyScale.XY();
        if (collider == body)
        {
            return new ColliderPlacement(Vector2.Zero, 0f, scale);
        }
        var position = Vector2.Zero;
        var rotation = 0f;
        for (var t = collider; t != body && t is not null; t = t.Parent)
        {
            position = Transform.Rotate(position * t.LocalScale.XY(), t.LocalRotation) + t.LocalPosition.XY();
            rotation += t.LocalRotation;
        }
        return new ColliderPlacement(position * body.LossyScale.XY(), rotation, scale);
    }
}
