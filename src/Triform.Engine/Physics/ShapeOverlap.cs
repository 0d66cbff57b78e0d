/*
 * Answers whether two placed shapes touch, as a plain yes or no. Test first swaps a chain for the
 * one segment its child index names, then picks the collision routine by the pair of shape types
 * and looks only at whether contact points came back. Two segments are decided by SegmentsCross
 * instead, from the signs that Side returns.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ShapeCollision = nkast.Aether.Physics2D.Collision.Collision;

namespace Triform.Engine;

/// <summary>
/// Exact overlap of two shapes through the library's contact-manifold functions, which (unlike its
/// general overlap test) allocate nothing. Chain segments are tested through reused edges.
/// </summary>
internal sealed class ShapeOverlap
{
    /// <summary>
    /// Each side has its own scratch edge because both shapes may be chains; a later call
    /// overwrites them, so calls on one instance must not run at the same time.
    /// </summary>
    private readonly EdgeShape edgeA = new(AVector2.Zero, new AVector2(1f, 0f));
    private readonly EdgeShape edgeB = new(AVector2.Zero, new AVector2(1f, 0f));

    internal bool Test(Shape a, int childA, ref AetherTransform xfA, Shape b, int childB, ref AetherTransform xfB)
    {
        a = Segment(a, childA, edgeA);
        b = Segment(b, childB, edgeB);
        var manifold = default(Manifold);
        switch (a, b)
        {
            case (CircleShape ca, CircleShape cb):
                ShapeCollision.CollideCircles(ref manifold, ca, ref xfA, cb, ref xfB);
                break;
            case (PolygonShape pa, CircleShape cb):
                ShapeCollision.CollidePolygonAndCircle(ref manifold, pa, ref xfA, cb, ref xfB);
                break;
            // The routine takes the polygon first, so shapes and transforms are swapped together;
            // the manifold's orientation is not read, so the answer is unaffected.
            case (CircleShape ca, PolygonShape pb):
                ShapeCollision.CollidePolygonAndCircle(ref manifold, pb, ref xfB, ca, ref xfA);
                break;
            case (PolygonShape pa, PolygonShape pb):
                ShapeCollision.CollidePolygons(ref manifold, pa, ref xfA, pb, ref xfB);
                break;
            case (EdgeShape ea, CircleShape cb):
                ShapeCollision.CollideEdgeAndCircle(ref manifold, ea, ref xfA, cb, ref xfB);
                break;
            case (CircleShape ca, EdgeShape eb):
                ShapeCollision.CollideEdgeAndCircle(ref manifold, eb, ref xfB, ca, ref xfA);
                break;
            case (EdgeShape ea, PolygonShape pb):
                ShapeCollision.CollideEdgeAndPolygon(ref manifold, ea, ref xfA, pb, ref xfB);
                break;
            case (PolygonShape pa, EdgeShape eb):
                ShapeCollision.CollideEdgeAndPolygon(ref manifold, eb, ref xfB, pa, ref xfA);
                break;
            case (EdgeShape ea, EdgeShape eb):
                return SegmentsCross(ea, ref xfA, eb, ref xfB);
        }
        // A pair that matches no case leaves the manifold empty and counts as apart.
        return manifold.PointCount > 0;
    }

    private static Shape Segment(Shape shape, int child, EdgeShape scratch)
    {
        if (shape is not ChainShape chain)
        {
            return shape;
        }
        // Child 0 joins vertices 0 and 1, so child must stay below the vertex count minus one.
        scratch.Set(chain.Vertices[child], chain.Vertices[child + 1]);
        return scratch;
    }

    /// <summary>Two line segments overlap when each one's ends lie on both sides of the other.</summary>
    private static bool SegmentsCross(EdgeShape a, ref AetherTransform xfA, EdgeShape b, ref AetherTransform xfB)
    {
        var a1 = AetherTransform.Multiply(a.Vertex1, ref xfA);
        var a2 = AetherTransform.Multiply(a.Vertex2, ref xfA);
        var b1 = AetherTransform.Multiply(b.Vertex1, ref xfB);
        var b2 = AetherTransform.Multiply(b.Vertex2, ref xfB);
        // With a from (0,0) to (2,0) and b from (1,-1) to (1,1), the sides are -2 and 2, then 2
        // and -2; both products are -4, so they cross.
        return Side(a1, a2, b1) * Side(a1, a2, b2) <= 0f && Side(b1, b2, a1) * Side(b1, b2, a2) <= 0f;
    }

    /// <summary>
    /// Cross product: positive when the point is left of the line from start to end, negative when
    /// right, zero on it.
    /// </summary>
    private static float Side(AVector2 from, AVector2 to, AVector2 point) =>
        ((to.X - from.X) * (point.Y - from.Y)) - ((to.Y - from.Y) * (point.X - from.X));
}
