using System.Collections.Concurrent;
using System.Diagnostics;
using Triform.Engine;
using Triform.Engine.Raylib;
using Triform.Game;
using Triform.Game.Content;

namespace Triform.Desktop;

/// <summary>
/// Makes the game's sprites and sounds ready while the first scene already runs. Worker threads read
/// them from the content cache or bake them; the main thread, which owns the GL and audio contexts,
/// uploads a few each frame (<see cref="Pump"/>) and reports the progress to <see cref="ContentLoad"/>.
/// After a bake the cache is written in the background; once it is, the pixels are dropped, the
/// textures holding them from then on.
/// </summary>
internal sealed class ContentLoader : IDisposable
{
    private readonly ContentCache cache;
    private readonly ConcurrentQueue<Sprite> sprites = new();
    private readonly ConcurrentQueue<AudioClip> sounds = new();
    private readonly ConcurrentDictionary<string, PixelImage> baked = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, AudioClip> synthesized = new(StringComparer.Ordinal);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Stopwatch frameClock = new();
    private readonly Task work;
    private readonly int total = GameContent.Count;
    private int ready;
    private volatile bool baking;
    private bool reportedReady;
    private bool released;

    private ContentLoader(ContentCache cache)
    {
        this.cache = cache;
        if (cache.Problem is { } problem)
        {
            Log.Warning($"Content cache not used ({problem}): baking again.");
        }
        GameContent.UseCache(cache);
        work = Task.Run(Work);
    }

    /// <summary>True once every sprite and sound is on the GPU and in the audio device.</summary>
    public bool IsDone => ready >= total;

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
                if (sprites.TryDequeue(out var sprite))
                {
                    textures.Preload(sprite);
                }
                else if (sounds.TryDequeue(out var clip))
                {
                    audio.Preload(clip);
                }
                else
                {
                    break;
                }
                ready++;
            }
            ContentLoad.Report(ready / (float)Math.Max(1, total));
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
        // A window closed mid-bake: let the workers finish rather than pull the pixels from under them.
        try
        {
            work.Wait();
        }
        catch (AggregateException)
        {
        }
        cache.Dispose();
    }

    private void Work()
    {
        GameContent.BakeAll(
            sprite =>
            {
                baked[sprite.Name] = sprite.Pixels!;
                sprites.Enqueue(sprite);
            },
            clip =>
            {
                synthesized[clip.Name] = clip;
                sounds.Enqueue(clip);
            });
        if (!cache.NeedsWriting)
        {
            return;
        }
        baking = true;
        var started = clock.ElapsedMilliseconds;
        // In recipe order, so that the same build always writes the same file.
        var spriteList = GameContent.SpriteNames.Select(name => (name, baked[name])).ToList();
        var soundList = GameContent.SoundNames.Select(name => synthesized[name]).ToList();
        if (cache.Write(spriteList, soundList, out var error))
        {
            Log.Info($"Content cache written to {cache.PackPath} in {clock.ElapsedMilliseconds - started} ms.");
        }
        else
        {
            Log.Warning($"Content cache not written ({error}): the next start bakes again.");
        }
    }

    /// <summary>The pixels are on the GPU and in the cache: the process need not hold them twice.</summary>
    private void ReleasePixels()
    {
        released = true;
        foreach (var name in GameContent.SpriteNames)
        {
            GameContent.Sprite(name).Pixels = null;
        }
        baked.Clear();
        synthesized.Clear();
    }
}
