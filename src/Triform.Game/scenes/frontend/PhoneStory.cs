/*
 * Builds two full-screen overlays, both switched off, and hands them to MainMenu, which owns the
 * flow between them. The robot tile of the level selection enters through menu.ShowPhoneCutScene.
 * From there the buttons call the menu's PickCall, LetsGo or HangUp, and no state is kept here.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Frontend;
using static Triform.Game.SceneBuilders.MenuKit;

namespace Triform.Game.SceneBuilders;

/// <summary>The robot chapter's way in: the ringing phone, then the fire chief's call ending on "LET'S GO!".</summary>
internal static class PhoneStory
{
    public static void Build(Transform canvas, MainMenu menu)
    {
        var phone = Panel(canvas, "PhoneCutScene");
        phone.SetActive(false);
        // Added first so it lies behind the rest of the overlay and stops taps from reaching the
        // menu.
        Shade(phone.Transform, 0.75f);
        var handset = Picture(phone.Transform, "Phone", SpriteNames.Phone, Center, new Vector2(-330f, 0f), new Vector2(300f, 420f));
        // A 6 degree tilt in 0.08 seconds and back again gives about six shakes a second, which
        // reads as ringing.
        handset.Transform.LocalRotateTo(6f, 0.08f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        TextAt(phone.Transform, "Ringing", "INCOMING CALL", 84, Palette.Yellow, Center, new Vector2(300f, 200f), new Vector2(900f, 110f));
        TextAt(phone.Transform, "Caller", "Fire Brigade", 60, White, Center, new Vector2(300f, 100f), new Vector2(900f, 80f));
        Button(phone.Transform, "PickCall", SpriteNames.ButtonGreen, "ANSWER", Center, new Vector2(300f, -80f), new Vector2(420f, 140f), menu.PickCall, fontSize: 60);
        // Escape declines here and closes the call below as well, since both Back buttons lead to
        // HangUp.
        Back(Button(phone.Transform, "HangUp", SpriteNames.ButtonRed, "DECLINE", Center, new Vector2(300f, -250f), new Vector2(360f, 120f), menu.HangUp, fontSize: 48));
        menu.PhoneCutScene = phone;

        var call = Panel(canvas, "FirebrigadeCutScene");
        call.SetActive(false);
        Shade(call.Transform, 0.75f);
        var chief = Picture(call.Transform, "FireChief", SpriteNames.FireChief, Center, new Vector2(-520f, -40f), new Vector2(390f, 520f));
        // The target is a position, not a distance: the chief starts at -40, so he bobs by 20.
        chief.Transform.LocalMoveY(-20f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var bubble = Picture(call.Transform, "Bubble", SpriteNames.SpeechBubble, Center, new Vector2(260f, 170f), new Vector2(880f, 520f));
        bubble.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        // The text sits beside the bubble, not under it, so the flip that points the tail at the chief leaves it readable.
        TextAt(call.Transform, "Call", "Chief here! The old factory\nis on fire and three kids\nare trapped inside. Only a\nrobot can get in. Will you go?", 44, Ink,
            Center, new Vector2(300f, 200f), new Vector2(720f, 340f), TextAlignment.MiddleLeft).GameObject.AddComponent<TypeWritter>();
        var go = Button(call.Transform, "LetGoButton", SpriteNames.ButtonGreen, "LET'S GO!", Center, new Vector2(260f, -250f), new Vector2(460f, 150f), menu.LetsGo, SpriteNames.IconRobot, 60);
        // The menu keeps the button itself, while MobileCutScenePanel gets only its transform;
        // both must point to the same button.
        menu.LetGoButton = go;
        call.AddComponent(new MobileCutScenePanel { GoButton = go.Transform });
        Back(IconButton(call.Transform, "HangUpCall", SpriteNames.IconClose, TopRight, new Vector2(-100f, -100f), menu.HangUp, 120f));
        menu.FirebrigadeCutScene = call;
    }
}
