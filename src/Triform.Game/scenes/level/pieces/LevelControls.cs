/*
 * Puts all of a level's touch controls on one canvas and hands the created objects to the level
 * manager, which can then show, hide or update them. Build is the single way in: it makes the
 * canvas, calls one helper per group of controls and stores what each returns on the manager. The
 * helpers place their parts through Element and join presses and releases to the handlers passed
 * in. No state is kept here beyond the corner constants; whether a pedal is down lives in its
 * PointerEvents, and visibility in the objects themselves.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Level;
using Triform.Platformer;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// The on-screen controls of a level, wired to the level manager and the pedal and hover handlers:
/// the three body buttons (1, 2, 3), the car's and the bike's pedals (Right/D gas, Left/A brake),
/// the robot's walking arrows and hover buttons (Up/W, Down/S), the distance bar, the arrow hint and
/// the fade panel. Each control also answers its keys and the gamepad buttons mapped onto them.
/// </summary>
public static class LevelControls
{
    /// <summary>
    /// Anchors are fractions of the parent, (0, 0) at the bottom left and (1, 1) at the top right.
    /// Element uses the same value as the pivot, so an offset from a right or top edge must be
    /// negative to move inwards.
    /// </summary>
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    /// <summary>
    /// A null manager, pedals or hover throws before any object is made. A null walk is accepted:
    /// the walking arrows still appear, but pressing them does nothing.
    /// </summary>
    public static GameObject Build(MyLevelManager manager, CarInput pedals, RobotUpDownController hover, InputManager? walk)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(pedals);
        ArgumentNullException.ThrowIfNull(hover);
        var canvas = new GameObject("LevelControls");
        canvas.AddComponent(new Canvas { ReferenceResolution = new Vector2(1920f, 1080f), SortingOrder = 10 });

        // Slots count from the right edge, so slots 2, 1 and 0 make the buttons read 1, 2, 3 from
        // left to right.
        manager.RobotButton = BodyButton(canvas.Transform, "RobotButton", SpriteNames.IconRobot, "1", 2, manager.SwitchToRobot, Key.Alpha1);
        manager.CarButton = BodyButton(canvas.Transform, "CarButton", SpriteNames.IconCar, "2", 1, manager.SwitchToCar, Key.Alpha2);
        manager.BikeButton = BodyButton(canvas.Transform, "BikeButton", SpriteNames.IconBike, "3", 0, manager.SwitchToBike, Key.Alpha3);
        // The car and bike buttons stay visible; this one is hidden until something activates it.
        manager.RobotButton.SetActive(false);

        (manager.BrakeButton, manager.AccerlationButton) = Pedals(canvas.Transform, "BrakeButton", "AccerlationButton", pedals.Brake, pedals.Gas, pedals.ReleaseGasBrake);
        (manager.BikeBrakeButton, manager.BikeAccerlationButton) = Pedals(canvas.Transform, "BikeBrakeButton", "BikeAccerlationButton", pedals.BikeBrake, pedals.BikeGas, pedals.BikeReleaseGasBrake);

        manager.Joystick = Joystick(canvas.Transform, hover, walk);
        manager.RobotArrows = Hint(canvas.Transform);
        manager.DitanceSlider = DistanceBar(canvas.Transform);
        // Made last, so it is the canvas's last child and is drawn over the other controls. A
        // control added after it would stay visible through a fade.
        manager.FadePanel = FadePanel(canvas.Transform);
        return canvas;
    }

    private static GameObject BodyButton(Transform canvas, string name, string icon, string keyName, int slot, Action switchTo, Key key)
    {
        // Slots are 200 apart and buttons 180 wide, which leaves a gap of 20: slot 1 has its right
        // edge 400 from the screen's right side, slot 2 has it at 600.
        var button = Element(canvas, name, TopRight, new Vector2(-200f - (slot * 200f), -30f), new Vector2(180f, 180f));
        button.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.BodyButton) });
        button.AddComponent<Button>().OnClick.AddListener(switchTo);
        button.AddComponent(new KeyShortcut { Keys = [key] });
        var glyph = Element(button.Transform, name + "Icon", new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), new Vector2(130f, 130f));
        // The icon is no raycast target, so a tap on it reaches the button underneath.
        glyph.AddComponent(new Image { Sprite = GameContent.Sprite(icon), RaycastTarget = false });
        var label = Element(button.Transform, name + "Key", new Vector2(0f, 0f), new Vector2(12f, 14f), new Vector2(44f, 44f));
        label.AddComponent(new Text { Content = keyName, FontSize = 36, Color = Color.White, Alignment = TextAlignment.MiddleCenter });
        return button;
    }

    /// <summary>
    /// A vehicle's brake and gas pedals. Letting go of one while the other is held hands the drive to
    /// the held one: a release and the other pedal's press can come in one frame, in either order.
    /// </summary>
    private static (GameObject Brake, GameObject Gas) Pedals(Transform canvas, string brakeName, string gasName, Action brake, Action gas, Action release)
    {
        var brakePedal = Pedal(canvas, brakeName, SpriteNames.PedalBrake, BottomLeft, new Vector2(70f, 50f), new Vector2(260f, 200f), Key.Left, Key.A);
        var gasPedal = Pedal(canvas, gasName, SpriteNames.PedalGas, BottomRight, new Vector2(-70f, 50f), new Vector2(200f, 295f), Key.Right, Key.D);
        // Both pedals must exist before either is wired, because each one's release looks at
        // whether the other is held.
        Wire(brakePedal, brake, gasPedal, gas, release);
        Wire(gasPedal, gas, brakePedal, brake, release);
        return (brakePedal.GameObject, gasPedal.GameObject);
    }

    private static void Wire(PointerEvents pedal, Action press, PointerEvents other, Action otherPress, Action release)
    {
        pedal.Pressed.AddListener(press);
        pedal.Released.AddListener(() =>
        {
            // Example: gas is held, brake goes down, then gas is let go. The brake is still held,
            // so its action runs again instead of the release that would cancel it. A press action
            // can therefore run twice for one press and must bear that.
            if (other.IsHeld)
            {
                otherPress();
            }
            else
            {
                release();
            }
        });
    }

    private static PointerEvents Pedal(Transform canvas, string name, string sprite, Vector2 corner, Vector2 at, Vector2 size, params Key[] keys)
    {
        var pedal = Element(canvas, name, corner, at, size);
        var image = pedal.AddComponent(new Image { Sprite = GameContent.Sprite(sprite) });
        var events = pedal.AddComponent<PointerEvents>();
        // Pressed down it darkens and sinks a little, so the foot is seen on it.
        events.Pressed.AddListener(() => Press(pedal.Transform, image, true));
        events.Released.AddListener(() => Press(pedal.Transform, image, false));
        pedal.AddComponent(new KeyShortcut { Keys = keys });
        // Pedals start hidden. The car's and the bike's pairs share the same corners and keys, so
        // showing both pairs at once would stack them.
        pedal.SetActive(false);
        return events;
    }

    /// <summary>
    /// Sets fixed values rather than scaling the current ones, so repeated presses do not add up.
    /// The pivot is the screen corner the pedal is anchored to, so it shrinks towards that corner:
    /// a width of 260 becomes 239.2.
    /// </summary>
    private static void Press(Transform pedal, Image image, bool down)
    {
        pedal.LocalScale = down ? new Vector3(0.92f, 0.92f, 1f) : Vector3.One;
        image.Color = down ? new Color(0.8f, 0.8f, 0.8f) : Color.White;
    }

    private static GameObject Joystick(Transform canvas, RobotUpDownController hover, InputManager? walk)
    {
        var joystick = Element(canvas, "Joystick", BottomLeft, Vector2.Zero, Vector2.Zero);
        var rect = joystick.GetComponent<RectTransform>()!;
        // Element made a point at the bottom left; raising only the upper anchor stretches it over
        // the whole canvas, as a zero size delta means no margin. The hover arrows need this to
        // find the right-hand corner.
        rect.AnchorMax = Vector2.One;
        // The left arrow spans 70 to 260 and the right one 280 to 470, which keeps 20 between
        // them.
        Walk(joystick.Transform, "LeftButton", SpriteNames.ArrowLeft, new Vector2(70f, 60f), -1f, walk);
        Walk(joystick.Transform, "RightButton", SpriteNames.ArrowRight, new Vector2(280f, 60f), 1f, walk);
        Hover(joystick.Transform, "HoverUpButton", SpriteNames.ArrowUp, new Vector2(-70f, 270f), hover.MoveUp, Key.Up, Key.W);
        Hover(joystick.Transform, "HoverDownButton", SpriteNames.ArrowDown, new Vector2(-70f, 60f), hover.MoveDown, Key.Down, Key.S);
        return joystick;
    }

    private static void Walk(Transform joystick, string name, string sprite, Vector2 at, float direction, InputManager? walk)
    {
        var arrow = Element(joystick, name, BottomLeft, at, new Vector2(190f, 190f));
        arrow.AddComponent(new Image { Sprite = GameContent.Sprite(sprite) });
        // The keys reach the walk through the input manager's own keyboard axis.
        var events = arrow.AddComponent<PointerEvents>();
        events.Pressed.AddListener(() => walk?.SetHorizontalMovement(direction));
        // Zero stops the walk whichever arrow was let go.
        events.Released.AddListener(() => walk?.SetHorizontalMovement(0f));
    }

    private static void Hover(Transform joystick, string name, string sprite, Vector2 at, Action move, params Key[] keys)
    {
        var arrow = Element(joystick, name, BottomRight, at, new Vector2(190f, 190f));
        arrow.AddComponent(new Image { Sprite = GameContent.Sprite(sprite) });
        // Only the press is wired; letting go sends nothing, so how long the move lasts is up to
        // the hover controller.
        arrow.AddComponent<PointerEvents>().Pressed.AddListener(move);
        arrow.AddComponent(new KeyShortcut { Keys = keys });
    }

    private static GameObject Hint(Transform canvas)
    {
        // Stands just above the right walking arrow, whose top is at 60 + 190 = 250. It is a child
        // of the canvas and not of the joystick, so it has to be shown and hidden separately.
        var hint = Element(canvas, "RobotArrows", BottomLeft, new Vector2(302f, 270f), new Vector2(136f, 170f));
        hint.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.HintArrow), RaycastTarget = false });
        // Swells to 1.15 and back, 0.45 seconds each way, with -1 meaning without end.
        hint.Transform.ScaleTo(1.15f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        hint.SetActive(false);
        return hint;
    }

    private static Slider DistanceBar(Transform canvas)
    {
        var bar = Element(canvas, "DitanceSlider", TopCentre, new Vector2(0f, -50f), new Vector2(620f, 64f));
        bar.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.ProgressFrame), RaycastTarget = false });
        var area = Element(bar.Transform, "FillArea", BottomLeft, Vector2.Zero, Vector2.Zero);
        var areaRect = area.GetComponent<RectTransform>()!;
        areaRect.AnchorMin = new Vector2(0f, 0f);
        areaRect.AnchorMax = Vector2.One;
        // With stretched anchors the size delta is added to the parent's size: 620 - 28 by 64 - 28
        // gives 592 by 36, and the centred pivot shares that out as a margin of 14 on each side.
        areaRect.SizeDelta = new Vector2(-28f, -28f);
        areaRect.Pivot = new Vector2(0.5f, 0.5f);
        var fill = Element(area.Transform, "Fill", BottomLeft, Vector2.Zero, Vector2.Zero);
        var fillRect = fill.GetComponent<RectTransform>()!;
        // Full height but no width: the fill is empty until the slider, which gets this rectangle
        // as FillRect, widens it.
        fillRect.AnchorMax = new Vector2(0f, 1f);
        fill.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.ProgressFill), RaycastTarget = false });
        // The pivot is the flag's right edge, so the offset of 40 makes it stick out past the end
        // of the bar.
        var flag = Element(bar.Transform, "Goal", new Vector2(1f, 0.5f), new Vector2(40f, 20f), new Vector2(64f, 80f));
        flag.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.DistanceFlag), RaycastTarget = false });
        // Not interactable, so the player cannot drag the progress; it changes only from code.
        return bar.AddComponent(new Slider { FillRect = fillRect, Interactable = false });
    }

    private static Image FadePanel(Transform canvas)
    {
        var panel = Element(canvas, "FadePanel", BottomLeft, Vector2.Zero, Vector2.Zero);
        panel.GetComponent<RectTransform>()!.AnchorMax = Vector2.One;
        // Starts fully transparent as well as inactive, so a fade has to activate the object and
        // raise the alpha. The image is returned because its colour is what a fade changes.
        var image = panel.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0f) });
        panel.SetActive(false);
        return image;
    }

    /// <summary>A UI element anchored at a corner of its parent, its pivot on that corner.</summary>
    private static GameObject Element(Transform parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var element = new GameObject(name, parent);
        element.AddComponent(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, Pivot = anchor, AnchoredPosition = at, SizeDelta = size });
        return element;
    }
}
