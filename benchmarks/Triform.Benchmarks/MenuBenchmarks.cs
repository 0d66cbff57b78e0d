using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Triform.Engine;
using Triform.Engine.Raylib;
using Triform.Game;
using Triform.Game.Core;
using static Raylib_cs.Raylib;

namespace Triform.Benchmarks;

/// <summary>
/// A whole main-menu frame (update with its tweens, layout and drawing) beside a bare raylib loop
/// that draws the same pictures and texts from a copy of the menu's draw list taken once. Needs a display:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project benchmarks/Triform.Benchmarks -- menu-side-by-side</c>
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 20)]
public unsafe class MenuBenchmarks
{
    private static readonly Vector2 virtualSize = new(1920, 1080);

    private readonly List<(Texture2D Texture, Rectangle Source, Rectangle Destination, Raylib_cs.Color Tint)> pictures = [];
    private readonly List<(byte[] Text, Vector2 At, float Size, Raylib_cs.Color Tint)> texts = [];
    private readonly string folder = Directory.CreateTempSubdirectory("triform-menu-bench-").FullName;
    private DesktopWindow window = null!;
    private TextureCache textures = null!;
    private HeadlessHost host = null!;

    /// <summary>The ratio with the noise of a shared software renderer taken out, and what a menu frame allocates.</summary>
    public static void SideBySide(TextWriter output)
    {
        const int frames = 300;
        var benchmarks = new MenuBenchmarks();
        benchmarks.SetUp();
        var clock = new System.Diagnostics.Stopwatch();
        for (var round = 0; round < 5; round++)
        {
            double bare = 0, engine = 0;
            long allocated = 0;
            for (var i = 0; i < frames; i++)
            {
                clock.Restart();
                benchmarks.BareRaylib();
                bare += clock.Elapsed.TotalMilliseconds;
                var before = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
                benchmarks.MenuFrame();
                engine += clock.Elapsed.TotalMilliseconds;
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            output.WriteLine($"round {round + 1}: bare raylib {bare / frames:0.000} ms, menu frame {engine / frames:0.000} ms, ratio {engine / bare:0.000}, {allocated / frames} B a frame");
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
        var worldRenderer = new WorldRenderer(window, textures);
        var uiRenderer = new UiRenderer(window, textures);
        host.Host.Draw = () =>
        {
            worldRenderer.Draw(host.World);
            uiRenderer.Draw(host.World);
        };
        host.LoadScene(SceneNames.MainMenu);
        for (var i = 0; i < 120; i++)
        {
            MenuFrame();
        }
        CopyToBareLoop();
    }

    [GlobalCleanup]
    public void Close()
    {
        textures.Dispose();
        window.Dispose();
        Directory.Delete(folder, recursive: true);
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
        foreach (var (texture, source, destination, tint) in pictures)
        {
            DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, tint);
        }
        var font = window.Font!.Font;
        foreach (var (text, at, size, tint) in texts)
        {
            fixed (byte* bytes = text)
            {
                DrawTextEx(font, (sbyte*)bytes, at, size, 0, tint);
            }
        }
        EndMode2D();
        EndScissorMode();
        EndDrawing();
    }

    [Benchmark]
    public void MenuFrame()
    {
        window.BeginFrame();
        host.Step();
        window.EndFrame();
    }

    /// <summary>The bare loop gets the menu's pictures and texts where the engine drew them, worked out once.</summary>
    private void CopyToBareLoop()
    {
        foreach (var item in host.World.Ui.DrawList)
        {
            var r = item.ScreenRect;
            var destination = new Rectangle(r.X, virtualSize.Y - r.Y - r.Height, r.Width, r.Height);
            var c = item.Graphic.Color;
            var tint = new Raylib_cs.Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));
            switch (item.Graphic)
            {
                case Engine.Image { Sprite: { } sprite } when textures.TryGet(sprite, out var texture, out var source):
                    pictures.Add((texture, source, destination, tint));
                    break;
                case Text { Content.Length: > 0 } text:
                    texts.Add((Encoding.UTF8.GetBytes(text.Content + "\0"), new Vector2(destination.X, destination.Y), text.FontSize, tint));
                    break;
            }
        }
    }
}
