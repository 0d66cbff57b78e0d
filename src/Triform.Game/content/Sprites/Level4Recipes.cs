/*
 * Registers the drawing recipes for the canyon level: sky, mesas, ledge, cactus, the boy and the
 * sprites that go with him. Register binds each name to a canvas size and a callback, and small
 * lambdas supply extra arguments where one method serves two sprites. Mesas draws both the far and
 * the near range from different colours, counts and seeds, and Face draws the head both alone and
 * on top of Boy. Random details use fixed seeds, so they come out the same on each drawing. Within
 * a callback, later fills cover earlier ones.
 */
using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>Level 4's red canyon at dusk: a violet-to-amber sky, rows of mesas, rock ledges and cacti, the stranded boys, their help bubbles and the seats they take once safe.</summary>
internal static class Level4Recipes
{
    private static readonly Vector2 Bottom = new(0.5f, 0);
    private static readonly Color Rock = Palette.Hex("C8643C");
    private static readonly Color Skin = Palette.Hex("F5C29A");
    private static readonly Color Shirt = Palette.Hex("2FA7E8");
    private static readonly Color Cap = Palette.Hex("F2554B");

    public static void Register(RecipeBook book)
    {
        book.Add(SpriteNames.Level4Sky, 960, 540, c =>
        {
            c.Flood(LinearGradient.Vertical(c.Area, Palette.Hex("3B2A6B"), Palette.Hex("8A4FA0"), Palette.Hex("F08A5D"), Palette.Hex("FFC36B")));
            // Stars keep to the top 200 of 540 pixels, where the sky is darkest. Each uses four
            // random numbers in argument order: x, y, radius (1.2 to 2.2) and opacity (0.5 to
            // 0.9). Adding or reordering a draw rearranges the whole sky.
            var random = new Random(11);
            for (var i = 0; i < 40; i++)
            {
                c.Fill(new Circle(random.NextSingle() * 960, random.NextSingle() * 200, 1.2f + random.NextSingle()), Palette.White.WithAlpha(0.5f + (random.NextSingle() * 0.4f)));
            }
        });
        book.Add(SpriteNames.Level4MesasFar, 1024, 300, c => Mesas(c, Palette.Hex("A0527A"), 150, 4, 3), Bottom);
        book.Add(SpriteNames.Level4MesasNear, 1024, 260, c => Mesas(c, Palette.Hex("B8583F"), 110, 3, 8), Bottom);
        book.Add(SpriteNames.CliffLedge, 220, 500, Ledge, Bottom);
        book.Add(SpriteNames.Cactus, 140, 200, Cactus, Bottom);
        book.Add(SpriteNames.StrandedBoy, 160, 240, Boy, Bottom);
        book.Add(SpriteNames.BoyFace, 160, 160, c => Face(c, 80, 88, 60));
        book.Add(SpriteNames.HelpBubble, 260, 170, HelpBubble, new Vector2(0.3f, 1f));
        book.Add(SpriteNames.RescueSeat, 180, 180, Seat);
    }

    // Flat-topped mesas with steep sides; every width divides the strip so it tiles sideways.
    private static void Mesas(PixelCanvas c, Color colour, float top, int count, int seed)
    {
        var random = new Random(seed);
        // The cast keeps the fraction: 1024 / 3 gives a slot of about 341.3 pixels.
        var slot = c.Width / (float)count;
        Shape? range = null;
        for (var i = 0; i < count; i++)
        {
            var left = (i * slot) + (random.NextSingle() * slot * 0.15f);
            // A mesa starts at most 0.15 of a slot in and is at most 0.85 wide, so its flat top
            // stays inside its own slot. Only the feet, 30 pixels wider on each side, can run into
            // a neighbour.
            var width = slot * (0.55f + (random.NextSingle() * 0.3f));
            var y = top + (random.NextSingle() * 70f);
            var mesa = Polygon.Of(left - 30, c.Height, left + 10, y + 20, left + 24, y, left + width - 24, y, left + width - 10, y + 24, left + width + 30, c.Height);
            range = range is null ? mesa : range.Union(mesa);
        }
        // A 40 pixel floor across the full width closes the gaps between the mesas' feet.
        var floor = new RoundRect(0, c.Height - 40, c.Width, 40, 0);
        var all = range!.Union(floor);
        c.Fill(all, LinearGradient.Vertical(new Box(0, top, c.Width, c.Height), Palette.Lighten(colour, 0.2f), colour, Palette.Darken(colour, 0.2f)));
        // Rock layers run the full width but are clipped to the rock, so none crosses the sky
        // between mesas. With top 150 and height 300 they lie at y 190, 224, 258 and 292.
        for (var y = top + 40; y < c.Height; y += 34)
        {
            c.Fill(new RoundRect(0, y, c.Width, 5, 0).Intersect(all), Palette.Darken(colour, 0.15f).WithAlpha(0.6f), 2);
        }
    }

    // A rock column with a flat top: where a boy is stranded, high over the canyon floor.
    private static void Ledge(PixelCanvas c)
    {
        // The column is widest under the cap (x 20 to 200), narrows to 44 to 176 at y 60, then
        // broadens again towards the foot, which makes the top overhang.
        var column = Polygon.Of(30, 500, 190, 500, 176, 60, 200, 30, 20, 30, 44, 60).Grow(2);
        c.DropShadow(column, 6);
        c.Toon(column, Rock);
        for (var y = 90; y < 480; y += 70)
        {
            c.Fill(new Capsule(54, y, 164, y + 10, 4), Palette.Darken(Rock, 0.2f));
        }
        c.Fill(Polygon.Of(56, 70, 96, 70, 84, 480, 62, 480), Palette.White.WithAlpha(0.18f), 4);
        var cap = new RoundRect(14, 16, 192, 30, 12);
        c.Toon(cap, Palette.Hex("E0A063"), 4);
    }

    private static void Cactus(PixelCanvas c)
    {
        var green = Palette.Hex("4FA86A");
        // Each arm is an upright piece and a level piece meeting at an elbow, (30, 120) on the
        // left and (112, 100) on the right. All are joined to the trunk so that one outline
        // surrounds the plant.
        var body = new Capsule(70, 190, 70, 40, 22).Union(new Capsule(30, 120, 30, 80, 13)).Union(new Capsule(30, 120, 60, 120, 13))
            .Union(new Capsule(112, 100, 112, 60, 12)).Union(new Capsule(112, 100, 80, 100, 12));
        c.DropShadow(body, 4);
        c.Toon(body, green, 4);
        c.Fill(new Capsule(62, 180, 62, 50, 4), Palette.Lighten(green, 0.3f).WithAlpha(0.6f));
        c.Toon(new Circle(70, 26, 10), Palette.Pink, 3);
    }

    /// <summary>
    /// Features are placed and sized as fractions of r, so the same face works at 60 and at 42.
    /// Outline widths and the 8 pixel margin round the cap's clipping box stay fixed and do not
    /// scale.
    /// </summary>
    private static void Face(PixelCanvas c, float x, float y, float r)
    {
        var head = new Circle(x, y, r);
        c.Toon(head, Skin, 4);
        // A red cap with its peak to the right.
        var cap = new Circle(x, y - (r * 0.15f), r * 1.02f).Intersect(new RoundRect(x - r - 8, y - r - 8, (r * 2) + 16, r * 0.85f, 0))
            .Union(new RoundRect(x, y - (r * 0.5f), r * 1.25f, r * 0.22f, r * 0.1f));
        // The dome is cut off at y - 0.15r - 8. With y 88 and r 60 that is 71, which clears the
        // eyes centred at 97.
        c.Toon(cap, Cap, 4);
        c.Fill(new Circle(x - (r * 0.3f), y + (r * 0.15f), r * 0.11f), Palette.Ink);
        c.Fill(new Circle(x + (r * 0.3f), y + (r * 0.15f), r * 0.11f), Palette.Ink);
        // Canvas y grows downwards, so angles from 20 to 160 give the lower part of the circle: a
        // smile.
        c.Fill(new Arc(x, y + (r * 0.35f), r * 0.3f, r * 0.08f, 20, 160), Palette.Ink);
        c.Fill(new Circle(x - (r * 0.55f), y + (r * 0.4f), r * 0.14f), Palette.Pink.WithAlpha(0.5f), 4);
        c.Fill(new Circle(x + (r * 0.55f), y + (r * 0.4f), r * 0.14f), Palette.Pink.WithAlpha(0.5f), 4);
    }

    // A boy waving both arms over his head: stranded, and glad to see the robot.
    private static void Boy(PixelCanvas c)
    {
        var legs = new Capsule(64, 236, 66, 180, 10).Union(new Capsule(96, 236, 94, 180, 10));
        c.Toon(legs, Palette.Hex("3A4B8C"), 4);
        var arms = new Capsule(52, 150, 22, 92, 8).Union(new Capsule(108, 150, 138, 92, 8));
        c.Toon(arms, Shirt, 4);
        c.Toon(new Circle(22, 88, 10).Union(new Circle(138, 88, 10)), Skin, 3);
        // The shirt goes over the limbs to hide their inner ends; the legs, for example, start at
        // y 180 and the shirt reaches 196.
        var body = new RoundRect(46, 130, 68, 66, 20);
        c.DropShadow(body, 4);
        c.Toon(body, Shirt, 4);
        c.Fill(Star.Shape(80, 160, 14, 6), Palette.Yellow);
        // The head comes last because its chin, at 92 + 42 = 134, overlaps the shirt's top at 130.
        Face(c, 80, 92, 42);
    }

    private static void HelpBubble(PixelCanvas c)
    {
        // The tail begins at y 120, 10 pixels inside the bubble, so the union leaves no seam
        // between them.
        var bubble = new RoundRect(10, 10, 240, 120, 40).Union(Polygon.Of(60, 120, 110, 120, 70, 165));
        c.DropShadow(bubble, 5);
        c.Toon(bubble, Palette.White, 5);
        // A big exclamation mark, the word is the caption beside it.
        c.Toon(new Capsule(46, 36, 46, 82, 10), Palette.Red, 3);
        c.Toon(new Circle(46, 104, 9), Palette.Red, 3);
    }

    private static void Seat(PixelCanvas c)
    {
        var seat = new RoundRect(14, 14, 152, 152, 40);
        c.DropShadow(seat, 5);
        c.Toon(seat, Palette.Hex("5B3F8C"), 5);
        // The inner panel is inset 18 pixels on each side (14 + 18 = 32, 152 - 36 = 116); resize
        // both together to keep the rim even.
        c.Fill(new RoundRect(32, 32, 116, 116, 30), Palette.Darken(Palette.Hex("5B3F8C"), 0.3f).WithAlpha(0.8f), 3);
        c.Gloss(seat, 8, 0.25f);
    }
}
