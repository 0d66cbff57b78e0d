using System.Numerics;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Triform.Engine;
using Triform.Engine.Raylib;
using Triform.Game;
using Triform.Game.Core;
using Triform.Game.Workshop;
using static Raylib_cs.Raylib;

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

    private readonly List<(Texture2D Texture, Rectangle Source, Rectangle Destination, Vector2 Origin, float Rotation, Raylib_cs.Color Tint)> quads = [];
    private readonly List<(string Text, Vector2 At, float Size, Raylib_cs.Color Tint)> texts = [];
    private readonly List<(Vector2 At, float Radius, Raylib_cs.Color Tint)> dots = [];
    private DesktopWindow window = null!;
    private TextureCache textures = null!;
    private HeadlessHost host = null!;
    private WorldRenderer worldRenderer = null!;
    private UiRenderer uiRenderer = null!;
    private ParticleSystem sparks = null!;
    private Vector2 centre;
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
        worldRenderer = new WorldRenderer(window, textures);
        uiRenderer = new UiRenderer(window, textures);
        host.Host.Draw = () =>
        {
            worldRenderer.Draw(host.World);
            uiRenderer.Draw(host.World);
        };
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
        CopyToBareLoop();
    }

    /// <summary>Bare and engine frames alternate in one process so both see the same noisy software renderer.</summary>
    public static void SideBySide(TextWriter output)
    {
        const int frames = 300;
        var benchmark = new AssemblyFrameBenchmark();
        benchmark.SetUp();
        var clock = new System.Diagnostics.Stopwatch();
        for (var round = 0; round < 5; round++)
        {
            double bare = 0, engine = 0;
            for (var i = 0; i < frames; i++)
            {
                clock.Restart();
                benchmark.BareRaylib();
                bare += clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                benchmark.AssemblyFrame();
                engine += clock.Elapsed.TotalMilliseconds;
            }
            output.WriteLine($"round {round + 1}: bare raylib {bare / frames:0.000} ms, assembly frame {engine / frames:0.000} ms, ratio {engine / bare:0.000}");
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            benchmark.AssemblyFrame();
        }
        output.WriteLine($"allocated over {frames} assembly frames: {GC.GetAllocatedBytesForCurrentThread() - before} B");
        benchmark.Close();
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
        window.BeginFrame();
        DrawRectangle(0, 0, (int)virtualSize.X, (int)virtualSize.Y, Raylib_cs.Color.DarkGray);
        foreach (var q in quads)
        {
            DrawTexturePro(q.Texture, q.Source, q.Destination, q.Origin, q.Rotation, q.Tint);
        }
        foreach (var d in dots)
        {
            DrawCircleV(d.At, d.Radius, d.Tint);
        }
        var font = window.Font!;
        foreach (var t in texts)
        {
            font.Draw(t.Text, t.At, t.Size, t.Tint);
        }
        window.EndFrame();
    }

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

    /// <summary>The bare loop draws what the engine drew in the last frame (nothing fully transparent), worked out once.</summary>
    private void CopyToBareLoop()
    {
        var view = Camera.Main!.ViewRect;
        var ppu = virtualSize.Y / view.Height;
        Vector2 Virtual(Vector2 world) => new((world.X - view.X) * ppu, virtualSize.Y - ((world.Y - view.Y) * ppu));
        foreach (var renderer in host.World.Rendering.Sprites)
        {
            if (renderer.Sprite is not { } sprite || renderer.Color.A <= 0f || !textures.TryGet(sprite, out var texture, out var source))
            {
                continue;
            }
            var t = renderer.Transform;
            var scale = t.LossyScale;
            var size = sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * ppu;
            var at = Virtual(new Vector2(t.Position.X, t.Position.Y));
            quads.Add((texture, source, new Rectangle(at.X, at.Y, size.X, size.Y),
                new Vector2(sprite.Pivot.X * size.X, (1f - sprite.Pivot.Y) * size.Y), -t.Rotation, renderer.Color.ToRaylib()));
        }
        foreach (var system in host.World.ParticleSystems)
        {
            foreach (var p in system.Particles)
            {
                dots.Add((Virtual(p.Position), MathF.Max(1f, p.Size * ppu / 2f), p.Color.ToRaylib()));
            }
        }
        foreach (var item in host.World.Ui.DrawList)
        {
            if (item.Graphic.Color.A <= 0f)
            {
                continue;
            }
            var rect = item.ScreenRect;
            var at = new Vector2(rect.X, virtualSize.Y - rect.Y - rect.Height);
            switch (item.Graphic)
            {
                case Text text:
                    texts.Add((text.Content, at, text.FontSize, text.Color.ToRaylib()));
                    break;
                case Engine.Image { Sprite: { } sprite } image when textures.TryGet(sprite, out var texture, out var source):
                    quads.Add((texture, source, new Rectangle(at.X, at.Y, rect.Width, rect.Height), Vector2.Zero, 0f, image.Color.ToRaylib()));
                    break;
            }
        }
    }
}
