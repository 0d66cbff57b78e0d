/*
 * Builds the whole scene from code in one pass. The camera comes first, because the sky is its
 * child and the backdrop layers need its transform; the car must exist before the camera can
 * follow it. The coin, portal and user interface depend on nothing built earlier. Heights are
 * measured from GroundY, so changing it carries the road, ramp, car, coin, portal and hills along,
 * while the clouds and sun keep fixed heights.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Level;
using Triform.Game.Content;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// A scene that exercises the engine end to end: sky, clouds and parallax hills, ground with a
/// ramp (edge colliders), a car on two motorised wheel joints driven by the keys, a coin bobbing
/// on a tween to drive through, a pulsing portal, a horn button and a caption. Objects carry the
/// names scripts refer to: "Car", "FrontWheel", "RearWheel", "Ramp", "Coin", "Portal", "HonkButton", "Caption".
/// </summary>
public static class SandboxScene
{
    public const string Name = SceneNames.Sandbox;

    private const float GroundY = -3f;
    /// <summary>
    /// The walls, the road's collider, its tiles and the camera's limits are all measured from
    /// these two ends, 90 units apart.
    /// </summary>
    private const float GroundStart = -30f;
    private const float GroundEnd = 60f;
    private static readonly Vector2 rampAt = new(4f, GroundY);

    public static void Build()
    {
        var camera = new GameObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 0.5f, -10f);
        camera.AddComponent(new Camera { Size = 5f, BackgroundColor = new Color(0.62f, 0.84f, 1f) });

        var sky = Sprite(SpriteNames.Sky);
        var skyObject = new GameObject("Sky", camera.Transform);
        // Ten units ahead of a camera at z -10 puts the sky on the plane z 0.
        skyObject.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        // Dividing by the sprite's own size makes the sky 20 by 10.5 units whatever the image
        // measures: one 10 units wide is scaled by 2.
        skyObject.Transform.LocalScale = new Vector3(20f / sky.WorldSize.X, 10.5f / sky.WorldSize.Y, 1f);
        skyObject.AddComponent(new SpriteRenderer { Sprite = sky, SortingOrder = -100 });

        AddBackdrop(camera.Transform);
        AddGround();
        // The wheels sit 0.37 below the car's origin with a radius of 0.42, so from 0.9 up they
        // start 0.11 above the road and drop onto it instead of starting inside it.
        var car = AddCar(new Vector2(-8f, GroundY + 0.9f));
        // The limits, -20 and 50, lie 10 units inside the road's ends, so a view 20 units wide
        // stops where the road does.
        camera.AddComponent(new CameraFollow { Target = car, MinX = GroundStart + 10f, MaxX = GroundEnd - 10f });
        AddCoin(new Vector2(0f, GroundY + 0.9f));
        AddPortal(new Vector2(26f, GroundY + 1.6f));
        AddUi();
    }

    private static Sprite Sprite(string name) => GameContent.Sprite(name);

    private static void AddBackdrop(Transform camera)
    {
        var far = Sprite(SpriteNames.HillsFar);
        var near = Sprite(SpriteNames.HillsNear);
        for (var i = 0; i < 8; i++)
        {
            // The step must use the same factor as the scale passed, or the hills gap or overlap.
            // A sprite 10 units wide is drawn 15 wide and placed at -30, -15, 0 and so on.
            Layer("FarHills", far, new Vector2(-30f + (i * far.WorldSize.X * 1.5f), GroundY - 0.5f), 1.5f, -90, 0.75f, camera);
            Layer("NearHills", near, new Vector2(-26f + (i * near.WorldSize.X * 1.3f), GroundY - 0.6f), 1.3f, -80, 0.5f, camera);
        }
        Layer("Cloud", Sprite(SpriteNames.Cloud1), new Vector2(-4f, 3.2f), 1f, -85, 0.85f, camera);
        Layer("Cloud", Sprite(SpriteNames.Cloud2), new Vector2(5f, 2.4f), 0.8f, -85, 0.9f, camera);
        Layer("Cloud", Sprite(SpriteNames.Cloud1), new Vector2(16f, 3.6f), 0.7f, -85, 0.8f, camera);
        Layer("Sun", Sprite(SpriteNames.Sun), new Vector2(6.5f, 3.2f), 1f, -95, 1f, camera);
    }

    /// <summary>
    /// The orders passed in keep the layers between the sky at -100 and the dirt at 0: sun -95, far
    /// hills -90, clouds -85, near hills -80.
    /// </summary>
    private static void Layer(string name, Sprite sprite, Vector2 at, float scale, int order, float follow, Transform camera)
    {
        var layer = new GameObject(name);
        layer.Transform.Position = new Vector3(at, 0f);
        layer.Transform.LocalScale = new Vector3(scale, scale, 1f);
        layer.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        layer.AddComponent(new Parallax { Camera = camera, Follow = follow });
    }

    private static void AddGround()
    {
        LevelGround.Walls(GroundStart, GroundEnd, GroundY - 20f, GroundY + 40f);
        var ground = new GameObject("Ground") { Tag = Tags.Ground };
        // One straight edge carries the whole road; the dirt and grass below are sprites without
        // colliders.
        ground.AddComponent(new EdgeCollider { Points = [new(GroundStart, GroundY), new(GroundEnd, GroundY)], Friction = 1f });
        var fill = Sprite(SpriteNames.TerrainFill);
        var grass = Sprite(SpriteNames.GrassEdge);
        for (var x = GroundStart; x < GroundEnd; x += fill.WorldSize.X)
        {
            for (var row = 0; row < 3; row++)
            {
                // The half row places a tile's middle, so the top row's upper edge lies on the
                // road: tiles 2 units high sit 1, 3 and 5 below it.
                Decor(ground, "Dirt", fill, new Vector2(x, GroundY - (fill.WorldSize.Y * (row + 0.5f))), 0);
            }
        }
        // Grass steps by its own width, hence a second loop; its order of 2 draws it over the
        // dirt.
        for (var x = GroundStart; x < GroundEnd; x += grass.WorldSize.X)
        {
            Decor(ground, "Grass", grass, new Vector2(x, GroundY + 0.14f), 2);
        }

        // The ramp's deck climbs from its bottom left corner to its top right, then drops straight down.
        var ramp = new GameObject("Ramp") { Tag = Tags.Ground };
        ramp.Transform.Position = new Vector3(rampAt, 0f);
        ramp.AddComponent(new SpriteRenderer { Sprite = Sprite(SpriteNames.Ramp), SortingOrder = 3 });
        // Points are relative to the ramp's position, so the deck runs from x 4 to 8.04 and from y
        // -2.94 to -1.28, a climb of about 22 degrees.
        ramp.AddComponent(new EdgeCollider { Points = [new(0f, 0.06f), new(4.04f, 1.72f), new(4.12f, 0f)], Friction = 1f });
    }

    private static void Decor(GameObject parent, string name, Sprite sprite, Vector2 at, int order)
    {
        var piece = new GameObject(name, parent.Transform);
        // This sets the world position, so the caller's coordinates are absolute even though the
        // piece has a parent.
        piece.Transform.Position = new Vector3(at, 0f);
        piece.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
    }

    private static Transform AddCar(Vector2 at)
    {
        var car = new GameObject("Car") { Tag = Tags.Car };
        car.Transform.Position = new Vector3(at, 0f);
        car.AddComponent(new SpriteRenderer { Sprite = Sprite(SpriteNames.Car), SortingOrder = 10 });
        var body = car.AddComponent(new Rigidbody { Mass = 2f, CenterOfMass = new Vector2(0f, -0.2f) });
        // The box's underside is 0.415 below the origin and the wheels reach 0.79, which leaves
        // 0.375 of clearance at rest length.
        car.AddComponent(new BoxCollider { Size = new Vector2(2.7f, 0.55f), Offset = new Vector2(0f, -0.14f) });
        // The rear wheel must stay first, because SandboxCar takes the engine's pitch from
        // Wheels[0].
        var wheels = new[]
        {
            Wheel(car, "RearWheel", new Vector2(-0.75f, -0.37f)),
            Wheel(car, "FrontWheel", new Vector2(0.78f, -0.37f)),
        };
        var engine = car.AddComponent(new AudioSource
        {
            Clip = GameContent.Sound(SoundNames.CarEngine), Loop = true, PlayOnCreated = true, Volume = 0.25f,
        });
        var exhaust = new GameObject("Exhaust", car.Transform);
        exhaust.Transform.LocalPosition = new Vector3(-1.45f, -0.2f, 0f);
        exhaust.Transform.LocalRotation = 100f;
        // The rate of 8 equals what SandboxCar sets with the gas released, so the smoke does not
        // jump at the first physics step.
        var smoke = exhaust.AddComponent(new ParticleSystem
        {
            MaxParticles = 80, Looping = true, PlayOnCreated = true, RatePerSecond = 8f, Lifetime = 0.9f,
            StartSpeed = 0.8f, StartSize = 0.22f, SpreadAngle = 35f, Gravity = new Vector2(0f, 0.6f),
            StartColor = new Color(0.85f, 0.85f, 0.88f, 0.8f), EndColor = new Color(0.95f, 0.95f, 1f, 0f),
        });
        car.AddComponent(new SandboxCar { Wheels = wheels, Body = body, Engine = engine, Exhaust = smoke });
        // Left on its roof it rights itself (or at once with R).
        car.AddComponent(new VehicleRighting { Joints = wheels, Lift = 1f });
        return car.Transform;
    }

    /// <summary>
    /// Makes the wheel a separate root object with its own body, tied to the car only by the joint,
    /// which sits on the car and is returned for the motor and righting components.
    /// </summary>
    private static WheelJoint Wheel(GameObject car, string name, Vector2 anchor)
    {
        // The car's tag lets a wheel collect the coin too, since CoinPickup checks only the tag.
        var wheel = new GameObject(name) { Tag = Tags.Car };
        var at = car.Transform.Position;
        // Wheel and joint share one anchor, so the joint starts unstretched. Plain addition works
        // because the car is not yet turned or scaled: the rear wheel lands at (-8.75, -2.47).
        wheel.Transform.Position = new Vector3(at.X + anchor.X, at.Y + anchor.Y, 0f);
        wheel.AddComponent(new SpriteRenderer { Sprite = Sprite(SpriteNames.CarWheel), SortingOrder = 11 });
        var body = wheel.AddComponent(new Rigidbody { Mass = 0.4f });
        wheel.AddComponent(new CircleCollider { Radius = 0.42f, Friction = 1.2f });
        return car.AddComponent(new WheelJoint { ConnectedBody = body, Anchor = anchor, Frequency = 5f, DampingRatio = 0.7f });
    }

    private static void AddCoin(Vector2 at)
    {
        var coin = new GameObject("Coin") { Tag = Tags.Coin };
        coin.Transform.Position = new Vector3(at, 0f);
        coin.AddComponent(new SpriteRenderer { Sprite = Sprite(SpriteNames.Coin), SortingOrder = 5 });
        // As a trigger the coin reports the car's touch without blocking it.
        coin.AddComponent(new CircleCollider { Radius = 0.5f, IsTrigger = true });
        coin.AddComponent(new CoinPickup { Chime = GameContent.Sound("coins") });
        coin.AddComponent<Spinning>();
        // The target is an absolute height: the coin swings between -2.1 and -1.6, taking 0.9
        // seconds each way.
        coin.Transform.MoveY(at.Y + 0.5f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// The portal has no collider, so the car drives past it and nothing is set off.
    /// </summary>
    private static void AddPortal(Vector2 at)
    {
        var portal = new GameObject("Portal");
        portal.Transform.Position = new Vector3(at, 0f);
        portal.AddComponent(new SpriteRenderer { Sprite = Sprite(SpriteNames.Portal), SortingOrder = 4 });
        portal.Transform.ScaleTo(1.08f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private static void AddUi()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent(new Engine.Canvas { ReferenceResolution = new Vector2(1920f, 1080f) });

        var hornObject = new GameObject("Horn");
        var source = hornObject.AddComponent(new AudioSource { Clip = GameContent.Sound(SoundNames.Horn) });
        var horn = hornObject.AddComponent(new Horn { Source = source });

        var button = new GameObject("HonkButton", canvas.Transform);
        // Anchors and pivot share the bottom right corner, so the offset is the gap to the
        // screen's edges: at 1920 by 1080 the button spans x 1500 to 1860 and y 60 to 190.
        button.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(1f, 0f), AnchorMax = new Vector2(1f, 0f), Pivot = new Vector2(1f, 0f),
            AnchoredPosition = new Vector2(-60f, 60f), SizeDelta = new Vector2(360f, 130f),
        });
        button.AddComponent(new Image { Sprite = Sprite(SpriteNames.ButtonOrange) });
        button.AddComponent<Button>().OnClick.AddListener(horn.Honk);
        Label(button.Transform, "HonkLabel", "HONK!", 60, Color.White, TextAlignment.MiddleCenter);

        var caption = new GameObject("Caption", canvas.Transform);
        // Pinned to the top left corner by the same scheme; the negative y moves it down from the
        // edge.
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

    private static void Label(Transform parent, string name, string content, int size, Color color, TextAlignment alignment)
    {
        var label = new GameObject(name, parent);
        // Anchors on opposite corners with no extra size stretch the label over its parent, so the
        // text stays centred if the button is resized.
        label.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero, AnchoredPosition = Vector2.Zero });
        label.AddComponent(new Text { Content = content, FontSize = size, Color = color, Alignment = alignment });
    }
}
