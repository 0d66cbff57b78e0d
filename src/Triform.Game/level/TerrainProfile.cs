using System.Numerics;

namespace Triform.Game.Level;

/// <summary>
/// A ground line from a short list of control points, smoothed into a curve that passes through
/// every point (Catmull-Rom) and sampled every <see cref="Step"/> world units. A designer changes a
/// hill by changing one point.
/// </summary>
public sealed class TerrainProfile
{
    /// <summary>World units between samples: fine enough for wheels, coarse enough for the physics.</summary>
    public const float Step = 0.5f;

    private readonly Vector2[] samples;

    public TerrainProfile(IReadOnlyList<Vector2> controlPoints)
    {
        ArgumentNullException.ThrowIfNull(controlPoints);
        if (controlPoints.Count < 2)
        {
            throw new ArgumentException("A ground line needs at least two points.", nameof(controlPoints));
        }
        for (var i = 1; i < controlPoints.Count; i++)
        {
            if (controlPoints[i].X <= controlPoints[i - 1].X)
            {
                throw new ArgumentException($"Ground points must run left to right; point {i} does not.", nameof(controlPoints));
            }
        }
        samples = Sample(controlPoints);
    }

    /// <summary>The smoothed line, left to right: the edge collider's points.</summary>
    public IReadOnlyList<Vector2> Samples => samples;

    public float MinX => samples[0].X;

    public float MaxX => samples[^1].X;

    /// <summary>Height of the ground at x (held level beyond both ends).</summary>
    public float HeightAt(float x)
    {
        if (x <= samples[0].X)
        {
            return samples[0].Y;
        }
        if (x >= samples[^1].X)
        {
            return samples[^1].Y;
        }
        var lo = 0;
        var hi = samples.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (samples[mid].X <= x)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        var a = samples[lo];
        var b = samples[hi];
        return a.Y + ((b.Y - a.Y) * (x - a.X) / (b.X - a.X));
    }

    /// <summary>Highest ground between two x values.</summary>
    public float MaxHeight(float fromX, float toX)
    {
        var top = MathF.Max(HeightAt(fromX), HeightAt(toX));
        foreach (var p in samples)
        {
            if (p.X > fromX && p.X < toX)
            {
                top = MathF.Max(top, p.Y);
            }
        }
        return top;
    }

    private static Vector2[] Sample(IReadOnlyList<Vector2> points)
    {
        var result = new List<Vector2> { points[0] };
        for (var i = 0; i < points.Count - 1; i++)
        {
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, points.Count - 1)];
            var steps = Math.Max(1, (int)MathF.Ceiling((p2.X - p1.X) / Step));
            for (var s = 1; s <= steps; s++)
            {
                var t = (float)s / steps;
                var y = CatmullRom(p0.Y, p1.Y, p2.Y, p3.Y, t);
                // x runs linearly so samples stay left to right however sharp the bend.
                result.Add(new Vector2(p1.X + ((p2.X - p1.X) * t), y));
            }
        }
        return [.. result];
    }

    private static float CatmullRom(float p0, float p1, float p2, float p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }
}
