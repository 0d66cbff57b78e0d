/*
 * Times whole engine frames against a plain raylib loop and prints the mean milliseconds of each
 * and their ratio per round. Run starts the scene through ProvingBenchmarks, hooks both renderers
 * into the host's draw callback and warms it up, then Snapshot flattens the world into arrays of
 * quads, dots and labels. From then on the engine scene keeps moving while the bare loop repeats
 * that one frozen picture, so the two loads stay comparable only while the scene stays about as
 * busy as it was at the snapshot. The window comes first, because textures and the font need its
 * graphics context.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Triform.Engine;
using Triform.Engine.Raylib;
using static Raylib_cs.Raylib;

namespace Triform.Benchmarks;

/// <summary>
/// The frame budget of the Proving scene: a whole engine frame (update, physics, drawing of every
/// sprite, particle and UI element) beside a bare raylib loop that draws the same quads, dots and
/// texts from a snapshot the engine computed once. The two alternate in one process, so both see
/// the same machine from moment to moment. Needs a display.
/// </summary>
internal static unsafe class ProvingDrawSideBySide
{
    /// <summary>
    /// Destination's X and Y say where Origin lands, not the corner: raylib puts Origin on that
    /// point and turns the quad about it.
    /// </summary>
    private readonly record struct Quad(Texture2D Texture, Rectangle Source, Rectangle Destination, Vector2 Origin, float Rotation, Raylib_cs.Color Tint);

    private readonly record struct Dot(Vector2 At, float Radius, Raylib_cs.Color Tint);

    /// <summary>
    /// Text is UTF-8 with a closing zero byte, encoded ahead so the timed loop makes no strings.
    /// </summary>
    private readonly record struct Label(byte[] Text, Vector2 At, float Size, Raylib_cs.Color Tint);

    public static void Run(TextWriter output, string body)
    {
        const int frames = 300;
        var size = new Vector2(1920, 1080);
        // No frame cap and no vsync, or waiting for the display would be timed along with the
        // drawing.
        using var window = new DesktopWindow("Benchmark", dataFolder: null, size, fullscreen: false, fpsCap: null, vsync: false);
        window.LoadFont();
        using var textures = new TextureCache();
        var host = ProvingBenchmarks.Start(body);
        var worldRenderer = new WorldRenderer(window, textures);
        var uiRenderer = new UiRenderer(window, textures);
        // Hooked only after Start, whose own steps run outside BeginFrame and EndFrame. The UI is
        // drawn second so that it covers the world.
        host.Host.Draw = () =>
        {
            worldRenderer.Draw(host.World);
            uiRenderer.Draw(host.World);
        };
        void EngineFrame()
        {
            window.BeginFrame();
            host.Step();
            window.EndFrame();
        }
        // Lets code compile and the action build up, so the snapshot catches a busy scene and not
        // its first moment.
        for (var i = 0; i < 300; i++)
        {
            EngineFrame();
        }
        var (background, quads, dots, labels) = Snapshot(host.World, textures, window);
        output.WriteLine($"Proving ({body}): {quads.Length} quads, {dots.Length} particles, {labels.Length} texts");
        var font = window.Font!.Font;
        void BareFrame()
        {
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            var letterbox = window.Letterbox;
            var (x, y, w, h) = letterbox.WindowRect;
            BeginScissorMode(x, y, w, h);
            // Virtual coordinates reach the window as Offset + point * Scale, so the snapshot can
            // stay in virtual units.
            BeginMode2D(new Camera2D(letterbox.Offset, Vector2.Zero, 0f, letterbox.Scale));
            DrawRectangle(0, 0, (int)size.X, (int)size.Y, background);
            foreach (var q in quads)
            {
                DrawTexturePro(q.Texture, q.Source, q.Destination, q.Origin, q.Rotation, q.Tint);
            }
            foreach (var d in dots)
            {
                DrawCircleV(d.At, d.Radius, d.Tint);
            }
            foreach (var l in labels)
            {
                fixed (byte* text = l.Text)
                {
                    DrawTextEx(font, (sbyte*)text, l.At, l.Size, 0, l.Tint);
                }
            }
            EndMode2D();
            EndScissorMode();
            EndDrawing();
        }
        var clock = new System.Diagnostics.Stopwatch();
        // The bare and engine frames take turns within a round, and dividing the totals gives the
        // same ratio as dividing the means, since both cover 300 frames.
        for (var round = 0; round < 5; round++)
        {
            double bare = 0, engine = 0;
            for (var i = 0; i < frames; i++)
            {
                clock.Restart();
                BareFrame();
                bare += clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                EngineFrame();
                engine += clock.Elapsed.TotalMilliseconds;
            }
            output.WriteLine($"round {round + 1}: bare raylib {bare / frames:0.000} ms, engine {engine / frames:0.000} ms, ratio {engine / bare:0.000}");
        }
    }

    /// <summary>What the renderers would draw now, as raylib calls, worked out once.</summary>
    private static (Raylib_cs.Color, Quad[], Dot[], Label[]) Snapshot(World world, TextureCache textures, DesktopWindow window)
    {
        var size = window.VirtualSize;
        var camera = Camera.Main!;
        var view = camera.ViewRect;
        // Virtual pixels per world unit: a view 10 units high on a 1080-high screen gives 108.
        var ppu = size.Y / view.Height;
        // World Y grows upwards and raylib's downwards, so the view's bottom edge maps to size.Y
        // and its top edge to 0.
        Vector2 ToVirtual(Vector2 p) => new((p.X - view.X) * ppu, size.Y - ((p.Y - view.Y) * ppu));
        var quads = new List<Quad>();
        foreach (var renderer in world.Rendering.Sprites)
        {
            if (renderer.Sprite is not { } sprite || renderer.Color.A <= 0f || !Near(renderer.WorldBounds, view) || !textures.TryGet(sprite, out var texture, out var source))
            {
                continue;
            }
            var t = renderer.Transform;
            var scale = t.LossyScale;
            var extent = sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * ppu;
            var at = ToVirtual(new Vector2(t.Position.X, t.Position.Y));
            // A flipped sprite under a negative scale is mirrored twice and so not at all. When
            // one flip remains, the pivot moves to the other side (0.25 becomes 0.75) and the
            // negative source width makes raylib mirror the texture.
            var flipX = renderer.FlipX ^ (scale.X < 0f);
            var pivotX = flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
            if (flipX)
            {
                source.Width = -source.Width;
            }
            // The pivot is measured from the bottom but Origin from the top, hence 1 - Y; the
            // angle changes sign because the Y axis is turned over.
            quads.Add(new Quad(texture, source, new Rectangle(at.X, at.Y, extent.X, extent.Y), new Vector2(pivotX * extent.X, (1f - sprite.Pivot.Y) * extent.Y), -t.Rotation, renderer.Color.ToRaylib()));
        }
        var dots = new List<Dot>();
        foreach (var system in world.ParticleSystems)
        {
            foreach (var p in system.Particles)
            {
                // Size is a diameter, so 0.1 units at 108 pixels each gives a radius of 5.4;
                // anything under 1 is raised to 1.
                dots.Add(new Dot(ToVirtual(p.Position), MathF.Max(1f, p.Size * ppu / 2f), p.Color.ToRaylib()));
            }
        }
        var labels = new List<Label>();
        foreach (var item in world.Ui.DrawList)
        {
            var r = item.ScreenRect;
            // ScreenRect counts from the bottom: Y 100 with height 50 on a 1080-high screen has
            // its top at 930.
            var rect = new Rectangle(r.X, size.Y - r.Y - r.Height, r.Width, r.Height);
            switch (item.Graphic)
            {
                // UI images follow the sprites in the same list and so are painted over them; a
                // graphic matching neither case adds nothing.
                case Engine.Image { Sprite: { } sprite } image when textures.TryGet(sprite, out var texture, out var source):
                    quads.Add(new Quad(texture, source, rect, Vector2.Zero, 0f, image.Color.ToRaylib()));
                    break;
                case Text { Content.Length: > 0 } text:
                    labels.Add(new Label(Encoding.UTF8.GetBytes(text.Content + "\0"), new Vector2(rect.X, rect.Y), text.FontSize, text.Color.ToRaylib()));
                    break;
            }
        }
        return (camera.BackgroundColor.ToRaylib(), [.. quads], [.. dots], [.. labels]);
    }

    /// <summary>Whether a sprite's box, grown by its larger side so any turn is covered, meets the view.</summary>
    private static bool Near(Rect bounds, Rect view)
    {
        var grow = MathF.Max(bounds.Width, bounds.Height);
        return bounds.X - grow < view.X + view.Width && bounds.X + bounds.Width + grow > view.X
            && bounds.Y - grow < view.Y + view.Height && bounds.Y + bounds.Height + grow > view.Y;
    }
}
