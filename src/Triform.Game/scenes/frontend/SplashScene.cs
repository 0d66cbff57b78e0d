using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Frontend;
using static Triform.Game.SceneBuilders.MenuKit;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// "Splash": the logo popping in over the sky, the three bodies taking turns, and a loading bar that
/// fills with the content's real progress; the main menu follows after <see cref="Seconds"/>, or once
/// the content is ready if that takes longer. Every sprite it shows is in
/// <see cref="SpriteLibrary.SplashNames"/>, the page uploaded before its first frame.
/// </summary>
public static class SplashScene
{
    public const float Seconds = 0.5f;

    public static void Build()
    {
        SceneServices.AddSurvivors();
        GameSettings.Apply(withScreen: true);
        new GameObject("Loader").AddComponent(new LoadScene { time = Seconds, Name = SceneNames.MainMenu });

        // No camera: these screens are all interface, and the full-screen sky covers what a camera would clear.
        var canvas = Canvas("Canvas");
        MenuBackdrop.Add(canvas);
        var logo = Picture(canvas, "Logo", SpriteNames.Logo, Center, new Vector2(0f, 170f), new Vector2(960f, 340f));
        logo.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        logo.Transform.ScaleTo(1f, 0.6f).SetEase(Ease.OutBack);

        (string Sprite, float Width)[] bodies = [(SpriteNames.Robot, 180f), (SpriteNames.Car, 300f), (SpriteNames.Bike, 260f)];
        for (var i = 0; i < bodies.Length; i++)
        {
            var body = Vehicle(canvas, bodies[i].Sprite, bodies[i].Sprite, Center, new Vector2(-300f + (i * 300f), -130f), bodies[i].Width);
            body.Transform.LocalMoveY(-106f, 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(i * 0.2f);
        }

        var frame = Picture(canvas, "LoadingFrame", SpriteNames.ProgressFrame, Center, new Vector2(0f, -330f), new Vector2(620f, 64f));
        var fill = Box(frame.Transform, "LoadingFill", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(592f, 36f));
        RectTransform.Of(fill).Pivot = new Vector2(0f, 0.5f);
        fill.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.ProgressFill), RaycastTarget = false });
        var bar = fill.AddComponent<SliderLerp>();
        var label = TextAt(canvas, "LoadingText", "", 40, Ink, Center, new Vector2(0f, -400f), new Vector2(900f, 60f));
        frame.GameObject.AddComponent(new LoadingBar { Fill = bar, Label = label, FillTime = Seconds * 0.9f });
    }
}
