/*
 * Builds one circle fixture from the radius and the object's scale, and requests a rebuild when
 * the radius changes.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Triform.Engine;

/// <summary>A circle of <see cref="Radius"/> around the collider's offset.</summary>
public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (radius != value)
            {
                radius = value;
                ShapeChanged();
            }
        }
    }

    private protected override void BuildShapes(Body body, in ColliderPlacement placement)
    {
        // The larger absolute scale counts, so radius 0.5 at scale (2, -3) gives 1.5.
        var scaled = MathF.Abs(radius) * placement.RadiusScale;
        if (scaled < ShapeLimits.MinimumExtent)
        {
            return;
        }
        // Placing the zero point gives the collider's offset in the body's frame.
        AddFixture(body, new CircleShape(scaled, ShapeLimits.Density) { Position = Place(placement, System.Numerics.Vector2.Zero) });
    }
}
