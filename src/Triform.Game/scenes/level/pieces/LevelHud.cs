/*
 * Builds the HUD canvas of a level and returns the UIManager that runs it. The manager is created
 * first as a loose object, so that buttons can be bound to its methods while the panels are built,
 * and it is added to the canvas only at the end. Along the way the helpers give it the health bar,
 * the reward text and the two panels, both of which start hidden. The caller chooses the exits of
 * the level-complete panel by passing leads, each of which picks its handler from the manager.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Frontend;
using Triform.Platformer;
using static Triform.Game.SceneBuilders.UiParts;

namespace Triform.Game.SceneBuilders;

/// <summary>A button of the level-complete panel: its caption, its colour and the handler of the HUD it runs.</summary>
public readonly record struct PanelLead(string Name, string Label, string Sprite, Func<UIManager, Action> Handler);

/// <summary>
/// The screen layer over a level: the hero's health bar and the coins of this run at the top left,
/// the level-complete panel and the quit question. The pause button belongs to the pause layer.
/// </summary>
public static class LevelHud
{
    /// <summary>
    /// LevelControls gives its canvas the same order, so this number alone does not put either
    /// above the other.
    /// </summary>
    private const int SortingOrder = 10;
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The button that leads back to the menu, as most levels have it.</summary>
    public static readonly PanelLead ContinueToMenu = new("ContinueButton", "CONTINUE", SpriteNames.ButtonGreen, ui => ui.Continue);

    public static UIManager Build(params PanelLead[] leads)
    {
        var canvas = Canvas("HudCanvas", SortingOrder);
        // Made before the bar and the counter, so it is drawn behind them.
        var shade = Element(canvas.Transform, "HudShade", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1920f, 128f));
        Picture(shade, SpriteNames.HudBar);

        var ui = new UIManager { data = GameDataAsset.Data, progressBar = HealthBar(canvas.Transform) };
        Coins(canvas.Transform);
        ui.QuitPanel = QuitQuestion(canvas.Transform, ui);
        CompletedPanel(canvas.Transform, ui, leads);
        // Added last, so the manager joins the scene with its bar, panels and reward text already
        // set.
        canvas.AddComponent(ui);
        return ui;
    }

    private static ProgressBar HealthBar(Transform canvas)
    {
        var frame = Element(canvas, "HealthBar", TopLeft, new Vector2(118f, -40f), new Vector2(480f, 56f));
        Picture(frame, SpriteNames.ProgressFrame);
        // The inset of 12 fits the frame: 12 + 456 + 12 = 480 across and 12 + 32 + 12 = 56 down.
        // The reddish copy and the front fill need the same rectangle, as the copy shows only
        // where the front has shrunk further.
        var behind = Element(frame.Transform, "HealthLost", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(456f, 32f));
        var lost = behind.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.ProgressFill), Color = new Color(1f, 0.45f, 0.4f), RaycastTarget = false });
        var front = Element(frame.Transform, "HealthFill", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(456f, 32f));
        var fill = Picture(front, SpriteNames.ProgressFill);
        // Spans 40 to 132 while the frame starts at 118, so it overlaps the bar's left end; being
        // made after the frame keeps it on top.
        var heart = Element(canvas, "HealthHeart", TopLeft, new Vector2(40f, -28f), new Vector2(92f, 84f));
        Picture(heart, SpriteNames.Heart);
        var bar = frame.AddComponent(new ProgressBar { ForegroundBar = fill, DelayedBar = lost });
        // The value 1 in a range from 0 to 1, so the bar starts full.
        bar.UpdateBar(1f, 0f, 1f);
        return bar;
    }

    private static void Coins(Transform canvas)
    {
        var counter = Element(canvas, "RunCoins", TopLeft, new Vector2(34f, -110f), new Vector2(300f, 90f));
        Picture(counter, SpriteNames.CoinCounter);
        var number = Element(counter.Transform, "RunCoinsNumber", new Vector2(0f, 0.5f), new Vector2(96f, 0f), new Vector2(180f, 70f));
        var label = Caption(number.Transform, "RunCoinsText", "0", 48, Color.White, TextAlignment.MiddleLeft);
        // The label goes to the component on the counter itself, so the manager takes no part in
        // the coin count.
        counter.AddComponent(new RunCoins { Label = label });
    }

    private static GameObject QuitQuestion(Transform canvas, UIManager ui)
    {
        var panel = Stretch(canvas, "QuitPanel");
        Veil(panel.Transform, "QuitVeil", 0.55f);
        var box = Element(panel.Transform, "QuitBox", Centre, Vector2.Zero, new Vector2(900f, 620f));
        // Blocks taps, so one that misses the buttons does not go through the box.
        Picture(box, SpriteNames.Panel, blocksTaps: true);
        Title(box.Transform, "QuitTitle", "LEAVE THE LEVEL?");
        var line = Element(box.Transform, "QuitQuestion", Centre, new Vector2(0f, 50f), new Vector2(760f, 150f));
        Caption(line.Transform, "QuitQuestionText", "Coins of this run are lost\nif you leave now.", 48, Ink);
        // Offsets are from the box's centre to the button's centre: at 210 and 360 wide, each
        // button covers 30 to 390 on its side, leaving 60 between them.
        Lead(box.Transform, "YesButton", "YES", SpriteNames.ButtonRed, new Vector2(-210f, -160f), ui.Yes);
        Lead(box.Transform, "NoButton", "NO", SpriteNames.ButtonGreen, new Vector2(210f, -160f), ui.No);
        panel.SetActive(false);
        return panel;
    }

    private static void CompletedPanel(Transform canvas, UIManager ui, PanelLead[] leads)
    {
        var panel = Stretch(canvas, "LevelCompletedPanel");
        Veil(panel.Transform, "CompletedVeil", 0.6f);
        // The content box must stay the panel's last child: it is what pops in.
        var box = Element(panel.Transform, "LevelCompletedBox", Centre, new Vector2(0f, -20f), new Vector2(900f, 620f));
        Picture(box, SpriteNames.Panel, blocksTaps: true);
        Title(box.Transform, "CompletedTitle", "LEVEL COMPLETE!");
        for (var i = 0; i < 3; i++)
        {
            // Gives (-160, 120), (0, 150) and (160, 120) from the box's top edge. Stars hang from
            // their top and are 150 high, so the middle one rests on the edge and the outer two
            // dip 30 below it.
            var star = Element(box.Transform, "Star" + i, new Vector2(0.5f, 1f), new Vector2((i - 1) * 160f, i == 1 ? 150f : 120f), new Vector2(150f, 150f));
            Picture(star, SpriteNames.Star);
        }
        var reward = Element(box.Transform, "Reward", Centre, new Vector2(30f, 80f), new Vector2(420f, 120f));
        var coin = Element(reward.Transform, "RewardCoin", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(110f, 110f));
        Picture(coin, SpriteNames.Coin);
        var number = Element(reward.Transform, "RewardNumber", new Vector2(0f, 0.5f), new Vector2(130f, 0f), new Vector2(390f, 110f));
        // Left empty here; the manager holds the text and fills in the amount.
        ui.RewardText = Caption(number.Transform, "RewardText", "", 84, Ink, TextAlignment.MiddleLeft);
        ui.Rewarded2xBtn = Lead(box.Transform, "Rewarded2xBtn", "2X COINS", SpriteNames.ButtonPurple, new Vector2(-210f, -150f), ui.Get2XCoins).Transform;
        for (var i = 0; i < leads.Length; i++)
        {
            var lead = leads[i];
            // The first lead shares the row of the 2X button at -150, the next goes to -300, and
            // with no leads that button stands alone. Handler runs now, while building, and the
            // action it returns runs on the click.
            Lead(box.Transform, lead.Name, lead.Label, lead.Sprite, new Vector2(210f, -150f - (i * 150f)), lead.Handler(ui));
        }
        panel.SetActive(false);
        ui.LevelCompletedPanel = panel;
    }

    internal static void Title(Transform box, string name, string text)
    {
        var title = Element(box, name, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(860f, 110f));
        Caption(title.Transform, name + "Text", text, 72, Color.White);
    }

    /// <summary>
    /// Returns the button so that a caller can keep hold of it, as the level-complete panel does
    /// for the 2X button; the others ignore it.
    /// </summary>
    internal static GameObject Lead(Transform box, string name, string label, string sprite, Vector2 at, Action onClick)
    {
        var button = Element(box, name, Centre, at, new Vector2(360f, 130f));
        Button(button, sprite, onClick);
        Caption(button.Transform, name + "Label", label, 54, Color.White);
        return button;
    }
}
