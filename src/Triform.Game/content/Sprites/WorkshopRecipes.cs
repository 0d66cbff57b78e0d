/*
 * Registers the repair scene's sprites: backdrop, lift, tray, lamps, damaged vehicles and the
 * small marks and fittings. Short drawings are written as lambdas inside Register, while Garage
 * and WallLamp are methods of their own; all of them run only when a recipe is drawn. Sprites take
 * the centre pivot from RecipeBook.Add unless they pass another, as the lift and the ceiling lamp
 * do. Several sprites share sizes and centres so that one can lie over or replace another.
 */
using System.Numerics;

namespace Triform.Game.Content;

/// <summary>The garage backdrop, the lift, the part tray and the damaged looks the repair scene fixes.</summary>
internal static class WorkshopRecipes
{
    public static void Register(RecipeBook book)
    {
        book.Add(SpriteNames.GarageBackground, 960, 540, Garage);
        book.Add(SpriteNames.Lift, 620, 90, c =>
        {
            // The legs come first so that the deck, which reaches down to y 48, covers their upper
            // ends.
            c.Toon(new RoundRect(40, 40, 20, 46, 4).Union(new RoundRect(560, 40, 20, 46, 4)), Palette.SteelDark, 4);
            var deck = new RoundRect(8, 14, 604, 34, 12);
            c.Toon(deck, Palette.Yellow);
            for (var x = 20; x < 600; x += 48)
            {
                // The last stripe starts at x 596 and would reach 636, past the deck's end at 612,
                // so the stripes are clipped to the deck.
                c.Fill(Polygon.Of(x, 46, x + 20, 46, x + 40, 16, x + 20, 16).Intersect(deck), Palette.Ink.WithAlpha(0.75f));
            }
            // The pivot is the bottom centre, because pivots count from the bottom left, so the
            // lift's position is the point it stands on.
            c.Gloss(deck, 3);
        }, new Vector2(0.5f, 0));
        book.Add(SpriteNames.Tray, 1600, 220, c =>
        {
            var tray = new RoundRect(10, 10, 1580, 200, 40);
            c.DropShadow(tray, 8);
            c.Toon(tray, Palette.Hex("4A4380"), 6);
            c.Fill(new RoundRect(28, 28, 1544, 164, 28), Palette.Hex("2F2A57"));
        });
        book.Add(SpriteNames.TraySlot, 180, 180, c =>
        {
            var slot = new RoundRect(10, 10, 160, 160, 30);
            c.Toon(slot, Palette.Cream, 5);
            c.Stroke(new RoundRect(22, 22, 136, 136, 22), 3, Palette.Hex("E6D8B8"));
        });
        // The hero's own drawing code is reused here with a duller colour, so a change to the car,
        // bike or wheel in HeroRecipes reaches these three too.
        book.Add(SpriteNames.CarDamaged, 300, 150, c => HeroRecipes.Car(c, Palette.Hex("B9776E"), true));
        book.Add(SpriteNames.BikeDamaged, 260, 160, c => HeroRecipes.Bike(c, Palette.Hex("C49A6C"), true));
        book.Add(SpriteNames.WheelFlat, 88, 88, c => HeroRecipes.Wheel(c, 44, false, true));
        book.Add(SpriteNames.CeilingLamp, 220, 120, c =>
        {
            c.Toon(new RoundRect(104, 0, 12, 40, 3), Palette.SteelDark, 3);
            // Growing the shade by 4 lifts its top to y 36, over the end of the cord at 40.
            var shade = Polygon.Of(40, 100, 180, 100, 146, 40, 74, 40).Grow(4);
            c.Toon(shade, Palette.Green);
            c.Gloss(shade, 5);
            // The pivot is the top centre, so the lamp hangs from its position.
            c.Fill(new Ellipse(110, 102, 62, 10), Palette.Hex("FFF3B0"));
        }, new Vector2(0.5f, 1));
        book.Add(SpriteNames.LampGlow, 400, 400, c =>
        {
            // The outer two stops keep the same yellow while alpha falls to zero, so the light
            // gets weaker without changing hue.
            c.Fill(new Circle(200, 200, 150), new RadialGradient(200, 200, 200, Palette.Hex("FFF7C8"), Palette.Hex("FFE27A").WithAlpha(0.45f), Palette.Hex("FFE27A").WithAlpha(0f)), 60);
        });
        book.Add(SpriteNames.WallLamp, 80, 80, c => WallLamp(c, false));
        book.Add(SpriteNames.WallLampOn, 80, 80, c => WallLamp(c, true));
        book.Add(SpriteNames.TrayFocus, 200, 200, c =>
        {
            // Only the ring is painted, leaving the middle open for the part beneath. With both
            // sprites centred, it runs 6 pixels outside a tray slot: half sizes are 86 and 80.
            c.Glow(new RoundRect(14, 14, 172, 172, 34).Outline(6), 14, Palette.Yellow.WithAlpha(0.6f));
            c.Fill(new RoundRect(14, 14, 172, 172, 34).Outline(8), Palette.Yellow);
        });
        book.Add(SpriteNames.DropBin, 300, 760, c =>
        {
            var bin = new RoundRect(10, 10, 280, 740, 36);
            c.DropShadow(bin, 8);
            c.Toon(bin, Palette.Hex("4A4380"), 6);
            c.Fill(new RoundRect(26, 80, 248, 654, 26), Palette.Hex("2F2A57"));
            c.Fill(new RoundRect(40, 26, 220, 40, 18), Palette.Yellow);
            // The triangle's third point is lowest, so the mark on the yellow strip points down
            // into the bin.
            c.Fill(Polygon.Of(130, 36, 170, 36, 150, 58), Palette.Ink);
        });
        book.Add(SpriteNames.RobotCore, 56, 56, c =>
        {
            c.Toon(new Circle(28, 28, 20), Palette.SteelDark, 4);
            c.Glow(new Circle(28, 28, 12), 10, Palette.Yellow.WithAlpha(0.8f));
            // The gradient's centre sits 4 pixels up and left of the disc's centre, which makes
            // the core look lit from that side.
            c.Fill(new Circle(28, 28, 12), new RadialGradient(24, 24, 14, Palette.White, Palette.Yellow, Palette.Orange));
        });
        book.Add(SpriteNames.Dent, 80, 64, c =>
        {
            c.Fill(new Ellipse(40, 32, 30, 22), Palette.Ink.WithAlpha(0.45f), 6);
            c.Fill(new Ellipse(40, 30, 20, 13), Palette.Ink.WithAlpha(0.35f), 4);
            // The scratches are joined before the translucent fill, so the places where they cross
            // are not darker.
            c.Fill(new Capsule(14, 26, 66, 38, 2).Union(new Capsule(28, 48, 52, 16, 2)).Union(new Capsule(40, 32, 62, 14, 1.5f)), Palette.Ink.WithAlpha(0.8f));
        });
        book.Add(SpriteNames.Patch, 80, 64, c =>
        {
            // Uses the same 80x64 canvas and centre as the dent, so it can appear exactly where a
            // dent was.
            c.Glow(Star.Shape(40, 32, 22, 7), 8, Palette.White.WithAlpha(0.6f));
            c.Fill(Star.Shape(40, 32, 20, 6), Palette.White);
            c.Fill(new Circle(62, 16, 5), Palette.White.WithAlpha(0.9f));
        });
        book.Add(SpriteNames.Bolt, 48, 48, c =>
        {
            // A regular hexagon of radius 20 around 24, 24: the side corners lie 17 across and 10
            // up or down, from 20 times the cosine and sine of 30 degrees.
            var nut = Polygon.Of(24, 4, 41, 14, 41, 34, 24, 44, 7, 34, 7, 14);
            c.Toon(nut, Palette.Steel, 4);
            c.Gloss(nut, 3);
            c.Toon(new Circle(24, 24, 7), Palette.SteelDark, 3);
            c.Fill(new Capsule(24, 14, 24, 34, 1.5f), Palette.Ink);
        });
        book.Add(SpriteNames.FuelCap, 60, 60, c =>
        {
            c.Toon(new Circle(30, 30, 22), Palette.SteelDark, 4);
            var cap = new Circle(30, 30, 15);
            c.Toon(cap, Palette.Yellow, 3);
            c.Gloss(cap, 3);
            c.Fill(new Capsule(20, 30, 40, 30, 3), Palette.Ink.WithAlpha(0.7f));
        });
        book.Add(SpriteNames.WaxSpot, 110, 80, c =>
        {
            // Three overlapping ellipses become one shape, which gives the smear an uneven edge
            // without inner seams.
            var smear = new Ellipse(40, 40, 32, 24).Union(new Ellipse(70, 36, 30, 22)).Union(new Ellipse(56, 54, 26, 16));
            c.Fill(smear, Palette.White, 6);
            c.Fill(new Ellipse(44, 32, 12, 6), Palette.Hex("DDF6FF"), 3);
        });
        book.Add(SpriteNames.Spark, 40, 40, c =>
        {
            c.Glow(Star.Shape(20, 20, 16, 5), 6, Palette.Yellow.WithAlpha(0.6f));
            c.Fill(Star.Shape(20, 20, 14, 4), Palette.White);
        });
    }

    /// <summary>
    /// Both states use the same bracket and bulb geometry, so switching sprites changes only the
    /// light and not the lamp's place.
    /// </summary>
    private static void WallLamp(PixelCanvas c, bool on)
    {
        c.Toon(new RoundRect(30, 50, 20, 26, 4), Palette.SteelDark, 3);
        if (on)
        {
            // The glow must come before the bulb, or it would wash over the bulb's outline and
            // face.
            c.Glow(new Circle(40, 36, 18), 20, Palette.Orange.WithAlpha(0.7f));
        }
        var bulb = new Circle(40, 36, 18);
        c.Toon(bulb, on ? Palette.Yellow : Palette.Hex("8C6A3A"), 4);
        c.Gloss(bulb, 4, on ? 0.6f : 0.25f);
        c.Stroke(new Capsule(24, 36, 56, 36, 1), 2, Palette.Ink.WithAlpha(0.5f));
    }

    private static void Garage(PixelCanvas c)
    {
        c.Flood(LinearGradient.Vertical(c.Area, Palette.Hex("8FB3D9"), Palette.Hex("B8D2EC")));
        for (var x = 0; x < 960; x += 120)
        {
            c.Fill(new RoundRect(x, 0, 4, 400, 0), Palette.Hex("7FA3C9"));
        }
        var window = new RoundRect(620, 60, 240, 150, 16);
        c.Toon(window, Palette.Hex("CFF3FF"), 8);
        // The bars cross at 740, 135, the middle of the window.
        c.Fill(new RoundRect(736, 60, 8, 150, 0).Union(new RoundRect(620, 131, 240, 8, 0)), Palette.Ink);
        var board = new RoundRect(90, 70, 380, 200, 14);
        c.Toon(board, Palette.Wood, 6);
        for (var x = 110; x < 460; x += 28)
        {
            // The limits leave 13 columns and 7 rows of holes, the last at x 446 and y 258, inside
            // the board's edges at 470 and 270.
            for (var y = 90; y < 260; y += 28)
            {
                c.Fill(new Circle(x, y, 3), Palette.Darken(Palette.Wood, 0.35f));
            }
        }
        c.Toon(new Capsule(140, 110, 140, 220, 8), Palette.Red, 4);
        c.Toon(new Capsule(220, 120, 300, 220, 7), Palette.Steel, 4);
        c.Toon(new RoundRect(350, 110, 70, 110, 14), Palette.Green, 4);
        c.Fill(new RoundRect(0, 400, 960, 140, 0), LinearGradient.Vertical(new Box(0, 400, 0, 540), Palette.Hex("7D8596"), Palette.Hex("5A6174")));
        // Painted after the floor, this strip covers the joint between wall and floor at y 400.
        c.Fill(new RoundRect(0, 396, 960, 10, 0), Palette.Ink.WithAlpha(0.7f));
        for (var x = -40; x < 960; x += 80)
        {
            // The sheen bands lean 30 to the right and start under the strip at y 406. Beginning
            // at -40 lets the first one still cover the floor's upper left corner.
            c.Fill(Polygon.Of(x, 540, x + 40, 540, x + 70, 406, x + 30, 406), Palette.White.WithAlpha(0.06f));
        }
    }
}
