/*
 * Builds the whole sandbox scene in code from generated sprites and a synthesized horn. Build
 * creates the camera first because the sky is its child and the hills' parallax refers to it, and
 * creates the car before the follow component that targets it. The ground pieces are laid along
 * SandboxTerrain.Outline, the same points SandboxCar reads its height from, so what is drawn and
 * what is driven on agree. Sorting orders run from -100 for the sky up to 12 for the wheel hubs.
 */
using System.Numerics;
using Triform.Engine;

namespace Triform.Game;

/// <summary>
/// A scene that exercises the engine end to end: sky and parallax hills, ground with a ramp, a car
/// driven by the keys, a spinning coin bobbing on a tween, a horn button and a caption. Objects carry the names
/// scripts refer to: "Car", "FrontWheel", "RearWheel", "Coin", "HonkButton", "Caption".
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";

    private static readonly Color skyTop = new(0.32f, 0.6f, 0.95f);
    private static readonly Color skyBottom = new(0.75f, 0.9f, 1f);
    private static readonly Color grass = new(0.36f, 0.74f, 0.3f);
    private static readonly Color dirt = new(0.56f, 0.38f, 0.22f);

    public static void Build()
    {
        var camera = new GameObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 0.5f, -10f);
        camera.AddComponent(new Camera { Size = 5f, BackgroundColor = skyBottom });

        var sky = new GameObject("Sky", camera.Transform);
        // Ten units in front of a camera at z -10 puts the sky at world z 0.
        sky.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        // The gradient sprite is one unit square, so the scale is the size in units.
        sky.Transform.LocalScale = new Vector3(40f, 10.5f, 1f);
        sky.AddComponent(new SpriteRenderer { Sprite = SandboxArt.Gradient("sky", skyTop, skyBottom), SortingOrder = -100 });

        AddHills(camera.Transform);
        AddGround();
        var car = AddCar();
        // These limits lie inside the car's own range, which the outline's ends set to -28 to 58.
        camera.AddComponent(new CameraFollow { Target = car, MinX = -20f, MaxX = 50f });
        AddCoin();
        AddUi();
    }

    private static void AddHills(Transform camera)
    {
        // One sprite of each kind is shared by all eight hills of that kind.
        var far = SandboxArt.Disc("hill-far", 384, new Color(0.55f, 0.8f, 0.55f), new Color(0.45f, 0.7f, 0.48f));
        var near = SandboxArt.Disc("hill-near", 384, new Color(0.4f, 0.72f, 0.38f), new Color(0.3f, 0.6f, 0.3f));
        for (var i = 0; i < 8; i++)
        {
            // The remainder varies the sizes in turn: far hills are 9, 11 and 13 wide, near ones 7
            // and 10.
            Hill("FarHill", far, new Vector2(-24f + (i * 11f), -3.5f), 9f + (i % 3 * 2f), -90, 0.7f, camera);
            Hill("NearHill", near, new Vector2(-20f + (i * 13f), -4.5f), 7f + (i % 2 * 3f), -80, 0.4f, camera);
        }
    }

    private static void Hill(string name, Sprite sprite, Vector2 at, float size, int order, float follow, Transform camera)
    {
        var hill = new GameObject(name);
        hill.Transform.Position = new Vector3(at, 0f);
        // Dividing by the sprite's own size makes size the width in units: a 384 pixel disc is
        // 3.84 units, so 9 needs a scale of about 2.34. The height is 0.6 of the width, which
        // flattens the disc into a hill.
        hill.Transform.LocalScale = new Vector3(size / sprite.WorldSize.X, size * 0.6f / sprite.WorldSize.Y, 1f);
        hill.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        hill.AddComponent(new Parallax { Camera = camera, Follow = follow });
    }

    private static void AddGround()
    {
        var ground = new GameObject("Ground");
        ground.Tag = "ground";
        var outline = SandboxTerrain.Outline;
        // At one pixel and one unit, a piece's scale equals its size in units. The pivot at the
        // top centre makes each piece hang down from its point on the outline.
        var flat = new Sprite("ground-fill", 1, 1, new Vector2(0.5f, 1f), 1f);
        var bottom = outline.Min(p => p.Y);
        // One block under the whole course, 90 wide and centred on x 15, from the lowest outline
        // height of -3 downward. It is drawn behind the fills, so it shows wherever they leave a
        // gap.
        Piece(ground, "Bedrock", flat, new Vector2((outline[0].X + outline[^1].X) / 2f, bottom), new Vector2(outline[^1].X - outline[0].X, 20f), 0f, dirt, 0);
        for (var i = 1; i < outline.Length; i++)
        {
            var a = outline[i - 1];
            var b = outline[i];
            var along = b - a;
            // For the up ramp the step is 4 across and 1.4 up, giving about 19.3 degrees and a
            // length of about 4.24.
            var angle = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
            var middle = (a + b) / 2f;
            Piece(ground, "Fill", flat, middle, new Vector2(along.Length(), 8f), angle, dirt, 1);
            // The grass is raised a little above the outline and made 0.3 longer than its segment,
            // so neighbouring strips overlap at the bends.
            Piece(ground, "Grass", flat, middle + new Vector2(0f, 0.12f), new Vector2(along.Length() + 0.3f, 0.35f), angle, grass, 2);
        }
    }

    /// <summary>
    /// Position and rotation are world values but the scale is local, so size holds in units only
    /// while the parent is unscaled, as the ground is.
    /// </summary>
    private static void Piece(GameObject parent, string name, Sprite sprite, Vector2 at, Vector2 size, float angle, Color color, int order)
    {
        var piece = new GameObject(name, parent.Transform);
        piece.Transform.Position = new Vector3(at, 0f);
        piece.Transform.Rotation = angle;
        piece.Transform.LocalScale = new Vector3(size, 1f);
        piece.AddComponent(new SpriteRenderer { Sprite = sprite, Color = color, SortingOrder = order });
    }

    private static Transform AddCar()
    {
        var car = new GameObject("Car") { Tag = "Car" };
        // Only the x matters for long: the first physics step sets the height from the terrain,
        // here -3 + 0.32 + 0.25 = -2.43.
        car.Transform.Position = new Vector3(-6f, -2f, 0f);
        var body = SandboxArt.Box("car-body", 170, 60, new Color(0.95f, 0.3f, 0.25f), new Color(0.55f, 0.12f, 0.1f));
        car.AddComponent(new SpriteRenderer { Sprite = body, SortingOrder = 10 });
        var cabin = new GameObject("Cabin", car.Transform);
        // The cabin's order of 9 puts its lower edge behind the body's 10.
        cabin.Transform.LocalPosition = new Vector3(-0.1f, 0.45f, 0f);
        cabin.AddComponent(new SpriteRenderer
        {
            Sprite = SandboxArt.Box("car-cabin", 90, 50, new Color(0.7f, 0.9f, 1f), new Color(0.55f, 0.12f, 0.1f)),
            SortingOrder = 9,
        });
        var wheel = SandboxArt.Disc("wheel", 64, new Color(0.2f, 0.2f, 0.24f), new Color(0.08f, 0.08f, 0.1f));
        var hub = SandboxArt.Box("hub", 24, 8, new Color(0.8f, 0.8f, 0.85f), new Color(0.5f, 0.5f, 0.55f));
        // Half of the 64 pixel wheel at 100 pixels a unit is 0.32; change the two together, or the
        // wheels will turn at a rate that does not fit their size.
        var driver = car.AddComponent(new SandboxCar { WheelRadius = 0.32f });
        // The wheels are set to 0.58 either side, close to the 0.6 at which SandboxCar samples the
        // ground.
        driver.FrontWheel = Wheel(car, "FrontWheel", 0.58f, wheel, hub);
        driver.RearWheel = Wheel(car, "RearWheel", -0.58f, wheel, hub);
        return car.Transform;
    }

    private static Transform Wheel(GameObject car, string name, float x, Sprite wheel, Sprite hub)
    {
        var o = new GameObject(name, car.Transform);
        o.Transform.LocalPosition = new Vector3(x, -0.3f, 0f);
        o.AddComponent(new SpriteRenderer { Sprite = wheel, SortingOrder = 11 });
        // The hub is a child of the wheel and turns with it; its oblong shape makes the spin
        // visible on a plain round disc.
        var spoke = new GameObject("Hub", o.Transform);
        spoke.AddComponent(new SpriteRenderer { Sprite = hub, SortingOrder = 12 });
        return o.Transform;
    }

    private static void AddCoin()
    {
        var coin = new GameObject("Coin") { Tag = "coin" };
        // The x is the middle of the table top, which runs from 10 to 13 at height -1.6.
        coin.Transform.Position = new Vector3(11.5f, 0f, 0f);
        coin.AddComponent(new SpriteRenderer
        {
            Sprite = SandboxArt.Disc("coin", 64, new Color(1f, 0.82f, 0.2f), new Color(0.85f, 0.55f, 0.05f)),
            SortingOrder = 5,
        });
        coin.AddComponent<Spinning>();
        // The tween runs between the starting height of 0 and 0.6, 0.9 seconds each way; -1
        // repeats it without end.
        coin.Transform.MoveY(0.6f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private static void AddUi()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent(new Canvas { ReferenceResolution = new Vector2(1920f, 1080f) });

        var hornObject = new GameObject("Horn");
        var source = hornObject.AddComponent(new AudioSource { Clip = SandboxSounds.Honk() });
        // The horn has to exist before the button, whose click listener is bound to its Honk
        // method.
        var horn = hornObject.AddComponent(new Horn { Source = source });

        var button = new GameObject("HonkButton", canvas.Transform);
        // Anchors and pivot share the bottom right corner, so the position is a margin of 60 from
        // both edges.
        button.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(1f, 0f), AnchorMax = new Vector2(1f, 0f), Pivot = new Vector2(1f, 0f),
            AnchoredPosition = new Vector2(-60f, 60f), SizeDelta = new Vector2(300f, 130f),
        });
        // The art is half the button's 300 by 130, which keeps its proportions when stretched; its
        // white fill lets Color set the hue.
        button.AddComponent(new Image
        {
            Sprite = SandboxArt.Box("button", 150, 65, Color.White, new Color(0.6f, 0.35f, 0.05f)),
            Color = new Color(1f, 0.7f, 0.2f),
        });
        button.AddComponent<Button>().OnClick.AddListener(horn.Honk);
        Label(button.Transform, "HonkLabel", "HONK!", 56, Color.White, TextAlignment.MiddleCenter);

        var caption = new GameObject("Caption", canvas.Transform);
        // Pinned to the top left in the same way, so the negative y moves it down from the edge.
        caption.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0f, 1f), AnchorMax = new Vector2(0f, 1f), Pivot = new Vector2(0f, 1f),
            AnchoredPosition = new Vector2(50f, -40f), SizeDelta = new Vector2(1400f, 120f),
        });
        caption.AddComponent(new Text
        {
            Content = "Sandbox\nRight / D: gas    Left / A: brake    HONK: the horn",
            FontSize = 44,
            Color = new Color(0.1f, 0.2f, 0.35f),
            Alignment = TextAlignment.UpperLeft,
        });
    }

    /// <summary>
    /// Anchors from zero to one with no extra size stretch the label over its whole parent, so it
    /// follows the parent's size and the alignment places the text within it.
    /// </summary>
    private static void Label(Transform parent, string name, string content, int size, Color color, TextAlignment alignment)
    {
        var label = new GameObject(name, parent);
        label.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero, AnchoredPosition = Vector2.Zero });
        label.AddComponent(new Text { Content = content, FontSize = size, Color = color, Alignment = alignment });
    }
}
