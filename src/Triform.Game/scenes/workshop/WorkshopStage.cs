using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// What every workshop scene stands in: the camera, the garage with its lift, the centre lamp that
/// blinks, the wall lamps that flash at the finish, the spark burst at each placed part, and the
/// interface canvas with the home button.
/// </summary>
internal sealed class WorkshopStage
{
    /// <summary>Where the garage floor meets the wall, in world units.</summary>
    public const float FloorY = -3.05f;

    /// <summary>Top of the lift's deck: where vehicles stand.</summary>
    public const float DeckY = FloorY + 0.9f;

    public const float CameraSize = 6f;

    private static readonly Color Ghost = new(0.55f, 0.8f, 1f, 0.28f);

    private WorkshopStage(SpriteRenderer centerLight, Animator[] lights, Transform particle, Transform canvas)
    {
        CenterLight = centerLight;
        Lights = lights;
        Particle = particle;
        Canvas = canvas;
    }

    public SpriteRenderer CenterLight { get; }

    public Animator[] Lights { get; }

    public Transform Particle { get; }

    public Transform Canvas { get; }

    /// <summary>The survivors, the scene hub, the garage and the canvas; <paramref name="lift"/> puts a lift under the work.</summary>
    public static WorkshopStage Build(bool lift)
    {
        SceneServices.AddSurvivors();
        SceneServices.AddSceneHub();
        var camera = new GameObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new Camera { Size = CameraSize, BackgroundColor = Palette.Hex("5A6174") });

        var garage = GameContent.Sprite(SpriteNames.GarageBackground);
        var back = new GameObject("Garage");
        var cover = (CameraSize * 2.04f) / garage.WorldSize.Y;
        back.Transform.Position = new Vector3(0f, 0f, 5f);
        back.Transform.LocalScale = new Vector3(cover, cover, 1f);
        back.AddComponent(new SpriteRenderer { Sprite = garage, SortingOrder = -100 });

        if (lift)
        {
            Decor("Lift", SpriteNames.Lift, new Vector2(-1.5f, FloorY), -10);
        }
        var lamp = Decor("CeilingLamp", SpriteNames.CeilingLamp, new Vector2(0f, CameraSize), 20);
        var glow = new GameObject("CenterLight", lamp.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, -1.4f, 0f);
        glow.Transform.LocalScale = new Vector3(2.2f, 2.2f, 1f);
        var centerLight = glow.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.LampGlow), SortingOrder = 19, Color = Color.White.WithAlpha(0f) });

        Animator[] lights = [WallLamp(new Vector2(-8.6f, 3.2f), 0f), WallLamp(new Vector2(8.6f, 3.2f), 0.25f)];

        var sparks = new GameObject("Particle");
        sparks.AddComponent(new ParticleSystem
        {
            MaxParticles = 60, Duration = 0.6f, RatePerSecond = 0f, Bursts = [new ParticleBurst(0f, 36)], Lifetime = 0.6f,
            StartSpeed = 4f, StartSize = 0.16f, SpreadAngle = 360f, Gravity = new Vector2(0f, -6f), SortingOrder = 30,
            StartColor = Palette.Hex("FFF3B0"), EndColor = Palette.Orange.WithAlpha(0f),
        });

        var canvas = UiParts.Canvas("Canvas", sortingOrder: 0);
        return new WorkshopStage(centerLight, lights, sparks.Transform, canvas.Transform);
    }

    /// <summary>A round icon button in a corner of the screen.</summary>
    public Button IconButton(string name, string icon, string face, Vector2 anchor, Vector2 position, Action onClick)
    {
        var button = UiParts.Box(Canvas, name, anchor, position, new Vector2(150f, 150f));
        button.AddComponent(new Image { Sprite = GameContent.Sprite(face) });
        var picture = UiParts.Box(button.Transform, name + "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96f, 96f));
        picture.AddComponent(new Image { Sprite = GameContent.Sprite(icon), RaycastTarget = false });
        var component = button.AddComponent<Button>();
        component.OnClick.AddListener(onClick);
        return component;
    }

    /// <summary>A worded button, for skipping ahead.</summary>
    public Button WordButton(string name, string words, Vector2 anchor, Vector2 position, Action onClick)
    {
        var button = UiParts.Box(Canvas, name, anchor, position, new Vector2(260f, 120f));
        button.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.ButtonOrange) });
        Caption(button.Transform, name + "Label", words, 52, Vector2.Zero, new Vector2(260f, 120f), new Vector2(0.5f, 0.5f), Color.White);
        var component = button.AddComponent<Button>();
        component.OnClick.AddListener(onClick);
        return component;
    }

    /// <summary>A line of text on the canvas that takes no presses.</summary>
    public Text Title(string words) =>
        Caption(Canvas, "Title", words, 60, new Vector2(560f, -80f), new Vector2(700f, 90f), new Vector2(0f, 1f), Palette.Ink);

    /// <summary>
    /// A bobbing arrow with a hint, pointing down at a tray under the words or, with
    /// <paramref name="pointsRight"/>, at a tray beside them; hidden by the first pick.
    /// </summary>
    public GameObject Hint(string words, Vector2 position, bool pointsRight = false)
    {
        var hint = UiParts.Box(Canvas, "Indicator", new Vector2(0.5f, 0f), position, new Vector2(860f, 150f));
        // The bob runs inside a fixed holder beside the words, so it swings from there and never over them.
        var (holderAt, arrowSize, sprite) = pointsRight
            ? (new Vector2(200f, 160f), new Vector2(90f, 72f), SpriteNames.HintArrowRight)
            : (Vector2.Zero, new Vector2(72f, 90f), SpriteNames.HintArrow);
        var holder = UiParts.Box(hint.Transform, "HintArrowHolder", new Vector2(0.5f, 0f), holderAt, new Vector2(90f, 90f));
        var arrow = UiParts.Box(holder.Transform, "HintArrow", new Vector2(0.5f, 0.5f), Vector2.Zero, arrowSize);
        arrow.AddComponent(new Image { Sprite = GameContent.Sprite(sprite), RaycastTarget = false });
        var bob = pointsRight ? arrow.Transform.LocalMoveX(18f, 0.5f) : arrow.Transform.LocalMoveY(18f, 0.5f);
        bob.SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // Two short lines sit above the arrow, clear of the lift and the vehicle on it.
        Caption(hint.Transform, "HintText", words, 38, new Vector2(0f, 150f), new Vector2(560f, 110f), new Vector2(0.5f, 0f), Palette.Ink);
        return hint;
    }

    /// <summary>A sprite in the world, at a point, above others by its order.</summary>
    public static GameObject Decor(string name, string sprite, Vector2 at, int order, Transform? parent = null)
    {
        var decor = new GameObject(name, parent);
        decor.Transform.LocalPosition = new Vector3(at, 0f);
        decor.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(sprite), SortingOrder = order });
        return decor;
    }

    /// <summary>A faint blue outline of a part where it belongs, so an empty slot shows its place.</summary>
    public static void Blueprint(Transform slot, Sprite sprite, int order)
    {
        var ghost = new GameObject(slot.GameObject.Name + "Blueprint", slot.Parent);
        ghost.Transform.LocalPosition = slot.LocalPosition;
        ghost.Transform.LocalRotation = slot.LocalRotation;
        ghost.Transform.LocalScale = slot.LocalScale;
        ghost.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order - 20, Color = Ghost });
    }

    /// <summary>The drag sprite: a trigger on a kinematic body so it meets the static slots; hidden until a pick.</summary>
    public static Transform DragSprite<TDetector>(TDetector detector, Vector2 size)
        where TDetector : Component
    {
        var drag = new GameObject("Detector");
        drag.AddComponent(new SpriteRenderer { SortingOrder = 15 });
        drag.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic });
        drag.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        drag.AddComponent(detector);
        drag.SetActive(false);
        return drag.Transform;
    }

    /// <summary>Exhaust smoke at a pipe, switched on when the vehicle starts.</summary>
    public static GameObject Exhaust(Transform parent, Vector2 at)
    {
        var pipe = new GameObject("SmokeParticle", parent);
        pipe.Transform.LocalPosition = new Vector3(at, 0f);
        pipe.Transform.LocalRotation = 100f;
        pipe.AddComponent(new ParticleSystem
        {
            MaxParticles = 80, Looping = true, PlayOnCreated = true, RatePerSecond = 14f, Lifetime = 0.9f, StartSpeed = 1.2f,
            StartSize = 0.3f, SpreadAngle = 35f, Gravity = new Vector2(0f, 0.6f), SortingOrder = 6,
            StartColor = new Color(0.85f, 0.85f, 0.88f, 0.8f), EndColor = new Color(0.95f, 0.95f, 1f, 0f),
        });
        pipe.SetActive(false);
        return pipe;
    }

    /// <summary>The drive-off ramp, hung up high; lowered by <paramref name="drop"/> it runs from the lift's right end to the floor.</summary>
    public static Transform Ramp(float drop)
    {
        // Mirrored, the ramp hangs left of its pivot: the pivot goes one ramp length right of the lift's end.
        var length = GameContent.Sprite(SpriteNames.Ramp).WorldSize.X;
        var mount = new GameObject("RampMount");
        mount.Transform.Position = new Vector3(1.6f + length, FloorY + drop, 0f);
        var ramp = Decor("Ramp", SpriteNames.Ramp, Vector2.Zero, -9, mount.Transform);
        ramp.Transform.LocalScale = new Vector3(1f, 0.53f, 1f);
        ramp.GetComponent<SpriteRenderer>()!.FlipX = true;
        return ramp.Transform;
    }

    /// <summary>The ring the keyboard moves over the tray; hidden until a key is used.</summary>
    public static GameObject FocusRing(Transform canvas)
    {
        var ring = UiParts.Box(canvas, "FocusRing", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(200f, 200f));
        ring.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.TrayFocus), RaycastTarget = false });
        ring.SetActive(false);
        return ring;
    }

    private static Text Caption(Transform parent, string name, string words, int size, Vector2 position, Vector2 box, Vector2 anchor, Color color)
    {
        var label = UiParts.Box(parent, name, anchor, position, box);
        return label.AddComponent(new Text { Content = words, FontSize = size, Color = color, Alignment = TextAlignment.MiddleCenter, RaycastTarget = false });
    }

    private static Animator WallLamp(Vector2 at, float phase)
    {
        var lamp = Decor("WallLamp", SpriteNames.WallLamp, at, -50);
        lamp.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        var off = GameContent.Sprite(SpriteNames.WallLamp);
        var on = GameContent.Sprite(SpriteNames.WallLampOn);
        return lamp.AddComponent(new Animator
        {
            Enabled = false,
            States =
            [
                new AnimatorState("Flash", Animate: (o, t) => o.GetComponent<SpriteRenderer>()!.Sprite = ((t + phase) % 0.5f) < 0.25f ? on : off),
            ],
        });
    }
}
