using System.Diagnostics;
using System.Numerics;
using Triform.Engine;
using Triform.Engine.Raylib;
using Triform.Game;
using Triform.Game.Core;

namespace Triform.Benchmarks;

/// <summary>
/// Every scene in turn, side by side with bare baselines in the same process: the scene's build
/// (its load), its steady frame (update, physics and drawing) beside a bare raylib loop drawing the
/// same quads, dots and texts, the bytes a frame allocates, and its physics step beside the library
/// stepping the same world bare. Needs a display:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project benchmarks/Triform.Benchmarks -- scene-table [SCENE ...]</c>
/// </summary>
internal static class SceneTable
{
    private const int Frames = 120;
    private const int Rounds = 3;
    private const int PhysicsSteps = 1000;
    private static readonly Vector2 virtualSize = new(1920, 1080);

    private static readonly string[] everyScene =
    [
        SceneNames.Splash, SceneNames.MainMenu, SceneNames.Level1, SceneNames.Level2, SceneNames.Level3, SceneNames.Level4, SceneNames.Level5,
        SceneNames.CarAssembling, SceneNames.BikeAssembling, SceneNames.RobotAssembling, SceneNames.CarRepairing, SceneNames.BikeRepairing,
        SceneNames.RobotDeAssembling, SceneNames.Fueling, SceneNames.Proving, SceneNames.Sandbox,
    ];

    public static void Run(TextWriter output, IReadOnlyList<string> only)
    {
        using var window = new DesktopWindow("Benchmark", dataFolder: null, virtualSize, fullscreen: false, fpsCap: null, vsync: false);
        window.LoadFont();
        using var textures = new TextureCache();
        output.WriteLine("| Scene | Build (ms) | Frame (ms) | Bare (ms) | Ratio | B/frame | Physics (us) | Bare physics (us) | Ratio | Peak RSS (MB) | Over start (MB) | Managed (MB) |");
        output.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var scene in only.Count > 0 ? only : everyScene)
        {
            output.WriteLine(Measure(scene, window, textures));
        }
    }

    /// <summary>
    /// The physics columns alone, headless: each scene after two seconds of play, its engine step
    /// beside the library's bare step of the same world. Quick enough to compare a change before and after.
    /// </summary>
    public static void PhysicsOnly(TextWriter output, IReadOnlyList<string> only)
    {
        output.WriteLine("| Scene | Physics (us) | Bare physics (us) | Ratio |");
        output.WriteLine("|---|---:|---:|---:|");
        foreach (var scene in only.Count > 0 ? only : everyScene)
        {
            var folder = Directory.CreateTempSubdirectory("triform-scene-table-").FullName;
            try
            {
                var host = new HeadlessHost(dataFolder: folder);
                GameScenes.RegisterAll();
                Preferences.SetInt(AdsManager.RemoveAdsKey, 1);
                host.LoadScene(scene);
                host.Step(Frames);
                // A run on its own is over before the runtime has compiled the step's code fully.
                Physics(host.World);
                Thread.Sleep(300);
                var (physics, barePhysics) = Physics(host.World);
                output.WriteLine($"| {scene} | {physics:0.00} | {barePhysics:0.00} | {physics / barePhysics:0.00} |");
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static string Measure(string scene, DesktopWindow window, TextureCache textures)
    {
        var folder = Directory.CreateTempSubdirectory("triform-scene-table-").FullName;
        try
        {
            var host = new HeadlessHost(dataFolder: folder);
            GameScenes.RegisterAll();
            if (!Scenes.IsRegistered(scene))
            {
                return $"| {scene} | not built | | | | | | | | | | |";
            }
            // Ads would freeze a scene behind a card; the table measures the scenes themselves.
            Preferences.SetInt(AdsManager.RemoveAdsKey, 1);
            EngineDrawing.DrawEachStep(host, window, textures);
            var start = ResidentMemory.Restart();
            var builds = new List<double>();
            var clock = new Stopwatch();
            for (var i = 0; i < 4; i++)
            {
                clock.Restart();
                host.LoadScene(scene);
                builds.Add(clock.Elapsed.TotalMilliseconds);
            }
            builds.RemoveAt(0); // the first load also compiles the scene's code
            for (var i = 0; i < Frames; i++)
            {
                Frame(window, host);
            }
            var mirror = new SceneMirror(host.World, window, textures, virtualSize, Raylib_cs.Color.SkyBlue);
            var rounds = FrameTiming.Rounds(Rounds, Frames, mirror.Draw, () => Frame(window, host)).ToList();
            var bare = rounds.Average(r => r.Milliseconds[0]);
            var engine = rounds.Average(r => r.Milliseconds[1]);
            var allocated = FrameTiming.Allocated(Frames, () => Frame(window, host)) / Frames;
            var (physics, barePhysics) = Physics(host.World);
            var peak = ResidentMemory.Peak();
            var managed = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
            return $"| {scene} | {builds.Min():0.0} | {engine:0.000} | {bare:0.000} | {engine / bare:0.00} | {allocated} | {physics:0.0} | {barePhysics:0.0} | {(barePhysics > 0 ? physics / barePhysics : 0):0.00} "
                + $"| {peak:0} | {peak - start:0} | {managed:0.0} |";
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Frame(DesktopWindow window, HeadlessHost host)
    {
        window.BeginFrame();
        host.Step();
        window.EndFrame();
    }

    /// <summary>The engine's step and the library's bare step of the same world, in microseconds (see <see cref="Alternating"/>).</summary>
    internal static (double Engine, double Bare) Physics(World world, Action? between = null) =>
        Alternating(PhysicsSteps, between, () => world.Physics.Step(Time.FixedStep), () => world.Physics.Library.Step(Time.FixedStep));

    /// <summary>
    /// Two steps timed one of each at a time (which goes first alternates), <paramref name="steps"/>
    /// times, in microseconds: the median of each, since on a shared machine a single step that is
    /// put off by another process would move a mean of sub-microsecond steps by far more than the
    /// difference measured. <paramref name="between"/> runs between the pairs, untimed.
    /// </summary>
    internal static (double First, double Second) Alternating(int steps, Action? between, Action first, Action second)
    {
        var clock = new Stopwatch();
        var a = new double[steps];
        var b = new double[steps];
        for (var i = 0; i < steps; i++)
        {
            between?.Invoke();
            if (i % 2 == 0)
            {
                a[i] = Timed(clock, first);
                b[i] = Timed(clock, second);
            }
            else
            {
                b[i] = Timed(clock, second);
                a[i] = Timed(clock, first);
            }
        }
        Array.Sort(a);
        Array.Sort(b);
        return (a[steps / 2], b[steps / 2]);
    }

    private static double Timed(Stopwatch clock, Action step)
    {
        clock.Restart();
        step();
        // Raw ticks: the elapsed time span counts only whole tenths of a microsecond.
        return clock.ElapsedTicks * 1e6 / Stopwatch.Frequency;
    }
}
