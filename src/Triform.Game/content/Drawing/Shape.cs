/*
 * Builds complex regions out of simple ones without storing any pixels. Each combining method
 * wraps its operands in a private subclass, so a drawing becomes a tree: a Distance call at the
 * root runs down to the leaves and is adjusted on the way back. The wrappers work out their Bounds
 * once, at construction, from the boxes of the shapes inside. PixelCanvas.Fill needs both, Bounds
 * to limit its scan and Distance to find coverage.
 */
using System.Numerics;

namespace Triform.Game.Content;

/// <summary>
/// A region of the plane given by its signed distance in pixels: negative inside, positive outside.
/// Coverage is read from the distance, which gives anti-aliased edges and cheap outlines and shadows.
/// </summary>
public abstract class Shape
{
    /// <summary>Pixels outside this box are certainly outside the shape.</summary>
    public abstract Box Bounds { get; }

    /// <summary>
    /// Should change by no more than about one per pixel moved, because PixelCanvas.Fill skips or
    /// fills a whole tile on the strength of one sample at its centre.
    /// </summary>
    public abstract float Distance(Vector2 p);

    public Shape Grow(float amount) => new Grown(this, amount);

    public Shape Move(float dx, float dy) => new Moved(this, new Vector2(dx, dy));

    public Shape Union(Shape other) => new Combined(this, other, CombineMode.Union);

    public Shape Subtract(Shape other) => new Combined(this, other, CombineMode.Subtract);

    public Shape Intersect(Shape other) => new Combined(this, other, CombineMode.Intersect);

    /// <summary>A band of the given width centred on the edge.</summary>
    public Shape Outline(float width) => new Band(this, width / 2);

    private sealed class Grown(Shape inner, float amount) : Shape
    {
        /// <summary>
        /// A negative amount shrinks the shape but not the box, which is then larger than needed
        /// yet still encloses it.
        /// </summary>
        public override Box Bounds { get; } = inner.Bounds.Inflate(Math.Max(0, amount));

        public override float Distance(Vector2 p) => inner.Distance(p) - amount;
    }

    private sealed class Moved(Shape inner, Vector2 offset) : Shape
    {
        public override Box Bounds { get; } = inner.Bounds.Offset(offset);

        public override float Distance(Vector2 p) => inner.Distance(p - offset);
    }

    private sealed class Band(Shape inner, float halfWidth) : Shape
    {
        public override Box Bounds { get; } = inner.Bounds.Inflate(halfWidth);

        /// <summary>
        /// With halfWidth 2, a point 1 pixel inside the edge gives 1 - 2 = -1, within the band; one
        /// 3 pixels inside gives 1, outside it.
        /// </summary>
        public override float Distance(Vector2 p) => MathF.Abs(inner.Distance(p)) - halfWidth;
    }

    private enum CombineMode { Union, Subtract, Intersect }

    private sealed class Combined(Shape a, Shape b, CombineMode mode) : Shape
    {
        public override Box Bounds { get; } = mode switch
        {
            CombineMode.Union => a.Bounds.Union(b.Bounds),
            CombineMode.Subtract => a.Bounds,
            _ => a.Bounds.Intersection(b.Bounds),
        };

        /// <summary>
        /// Negating b's distance swaps its inside and outside, so Subtract keeps points in a that
        /// are not in b.
        /// </summary>
        public override float Distance(Vector2 p) => mode switch
        {
            CombineMode.Union => MathF.Min(a.Distance(p), b.Distance(p)),
            CombineMode.Subtract => MathF.Max(a.Distance(p), -b.Distance(p)),
            _ => MathF.Max(a.Distance(p), b.Distance(p)),
        };
    }
}

/// <summary>An axis-aligned box in pixels.</summary>
public readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
{
    public static Box Around(Vector2 centre, float halfWidth, float halfHeight) =>
        new(centre.X - halfWidth, centre.Y - halfHeight, centre.X + halfWidth, centre.Y + halfHeight);

    public float Width => MaxX - MinX;

    public float Height => MaxY - MinY;

    public Box Inflate(float amount) => new(MinX - amount, MinY - amount, MaxX + amount, MaxY + amount);

    public Box Offset(Vector2 d) => new(MinX + d.X, MinY + d.Y, MaxX + d.X, MaxY + d.Y);

    public Box Union(Box o) => new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));

    /// <summary>
    /// Boxes that do not meet come out inverted: 0..2 with 5..8 gives 5..2, a width of -3.
    /// </summary>
    public Box Intersection(Box o) => new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));
}
