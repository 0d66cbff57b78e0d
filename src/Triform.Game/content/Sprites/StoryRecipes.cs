/*
 * Paints the comic's six backgrounds as code, each on a 640x420 canvas. Register stores one
 * delegate per panel and draws nothing itself; when a recipe's Draw runs, Framed calls the scene
 * method and then lays the shared margin and border over it. Scenes paint from back to front with
 * y growing downwards, so the order of calls inside them decides what hides what. Where a scene
 * uses Random it creates its own with a fixed seed, so a panel comes out the same on each draw.
 */
namespace Triform.Game.Content;

/// <summary>Backgrounds of the story comic's panels: town by day, the lab, the night road, the sunset, the raid, the workshop.</summary>
internal static class StoryRecipes
{
    /// <summary>
    /// Scenes mix W and H with fixed coordinates, such as the moon at 480, 100, so changing the
    /// size means revisiting each scene.
    /// </summary>
    private const int W = 640;
    private const int H = 420;

    public static void Register(RecipeBook book)
    {
        book.Add(SpriteNames.ComicPanel1, W, H, c => Framed(c, Town));
        book.Add(SpriteNames.ComicPanel2, W, H, c => Framed(c, Lab));
        book.Add(SpriteNames.ComicPanel3, W, H, c => Framed(c, Night));
        book.Add(SpriteNames.ComicPanel4, W, H, c => Framed(c, Sunset));
        book.Add(SpriteNames.ComicPanel5, W, H, c => Framed(c, Raid));
        book.Add(SpriteNames.ComicPanel6, W, H, c => Framed(c, Workshop));
    }

    /// <summary>
    /// Scenes may paint right up to the canvas edge, because the outer 16 pixels are covered
    /// afterwards. Only x 16 to 624 and y 16 to 404 stay visible.
    /// </summary>
    private static void Framed(PixelCanvas c, Action<PixelCanvas> scene)
    {
        scene(c);
        // The white margin and ink border are drawn over the scene so every panel reads as one strip.
        var frame = new RoundRect(0, 0, W, H, 0).Subtract(new RoundRect(16, 16, W - 32, H - 32, 14));
        c.Fill(frame, Palette.White);
        c.Stroke(new RoundRect(16, 16, W - 32, H - 32, 14), 7, Palette.Ink);
    }

    private static void Town(PixelCanvas c)
    {
        c.Flood(LinearGradient.Vertical(c.Area, Palette.SkyTop, Palette.SkyBottom));
        c.Fill(new Circle(520, 90, 40), Palette.Yellow);
        // Each building draws its height first and its colour second from this one sequence, so an
        // added or reordered call changes the rest of the skyline.
        var random = new Random(3);
        for (var x = 10; x < W; x += 70)
        {
            var height = 120 + random.Next(140);
            var colour = new[] { Palette.Pink, Palette.Orange, Palette.Purple, Palette.Blue }[random.Next(4)];
            // The extra 20 pixels run the wall down to y 380, below the road's top at 360, so the
            // road painted later hides the lower outline.
            var building = new RoundRect(x, H - 60 - height, 62, height + 20, 6);
            c.Toon(building, Palette.Lighten(colour, 0.2f), 4);
            // Window rows start 20 below the roof and stop before y 340, so a 16-high window
            // always ends above the road. A height of 120 gives rows at 260, 290 and 320.
            for (var y = H - 40 - height; y < H - 80; y += 30)
            {
                c.Fill(new RoundRect(x + 12, y, 14, 16, 3).Union(new RoundRect(x + 36, y, 14, 16, 3)), Palette.Hex("FFF3B0"));
            }
        }
        c.Fill(new RoundRect(0, H - 60, W, 60, 0), Palette.Hex("5A6174"));
        c.Fill(new RoundRect(0, H - 34, W, 6, 0), Palette.Yellow);
    }

    private static void Lab(PixelCanvas c)
    {
        c.Flood(LinearGradient.Vertical(c.Area, Palette.Hex("5B4FA8"), Palette.Hex("8E7FD6")));
        for (var i = 0; i < 3; i++)
        {
            var screen = new RoundRect(70 + (i * 180), 70, 140, 96, 12);
            c.Toon(screen, Palette.Hex("1F2547"), 5);
            // The line's right end drops 10 pixels per screen, to 100, 110 and 120, so the three
            // screens do not look alike.
            c.Fill(new Capsule(90 + (i * 180), 130, 190 + (i * 180), 100 + (i * 10), 3), Palette.Green);
        }
        c.Toon(new RoundRect(40, 280, 560, 30, 8), Palette.SteelDark, 5);
        // The legs start 4 pixels inside the bench top and end at 406, just under the frame's
        // margin, so neither end shows a gap.
        c.Toon(new RoundRect(70, 306, 20, 100, 4).Union(new RoundRect(550, 306, 20, 100, 4)), Palette.SteelDark, 4);
        c.Toon(new RoundRect(250, 220, 80, 60, 16), Palette.Blue, 4);
        c.Fill(new Circle(275, 248, 7).Union(new Circle(305, 248, 7)), Palette.Cyan);
        c.Toon(new Capsule(430, 276, 440, 200, 10), Palette.Orange, 4);
    }

    private static void Night(PixelCanvas c)
    {
        c.Flood(LinearGradient.Vertical(c.Area, Palette.Hex("141A3D"), Palette.Hex("3B3F8C")));
        var random = new Random(5);
        for (var i = 0; i < 40; i++)
        {
            // Centres lie at y 259 or higher up and radii stay below 3, so no star reaches the
            // hills, whose crest is at 270.
            c.Fill(new Circle(random.Next(W), random.Next(260), 1.5f + (random.NextSingle() * 1.5f)), Palette.White.WithAlpha(0.8f));
        }
        c.Glow(new Circle(480, 100, 40), 30, Palette.Hex("FFF3B0").WithAlpha(0.4f));
        // The crescent is a disc of radius 40 with a smaller disc cut out, shifted 16 right and 12
        // up, which leaves the lit side at the lower left.
        c.Fill(new Circle(480, 100, 40).Subtract(new Circle(496, 88, 34)), Palette.Hex("FFF3B0"));
        // The hill line swings between y 270 and 330, so it always lies above the road's top at
        // 350 and no sky shows between them.
        c.Fill(new HeightField(x => 300 + (30 * MathF.Sin(x / 90)), c.Area), Palette.Hex("23305E"));
        c.Fill(new RoundRect(0, 350, W, 70, 0), Palette.Hex("2B2440"));
        for (var x = 0; x < W; x += 80)
        {
            c.Fill(new RoundRect(x, 382, 40, 6, 3), Palette.Yellow.WithAlpha(0.8f));
        }
    }

    private static void Sunset(PixelCanvas c)
    {
        c.Flood(LinearGradient.Vertical(c.Area, Palette.Hex("FF7A59"), Palette.Hex("FFB86B"), Palette.Hex("FFE5A0")));
        c.Fill(new Circle(320, 280, 90), Palette.Hex("FFF3C4"));
        // The ridges go over the sun from far to near, hiding its lower part; the differing
        // wavelengths and phases keep their crests from lining up.
        c.Fill(new HeightField(x => 290 + (40 * MathF.Sin((x / 120) + 1)), c.Area), Palette.Hex("B5527A"));
        c.Fill(new HeightField(x => 330 + (25 * MathF.Sin((x / 70) + 3)), c.Area), Palette.Hex("7D3A6B"));
        c.Fill(Polygon.Of(260, 420, 380, 420, 330, 330, 310, 330), Palette.Hex("4A2A55"));
    }

    private static void Raid(PixelCanvas c)
    {
        c.Flood(LinearGradient.Vertical(c.Area, Palette.Hex("5A1E3C"), Palette.Hex("C8433A"), Palette.Hex("FF9A5A")));
        var random = new Random(9);
        for (var x = 0; x < W; x += 80)
        {
            var height = 90 + random.Next(120);
            c.Fill(new RoundRect(x, H - 50 - height, 72, height + 20, 4), Palette.Hex("3A1830"));
            c.Fill(new RoundRect(x + 14, H - 30 - height, 12, 14, 2), Palette.Hex("FFB347"));
        }
        for (var i = 0; i < 4; i++)
        {
            var x = 90 + (i * 140);
            // Both puffs are joined before the translucent fill, so their overlap is no darker
            // than the rest. Odd clouds sit 40 pixels higher: centres at 180, 140, 180, 140.
            c.Fill(new Circle(x, 180 - (i % 2 * 40), 40).Union(new Circle(x + 40, 170 - (i % 2 * 40), 30)), Palette.Hex("6E5A6E").WithAlpha(0.55f));
        }
        c.Fill(new RoundRect(0, H - 50, W, 50, 0), Palette.Hex("2B1424"));
    }

    private static void Workshop(PixelCanvas c)
    {
        c.Flood(LinearGradient.Vertical(c.Area, Palette.Hex("F4D7A8"), Palette.Hex("E8B878")));
        // Gives four boards, at x 40, 190, 340 and 490, each 100 wide with a gap of 50.
        for (var x = 40; x < W; x += 150)
        {
            c.Toon(new RoundRect(x, 60, 100, 70, 8), Palette.Hex("7A5234"), 4);
            c.Fill(new Capsule(x + 20, 80, x + 80, 110, 5), Palette.Steel);
        }
        c.Fill(new RoundRect(0, 300, W, 120, 0), Palette.Hex("8C6A50"));
        c.Toon(new RoundRect(80, 290, 480, 24, 8), Palette.SteelDark, 4);
        c.Fill(new Capsule(0, 300, W, 300, 3), Palette.Ink.WithAlpha(0.5f));
    }
}
