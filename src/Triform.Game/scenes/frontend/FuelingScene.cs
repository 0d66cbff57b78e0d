using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Frontend;
using static Triform.Game.SceneBuilders.MenuKit;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// "Fueling": the quick way past an assembly. The vehicle of the workshop just left waits at the pump;
/// holding "PressPump" (or Space / Enter) fills its tank, then the chapter's driving level follows.
/// </summary>
public static class FuelingScene
{
    private static readonly (string From, int Chapter, string Sprite, float Width, string Next)[] vehicles =
    [
        (SceneNames.BikeAssembling, ChapterStages.Bike, SpriteNames.Bike, 390f, SceneNames.Level3),
        (SceneNames.RobotAssembling, ChapterStages.Robot, SpriteNames.Robot, 240f, SceneNames.Level4),
        (SceneNames.CarAssembling, ChapterStages.Car, SpriteNames.Car, 450f, SceneNames.Level2),
    ];

    public static void Build()
    {
        SceneServices.AddSurvivors();
        SceneServices.AddSceneHub();
        // Reached from an assembly's skip button: the workshop just left says which vehicle this is (the car otherwise).
        var (_, chapter, sprite, width, next) = Array.Find(vehicles, v => v.From == Scenes.PreviousName) is { From: not null } found ? found : vehicles[^1];

        // No camera: these screens are all interface, and the full-screen sky covers what a camera would clear.
        var canvas = Canvas("Canvas");
        MenuBackdrop.Add(canvas);
        TextAt(canvas, "Title", "FUEL STOP", 90, White, Top, new Vector2(0f, -110f), new Vector2(1000f, 120f));
        var caption = TextAt(canvas, "Caption", "Hold the pump button (or Space) to fill up!", 46, Ink, Top, new Vector2(0f, -220f), new Vector2(1400f, 70f));

        var pumpArt = Picture(canvas, "Pump", SpriteNames.FuelPump, Bottom, new Vector2(-520f, 400f), new Vector2(260f, 420f));
        var vehicle = Vehicle(canvas, "Vehicle", sprite, Bottom, new Vector2(120f, 330f), width);
        vehicle.Transform.LocalRotateTo(1.5f, 0.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var flow = Picture(pumpArt.Transform, "Flow", SpriteNames.Smoke, new Vector2(1f, 0.45f), new Vector2(120f, 0f), new Vector2(128f, 104f));
        flow.Color = Palette.Gold;
        flow.Transform.ScaleTo(1.25f, 0.15f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        flow.GameObject.SetActive(false);

        var gaugeFrame = Picture(canvas, "Gauge", SpriteNames.ProgressFrame, Top, new Vector2(0f, -320f), new Vector2(620f, 64f));
        var fill = Box(gaugeFrame.Transform, "Fuel", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(592f, 36f));
        RectTransform.Of(fill).Pivot = new Vector2(0f, 0.5f);
        fill.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.ProgressFill), RaycastTarget = false });
        var gauge = fill.AddComponent<SliderLerp>();

        var pump = new GameObject("FuelPump").AddComponent(new FuelPump
        {
            Gauge = gauge, Caption = caption, Flow = flow.GameObject, Data = GameDataAsset.Data, Chapter = chapter, NextScene = next,
        });
        // Held, not clicked: a press starts the pump and the release stops it.
        var button = Picture(canvas, "PressPump", SpriteNames.ButtonGreen, BottomRight, new Vector2(-300f, 150f), new Vector2(420f, 160f), touchable: true);
        Label(button.Transform, "Caption", "HOLD TO PUMP", 44, White);
        var hold = button.GameObject.AddComponent<PointerEvents>();
        hold.Pressed.AddListener(pump.PressPump);
        hold.Released.AddListener(pump.ReleasePump);
        button.Transform.ScaleTo(0.95f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        Back(IconButton(canvas, "Home", SpriteNames.IconHome, TopLeft, new Vector2(100f, -100f), pump.Home, 120f));
        Focus();
    }
}
