/*
 * Builds the main menu's pop-up cards once, all switched off, and stores each panel in a MainMenu
 * property so the menu can show it later. The builders share one pattern: a hidden full-size
 * panel, a card on it, a close button wired to a menu or panel method, then the contents. Where a
 * card has a component of its own, such as SettingsPanel or ControlsPanel, the builder hands it
 * the labels, icons and buttons it works with. Build has to run after the focus navigator exists,
 * because the controls card needs it.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Frontend;
using static Triform.Game.SceneBuilders.MenuKit;

namespace Triform.Game.SceneBuilders;

/// <summary>The main menu's cards: settings and controls, keys, coins and remove ads.</summary>
internal static class MenuPanels
{
    /// <summary>
    /// Shared by every card except the controls, which need a larger one for their rows of
    /// bindings.
    /// </summary>
    private static readonly Vector2 CardSize = new(1150f, 800f);

    public static void Build(Transform canvas, MainMenu menu, GameData data, FocusNavigator navigator)
    {
        var settings = Settings(canvas, menu);
        // Settings and controls refer to each other. The settings panel is built first so the
        // controls can take it as their way back, and its own link to the controls is filled in on
        // the next line.
        var controls = Controls(canvas, navigator, settings);
        settings.GetComponent<SettingsPanel>()!.ControlsPanel = controls;
        menu.SettingPanel = settings;
        menu.KeysPanel = Keys(canvas, menu, data);
        menu.CoinsPanel = Coins(canvas, menu);
        menu.RemoveAdsPanel = RemoveAds(canvas, menu);
    }

    /// <summary>
    /// The panel is off before anything is put on it, so the whole card is built out of sight.
    /// Searches below it therefore have to ask for inactive objects too.
    /// </summary>
    private static GameObject Hidden(Transform canvas, string name)
    {
        var panel = Panel(canvas, name);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The button object takes its name from the handler: menu.BackSetting gives "BackSetting".
    /// Pass a named method here, since a lambda would not give a readable name. Back also lets
    /// Escape press it.
    /// </summary>
    private static Button Close(Transform card, Action onClick) =>
        Back(IconButton(card, onClick.Method.Name, SpriteNames.IconClose, TopRight, new Vector2(-40f, -40f), onClick, 120f));

    private static GameObject Settings(Transform canvas, MainMenu menu)
    {
        var panel = Hidden(canvas, "SettingPanel");
        var card = Card(panel.Transform, "SETTINGS", CardSize);
        // Created before the buttons because their handlers are methods of this component. The
        // label, icon and slider properties are filled in below as those elements come into being.
        var settings = panel.AddComponent(new SettingsPanel
        {
            SoundOnIcon = GameContent.Sprite(SpriteNames.IconSound),
            SoundOffIcon = GameContent.Sprite(SpriteNames.IconSoundOff),
            MusicOnIcon = GameContent.Sprite(SpriteNames.IconMusic),
            MusicOffIcon = GameContent.Sprite(SpriteNames.IconMusicOff),
        });
        Close(card, menu.BackSetting);

        var sound = Button(card, "ToggleSound", SpriteNames.ButtonBlue, "", Top, new Vector2(-270f, -230f), new Vector2(500f, 130f), settings.ToggleSound, SpriteNames.IconSound, 40);
        // The caption starts empty, and its Text is handed over so the component can reach it.
        // Without includeInactive the search could miss it, as the panel is off.
        settings.SoundLabel = sound.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        // "Icon" is the child name MenuKit.Button uses, and it exists only when an icon is passed.
        // Dropping the icon argument above would make this lookup fail.
        settings.SoundIcon = sound.Transform.Find("Icon")!.GameObject.GetComponent<Image>();
        var music = Button(card, "ToggleMusic", SpriteNames.ButtonPurple, "", Top, new Vector2(270f, -230f), new Vector2(500f, 130f), settings.ToggleMusic, SpriteNames.IconMusic, 40);
        settings.MusicLabel = music.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        settings.MusicIcon = music.Transform.Find("Icon")!.GameObject.GetComponent<Image>();

        settings.VolumeLabel = TextAt(card, "VolumeLabel", "", 40, Ink, Top, new Vector2(0f, -355f), new Vector2(800f, 60f));
        var track = Picture(card, "Volume", SpriteNames.SliderTrack, Top, new Vector2(0f, -430f), new Vector2(780f, 60f), touchable: true);
        var fill = new GameObject("VolumeFill", track.Transform);
        // With a zero SizeDelta the anchors alone set the size: the full 780 width of the track
        // and the middle 30 percent of its height, 18 of 60. The slider gets this rectangle as its
        // FillRect.
        var fillRect = fill.AddComponent(new RectTransform { AnchorMin = new Vector2(0f, 0.35f), AnchorMax = new Vector2(1f, 0.65f), SizeDelta = Vector2.Zero, AnchoredPosition = Vector2.Zero });
        fill.AddComponent(new Image { Color = Palette.Yellow, RaycastTarget = false });
        // Anchored to the right edge of the fill, so the knob follows the end of the bar whenever
        // the fill's width changes.
        var knob = Picture(fill.Transform, "Knob", SpriteNames.SliderKnob, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(84f, 84f));
        knob.RaycastTarget = false;
        settings.Volume = track.GameObject.AddComponent(new Slider { FillRect = fillRect, Value = 1f });

        var screen = Button(card, "ToggleFullscreen", SpriteNames.ButtonOrange, "", Top, new Vector2(-270f, -570f), new Vector2(500f, 130f), settings.ToggleFullscreen, SpriteNames.IconScreen, 40);
        settings.FullscreenLabel = screen.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        Button(card, "ShowControls", SpriteNames.ButtonGreen, "Controls", Top, new Vector2(270f, -570f), new Vector2(500f, 130f), settings.ShowControls, SpriteNames.IconKeys, 44);
        var stats = Button(card, "ToggleStats", SpriteNames.ButtonBlue, "", Top, new Vector2(0f, -680f), new Vector2(1040f, 80f), settings.ToggleStats, fontSize: 32);
        settings.StatsLabel = stats.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        TextAt(card, "Hint", "Arrows or d-pad move, Enter or A presses, Esc or Back goes back", 28, Ink.WithAlpha(0.7f), Bottom, new Vector2(0f, 70f), new Vector2(1000f, 40f));
        return panel;
    }

    /// <summary>
    /// Lays out one row per bindable key: the action's name, a keyboard button and a gamepad
    /// button. Both buttons call Listen with the same ControlRow and differ only in the pad flag.
    /// </summary>
    private static GameObject Controls(Transform canvas, FocusNavigator navigator, GameObject settings)
    {
        var panel = Hidden(canvas, "ControlsPanel");
        var size = new Vector2(1300f, 1000f);
        var card = Card(panel.Transform, "CONTROLS", size);
        var controls = panel.AddComponent(new ControlsPanel { Navigator = navigator, SettingPanel = settings });
        Close(card, controls.BackControls);
        TextAt(card, "KeyHead", "Key", 32, Ink, Top, new Vector2(80f, -205f), new Vector2(300f, 40f));
        TextAt(card, "PadHead", "Gamepad", 32, Ink, Top, new Vector2(400f, -205f), new Vector2(300f, 40f));
        var keys = InputBindings.Bindable;
        var rows = new ControlRow[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            // Rows step down by 60 from -255, so the third sits at -375; the 54-high buttons leave
            // 6 between rows.
            var y = -255f - (i * 60f);
            // Made inside the loop so each pair of click handlers captures its own row. The row
            // exists before its labels because the handlers need it while the buttons are being
            // built.
            var row = new ControlRow { Key = key };
            TextAt(card, $"Action{key}", ControlNames.Action(key), 34, Ink, Top, new Vector2(-330f, y), new Vector2(420f, 60f), TextAlignment.MiddleLeft);
            row.KeyLabel = Button(card, $"Key{key}", SpriteNames.ButtonBlue, "", Top, new Vector2(80f, y), new Vector2(300f, 54f), () => controls.Listen(row, pad: false), fontSize: 30).GameObject.GetComponentInChildren<Text>(includeInactive: true);
            row.PadLabel = Button(card, $"Pad{key}", SpriteNames.ButtonPurple, "", Top, new Vector2(400f, y), new Vector2(300f, 54f), () => controls.Listen(row, pad: true), fontSize: 30).GameObject.GetComponentInChildren<Text>(includeInactive: true);
            rows[i] = row;
        }
        controls.Rows = rows;
        Button(card, "ResetDefaults", SpriteNames.ButtonRed, "Reset to defaults", Bottom, new Vector2(0f, 70f), new Vector2(520f, 100f), controls.ResetDefaults, fontSize: 40);
        return panel;
    }

    private static GameObject Keys(Transform canvas, MainMenu menu, GameData data)
    {
        var panel = Hidden(canvas, "KeysPanel");
        var card = Card(panel.Transform, "KEYS", CardSize);
        Close(card, menu.CloseKeyPanel);
        TextAt(card, "About", "Finish a chapter to earn its key.", 42, Ink, Top, new Vector2(0f, -210f), new Vector2(1000f, 60f));
        // Same chapters in the same order as the level selection tiles. The length also sizes both
        // arrays, so index i means the same chapter in names, images and earned sprites.
        string[] names = ["First Run", "Car", "Bike", "Robot", "Boss"];
        var images = new Image[names.Length];
        var earned = new Sprite[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            // Centres exactly five slots, at -400, -200, 0, 200 and 400; another count needs a
            // different offset than 2.
            var x = (i - 2) * 200f;
            Picture(card, "Slot", SpriteNames.TraySlot, Center, new Vector2(x, -20f), new Vector2(170f, 170f));
            images[i] = Picture(card, $"Key{i}", SpriteNames.KeySlot, Center, new Vector2(x, -20f), new Vector2(134f, 72f));
            // Each key swings a little slower than the one before, from 1 to 1.4 seconds, so they
            // drift out of step.
            images[i].Transform.LocalRotateTo(-8f, 1f + (i * 0.1f)).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            TextAt(card, "Chapter", names[i], 32, Ink, Center, new Vector2(x, -140f), new Vector2(190f, 50f));
            earned[i] = GameContent.Sprite(SpriteNames.Key);
        }
        // Each image starts with the empty slot sprite; KeyUpdate receives the images together
        // with the earned sprites and the game data.
        panel.AddComponent(new KeyUpdate { Keys = earned, key = images, data = data });
        return panel;
    }

    private static GameObject Coins(Transform canvas, MainMenu menu)
    {
        var panel = Hidden(canvas, "CoinsPanel");
        var card = Card(panel.Transform, "COINS", CardSize);
        Close(card, menu.CloseCoinsPanel);
        var coin = Picture(card, "Coin", SpriteNames.Coin, Center, new Vector2(-170f, 110f), new Vector2(150f, 150f));
        // Going from full width to -1 passes through zero, so the coin narrows, turns over as its
        // mirror image and comes back.
        coin.Transform.ScaleX(-1f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // The text is left empty and CoinsUpdate sits on the same object, the same pairing as the
        // counter in MainMenuScene.
        TextAt(card, "CoinsText", "", 110, Palette.Darken(Palette.Gold, 0.3f), Center, new Vector2(90f, 110f), new Vector2(400f, 140f), TextAlignment.MiddleLeft)
            .GameObject.AddComponent<CoinsUpdate>();
        TextAt(card, "HowToEarn",
            "Blast enemies, crates and barrels in the levels\nand grab every coin along the road.\nFinish a level to bank what you collected.",
            40, Ink, Center, new Vector2(0f, -150f), new Vector2(1000f, 220f));
        return panel;
    }

    private static GameObject RemoveAds(Transform canvas, MainMenu menu)
    {
        var panel = Hidden(canvas, "RemoveAdsPanel");
        var card = Card(panel.Transform, "NO ADS", CardSize);
        // Needed before the button below, whose handler is its RemoveAds method; the message and
        // button are then given back to it.
        var offer = panel.AddComponent<RemoveAdsOffer>();
        Close(card, menu.CloseRemoveAdsPanel);
        var icon = Picture(card, "Badge", SpriteNames.IconNoAds, Center, new Vector2(0f, 130f), new Vector2(190f, 190f));
        icon.Transform.ScaleTo(1.08f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        offer.Message = TextAt(card, "Message", "", 44, Ink, Center, new Vector2(0f, -50f), new Vector2(1000f, 140f));
        offer.RemoveButton = Button(card, "RemoveAds", SpriteNames.ButtonGreen, "Turn ads off", Bottom, new Vector2(0f, 120f), new Vector2(520f, 140f), offer.RemoveAds, fontSize: 50);
        return panel;
    }
}
