/*
 * Registers the drawing recipes for the first level's scenery and for the tutorial hand and
 * spotlight. Register ties each sprite name to a canvas size, a drawing callback and, for many, a
 * pivot; the private methods are those callbacks and share nothing but the colours above them.
 * Each one paints back to front, so the order of its calls decides what covers what. Shapes that
 * should read as one object are joined before they are toon-filled, which keeps outlines off the
 * inner seams.
 */
using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>Level 1's spring meadow in the morning: warm sky, blue-green hills, trees, fences, signs, the finish line, and the tutorial's pointing hand.</summary>
internal static class Level1Recipes
{
    /// <summary>
    /// Pivots are fractions of the sprite with y measured upwards, while canvas y grows downwards.
    /// This one is the bottom middle, which is why standing objects are drawn down to the canvas
    /// height, such as the tree trunk ending at y 420 of 420.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 0);
    private static readonly Color Leaf = Palette.Hex("5CC45A");
    private static readonly Color Bark = Palette.Hex("8A5A3B");
    private static readonly Color Blossom = Palette.Hex("FF8FB8");

    public static void Register(RecipeBook book)
    {
        book.Add(SpriteNames.Level1Sky, 960, 540, c =>
            c.Flood(LinearGradient.Vertical(c.Area, Palette.Hex("58B7F0"), Palette.Hex("9ED8F5"), Palette.Hex("FFE2C2"), Palette.Hex("FFD0A8"))));
        book.Add(SpriteNames.Level1HillsFar, 1024, 300, c => WorldRecipes.Hills(c, Palette.Hex("8CB9E3"), 140, [(2, 46f, 1.2f), (4, 16f, 0.2f), (11, 6f, 2.4f)], false), Bottom);
        book.Add(SpriteNames.Level1HillsNear, 1024, 260, c => WorldRecipes.Hills(c, Palette.Hex("74CFA0"), 120, [(3, 30f, 0.7f), (8, 12f, 1.9f), (16, 4f, 0.5f)], true), Bottom);
        book.Add(SpriteNames.MeadowTree, 300, 420, Tree, Bottom);
        book.Add(SpriteNames.MeadowBush, 220, 120, Bush, Bottom);
        book.Add(SpriteNames.MeadowFlowers, 200, 70, Flowers, Bottom);
        book.Add(SpriteNames.MeadowRock, 180, 110, Rock, Bottom);
        book.Add(SpriteNames.MeadowFence, 320, 130, Fence, Bottom);
        book.Add(SpriteNames.Signpost, 200, 240, Signpost, Bottom);
        book.Add(SpriteNames.MeadowPillar, 180, 500, Pillar, Bottom);
        book.Add(SpriteNames.FinishTape, 400, 60, FinishTape);
        book.Add(SpriteNames.FinishFlag, 140, 420, FinishFlag, Bottom);
        // The pivot is the middle of the top edge, x 80 of 160, straight above the finger, whose
        // line also runs at x 80. Moving the finger in HintHand means moving this pivot with it.
        book.Add(SpriteNames.HintHand, 160, 200, HintHand, new Vector2(0.5f, 1f));
        book.Add(SpriteNames.Spotlight, 256, 256, c => c.Fill(new Circle(128, 128, 124), Palette.White));
    }

    private static void Tree(PixelCanvas c)
    {
        // The trunk is painted first because the crown hangs over it: the trunk's top is at y 250
        // and the lowest crown circle reaches 230 + 60 = 290.
        var trunk = Polygon.Of(132, 420, 168, 420, 160, 250, 140, 250).Grow(2).Union(new Capsule(152, 300, 200, 240, 9));
        c.DropShadow(trunk, 4);
        c.Toon(trunk, Bark);
        Shape crown = new Circle(150, 150, 95);
        // Adding the circles to one crown shape gives a single outline and a single shadow;
        // filling them one by one would draw outlines across the foliage.
        foreach (var (x, y, r) in new[] { (80f, 190f, 62f), (220f, 190f, 64f), (110f, 95f, 58f), (195f, 100f, 60f), (150f, 230f, 60f) })
        {
            crown = crown.Union(new Circle(x, y, r));
        }
        c.DropShadow(crown, 6);
        c.Toon(crown, Leaf);
        c.Fill(new Circle(120, 110, 40).Union(new Circle(175, 95, 30)), Palette.Lighten(Leaf, 0.25f).WithAlpha(0.7f), 6);
        // The fixed seed gives the same blossoms each time the tree is drawn. Each blossom takes
        // two numbers, x (70 to 230) then y (80 to 250), so an extra draw inside the loop would
        // move the ones after it.
        var random = new Random(3);
        for (var i = 0; i < 9; i++)
        {
            var x = 70 + (random.NextSingle() * 160);
            var y = 80 + (random.NextSingle() * 170);
            c.Toon(new Circle(x, y, 8), Blossom, 3);
        }
    }

    private static void Bush(PixelCanvas c)
    {
        // The outer circles reach y 124, beyond the 120 pixel canvas, so the intersection cuts the
        // bush flat at 118 and leaves room beneath it.
        var bush = new Circle(60, 80, 44).Union(new Circle(112, 62, 54)).Union(new Circle(165, 82, 42)).Intersect(new RoundRect(0, 0, 220, 118, 0));
        c.DropShadow(bush, 4);
        c.Toon(bush, Palette.Darken(Leaf, 0.08f));
        c.Fill(new Circle(100, 45, 22), Palette.Lighten(Leaf, 0.2f).WithAlpha(0.7f), 5);
    }

    private static void Flowers(PixelCanvas c)
    {
        var colours = new[] { Blossom, Palette.Yellow, Palette.White, Palette.Hex("B48CFF") };
        for (var i = 0; i < 7; i++)
        {
            var x = 18 + (i * 27);
            // The remainder varies the stem heights without random numbers: for i from 0 to 6 they
            // are 24, 37, 30, 43, 36, 29 and 42. Raising the 20 can push the blooms towards the
            // top of the 70 pixel canvas.
            var h = 24 + ((i * 13) % 20);
            c.Fill(new Capsule(x, 70, x, 70 - h, 2.5f), Palette.Darken(Leaf, 0.2f));
            c.Toon(new Circle(x, 70 - h, 9), colours[i % colours.Length], 3);
            c.Fill(new Circle(x, 70 - h, 3.5f), Palette.Orange);
        }
    }

    private static void Rock(PixelCanvas c)
    {
        var rock = Polygon.Of(10, 110, 30, 40, 80, 12, 140, 30, 172, 110).Grow(4);
        c.DropShadow(rock, 4);
        c.Toon(rock, Palette.Hex("9AA3B5"));
        c.Fill(Polygon.Of(40, 50, 80, 24, 120, 38, 90, 60), Palette.White.WithAlpha(0.35f), 4);
    }

    private static void Fence(PixelCanvas c)
    {
        // Rails and pales become one shape, so no outline crosses where they meet. The pales start
        // at x 20, 90, 160, 230 and 300, each with its point at y 6 above shoulders at y 20.
        Shape fence = new RoundRect(0, 44, 320, 18, 6).Union(new RoundRect(0, 88, 320, 18, 6));
        for (var x = 20; x < 320; x += 70)
        {
            fence = fence.Union(Polygon.Of(x, 130, x + 26, 130, x + 26, 20, x + 13, 6, x, 20));
        }
        c.DropShadow(fence, 4);
        c.Toon(fence, Palette.Hex("E8D3A8"), 4);
    }

    private static void Signpost(PixelCanvas c)
    {
        var post = new RoundRect(90, 90, 22, 150, 6);
        c.Toon(post, Bark, 4);
        // Painted after the post, whose top at y 90 disappears behind the board's lower edge at
        // 102.
        var board = Polygon.Of(16, 22, 150, 22, 188, 62, 150, 102, 16, 102).Grow(3);
        c.DropShadow(board, 5);
        c.Toon(board, Palette.Wood, 5);
        c.Toon(Polygon.Of(52, 50, 112, 50, 112, 36, 144, 62, 112, 88, 112, 74, 52, 74), Palette.White, 3);
    }

    // A stone column with a grassy cap: a perch that lifts a gunner out of the robot's straight line of fire.
    private static void Pillar(PixelCanvas c)
    {
        var column = Polygon.Of(30, 500, 150, 500, 140, 40, 40, 40).Grow(2);
        c.DropShadow(column, 5);
        c.Toon(column, Palette.Hex("A9A3B8"));
        // Joints fall at y 110, 200, 290, 380 and 470, each dropping 8 pixels from left to right.
        for (var y = 110; y < 480; y += 90)
        {
            c.Fill(new Capsule(50, y, 130, y + 8, 3), Palette.Hex("857F96"));
        }
        c.Fill(Polygon.Of(48, 60, 80, 60, 70, 480, 52, 480), Palette.White.WithAlpha(0.2f), 4);
        // The grass spans y 22 to 62 and is painted late to hide the column's top edge at y 40.
        var cap = new RoundRect(14, 22, 152, 40, 18);
        c.Toon(cap, Palette.Grass, 4);
        c.Fill(new RoundRect(24, 28, 120, 10, 5), Palette.Lighten(Palette.Grass, 0.3f), 3);
    }

    private static void FinishTape(PixelCanvas c)
    {
        var tape = new RoundRect(4, 14, 392, 32, 8);
        c.Toon(tape, Palette.White, 4);
        // Each step draws two 16 pixel squares, the second lower and to the right, so two rows
        // fill the 32 pixel tape. The last step starts at x 388 and its squares run past the
        // tape's end at 396; the intersection trims them and follows the rounded corners.
        for (var x = 4; x < 396; x += 32)
        {
            c.Fill(new RoundRect(x, 14, 16, 16, 0).Union(new RoundRect(x + 16, 30, 16, 16, 0)).Intersect(tape), Palette.Ink);
        }
    }

    private static void FinishFlag(PixelCanvas c)
    {
        var pole = new RoundRect(20, 20, 14, 400, 6);
        c.Toon(pole, Palette.Steel, 4);
        c.Toon(new Circle(27, 20, 12), Palette.Gold, 4);
        // The flag's straight edge starts at x 34, exactly where the pole ends (20 + 14), so the
        // two must move together.
        var flag = Polygon.Of(34, 40, 132, 62, 34, 150).Grow(2);
        c.DropShadow(flag, 4);
        c.Toon(flag, Palette.Red, 4);
        c.Toon(Star.Shape(66, 92, 20, 9), Palette.Yellow, 3);
    }

    // A white-gloved hand pointing down with its forefinger; the fingertip is the sprite's pivot.
    private static void HintHand(PixelCanvas c)
    {
        var finger = new Capsule(80, 24, 80, 110, 18);
        var palm = new RoundRect(44, 90, 92, 80, 30);
        var thumb = new Capsule(44, 120, 22, 96, 15);
        var cuff = new RoundRect(50, 160, 80, 34, 10);
        var hand = finger.Union(palm).Union(thumb).Union(new Capsule(108, 100, 108, 130, 16)).Union(new Capsule(130, 110, 130, 140, 13));
        // Hand and cuff share one shadow because they are joined here, but are filled separately
        // for their two colours. The cuff comes second and covers the palm's lower end, from y 160
        // to 170.
        c.DropShadow(hand.Union(cuff), 6);
        c.Toon(hand, Palette.White, 6);
        c.Toon(cuff, Palette.Yellow, 5);
        c.Fill(new Capsule(74, 36, 74, 70, 5), Palette.Lighten(Palette.Steel, 0.5f));
    }
}
