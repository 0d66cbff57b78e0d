using System.Numerics;
using BenchmarkDotNet.Attributes;
using Triform.Engine;
using Triform.Engine.Raylib;
using Triform.Game;
using Triform.Game.Core;
using Triform.Game.Workshop;

namespace Triform.Benchmarks;

/// <summary>
/// A whole "CarAssembling" frame with a part being dragged (the tray of every part, the slots and
/// their blueprints, the pulsing target, sparks bursting): update, physics and drawing, beside a
/// bare raylib loop that draws the same textured quads, texts and particle dots from rectangles
/// taken once from the engine. Needs a display:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project benchmarks/Triform.Benchmarks -- assembly-side-by-side</c>
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 20)]
public class AssemblyFrameBenchmark
{
    private static readonly Vector2 virtualSize = new(1920, 1080);

    private DesktopWindow window = null!;
    private TextureCache textures = null!;
    private HeadlessHost host = null!;
    private ParticleSystem sparks = null!;
    private Vector2 centre;
    private SceneMirror mirror = null!;
    private int frame;

    [GlobalSetup]
    public void SetUp()
    {
        window = new DesktopWindow("Benchmark", dataFolder: null, virtualSize, fullscreen: false, fpsCap: null, vsync: false);
        window.LoadFont();
        textures = new TextureCache();
        host = new HeadlessHost();
        GameScenes.RegisterAll();
        host.LoadScene(SceneNames.CarAssembling);
        EngineDrawing.DrawEachStep(host, window, textures);
        sparks = AssemblingSceneManager.Instance!.Particle!.GameObject.GetComponent<ParticleSystem>()!;
        // Hold the door in the tray until it is picked, then drag it around above the car, off its slot.
        var entry = GameObject.Find("Item2")!;
        var press = RectTransform.Of(entry).ScreenRect.Center;
        host.World.Input.SetPointer(InputState.Mouse, press, true);
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(2f, 1.5f, 0f));
        centre = new Vector2(screen.X, screen.Y);
        for (var i = 0; i < 60; i++)
        {
            AssemblyFrame();
        }
        mirror = new SceneMirror(host.World, window, textures, virtualSize, Raylib_cs.Color.DarkGray);
    }

    /// <summary>Bare and engine frames alternate in one process so both see the same noisy software renderer.</summary>
    public static void SideBySide(TextWriter output)
    {
        const int frames = 300;
        var benchmark = new AssemblyFrameBenchmark();
        benchmark.SetUp();
        foreach (var round in FrameTiming.Rounds(5, frames, benchmark.BareRaylib, benchmark.AssemblyFrame))
        {
            var (bare, engine) = (round.Milliseconds[0], round.Milliseconds[1]);
            output.WriteLine($"round {round.Number}: bare raylib {bare:0.000} ms, assembly frame {engine:0.000} ms, ratio {engine / bare:0.000}");
        }
        output.WriteLine($"allocated over {frames} assembly frames: {FrameTiming.Allocated(frames, benchmark.AssemblyFrame)} B");
        benchmark.Close();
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
    public void AssemblyFrame()
    {
        // The part circles above the car; a burst of sparks every 40 frames, as placements give.
        frame++;
        var (sin, cos) = MathF.SinCos(frame * 0.05f);
        host.World.Input.SetPointer(InputState.Mouse, centre + new Vector2(cos * 120f, sin * 80f), true);
        if (frame % 40 == 0)
        {
            sparks.Play();
        }
        window.BeginFrame();
        host.Step();
        window.EndFrame();
    }
}
