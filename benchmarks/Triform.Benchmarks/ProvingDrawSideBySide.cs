using System.Numerics;
using Triform.Engine;
using Triform.Engine.Raylib;

namespace Triform.Benchmarks;

/// <summary>
/// The frame budget of the Proving scene: a whole engine frame (update, physics, drawing of every
/// sprite, particle and UI element) beside a bare raylib loop that draws the same quads, dots and
/// texts from a snapshot the engine computed once. The two alternate in one process, so both see
/// the same machine from moment to moment. Needs a display.
/// </summary>
internal static class ProvingDrawSideBySide
{
    public static void Run(TextWriter output, string body) => Run(output, $"Proving ({body})", () => ProvingBenchmarks.Start(body));

    /// <summary>The same comparison for any scene <paramref name="start"/> sets up.</summary>
    public static void Run(TextWriter output, string label, Func<HeadlessHost> start)
    {
        ArgumentNullException.ThrowIfNull(start);
        const int frames = 300;
        var size = new Vector2(1920, 1080);
        using var window = new DesktopWindow("Benchmark", dataFolder: null, size, fullscreen: false, fpsCap: null, vsync: false);
        window.LoadFont();
        using var textures = new TextureCache();
        var host = start();
        EngineDrawing.DrawEachStep(host, window, textures);
        void EngineFrame()
        {
            window.BeginFrame();
            host.Step();
            window.EndFrame();
        }
        for (var i = 0; i < 300; i++)
        {
            EngineFrame();
        }
        var mirror = new SceneMirror(host.World, window, textures, size, Camera.Main!.BackgroundColor.ToRaylib(), onlyInView: true);
        output.WriteLine($"{label}: {mirror.Quads} quads, {mirror.Dots} particles, {mirror.Texts} texts");
        foreach (var round in FrameTiming.Rounds(5, frames, mirror.Draw, EngineFrame))
        {
            var (bare, engine) = (round.Milliseconds[0], round.Milliseconds[1]);
            output.WriteLine($"round {round.Number}: bare raylib {bare:0.000} ms, engine {engine:0.000} ms, ratio {engine / bare:0.000}");
        }
    }
}
