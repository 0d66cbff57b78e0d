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

    public SceneMirror(World world, DesktopWindow window, TextureCache textures, Vector2 virtualSize)
    {
        this.window = window;
        this.virtualSize = virtualSize;
        if (Camera.Main is { } camera)
        {
            var view = camera.ViewRect;
            var ppu = virtualSize.Y / view.Height;
            Vector2 Virtual(Vector2 p) => new((p.X - view.X) * ppu, virtualSize.Y - ((p.Y - view.Y) * ppu));
            foreach (var renderer in world.Rendering.Sprites)
            {
                if (!renderer.IsActiveAndEnabled || renderer.Sprite is not { } sprite || renderer.Color.A <= 0f || !textures.TryGet(sprite, out var texture, out var source))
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

    public int Texts => texts.Count;

    public void Draw()
    {
        window.BeginFrame();
        DrawRectangle(0, 0, (int)virtualSize.X, (int)virtualSize.Y, Raylib_cs.Color.SkyBlue);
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
}
