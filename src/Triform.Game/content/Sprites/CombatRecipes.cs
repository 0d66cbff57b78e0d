/*
 * Adds the fight's sprites to the recipe book, each as a name, a canvas size and a callback that
 * paints it. Short pictures are painted inline, while the tank and the wreck have methods of their
 * own. Each picture is layered back to front in its own canvas coordinates, with y growing
 * downward. The tank borrows its armour and danger colours from the enemy recipes, so a change
 * there recolours it too.
 */
using System.Numerics;

namespace Triform.Game.Content;

/// <summary>Muzzle flash, shield bubble, the wheeled gunner and its wheel, a wreck of debris, the mine's swirl, the boss's charge.</summary>
internal static class CombatRecipes
{
    public static void Register(RecipeBook book)
    {
        book.Add(SpriteNames.MuzzleFlash, 96, 64, c =>
        {
            // The star gives the burst and the ellipse, spanning x 32 to 92, stretches it to the
            // right. Merged first, they share one halo and one gradient.
            var flash = Star.Shape(40, 32, 30, 12, 7).Union(new Ellipse(62, 32, 30, 10));
            c.Glow(flash, 10, Palette.Yellow.WithAlpha(0.7f));
            c.Fill(flash, new RadialGradient(40, 32, 40, Palette.White, Palette.Yellow, Palette.Orange.WithAlpha(0.6f)));
        }, new Vector2(0.2f, 0.5f));
        book.Add(SpriteNames.ShieldBubble, 240, 240, c =>
        {
            var bubble = new Circle(120, 120, 104);
            c.Glow(bubble, 14, Palette.Cyan.WithAlpha(0.45f));
            // Opacity rises from 0.05 at the centre to 0.55 at the rim, so whatever is behind the
            // middle stays visible.
            c.Fill(bubble, new RadialGradient(120, 120, 104, Palette.Cyan.WithAlpha(0.05f), Palette.Cyan.WithAlpha(0.18f), Palette.Glass.WithAlpha(0.55f)));
            c.Stroke(bubble, 5, Palette.White.WithAlpha(0.8f));
            c.Fill(new Arc(120, 120, 84, 10, 200, 250), Palette.White.WithAlpha(0.75f));
            c.Fill(new Circle(78, 70, 8), Palette.White.WithAlpha(0.8f));
            for (var i = 0; i < 6; i++)
            {
                // Six specks, 60 degrees apart on a circle of 70: i = 1 lands near (155, 181).
                var (s, co) = MathF.SinCos(i * MathF.PI / 3f);
                c.Fill(new Circle(120 + (co * 70), 120 + (s * 70), 4), Palette.White.WithAlpha(0.35f));
            }
        });
        book.Add(SpriteNames.EnemyTank, 220, 170, Tank, new Vector2(0.5f, 0.5f));
        book.Add(SpriteNames.TankWheel, 64, 64, c =>
        {
            c.Toon(new Circle(32, 32, 27), Palette.Rubber, 4);
            c.Toon(new Circle(32, 32, 13), Palette.Steel, 3);
            for (var i = 0; i < 4; i++)
            {
                // Bolts at radius 20 cover 17 to 23, between the hub's outline at 16 and the
                // tyre's edge at 27.
                var (s, co) = MathF.SinCos(i * MathF.PI / 2f);
                c.Fill(new Circle(32 + (co * 20), 32 + (s * 20), 3), Palette.SteelDark);
            }
            // The bolts alone look the same after each quarter turn; this bar makes such a turn
            // visible.
            c.Fill(new Capsule(32, 22, 32, 42, 3), Palette.SteelDark);
        });
        book.Add(SpriteNames.Wreck, 140, 80, Wreck, new Vector2(0.5f, 0));
        book.Add(SpriteNames.Swirl, 120, 120, c =>
        {
            for (var i = 0; i < 3; i++)
            {
                // Three arcs start at 0, 120 and 240 degrees and sweep 200 each, so neighbours
                // overlap by 80. Radii shrink 46, 36, 26 while opacity falls 0.85, 0.65, 0.45.
                var start = i * 120f;
                c.Fill(new Arc(60, 60, 46 - (i * 10), 7, start, start + 200), Palette.Pink.WithAlpha(0.85f - (i * 0.2f)));
            }
            c.Glow(new Circle(60, 60, 10), 14, Palette.Red.WithAlpha(0.6f));
            c.Fill(new Circle(60, 60, 8), Palette.White);
        });
        // The boss's charge: a hot core in a ring of sparks, gathering before each volley.
        book.Add(SpriteNames.BossCharge, 128, 128, c =>
        {
            var core = new Circle(64, 64, 30);
            c.Glow(core, 24, Palette.Red.WithAlpha(0.7f));
            // The star's notches reach in to 26, inside the core's radius of 30, so the core
            // painted next hides them and only the points stick out.
            c.Fill(Star.Shape(64, 64, 56, 26, 8), Palette.Orange.WithAlpha(0.55f));
            c.Fill(core, new RadialGradient(64, 64, 30, Palette.White, Palette.Yellow, Palette.Red));
            c.Stroke(new Circle(64, 64, 44), 3, Palette.Yellow.WithAlpha(0.6f));
        });
    }

    private static void Tank(PixelCanvas c)
    {
        // Faces left like the other enemies: the hatch and the eye look toward the oncoming hero.
        c.Toon(new RoundRect(18, 112, 184, 34, 17), Palette.Rubber, 4);
        var hull = Polygon.Of(14, 116, 206, 116, 190, 62, 40, 62).Grow(6);
        c.Toon(hull, EnemyRecipes.Armour);
        c.Gloss(hull, 8);
        c.Fill(new RoundRect(40, 96, 140, 10, 5), Palette.Darken(EnemyRecipes.Armour, 0.3f));
        // The intersection keeps the circle above y 64, giving a flat base that rests on the
        // hull's top edge.
        var dome = new Circle(104, 62, 40).Intersect(new RoundRect(0, 0, 220, 64, 0));
        c.Toon(dome, Palette.Lighten(EnemyRecipes.Armour, 0.15f));
        c.Gloss(dome, 6);
        c.Glow(new Circle(88, 44, 12), 12, EnemyRecipes.Danger.WithAlpha(0.6f));
        c.Toon(new Circle(88, 44, 12), Palette.White, 3);
        c.Fill(new Circle(84, 45, 6), EnemyRecipes.Danger);
        c.Fill(new Capsule(74, 30, 102, 36, 3.5f), Palette.Ink);
        c.Toon(new Capsule(150, 24, 150, 4, 3), Palette.SteelDark, 3);
        c.Toon(new Circle(150, 6, 5), EnemyRecipes.Danger, 3);
    }

    /// <summary>
    /// The two jagged pieces share the base line y 72, the height of the shadow's centre, so the
    /// heap sits on the ground.
    /// </summary>
    private static void Wreck(PixelCanvas c)
    {
        c.Fill(new Ellipse(70, 72, 64, 8), Palette.Ink.WithAlpha(0.35f));
        c.Toon(Polygon.Of(16, 72, 48, 40, 70, 58, 58, 72), Palette.Darken(Palette.Wood, 0.35f), 4);
        c.Toon(Polygon.Of(62, 72, 84, 30, 104, 44, 118, 72), Palette.Darken(Palette.SteelDark, 0.3f), 4);
        c.Toon(new RoundRect(36, 56, 50, 14, 4, -18), Palette.Darken(Palette.Red, 0.4f), 4);
        c.Fill(new Circle(92, 48, 6), Palette.Orange.WithAlpha(0.9f));
        // The glow goes over the ember here, not under it, and tints it yellow.
        c.Glow(new Circle(92, 48, 6), 10, Palette.Yellow.WithAlpha(0.5f));
    }
}
