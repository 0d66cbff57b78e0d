/*
 * Supplies the concrete shapes that are drawn directly or combined through Shape's methods. Each
 * one works out its Bounds at construction and answers Distance from stored geometry, so the two
 * must be kept in step when either changes. Round forms measure from a centre, while Capsule and
 * Polygon share the segment distance in Geometry. Angles are given in degrees and turned into
 * radians in the constructors.
 */
using System.Numerics;

namespace Triform.Game.Content;

public sealed class Circle(float x, float y, float radius) : Shape
{
    private readonly Vector2 centre = new(x, y);

    public override Box Bounds { get; } = Box.Around(new Vector2(x, y), radius, radius);

    public override float Distance(Vector2 p) => Vector2.Distance(p, centre) - radius;
}

/// <summary>An ellipse; the distance is the usual first-order estimate, exact enough for edge coverage.</summary>
public sealed class Ellipse(float x, float y, float radiusX, float radiusY) : Shape
{
    private readonly Vector2 centre = new(x, y);
    private readonly Vector2 radii = new(radiusX, radiusY);

    public override Box Bounds { get; } = Box.Around(new Vector2(x, y), radiusX, radiusY);

    public override float Distance(Vector2 p)
    {
        var q = p - centre;
        var k0 = (q / radii).Length();
        if (k0 < 1e-4f)
        {
            // At the centre k0 and k1 both reach zero and the division below would give NaN, so
            // the distance to the nearest edge, the smaller radius, is returned instead.
            return -MathF.Min(radii.X, radii.Y);
        }
        // k0 is 1 on the edge, and k0 / k1 scales the excess back to pixels. For radii 10 and 5
        // and q = (20, 0), k0 is 2 and k1 is 0.2, giving 2 * 1 / 0.2 = 10.
        var k1 = (q / (radii * radii)).Length();
        return k0 * (k0 - 1) / k1;
    }
}

/// <summary>A rectangle with rounded corners, optionally turned about its centre.</summary>
public sealed class RoundRect : Shape
{
    private readonly Vector2 centre;
    private readonly Vector2 half;
    private readonly float radius;
    private readonly float cos;
    private readonly float sin;

    /// <summary>
    /// Here x and y are the top-left corner before turning, not the centre as in Circle and
    /// Ellipse.
    /// </summary>
    public RoundRect(float x, float y, float width, float height, float radius, float angleDegrees = 0)
    {
        half = new Vector2(width / 2, height / 2);
        centre = new Vector2(x, y) + half;
        // Capped at half the shorter side, so a 20 by 10 box asked for radius 8 gets 5 and its
        // short ends become half circles.
        this.radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var a = angleDegrees * MathF.PI / 180;
        cos = MathF.Cos(a);
        sin = MathF.Sin(a);
        var extent = half.Length();
        // Half the diagonal reaches the corners at any angle, so a turned box gets a roomy square
        // rather than a tight fit.
        Bounds = angleDegrees == 0 ? Box.Around(centre, half.X, half.Y) : Box.Around(centre, extent, extent);
    }

    public override Box Bounds { get; }

    public override float Distance(Vector2 p)
    {
        var d = p - centre;
        // Turns the point back by the angle instead of turning the box, so the rest can treat the
        // box as axis-aligned.
        var local = new Vector2((d.X * cos) + (d.Y * sin), (-d.X * sin) + (d.Y * cos));
        // q is measured from the inner box left after taking the radius off each side. With half
        // (10, 5), radius 2 and local (13, 0), q is (5, -3) and the result is 5 + 0 - 2 = 3; at
        // the centre it is 0 - 3 - 2 = -5.
        var q = Vector2.Abs(local) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }
}

/// <summary>A thick line with round ends.</summary>
public sealed class Capsule(float x1, float y1, float x2, float y2, float radius) : Shape
{
    private readonly Vector2 a = new(x1, y1);
    private readonly Vector2 b = new(x2, y2);

    public override Box Bounds { get; } = new Box(MathF.Min(x1, x2), MathF.Min(y1, y2), MathF.Max(x1, x2), MathF.Max(y1, y2)).Inflate(radius);

    public override float Distance(Vector2 p) => Geometry.SegmentDistance(p, a, b) - radius;
}

/// <summary>A ring, or the part of it between two angles (degrees, clockwise from +x on screen) with round ends.</summary>
public sealed class Arc : Shape
{
    private readonly Vector2 centre;
    private readonly float radius;
    private readonly float halfThickness;
    private readonly float startRadians;
    private readonly float sweepRadians;
    private readonly Vector2 startPoint;
    private readonly Vector2 endPoint;

    public Arc(float x, float y, float radius, float thickness, float startDegrees = 0, float endDegrees = 360)
    {
        centre = new Vector2(x, y);
        this.radius = radius;
        halfThickness = thickness / 2;
        startRadians = startDegrees * MathF.PI / 180;
        // An arc across +x is written with an end past 360, such as 300 to 420; a negative sweep
        // would leave just the two round ends.
        sweepRadians = (endDegrees - startDegrees) * MathF.PI / 180;
        startPoint = centre + (radius * new Vector2(MathF.Cos(startRadians), MathF.Sin(startRadians)));
        var end = startRadians + sweepRadians;
        endPoint = centre + (radius * new Vector2(MathF.Cos(end), MathF.Sin(end)));
        Bounds = Box.Around(centre, radius + halfThickness, radius + halfThickness);
    }

    public override Box Bounds { get; }

    public override float Distance(Vector2 p)
    {
        var d = p - centre;
        if (sweepRadians < MathF.Tau)
        {
            var angle = MathF.Atan2(d.Y, d.X) - startRadians;
            // Wraps the angle into one turn from the start. For an arc from 300 to 420 degrees, a
            // point at 10 gives -290, wrapped to 70, which is within the sweep of 120.
            angle -= MathF.Floor(angle / MathF.Tau) * MathF.Tau;
            if (angle > sweepRadians)
            {
                return MathF.Min(Vector2.Distance(p, startPoint), Vector2.Distance(p, endPoint)) - halfThickness;
            }
        }
        return MathF.Abs(d.Length() - radius) - halfThickness;
    }
}

/// <summary>A closed polygon (either winding), exact signed distance.</summary>
public sealed class Polygon : Shape
{
    private readonly Vector2[] points;

    public Polygon(params Vector2[] points)
    {
        if (points.Length < 3)
        {
            throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        }
        // The array is kept, not copied, so changing its points later would leave Bounds out of
        // date.
        this.points = points;
        // Starts inverted so that the first point replaces all four limits.
        var box = new Box(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var p in points)
        {
            box = box.Union(new Box(p.X, p.Y, p.X, p.Y));
        }
        Bounds = box;
    }

    /// <summary>Points as x, y pairs.</summary>
    public static Polygon Of(params float[] xy)
    {
        // A spare number at the end is dropped, and fewer than six numbers make the constructor
        // throw.
        var pts = new Vector2[xy.Length / 2];
        for (var i = 0; i < pts.Length; i++)
        {
            pts[i] = new Vector2(xy[2 * i], xy[(2 * i) + 1]);
        }
        return new Polygon(pts);
    }

    public override Box Bounds { get; }

    public override float Distance(Vector2 p)
    {
        var best = float.MaxValue;
        var inside = false;
        // j trails i and starts at the last point, which brings in the closing edge. Comparing
        // both ends with the same strict test counts a shared vertex once and passes over level
        // edges, so the division below cannot be by zero.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            best = MathF.Min(best, Geometry.SegmentDistance(p, a, b));
            // Even-odd crossing test along +x.
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < a.X + ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)))
            {
                inside = !inside;
            }
        }
        return inside ? -best : best;
    }
}

internal static class Geometry
{
    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // Position of the nearest point along the segment, held between its ends: from (0, 0) to
        // (10, 0), the point (13, 4) gives 1.3, held to 1, and a distance of 5. A segment of no
        // length uses a, which makes such a Capsule a circle.
        var t = lengthSquared == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0, 1);
        return Vector2.Distance(p, a + (ab * t));
    }
}
