using System.Numerics;

namespace Triform.Game.Content;

/// <summary>Level 3's pine valley in the morning: a mint-to-gold sky over blue ridges and green slopes.</summary>
internal static class Level3Recipes
{
    private static readonly Vector2 Bottom = new(0.5f, 0);

    public static void Register(RecipeBook book)
    {
        book.Add(SpriteNames.Level3Sky, 960, 540, c =>
            c.Flood(LinearGradient.Vertical(c.Area, Palette.Hex("3FA7C9"), Palette.Hex("8FD9C8"), Palette.Hex("D8F2B0"), Palette.Hex("FFE9A8"))));
        book.Add(SpriteNames.Level3HillsFar, 1024, 300, c => WorldRecipes.Hills(c, Palette.Hex("4F7FA8"), 120, [(3, 40f, 0.7f), (9, 18f, 2.1f), (24, 6f, 0.4f)], false), Bottom);
        book.Add(SpriteNames.Level3HillsNear, 1024, 260, c => WorldRecipes.Hills(c, Palette.Hex("4E9E4A"), 120, [(4, 24f, 0.3f), (10, 12f, 1.9f), (22, 4f, 1.2f)], false), Bottom);
    }
}
