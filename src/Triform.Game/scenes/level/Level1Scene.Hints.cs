/*
 * Builds the walking, bike, car and gas hints of level 1 as children of the controls they explain.
 * Hints reads those controls from the level, so it must run after the stage has set them, and
 * skips the hint of any control that is null. ButtonHint and Bubble do the drawing. The walking
 * hint is left on from the start; the bike and car hints are handed to the level's fields and the
 * gas hint to a TutorialManager, all three switched off.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Level;
using static Triform.Game.SceneBuilders.UiParts;

namespace Triform.Game.SceneBuilders;

// The tutorial's hints. Each hangs on the control it teaches, so it shows and goes with that
// control, and names the key and the gamepad button as well as the on-screen button.
public static partial class Level1Scene
{
    /// <summary>
    /// An anchor at the button's bottom centre; paired with the HangDown pivot at the hint's top
    /// centre, it makes the hint hang from the button's lower edge.
    /// </summary>
    private static readonly Vector2 BelowCentre = new(0.5f, 0f);
    private static readonly Vector2 HangDown = new(0.5f, 1f);

    private static void Hints(Level1 level)
    {
        if (level.RobotArrows is { } arrows)
        {
            // The walking lesson is the first thing on screen.
            var walk = Bubble(arrows.Transform, "WalkHint", new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, 10f), "Walk to the portal!\nHold Right or D");
            walk.AddComponent<LessonHint>();
            walk.AddComponent<TutorialHint>();
            // The hint is a child of the arrows, so it can show only while they are active.
            arrows.SetActive(true);
        }
        if (level.BikeButton is { } bike)
        {
            level.BikeTransformTutorial = ButtonHint(bike.Transform, "BikeTransformTutorial", "Become the bike!\nTap it, or press 3\n(gamepad B)");
        }
        if (level.CarButton is { } car)
        {
            level.CarTransformationTutorial = ButtonHint(car.Transform, "CarTransformationTutorial", "Now the car!\nTap it, or press 2\n(gamepad Y)");
        }
        if (level.BikeAccerlationButton is { } gas)
        {
            // The manager sits on its own object beside the hint, which stays active while the
            // hint is off.
            var lesson = new GameObject("GasLesson", gas.Transform);
            var hint = Bubble(gas.Transform, "AccerlationPedal", new Vector2(0.5f, 1f), new Vector2(1f, 0f), new Vector2(40f, 20f), "Hold to ride!\nRight or D\n(gamepad RT)");
            hint.AddComponent<TutorialHint>();
            hint.SetActive(false);
            lesson.AddComponent(new TutorialManager { AccerlationPedal = hint });
        }
    }

    /// <summary>A pointing hand under a top-row button with a bubble to its left; hidden until its lesson.</summary>
    private static GameObject ButtonHint(Transform button, string name, string text)
    {
        var hint = Element(button, name, BelowCentre, HangDown, Vector2.Zero, new Vector2(180f, 180f));
        var hand = Element(hint.Transform, name + "Hand", new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(110f, 138f));
        Picture(hand, SpriteNames.HintHand);
        hand.Transform.ScaleTo(new Vector3(1.1f, 1.1f, 1f), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // Pins the bubble's top right corner 10 units inside the hint's left edge, so its 470
        // width extends left, clear of most of the hand.
        Bubble(hint.Transform, name + "Bubble", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(10f, -60f), text);
        hint.AddComponent<TutorialHint>();
        hint.SetActive(false);
        return hint;
    }

    /// <summary>
    /// The size is fixed and does not follow the text: 420 by 180 is left for the caption, so
    /// callers break their lines to fit.
    /// </summary>
    private static GameObject Bubble(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 at, string text)
    {
        var bubble = Element(parent, name, anchor, pivot, at, new Vector2(470f, 250f));
        Picture(bubble, SpriteNames.SpeechBubble);
        var inner = Element(bubble.Transform, name + "Text", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(420f, 180f));
        Caption(inner.Transform, name + "Caption", text, 40, Ink);
        return bubble;
    }
}
