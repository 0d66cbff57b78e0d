/*
 * Registers the six repair tools, each as a lambda that paints on a 160x160 canvas when its recipe
 * is drawn. Parts are layered from back to front, so a later part hides the joint of an earlier
 * one. Parts that should share a single ink outline are joined with Union before they go to Toon.
 */
namespace Triform.Game.Content;

/// <summary>The six repair tools, one sprite per tool kind.</summary>
internal static class ToolRecipes
{
    public static void Register(RecipeBook book)
    {
        book.Add(SpriteNames.ToolRanch, 160, 160, c =>
        {
            // The notch and the hole are cut before the handle is joined on, so they bite into the
            // jaw alone. The jaw keeps its own variable because the gloss goes on it and not on
            // the handle.
            var jaw = new Circle(116, 44, 30).Subtract(new RoundRect(104, 2, 24, 44, 4, 45)).Subtract(new Circle(116, 44, 10));
            c.Toon(new Capsule(40, 120, 104, 56, 12).Union(jaw), Palette.Steel);
            // The grip lies on the handle's own line, where x + y is 160 at both ends, and is
            // slightly thicker, so it wraps the lower end completely.
            c.Toon(new Capsule(36, 124, 74, 86, 14), Palette.Red);
            c.Gloss(jaw, 4);
        });
        book.Add(SpriteNames.ToolHammer, 160, 160, c =>
        {
            c.Toon(new Capsule(46, 136, 104, 56, 10), Palette.Wood);
            var head = new RoundRect(76, 20, 80, 40, 10, 45);
            c.Toon(head, Palette.SteelDark);
            c.Gloss(head, 4);
        });
        book.Add(SpriteNames.ToolAir, 160, 160, c =>
        {
            // The hose comes first so that the pump body covers the end that runs behind it.
            c.Fill(new Arc(96, 110, 40, 7, 0, 120), Palette.Rubber);
            c.Toon(new Capsule(40, 22, 100, 22, 7), Palette.SteelDark, 4);
            c.Toon(new Capsule(70, 22, 70, 44, 5), Palette.Steel, 4);
            var body = new RoundRect(48, 40, 44, 100, 14);
            c.Toon(body, Palette.Red);
            c.Gloss(body, 4);
            c.Toon(new Circle(70, 82, 14), Palette.White, 3);
            c.Fill(new Capsule(70, 82, 78, 74, 2), Palette.Red);
            c.Toon(new RoundRect(36, 136, 68, 14, 6), Palette.SteelDark, 4);
        });
        book.Add(SpriteNames.ToolWax, 160, 160, c =>
        {
            var tub = new RoundRect(30, 70, 100, 70, 20);
            c.Toon(tub, Palette.Yellow);
            c.Toon(new Ellipse(80, 70, 52, 16), Palette.Hex("FFE98A"), 5);
            c.Fill(new Ellipse(80, 68, 38, 9), Palette.White.WithAlpha(0.8f));
            c.Fill(new RoundRect(44, 96, 72, 26, 8), Palette.Blue);
            // Centred on the label, which spans x 44 to 116 and y 96 to 122.
            c.Fill(Star.Shape(80, 109, 10, 4), Palette.White);
            c.Toon(new Ellipse(112, 34, 30, 18), Palette.Cyan, 4);
        });
        book.Add(SpriteNames.ToolBrush, 160, 160, c =>
        {
            c.Toon(new Capsule(38, 128, 90, 76, 9), Palette.Blue);
            var head = new RoundRect(86, 22, 44, 72, 10, 45);
            c.Toon(head, Palette.Wood);
            for (var i = 0; i < 6; i++)
            {
                // Moves each bristle 10 right and 10 down, which follows the slant of the head
                // turned by 45 degrees.
                var o = i * 10;
                c.Fill(new Capsule(92 + o, 32 + o, 108 + o, 16 + o, 3), Palette.Hex("F3E1B8"));
            }
        });
        book.Add(SpriteNames.ToolPetrol, 160, 160, c =>
        {
            // Spout to the upper left: the can pours toward the left.
            c.Toon(new Capsule(54, 40, 22, 16, 7), Palette.SteelDark, 4);
            // Growing the polygon by 6 rounds its corners and also widens the can, from x 40..132
            // to 34..138.
            var can = Polygon.Of(132, 44, 64, 36, 40, 60, 40, 144, 132, 144).Grow(6);
            c.Toon(can, Palette.Red);
            // Cutting a thinner, shorter capsule out of the first leaves a ring, which reads as
            // the handle's opening.
            c.Fill(new Capsule(116, 60, 76, 60, 7).Subtract(new Capsule(108, 60, 84, 60, 2)), Palette.Darken(Palette.Red, 0.35f));
            c.Fill(new Capsule(112, 90, 60, 130, 5).Union(new Capsule(60, 90, 112, 130, 5)), Palette.Darken(Palette.Red, 0.25f));
            c.Gloss(can, 6);
        });
    }
}
