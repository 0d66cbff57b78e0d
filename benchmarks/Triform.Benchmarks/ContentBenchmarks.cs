using BenchmarkDotNet.Attributes;
using Triform.Engine.Raylib;
using Triform.Game.Content;

namespace Triform.Benchmarks;

/// <summary>
/// What start-up does with the content, on all cores as the game does it: a first start bakes every
/// sprite and sound (<c>BakeAll</c>); a later one reads them from the content pack
/// (<c>ReadAllFromPack</c>); both then lay out the atlas pages with their mipmaps (<c>ComposeAtlas</c>,
/// one page at a time into one buffer, as the loader does).
/// </summary>
[MemoryDiagnoser]
public class ContentBenchmarks
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"triform-bench-{Environment.ProcessId}");
    private SpriteLibrary library = null!;
    private AtlasLayout layout = null!;
    private byte[] pageBuffer = null!;

    [GlobalSetup]
    public void SetUp()
    {
        library = new SpriteLibrary();
        var sounds = new SoundBank();
        var sprites = library.BuildAll();
        using var cache = ContentCache.Open(folder, "bench");
        cache.Write([.. sprites.Select(s => (s.Name, s.Pixels!))], sounds.BuildAll(), out _);
        layout = new AtlasLayout(sprites.Select(s => (s.Name, s.Width, s.Height)));
        pageBuffer = new byte[Enumerable.Range(0, layout.PageCount).Max(p => MipChain.ChainBytes(layout.PageSize, layout.PageHeight(p)))];
    }

    [GlobalCleanup]
    public void CleanUp() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public int BakeAll()
    {
        var sprites = new SpriteLibrary();
        var sounds = new SoundBank();
        Parallel.Invoke(
            () => Parallel.ForEach(sprites.Names, name => sprites.Get(name)),
            () => Parallel.ForEach(sounds.Names, name => sounds.Get(name)));
        return sprites.Names.Count + sounds.Names.Count;
    }

    [Benchmark]
    public int ReadAllFromPack()
    {
        using var cache = ContentCache.Open(folder, "bench");
        var sprites = new SpriteLibrary { Cache = cache };
        var sounds = new SoundBank { Cache = cache };
        Parallel.Invoke(
            () => Parallel.ForEach(sprites.Names, name => sprites.Get(name)),
            () => Parallel.ForEach(sounds.Names, name => sounds.Get(name)));
        return cache.NeedsWriting ? -1 : cache.Count;
    }

    [Benchmark]
    public int ComposeAtlas()
    {
        var levels = 0;
        for (var page = 0; page < layout.PageCount; page++)
        {
            levels += AtlasPage.Compose(layout, page, name => library.Get(name).Pixels, pageBuffer).Levels;
        }
        return levels;
    }
}
