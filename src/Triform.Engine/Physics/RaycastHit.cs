using System.Numerics;

namespace Triform.Engine;

/// <summary>The first solid collider a ray met: where, the surface normal there, and how far along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
