using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>The house style: soft dark outline, top-lit shading, a glossy highlight, soft shadows.</summary>
public static class Cartoon
{
    public const float Line = 5;

    /// <summary>Outline then a shaded fill.</summary>
    public static void Toon(this PixelCanvas canvas, Shape shape, Color fill, float outline = Line)
    {
        if (outline > 0)
        {
            canvas.Fill(shape.Grow(outline), Palette.Ink, 1.6f);
        }
        canvas.Fill(shape, Shade(shape.Bounds, fill));
    }

    public static Paint Shade(Box box, Color fill) =>
        LinearGradient.Vertical(box, Palette.Lighten(fill, 0.3f), fill, Palette.Darken(fill, 0.2f));

    /// <summary>A white sheen over the upper part of a shape.</summary>
    public static void Gloss(this PixelCanvas canvas, Shape shape, float inset = 5, float alpha = 0.35f)
    {
        var b = shape.Bounds;
        var top = new RoundRect(b.MinX, b.MinY, b.Width, b.Height * 0.42f, 0);
        canvas.Fill(shape.Grow(-inset).Intersect(top), Palette.White.WithAlpha(alpha), 2);
    }

    public static void DropShadow(this PixelCanvas canvas, Shape shape, float drop = 6, float alpha = 0.3f) =>
        canvas.Shadow(shape, 0, drop, 5, Palette.Ink.WithAlpha(alpha));

    /// <summary>A soft halo around a shape, for glowing things.</summary>
    public static void Glow(this PixelCanvas canvas, Shape shape, float radius, Color color) =>
        canvas.Fill(shape.Grow(radius / 2), color, radius);
}
