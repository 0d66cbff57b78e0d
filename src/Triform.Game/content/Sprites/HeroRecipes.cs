/*
 * Adds the hero's sprites to the recipe book: the robot whole and in parts, the car and bike
 * bodies, their wheels, the gun and the hover flame. Each robot part is painted from an origin
 * passed in, so one method serves both the assembled robot and the part's own sprite, where the
 * origin is zero. The vehicles are painted without wheels, which are separate sprites, and their
 * bodies leave room at fixed centres. A paint colour and a damage flag vary the vehicles, and the
 * wheel takes flags for spokes and a flat tyre. Within each picture later fills cover earlier
 * ones, so the order of calls matters.
 */
using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>The hero's robot, car and bike, their wheels and gun. Robot parts are shared with the workshop.</summary>
internal static class HeroRecipes
{
    public static void Register(RecipeBook book)
    {
        book.Add(SpriteNames.Robot, 180, 240, c =>
        {
            // The offsets place each part's own box on the 180 by 240 canvas: a leg is 82 high, so
            // 158 + 82 ends exactly at 240. Legs come before the torso, which hides their tops,
            // and the head comes after it, to cover the neck edge.
            Leg(c, 46, 158);
            Leg(c, 90, 158);
            Arm(c, 6, 86);
            Torso(c, 40, 78);
            Head(c, 45, 0);
            Arm(c, 138, 86);
        });
        book.Add(SpriteNames.RobotHead, 90, 90, c => Head(c, 0, 0));
        book.Add(SpriteNames.RobotTorso, 100, 92, c => Torso(c, 0, 0));
        book.Add(SpriteNames.RobotArm, 36, 92, c => Arm(c, 0, 0));
        book.Add(SpriteNames.RobotLeg, 44, 82, c => Leg(c, 0, 0));
        book.Add(SpriteNames.Car, 300, 150, c => Car(c, Palette.Red, false));
        book.Add(SpriteNames.Bike, 260, 160, c => Bike(c, Palette.Orange, false));
        // The radius passed is half the canvas side, 44 of 88 here and 48 of 96 for the bike,
        // because the wheel is centred at (r, r).
        book.Add(SpriteNames.CarWheel, 88, 88, c => Wheel(c, 44, false, false));
        book.Add(SpriteNames.BikeWheel, 96, 96, c => Wheel(c, 48, true, false));
        book.Add(SpriteNames.HeroGun, 110, 44, Gun, new Vector2(0.2f, 0.5f));
        book.Add(SpriteNames.HoverFlame, 60, 84, Flame, new Vector2(0.5f, 1));
    }

    /// <summary>
    /// Paints inside a box of 90 by 90 whose top left corner is (x, y). The antenna goes first so
    /// the head covers its foot, and the eyes' halos go before the eyes so they shine around them.
    /// </summary>
    public static void Head(PixelCanvas c, float x, float y)
    {
        c.Toon(new Capsule(x + 45, y + 12, x + 45, y + 26, 3), Palette.SteelDark, 3);
        c.Toon(new Circle(x + 45, y + 11, 7), Palette.Red, 3);
        var head = new RoundRect(x + 6, y + 24, 78, 62, 22);
        c.Toon(head, Palette.Steel);
        c.Gloss(head, 6);
        var visor = new RoundRect(x + 16, y + 38, 58, 30, 14);
        c.Fill(visor, LinearGradient.Vertical(visor.Bounds, Palette.Hex("2E3A66"), Palette.Hex("1B2140")));
        c.Glow(new Circle(x + 33, y + 53, 6), 8, Palette.Cyan.WithAlpha(0.7f));
        c.Glow(new Circle(x + 57, y + 53, 6), 8, Palette.Cyan.WithAlpha(0.7f));
        c.Fill(new Circle(x + 33, y + 53, 6), Palette.Hex("BFF6FF"));
        c.Fill(new Circle(x + 57, y + 53, 6), Palette.Hex("BFF6FF"));
    }

    /// <summary>
    /// Paints inside a box of 100 by 92 from (x, y); the lamp sits at (x + 50, y + 44), the middle
    /// of its plate, and its halo must come before it.
    /// </summary>
    public static void Torso(PixelCanvas c, float x, float y)
    {
        var body = new RoundRect(x + 8, y + 6, 84, 80, 22);
        c.Toon(body, Palette.Blue);
        c.Gloss(body, 7);
        var plate = new RoundRect(x + 26, y + 26, 48, 36, 12);
        c.Fill(plate, Palette.Lighten(Palette.Blue, 0.55f));
        c.Glow(new Circle(x + 50, y + 44, 9), 10, Palette.Yellow.WithAlpha(0.8f));
        c.Toon(new Circle(x + 50, y + 44, 9), Palette.Yellow, 3);
    }

    /// <summary>
    /// Fits a box of 36 by 92 from (x, y): the hand reaches y + 85, or y + 90 with its outline.
    /// </summary>
    public static void Arm(PixelCanvas c, float x, float y)
    {
        c.Toon(new Capsule(x + 18, y + 14, x + 18, y + 60, 11), Palette.Steel);
        c.Toon(new Circle(x + 18, y + 72, 13), Palette.Blue);
    }

    /// <summary>
    /// Fits a box of 44 by 82 from (x, y): the foot ends at y + 76, and its outline of 5 takes it
    /// to y + 81.
    /// </summary>
    public static void Leg(PixelCanvas c, float x, float y)
    {
        c.Toon(new Capsule(x + 22, y + 10, x + 22, y + 50, 12), Palette.Steel);
        var foot = new RoundRect(x + 3, y + 52, 38, 24, 11);
        c.Toon(foot, Palette.Blue);
        c.Gloss(foot, 4);
    }

    /// <summary>Side view facing right; the wheels are separate sprites centred at (75, 112) and (228, 112).</summary>
    public static void Car(PixelCanvas c, Color paint, bool damaged)
    {
        // These centres must match the wheel positions named above, or the wheels would miss their
        // openings.
        var arches = new Circle(75, 112, 40).Union(new Circle(228, 112, 40));
        var cabin = Polygon.Of(74, 68, 106, 26, 194, 26, 232, 68).Grow(8);
        // The arches are cut after body and cabin are joined, so the outline and the gloss follow
        // the openings as well.
        var body = new RoundRect(8, 62, 284, 58, 26).Union(cabin).Subtract(arches);
        c.DropShadow(body, 5);
        c.Toon(body, paint);
        c.Gloss(body, 8, 0.3f);
        // Fills the openings with dark, ending at y 120, the body's lower edge. The outline grows
        // 5 into each opening of 40, to about 35, so a radius of 37 leaves no gap between them.
        c.Fill(new Circle(75, 112, 37).Union(new Circle(228, 112, 37)).Intersect(new RoundRect(0, 60, 300, 60, 0)), Palette.Ink.WithAlpha(0.8f));
        // One gradient serves both panes, so they shade alike at equal heights.
        var glass = LinearGradient.Vertical(new Box(0, 30, 0, 64), Palette.White, Palette.Glass);
        c.Fill(Polygon.Of(108, 62, 124, 34, 148, 34, 148, 62).Grow(3), glass);
        c.Fill(Polygon.Of(158, 34, 186, 34, 212, 62, 158, 62).Grow(3), glass);
        c.Fill(new Capsule(153, 70, 153, 104, 2), Palette.Darken(paint, 0.4f));
        c.Fill(new Capsule(164, 80, 178, 80, 3), Palette.Darken(paint, 0.4f));
        c.Toon(new Ellipse(282, 82, 9, 11), Palette.Yellow, 3);
        c.Toon(new RoundRect(6, 72, 12, 16, 5), Palette.Hex("FF3B3B"), 3);
        c.Toon(new RoundRect(250, 104, 46, 12, 6), Palette.Steel, 3);
        c.Toon(new RoundRect(4, 104, 36, 12, 6), Palette.Steel, 3);
        if (damaged)
        {
            // Marks come last, over the finished paint, each given as x, y and radius in the car's
            // canvas coordinates.
            Damage(c, [(120, 95, 18), (250, 72, 14), (60, 76, 12)]);
        }
    }

    /// <summary>Side view facing right; the wheels are separate sprites centred at (58, 112) and (206, 112).</summary>
    public static void Bike(PixelCanvas c, Color paint, bool damaged)
    {
        // Back to front: exhaust, swing arm, engine, frame, tail and tank, seat, fork, bars, fender.
        c.Toon(new Capsule(70, 92, 132, 106, 6), Palette.Steel, 4);
        c.Toon(new RoundRect(56, 84, 26, 14, 7), Palette.SteelDark, 3);
        // The swing arm starts at the rear wheel's centre, and the fork further down at the front
        // wheel's, so moving a wheel means moving these too.
        c.Toon(new Capsule(58, 112, 122, 104, 8), Palette.Darken(paint, 0.2f), 4);
        var engine = new RoundRect(104, 80, 54, 40, 12);
        c.Toon(engine, Palette.SteelDark, 4);
        c.Fill(new Capsule(114, 92, 148, 92, 2).Union(new Capsule(114, 102, 148, 102, 2)).Union(new Capsule(114, 112, 148, 112, 2)), Palette.Darken(Palette.SteelDark, 0.35f));
        c.Toon(new Capsule(120, 84, 178, 50, 6).Union(new Capsule(150, 100, 184, 52, 6)), Palette.Darken(paint, 0.1f), 4);
        var tail = Polygon.Of(56, 52, 104, 52, 118, 74, 70, 70).Grow(5);
        c.Toon(tail, paint);
        var tank = new Ellipse(150, 54, 34, 19);
        c.Toon(tank, paint);
        c.Gloss(tank, 5, 0.45f);
        c.Fill(new Capsule(132, 58, 166, 50, 3), Palette.White.WithAlpha(0.8f));
        c.Toon(new Capsule(66, 44, 122, 44, 9), Palette.Rubber, 4);
        c.Toon(new Capsule(206, 112, 184, 34, 6), Palette.Steel, 4);
        c.Toon(new Capsule(172, 28, 198, 22, 5), Palette.SteelDark, 4);
        c.Toon(new Capsule(166, 28, 174, 30, 6), Palette.Rubber, 3);
        c.Toon(new RoundRect(190, 40, 22, 26, 9, 15), Palette.White, 3);
        c.Fill(new Circle(202, 53, 7), Palette.Yellow);
        // The fender is centred on the front wheel. Its arc of 54 lies outside the tyre, which
        // reaches 47 with its outline, and covers 200 to 300 degrees, the top and rear of the
        // wheel.
        c.Toon(new Arc(206, 112, 54, 9, 200, 300), paint, 3);
        if (damaged)
        {
            Damage(c, [(150, 54, 14), (86, 62, 10)]);
        }
    }

    /// <summary>Dents and scratches marking the parts the repair scene fixes.</summary>
    private static void Damage(PixelCanvas c, (float X, float Y, float R)[] dents)
    {
        foreach (var (x, y, r) in dents)
        {
            // A soft flattened patch, then two crossing scratches over it. For (120, 95, 18) the
            // patch is 18 by 12.6 in half-axes, and the long scratch runs from (102, 89) to (138,
            // 99.5).
            c.Fill(new Ellipse(x, y, r, r * 0.7f), Palette.Ink.WithAlpha(0.35f), 4);
            c.Fill(new Capsule(x - r, y - (r / 3), x + r, y + (r / 4), 1.5f).Union(new Capsule(x - (r / 2), y + (r / 2), x + (r / 2), y - (r / 2), 1.5f)), Palette.Ink.WithAlpha(0.7f));
        }
    }

    /// <summary>
    /// Paints a wheel on a square of side 2r. Spokes and flatness are independent: the first picks
    /// the rim's style, the second squashes the tyre and lowers the rim and hub with it.
    /// </summary>
    public static void Wheel(PixelCanvas c, float r, bool spoked, bool flat)
    {
        Shape tyre = new Circle(r, r, r - 5);
        if (flat)
        {
            // The centre drops by 6 and the half-height shrinks to r - 12, so the bottom lands at
            // 2r - 6, within 1 of the round tyre's 2r - 5. A flat wheel thus sinks but still
            // touches the ground.
            tyre = new Ellipse(r, r + 6, r - 3, r - 12);
        }
        c.Toon(tyre, Palette.Rubber, 4);
        // Twelve tread marks, 30 degrees apart, lie on a circle near the round tyre's edge; a flat
        // tyre is no longer a circle, so it gets none.
        for (var i = 0; i < 12 && !flat; i++)
        {
            var a = i * MathF.Tau / 12;
            var (s, co) = MathF.SinCos(a);
            c.Fill(new Capsule(r + (co * (r - 12)), r + (s * (r - 12)), r + (co * (r - 7)), r + (s * (r - 7)), 2.5f), Palette.Darken(Palette.Rubber, 0.5f));
        }
        // A spoked rim is wider: 0.68 of 48 is about 32.6, against 0.52 of 44, about 22.9, for a
        // solid one.
        var rim = r * (spoked ? 0.68f : 0.52f);
        var cy = flat ? r + 6 : r;
        if (spoked)
        {
            c.Fill(new Arc(r, cy, rim, 5), Palette.Steel);
            for (var i = 0; i < 8; i++)
            {
                var (s, co) = MathF.SinCos(i * MathF.Tau / 8);
                c.Fill(new Capsule(r, cy, r + (co * rim), cy + (s * rim), 1.6f), Palette.Steel);
            }
        }
        else
        {
            var disc = new Circle(r, cy, rim);
            // The gradient's centre is shifted up and left by 6 for an off-centre shine, and its
            // radius is stretched by 1.4 so that it still spans the whole disc.
            c.Fill(disc, new RadialGradient(r - 6, cy - 6, rim * 1.4f, Palette.White, Palette.Steel, Palette.SteelDark));
            for (var i = 0; i < 5; i++)
            {
                var (s, co) = MathF.SinCos(i * MathF.Tau / 5);
                // Five bolts, 72 degrees apart, sit at 0.55 of the rim's radius.
                c.Fill(new Circle(r + (co * rim * 0.55f), cy + (s * rim * 0.55f), 3.2f), Palette.SteelDark);
            }
        }
        // The hub comes last to cover the point where the spokes meet.
        c.Toon(new Circle(r, cy, r * 0.16f), Palette.Yellow, 3);
    }

    private static void Gun(PixelCanvas c)
    {
        c.Toon(new RoundRect(84, 12, 20, 20, 6), Palette.SteelDark, 4);
        c.Toon(new Capsule(40, 22, 90, 22, 8), Palette.Steel, 4);
        // Painted after the barrel, so the body hides the barrel's near end and the gun points
        // right.
        var body = new RoundRect(8, 8, 52, 28, 10);
        c.Toon(body, Palette.Blue, 4);
        c.Gloss(body, 4);
        c.Fill(new Capsule(18, 27, 48, 27, 2.5f), Palette.Yellow);
    }

    private static void Flame(PixelCanvas c)
    {
        // A round top merged with a triangle whose tip is at y 82, so the flame points down. Its
        // gradient fades to nearly clear red at the tip.
        var outer = new Circle(30, 24, 22).Union(Polygon.Of(9, 28, 51, 28, 30, 82));
        c.Glow(outer, 10, Palette.Orange.WithAlpha(0.5f));
        c.Fill(outer, LinearGradient.Vertical(outer.Bounds, Palette.Yellow, Palette.Orange, Palette.Red.WithAlpha(0.2f)));
        // The hot core has the same form but ends at y 56, leaving the lower part of the outer
        // flame in view.
        var inner = new Circle(30, 22, 12).Union(Polygon.Of(18, 24, 42, 24, 30, 56));
        c.Fill(inner, LinearGradient.Vertical(inner.Bounds, Palette.White, Palette.Yellow));
    }
}
