/*
 * Turns a list of object-space points into physics fixtures. BuildShapes places each point on the
 * body, drops outlines too small to use, then adds one polygon when the outline is convex and
 * short enough, or several convex parts otherwise. Setting Points only stores a copy and reports
 * the change through ShapeChanged.
 */
using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;

namespace Triform.Engine;

/// <summary>A closed polygon through <see cref="Points"/> (object space); concave outlines are split into convex parts.</summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>The outline's points in order; setting copies them.</summary>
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
        var outline = new Vertices(points.Length);
        foreach (var point in points)
        {
            outline.Add(Place(placement, point));
        }
        // The area limit is the minimum extent squared, 1e-8, so an outline flattened to a line
        // has area 0 and gets no fixture.
        if (outline.Count < 3 || MathF.Abs(outline.GetSignedArea()) < ShapeLimits.MinimumExtent * ShapeLimits.MinimumExtent)
        {
            return;
        }
        // Points may be listed in either direction, but the polygon shape and the partition both
        // need counter-clockwise order.
        outline.ForceCounterClockWise();
        if (outline.IsConvex() && outline.Count <= Settings.MaxPolygonVertices)
        {
            AddFixture(body, new PolygonShape(outline, ShapeLimits.Density));
            return;
        }
        foreach (var part in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
        {
            // A part with fewer than three corners encloses no area.
            if (part.Count >= 3)
            {
                AddFixture(body, new PolygonShape(part, ShapeLimits.Density));
            }
        }
    }
}
