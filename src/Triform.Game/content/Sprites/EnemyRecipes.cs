/*
 * Adds the enemies' sprites to the recipe book, each painted by a callback in absolute canvas
 * coordinates. Parts are laid back to front, so limbs and barrels painted before a body are hidden
 * where they join it, and those painted after it lie in front. One eye helper, scaled by its
 * radius, gives the turret, walker, drone and boss the same leftward glare. The two shared colours
 * also paint the tank in the combat recipes.
 */
using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>Ground turret and walker, flying drone, the boss; all face left, toward the oncoming hero.</summary>
internal static class EnemyRecipes
{
    internal static readonly Color Armour = Palette.Hex("8A4FD8");
    internal static readonly Color Danger = Palette.Hex("E8364F");

    public static void Register(RecipeBook book)
    {
        book.Add(SpriteNames.EnemyTurret, 150, 140, Turret, new Vector2(0.5f, 0));
        book.Add(SpriteNames.EnemyRobot, 140, 180, Walker, new Vector2(0.5f, 0));
        book.Add(SpriteNames.EnemyDrone, 170, 110, Drone);
        book.Add(SpriteNames.EnemyCannon, 110, 40, c =>
        {
            c.Toon(new Capsule(18, 20, 84, 20, 9), Palette.SteelDark, 4);
            c.Toon(new RoundRect(6, 8, 22, 24, 6), Danger, 4);
        }, new Vector2(0.85f, 0.5f));
        book.Add(SpriteNames.Boss, 420, 360, Boss);
    }

    /// <summary>
    /// Everything scales from r except line widths and small offsets. For the walker's (66, 66, 20)
    /// the iris is 10 wide in radius at (61, 68) and the pupil 4 at (59, 66), both left of centre.
    /// The brow runs from (44, 47) up to (88, 37), so its low end is on the left. It comes last, to
    /// cut across the top of the eye.
    /// </summary>
    private static void AngryEye(PixelCanvas c, float x, float y, float r)
    {
        c.Glow(new Circle(x, y, r), r, Danger.WithAlpha(0.6f));
        c.Toon(new Circle(x, y, r), Palette.White, 3);
        c.Fill(new Circle(x - (r * 0.25f), y + (r * 0.1f), r * 0.5f), Danger);
        c.Fill(new Circle(x - (r * 0.35f), y, r * 0.2f), Palette.Ink);
        c.Fill(new Capsule(x - r - 2, y - r + 1, x + r + 2, y - (r * 1.45f), 3.5f), Palette.Ink);
    }

    private static void Turret(PixelCanvas c)
    {
        // The barrel comes first so that the dome covers its inner end.
        c.Toon(new Capsule(20, 62, 74, 62, 10), Palette.SteelDark, 4);
        // Only the circle above y 86 is kept; the base plate, painted later and grown past that
        // height, covers the cut edge.
        var dome = new Circle(75, 74, 44).Intersect(new RoundRect(0, 0, 150, 86, 0));
        c.Toon(dome, Armour);
        c.Gloss(dome, 8);
        AngryEye(c, 68, 62, 12);
        var basePlate = Polygon.Of(22, 134, 128, 134, 114, 86, 36, 86).Grow(4);
        c.Toon(basePlate, Palette.Steel);
        c.Fill(new RoundRect(40, 100, 70, 10, 5), Danger);
        c.Fill(new Capsule(38, 122, 112, 122, 3), Palette.Darken(Palette.Steel, 0.3f));
    }

    private static void Walker(PixelCanvas c)
    {
        c.Toon(new Capsule(48, 128, 44, 164, 10), Palette.SteelDark);
        c.Toon(new Capsule(92, 128, 96, 164, 10), Palette.SteelDark);
        c.Toon(new RoundRect(24, 160, 40, 16, 7), Armour, 4);
        c.Toon(new RoundRect(78, 160, 40, 16, 7), Armour, 4);
        // This arm precedes the body and is partly hidden by it; the other one follows the body
        // and overlaps it, which gives depth.
        c.Toon(new Capsule(22, 80, 14, 122, 9), Palette.SteelDark);
        var body = new RoundRect(26, 26, 90, 108, 30);
        c.Toon(body, Armour);
        c.Gloss(body, 8);
        AngryEye(c, 66, 66, 20);
        c.Fill(new RoundRect(46, 104, 44, 10, 5), Palette.Ink.WithAlpha(0.8f));
        for (var i = 0; i < 3; i++)
        {
            // Teeth 6 wide start at 52, 64 and 76, inside the mouth's span of 46 to 90.
            c.Fill(new RoundRect(52 + (i * 12), 104, 6, 6, 1), Palette.White);
        }
        c.Toon(new Capsule(56, 24, 50, 6, 3), Palette.SteelDark, 3);
        c.Toon(new Circle(50, 6, 5), Danger, 3);
        c.Toon(new Capsule(118, 80, 126, 122, 9), Palette.SteelDark);
        c.Toon(new Circle(126, 126, 11), Danger, 4);
    }

    private static void Drone(PixelCanvas c)
    {
        c.Toon(new Capsule(48, 34, 48, 20, 3), Palette.SteelDark, 3);
        c.Toon(new Capsule(122, 34, 122, 20, 3), Palette.SteelDark, 3);
        c.Toon(new Ellipse(48, 16, 34, 6), Palette.Steel.WithAlpha(0.9f), 3);
        c.Toon(new Ellipse(122, 16, 34, 6), Palette.Steel.WithAlpha(0.9f), 3);
        c.Toon(new Capsule(68, 84, 50, 96, 5), Palette.SteelDark, 4);
        var body = new Ellipse(85, 58, 58, 30);
        c.Toon(body, Palette.Hex("E9486B"));
        c.Gloss(body, 6);
        // The stripe stays inside the body's ellipse at this height, and the eye painted after it
        // interrupts it.
        c.Fill(new RoundRect(36, 56, 98, 10, 5), Palette.Darken(Palette.Hex("E9486B"), 0.3f));
        AngryEye(c, 70, 56, 15);
    }

    private static void Boss(PixelCanvas c)
    {
        c.Toon(new Capsule(118, 286, 104, 346, 20), Palette.SteelDark);
        c.Toon(new Capsule(302, 286, 316, 346, 20), Palette.SteelDark);
        c.Toon(new RoundRect(64, 332, 90, 26, 12), Palette.Hex("5E2A9E"));
        c.Toon(new RoundRect(266, 332, 90, 26, 12), Palette.Hex("5E2A9E"));
        c.Toon(new Capsule(14, 170, 100, 170, 18), Palette.SteelDark);
        c.Toon(new RoundRect(4, 148, 40, 44, 10), Danger);
        for (var i = 0; i < 5; i++)
        {
            // Spikes stand at x 110, 160, 210, 260 and 310. Their bases at y 70 lie below the
            // body's top at 60, so the body painted next hides them.
            var x = 110 + (i * 50);
            c.Toon(Polygon.Of(x - 16, 70, x + 16, 70, x, 28), Palette.Steel, 4);
        }
        var body = new RoundRect(70, 60, 280, 240, 70);
        // Cast after the legs, left arm and spikes, so the shadow darkens them where they meet the
        // body.
        c.DropShadow(body, 8);
        c.Toon(body, Palette.Hex("6A2FB8"), 6);
        c.Gloss(body, 12);
        var face = new RoundRect(104, 110, 212, 120, 40);
        c.Fill(face, LinearGradient.Vertical(face.Bounds, Palette.Hex("2E1F4F"), Palette.Hex("1A1230")));
        AngryEye(c, 168, 160, 24);
        AngryEye(c, 252, 160, 24);
        var mouth = new RoundRect(150, 200, 120, 22, 8);
        c.Fill(mouth, Danger);
        for (var i = 0; i < 6; i++)
        {
            // Six teeth, each 18 wide at a step of 20, run from x 152 to 270 and fill the mouth's
            // 150 to 270.
            c.Fill(Polygon.Of(152 + (i * 20), 200, 170 + (i * 20), 200, 161 + (i * 20), 212), Palette.White);
        }
        c.Fill(new Circle(210, 270, 16), new RadialGradient(210, 270, 18, Palette.Yellow, Palette.Orange));
        c.Fill(new Arc(210, 270, 16, 4), Palette.Ink);
        c.Toon(new Capsule(406, 190, 330, 190, 16), Palette.SteelDark);
    }
}
