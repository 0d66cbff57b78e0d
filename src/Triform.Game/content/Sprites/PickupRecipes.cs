/*
 * Registers the recipes for things met, fired or collected in the levels, painting each picture
 * from back to front. Short recipes are written inline in Register, and longer ones have their own
 * method. Coin, Key and Heart take a position, so they can also be drawn into other pictures.
 * Sprites given the pivot (0.5, 0) are anchored at their bottom centre, while the rest use the
 * book's default.
 */
using System.Numerics;

namespace Triform.Game.Content;

/// <summary>Coins, key, shield, life, bullets, barrels, boxes, mines, effects and the boy waiting for rescue.</summary>
internal static class PickupRecipes
{
    public static void Register(RecipeBook book)
    {
        book.Add(SpriteNames.Coin, 64, 64, c => Coin(c, 32, 32, 26));
        book.Add(SpriteNames.Key, 96, 52, c => Key(c, 0, 0));
        book.Add(SpriteNames.Shield, 84, 96, Shield);
        book.Add(SpriteNames.Heart, 80, 72, c => Heart(c, 40, 38, 1f));
        book.Add(SpriteNames.HeroBullet, 64, 26, c =>
        {
            var shot = new Capsule(12, 13, 52, 13, 7);
            // The glow goes down first so the solid shot stays crisp on top of it.
            c.Glow(shot, 10, Palette.Cyan.WithAlpha(0.7f));
            // Runs from faint cyan at x = 8 to solid white at 58, so the shot has a fading tail on
            // the left and its bright head on the right.
            c.Fill(shot, new LinearGradient(new Vector2(8, 0), new Vector2(58, 0), Palette.Cyan.WithAlpha(0.3f), Palette.White));
        });
        book.Add(SpriteNames.EnemyBullet, 32, 32, c =>
        {
            c.Glow(new Circle(16, 16, 8), 10, Palette.Red.WithAlpha(0.7f));
            // The gradient's centre lies 2 pixels up and left of the ball's, which puts the
            // highlight off centre.
            c.Fill(new Circle(16, 16, 8), new RadialGradient(14, 14, 10, Palette.White, Palette.Yellow, Palette.Red));
        });
        book.Add(SpriteNames.Barrel, 96, 116, Barrel, new Vector2(0.5f, 0));
        book.Add(SpriteNames.Box, 104, 104, Crate, new Vector2(0.5f, 0));
        book.Add(SpriteNames.Mine, 104, 60, Mine, new Vector2(0.5f, 0));
        book.Add(SpriteNames.MineLaser, 24, 200, c =>
        {
            // With its radius of 3 the beam covers y 5 to 195, leaving 5 pixels at either end of
            // the picture for the glow.
            var beam = new Capsule(12, 8, 12, 192, 3);
            c.Glow(beam, 10, Palette.Red.WithAlpha(0.6f));
            c.Fill(beam, Palette.Hex("FFD0D0"));
        }, new Vector2(0.5f, 0));
        book.Add(SpriteNames.Smoke, 128, 104, c =>
        {
            // The circles are joined into one shape because the fill is translucent; filled one by
            // one, their overlaps would show as denser patches.
            var puff = new Circle(44, 60, 30).Union(new Circle(78, 50, 36)).Union(new Circle(96, 72, 22)).Union(new Circle(60, 78, 22));
            c.Fill(puff, new RadialGradient(64, 44, 70, Palette.White.WithAlpha(0.95f), Palette.Hex("C9CDD6").WithAlpha(0.85f)), 4);
        });
        book.Add(SpriteNames.Blast, 160, 160, Blast);
        book.Add(SpriteNames.Boy, 100, 170, Boy, new Vector2(0.5f, 0));
    }

    /// <summary>
    /// Draws a coin centred on (x, y). Every measure is a fraction of r, so it keeps its
    /// proportions at any size; at r = 26 the outline is about 4.3 pixels.
    /// </summary>
    public static void Coin(PixelCanvas c, float x, float y, float r)
    {
        var coin = new Circle(x, y, r);
        c.Toon(coin, Palette.Gold, r / 6);
        c.Fill(new Arc(x, y, r * 0.72f, r * 0.12f), Palette.Darken(Palette.Gold, 0.25f));
        // Stepping back by half the width and half the height centres the bar on the coin, and a
        // corner radius of half the width rounds its ends.
        c.Fill(new RoundRect(x - (r * 0.14f), y - (r * 0.42f), r * 0.28f, r * 0.84f, r * 0.14f), Palette.Lighten(Palette.Gold, 0.5f));
        c.Fill(new Arc(x, y, r * 0.86f, r * 0.1f, 200, 290), Palette.White.WithAlpha(0.8f));
    }

    /// <summary>
    /// Here (x, y) is the top left corner of the key's 96x52 area, not its centre as in Coin.
    /// </summary>
    public static void Key(PixelCanvas c, float x, float y)
    {
        // The two teeth start at y + 26, inside the shaft that ends at y + 32, so the union has no
        // gap. They hang down to y + 44 and y + 40.
        var key = new Arc(x + 26, y + 26, 14, 12).Union(new RoundRect(x + 36, y + 21, 52, 11, 4))
            .Union(new RoundRect(x + 64, y + 26, 9, 18, 3)).Union(new RoundRect(x + 78, y + 26, 9, 14, 3));
        c.Toon(key, Palette.Gold, 4);
        c.Fill(new Arc(x + 26, y + 26, 14, 3, 190, 280), Palette.White.WithAlpha(0.7f));
    }

    /// <summary>
    /// Places the heart around (x, y), with s = 1 fitting the 80x72 sprite.
    /// </summary>
    public static void Heart(PixelCanvas c, float x, float y, float s)
    {
        // Two circles form the lobes and a triangle the point. At s = 1 the heart reaches from 25
        // above y to about 30 below it.
        var heart = new Circle(x - (15 * s), y - (8 * s), 17 * s).Union(new Circle(x + (15 * s), y - (8 * s), 17 * s))
            .Union(Polygon.Of(x - (31 * s), y - (2 * s), x + (31 * s), y - (2 * s), x, y + (28 * s)).Grow(2 * s));
        c.Toon(heart, Palette.Hex("FF4D6D"), 4 * s);
        c.Fill(new Ellipse(x - (17 * s), y - (13 * s), 7 * s, 5 * s), Palette.White.WithAlpha(0.75f), 2);
    }

    private static void Shield(PixelCanvas c)
    {
        var shield = Polygon.Of(42, 10, 74, 22, 70, 56, 42, 86, 14, 56, 10, 22).Grow(3);
        c.Glow(shield, 10, Palette.Cyan.WithAlpha(0.45f));
        c.Toon(shield, Palette.Hex("32B6F0"));
        // A smaller, darker panel inside the shield leaves the brighter colour showing as a rim.
        c.Fill(Polygon.Of(42, 22, 62, 30, 60, 54, 42, 74), Palette.Darken(Palette.Hex("32B6F0"), 0.25f));
        c.Toon(Star.Shape(42, 46, 15, 7), Palette.Yellow, 3);
        c.Gloss(shield, 5);
    }

    private static void Barrel(PixelCanvas c)
    {
        var barrel = new RoundRect(14, 8, 68, 104, 16);
        c.DropShadow(barrel, 4);
        c.Toon(barrel, Palette.Red);
        c.Fill(new RoundRect(14, 30, 68, 8, 2).Union(new RoundRect(14, 82, 68, 8, 2)), Palette.Darken(Palette.Red, 0.35f));
        // The warning triangle is centred on x = 48, the middle of the picture, as is the ink
        // stroke inside it.
        c.Toon(Polygon.Of(48, 46, 62, 70, 34, 70), Palette.Yellow, 3);
        c.Fill(new Capsule(48, 54, 48, 62, 2), Palette.Ink);
        c.Fill(new RoundRect(22, 14, 10, 90, 5), Palette.White.WithAlpha(0.25f));
    }

    private static void Crate(PixelCanvas c)
    {
        var box = new RoundRect(6, 6, 92, 92, 8);
        c.DropShadow(box, 4);
        c.Toon(box, Palette.Wood);
        var inner = new RoundRect(20, 20, 64, 64, 4);
        c.Fill(inner, Palette.Darken(Palette.Wood, 0.12f));
        c.Toon(new Capsule(24, 80, 80, 24, 7), Palette.Lighten(Palette.Wood, 0.1f), 3);
        // The frame between box and inner panel is 14 pixels wide; the nails sit in its corners, 8
        // pixels in from the box's edges.
        foreach (var (x, y) in new[] { (14f, 14f), (90f, 14f), (14f, 90f), (90f, 90f) })
        {
            c.Fill(new Circle(x, y, 3.5f), Palette.SteelDark);
        }
    }

    private static void Mine(PixelCanvas c)
    {
        // Five spikes stand at x = 20, 36, 52, 68 and 84, centred on the shell. They are drawn
        // first so that the shell overlaps their bases.
        for (var i = 0; i < 5; i++)
        {
            var x = 20 + (i * 16);
            c.Toon(Polygon.Of(x - 6, 30, x + 6, 30, x, 14), Palette.SteelDark, 3);
        }
        // The ellipse gives the dome and the box, with the same span of x 10 to 94, squares off
        // its lower half.
        var shell = new Ellipse(52, 40, 42, 18).Union(new RoundRect(10, 40, 84, 16, 6));
        c.Toon(shell, Palette.Hex("59606E"));
        c.Gloss(shell, 5);
        c.Glow(new Circle(52, 34, 6), 10, Palette.Red.WithAlpha(0.8f));
        c.Toon(new Circle(52, 34, 6), Palette.Red, 3);
    }

    private static void Blast(PixelCanvas c)
    {
        var burst = Star.Shape(80, 80, 72, 40, 9);
        c.Glow(burst, 12, Palette.Orange.WithAlpha(0.6f));
        c.Fill(burst, new RadialGradient(80, 80, 72, Palette.White, Palette.Yellow, Palette.Orange, Palette.Red));
        // The bright core has the same nine points and centre, and its tips reach 40 pixels, as
        // far as the notches of the outer star.
        c.Fill(Star.Shape(80, 80, 40, 24, 9), new RadialGradient(80, 80, 40, Palette.White, Palette.Yellow));
    }

    /// <summary>
    /// The order matters: the shirt covers the inner ends of arms and legs, and hair and face go on
    /// after the head.
    /// </summary>
    private static void Boy(PixelCanvas c)
    {
        c.Toon(new Capsule(38, 120, 36, 156, 8), Palette.Hex("3C5BA9"));
        c.Toon(new Capsule(62, 120, 64, 156, 8), Palette.Hex("3C5BA9"));
        c.Toon(new RoundRect(24, 154, 22, 12, 5).Union(new RoundRect(56, 154, 22, 12, 5)), Palette.Red, 3);
        c.Toon(new Capsule(26, 84, 10, 50, 7), Palette.Hex("FFC9A0"));
        c.Toon(new Capsule(74, 84, 90, 50, 7), Palette.Hex("FFC9A0"));
        var shirt = new RoundRect(24, 72, 52, 56, 16);
        c.Toon(shirt, Palette.Green);
        c.Toon(new Circle(50, 44, 28), Palette.Hex("FFC9A0"));
        // The cap of hair is a circle the size of the head raised by 12 pixels and cut off at y =
        // 32, with an ellipse added as a fringe.
        c.Fill(new Circle(50, 32, 28).Intersect(new RoundRect(20, 10, 60, 22, 10)).Union(new Ellipse(40, 22, 22, 10)), Palette.Hex("7A4A2A"));
        c.Fill(new Circle(40, 46, 4).Union(new Circle(60, 46, 4)), Palette.Ink);
        // With y down, 20 to 160 degrees is the lower part of the circle, which makes a smile.
        c.Fill(new Arc(50, 54, 8, 3, 20, 160), Palette.Ink);
        c.Fill(new Circle(34, 56, 5).Union(new Circle(66, 56, 5)), Palette.Pink.WithAlpha(0.5f), 3);
    }
}
