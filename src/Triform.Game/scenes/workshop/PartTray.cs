/*
 * Builds the scrolling row of parts or tools that the workshop scenes drag from. Build nests a
 * viewport in the tray, a content strip in the viewport, and in the strip one cell per entry with
 * a fitted, pressable picture. It returns the ScrollView and also appends each button to the
 * caller's list, in cell order.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Workshop;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// The horizontally scrolling tray at the bottom of a workshop scene: a row of cells, each holding
/// one entry (a button showing its part, with the part's item number). Cells and entries carry the
/// names given, so scripts can press them.
/// </summary>
internal static class PartTray
{
    /// <summary>
    /// The step from cell to cell; a cell is 190 wide, which leaves a gap of 30.
    /// </summary>
    public const float CellWidth = 220f;
    private const float CellSize = 190f;
    private const float PictureSize = 160f;
    private const float ViewWidth = 1240f;
    private const float Height = 250f;

    public static ScrollView Build(Transform canvas, IReadOnlyList<(int Item, Sprite Picture, string Cell, string Name)> entries, List<GameObject> made, string trayName = "Scroll")
    {
        // Half the height plus 10 lifts the centre to 135, so the tray's lower edge is 10 above
        // the canvas bottom.
        var tray = UiParts.Box(canvas, trayName, new Vector2(0.5f, 0f), new Vector2(0f, (Height / 2f) + 10f), new Vector2(ViewWidth + 80f, Height));
        tray.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.Tray) });
        var viewport = UiParts.Box(tray.Transform, "Viewport", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ViewWidth, Height - 30f));
        // Never narrower than the view: five entries need 1100 and get 1240, while seven need
        // 1540, leaving 300 to scroll.
        var width = MathF.Max(ViewWidth, entries.Count * CellWidth);
        // Anchored at the viewport's left edge and moved right by half its width, so the first
        // cell shows at the start.
        var content = UiParts.Box(viewport.Transform, "Content", new Vector2(0f, 0.5f), new Vector2(width / 2f, 0f), new Vector2(width, Height - 30f));
        var scroll = tray.AddComponent(new ScrollView
        {
            Content = RectTransform.Of(content), Viewport = RectTransform.Of(viewport), Horizontal = true, Vertical = false,
        });
        for (var i = 0; i < entries.Count; i++)
        {
            var (item, picture, cellName, name) = entries[i];
            var cell = UiParts.Box(content.Transform, cellName, new Vector2(0f, 0.5f), new Vector2((CellWidth / 2f) + (i * CellWidth), 0f), new Vector2(CellSize, CellSize));
            cell.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.TraySlot) });
            // Scales the longer side to 160 and keeps the proportions: a 320 by 80 picture becomes
            // 160 by 40.
            var fit = PictureSize / MathF.Max(picture.Width, picture.Height);
            var entry = UiParts.Box(cell.Transform, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(picture.Width * fit, picture.Height * fit));
            entry.AddComponent(new Image { Sprite = picture });
            entry.AddComponent<Button>();
            entry.AddComponent(new ScrollViewItem { Item = item });
            // Callers rely on this order, and on the button's parent being its cell.
            made.Add(entry);
        }
        return scroll;
    }
}
