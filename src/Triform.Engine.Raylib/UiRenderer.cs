/*
 * Walks the world's UI draw list front to back, so later items cover earlier ones. Draw keeps at
 * most one clip open on the window and hands each item to DrawItem, which works out the tint,
 * turns the rectangle to y down and picks the text or image path. An image without a usable
 * texture becomes a plain rectangle, and each path reports its texture to the window's stats
 * before drawing.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Triform.Engine.Raylib;

/// <summary>
/// Draws the UI over the world from the engine's draw list: images (sprite or flat colour, with
/// their fill amount), texts in the game font, and the contents of scroll views clipped to their viewport.
/// </summary>
public sealed class UiRenderer(DesktopWindow window, TextureCache textures)
{
    public void Draw(World world)
    {
        var items = world.Ui.DrawList;
        Rect? clip = null;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // Neighbouring items with equal clips share one BeginClip/EndClip pair, and the old
            // clip is closed before the next opens.
            if (item.Clip != clip)
            {
                if (clip is not null)
                {
                    window.EndClip();
                }
                clip = item.Clip;
                if (clip is { } c)
                {
                    var r = ToVirtual(c);
                    window.BeginClip(r.X, r.Y, r.Width, r.Height);
                }
            }
            DrawItem(item);
        }
        // The last item's clip is still open after the loop and would cut whatever is drawn next.
        if (clip is not null)
        {
            window.EndClip();
        }
    }

    private void DrawItem(UiDrawItem item)
    {
        var graphic = item.Graphic;
        var color = graphic.Color.Times(graphic.StateTint);
        if (color.A <= 0f)
        {
            return;
        }
        var rect = ToVirtual(item.ScreenRect);
        switch (graphic)
        {
            case Text text:
                DrawText(text, rect, color);
                break;
            case Image image:
                DrawImage(image, rect, color);
                break;
        }
    }

    private void DrawImage(Image image, Rect rect, Color color)
    {
        var fill = image.FillAmount;
        if (fill <= 0f)
        {
            return;
        }
        var destination = new Rectangle(rect.X, rect.Y, rect.Width * fill, rect.Height);
        if (image.Sprite is { } sprite && textures.TryGet(sprite, out var texture, out var source))
        {
            window.Stats.Use(texture.Id);
            // Cut by the same factor as the destination, so a partial fill reveals the sprite's
            // left part instead of squeezing it: at 0.25, a 64-pixel source shows its left 16.
            source.Width *= fill;
            DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, color.ToRaylib());
        }
        else
        {
            window.Stats.Use(GetShapesTexture().Id);
            DrawRectangleRec(destination, color.ToRaylib());
        }
    }

    private void DrawText(Text text, Rect rect, Color color)
    {
        if (text.Content.Length == 0 || window.Font is not { } font)
        {
            return;
        }
        var size = text.FontSize * MathF.Abs(text.Transform.LossyScale.Y);
        var measured = font.Measure(text.Content, size);
        // Alignment counts row by row, three to a row: 5 gives column 2 and row 1, so the text
        // takes all the spare width on its left and half the spare height above.
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var x = rect.X + ((rect.Width - measured.X) * column / 2f);
        var y = rect.Y + ((rect.Height - measured.Y) * row / 2f);
        window.Stats.Use(font.Font.Texture.Id);
        font.Draw(text.Content, new Vector2(MathF.Round(x), MathF.Round(y)), size, color.ToRaylib());
    }

    /// <summary>A screen rectangle (y up) on the virtual screen (y down).</summary>
    private Rect ToVirtual(Rect screen) =>
        new(screen.X, window.VirtualSize.Y - screen.Y - screen.Height, screen.Width, screen.Height);
}
