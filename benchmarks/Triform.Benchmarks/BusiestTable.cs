using System.Numerics;
using Triform.Engine;
using Triform.Engine.Raylib;

namespace Triform.Benchmarks;

/// <summary>
/// Each level at its busiest (<see cref="BusiestMoment"/>), side by side with bare baselines in one
/// process: the physics step between frames of the fight beside the library stepping a bare copy of
/// the same bodies (<see cref="BareWorld"/>), then the whole frame (update, physics, drawing) beside a bare raylib loop drawing the same
/// quads, dots and texts, and the bytes a frame allocates. Needs a display:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project benchmarks/Triform.Benchmarks -- busiest-table [LEVEL ...]</c>
/// </summary>
internal static class BusiestTable
{
    private const int WarmUp = 600;
    private const int Frames = 200;
    private const int Rounds = 5;
    private const int PhysicsSteps = 1000;
    private static readonly Vector2 virtualSize = new(1920, 1080);

    public static void Run(TextWriter output, IReadOnlyList<string> only)
    {
        using var window = new DesktopWindow("Benchmark", dataFolder: null, virtualSize, fullscreen: false, fpsCap: null, vsync: false);
        window.LoadFont();
        using var textures = new TextureCache();
        output.WriteLine("| Level | Target | Quads, dots, texts | Frame (ms) | Bare (ms) | Ratio by round | B/frame | Physics (us) | Bare physics (us) | Ratio |");
        output.WriteLine("|---|---|---:|---:|---:|---|---:|---:|---:|---:|");
        foreach (var level in only.Count > 0 ? only : BusiestMoment.Levels)
        {
            output.WriteLine(Measure(level, window, textures));
        }
    }

    /// <summary>The physics columns alone, headless: quick enough to compare a change before and after.</summary>
    public static void PhysicsOnly(TextWriter output, IReadOnlyList<string> only)
    {
        output.WriteLine("| Level | Physics (us) | Bare physics (us) | Ratio |");
        output.WriteLine("|---|---:|---:|---:|");
        foreach (var level in only.Count > 0 ? only : BusiestMoment.Levels)
        {
            var folder = Directory.CreateTempSubdirectory("triform-busiest-").FullName;
            try
            {
                var (physics, barePhysics) = Physics(BusiestMoment.Start(level, folder));
                output.WriteLine($"| {level} | {physics:0.0} | {barePhysics:0.0} | {physics / barePhysics:0.00} |");
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>
    /// After a headless warm-up (the fight under way, the runtime's compilation done), the engine's
    /// step beside the bare copy, between frames of the fight.
    /// </summary>
    private static (double Engine, double Bare) Physics(BusiestMoment moment)
    {
        for (var i = 0; i < WarmUp; i++)
        {
            moment.Frame();
        }
        Thread.Sleep(300);
        // The bare copy notes what the game moved (shots, coins, the hero and the enemies walking)
        // between the timed steps, and places it with the library's own calls in its step, as a bare
        // program would; it also finds the trigger touches the game needs.
        var twin = new BareWorld(moment.Host.World.Physics);
        var physics = moment.Host.World.Physics;
        return SceneTable.Alternating(PhysicsSteps, () =>
        {
            moment.Frame();
            twin.Follow();
        }, () => physics.Step(Time.FixedStep), () => twin.Step(Time.FixedStep));
    }

    private static string Measure(string level, DesktopWindow window, TextureCache textures)
    {
        var folder = Directory.CreateTempSubdirectory("triform-busiest-").FullName;
        try
        {
            var moment = BusiestMoment.Start(level, folder);
            var host = moment.Host;
            var (physics, barePhysics) = Physics(moment);

            EngineDrawing.DrawEachStep(host, window, textures);
            void EngineFrame()
            {
                window.BeginFrame();
                moment.Frame();
                window.EndFrame();
            }
            for (var i = 0; i < 300; i++)
            {
                EngineFrame();
            }
            var mirror = new SceneMirror(host.World, window, textures, virtualSize, Camera.Main!.BackgroundColor.ToRaylib(), onlyInView: true);
            var rounds = FrameTiming.Rounds(Rounds, Frames, mirror.Draw, EngineFrame).ToList();
            var bare = rounds.Average(r => r.Milliseconds[0]);
            var engine = rounds.Average(r => r.Milliseconds[1]);
            var ratios = string.Join(", ", rounds.Select(r => (r.Milliseconds[1] / r.Milliseconds[0]).ToString("0.00")));
            var allocated = FrameTiming.Allocated(Frames, EngineFrame) / Frames;
            return $"| {level} | {moment.Target.GameObject.Name} | {mirror.Quads}, {mirror.Dots}, {mirror.Texts} | {engine:0.000} | {bare:0.000} | {ratios} | {allocated} "
                + $"| {physics:0.0} | {barePhysics:0.0} | {physics / barePhysics:0.00} |";
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
