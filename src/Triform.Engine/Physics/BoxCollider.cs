/*
 * Turns the box's size into one polygon fixture when the base class attaches it to a body, and
 * requests a rebuild when the size changes.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Dynamics;

namespace Triform.Engine;

/// <summary>A rectangle of <see cref="Size"/> centred on the collider's offset.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            if (size != value)
            {
                size = value;
                ShapeChanged();
            }
        }
    }

    private protected override void BuildShapes(Body body, in ColliderPlacement placement)
    {
        // Stays unscaled because Place applies the scale: width 2 at scale 3 gives half 1, which
        // lands 3 from the centre.
        var half = size / 2f;
        var scaled = size * placement.Scale;
        // A box too thin on either axis adds no fixture, so the collider is still attached but
        // ContainsPoint returns false.
        if (MathF.Abs(scaled.X) < ShapeLimits.MinimumExtent || MathF.Abs(scaled.Y) < ShapeLimits.MinimumExtent)
        {
            return;
        }
        var corners = new Vertices(4)
        {
            Place(placement, new Vector2(-half.X, -half.Y)),
            Place(placement, new Vector2(half.X, -half.Y)),
            Place(placement, new Vector2(half.X, half.Y)),
            Place(placement, new Vector2(-half.X, half.Y)),
        };
        AddFixture(body, new PolygonShape(corners, ShapeLimits.Density));
    }
}
