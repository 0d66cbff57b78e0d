using System.Numerics;
using BenchmarkDotNet.Attributes;
using Triform.Engine;
using Triform.Engine.Raylib;
using Triform.Game;
using Triform.Game.Core;

namespace Triform.Benchmarks;

/// <summary>
/// A whole main-menu frame (update with its tweens, layout and drawing) beside a bare raylib loop
/// that draws the same pictures and texts from a copy of the menu's draw list taken once. Needs a display:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project benchmarks/Triform.Benchmarks -- menu-side-by-side</c>
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 20)]
public class MenuBenchmarks
{
    private static readonly Vector2 virtualSize = new(1920, 1080);

    private readonly string folder = Directory.CreateTempSubdirectory("triform-menu-bench-").FullName;
    private DesktopWindow window = null!;
    private TextureCache textures = null!;
    private HeadlessHost host = null!;
    private SceneMirror mirror = null!;

    /// <summary>The ratio with the noise of a shared software renderer taken out, and what a menu frame allocates.</summary>
    public static void SideBySide(TextWriter output)
    {
        const int frames = 300;
        var benchmarks = new MenuBenchmarks();
        benchmarks.SetUp();
        foreach (var round in FrameTiming.Rounds(5, frames, benchmarks.BareRaylib, benchmarks.MenuFrame))
        {
            var (bare, engine) = (round.Milliseconds[0], round.Milliseconds[1]);
            output.WriteLine($"round {round.Number}: bare raylib {bare:0.000} ms, menu frame {engine:0.000} ms, ratio {engine / bare:0.000}, {round.BytesPerFrame[1]} B a frame");
        }
        benchmarks.Close();
    }

    [GlobalSetup]
    public void SetUp()
    {
        window = new DesktopWindow("Benchmark", dataFolder: null, virtualSize, fullscreen: false, fpsCap: null, vsync: false);
        window.LoadFont();
        textures = new TextureCache();
        host = new HeadlessHost(dataFolder: folder);
        GameScenes.RegisterAll();
        EngineDrawing.DrawEachStep(host, window, textures);
        host.LoadScene(SceneNames.MainMenu);
        for (var i = 0; i < 120; i++)
        {
            MenuFrame();
        }
        mirror = new SceneMirror(host.World, window, textures, virtualSize, background: null);
    }

    [GlobalCleanup]
    public void Close()
    {
        textures.Dispose();
        window.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void BareRaylib() => mirror.Draw();

    [Benchmark]
    public void MenuFrame()
    {
        window.BeginFrame();
        host.Step();
        window.EndFrame();
    }
}
