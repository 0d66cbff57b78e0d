using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Triform.Engine;
using Triform.Engine.Raylib;
using static Raylib_cs.Raylib;

namespace Triform.Benchmarks;

/// <summary>
/// One drawn frame of 500 sprites and 50 UI elements (25 images, 25 texts) through the engine's
/// renderers, beside a bare raylib loop that draws the same textured quads and texts from
/// precomputed rectangles. Needs a display:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project benchmarks/Triform.Benchmarks -- --filter '*DrawBenchmarks*'</c>
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 20)]
public unsafe class DrawBenchmarks
{
    private const int SpriteCount = 500;
    private const int UiPairs = 25;
    private static readonly Vector2 virtualSize = new(1920, 1080);

    private readonly Rectangle[] destinations = new Rectangle[SpriteCount];
    private readonly Vector2[] origins = new Vector2[SpriteCount];
    private readonly float[] rotations = new float[SpriteCount];
    private readonly Rectangle[] uiRects = new Rectangle[UiPairs];
    private readonly byte[][] labels = new byte[UiPairs][];
    private DesktopWindow window = null!;
    private TextureCache textures = null!;
    private Sprite sprite = null!;
    private HeadlessHost host = null!;
    private WorldRenderer worldRenderer = null!;
    private UiRenderer uiRenderer = null!;

    [GlobalSetup]
    public void SetUpQuads()
    {
        Open();
        host = new HeadlessHost();
        new GameObject("Main Camera").AddComponent(new Camera { Size = 5f });
        var random = new Random(3);
        for (var i = 0; i < SpriteCount; i++)
        {
            var o = new GameObject("Sprite");
            o.Transform.Position = new Vector3((random.NextSingle() * 16f) - 8f, (random.NextSingle() * 9f) - 4.5f, 0f);
            o.Transform.Rotation = random.NextSingle() * 360f;
            o.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = i % 5, Color = new Engine.Color(1f, 0.9f, 0.8f) });
        }
        var canvas = new GameObject("Canvas");
        canvas.AddComponent(new Canvas { ReferenceResolution = virtualSize });
        for (var i = 0; i < UiPairs; i++)
        {
            var at = new Vector2(-800 + (i % 5 * 350), -400 + (i / 5 * 180));
            var image = new GameObject("Image", canvas.Transform);
            image.AddComponent(new RectTransform { AnchoredPosition = at, SizeDelta = new Vector2(300, 120) });
            image.AddComponent(new Engine.Image { Sprite = sprite });
            var text = new GameObject("Text", canvas.Transform);
            text.AddComponent(new RectTransform { AnchoredPosition = at, SizeDelta = new Vector2(300, 120) });
            text.AddComponent(new Text { Content = $"Label {i}", FontSize = 40 });
        }
        host.Step();
        worldRenderer = new WorldRenderer(window, textures);
        uiRenderer = new UiRenderer(window, textures);
        Engine();
        CopyToBareLoop();
    }

    /// <summary>
    /// The budget's ratio with the noise of a shared software renderer taken out: bare and engine
    /// frames alternate in one process, so both see the same machine from moment to moment.
    /// </summary>
    public static void SideBySide(TextWriter output)
    {
        const int frames = 300;
        var benchmarks = new DrawBenchmarks();
        benchmarks.SetUpQuads();
        var clock = new System.Diagnostics.Stopwatch();
        for (var round = 0; round < 5; round++)
        {
            double bare = 0, engine = 0;
            for (var i = 0; i < frames; i++)
            {
                clock.Restart();
                benchmarks.BareRaylib();
                bare += clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                benchmarks.Engine();
                engine += clock.Elapsed.TotalMilliseconds;
            }
            output.WriteLine($"round {round + 1}: bare raylib {bare / frames:0.000} ms, engine {engine / frames:0.000} ms, ratio {engine / bare:0.000}");
        }
        benchmarks.Close();
    }

    [GlobalCleanup]
    public void Close()
    {
        textures.Dispose();
        window.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareRaylib()
    {
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        var letterbox = window.Letterbox;
        var (x, y, w, h) = letterbox.WindowRect;
        BeginScissorMode(x, y, w, h);
        BeginMode2D(new Camera2D(letterbox.Offset, Vector2.Zero, 0f, letterbox.Scale));
        DrawRectangle(0, 0, (int)virtualSize.X, (int)virtualSize.Y, Raylib_cs.Color.SkyBlue);
        textures.TryGet(sprite, out var texture, out _);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var tint = new Raylib_cs.Color(255, 230, 204, 255);
        for (var i = 0; i < SpriteCount; i++)
        {
            DrawTexturePro(texture, source, destinations[i], origins[i], rotations[i], tint);
        }
        var font = window.Font!.Font;
        for (var i = 0; i < UiPairs; i++)
        {
            DrawTexturePro(texture, source, uiRects[i], Vector2.Zero, 0f, Raylib_cs.Color.White);
            fixed (byte* text = labels[i])
            {
                DrawTextEx(font, (sbyte*)text, new Vector2(uiRects[i].X + 60, uiRects[i].Y + 40), 40, 0, Raylib_cs.Color.Black);
            }
        }
        EndMode2D();
        EndScissorMode();
        EndDrawing();
    }

    [Benchmark]
    public void Engine()
    {
        window.BeginFrame();
        worldRenderer.Draw(host.World);
        uiRenderer.Draw(host.World);
        window.EndFrame();
    }

    private void Open()
    {
        window = new DesktopWindow("Benchmark", dataFolder: null, virtualSize, fullscreen: false, fpsCap: null, vsync: false);
        window.LoadFont();
        textures = new TextureCache();
        var pixels = new PixelImage(64, 64);
        Array.Fill(pixels.Rgba, (byte)200);
        sprite = new Sprite("quad", 64, 64, new Vector2(0.5f, 0.5f)) { Pixels = pixels };
    }

    /// <summary>The bare loop gets exactly the rectangles the engine computes, worked out once.</summary>
    private void CopyToBareLoop()
    {
        var view = Camera.Main!.ViewRect;
        var ppu = virtualSize.Y / view.Height;
        var sprites = host.World.Rendering.Sprites;
        for (var i = 0; i < SpriteCount; i++)
        {
            var t = sprites[i].Transform;
            var size = sprite.WorldSize * ppu;
            destinations[i] = new Rectangle((t.Position.X - view.X) * ppu, virtualSize.Y - ((t.Position.Y - view.Y) * ppu), size.X, size.Y);
            origins[i] = size / 2f;
            rotations[i] = -t.Rotation;
        }
        for (var i = 0; i < UiPairs; i++)
        {
            var at = new Vector2(960 - 150 - 800 + (i % 5 * 350), 540 - 60 + 400 - (i / 5 * 180));
            uiRects[i] = new Rectangle(at.X, at.Y, 300, 120);
            labels[i] = Encoding.UTF8.GetBytes($"Label {i}\0");
        }
    }
}
