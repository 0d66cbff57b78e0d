using System.Numerics;
using Triform.Engine;
using Triform.Engine.Raylib;

namespace Triform.Benchmarks;

/// <summary>
/// 2,000 sprites made from 40 different pictures, in mixed sorting order (neighbours in drawing
/// order mostly differ), drawn through the engine's world renderer from the atlas; beside a bare
/// raylib loop that draws exactly the same quads (rectangles, pivots, turns, tint, and the same
/// places in the same one texture, the atlas page), worked out beforehand. Frames alternate in one process, so both loops see the same machine.
/// The same frame without the atlas (a texture per picture) is measured too, for its draw calls.
/// Needs a display:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project benchmarks/Triform.Benchmarks -- atlas-side-by-side</c>
/// Budget: the engine frame at most 1.1x the bare one.
/// </summary>
internal sealed class AtlasDrawBenchmarks : IDisposable
{
    private const int SpriteCount = 2000;
    private const int Pictures = 40;
    private static readonly Vector2 virtualSize = new(1920, 1080);

    private readonly DesktopWindow window;
    private readonly TextureCache atlas;
    private readonly TextureCache separate;
    private readonly HeadlessHost host;
    private readonly WorldRenderer atlasRenderer;
    private readonly WorldRenderer separateRenderer;
    private readonly SceneMirror mirror;

    private AtlasDrawBenchmarks()
    {
        window = new DesktopWindow("Benchmark", dataFolder: null, virtualSize, fullscreen: false, fpsCap: null, vsync: false);
        host = new HeadlessHost();
        var sprites = new Sprite[Pictures];
        for (var i = 0; i < Pictures; i++)
        {
            var size = 48 + (i % 9 * 8);
            sprites[i] = new Sprite($"picture{i}", size, size + (i % 3 * 8), new Vector2(0.5f, 0.3f)) { Pixels = Picture(size, size + (i % 3 * 8), i) };
        }
        var layout = new AtlasLayout(sprites.Select(s => (s.Name, s.Width, s.Height)));
        atlas = new TextureCache(layout);
        var buffer = new byte[MipChain.ChainBytes(layout.PageSize, layout.PageHeight(0))];
        atlas.AddPage(0, AtlasPage.Compose(layout, 0, name => sprites.First(s => s.Name == name).Pixels, buffer));
        separate = new TextureCache();

        new GameObject("Main Camera").AddComponent(new Camera { Size = 5f });
        var random = new Random(7);
        for (var i = 0; i < SpriteCount; i++)
        {
            var o = new GameObject("Sprite");
            o.Transform.Position = new Vector3((random.NextSingle() * 17f) - 8.5f, (random.NextSingle() * 9.5f) - 4.75f, 0f);
            o.Transform.Rotation = random.Next(4) == 0 ? random.NextSingle() * 360f : 0f;
            o.AddComponent(new SpriteRenderer { Sprite = sprites[random.Next(Pictures)], SortingOrder = random.Next(10), Color = new Engine.Color(1f, 0.95f, 0.9f) });
        }
        host.Step();
        atlasRenderer = new WorldRenderer(window, atlas);
        separateRenderer = new WorldRenderer(window, separate);
        Engine(separateRenderer);
        mirror = new SceneMirror(host.World, window, atlas, virtualSize, Raylib_cs.Color.SkyBlue);
    }

    public static void SideBySide(TextWriter output)
    {
        const int frames = 200;
        using var benchmark = new AtlasDrawBenchmarks();
        benchmark.Engine(benchmark.atlasRenderer);
        var atlasChanges = benchmark.window.Stats.TextureChanges;
        benchmark.Engine(benchmark.separateRenderer);
        var separateChanges = benchmark.window.Stats.TextureChanges;
        output.WriteLine($"{SpriteCount} sprites of {Pictures} pictures: texture changes a frame {atlasChanges} from the atlas, {separateChanges} with a texture per picture");
        foreach (var round in FrameTiming.Rounds(5, frames, benchmark.mirror.Draw, () => benchmark.Engine(benchmark.atlasRenderer), () => benchmark.Engine(benchmark.separateRenderer)))
        {
            var (bare, engine, separate) = (round.Milliseconds[0], round.Milliseconds[1], round.Milliseconds[2]);
            output.WriteLine($"round {round.Number}: bare raylib {bare:0.000} ms, engine from the atlas {engine:0.000} ms (ratio {engine / bare:0.000}), engine with a texture per picture {separate:0.000} ms (ratio {separate / bare:0.000})");
        }
    }

    public void Dispose()
    {
        atlas.Dispose();
        separate.Dispose();
        window.Dispose();
    }

    private void Engine(WorldRenderer renderer)
    {
        window.BeginFrame();
        renderer.Draw(host.World);
        window.EndFrame();
    }

    private static PixelImage Picture(int width, int height, int seed)
    {
        var image = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = ((y * width) + x) * 4;
                var inside = ((x - (width / 2)) * (x - (width / 2))) + ((y - (height / 2)) * (y - (height / 2))) < width * width / 4;
                image.Rgba[i] = (byte)(seed * 6);
                image.Rgba[i + 1] = (byte)(x * 255 / width);
                image.Rgba[i + 2] = (byte)(y * 255 / height);
                image.Rgba[i + 3] = inside ? (byte)255 : (byte)0;
            }
        }
        return image;
    }
}
