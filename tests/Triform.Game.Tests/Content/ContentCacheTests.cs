/*
 * Tests ContentCache, which stores baked sprites, sounds and pages in one pack file and reads them
 * back. Most tests write a pack with WritePack, sometimes alter the file, then open the cache
 * again and look at what it serves. A failed read gives null or false and sets NeedsWriting, which
 * tells the caller to bake the content and write a new pack. Problem holds the reason when a pack
 * was refused or found damaged.
 */
using Triform.Engine;
using Triform.Game.Content;

namespace Triform.Game.Tests.Content;

public sealed class ContentCacheTests : IDisposable
{
    private const string Key = "testbuild";

    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name gives each case its own
    /// folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"triform-cache-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // Also covers tests that leave no folder behind, as Directory.Delete throws when the path
        // is missing.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static PixelImage Picture(int width, int height, byte seed)
    {
        var image = new PixelImage(width, height);
        for (var i = 0; i < image.Rgba.Length; i++)
        {
            // The same size and seed give the same bytes, so a test can build the expected picture
            // again without keeping it. The cast wraps values above 255.
            image.Rgba[i] = (byte)((i * 7) + seed);
        }
        return image;
    }

    private static AudioClip Clip(string name) => new(name, [0.25f, -0.5f, 1f, 0f], 22050, 2);

    /// <summary>
    /// The cache is disposed on return, so callers can open, change or delete the file at the
    /// returned path.
    /// </summary>
    private string WritePack(string key = Key)
    {
        using var cache = ContentCache.Open(folder, key);
        Assert.True(cache.NeedsWriting);
        Assert.True(cache.Write([("Hero", Picture(3, 2, 1)), ("Coin", Picture(5, 4, 9))], [Clip("Horn")], out var error), error);
        return cache.PackPath;
    }

    [Fact]
    public void WhatWasWrittenIsReadBackWholeAndAFullReadNeedsNoNewPack()
    {
        WritePack();
        using var cache = ContentCache.Open(folder, Key);

        Assert.Null(cache.Problem);
        // Two sprites and one sound.
        Assert.Equal(3, cache.Count);
        Assert.Equal(Picture(5, 4, 9).Rgba, cache.ReadSprite("Coin", 5, 4)!.Rgba);
        Assert.Equal(Picture(3, 2, 1).Rgba, cache.ReadSprite("Hero", 3, 2)!.Rgba);
        var clip = cache.ReadSound("Horn")!;
        Assert.Equal(Clip("Horn").Samples, clip.Samples);
        Assert.Equal((22050, 2), (clip.SampleRate, clip.Channels));
        Assert.False(cache.NeedsWriting);
    }

    [Theory]
    [InlineData("Nothing", 3, 2)] // a sprite the pack does not hold
    [InlineData("Hero", 4, 2)] // its recipe changed size
    public void ASpriteThePackCannotServeIsBakedAndThePackWrittenAgain(string name, int width, int height)
    {
        WritePack();
        using var cache = ContentCache.Open(folder, Key);
        Assert.Null(cache.ReadSprite(name, width, height));
        Assert.True(cache.NeedsWriting);
    }

    // The pack written by WritePack ends with its data: the sprites' pixels, then the samples.
    public static TheoryData<string> Damage => ["flip a pixel byte", "flip a sample byte", "cut the file short", "flip an index byte", "empty file", "garbage"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedPackIsNeverTrusted(string damage)
    {
        var path = WritePack();
        var bytes = File.ReadAllBytes(path);
        // 24 bytes for Hero and 80 for Coin make 104, and the four samples add 16, so the data
        // starts 120 bytes before the end.
        const int spriteBytes = (3 * 2 * 4) + (5 * 4 * 4);
        const int soundBytes = 4 * sizeof(float);
        var dataStart = bytes.Length - spriteBytes - soundBytes;
        switch (damage)
        {
            // XOR with a nonzero mask is sure to change the byte, which writing a fixed value
            // would not be. Offset 30 lies within the 104 pixel bytes.
            case "flip a pixel byte": bytes[dataStart + 30] ^= 0x10; break;
            case "flip a sample byte": bytes[^3] ^= 0x01; break;
            case "cut the file short": bytes = bytes[..^5]; break;
            case "flip an index byte": bytes[45] ^= 0x40; break;
            case "empty file": bytes = []; break;
            case "garbage": bytes = [.. Enumerable.Range(0, 500).Select(i => (byte)(i * 31))]; break;
        }
        File.WriteAllBytes(path, bytes);

        using var cache = ContentCache.Open(folder, Key);
        var coin = cache.ReadSprite("Coin", 5, 4);
        var hero = cache.ReadSprite("Hero", 3, 2);
        var horn = cache.ReadSound("Horn");

        // Whatever is served is exactly what was written; the rest is left to the bake.
        Assert.True(coin is null || coin.Rgba.SequenceEqual(Picture(5, 4, 9).Rgba));
        Assert.True(hero is null || hero.Rgba.SequenceEqual(Picture(3, 2, 1).Rgba));
        Assert.True(horn is null || horn.Samples.SequenceEqual(Clip("Horn").Samples));
        Assert.True(cache.NeedsWriting);
        // Checked after the reads, so it accepts damage noticed on opening as well as damage
        // noticed when an entry is read.
        Assert.NotNull(cache.Problem);
    }

    [Theory]
    [InlineData("as written", true)]
    [InlineData("another layout's name", false)]
    [InlineData("another size", false)]
    [InlineData("a flipped byte", false)]
    public void APageIsServedOnlyUnderItsNameAndSizeAndOnlyUndamaged(string ask, bool served)
    {
        // 16 pixels of 4 bytes make a row of 64, times 20 rows.
        var page = Enumerable.Range(0, 64 * 20).Select(i => (byte)(i * 13)).ToArray();
        string path;
        using (var cache = ContentCache.Open(folder, Key))
        {
            var made = 0;
            // The page is handed over as a length and a function, and the counter shows that a
            // write calls the function exactly once.
            Assert.True(cache.Write([("Hero", Picture(3, 2, 1))], [Clip("Horn")], [new PackPage("page 0 of abc", 16, 20, page.Length, () => { made++; return page; })], out var error), error);
            Assert.Equal(1, made);
            path = cache.PackPath;
        }
        if (ask == "a flipped byte")
        {
            var bytes = File.ReadAllBytes(path);
            // The page is 1280 bytes at the end of the pack, so this byte belongs to it and the
            // sprite and sound stay intact.
            bytes[^100] ^= 0x08;
            File.WriteAllBytes(path, bytes);
        }

        using var again = ContentCache.Open(folder, Key);
        // One row less, to match the height of 19 asked for below, so that the refusal comes from
        // the size differing from the stored page and not from a badly sized buffer.
        var into = new byte[ask == "another size" ? page.Length - 64 : page.Length];
        var read = again.ReadPage(ask == "another layout's name" ? "page 0 of abd" : "page 0 of abc", 16, ask == "another size" ? 19 : 20, into);

        Assert.Equal(served, read);
        // Checked before the sprite and sound are read: entries nobody has asked for yet do not
        // call for a new pack.
        Assert.Equal(!served, again.NeedsWriting);
        Assert.True(!served || into.SequenceEqual(page));
        // The sprites and sounds beside the page are unharmed by it.
        Assert.Equal(Picture(3, 2, 1).Rgba, again.ReadSprite("Hero", 3, 2)!.Rgba);
        Assert.Equal(Clip("Horn").Samples, again.ReadSound("Horn")!.Samples);
    }

    [Fact]
    public async Task APipeInThePacksPlaceIsRefusedAtOnceAndReplacedByTheNextPack()
    {
        // There is no mkfifo on Windows, so the test passes there without checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var path = WritePack();
        File.Delete(path);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
        {
            await mkfifo.WaitForExitAsync();
        }
        // Opening a pipe would wait for a writer that never comes, and the start with it.
        var open = Task.Run(() => ContentCache.Open(folder, Key));
        // Races the opening against ten seconds, so a blocked open fails the test and does not
        // hang the run.
        Assert.Same(open, await Task.WhenAny(open, Task.Delay(TimeSpan.FromSeconds(10))));
        using var cache = await open;
        Assert.Contains("not a regular file", cache.Problem, StringComparison.Ordinal);
        // The write must replace the pipe itself with a regular file, which the second Open then
        // reads.
        Assert.True(cache.Write([("Hero", Picture(3, 2, 1))], [], out var error), error);
        using var again = ContentCache.Open(folder, Key);
        Assert.NotNull(again.ReadSprite("Hero", 3, 2));
    }

    [Fact]
    public void AnotherBuildNeverReadsThisBuildsPackAndWritingItsOwnRemovesTheOld()
    {
        var old = WritePack("oldbuild");
        // Gives the old pack the file name of the current build. Opening it must still yield no
        // entries, so the key has to be checked against the file's content and not just its name.
        File.Move(old, Path.Combine(folder, $"content-{Key}.pack"));
        using (var renamed = ContentCache.Open(folder, Key))
        {
            Assert.Equal(0, renamed.Count);
            Assert.Null(renamed.ReadSprite("Hero", 3, 2));
        }

        WritePack("oldbuild");
        var current = WritePack();
        // The returned path must be the sole file left, so neither the old pack nor a temporary
        // file may remain.
        Assert.Equal([current], Directory.GetFiles(folder));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenOnlyCostsTheBake()
    {
        // A file where the folder should be: nothing can be made inside it, even as root.
        File.WriteAllText(folder, "in the way");
        try
        {
            // Open must not throw here. The failure shows up as a null read and as a false from
            // Write with an error text.
            using var cache = ContentCache.Open(folder, Key);
            Assert.Null(cache.ReadSprite("Hero", 3, 2));
            Assert.False(cache.Write([("Hero", Picture(3, 2, 1))], [], out var error));
            Assert.False(string.IsNullOrEmpty(error));
            Assert.True(cache.NeedsWriting);
        }
        finally
        {
            // Dispose removes directories, not files, so this test has to clear its own obstacle.
            File.Delete(folder);
        }
    }
}
