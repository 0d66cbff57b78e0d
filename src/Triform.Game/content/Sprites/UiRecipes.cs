/*
 * Registers the interface sprites and holds the drawing helpers they share. Register only stores
 * delegates; the helpers run later, when a recipe is drawn, and work in that sprite's own pixels
 * with y growing downwards. Raised serves buttons and level tiles, ArrowDisc the round controls,
 * Counter the two counters, and Lock both the padlock sprite and the locked tile. Helpers paint
 * from back to front, usually shadow, outline, faces and gloss, so their calls cannot be reordered
 * freely.
 */
using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>Buttons, pedals, panels, bars, counters, level tiles and the logo, sized for a 1920x1080 canvas.</summary>
internal static class UiRecipes
{
    /// <summary>
    /// Pivot at the middle of the left edge: a bar stretched or shrunk in width keeps its left end
    /// in place.
    /// </summary>
    private static readonly Vector2 Left = new(0, 0.5f);

    public static void Register(RecipeBook book)
    {
        foreach (var (name, colour) in new[]
        {
            (SpriteNames.ButtonGreen, Palette.Green), (SpriteNames.ButtonBlue, Palette.Blue), (SpriteNames.ButtonOrange, Palette.Orange),
            (SpriteNames.ButtonRed, Palette.Red), (SpriteNames.ButtonPurple, Palette.Purple), (SpriteNames.ButtonYellow, Palette.Yellow),
        })
        {
            // The loop gives each lambda its own colour, so drawing later is harmless. Box takes
            // two corners, not a size: this one runs from 8, 6 to 352, 118 and leaves room at the
            // edges for outline and shadow.
            book.Add(name, 360, 130, c => Raised(c, new Box(8, 6, 352, 118), 40, colour));
        }
        book.Add(SpriteNames.PedalGas, 170, 250, c => Pedal(c, new Box(14, 10, 156, 238), Palette.Green, true));
        book.Add(SpriteNames.PedalBrake, 220, 170, c => Pedal(c, new Box(12, 10, 208, 158), Palette.Red, false));
        book.Add(SpriteNames.ArrowUp, 150, 150, c => Arrow(c, true));
        book.Add(SpriteNames.ArrowDown, 150, 150, c => Arrow(c, false));
        book.Add(SpriteNames.HintArrow, 120, 150, HintArrow);
        book.Add(SpriteNames.HintArrowRight, 150, 120, HintArrowRight);
        book.Add(SpriteNames.Panel, 900, 620, Panel);
        book.Add(SpriteNames.ProgressFrame, 620, 64, c =>
        {
            var frame = new RoundRect(6, 6, 608, 52, 26);
            c.DropShadow(frame, 4);
            c.Toon(frame, Palette.Hex("3B3560"), 5);
            // This trough measures 592x36 with radius 18, exactly the size and rounding of the
            // bars drawn by Fill, so change them together.
            c.Fill(new RoundRect(14, 14, 592, 36, 18), Palette.Hex("231E3D"));
        });
        book.Add(SpriteNames.ProgressFill, 592, 36, c => Fill(c, Palette.Green), Left);
        book.Add(SpriteNames.BossHealthFill, 592, 36, c => Fill(c, Palette.Red), Left);
        book.Add(SpriteNames.SliderTrack, 520, 40, c =>
        {
            c.Toon(new RoundRect(6, 8, 508, 24, 12), Palette.Hex("3B3560"), 4);
            c.Fill(new RoundRect(12, 14, 496, 8, 4), Palette.Hex("231E3D"));
        });
        book.Add(SpriteNames.SliderKnob, 72, 72, c =>
        {
            var knob = new Circle(36, 34, 28);
            c.DropShadow(knob, 3);
            c.Toon(knob, Palette.Yellow);
            c.Gloss(knob, 5);
        });
        book.Add(SpriteNames.Star, 110, 110, c =>
        {
            // The first point faces straight up with its tip at y 8, which is 58 - 50. StarEmpty
            // repeats these numbers so that both stars cover the same spot.
            var star = Star.Shape(55, 58, 50, 22);
            c.Glow(star, 8, Palette.Yellow.WithAlpha(0.4f));
            c.Toon(star, Palette.Gold, 5);
            c.Gloss(star, 6, 0.45f);
        });
        book.Add(SpriteNames.StarEmpty, 110, 110, c =>
        {
            var star = Star.Shape(55, 58, 50, 22);
            // A wider ink shape under the grey star stands in for an outline, with the same width
            // of 5 that the gold star gets.
            c.Fill(star.Grow(5), Palette.Ink.WithAlpha(0.8f), 1.6f);
            c.Fill(star, Palette.Hex("5A5478"));
        });
        book.Add(SpriteNames.Lock, 100, 124, c => Lock(c, 0, 0, 1));
        book.Add(SpriteNames.CoinCounter, 300, 90, c =>
        {
            // The pill goes first because the coin overlaps its left end.
            Counter(c);
            PickupRecipes.Coin(c, 44, 45, 34);
        });
        book.Add(SpriteNames.KeyCounter, 300, 90, c =>
        {
            Counter(c);
            c.Toon(new Circle(44, 45, 36), Palette.Hex("5B4FA8"), 4);
            PickupRecipes.Key(c, 2, 20);
        });
        book.Add(SpriteNames.LevelTile, 240, 240, c => Raised(c, new Box(10, 8, 230, 222), 44, Palette.Blue));
        book.Add(SpriteNames.LevelTileDone, 240, 240, c =>
        {
            Raised(c, new Box(10, 8, 230, 222), 44, Palette.Green);
            c.Toon(Star.Shape(196, 44, 30, 13), Palette.Gold, 4);
        });
        book.Add(SpriteNames.LevelTileLocked, 240, 240, c =>
        {
            Raised(c, new Box(10, 8, 230, 222), 44, Palette.Grey);
            // An offset of 70 puts the padlock's middle, 50 from its left, at x 120, the centre of
            // the tile.
            Lock(c, 70, 50, 1f);
        });
        // The shape overhangs the canvas at the top and both sides, so only its lower edge at y
        // 120 can be seen, and the gradient fades to nothing at 128.
        book.Add(SpriteNames.HudBar, 1920, 128, c =>
            c.Fill(new RoundRect(-40, -60, 2000, 180, 50), LinearGradient.Vertical(new Box(0, 0, 0, 128), Palette.Ink.WithAlpha(0.6f), Palette.Ink.WithAlpha(0.35f), Palette.Ink.WithAlpha(0)), 8));
        book.Add(SpriteNames.SpeechBubble, 440, 260, c =>
        {
            // The tail starts at y 180, inside the body that ends at 200, so the union has one
            // outline with no line across the joint.
            var bubble = new RoundRect(10, 10, 420, 190, 70).Union(Polygon.Of(110, 180, 190, 180, 80, 250).Grow(4));
            c.DropShadow(bubble, 6);
            c.Toon(bubble, Palette.White, 6);
        });
        book.Add(SpriteNames.Logo, 960, 340, Logo.Draw);
    }

    /// <summary>A chunky button: a face over a darker base, with a shadow beneath.</summary>
    public static void Raised(PixelCanvas c, Box area, float radius, Color colour)
    {
        // Face and base are the same shape 12 pixels apart and together fill the area. For a
        // button the face spans y 6 to 106 and the base 18 to 118, so a 12-pixel strip of base
        // shows below.
        var face = new RoundRect(area.MinX, area.MinY, area.Width, area.Height - 12, radius);
        var baseShape = new RoundRect(area.MinX, area.MinY + 12, area.Width, area.Height - 12, radius);
        var all = face.Union(baseShape);
        c.DropShadow(all, 6);
        // Outlining the union rather than each shape keeps ink from running between face and base.
        c.Fill(all.Grow(Cartoon.Line), Palette.Ink, 1.6f);
        c.Fill(baseShape, Palette.Darken(colour, 0.35f));
        c.Fill(face, Cartoon.Shade(face.Bounds, Palette.Lighten(colour, 0.05f)));
        c.Gloss(face, 8, 0.4f);
    }

    /// <summary>
    /// The tall pedal gets six ridges and the wide one four; the rest follows from the area passed
    /// in.
    /// </summary>
    private static void Pedal(PixelCanvas c, Box area, Color accent, bool tall)
    {
        var plate = new RoundRect(area.MinX, area.MinY, area.Width, area.Height, 28);
        c.DropShadow(plate, 8);
        c.Toon(plate, Palette.Steel, 6);
        var ridges = tall ? 6 : 4;
        for (var i = 0; i < ridges; i++)
        {
            // Ridges start 44 below the top, clear of the coloured band that ends at 30. The tall
            // pedal, 228 high, spaces them by 158 / 6, about 26 pixels.
            var y = area.MinY + 44 + (i * (area.Height - 70) / ridges);
            c.Toon(new Capsule(area.MinX + 26, y, area.MaxX - 26, y, 6), Palette.SteelDark, 3);
        }
        var band = new RoundRect(area.MinX + 10, area.MinY + 8, area.Width - 20, 22, 11);
        c.Fill(band, Cartoon.Shade(band.Bounds, accent));
        c.Gloss(plate, 10, 0.3f);
    }

    private static void Arrow(PixelCanvas c, bool up)
    {
        // The tip lies above the wings for up and below them for down, 48 pixels apart either way,
        // so both arrows have the same size.
        var tip = up ? 40 : 104;
        var wing = up ? 88 : 56;
        ArrowDisc(c, new Capsule(75, tip, 45, wing, 10).Union(new Capsule(75, tip, 105, wing, 10)));
    }

    /// <summary>A bold golden arrow pointing down at a control: no disc, so it never passes for one.</summary>
    private static void HintArrow(PixelCanvas c)
    {
        var arrow = new RoundRect(40, 10, 40, 78, 10).Union(Polygon.Of(10, 72, 110, 72, 60, 138));
        c.DropShadow(arrow, 5);
        c.Toon(arrow, Palette.Yellow, 6);
        c.Fill(new RoundRect(48, 18, 10, 56, 5), Palette.White.WithAlpha(0.4f));
    }

    /// <summary>The hint arrow turned to point right, at a tray beside the words.</summary>
    private static void HintArrowRight(PixelCanvas c)
    {
        // Each coordinate is the downward arrow's with x and y exchanged, for example the tip 60,
        // 138 becomes 138, 60. A change to one arrow must be mirrored in the other.
        var arrow = new RoundRect(10, 40, 78, 40, 10).Union(Polygon.Of(72, 10, 72, 110, 138, 60));
        c.DropShadow(arrow, 5);
        c.Toon(arrow, Palette.Yellow, 6);
        c.Fill(new RoundRect(18, 48, 56, 10, 5), Palette.White.WithAlpha(0.4f));
    }

    /// <summary>A round blue 150x150 control with a white glyph on it.</summary>
    public static void ArrowDisc(PixelCanvas c, Shape glyph)
    {
        // The centre is fixed, so callers must give glyph points in the 150x150 canvas, placed
        // around 75, 72.
        var disc = new Circle(75, 72, 62);
        c.DropShadow(disc, 6);
        c.Fill(disc.Grow(Cartoon.Line), Palette.Ink.WithAlpha(0.85f), 1.6f);
        c.Fill(disc, Cartoon.Shade(disc.Bounds, Palette.Blue.WithAlpha(0.9f)));
        c.Gloss(disc, 8);
        c.Toon(glyph, Palette.White, 4);
    }

    private static void Panel(PixelCanvas c)
    {
        var panel = new RoundRect(14, 14, 872, 590, 50);
        c.DropShadow(panel, 12, 0.35f);
        c.Toon(panel, Palette.Cream, 7);
        // The second rectangle squares off the header's lower corners, both ending at y 124, and
        // the intersection keeps the blue inside the panel's rounded top.
        c.Fill(new RoundRect(14, 14, 872, 110, 50).Union(new RoundRect(14, 70, 872, 54, 0)).Intersect(panel), Cartoon.Shade(new Box(0, 14, 0, 124), Palette.Blue));
        c.Fill(new RoundRect(14, 120, 872, 6, 0), Palette.Ink.WithAlpha(0.5f));
        c.Stroke(new RoundRect(34, 144, 832, 440, 30), 3, Palette.Darken(Palette.Cream, 0.12f));
    }

    private static void Fill(PixelCanvas c, Color colour)
    {
        var bar = new RoundRect(0, 0, 592, 36, 18);
        c.Fill(bar, Cartoon.Shade(bar.Bounds, colour));
        // Stripes are 16 wide and lean 32 to the right. Starting at -20 fills the upper left
        // corner, where the first one ends at x 12, and the intersection trims them at the round
        // ends.
        for (var x = -20; x < 600; x += 36)
        {
            c.Fill(Polygon.Of(x, 36, x + 16, 36, x + 32, 0, x + 16, 0).Intersect(bar), Palette.White.WithAlpha(0.18f));
        }
        c.Fill(new RoundRect(10, 5, 572, 9, 4.5f), Palette.White.WithAlpha(0.45f), 2);
    }

    /// <summary>
    /// Places the padlock's 100x124 drawing at x, y, scaled by s. Outline widths and gloss are not
    /// scaled, so ink looks heavier on a small lock.
    /// </summary>
    public static void Lock(PixelCanvas c, float x, float y, float s)
    {
        // The half ring gets straight legs that reach y 60, past the body's top at 54, so the body
        // painted next hides their ends.
        c.Toon(new Arc(x + (50 * s), y + (48 * s), 26 * s, 12 * s, 180, 360).Union(new Capsule(x + (24 * s), y + (48 * s), x + (24 * s), y + (60 * s), 6 * s))
            .Union(new Capsule(x + (76 * s), y + (48 * s), x + (76 * s), y + (60 * s), 6 * s)), Palette.Steel, 4);
        var body = new RoundRect(x + (12 * s), y + (54 * s), 76 * s, 62 * s, 16 * s);
        c.Toon(body, Palette.Gold, 5);
        c.Gloss(body, 5);
        c.Fill(new Circle(x + (50 * s), y + (78 * s), 8 * s).Union(new Capsule(x + (50 * s), y + (80 * s), x + (50 * s), y + (98 * s), 4 * s)), Palette.Ink);
    }

    private static void Counter(PixelCanvas c)
    {
        var pill = new RoundRect(40, 16, 250, 60, 30);
        c.DropShadow(pill, 4);
        c.Fill(pill.Grow(4), Palette.Ink, 1.6f);
        c.Fill(pill, LinearGradient.Vertical(pill.Bounds, Palette.Hex("4A4380"), Palette.Hex("2F2A57")));
        c.Fill(new RoundRect(60, 22, 210, 10, 5), Palette.White.WithAlpha(0.15f), 2);
    }
}
