/*
 * Paints the sandbox's sprites pixel by pixel in memory, so the scene needs no image files for
 * them. Each shape method picks a colour and a coverage from 0 to 1 for a pixel, and Put writes
 * them into the image's bytes. Coverage goes into alpha alone, which is what softens the edges.
 */
using System.Numerics;
using Triform.Engine;

namespace Triform.Game;

/// <summary>Plain shapes for the sandbox: a vertical gradient, a soft-edged disc and a rounded box.</summary>
internal static class SandboxArt
{
    /// <summary>A vertical gradient one world unit square.</summary>
    public static Sprite Gradient(string name, Color top, Color bottom, int size = 64)
    {
        var image = new PixelImage(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Dividing by size - 1 makes the last row exactly the bottom colour; size must be
                // at least 2, since 1 would divide zero by zero.
                Put(image, x, y, Color.Lerp(top, bottom, y / (float)(size - 1)), 1f);
            }
        }
        return new Sprite(name, size, size, new Vector2(0.5f, 0.5f), pixelsPerUnit: size) { Pixels = image };
    }

    /// <summary>A disc <paramref name="size"/> pixels across with a darker rim, 100 pixels a unit.</summary>
    public static Sprite Disc(string name, int size, Color fill, Color rim)
    {
        var image = new PixelImage(size, size);
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Half a pixel is added to measure from the pixel's centre.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r));
                // The rim scales with the disc but is at least 2 pixels: 64 across gives about
                // 4.6.
                var colour = d > r - Math.Max(2f, size / 14f) ? rim : fill;
                Put(image, x, y, colour, Math.Clamp(r - d, 0f, 1f));
            }
        }
        return new Sprite(name, size, size, new Vector2(0.5f, 0.5f)) { Pixels = image };
    }

    /// <summary>A box with rounded corners and an outline, 100 pixels a unit.</summary>
    public static Sprite Box(string name, int width, int height, Color fill, Color rim, Vector2? pivot = null)
    {
        var image = new PixelImage(width, height);
        var radius = Math.Min(width, height) / 5f;
        var outline = Math.Max(2f, Math.Min(width, height) / 14f);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var px = new Vector2(x + 0.5f, y + 0.5f);
                // The nearest point of the box shrunk by the radius; distance from it rounds the
                // corners. For 170 by 60 the radius is 12, so a pixel centre 0.5 from a straight
                // side is 11.5 away and gets coverage 0.5.
                var inner = Vector2.Clamp(px, new Vector2(radius), new Vector2(width - radius, height - radius));
                var edge = radius - Vector2.Distance(px, inner);
                Put(image, x, y, edge < outline ? rim : fill, Math.Clamp(edge, 0f, 1f));
            }
        }
        return new Sprite(name, width, height, pivot ?? new Vector2(0.5f, 0.5f)) { Pixels = image };
    }

    private static void Put(PixelImage image, int x, int y, Color c, float coverage)
    {
        // Four bytes a pixel, row after row. Channels are expected within 0 to 1, and the cast
        // drops fractions, so 0.5 becomes 127.
        var i = ((y * image.Width) + x) * 4;
        image.Rgba[i] = (byte)(c.R * 255f);
        image.Rgba[i + 1] = (byte)(c.G * 255f);
        image.Rgba[i + 2] = (byte)(c.B * 255f);
        image.Rgba[i + 3] = (byte)(c.A * coverage * 255f);
    }
}
