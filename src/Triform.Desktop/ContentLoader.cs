using System.Collections.Concurrent;
using System.Diagnostics;
using Triform.Engine;
using Triform.Engine.Raylib;
using Triform.Game;

namespace Triform.Desktop;

/// <summary>
/// Bakes the game's sprites behind the splash: the pixels are drawn on worker threads, and
/// each finished sprite is uploaded to the GPU on the main thread, which owns the GL context.
/// </summary>
internal static class ContentLoader
{
    public static void Load(DesktopWindow window, TextureCache textures)
    {
        var clock = Stopwatch.StartNew();
        var names = GameContent.SpriteNames;
        var baked = new ConcurrentQueue<Sprite>();
        var bake = Task.Run(() => GameContent.BakeAll(baked.Enqueue));
        var uploaded = 0;
        while (uploaded < names.Count && !window.CloseRequested)
        {
            while (baked.TryDequeue(out var sprite))
            {
                textures.Preload(sprite);
                uploaded++;
            }
            if (bake.IsFaulted)
            {
                bake.GetAwaiter().GetResult();
            }
            SplashScreen.Draw(window, 0.1f + (0.9f * uploaded / Math.Max(1, names.Count)));
        }
        bake.Wait();
        Log.Info($"Content ready: {uploaded} sprites baked and uploaded in {clock.ElapsedMilliseconds} ms");
    }
}
