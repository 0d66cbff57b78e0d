using System.Numerics;

namespace Triform.Game.Content;

/// <summary>Level 5's volcanic badlands under a smouldering night sky: the last stretch before the boss.</summary>
internal static class Level5Recipes
{
    private static readonly Vector2 Bottom = new(0.5f, 0);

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
        book.Add(SpriteNames.Level5CragsNear, 1024, 260, c => WorldRecipes.Hills(c, Palette.Hex("3A2330"), 100, [(4, 36f, 2.4f), (9, 16f, 0.2f), (19, 6f, 1.1f)], false), Bottom);
    }
}
