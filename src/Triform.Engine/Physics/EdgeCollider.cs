using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Dynamics;

namespace Triform.Engine;

/// <summary>An open chain of line segments through <see cref="Points"/> (object space): ground and walls.</summary>
public sealed class EdgeCollider : Collider
{
    private Vector2[] points = [new(-0.5f, 0f), new(0.5f, 0f)];

    /// <summary>The chain's points; setting copies them.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            points = [.. value];
            ShapeChanged();
        }
    }

    private protected override void BuildShapes(Body body, in ColliderPlacement placement)
    {
        var chain = new Vertices(points.Length);
        foreach (var point in points)
        {
            var placed = Place(placement, point);
            // Coincident neighbours make a zero-length segment the solver cannot use.
            if (chain.Count == 0 || (placed - chain[^1]).Length() >= ShapeLimits.MinimumExtent)
            {
                chain.Add(placed);
            }
        }
        if (chain.Count < 2)
        {
            return;
        }
        AddFixture(body, chain.Count == 2 ? new EdgeShape(chain[0], chain[1]) : new ChainShape(chain, false));
    }
}
