/*
 * Bakes the recipes of the sprite library and checks size, visible content and repeatability, then
 * how the library hands sprites out and lets go of their pixels. Tests that only read share one
 * static library. Those that build the splash set or attach a cache make their own, because both
 * change what a library holds.
 */
using Triform.Game.Content;

namespace Triform.Game.Tests.Content;

public class SpriteLibraryTests
{
    private static readonly SpriteLibrary Library = new();

    public static TheoryData<string> Names() => [.. new SpriteLibrary().Names];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryRecipeDrawsAPictureOfItsSizeTheSameWayEachTime(string name)
    {
        var recipe = Library.Recipe(name);
        var sprite = SpriteLibrary.Bake(recipe);
        var pixels = sprite.Pixels!;

        Assert.Equal((recipe.Width, recipe.Height), (sprite.Width, sprite.Height));
        Assert.Equal((recipe.Width, recipe.Height), (pixels.Width, pixels.Height));
        // Pixels are four bytes each with alpha last, so every fourth byte is tested: at least one
        // pixel must not be fully transparent.
        Assert.Contains(pixels.Rgba.Where((_, i) => i % 4 == 3), a => a > 0);
        Assert.True(CountColours(pixels.Rgba) > 8, $"{name} looks flat");
        Assert.Equal(pixels.Rgba, SpriteLibrary.Bake(recipe).Pixels!.Rgba);
    }

    [Fact]
    public void LibraryHandsOutOneSpritePerNameAndTheSplashSetFirst()
    {
        var library = new SpriteLibrary();
        Assert.Equal(library.Names.Count, library.Names.Distinct().Count());
        var splash = library.BuildSplash();
        Assert.Equal(SpriteLibrary.SplashNames, splash.Select(s => s.Name));
        // Get must return the very object BuildSplash made; an equal copy would mean that the
        // sprite was baked twice.
        Assert.Same(splash[0], library.Get(SpriteLibrary.SplashNames[0]));
        // Reads the name fields by reflection, so a name added to SpriteNames without a recipe
        // fails here with that name as the message.
        Assert.All(typeof(SpriteNames).GetFields().Select(f => (string)f.GetValue(null)!), n => Assert.True(library.Contains(n), n));
    }

    [Fact]
    public void DroppingPixelsNeverMakesASpriteThatWasNotAskedFor()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"triform-drop-{Guid.NewGuid():N}");
        try
        {
            var library = new SpriteLibrary();
            var name = library.Names[0];
            var (width, height) = (library.Recipe(name).Width, library.Recipe(name).Height);
            // Only the first name goes into the pack. The block disposes the writing cache before
            // the same folder is opened again under the same build string.
            using (var writing = ContentCache.Open(folder, "dropbuild"))
            {
                Assert.True(writing.Write([(name, SpriteLibrary.Bake(library.Recipe(name)).Pixels!)], [], out var error), error);
            }
            using var cache = ContentCache.Open(folder, "dropbuild");
            library.Cache = cache;

            // Every other sprite is missing from this pack: making one would mark it for writing.
            Assert.False(library.DropPixels(library.Names[1]));
            Assert.False(cache.NeedsWriting);
            Assert.NotNull(library.Get(name).Pixels);
            // The first drop finds pixels, clears them and returns true; the second finds nothing
            // left and returns false. Neither may mark the cache for writing.
            Assert.True(library.DropPixels(name));
            Assert.Null(library.Get(name).Pixels);
            Assert.False(library.DropPixels(name));
            Assert.False(cache.NeedsWriting);
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [Fact]
    public void UnknownSpriteNameIsReportedByName()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => Library.Get("NoSuchSprite"));
        Assert.Contains("NoSuchSprite", error.Message);
    }

    /// <summary>
    /// Counts distinct four-byte values, so two pixels that differ only in alpha count as two
    /// colours. The loop stops once nine are found, which is enough for the caller's test of more
    /// than eight, so the result is never above nine.
    /// </summary>
    private static int CountColours(byte[] rgba)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < rgba.Length && seen.Count <= 8; i += 4)
        {
            seen.Add(BitConverter.ToInt32(rgba, i));
        }
        return seen.Count;
    }
}
