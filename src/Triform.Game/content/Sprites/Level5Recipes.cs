using System.Numerics;

namespace Triform.Game.Content;

/// <summary>Level 5's volcanic badlands under a smouldering night sky: the last stretch before the boss.</summary>
internal static class Level5Recipes
{
    private static readonly Vector2 Bottom = new(0.5f, 0);

    /// <summary>Ash-grey crust on top, dark basalt below: the ground of the badlands.</summary>
    public static readonly GroundLook Ground = new(Palette.Hex("8C6E6A"), Palette.Hex("4A3440"));

    public static void Register(RecipeBook book)
    {
        book.Add(SpriteNames.Level5Sky, 960, 540, c =>
        {
            c.Flood(LinearGradient.Vertical(c.Area, Palette.Hex("140F2E"), Palette.Hex("3A1A4A"), Palette.Hex("8C2A3A"), Palette.Hex("E0603A")));
            var random = new Random(17);
            for (var i = 0; i < 30; i++)
            {
                c.Fill(new Circle(random.NextSingle() * 960, random.NextSingle() * 180, 1f + random.NextSingle()), Palette.White.WithAlpha(0.4f + (random.NextSingle() * 0.4f)));
            }
            // Embers drifting up from the lava below.
            for (var i = 0; i < 40; i++)
            {
                c.Fill(new Circle(random.NextSingle() * 960, 300 + (random.NextSingle() * 240), 1.5f + random.NextSingle()), Palette.Orange.WithAlpha(0.5f), 2);
            }
        });
        book.Add(SpriteNames.Level5CragsFar, 1024, 300, c => WorldRecipes.Hills(c, Palette.Hex("4A2A4F"), 120, [(3, 50f, 0.4f), (8, 22f, 1.7f), (17, 8f, 0.9f)], false), Bottom);
        book.Add(SpriteNames.LavaSurface, 512, 160, Lava, new Vector2(0.5f, 1f));
        book.Add(SpriteNames.Level5CragsNear, 1024, 260, c => WorldRecipes.Hills(c, Palette.Hex("3A2330"), 100, [(4, 36f, 2.4f), (9, 16f, 0.2f), (19, 6f, 1.1f)], false), Bottom);
    }

    // A band of molten rock: a bright crust-broken top, glowing deeper down; its top tiles sideways.
    private static void Lava(PixelCanvas c)
    {
        static float Top(float x) => 24 + (6 * MathF.Sin(x / 512 * 4 * MathF.Tau));
        var lava = new HeightField(Top, c.Area);
        c.Fill(lava, LinearGradient.Vertical(c.Area, Palette.Hex("FFE27A"), Palette.Hex("FF8A2A"), Palette.Hex("C4301E")));
        c.Fill(new HeightField(Top, c.Area).Subtract(new HeightField(x => Top(x) + 6, c.Area)), Palette.White.WithAlpha(0.75f), 2);
        for (var x = 40; x < 512; x += 110)
        {
            c.Fill(new Capsule(x, 62 + (x % 3 * 14), x + 40, 64 + (x % 3 * 14), 6), Palette.Hex("5A2020").WithAlpha(0.55f), 2);
        }
    }
}
