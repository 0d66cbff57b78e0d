/*
 * Builds the round icon buttons, each on a 140 by 140 canvas. Register hands Add a name, a button
 * colour and a glyph composed from simple shapes, and Add wraps them in a drawing callback that
 * paints one common two-disc button beneath the glyph. The glyph is filled white in a single step,
 * so parts subtracted from it show the button face.
 */
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>Round icon buttons: body switches, pause, play, back, home, close, sound.</summary>
internal static class IconRecipes
{
    public static void Register(RecipeBook book)
    {
        Add(book, SpriteNames.IconRobot, Palette.Blue,
            new RoundRect(42, 48, 56, 42, 14).Union(new Capsule(70, 48, 70, 34, 4)).Union(new Circle(70, 32, 7)).Subtract(new Circle(58, 68, 7)).Subtract(new Circle(82, 68, 7)));
        // The wheel arches (13) are cut before the smaller wheels (9) are joined, which leaves a 4
        // pixel gap round each wheel; subtracting last would remove the wheels too.
        Add(book, SpriteNames.IconCar, Palette.Red,
            new RoundRect(28, 62, 84, 26, 12).Union(Polygon.Of(46, 64, 58, 46, 84, 46, 98, 64).Grow(4)).Subtract(new Circle(48, 90, 13)).Subtract(new Circle(92, 90, 13))
                .Union(new Circle(48, 90, 9)).Union(new Circle(92, 90, 9)));
        Add(book, SpriteNames.IconBike, Palette.Orange,
            new Arc(42, 84, 15, 7).Union(new Arc(98, 84, 15, 7)).Union(new Capsule(42, 84, 66, 62, 4)).Union(new Capsule(66, 62, 86, 62, 4))
                .Union(new Capsule(98, 84, 86, 50, 4)).Union(new Capsule(80, 50, 94, 48, 5)).Union(new Capsule(56, 56, 72, 56, 5)));
        Add(book, SpriteNames.IconPause, Palette.Pink, new RoundRect(46, 38, 18, 56, 6).Union(new RoundRect(76, 38, 18, 56, 6)));
        Add(book, SpriteNames.IconPlay, Palette.Green, Polygon.Of(58, 42, 96, 66, 58, 90).Grow(6));
        Add(book, SpriteNames.IconBack, Palette.Blue, new Capsule(48, 66, 96, 66, 8).Union(new Capsule(48, 66, 68, 46, 8)).Union(new Capsule(48, 66, 68, 86, 8)));
        // The door ends at 74 + 24 = 98, below the wall's end at 96, so the cut runs out through
        // the bottom edge.
        Add(book, SpriteNames.IconHome, Palette.Purple,
            Polygon.Of(70, 34, 104, 64, 36, 64).Grow(4).Union(new RoundRect(46, 60, 48, 36, 5)).Subtract(new RoundRect(62, 74, 16, 24, 4)));
        Add(book, SpriteNames.IconClose, Palette.Red, new Capsule(50, 46, 90, 86, 8).Union(new Capsule(90, 46, 50, 86, 8)));
        Add(book, SpriteNames.IconSound, Palette.Cyan, Speaker().Union(new Arc(72, 66, 14, 6, -50, 50)).Union(new Arc(72, 66, 28, 6, -50, 50)));
        Add(book, SpriteNames.IconSoundOff, Palette.Grey, Speaker().Union(new Capsule(84, 54, 104, 78, 5)).Union(new Capsule(104, 54, 84, 78, 5)));
    }

    /// <summary>
    /// The cone's mouth is at x 72 and spans y 38 to 94, so its middle, 66, is the centre the sound
    /// arcs use.
    /// </summary>
    private static Shape Speaker() => new RoundRect(36, 54, 18, 24, 4).Union(Polygon.Of(48, 56, 72, 38, 72, 94, 48, 76).Grow(2));

    internal static void Add(RecipeBook book, string name, Color colour, Shape glyph) => book.Add(name, 140, 140, c =>
    {
        var face = new Circle(70, 64, 58);
        var baseDisc = new Circle(70, 72, 58);
        c.DropShadow(baseDisc, 5);
        // Inking both discs as one union keeps the outline on the outside only. The darker base
        // then covers the ink, and the face, 8 pixels higher, leaves a crescent of base visible as
        // the button's rim.
        c.Fill(face.Union(baseDisc).Grow(Cartoon.Line), Palette.Ink, 1.6f);
        c.Fill(baseDisc, Palette.Darken(colour, 0.35f));
        c.Fill(face, Cartoon.Shade(face.Bounds, colour));
        c.Gloss(face, 7, 0.35f);
        c.Shadow(glyph, 0, 4, 2, Palette.Ink.WithAlpha(0.4f));
        c.Fill(glyph, Palette.White);
    });
}
