using System.Numerics;

namespace Triform.Game.Content;

/// <summary>Level 2's red-rock canyon at dusk: an orange-to-violet sky, mesas, and the water surfaces.</summary>
internal static class Level2Recipes
{
    private static readonly Vector2 Bottom = new(0.5f, 0);

    public static void Register(RecipeBook book)
    {
        book.Add(SpriteNames.Level2Sky, 960, 540, c =>
            c.Flood(LinearGradient.Vertical(c.Area, Palette.Hex("5B3C8F"), Palette.Hex("C25E7A"), Palette.Hex("FF9E5E"), Palette.Hex("FFD08A"))));
        book.Add(SpriteNames.Level2HillsFar, 1024, 300, c => WorldRecipes.Hills(c, Palette.Hex("9A5A7E"), 120, [(2, 36f, 0.4f), (6, 22f, 1.7f), (16, 5f, 0.9f)], false), Bottom);
        book.Add(SpriteNames.Level2HillsNear, 1024, 260, c => WorldRecipes.Hills(c, Palette.Hex("C8764A"), 120, [(3, 26f, 1.1f), (8, 14f, 2.6f), (20, 3f, 0.2f)], false), Bottom);
        book.Add(SpriteNames.WaterSurface, 512, 160, Water, new Vector2(0.5f, 1f));
    }

    // A band of water whose wavy top tiles sideways.
    private static void Water(PixelCanvas c)
    {
        static float Top(float x) => 22 + (8 * MathF.Sin(x / 512 * 6 * MathF.Tau));
        var water = new HeightField(Top, c.Area);
        c.Fill(water, LinearGradient.Vertical(c.Area, Palette.Hex("7FE0FF").WithAlpha(0.9f), Palette.Hex("2F8FD8").WithAlpha(0.85f), Palette.Hex("1D5FA8").WithAlpha(0.9f)));
        c.Fill(new HeightField(Top, c.Area).Subtract(new HeightField(x => Top(x) + 7, c.Area)), Palette.White.WithAlpha(0.7f), 2);
        for (var x = 30; x < 512; x += 90)
        {
            c.Fill(new Capsule(x, 70, x + 34, 70, 3), Palette.White.WithAlpha(0.35f), 2);
        }
    }
}
