/*
 * Adds menu icons and larger menu pictures to the recipe book. Each icon is one merged shape with
 * a colour, handed to the shared icon helper, so holes and slashes must be worked into the shape
 * itself. The other sprites are painted directly in layers, back to front, through their own
 * callbacks. Angles run in degrees from the right and clockwise on screen, since y grows downward:
 * 180 to 360 is an upper half, as in the helmets, and 20 to 160 a smile.
 */
namespace Triform.Game.Content;

/// <summary>The menu's extra icons, the focus ring, the empty key slot, the phone, the fire chief and the fuel pump.</summary>
internal static class FrontendRecipes
{
    public static void Register(RecipeBook book)
    {
        Shape gear = new Circle(70, 66, 30);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            // Each tooth is a capsule from the centre to 38 out, its round end reaching 46. Steps
            // are 45 degrees, so i = 1 ends near (97, 93).
            gear = gear.Union(new Capsule(70, 66, 70 + (38 * MathF.Cos(a)), 66 + (38 * MathF.Sin(a)), 8));
        }
        // The hole is cut after all the teeth are joined; they start at the centre and would fill
        // it again.
        IconRecipes.Add(book, SpriteNames.IconGear, Palette.Purple, gear.Subtract(new Circle(70, 66, 12)));
        IconRecipes.Add(book, SpriteNames.IconNoAds, Palette.Orange,
            new Arc(70, 66, 34, 9).Union(new Capsule(46, 42, 94, 90, 5)).Union(new RoundRect(54, 56, 32, 20, 4).Subtract(new RoundRect(60, 61, 20, 10, 2))));
        // The arc leaves 240 to 300 degrees open, a gap centred on the top, and the bar drops
        // through it.
        IconRecipes.Add(book, SpriteNames.IconPower, Palette.Red, new Arc(70, 70, 30, 10, -60, 240).Union(new Capsule(70, 30, 70, 62, 6)));
        IconRecipes.Add(book, SpriteNames.IconMusic, Palette.Cyan, Note());
        IconRecipes.Add(book, SpriteNames.IconMusicOff, Palette.Grey, Note().Union(new Capsule(40, 40, 100, 94, 5)));
        IconRecipes.Add(book, SpriteNames.IconScreen, Palette.Blue,
            new RoundRect(36, 40, 68, 46, 6).Subtract(new RoundRect(44, 48, 52, 30, 3)).Union(new Capsule(70, 86, 70, 96, 5)).Union(new Capsule(54, 98, 86, 98, 5)));
        IconRecipes.Add(book, SpriteNames.IconKeys, Palette.Yellow,
            new Arc(54, 66, 16, 8).Union(new Capsule(68, 66, 104, 66, 5)).Union(new Capsule(92, 66, 92, 80, 4)).Union(new Capsule(102, 66, 102, 78, 4)));
        book.Add(SpriteNames.FocusRing, 400, 160, c =>
        {
            var ring = new RoundRect(8, 8, 384, 144, 56);
            c.Glow(ring.Outline(10), 8, Palette.Yellow.WithAlpha(0.55f));
            c.Stroke(ring, 10, Palette.Yellow);
            // Shrinking the ring by 7 sets the thin white line toward the inner side of the yellow
            // stroke.
            c.Stroke(ring.Grow(-7), 3, Palette.White.WithAlpha(0.8f));
        });
        book.Add(SpriteNames.KeySlot, 96, 52, c =>
        {
            c.Fill(KeyShape().Grow(3), Palette.Ink.WithAlpha(0.45f));
            c.Fill(KeyShape(), Palette.Hex("5A5478"));
        });
        book.Add(SpriteNames.Phone, 300, 420, Phone);
        book.Add(SpriteNames.FireChief, 300, 400, FireChief);
        book.Add(SpriteNames.FuelPump, 260, 420, Pump);
    }

    /// <summary>
    /// Shared by the music icon and its crossed-out twin, so both change together.
    /// </summary>
    private static Shape Note() =>
        new Circle(52, 88, 13).Union(new Circle(92, 80, 13)).Union(new Capsule(62, 88, 62, 40, 5)).Union(new Capsule(102, 80, 102, 32, 5))
            .Union(new Capsule(62, 40, 102, 32, 7));

    /// <summary>
    /// The bow's hole is cut before the shaft is added. It ends at x 32 and the shaft's round end
    /// starts at 33, so the hole stays whole.
    /// </summary>
    private static Shape KeyShape() =>
        new Circle(24, 26, 20).Subtract(new Circle(24, 26, 8)).Union(new Capsule(40, 26, 88, 26, 7)).Union(new Capsule(74, 26, 74, 42, 5)).Union(new Capsule(86, 26, 86, 40, 5));

    private static void Phone(PixelCanvas c)
    {
        var body = new RoundRect(50, 20, 200, 380, 36);
        c.DropShadow(body, 10);
        c.Toon(body, Palette.Hex("3B3560"), 7);
        var screen = new RoundRect(70, 60, 160, 270, 14);
        c.Fill(screen, LinearGradient.Vertical(screen.Bounds, Palette.Hex("FF8A5B"), Palette.Hex("F2554B")));
        // A helmet on the caller's picture: the fire brigade is on the line.
        c.Toon(new Circle(150, 160, 44), Palette.Hex("FFD9B8"), 5);
        // Painted after the face, so that the helmet covers its crown.
        c.Toon(new Arc(150, 150, 48, 22, 180, 360).Union(new RoundRect(96, 140, 108, 16, 8)), Palette.Yellow, 5);
        c.Fill(new Circle(136, 164, 5).Union(new Circle(164, 164, 5)), Palette.Ink);
        c.Fill(new Arc(150, 176, 14, 4, 20, 160), Palette.Ink);
        c.Toon(new Circle(110, 290, 22), Palette.Green, 4);
        c.Toon(new Circle(190, 290, 22), Palette.Red, 4);
        c.Fill(new Capsule(128, 356, 172, 356, 6), Palette.Steel);
        for (var i = 0; i < 3; i++)
        {
            // Ringing waves at radii 120, 142 and 164, each 4 degrees shorter at both ends and
            // 0.25 fainter: 200 to 250, 204 to 246, 208 to 242. The next line mirrors them about
            // 270, straight up, so change both together.
            c.Fill(new Arc(150, 190, 120 + (i * 22), 6, 200 + (i * 4), 250 - (i * 4)), Palette.Yellow.WithAlpha(0.9f - (i * 0.25f)));
            c.Fill(new Arc(150, 190, 120 + (i * 22), 6, 290 + (i * 4), 340 - (i * 4)), Palette.Yellow.WithAlpha(0.9f - (i * 0.25f)));
        }
    }

    private static void FireChief(PixelCanvas c)
    {
        var coat = new RoundRect(60, 210, 180, 180, 50);
        c.DropShadow(coat, 8);
        c.Toon(coat, Palette.Red, 6);
        c.Fill(new RoundRect(70, 290, 160, 16, 4), Palette.Yellow);
        c.Fill(new RoundRect(70, 330, 160, 16, 4), Palette.Yellow);
        // The head overlaps the coat's top by 10 and is painted over it; the helmet then covers
        // the head's crown.
        c.Toon(new Circle(150, 150, 70), Palette.Hex("FFD9B8"), 6);
        c.Toon(new Arc(150, 130, 80, 34, 180, 360).Union(new RoundRect(56, 118, 188, 22, 11)), Palette.Yellow, 6);
        c.Toon(Star.Shape(150, 90, 20, 9), Palette.Red, 3);
        c.Fill(new Circle(124, 160, 8).Union(new Circle(176, 160, 8)), Palette.Ink);
        c.Fill(new Capsule(118, 196, 182, 196, 10), Palette.Hex("8A5A3C"));
        c.Fill(new Arc(150, 204, 18, 5, 20, 160), Palette.Ink);
    }

    private static void Pump(PixelCanvas c)
    {
        var body = new RoundRect(40, 60, 150, 340, 24);
        c.DropShadow(body, 8);
        c.Toon(body, Palette.Red, 6);
        c.Toon(new RoundRect(30, 30, 170, 50, 18), Palette.Darken(Palette.Red, 0.25f), 6);
        var dial = new RoundRect(62, 100, 106, 80, 12);
        c.Toon(dial, Palette.Cream, 5);
        c.Fill(new Capsule(115, 165, 140, 120, 4), Palette.Ink);
        c.Fill(new RoundRect(62, 200, 106, 20, 6), Palette.Yellow);
        c.Toon(new RoundRect(20, 390, 190, 24, 10), Palette.SteelDark, 5);
        // The hose arches from (174, 260), on the pump's body, to (246, 260), and the capsule
        // carries its left end down. The nozzle painted next covers the right end.
        c.Fill(new Arc(210, 260, 36, 12, 180, 360).Union(new Capsule(174, 260, 174, 300, 6)), Palette.Rubber);
        c.Toon(new RoundRect(224, 240, 30, 80, 10), Palette.Steel, 4);
    }
}
