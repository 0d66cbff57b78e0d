/*
 * Registers a square icon and paints it back to front on one canvas: sky tile, wheel, letter, then
 * eye. Later fills cover earlier ones, so the order of the groups decides the overlaps. The
 * coordinates are absolute for a 256 canvas and do not follow the size constant.
 */
namespace Triform.Game.Content;

/// <summary>The game's icon: the title's chunky "T" on a sky tile, with a wheel and a robot eye.</summary>
internal static class AppIconRecipe
{
    public const int Size = 256;

    public static void Register(RecipeBook book) => book.Add(SpriteNames.AppIcon, Size, Size, Draw);

    private static void Draw(PixelCanvas c)
    {
        var tile = new RoundRect(10, 10, 236, 236, 58);
        c.Fill(tile.Grow(4), Palette.Ink, 1.6f);
        c.Fill(tile, LinearGradient.Vertical(tile.Bounds, Palette.Lighten(Palette.Cyan, 0.35f), Palette.Blue, Palette.Darken(Palette.Blue, 0.25f)));
        c.Gloss(tile, 10, 0.3f);

        var wheel = new Arc(176, 176, 40, 20);
        var hub = new Circle(176, 176, 10);
        c.Shadow(wheel.Union(hub), 0, 6, 5, Palette.Ink.WithAlpha(0.35f));
        c.Fill(wheel.Union(hub).Grow(5), Palette.Ink, 1.6f);
        c.Fill(wheel, Cartoon.Shade(wheel.Bounds, Palette.Grey));
        c.Fill(hub, Palette.Yellow);

        // Two capsules meet at height 66 and merge into the T. Growing it by 9 in white, then by 4
        // in ink, leaves a white band 5 wide outside the dark line.
        var letter = new Capsule(58, 66, 170, 66, 24).Union(new Capsule(114, 66, 114, 196, 24));
        c.Shadow(letter.Grow(8), 0, 10, 7, Palette.Ink.WithAlpha(0.4f));
        c.Fill(letter.Grow(9), Palette.White, 1.6f);
        c.Fill(letter.Grow(4), Palette.Ink, 1.6f);
        c.Fill(letter, Cartoon.Shade(letter.Bounds, Palette.Red));
        c.Gloss(letter, 6, 0.45f);

        var eye = new Circle(196, 70, 16);
        c.Fill(eye.Grow(4), Palette.Ink, 1.6f);
        c.Fill(eye, Palette.White);
        c.Fill(new Circle(200, 70, 7), Palette.Ink);
    }
}
