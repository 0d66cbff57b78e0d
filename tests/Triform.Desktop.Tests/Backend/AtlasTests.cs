/*
 * Exercises three steps of getting sprites into textures: AtlasLayout decides the page and place
 * of each name, AtlasPage.Compose fills one page's pixels from that layout, and MipChain makes the
 * smaller levels below an image. The layout tests need names and sizes alone; the composing and
 * mipmap tests build small images with Solid, whose colours depend on position, so that a
 * misplaced pixel shows. Expected bytes are worked out by hand from the same colour rules. Tests
 * share no state beyond the helpers at the end.
 */
using Triform.Engine;
using Triform.Engine.Raylib;
using Triform.Game.Content;

namespace Triform.Desktop.Tests.Backend;

public class AtlasTests
{
    /// <summary>
    /// Each row is a flat list of width, height pairs. The second row has two sprites too large for
    /// a 1024 page (2040x2040 and 3000x10) beside tiny ones; the third has nine of 500x500, more
    /// than one page holds.
    /// </summary>
    public static TheoryData<int[]> SpriteSets => new()
    {
        new[] { 160, 160, 160, 160, 240, 240, 88, 88, 300, 90, 960, 540, 24, 200, 620, 64, 32, 32 },
        new[] { 2040, 2040, 3000, 10, 1, 1, 1, 1, 7, 3 },
        new[] { 500, 500, 500, 500, 500, 500, 500, 500, 500, 500, 500, 500, 500, 500, 500, 500, 500, 500 },
    };

    /// <summary>
    /// Pairs up the flat list: { 160, 160, 240, 240 } gives s0 at 160x160 and s1 at 240x240. An odd
    /// last number would be dropped by the integer division.
    /// </summary>
    private static (string Name, int Width, int Height)[] Sprites(int[] sizes) =>
        [.. Enumerable.Range(0, sizes.Length / 2).Select(i => ($"s{i}", sizes[2 * i], sizes[(2 * i) + 1]))];

    [Theory]
    [MemberData(nameof(SpriteSets))]
    public void EverySpriteGetsItsOwnAlignedCellInsideAPageOrStaysAlone(int[] sizes)
    {
        var sprites = Sprites(sizes);
        var layout = new AtlasLayout(sprites, pageSize: 1024);
        const int pad = AtlasLayout.Padding;
        var cells = new List<(int Page, int X0, int Y0, int X1, int Y1)>();
        // The layout places the 8x8 white block besides the sprites it is given, so the block goes
        // through the same checks.
        foreach (var (name, width, height) in sprites.Append((AtlasLayout.WhiteBlock, 8, 8)))
        {
            if (!layout.TryGetRegion(name, out var r))
            {
                Assert.Contains(name, layout.Alone);
                // Staying alone is allowed just when the padded size exceeds the page in some
                // direction, as 3000x10 does by its width.
                Assert.True(width + (2 * pad) > 1024 || height + (2 * pad) > 1024, $"{name} would have fitted");
                continue;
            }
            Assert.Equal((width, height), (r.Width, r.Height));
            // A region's X and Y name the sprite's own corner; the cell starts one padding
            // earlier, and it is the cell's corner that must be aligned.
            Assert.Equal(0, (r.X - pad) % AtlasLayout.Alignment);
            Assert.Equal(0, (r.Y - pad) % AtlasLayout.Alignment);
            Assert.True(r.X - pad >= 0 && r.Y - pad >= 0 && r.X + width + pad <= 1024 && r.Y + height + pad <= layout.PageHeight(r.Page), $"{name} leaves its page");
            cells.Add((r.Page, r.X - pad, r.Y - pad, r.X + width + pad, r.Y + height + pad));
        }
        for (var i = 0; i < cells.Count; i++)
        {
            for (var j = i + 1; j < cells.Count; j++)
            {
                var (a, b) = (cells[i], cells[j]);
                // The far edges X1 and Y1 are exclusive, so cells that merely touch pass. Padding
                // is part of a cell, which keeps one sprite's border out of its neighbour's.
                Assert.False(a.Page == b.Page && a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1, $"cells {a} and {b} overlap");
            }
        }
        // The extra one is the white block, which has a cell here but is not counted among the
        // names on the pages in the next check.
        Assert.Equal(sprites.Length + 1, cells.Count + layout.Alone.Count);
        Assert.Equal(sprites.Length - layout.Alone.Count, Enumerable.Range(0, layout.PageCount).Sum(p => layout.NamesOn(p).Count));
    }

    [Theory]
    [InlineData("s17 s16 s15")]
    [InlineData("s0 s9 s17")]
    [InlineData("s5")]
    public void SpritesNamedFirstShareTheFirstPageWithTheWhiteBlock(string names)
    {
        var first = names.Split(' ');
        // Eighteen cells of which a 1024 page holds four: left to their order, most of these land later.
        var layout = new AtlasLayout(Enumerable.Range(0, 18).Select(i => ($"s{i}", 500, 500)), pageSize: 1024, first: first);

        Assert.True(layout.PageCount > 1);
        // A name without a region yields -1, so a sprite that was never placed fails instead of
        // passing with a default page of 0.
        Assert.All(first.Append(AtlasLayout.WhiteBlock), name => Assert.Equal(0, layout.TryGetRegion(name, out var r) ? r.Page : -1));
    }

    [Theory]
    [InlineData("the same", true)]
    [InlineData("one sprite wider", false)]
    [InlineData("another sprite first", false)]
    public void ALayoutIsKnownAgainByItsFingerprintAndOnlyWhenItPlacesAlike(string change, bool same)
    {
        (string, int, int)[] sprites = [("a", 300, 200), ("b", 120, 500), ("c", 40, 40), ("d", 700, 90)];
        var before = new AtlasLayout(sprites, pageSize: 1024).Fingerprint;

        if (change == "one sprite wider")
        {
            // Changes the array in place, after the first fingerprint has been taken. Names, order
            // and heights stay the same, so the 8 pixels of width alone must alter the
            // fingerprint.
            sprites[2] = ("c", 48, 40);
        }
        var after = new AtlasLayout(sprites, pageSize: 1024, first: change == "another sprite first" ? ["c"] : null).Fingerprint;

        Assert.Equal(same, before == after);
    }

    [Fact]
    public void TheGamesSplashIsWholeOnItsFirstPage()
    {
        var layout = ContentLoader.GameAtlas();

        Assert.All(SpriteLibrary.SplashNames, name => Assert.Equal(0, layout.TryGetRegion(name, out var r) ? r.Page : -1));
    }

    [Fact]
    public void AComposedPageHoldsEachSpriteWithItsEdgesRepeatedRoundItAndAWhiteBlock()
    {
        var layout = new AtlasLayout([("a", 3, 2), ("b", 5, 5)], pageSize: 64);
        // Red carries the column and green the row: pixel (2, 1) is 12, 21, 30, 255. A shifted or
        // swapped copy therefore cannot match.
        var a = Solid(3, 2, (x, y) => [(byte)(10 + x), (byte)(20 + y), 30, 255]);
        var b = Solid(5, 5, (x, y) => [200, 0, 0, 255]);
        // Filled with 99 so that bytes Compose leaves untouched are noticed. The length covers the
        // whole mip chain, not the page's first level alone.
        var buffer = Enumerable.Repeat((byte)99, MipChain.ChainBytes(64, layout.PageHeight(0))).ToArray();

        var chain = AtlasPage.Compose(layout, 0, name => name == "a" ? a : b, buffer);

        Assert.Equal(MipChain.LevelCount(64, layout.PageHeight(0)), chain.Levels);
        layout.TryGetRegion("a", out var ra);
        for (var y = -AtlasLayout.Padding; y < 2 + AtlasLayout.Padding; y++)
        {
            for (var x = -AtlasLayout.Padding; x < 3 + AtlasLayout.Padding; x++)
            {
                // Clamping gives the nearest edge pixel for places in the padding: x = -1, y = 2
                // falls back to (0, 1), so 10, 21, 30, 255 is expected.
                var expected = new byte[] { (byte)(10 + Math.Clamp(x, 0, 2)), (byte)(20 + Math.Clamp(y, 0, 1)), 30, 255 };
                Assert.Equal(expected, Pixel(chain, ra.X + x, ra.Y + y));
            }
        }
        layout.TryGetRegion(AtlasLayout.WhiteBlock, out var white);
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, Pixel(chain, white.X + 4, white.Y + 4));
        // What no cell covers is cleared, whatever the buffer held before.
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, Pixel(chain, 63, 0));
    }

    [Fact]
    public void MipmapLevelsHalveDownToOnePixelAndTransparentPixelsLendNoColour()
    {
        // Red opaque in the top left quarter of each 2x2 block, the rest clear black.
        var image = Solid(4, 2, (x, y) => x % 2 == 0 && y == 0 ? [255, 0, 0, 255] : [0, 0, 0, 0]);

        var chain = MipChain.Of(image);

        // 4x2 halves to 2x1 and then 1x1, since a side never goes below one pixel.
        Assert.Equal(3, chain.Levels);
        Assert.Equal((4 * 2 * 4) + (2 * 1 * 4) + 4, chain.Data.Length);
        // One opaque pixel among four gives alpha 255 / 4, rounded to 64, while red stays 255
        // because colour is weighted by alpha. A plain average would darken red to 64 as well.
        // Level 1 starts at byte 32, after 4 * 2 pixels of four bytes.
        Assert.Equal(new byte[] { 255, 0, 0, 64 }, chain.Data[32..36]);
        Assert.Equal(new byte[] { 255, 0, 0, 64 }, chain.Data[36..40]);
        // The last level averages two equal pixels and so repeats their value.
        Assert.Equal(new byte[] { 255, 0, 0, 64 }, chain.Data[40..44]);
    }

    [Fact]
    public void ABigLevelMadeOnManyCoresHasEveryRowInPlace()
    {
        // Uniform 2x2 blocks: each pixel of level 1 is its block's colour exactly, so a band of rows
        // left out or made from the wrong rows shows. Odd sizes make the bands uneven.
        var image = Solid(1002, 702, (x, y) => [(byte)(x / 2), (byte)(y / 2), (byte)((x / 2) + (y / 2)), 255]);

        var chain = MipChain.Of(image);

        // Level 1 follows directly after the full-size level and is 501x351, stored row by row.
        // The byte casts wrap alike in the image and in the expectation: column 300 is 44 in both.
        var level1 = 1002 * 702 * 4;
        for (var y = 0; y < 351; y++)
        {
            for (var x = 0; x < 501; x++)
            {
                var at = level1 + (((y * 501) + x) * 4);
                Assert.True(chain.Data.AsSpan(at, 4).SequenceEqual(new byte[] { (byte)x, (byte)y, (byte)(x + y), 255 }), $"level 1 pixel {x},{y}");
            }
        }
    }

    /// <summary>
    /// Builds an image by asking for the colour of each pixel, so it need not be one colour. The
    /// function must return four bytes, red, green, blue and alpha; a longer array would run into
    /// the next pixel.
    /// </summary>
    private static PixelImage Solid(int width, int height, Func<int, int, byte[]> colour)
    {
        var image = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                colour(x, y).CopyTo(image.Rgba, ((y * width) + x) * 4);
            }
        }
        return image;
    }

    /// <summary>
    /// Reads from the full-size level, as no level offset is added: in a chain 64 wide, (63, 0) is
    /// bytes 252 up to 256.
    /// </summary>
    private static byte[] Pixel(MipChain chain, int x, int y) => chain.Data[(((y * chain.Width) + x) * 4)..((((y * chain.Width) + x) * 4) + 4)];
}
