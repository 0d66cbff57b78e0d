using System.Collections.Concurrent;
using System.Diagnostics;
using Triform.Engine;
using Triform.Engine.Raylib;
using Triform.Game;
using Triform.Game.Content;

namespace Triform.Desktop;

/// <summary>
/// Makes the game's sprites and sounds ready while the first scene already runs. Worker threads read
/// each atlas page, mipmaps and all, from the content cache, or (what it lacks) read or bake the
/// page's sprites and lay it out; the main thread, which owns the GL and audio contexts, uploads
/// finished pages, big sprites and sounds for a few milliseconds each frame (<see cref="Pump"/>)
/// and reports the progress to <see cref="ContentLoad"/>. After a bake the cache is written in the
/// background; once it is (or at once, for pixels that came from it), the pixels are dropped, the
/// textures holding them from then on.
/// </summary>
internal sealed class ContentLoader : IDisposable
{
    private readonly ContentCache cache;
    private readonly ConcurrentQueue<(int Page, MipChain Chain)> pages = new();
    private readonly ConcurrentQueue<(Sprite Sprite, MipChain Chain)> alone = new();
    private readonly ConcurrentQueue<AudioClip> sounds = new();
    // One page is laid out at a time, into one buffer, and only once the last one is on the GPU:
    // laid-out pages never wait in memory side by side. (A second buffer, to lay out the next page
    // during an upload, cost more memory than the budget leaves; the layout overlaps the frame drawn
    // after each upload instead.)
    private readonly SemaphoreSlim pageSlot = new(1);
    private readonly ConcurrentDictionary<string, PixelImage> baked = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, AudioClip> synthesized = new(StringComparer.Ordinal);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Stopwatch frameClock = new();
    private readonly Task work;
    private readonly int total = GameContent.Count;
    private byte[]? pageBuffer;
    private int ready;
    private int workersDone;
    private volatile bool baking;
    private bool reportedReady;
    private bool released;

    private ContentLoader(ContentCache cache)
    {
        StartupTrace.Mark("content cache opened");
        this.cache = cache;
        Atlas = GameAtlas();
        if (cache.Problem is { } problem)
        {
            Log.Warning($"Content cache not used ({problem}): baking again.");
        }
        GameContent.UseCache(cache);
        work = Task.Run(Work);
    }

    /// <summary>Where each sprite goes on the atlas pages, known before any is baked.</summary>
    public AtlasLayout Atlas { get; }

    /// <summary>True once every sprite and sound is on the GPU and in the audio device.</summary>
    public bool IsDone => ready >= total;

    /// <summary>The game's atlas; the splash's sprites go on the first page, the one uploaded before its first frame.</summary>
    public static AtlasLayout GameAtlas() => new(GameContent.SpriteNames.Select(name =>
    {
        var (width, height) = GameContent.SpriteSize(name);
        return (name, width, height);
    }), first: SpriteLibrary.SplashNames);

    /// <summary>Opens the cache in <paramref name="cacheFolder"/> and starts the workers: no window is needed yet.</summary>
    public static ContentLoader Start(string cacheFolder) => new(ContentCache.Open(cacheFolder));

    /// <summary>
    /// Once a frame, on the main thread: uploads what the workers have finished for up to
    /// <paramref name="budget"/>, then reports the progress.
    /// </summary>
    public void Pump(TextureCache textures, AudioOut audio, TimeSpan budget)
    {
        if (work.IsFaulted)
        {
            work.GetAwaiter().GetResult();
        }
        if (!IsDone)
        {
            frameClock.Restart();
            while (frameClock.Elapsed < budget)
            {
                if (pages.TryDequeue(out var page))
                {
                    textures.AddPage(page.Page, page.Chain);
                    pageSlot.Release();
                    StartupTrace.Mark($"page {page.Page} uploaded");
                    ready += Atlas.NamesOn(page.Page).Count;
                    DropPixelsOf(page.Page);
                }
                else if (alone.TryDequeue(out var big))
                {
                    textures.AddAlone(big.Sprite, big.Chain);
                    ready++;
                }
                else if (sounds.TryDequeue(out var clip))
                {
                    audio.Preload(clip);
                    ready++;
                }
                else
                {
                    break;
                }
            }
            // Half for what the workers have made, half for what is uploaded: the bar moves while pages fill.
            ContentLoad.Report(Math.Min(0.999f, (Volatile.Read(ref workersDone) + ready) / (2f * Math.Max(1, total))));
        }
        if (IsDone && !reportedReady)
        {
            reportedReady = true;
            ContentLoad.Report(1f);
            Log.Info($"Content ready: {textures.Count} sprites and {total - textures.Count} sounds in {clock.ElapsedMilliseconds} ms ({(baking ? "baked" : "from the cache")}).");
        }
        if (reportedReady && !released && work.IsCompleted)
        {
            ReleasePixels();
        }
    }

    public void Dispose()
    {
        // A window closed mid-bake: let the workers finish rather than pull the pixels from under them;
        // no page waits for an upload any more.
        pageSlot.Release(Math.Max(1, Atlas.PageCount));
        try
        {
            work.Wait();
        }
        catch (AggregateException)
        {
        }
        cache.Dispose();
        pageSlot.Dispose();
    }

    private void Work()
    {
        Parallel.Invoke(LoadSprites, () => Parallel.ForEach(GameContent.SoundNames, name =>
        {
            var clip = GameContent.Sound(name);
            synthesized[name] = clip;
            Interlocked.Increment(ref workersDone);
            sounds.Enqueue(clip);
        }));
        StartupTrace.Mark("every sprite and sound read or baked");
        if (!cache.NeedsWriting)
        {
            return;
        }
        baking = true;
        var started = clock.ElapsedMilliseconds;
        // In recipe order, so that the same build always writes the same file.
        var spriteList = new List<(string, PixelImage)>();
        foreach (var name in GameContent.SpriteNames)
        {
            // Pixels already dropped came from the pack, which still holds them.
            var (width, height) = GameContent.SpriteSize(name);
            if ((baked.TryGetValue(name, out var pixels) ? pixels : cache.ReadSprite(name, width, height)) is not { } found)
            {
                Log.Warning($"Content cache not written: the pack lost '{name}' while it was read.");
                return;
            }
            spriteList.Add((name, found));
        }
        var soundList = GameContent.SoundNames.Select(name => synthesized[name]).ToList();
        if (cache.Write(spriteList, soundList, PagesFor(spriteList), out var error))
        {
            Log.Info($"Content cache written to {cache.PackPath} in {clock.ElapsedMilliseconds - started} ms.");
        }
        else
        {
            Log.Warning($"Content cache not written ({error}): the next start bakes again.");
        }
    }

    /// <summary>
    /// Page by page, once the page before is on the GPU: read whole from the pack into the page
    /// buffer as a later start does, or else (a first start, a damaged page) its sprites read or
    /// baked on all cores and laid out, so that about one page's pixels are held at a time.
    /// </summary>
    private void LoadSprites()
    {
        for (var page = 0; page < Atlas.PageCount; page++)
        {
            pageSlot.Wait();
            pageBuffer ??= NewPageBuffer();
            pages.Enqueue((page, FromPack(page) ?? LayOut(page, pageBuffer)));
            StartupTrace.Mark($"page {page} ready");
        }
        pageBuffer = null;
        Parallel.ForEach(Atlas.Alone, name =>
        {
            var sprite = Ready(name);
            alone.Enqueue((sprite, MipChain.Of(sprite.Pixels!)));
        });
    }

    private MipChain? FromPack(int page)
    {
        var (width, height) = (Atlas.PageSize, Atlas.PageHeight(page));
        if (!cache.ReadPage(PageName(page), width, height, pageBuffer.AsSpan(0, MipChain.ChainBytes(width, height))))
        {
            return null;
        }
        Interlocked.Add(ref workersDone, Atlas.NamesOn(page).Count);
        return new MipChain(width, height, pageBuffer!, MipChain.LevelCount(width, height));
    }

    private MipChain LayOut(int page, byte[] buffer)
    {
        Parallel.ForEach(Atlas.NamesOn(page), name => Ready(name));
        return AtlasPage.Compose(Atlas, page, name => baked.GetValueOrDefault(name), buffer);
    }

    /// <summary>The pages for the pack, each laid out again from the sprites written with them as the writer reaches it.</summary>
    private List<PackPage> PagesFor(List<(string Name, PixelImage Pixels)> sprites)
    {
        var pixels = sprites.ToDictionary(s => s.Name, s => s.Pixels, StringComparer.Ordinal);
        byte[]? buffer = null;
        return [.. Enumerable.Range(0, Atlas.PageCount).Select(page =>
        {
            var (width, height) = (Atlas.PageSize, Atlas.PageHeight(page));
            var length = MipChain.ChainBytes(width, height);
            return new PackPage(PageName(page), width, height, length, () =>
                AtlasPage.Compose(Atlas, page, name => pixels.GetValueOrDefault(name), buffer ??= NewPageBuffer()).Data.AsMemory(0, length));
        })];
    }

    /// <summary>A page's name in the pack: pages of another layout are never taken for this one's.</summary>
    private string PageName(int page) => $"page {page} of {Atlas.Fingerprint}";

    private byte[] NewPageBuffer() => new byte[Enumerable.Range(0, Atlas.PageCount).Max(p => MipChain.ChainBytes(Atlas.PageSize, Atlas.PageHeight(p)))];

    private Sprite Ready(string name)
    {
        var sprite = GameContent.Sprite(name);
        baked[name] = sprite.Pixels!;
        Interlocked.Increment(ref workersDone);
        return sprite;
    }

    /// <summary>
    /// A page is on the GPU: while everything so far came from the pack, its sprites' pixels can go
    /// at once (should the pack turn out incomplete later, they are read from it again to write it).
    /// </summary>
    private void DropPixelsOf(int page)
    {
        if (cache.NeedsWriting)
        {
            return;
        }
        var dropped = false;
        foreach (var name in Atlas.NamesOn(page))
        {
            dropped |= baked.TryRemove(name, out _) | GameContent.DropPixels(name);
        }
        // The dropped pixels sit in the large-object heap, which only a full collection clears;
        // one in the background now keeps them from adding up to the next page's.
        if (dropped)
        {
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        }
    }

    /// <summary>The pixels are on the GPU and in the cache: the process need not hold them twice.</summary>
    private void ReleasePixels()
    {
        released = true;
        foreach (var name in GameContent.SpriteNames)
        {
            GameContent.DropPixels(name);
        }
        baked.Clear();
        synthesized.Clear();
    }
}
