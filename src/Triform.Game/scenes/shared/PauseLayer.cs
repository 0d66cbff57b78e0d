/*
 * Builds the pause button and pause panel on a canvas of their own and connects them to a
 * PausePanel component. Build creates that component first so that the button actions can refer to
 * it, then gives it the finished elements and attaches it to the canvas. MenuButton and Hint are
 * small helpers for the repeated parts.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Frontend;
using static Triform.Game.SceneBuilders.UiParts;

namespace Triform.Game.SceneBuilders;

/// <summary>The pause layer's screen: the round pause button at the top right and the pause panel over a veil.</summary>
internal static class PauseLayer
{
    /// <summary>
    /// Passed to the canvas as its place in the drawing order relative to other canvases.
    /// </summary>
    private const int SortingOrder = 100;

    public static PausePanel Build()
    {
        var canvas = Canvas("PausePanel", SortingOrder);
        // Created unattached, because the click actions below capture it. They run only on a
        // click, by which time its fields are set.
        var pause = new PausePanel();

        var button = Element(canvas.Transform, "PauseButton", new Vector2(1f, 1f), new Vector2(-36f, -30f), new Vector2(130f, 130f));
        Button(button, SpriteNames.IconPause, () => pause.ShowPausePanel());
        Hint(button.Transform, "P");

        var panel = Stretch(canvas.Transform, "PausePanelGameobject");
        // Added before the box, so the veil lies beneath it and dims what is behind the panel.
        Veil(panel.Transform, "PauseVeil", 0.6f);
        var box = Element(panel.Transform, "PauseBox", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 620f));
        Picture(box, SpriteNames.Panel, blocksTaps: true);
        var title = Element(box.Transform, "PauseTitle", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(860f, 110f));
        Caption(title.Transform, "PauseTitleText", "PAUSED", 76, Color.White);
        MenuButton(box.Transform, "ResumeButton", SpriteNames.ButtonGreen, "RESUME", new Vector2(0f, 40f), () => pause.Resume());
        MenuButton(box.Transform, "RestartButton", SpriteNames.ButtonOrange, "RESTART", new Vector2(-210f, -140f), () => pause.Restart());
        MenuButton(box.Transform, "HomeButton", SpriteNames.ButtonBlue, "HOME", new Vector2(210f, -140f), () => pause.Home());
        var keys = Element(box.Transform, "PauseKeys", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(800f, 60f));
        Caption(keys.Transform, "PauseKeysText", "P / Start: resume", 36, new Color(1f, 1f, 1f, 0.75f));

        // Both references are set before the component joins the canvas, so it never sits there
        // without them.
        pause.PauseButton = button;
        pause.PausePanelGameobject = panel;
        canvas.AddComponent(pause);
        return pause;
    }

    /// <summary>
    /// Each button is 360 wide. RESTART and HOME, centred at -210 and 210, are 420 apart, which
    /// leaves a gap of 60; a wider button would need new positions.
    /// </summary>
    private static void MenuButton(Transform parent, string name, string sprite, string label, Vector2 at, Action onClick)
    {
        var button = Element(parent, name, new Vector2(0.5f, 0.5f), at, new Vector2(360f, 130f));
        Button(button, sprite, onClick);
        Caption(button.Transform, name + "Label", label, 56, Color.White);
    }

    // The key that does the same, in a small dark tag under the button.
    private static void Hint(Transform parent, string key)
    {
        // The tag is only a label and reads no key. If the pause key changes, this text and the
        // line at the foot of the panel must change too.
        var tag = Element(parent, "PauseKeyHint", new Vector2(0.5f, 0f), new Vector2(0f, -44f), new Vector2(90f, 44f));
        tag.AddComponent(new Image { Color = new Color(0.05f, 0.04f, 0.1f, 0.55f), RaycastTarget = false });
        Caption(tag.Transform, "PauseKeyHintText", key, 32, Color.White);
    }
}
