using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>
/// Level 2's lagoon coast on a bright afternoon: a deep-blue to turquoise sky, islands on the sea,
/// pale dunes, palms, sea rocks, the striped marker posts at the water's edge and the water surfaces.
/// </summary>
internal static class Level2Recipes
{
    private static readonly Vector2 Bottom = new(0.5f, 0);
    private static readonly Color Frond = Palette.Hex("2FB36B");
    private static readonly Color Trunk = Palette.Hex("B0773F");

    /// <summary>Sand on top, warm sandstone below: the ground of the coast.</summary>
    public static readonly GroundLook Ground = new(Palette.Hex("F7DC8F"), Palette.Hex("D99A5B"));

    public static void Register(RecipeBook book)
    {
        book.Add(SpriteNames.Level2Sky, 960, 540, c =>
            c.Flood(LinearGradient.Vertical(c.Area, Palette.Hex("1C6FD1"), Palette.Hex("3FA9EA"), Palette.Hex("8EE3F0"), Palette.Hex("E8FBF4"))));
        book.Add(SpriteNames.Level2HillsFar, 1024, 300, Islands, Bottom);
        book.Add(SpriteNames.Level2HillsNear, 1024, 260, c => WorldRecipes.Hills(c, Palette.Hex("E9C77E"), 150, [(2, 22f, 0.6f), (5, 10f, 2.2f), (11, 3f, 0.4f)], false), Bottom);
        book.Add(SpriteNames.WaterSurface, 512, 160, Water, new Vector2(0.5f, 1f));
        book.Add(SpriteNames.Palm, 320, 460, Palm, Bottom);
        book.Add(SpriteNames.SeaRock, 220, 130, SeaRock, Bottom);
        book.Add(SpriteNames.MarkerPost, 80, 260, MarkerPost, Bottom);
    }

    // The open sea with green islands on it; the sea band and the island spacing tile sideways.
    private static void Islands(PixelCanvas c)
    {
        var sea = new RoundRect(0, 210, c.Width, 90, 0);
        c.Fill(sea, LinearGradient.Vertical(new Box(0, 210, c.Width, 300), Palette.Hex("2B9BD8"), Palette.Hex("1F7FC0")));
        for (var x = 40; x < c.Width; x += 96)
        {
            c.Fill(new Capsule(x, 232 + (x % 5 * 9), x + 30, 232 + (x % 5 * 9), 2), Palette.White.WithAlpha(0.45f), 2);
        }
        var green = Palette.Hex("4E9E8A");
        foreach (var (x, w, h) in new[] { (150f, 150f, 80f), (520f, 230f, 120f), (840f, 120f, 60f) })
        {
            var island = new Ellipse(x, 214, w, h).Intersect(new RoundRect(x - w, 214 - h, w * 2, h, 0));
            c.Fill(island.Grow(2), Palette.Darken(green, 0.25f).WithAlpha(0.6f), 2);
            c.Fill(island, LinearGradient.Vertical(new Box(0, 214 - h, c.Width, 214), Palette.Lighten(green, 0.2f), green));
        }
    }

    // A band of water whose wavy top tiles sideways.
    private static void Water(PixelCanvas c)
    {
        static float Top(float x) => 22 + (8 * MathF.Sin(x / 512 * 6 * MathF.Tau));
        var water = new HeightField(Top, c.Area);
        c.Fill(water, LinearGradient.Vertical(c.Area, Palette.Hex("7FF0F0").WithAlpha(0.92f), Palette.Hex("22B5D8").WithAlpha(0.9f), Palette.Hex("1766B0").WithAlpha(0.95f)));
        c.Fill(new HeightField(Top, c.Area).Subtract(new HeightField(x => Top(x) + 7, c.Area)), Palette.White.WithAlpha(0.75f), 2);
        for (var x = 30; x < 512; x += 90)
        {
            c.Fill(new Capsule(x, 70, x + 34, 70, 3), Palette.White.WithAlpha(0.35f), 2);
        }
    }

    // A palm leaning into the sea breeze, fronds drooping from the crown, coconuts under them.
    private static void Palm(PixelCanvas c)
    {
        Shape trunk = new Capsule(150, 450, 168, 330, 17).Union(new Capsule(168, 330, 200, 210, 14)).Union(new Capsule(200, 210, 214, 110, 11));
        c.DropShadow(trunk, 4);
        c.Toon(trunk, Trunk, 4);
        for (var y = 140; y < 440; y += 34)
        {
            var x = y > 330 ? 150 + ((450 - y) * 0.15f) : y > 210 ? 168 + ((330 - y) * 0.27f) : 200 + ((210 - y) * 0.14f);
            c.Fill(new Capsule(x - 12, y, x + 12, y - 6, 3), Palette.Darken(Trunk, 0.3f), 2);
        }
        Shape fronds = new Circle(214, 106, 26);
        foreach (var (dx, dy) in new[] { (-150f, 40f), (-110f, -40f), (-30f, -84f), (70f, -70f), (120f, 10f), (96f, 70f), (-70f, 80f) })
        {
            fronds = fronds.Union(new Capsule(214, 106, 214 + (dx * 0.55f), 106 + (dy * 0.55f) - 16, 20)).Union(new Capsule(214 + (dx * 0.55f), 106 + (dy * 0.55f) - 16, 214 + dx, 106 + dy, 10));
        }
        c.DropShadow(fronds, 6);
        c.Toon(fronds, Frond, 5);
        c.Fill(new Capsule(214, 100, 130, 70, 5).Union(new Capsule(214, 100, 290, 60, 5)), Palette.Lighten(Frond, 0.3f).WithAlpha(0.7f), 3);
        foreach (var (x, y) in new[] { (200f, 128f), (226f, 130f), (213f, 142f) })
        {
            c.Toon(new Circle(x, y, 11), Palette.Hex("7A4A2A"), 3);
        }
    }

    private static void SeaRock(PixelCanvas c)
    {
        var rock = Polygon.Of(8, 130, 24, 60, 70, 20, 130, 14, 190, 50, 214, 130).Grow(4);
        c.DropShadow(rock, 4);
        c.Toon(rock, Palette.Hex("8E8FA8"));
        c.Fill(Polygon.Of(50, 60, 90, 32, 140, 34, 100, 62), Palette.White.WithAlpha(0.35f), 4);
        // Weed and barnacles where the waves reach.
        c.Fill(new RoundRect(12, 108, 198, 22, 10).Intersect(rock), Palette.Hex("3E8C6A").WithAlpha(0.8f), 2);
    }

    // Red and white bands on a post: where the ground ends at the water, take the ramp at speed.
    private static void MarkerPost(PixelCanvas c)
    {
        var post = new RoundRect(24, 30, 32, 228, 12);
        c.DropShadow(post, 4);
        c.Toon(post, Palette.White, 4);
        for (var y = 30; y < 250; y += 56)
        {
            c.Fill(new RoundRect(24, y, 32, 28, 0).Intersect(post), Palette.Red);
        }
        c.Toon(new Circle(40, 26, 18), Palette.Yellow, 4);
        c.Gloss(post, 6, 0.3f);
    }
}
