using System.Numerics;
using BenchmarkDotNet.Attributes;
using Triform.Engine;
using Triform.Engine.Raylib;

namespace Triform.Benchmarks;

/// <summary>
/// One drawn frame of 500 sprites and 50 UI elements (25 images, 25 texts) through the engine's
/// renderers, beside a bare raylib loop that draws the same textured quads and texts from
/// rectangles the engine worked out once. Needs a display:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project benchmarks/Triform.Benchmarks -- --filter '*DrawBenchmarks*'</c>
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 20)]
public class DrawBenchmarks
{
    private const int SpriteCount = 500;
    private const int UiPairs = 25;
    private static readonly Vector2 virtualSize = new(1920, 1080);

    private DesktopWindow window = null!;
    private TextureCache textures = null!;
    private Sprite sprite = null!;
    private HeadlessHost host = null!;
    private WorldRenderer worldRenderer = null!;
    private UiRenderer uiRenderer = null!;
    private SceneMirror mirror = null!;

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
        mirror = new SceneMirror(host.World, window, textures, virtualSize, Raylib_cs.Color.SkyBlue);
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
        foreach (var round in FrameTiming.Rounds(5, frames, benchmarks.BareRaylib, benchmarks.Engine))
        {
            var (bare, engine) = (round.Milliseconds[0], round.Milliseconds[1]);
            output.WriteLine($"round {round.Number}: bare raylib {bare:0.000} ms, engine {engine:0.000} ms, ratio {engine / bare:0.000}");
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
    public void BareRaylib() => mirror.Draw();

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
}
