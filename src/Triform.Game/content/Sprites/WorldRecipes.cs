/*
 * Draws the game world's scenery as layered shapes on pixel canvases. Register hands the recipe
 * book a name, a canvas size, a drawing callback and, for some sprites, a pivot; the other methods
 * are what those callbacks run. They work in pixels with y growing downwards, mostly at fixed
 * coordinates, so a size changed in Register needs its drawing changed too. Later fills cover
 * earlier ones, so shadows and outlines come before bodies and highlights. Random details use
 * fixed seeds, so the picture does not vary between runs.
 */
using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>Sky, parallax hills, clouds, ground tiles, ramp and portal.</summary>
internal static class WorldRecipes
{
    /// <summary>
    /// A pivot in fractions of the sprite with y counted up from the lower edge, the reverse of
    /// canvas y.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 0);

    public static void Register(RecipeBook book)
    {
        book.Add(SpriteNames.Sky, 960, 540, c =>
            c.Flood(LinearGradient.Vertical(c.Area, Palette.SkyTop, Palette.Lighten(Palette.SkyTop, 0.35f), Palette.SkyBottom)));
        book.Add(SpriteNames.Sun, 220, 220, c =>
        {
            c.Fill(new Circle(110, 110, 100), new RadialGradient(110, 110, 110, Palette.Yellow.WithAlpha(0.6f), Palette.Yellow.WithAlpha(0)), 1);
            // The gradient is centred 15 pixels up and left of the disc's own centre, which makes
            // the sun look lit from that side.
            c.Fill(new Circle(110, 110, 58), new RadialGradient(95, 95, 70, Palette.Hex("FFF7C2"), Palette.Yellow));
        });
        book.Add(SpriteNames.HillsFar, 1024, 300, c => Hills(c, Palette.HillFar, 130, [(2, 40f, 0.3f), (5, 18f, 1.1f), (9, 7f, 2f)], false), Bottom);
        book.Add(SpriteNames.HillsNear, 1024, 260, c => Hills(c, Palette.HillNear, 110, [(3, 34f, 2.1f), (7, 14f, 0.4f), (13, 5f, 1.3f)], true), Bottom);
        book.Add(SpriteNames.Cloud1, 320, 160, c => Cloud(c, [(90, 100, 50), (160, 75, 62), (230, 100, 48), (130, 112, 40), (200, 115, 38)]));
        book.Add(SpriteNames.Cloud2, 240, 130, c => Cloud(c, [(75, 80, 42), (135, 62, 50), (180, 85, 36)]));
        book.Add(SpriteNames.TerrainFill, 256, 256, TerrainFill);
        // Pivoted on the middle of its upper edge, so the strip hangs down from the point where it
        // is placed.
        book.Add(SpriteNames.GrassEdge, 256, 72, GrassEdge, new Vector2(0.5f, 1));
        book.Add(SpriteNames.Ramp, 420, 200, Ramp, Vector2.Zero);
        book.Add(SpriteNames.Portal, 240, 340, Portal);
    }

    /// <summary>Rolling hills whose sine periods divide the width, so the strip tiles sideways.</summary>
    internal static void Hills(PixelCanvas c, Color colour, float top, (int Waves, float Height, float Phase)[] shape, bool bushes)
    {
        float Height(float x)
        {
            var y = top;
            foreach (var (waves, height, phase) in shape)
            {
                // Whole wave counts give sin(phase) at both x = 0 and x = c.Width; a fractional
                // count would leave a step at the seam. The far hills' heights add up to 40 + 18 +
                // 7 = 65, so their crest stays between y 65 and 195.
                y += height * MathF.Sin((x / c.Width * waves * MathF.Tau) + phase);
            }
            return y;
        }
        var hill = new HeightField(Height, c.Area);
        c.Fill(hill.Grow(3), Palette.Darken(colour, 0.25f).WithAlpha(0.6f), 2);
        c.Fill(hill, LinearGradient.Vertical(new Box(0, top - 60, c.Width, c.Height), Palette.Lighten(colour, 0.25f), colour, Palette.Darken(colour, 0.12f)));
        if (bushes)
        {
            var random = new Random(7);
            for (var i = 0; i < 9; i++)
            {
                // One bush per ninth of the width, centred between 0.3 and 0.7 of its slot. At
                // 1024 pixels the last centre stays below 990 and its second circle reaches less
                // than 32.4 further, so no bush is cut off at the seam.
                var x = (i + 0.3f + (0.4f * random.NextSingle())) * c.Width / 9;
                var y = Height(x) + 28 + (random.NextSingle() * 40);
                var r = 10 + (random.NextSingle() * 8);
                c.Fill(new Circle(x, y, r).Union(new Circle(x + r, y + 4, r * 0.8f)), Palette.Darken(colour, 0.15f));
            }
        }
    }

    private static void Cloud(PixelCanvas c, (float X, float Y, float R)[] puffs)
    {
        // The first puff seeds the union, so the array must not be empty. Merging before painting
        // gives shadow, outline and gradient one silhouette, without seams between puffs.
        Shape cloud = new Circle(puffs[0].X, puffs[0].Y, puffs[0].R);
        foreach (var (x, y, r) in puffs.Skip(1))
        {
            cloud = cloud.Union(new Circle(x, y, r));
        }
        c.Shadow(cloud, 0, 6, 6, Palette.Hex("5A8FC8").WithAlpha(0.25f));
        c.Fill(cloud.Grow(3), Palette.Hex("8DB8E0").WithAlpha(0.5f), 2);
        c.Fill(cloud, LinearGradient.Vertical(cloud.Bounds, Palette.White, Palette.White, Palette.Hex("DDEBFA")));
    }

    private static void TerrainFill(PixelCanvas c)
    {
        c.Flood(Palette.Dirt);
        var random = new Random(11);
        for (var i = 0; i < 26; i++)
        {
            var x = random.NextSingle() * 256;
            var y = random.NextSingle() * 256;
            var rx = 5 + (random.NextSingle() * 10);
            var ry = rx * (0.5f + (random.NextSingle() * 0.3f));
            var tone = i % 3 == 0 ? Palette.Lighten(Palette.Dirt, 0.2f) : Palette.Darken(Palette.Dirt, 0.18f);
            // Drawn again one tile over on each side so the pattern wraps.
            for (var ox = -256; ox <= 256; ox += 256)
            {
                // Position, radii and tone are picked before these loops so the nine copies match.
                // A blot at x = 250 with rx = 10 runs to 260; its copy at x = -6 paints the
                // missing 4 pixels on the left.
                for (var oy = -256; oy <= 256; oy += 256)
                {
                    c.Fill(new Ellipse(x + ox, y + oy, rx, ry), tone);
                }
            }
        }
    }

    private static void GrassEdge(PixelCanvas c)
    {
        // Tufts along the top, a wavy lip below; periods divide the width so the strip tiles.
        static float Top(float x) => 12 - (6 * MathF.Abs(MathF.Sin(x / 256 * 16 * MathF.PI)));
        static float Lip(float x) => 48 + (6 * MathF.Sin((x / 256 * 4 * MathF.Tau) + 1));
        // A height field covers what lies below its curve, so subtracting the lip leaves the band
        // between the two: from y 6 to 12 at the tufts down to y 42 to 54.
        var grass = new HeightField(Top, c.Area).Subtract(new HeightField(Lip, c.Area));
        // Shade under the lip, painted first so the turf covers its upper side. It reaches y 54 +
        // 14 = 68 at the lowest, inside the 72 pixel canvas.
        c.Fill(new HeightField(x => Lip(x) + 5, c.Area).Subtract(new HeightField(x => Lip(x) + 14, c.Area)), Palette.Darken(Palette.Dirt, 0.25f).WithAlpha(0.5f), 3);
        c.Fill(grass.Grow(2), Palette.Darken(Palette.Grass, 0.45f), 1.5f);
        c.Fill(grass, LinearGradient.Vertical(c.Area, Palette.Lighten(Palette.Grass, 0.3f), Palette.Grass, Palette.Darken(Palette.Grass, 0.15f)));
        c.Fill(new HeightField(x => Top(x) + 6, c.Area).Subtract(new HeightField(x => Top(x) + 10, c.Area)), Palette.White.WithAlpha(0.25f));
    }

    private static void Ramp(PixelCanvas c)
    {
        var deck = Polygon.Of(8, 192, 412, 192, 412, 26, 396, 22);
        c.Fill(new Capsule(150, 190, 150, 130, 9).Union(new Capsule(290, 190, 290, 84, 9)), Palette.Darken(Palette.Wood, 0.3f));
        c.Toon(deck.Grow(-2), Palette.Wood, 4);
        for (var i = 1; i < 5; i++)
        {
            var x = 8 + (i * 81);
            // Follows the slope, rising 170 over a run of 404, so each stud starts just under the
            // deck's surface: at x = 89 the top is about 158 and the stud begins near 166.
            var top = 192 - ((x - 8) * 170f / 404);
            c.Fill(new Capsule(x, top + 8, x, 186, 2), Palette.Darken(Palette.Wood, 0.3f));
        }
        c.Fill(new Capsule(20, 186, 404, 30, 5), Palette.Lighten(Palette.Wood, 0.35f));
        // Painted last because the base, from y 184 down, hides the lower ends of the posts and
        // studs.
        c.Toon(new RoundRect(0, 184, 420, 16, 6), Palette.Darken(Palette.Wood, 0.15f), 3);
    }

    private static void Portal(PixelCanvas c)
    {
        c.Fill(new Ellipse(120, 170, 100, 150), new RadialGradient(120, 170, 150, Palette.Cyan.WithAlpha(0.5f), Palette.Violet.WithAlpha(0.25f), Palette.Violet.WithAlpha(0)), 1);
        c.Fill(new Ellipse(120, 170, 70, 120), new RadialGradient(120, 170, 125, Palette.White.WithAlpha(0.9f), Palette.Cyan.WithAlpha(0.7f), Palette.Violet.WithAlpha(0.6f)));
        for (var i = 0; i < 3; i++)
        {
            // Radii 30, 52 and 74, each sweeping 140 degrees and starting 120 after the one
            // before, which reads as a swirl.
            c.Fill(new Arc(120, 170, 30 + (i * 22), 6, (i * 120) + 20, (i * 120) + 160), Palette.White.WithAlpha(0.55f), 2);
        }
        var ring = new Ellipse(120, 170, 82, 134).Outline(20);
        c.Glow(ring, 16, Palette.Cyan.WithAlpha(0.6f));
        c.Fill(ring.Grow(3), Palette.Ink, 1.6f);
        c.Fill(ring, new LinearGradient(new Vector2(40, 40), new Vector2(200, 300), Palette.Hex("FF7AF5"), Palette.Violet, Palette.Cyan));
        // The rectangle is the canvas's upper left quarter, so only that part of the rim gets the
        // shine.
        c.Fill(new Ellipse(120, 170, 82, 134).Outline(4).Intersect(new RoundRect(0, 0, 120, 170, 0)), Palette.White.WithAlpha(0.6f), 2);
    }
}
