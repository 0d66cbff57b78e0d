using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>
/// A drawing surface in pixels, y downwards, holding straight-alpha RGBA bytes: the finished
/// picture itself, so a bake allocates nothing beyond it. Blending is worked out in floats per
/// pixel and rounded once.
/// </summary>
public sealed class PixelCanvas
{
    private const int Tile = 8;
    private const float ByteToUnit = 1f / 255f;

    private readonly byte[] pixels;

    public PixelCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public Box Area => new(0, 0, Width, Height);

    /// <summary>Fills the shape; <paramref name="softness"/> is the width in pixels of the edge ramp (1 = crisp anti-aliasing).</summary>
    public void Fill(Shape shape, Paint paint, float softness = 1f)
    {
        var box = shape.Bounds.Inflate(softness + 1).Intersection(Area);
        var x0 = (int)MathF.Floor(box.MinX);
        var y0 = (int)MathF.Floor(box.MinY);
        var x1 = (int)MathF.Ceiling(box.MaxX);
        var y1 = (int)MathF.Ceiling(box.MaxY);
        var half = softness / 2;
        // Distances change by at most one pixel per pixel, so one sample at a tile's centre tells
        // whether the whole tile is clear of the edge; only edge tiles are sampled per pixel.
        var reach = (Tile * 0.75f) + half + 1;
        for (var ty = y0; ty < y1; ty += Tile)
        {
            var tyEnd = Math.Min(ty + Tile, y1);
            for (var tx = x0; tx < x1; tx += Tile)
            {
                var txEnd = Math.Min(tx + Tile, x1);
                var d = shape.Distance(new Vector2((tx + txEnd) * 0.5f, (ty + tyEnd) * 0.5f));
                if (d > reach)
                {
                    continue;
                }
                if (d < -reach)
                {
                    FillTile(tx, ty, txEnd, tyEnd, paint);
                    continue;
                }
                for (var y = ty; y < tyEnd; y++)
                {
                    for (var x = tx; x < txEnd; x++)
                    {
                        var p = new Vector2(x + 0.5f, y + 0.5f);
                        var distance = shape.Distance(p);
                        if (distance < half)
                        {
                            Blend(x, y, paint.At(p), distance <= -half ? 1f : Coverage(distance, softness));
                        }
                    }
                }
            }
        }
    }

    private void FillTile(int x0, int y0, int x1, int y1, Paint paint)
    {
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                Blend(x, y, paint.At(new Vector2(x + 0.5f, y + 0.5f)), 1);
            }
        }
    }

    /// <summary>Draws the shape's edge as a line of the given width.</summary>
    public void Stroke(Shape shape, float width, Paint paint) => Fill(shape.Outline(width), paint);

    /// <summary>A blurred copy of the shape, offset, drawn beneath what comes next.</summary>
    public void Shadow(Shape shape, float dx, float dy, float blur, Color color) =>
        Fill(shape.Move(dx, dy), color, MathF.Max(1, blur * 2));

    /// <summary>Paints the whole canvas.</summary>
    public void Flood(Paint paint)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Blend(x, y, paint.At(new Vector2(x + 0.5f, y + 0.5f)), 1);
            }
        }
    }

    /// <summary>Source-over blending of a straight-alpha colour weighted by coverage.</summary>
    public void Blend(int x, int y, Color color, float coverage)
    {
        var a = color.A * coverage;
        if (a <= 0)
        {
            return;
        }
        var i = ((y * Width) + x) * 4;
        if (a >= 1)
        {
            pixels[i] = ToByte(color.R);
            pixels[i + 1] = ToByte(color.G);
            pixels[i + 2] = ToByte(color.B);
            pixels[i + 3] = 255;
            return;
        }
        // What shows through of the old pixel, and the share of each in the new colour.
        var below = pixels[i + 3] * ByteToUnit * (1 - a);
        var alpha = a + below;
        var mine = a / alpha;
        var theirs = below * ByteToUnit / alpha;
        pixels[i] = ToByte((color.R * mine) + (pixels[i] * theirs));
        pixels[i + 1] = ToByte((color.G * mine) + (pixels[i + 1] * theirs));
        pixels[i + 2] = ToByte((color.B * mine) + (pixels[i + 2] * theirs));
        pixels[i + 3] = ToByte(alpha);
    }

    /// <summary>The straight-alpha colour of one pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        var a = pixels[i + 3];
        return a == 0 ? Color.Clear : new Color(pixels[i] * ByteToUnit, pixels[i + 1] * ByteToUnit, pixels[i + 2] * ByteToUnit, a * ByteToUnit);
    }

    /// <summary>The picture, sharing the canvas's bytes: draw nothing more on the canvas after this.</summary>
    public PixelImage ToImage() => new(Width, Height, pixels);

    /// <summary>Fraction of a pixel covered for a signed distance at its centre, over a ramp of the given width.</summary>
    public static float Coverage(float distance, float softness = 1f)
    {
        var t = Math.Clamp(0.5f - (distance / softness), 0, 1);
        // A crisp edge is linear (box filter); wide ramps ease so shadows and glows fall off smoothly.
        return softness <= 1 ? t : t * t * (3 - (2 * t));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)((v * 255) + 0.5f), 0, 255);
}
