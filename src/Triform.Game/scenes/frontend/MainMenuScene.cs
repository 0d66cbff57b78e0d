using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Frontend;
using static Triform.Game.SceneBuilders.MenuKit;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// "MainMenu": the title panel (logo, pulsing play button, the bobbing title car between the robot and
/// the bike, coins, settings, remove ads, quit) and the panels that replace it: level selection,
/// settings and controls, keys, coins, remove ads, the robot chapter's phone story and the story comic.
/// </summary>
public static class MainMenuScene
{
    public static void Build()
    {
        SceneServices.AddSurvivors();
        SceneServices.AddSceneHub();
        GameSettings.Apply(withScreen: false);
        var data = GameDataAsset.Data;
        var menu = new GameObject("MainMenu").AddComponent(new MainMenu
        {
            data = data,
            Data = data,
            MainMenuSound = GameContent.Sound(SoundNames.MainMenuSound),
            PlayButton = GameContent.Sound(SoundNames.PlayButton),
        });

        // No camera: these screens are all interface, and the full-screen sky covers what a camera would clear.
        var canvas = Canvas("Canvas");
        MenuBackdrop.Add(canvas);
        TitlePanel(canvas, menu);
        menu.LevelSelectionPanel = LevelSelectionPiece.Build(canvas, menu, data);
        var navigator = Focus();
        navigator.First = menu.PlayBtn!.GameObject.GetComponent<Button>();
        MenuPanels.Build(canvas, menu, data, navigator);
        PhoneStory.Build(canvas, menu);
        menu.CutScenePanel = StoryComic.Build(canvas, menu, data);
    }

    private static void TitlePanel(Transform canvas, MainMenu menu)
    {
        var panel = Panel(canvas, "MainMenuPanel");
        menu.MainMenuPanel = panel;
        var logo = Picture(panel.Transform, "Logo", SpriteNames.Logo, Top, new Vector2(0f, -200f), new Vector2(960f, 340f));
        logo.Transform.LocalRotateTo(2f, 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var play = Button(panel.Transform, "PlayBtn", SpriteNames.ButtonGreen, "PLAY", Center, new Vector2(0f, 60f), new Vector2(460f, 166f), menu.Play, SpriteNames.IconPlay, 76);
        menu.PlayBtn = play.Transform;

        // The road holder's centre sits on the bottom edge, so the car's local height is its height above the screen's foot.
        var road = Box(panel.Transform, "Road", Bottom, Vector2.Zero, Vector2.Zero).Transform;
        var car = Vehicle(road, "CarBody", SpriteNames.Car, Center, new Vector2(0f, 353f), 390f);
        menu.CarBody = car.Transform;
        var robot = Vehicle(road, "TitleRobot", SpriteNames.Robot, Center, new Vector2(-520f, 330f), 180f);
        robot.Transform.LocalMoveY(350f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var bike = Vehicle(road, "TitleBike", SpriteNames.Bike, Center, new Vector2(520f, 300f), 260f);
        bike.Transform.LocalRotateTo(-4f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        CoinCounter(panel.Transform, menu);
        IconButton(panel.Transform, "Setting", SpriteNames.IconGear, TopRight, new Vector2(-100f, -90f), menu.Setting);
        IconButton(panel.Transform, "ShowRemoveAds", SpriteNames.IconNoAds, TopRight, new Vector2(-250f, -90f), menu.ShowRemoveAds);
        IconButton(panel.Transform, "Quit", SpriteNames.IconPower, TopLeft, new Vector2(100f, -210f), menu.Quit, 110f);
    }

    /// <summary>The coin total in its pill, opening the coins panel; used on the title and the level selection.</summary>
    internal static void CoinCounter(Transform parent, MainMenu menu)
    {
        var counter = Picture(parent, "ShowCoinsPanel", SpriteNames.CoinCounter, TopLeft, new Vector2(190f, -80f), new Vector2(300f, 90f), touchable: true);
        counter.GameObject.AddComponent<Button>().OnClick.AddListener(menu.ShowCoinsPanel);
        var text = TextAt(counter.Transform, "CoinsText", "", 46, White, Center, new Vector2(36f, 0f), new Vector2(200f, 70f));
        text.GameObject.AddComponent<CoinsUpdate>();
    }
}
