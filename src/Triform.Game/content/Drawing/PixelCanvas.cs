using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>
/// A drawing surface in pixels, y downwards. Keeps premultiplied float colour so layered translucent
/// strokes blend without banding; <see cref="ToImage"/> turns it into straight-alpha RGBA bytes.
/// </summary>
public sealed class PixelCanvas
{
    private const int Tile = 8;

    private readonly float[] pixels;

    public PixelCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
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
        var keep = 1 - a;
        pixels[i] = (color.R * a) + (pixels[i] * keep);
        pixels[i + 1] = (color.G * a) + (pixels[i + 1] * keep);
        pixels[i + 2] = (color.B * a) + (pixels[i + 2] * keep);
        pixels[i + 3] = a + (pixels[i + 3] * keep);
    }

    /// <summary>The straight-alpha colour of one pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        var a = pixels[i + 3];
        return a <= 0 ? Color.Clear : new Color(pixels[i] / a, pixels[i + 1] / a, pixels[i + 2] / a, a);
    }

    public PixelImage ToImage()
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < bytes.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (a <= 0)
            {
                continue;
            }
            var inverse = 1 / a;
            bytes[i] = ToByte(pixels[i] * inverse);
            bytes[i + 1] = ToByte(pixels[i + 1] * inverse);
            bytes[i + 2] = ToByte(pixels[i + 2] * inverse);
            bytes[i + 3] = ToByte(a);
        }
        return new PixelImage(Width, Height, bytes);
    }

    /// <summary>Fraction of a pixel covered for a signed distance at its centre, over a ramp of the given width.</summary>
    public static float Coverage(float distance, float softness = 1f)
    {
        var t = Math.Clamp(0.5f - (distance / softness), 0, 1);
        // A crisp edge is linear (box filter); wide ramps ease so shadows and glows fall off smoothly.
        return softness <= 1 ? t : t * t * (3 - (2 * t));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)((v * 255) + 0.5f), 0, 255);
}
