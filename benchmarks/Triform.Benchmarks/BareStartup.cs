using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Triform.Engine;
using Triform.Game;
using Triform.Game.Content;
using static Raylib_cs.Raylib;

namespace Triform.Benchmarks;

/// <summary>
/// The bare raylib program that the game's start-up is held against: it opens the same window and
/// draws a cleared first frame (the floor: the runtime, the window and its GL context, nothing else),
/// then reads the same sprites from the game's content pack (written by a first start of the game),
/// uploads each as a texture with raylib's own mipmaps, drops the pixels, and draws every sprite for
/// a few frames. It prints the times from process start to both first frames, and its peak memory.
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project benchmarks/Triform.Benchmarks -- bare-startup [CACHE-FOLDER]</c>
/// </summary>
internal static class BareStartup
{
    /// <summary><paramref name="cacheFolder"/> defaults to the game's on Linux: XDG_CACHE_HOME/Triform or ~/.cache/Triform.</summary>
    public static void Run(TextWriter output, string? cacheFolder)
    {
        // The window and a cleared frame come before anything of the game's is touched.
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(1280, 720, "bare");
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.SkyBlue);
        EndDrawing();
        var clearedFrame = SinceProcessStart();
        DrawSprites(output, cacheFolder, clearedFrame);
        CloseWindow();
    }

    /// <summary>A method of its own, so that the game's assemblies load only once the cleared frame is timed.</summary>
    private static void DrawSprites(TextWriter output, string? cacheFolder, double clearedFrame)
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        cacheFolder ??= Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".cache") : xdg, "Triform");
        using var cache = ContentCache.Open(cacheFolder);
        if (cache.Count == 0)
        {
            output.WriteLine($"no content pack in {cacheFolder}: start the game once first");
            return;
        }
        var textures = new List<Texture2D>();
        foreach (var name in GameContent.SpriteNames)
        {
            var (width, height) = GameContent.SpriteSize(name);
            var pixels = cache.ReadSprite(name, width, height)!;
            textures.Add(Upload(pixels));
        }
        var firstFrame = 0.0;
        for (var frame = 0; frame < 30; frame++)
        {
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.SkyBlue);
            for (var i = 0; i < textures.Count; i++)
            {
                DrawTextureEx(textures[i], new Vector2(i % 12 * 100, i / 12 * 90), 0f, 0.2f, Raylib_cs.Color.White);
            }
            EndDrawing();
            if (frame == 0)
            {
                firstFrame = SinceProcessStart();
            }
        }
        output.WriteLine($"bare raylib: cleared first frame {clearedFrame:0} ms after process start; {textures.Count} sprites drawn, first frame {firstFrame:0} ms, peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB");
        foreach (var texture in textures)
        {
            UnloadTexture(texture);
        }
    }

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    private static unsafe Texture2D Upload(PixelImage pixels)
    {
        fixed (byte* data = pixels.Rgba)
        {
            var image = new Raylib_cs.Image { Data = data, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = LoadTextureFromImage(image);
            GenTextureMipmaps(ref texture);
            SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
    }
}
