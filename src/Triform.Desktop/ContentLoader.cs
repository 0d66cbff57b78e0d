using System.Collections.Concurrent;
using System.Diagnostics;
using Triform.Engine;
using Triform.Engine.Raylib;
using Triform.Game;

namespace Triform.Desktop;

/// <summary>
/// Bakes the game's sprites and sounds behind the splash: pixels and samples are made on worker
/// threads; each finished piece is uploaded on the main thread, which owns the GL and audio contexts.
/// </summary>
internal static class ContentLoader
{
    public static void Load(DesktopWindow window, TextureCache textures, AudioOut audio)
    {
        var clock = Stopwatch.StartNew();
        var sprites = new ConcurrentQueue<Sprite>();
        var sounds = new ConcurrentQueue<AudioClip>();
        var bake = Task.Run(() => GameContent.BakeAll(sprites.Enqueue, sounds.Enqueue));
        var total = GameContent.Count;
        var done = 0;
        while (done < total && !window.CloseRequested)
        {
            while (sprites.TryDequeue(out var sprite))
            {
                textures.Preload(sprite);
                done++;
            }
            while (sounds.TryDequeue(out var clip))
            {
                audio.Preload(clip);
                done++;
            }
            if (bake.IsFaulted)
            {
                bake.GetAwaiter().GetResult();
            }
            SplashScreen.Draw(window, 0.1f + (0.9f * done / Math.Max(1, total)));
        }
        bake.Wait();
        Log.Info($"Content ready: {textures.Count} sprites and {done - textures.Count} sounds in {clock.ElapsedMilliseconds} ms");
    }
}
