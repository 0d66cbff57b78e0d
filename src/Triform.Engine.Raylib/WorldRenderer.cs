/*
 * Draws one frame of the world in a fixed order: background, sprites, then particles on top. Draw
 * first stores the view, scale and screen height that ToVirtual and the other methods read, so it
 * has to run before any position is converted. Each sprite passes through DrawMasked, which skips
 * it, draws it whole, or sends it through Clipped once per visible region, and DrawSprite does the
 * actual drawing.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Triform.Engine.Raylib;

/// <summary>
/// Draws the world through the main camera onto the virtual screen: its background, the sprites
/// in sorting order (colour, flip, rotation, scale, masks) and the particles. Sprites wholly out of
/// view, turned or not, are skipped. Masks are cut with the scissor: a sprite visible inside a mask
/// is clipped to the first mask it overlaps; one visible outside is drawn in the up to four bands
/// around it. Sprites come from atlas pages, so runs of them share one draw call whatever their order.
/// </summary>
public sealed class WorldRenderer(DesktopWindow window, TextureCache textures)
{
    /// <summary>
    /// Screen pixels per world unit, used for both axes.
    /// </summary>
    private float pixelsPerUnit;
    private Rect view;
    private float screenHeight;

    public void Draw(World world)
    {
        var size = window.VirtualSize;
        screenHeight = size.Y;
        // Without a main camera nothing is drawn, not even the background.
        if (world.Rendering.MainCamera is not { } camera)
        {
            return;
        }
        window.Stats.Use(GetShapesTexture().Id);
        DrawRectangle(0, 0, (int)size.X, (int)size.Y, camera.BackgroundColor.ToRaylib());
        view = camera.ViewRect;
        // Scale follows the view's height alone: 720 pixels over a view 10 units high give 72
        // pixels per unit.
        pixelsPerUnit = size.Y / view.Height;

        var sprites = world.Rendering.Sprites;
        var masks = world.Rendering.Masks;
        for (var i = 0; i < sprites.Count; i++)
        {
            DrawMasked(sprites[i], masks);
        }
        DrawParticles(world);
    }

    /// <summary>A world point on the virtual screen (pixels, y down).</summary>
    public Vector2 ToVirtual(Vector2 world) =>
        new((world.X - view.X) * pixelsPerUnit, screenHeight - ((world.Y - view.Y) * pixelsPerUnit));

    private void DrawMasked(SpriteRenderer sprite, IReadOnlyList<SpriteMask> masks)
    {
        if (sprite.Sprite is null || sprite.Color.A <= 0f)
        {
            return;
        }
        if (!Overlaps(sprite.VisibleBounds, view))
        {
            return;
        }
        var bounds = sprite.WorldBounds;
        if (sprite.MaskInteraction == SpriteMaskInteraction.None)
        {
            DrawSprite(sprite);
            return;
        }
        var mask = FirstOverlapping(masks, bounds);
        // A sprite visible only inside a mask is not drawn at all when no mask overlaps it.
        if (sprite.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask)
        {
            if (mask is not null)
            {
                Clipped(sprite, VirtualRect(mask));
            }
            return;
        }
        if (mask is not { } m)
        {
            DrawSprite(sprite);
            return;
        }
        var r = VirtualRect(m);
        var full = window.VirtualSize;
        // The top and bottom bands span the full width and the side bands only the mask's height,
        // so no pixel is blended twice. On 1280x720, a mask at (100, 200) sized 300x150 leaves
        // 1280x200 above, 1280x370 below, 100x150 left and 880x150 right.
        Clipped(sprite, new Rect(0, 0, full.X, r.Y));
        Clipped(sprite, new Rect(0, r.Y + r.Height, full.X, full.Y - r.Y - r.Height));
        Clipped(sprite, new Rect(0, r.Y, r.X, r.Height));
        Clipped(sprite, new Rect(r.X + r.Width, r.Y, full.X - r.X - r.Width, r.Height));
    }

    private void Clipped(SpriteRenderer sprite, Rect clip)
    {
        // A mask reaching a screen edge leaves a band with zero or negative size, which has
        // nothing to show.
        if (clip.Width <= 0f || clip.Height <= 0f)
        {
            return;
        }
        window.BeginClip(clip.X, clip.Y, clip.Width, clip.Height);
        DrawSprite(sprite);
        window.EndClip();
    }

    private void DrawSprite(SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite!;
        var transform = renderer.Transform;
        var scale = transform.LossyScale;
        var position = transform.Position;
        var size = sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * pixelsPerUnit;
        // The size above uses the absolute scale, so a negative scale mirrors here instead;
        // together with a set flip it cancels out.
        var flipX = renderer.FlipX ^ (scale.X < 0f);
        var flipY = renderer.FlipY ^ (scale.Y < 0f);
        // The pivot mirrors with the image, 0.25 becoming 0.75, so the same point of the picture
        // stays on the object's position.
        var pivotX = flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        var pivotY = flipY ? 1f - sprite.Pivot.Y : sprite.Pivot.Y;
        var at = ToVirtual(new Vector2(position.X, position.Y));
        var destination = new Rectangle(at.X, at.Y, size.X, size.Y);
        // Measured from the top left with y down, while the pivot counts from the bottom: pivot y
        // 0 gives the full height. Raylib places this point at the destination's position and
        // rotates about it.
        var origin = new Vector2(pivotX * size.X, (1f - pivotY) * size.Y);
        // The engine turns counter-clockwise with y up; raylib clockwise with y down.
        var rotation = -transform.Rotation;
        var tint = renderer.Color.ToRaylib();
        if (textures.TryGet(sprite, out var texture, out var source))
        {
            window.Stats.Use(texture.Id);
            if (flipX)
            {
                // Raylib mirrors a texture whose source size is negative.
                source.Width = -source.Width;
            }
            if (flipY)
            {
                source.Height = -source.Height;
            }
            DrawTexturePro(texture, source, destination, origin, rotation, tint);
        }
        else
        {
            window.Stats.Use(GetShapesTexture().Id);
            DrawRectanglePro(destination, origin, rotation, tint);
        }
    }

    private void DrawParticles(World world)
    {
        var systems = world.ParticleSystems;
        if (systems.Count > 0)
        {
            window.Stats.Use(GetShapesTexture().Id);
        }
        for (var s = 0; s < systems.Count; s++)
        {
            var particles = systems[s].Particles;
            for (var i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                if (p.Color.A > 0f)
                {
                    // Size is a diameter in world units, and the radius never drops below one
                    // pixel: at 72 pixels per unit, size 0.02 gives 0.72, raised to 1.
                    DrawCircleV(ToVirtual(p.Position), MathF.Max(1f, p.Size * pixelsPerUnit / 2f), p.Color.ToRaylib());
                }
            }
        }
    }

    /// <summary>
    /// List order decides when several masks overlap, not the size of the overlap.
    /// </summary>
    private static SpriteMask? FirstOverlapping(IReadOnlyList<SpriteMask> masks, Rect bounds)
    {
        for (var i = 0; i < masks.Count; i++)
        {
            if (Overlaps(masks[i].WorldBounds, bounds))
            {
                return masks[i];
            }
        }
        return null;
    }

    private Rect VirtualRect(SpriteMask mask)
    {
        var b = mask.WorldBounds;
        // World rectangles start at their bottom edge, so the top edge, Y plus height, becomes the
        // smaller y on screen.
        var topLeft = ToVirtual(new Vector2(b.X, b.Y + b.Height));
        return new Rect(topLeft.X, topLeft.Y, b.Width * pixelsPerUnit, b.Height * pixelsPerUnit);
    }

    /// <summary>
    /// Rectangles that only touch at an edge count as overlapping.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) =>
        a.X <= b.X + b.Width && b.X <= a.X + a.Width && a.Y <= b.Y + b.Height && b.Y <= a.Y + a.Height;
}
