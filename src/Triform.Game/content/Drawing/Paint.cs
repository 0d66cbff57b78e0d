using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>What fills a shape: a colour that may vary over the canvas.</summary>
public abstract class Paint
{
    public abstract Color At(Vector2 p);

    public static implicit operator Paint(Color color) => new SolidPaint(color);

    /// <summary>Evenly spaced colour stops sampled at t in 0..1.</summary>
    protected static Color Sample(Color[] stops, float t)
    {
        t = Math.Clamp(t, 0, 1) * (stops.Length - 1);
        var i = Math.Min((int)t, stops.Length - 2);
        return Color.Lerp(stops[i], stops[i + 1], t - i);
    }
}

public sealed class SolidPaint(Color color) : Paint
{
    public Color Color { get; } = color;

    public override Color At(Vector2 p) => Color;
}

/// <summary>Colours spread evenly along the line from one point to another.</summary>
public sealed class LinearGradient : Paint
{
    private readonly Vector2 from;
    private readonly Vector2 axis;
    private readonly Color[] stops;

    public LinearGradient(Vector2 from, Vector2 to, params Color[] stops)
    {
        if (stops.Length < 2)
        {
            throw new ArgumentException("A gradient needs two colours or more.", nameof(stops));
        }
        this.from = from;
        var d = to - from;
        axis = d / MathF.Max(d.LengthSquared(), 1e-6f);
        this.stops = stops;
    }

    /// <summary>Top to bottom across a box.</summary>
    public static LinearGradient Vertical(Box box, params Color[] stops) =>
        new(new Vector2(box.MinX, box.MinY), new Vector2(box.MinX, box.MaxY), stops);

    public override Color At(Vector2 p) => Sample(stops, Vector2.Dot(p - from, axis));
}

/// <summary>Colours spread evenly from a centre outwards to a radius.</summary>
public sealed class RadialGradient : Paint
{
    private readonly Vector2 centre;
    private readonly float radius;
    private readonly Color[] stops;

    public RadialGradient(float x, float y, float radius, params Color[] stops)
    {
        if (stops.Length < 2)
        {
            throw new ArgumentException("A gradient needs two colours or more.", nameof(stops));
        }
        centre = new Vector2(x, y);
        this.radius = radius;
        this.stops = stops;
    }

    public override Color At(Vector2 p) => Sample(stops, Vector2.Distance(p, centre) / radius);
}
