using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>
/// Level 3's pine valley on a crisp autumn morning: a pale mint-to-peach sky, snow-capped peaks, a
/// dark row of pines, mossy ground on peat, pines and stumps to ride past and the plank platforms.
/// </summary>
internal static class Level3Recipes
{
    private static readonly Vector2 Bottom = new(0.5f, 0);
    private static readonly Color Needles = Palette.Hex("2F7D4F");
    private static readonly Color Bark = Palette.Hex("7A4E34");
    private static readonly Color Plank = Palette.Hex("C98A4B");

    /// <summary>Moss and fallen needles on top, dark peat below: the valley's ground.</summary>
    public static readonly GroundLook Ground = new(Palette.Hex("8DB83E"), Palette.Hex("8A5A3C"));

    public static void Register(RecipeBook book)
    {
        book.Add(SpriteNames.Level3Sky, 960, 540, c =>
            c.Flood(LinearGradient.Vertical(c.Area, Palette.Hex("6FB4D8"), Palette.Hex("B6E0E0"), Palette.Hex("F2EBCF"), Palette.Hex("FFD2A8"))));
        book.Add(SpriteNames.Level3HillsFar, 1024, 300, Peaks, Bottom);
        book.Add(SpriteNames.Level3HillsNear, 1024, 260, Forest, Bottom);
        book.Add(SpriteNames.Pine, 240, 480, c => PineTree(c, 120, 470, 440, Needles, true), Bottom);
        book.Add(SpriteNames.Stump, 200, 120, Stump, Bottom);
        book.Add(SpriteNames.PlankPlatform, 400, 90, PlankDeck, new Vector2(0.5f, 1f));
    }

    // Jagged peaks with snow on their tops; each peak's spacing divides the width, so the strip tiles.
    private static void Peaks(PixelCanvas c)
    {
        const int Count = 4;
        var slot = c.Width / (float)Count;
        Shape? range = null;
        Shape? snow = null;
        var random = new Random(21);
        for (var i = 0; i <= Count; i++)
        {
            var x = i * slot;
            var top = 40 + (random.NextSingle() * 70);
            var peak = Polygon.Of(x - (slot * 0.75f), c.Height, x - 20, top + 24, x, top, x + 26, top + 30, x + (slot * 0.75f), c.Height);
            var cap = Polygon.Of(x - 56, top + 70, x - 20, top + 24, x, top, x + 26, top + 30, x + 64, top + 74, x + 30, top + 60, x + 6, top + 82, x - 24, top + 58);
            range = range is null ? peak : range.Union(peak);
            snow = snow is null ? cap : snow.Union(cap);
        }
        var stone = Palette.Hex("8E9CC4");
        c.Fill(range!, LinearGradient.Vertical(new Box(0, 40, c.Width, c.Height), Palette.Lighten(stone, 0.15f), stone, Palette.Darken(stone, 0.1f)));
        c.Fill(snow!.Intersect(range!), Palette.Hex("F4F8FF"), 2);
    }

    // A row of dark pines along a ridge, close together; the spacing divides the width.
    private static void Forest(PixelCanvas c)
    {
        var ridge = new HeightField(x => 170 + (14 * MathF.Sin(x / c.Width * 3 * MathF.Tau)), c.Area);
        var dark = Palette.Hex("2E6B55");
        c.Fill(ridge, dark);
        var random = new Random(4);
        for (var x = 16f; x < c.Width; x += 32f)
        {
            var h = 90 + (random.NextSingle() * 70);
            var baseY = 190 + (14 * MathF.Sin(x / c.Width * 3 * MathF.Tau));
            PineTree(c, x, baseY, h, Palette.Lighten(dark, random.NextSingle() * 0.12f), false);
        }
    }

    // A pine of stacked tiers on a short trunk; outlined for the front, flat for the distant rows.
    private static void PineTree(PixelCanvas c, float x, float groundY, float height, Color green, bool outlined)
    {
        var width = height * 0.42f;
        var trunk = new RoundRect(x - (width * 0.09f), groundY - (height * 0.2f), width * 0.18f, height * 0.2f, 3);
        Shape crown = Polygon.Of(x, groundY - height, x + (width * 0.32f), groundY - (height * 0.62f), x - (width * 0.32f), groundY - (height * 0.62f));
        for (var tier = 1; tier <= 3; tier++)
        {
            var top = groundY - height + (tier * height * 0.2f);
            var half = width * (0.3f + (tier * 0.23f));
            crown = crown.Union(Polygon.Of(x, top - (height * 0.08f), x + half, top + (height * 0.3f), x - half, top + (height * 0.3f)));
        }
        if (!outlined)
        {
            c.Fill(crown, green);
            return;
        }
        c.Toon(trunk, Bark, 4);
        c.DropShadow(crown, 6);
        c.Toon(crown, green, 5);
        c.Fill(Polygon.Of(x - 4, groundY - (height * 0.95f), x - (width * 0.3f), groundY - (height * 0.3f), x - (width * 0.1f), groundY - (height * 0.3f)), Palette.Lighten(green, 0.25f).WithAlpha(0.6f), 4);
    }

    private static void Stump(PixelCanvas c)
    {
        var stump = new RoundRect(40, 40, 120, 80, 12).Union(Polygon.Of(24, 120, 50, 90, 150, 90, 176, 120));
        c.DropShadow(stump, 4);
        c.Toon(stump, Bark, 4);
        var top = new Ellipse(100, 42, 60, 18);
        c.Toon(top, Palette.Hex("E8C58E"), 4);
        c.Fill(new Arc(100, 42, 34, 3).Intersect(top), Palette.Darken(Palette.Hex("E8C58E"), 0.25f));
        c.Fill(new Arc(100, 42, 16, 3).Intersect(top), Palette.Darken(Palette.Hex("E8C58E"), 0.25f));
        // A mushroom at its foot.
        c.Toon(new RoundRect(158, 92, 10, 24, 4), Palette.Cream, 3);
        c.Toon(new Ellipse(163, 92, 20, 12).Intersect(new RoundRect(140, 76, 46, 16, 0)), Palette.Red, 3);
    }

    // A deck of planks on two iron straps: the pivot is its top middle, where the wheels roll.
    private static void PlankDeck(PixelCanvas c)
    {
        Shape deck = new RoundRect(4, 6, 392, 34, 8);
        c.DropShadow(deck, 5);
        c.Toon(deck, Plank, 4);
        for (var x = 52; x < 392; x += 50)
        {
            c.Fill(new RoundRect(x, 8, 4, 30, 0), Palette.Darken(Plank, 0.35f));
        }
        c.Fill(new RoundRect(10, 10, 380, 6, 3), Palette.Lighten(Plank, 0.3f).WithAlpha(0.7f));
        // Struts down to the iron strap that holds the deck together.
        var strut = new Capsule(60, 40, 110, 80, 6).Union(new Capsule(340, 40, 290, 80, 6)).Union(new Capsule(110, 80, 290, 80, 6));
        c.Toon(strut, Palette.SteelDark, 3);
        foreach (var x in new[] { 30f, 200f, 370f })
        {
            c.Toon(new Circle(x, 23, 5), Palette.Steel, 2);
        }
    }
}
