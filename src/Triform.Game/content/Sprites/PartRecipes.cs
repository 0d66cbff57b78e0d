/*
 * Registers one sprite for each row of the two part tables. Cut draws a part on a canvas the size
 * of the whole vehicle and copies out the row's rectangle, while Offset turns the same rectangle
 * into the part's place in the world. Art and placement therefore agree only while both use the
 * same row and picture size. For the car's engine, Offset gives ((228 + 32 - 150) / 100, (75 - 50)
 * / 100), or (1.1, 0.25).
 */
using System.Numerics;

namespace Triform.Game.Content;

/// <summary>
/// The car's and bike's loose parts for the assembly scenes. Each part is drawn in the vehicle's own
/// picture space and cut out tight, so parts placed at their offsets add up to the whole vehicle.
/// </summary>
internal static class PartRecipes
{
    /// <summary>Where each part's cut-out sits in the car picture (300x150, y down).</summary>
    public static readonly (string Name, int X, int Y, int W, int H)[] CarParts =
    [
        (SpriteNames.CarChassis, 0, 54, 300, 76),
        (SpriteNames.CarCabin, 66, 12, 176, 62),
        (SpriteNames.CarDoor, 138, 60, 64, 52),
        (SpriteNames.CarEngine, 228, 26, 64, 48),
        (SpriteNames.CarExhaust, 0, 96, 44, 28),
    ];

    /// <summary>Where each part's cut-out sits in the bike picture (260x160, y down).</summary>
    public static readonly (string Name, int X, int Y, int W, int H)[] BikeParts =
    [
        (SpriteNames.BikeFrame, 40, 10, 200, 114),
        (SpriteNames.BikeEngine, 96, 72, 70, 56),
        (SpriteNames.BikeTank, 108, 28, 86, 50),
        (SpriteNames.BikeSeat, 52, 30, 80, 30),
        (SpriteNames.BikeExhaust, 52, 80, 92, 36),
    ];

    public static void Register(RecipeBook book)
    {
        // These sizes must match the pictures the tables are measured in, and callers of Offset
        // need to pass the same ones.
        Cut(book, CarParts, 300, 150, CarPart);
        Cut(book, BikeParts, 260, 160, BikePart);
    }

    /// <summary>A part's centre in world units from the vehicle picture's centre (y up, 100 px a unit).</summary>
    public static Vector2 Offset((string Name, int X, int Y, int W, int H) part, int pictureWidth, int pictureHeight) =>
        new((part.X + (part.W / 2f) - (pictureWidth / 2f)) / 100f, ((pictureHeight / 2f) - (part.Y + (part.H / 2f))) / 100f);

    /// <summary>
    /// The draw callback gets the part's name and paints in vehicle coordinates; whatever it paints
    /// outside the part's rectangle is lost in the copy.
    /// </summary>
    private static void Cut(RecipeBook book, (string Name, int X, int Y, int W, int H)[] parts, int width, int height, Action<PixelCanvas, string> draw)
    {
        foreach (var (name, x, y, w, h) in parts)
        {
            // The loop variables are new for each row, so each recipe keeps its own name and
            // rectangle until it is run.
            book.Add(name, w, h, c =>
            {
                // A full-size canvas lets the drawing code use vehicle coordinates without
                // subtracting the cut-out's corner.
                var whole = new PixelCanvas(width, height);
                draw(whole, name);
                for (var py = 0; py < h; py++)
                {
                    for (var px = 0; px < w; px++)
                    {
                        // Pixel (0, 0) of the engine's cut-out comes from (228, 26) in the car
                        // picture. The rectangles in both tables lie inside their pictures, so
                        // these reads stay in range.
                        c.Blend(px, py, whole.GetPixel(x + px, y + py), 1);
                    }
                }
            });
        }
    }

    /// <summary>
    /// Paints a single car part in 300x150 picture coordinates. A new part needs a case here as
    /// well as a row in CarParts, since a name without a case draws nothing. Moving a shape may
    /// also mean widening its row's rectangle.
    /// </summary>
    private static void CarPart(PixelCanvas c, string name)
    {
        var paint = Palette.Red;
        switch (name)
        {
            case SpriteNames.CarChassis:
                // The arches are cut out of the body first, so its outline and gloss follow the
                // wheel openings.
                var arches = new Circle(75, 112, 40).Union(new Circle(228, 112, 40));
                var body = new RoundRect(8, 62, 284, 58, 26).Subtract(arches);
                c.DropShadow(body, 5);
                c.Toon(body, paint);
                c.Gloss(body, 8, 0.3f);
                // The dark wheel wells have radius 37 inside arches of 40, leaving a 3 pixel ring.
                // The intersection stops them at y = 120, the bottom of the body, though the
                // circles reach down to 149.
                c.Fill(new Circle(75, 112, 37).Union(new Circle(228, 112, 37)).Intersect(new RoundRect(0, 60, 300, 60, 0)), Palette.Ink.WithAlpha(0.8f));
                c.Toon(new Ellipse(282, 82, 9, 11), Palette.Yellow, 3);
                c.Toon(new RoundRect(6, 72, 12, 16, 5), Palette.Hex("FF3B3B"), 3);
                c.Toon(new RoundRect(250, 104, 46, 12, 6), Palette.Steel, 3);
                break;
            case SpriteNames.CarCabin:
                var cabin = Polygon.Of(74, 68, 106, 26, 194, 26, 232, 68).Grow(8);
                c.Toon(cabin, Palette.Darken(paint, 0.1f));
                c.Gloss(cabin, 6, 0.3f);
                // Only the y range of 30 to 64 matters to a vertical gradient, so the box has no
                // width. Both windows share it and shade alike at the same height.
                var glass = LinearGradient.Vertical(new Box(0, 30, 0, 64), Palette.White, Palette.Glass);
                c.Fill(Polygon.Of(108, 62, 124, 34, 148, 34, 148, 62).Grow(3), glass);
                // The panes end at x = 148 and start at 158; growing each by 3 leaves a 4 pixel
                // pillar between them.
                c.Fill(Polygon.Of(158, 34, 186, 34, 212, 62, 158, 62).Grow(3), glass);
                break;
            case SpriteNames.CarDoor:
                var door = new RoundRect(146, 66, 48, 40, 8);
                c.Toon(door, Palette.Lighten(paint, 0.08f), 3);
                c.Gloss(door, 4, 0.3f);
                c.Toon(new Capsule(164, 78, 180, 78, 3), Palette.Steel, 2);
                break;
            case SpriteNames.CarEngine:
                c.Toon(new RoundRect(236, 50, 48, 20, 6), Palette.SteelDark, 4);
                var blower = new RoundRect(244, 32, 32, 22, 7);
                c.Toon(blower, Palette.Steel, 4);
                c.Gloss(blower, 3);
                // Draws four ribs, at x = 248, 255, 262 and 269, all within the blower's span of
                // 244 to 276.
                for (var x = 248; x < 274; x += 7)
                {
                    c.Fill(new Capsule(x, 36, x, 50, 1.5f), Palette.SteelDark);
                }
                break;
            case SpriteNames.CarExhaust:
                c.Toon(new RoundRect(8, 104, 30, 12, 6), Palette.Steel, 3);
                c.Fill(new Ellipse(10, 110, 3, 5), Palette.Ink);
                break;
        }
    }

    /// <summary>
    /// Works as CarPart does, but in the bike's 260x160 picture and with BikeParts as its table.
    /// Within a case, later shapes cover earlier ones, so the order of calls sets what lies in
    /// front.
    /// </summary>
    private static void BikePart(PixelCanvas c, string name)
    {
        var paint = Palette.Orange;
        switch (name)
        {
            case SpriteNames.BikeFrame:
                c.Toon(new Capsule(58, 112, 122, 104, 8), Palette.Darken(paint, 0.2f), 4);
                // The two bars are joined before Toon, so they are drawn as one shape without a
                // line across the joint.
                c.Toon(new Capsule(120, 84, 178, 50, 6).Union(new Capsule(150, 100, 184, 52, 6)), Palette.Darken(paint, 0.1f), 4);
                c.Toon(Polygon.Of(56, 52, 104, 52, 118, 74, 70, 70).Grow(5), paint);
                c.Toon(new Capsule(206, 112, 184, 34, 6), Palette.Steel, 4);
                c.Toon(new Capsule(172, 28, 198, 22, 5), Palette.SteelDark, 4);
                c.Toon(new Capsule(166, 28, 174, 30, 6), Palette.Rubber, 3);
                c.Toon(new RoundRect(190, 40, 22, 26, 9, 15), Palette.White, 3);
                c.Fill(new Circle(202, 53, 7), Palette.Yellow);
                // The mudguard is centred on the fork's lower end at (206, 112), so the two must
                // move together. With y down, 200 to 300 degrees runs over the top of the wheel.
                c.Toon(new Arc(206, 112, 54, 9, 200, 300), paint, 3);
                break;
            case SpriteNames.BikeEngine:
                var engine = new RoundRect(104, 80, 54, 40, 12);
                c.Toon(engine, Palette.SteelDark, 4);
                // The three cooling fins sit 10 pixels apart within the engine block.
                c.Fill(new Capsule(114, 92, 148, 92, 2).Union(new Capsule(114, 102, 148, 102, 2)).Union(new Capsule(114, 112, 148, 112, 2)), Palette.Darken(Palette.SteelDark, 0.35f));
                break;
            case SpriteNames.BikeTank:
                var tank = new Ellipse(150, 54, 34, 19);
                c.Toon(tank, paint);
                c.Gloss(tank, 5, 0.45f);
                c.Fill(new Capsule(132, 58, 166, 50, 3), Palette.White.WithAlpha(0.8f));
                break;
            case SpriteNames.BikeSeat:
                c.Toon(new Capsule(66, 44, 122, 44, 9), Palette.Rubber, 4);
                c.Fill(new Capsule(72, 40, 114, 40, 2), Palette.Lighten(Palette.Rubber, 0.3f));
                break;
            case SpriteNames.BikeExhaust:
                c.Toon(new Capsule(70, 92, 132, 106, 6), Palette.Steel, 4);
                c.Toon(new RoundRect(56, 84, 26, 14, 7), Palette.SteelDark, 3);
                break;
        }
    }
}
