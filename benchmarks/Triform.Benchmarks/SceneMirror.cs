using System.Numerics;
using Raylib_cs;
using Triform.Engine;
using Triform.Engine.Raylib;
using static Raylib_cs.Raylib;

namespace Triform.Benchmarks;

/// <summary>
/// The bare baseline of a scene frame: the textured quads, particle dots and texts the engine drew
/// in its last frame (nothing fully transparent), worked out once, then drawn by plain raylib calls
/// with no engine in between.
/// </summary>
internal sealed class SceneMirror
{
    private readonly List<(Texture2D Texture, Rectangle Source, Rectangle Destination, Vector2 Origin, float Rotation, Raylib_cs.Color Tint)> quads = [];
    private readonly List<(string Text, Vector2 At, float Size, Raylib_cs.Color Tint)> texts = [];
    private readonly List<(Vector2 At, float Radius, Raylib_cs.Color Tint)> dots = [];
    private readonly DesktopWindow window;
    private readonly Vector2 virtualSize;
    private readonly Raylib_cs.Color? background;

    /// <summary>
    /// Takes the frame from <paramref name="world"/>; <paramref name="background"/> is filled over the
    /// whole screen first (none for a bare UI), and <paramref name="onlyInView"/> leaves out the
    /// sprites the camera cannot see, as the engine's culling does.
    /// </summary>
    public SceneMirror(World world, DesktopWindow window, TextureCache textures, Vector2 virtualSize, Raylib_cs.Color? background, bool onlyInView = false)
    {
        this.window = window;
        this.virtualSize = virtualSize;
        this.background = background;
        if (Camera.Main is { } camera)
        {
            var view = camera.ViewRect;
            var ppu = virtualSize.Y / view.Height;
            Vector2 Virtual(Vector2 p) => new((p.X - view.X) * ppu, virtualSize.Y - ((p.Y - view.Y) * ppu));
            foreach (var renderer in world.Rendering.Sprites)
            {
                if (!renderer.IsActiveAndEnabled || renderer.Sprite is not { } sprite || renderer.Color.A <= 0f
                    || (onlyInView && !Near(renderer.WorldBounds, view)) || !textures.TryGet(sprite, out var texture, out var source))
                {
                    continue;
                }
                var t = renderer.Transform;
                var scale = t.LossyScale;
                var size = sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * ppu;
                var at = Virtual(new Vector2(t.Position.X, t.Position.Y));
                var flipX = renderer.FlipX ^ (scale.X < 0f);
                var pivotX = flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
                if (flipX)
                {
                    source.Width = -source.Width;
                }
                quads.Add((texture, source, new Rectangle(at.X, at.Y, size.X, size.Y),
                    new Vector2(pivotX * size.X, (1f - sprite.Pivot.Y) * size.Y), -t.Rotation, renderer.Color.ToRaylib()));
            }
            foreach (var system in world.ParticleSystems)
            {
                foreach (var p in system.Particles)
                {
                    dots.Add((Virtual(p.Position), MathF.Max(1f, p.Size * ppu / 2f), p.Color.ToRaylib()));
                }
            }
        }
        foreach (var item in world.Ui.DrawList)
        {
            if (item.Graphic.Color.A <= 0f)
            {
                continue;
            }
            var rect = item.ScreenRect;
            var at = new Vector2(rect.X, virtualSize.Y - rect.Y - rect.Height);
            switch (item.Graphic)
            {
                case Text { Content.Length: > 0 } text:
                    texts.Add((text.Content, at, text.FontSize, text.Color.ToRaylib()));
                    break;
                case Engine.Image { Sprite: { } sprite } image when textures.TryGet(sprite, out var texture, out var source):
                    quads.Add((texture, source, new Rectangle(at.X, at.Y, rect.Width, rect.Height), Vector2.Zero, 0f, image.Color.ToRaylib()));
                    break;
            }
        }
    }

    public int Quads => quads.Count;

    public int Dots => dots.Count;

    public int Texts => texts.Count;

    public void Draw()
    {
        window.BeginFrame();
        if (background is { } sky)
        {
            DrawRectangle(0, 0, (int)virtualSize.X, (int)virtualSize.Y, sky);
        }
        foreach (var q in quads)
        {
            DrawTexturePro(q.Texture, q.Source, q.Destination, q.Origin, q.Rotation, q.Tint);
        }
        foreach (var d in dots)
        {
            DrawCircleV(d.At, d.Radius, d.Tint);
        }
        foreach (var t in texts)
        {
            window.Font!.Draw(t.Text, t.At, t.Size, t.Tint);
        }
        window.EndFrame();
    }

    /// <summary>Whether a sprite's box, grown by its larger side so any turn is covered, meets the view.</summary>
    private static bool Near(Rect bounds, Rect view)
    {
        var grow = MathF.Max(bounds.Width, bounds.Height);
        return bounds.X - grow < view.X + view.Width && bounds.X + bounds.Width + grow > view.X
            && bounds.Y - grow < view.Y + view.Height && bounds.Y + bounds.Height + grow > view.Y;
    }
}
