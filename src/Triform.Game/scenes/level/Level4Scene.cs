using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Level;
using static Triform.Game.SceneBuilders.UiParts;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// Level 4, the red canyon at dusk: three boys stranded along the robot's two hover lanes, one on
/// the canyon floor, one high on a rock ledge that only the upper lane reaches, one past the
/// gunners. Their seats wait at the top of the screen; the exit portal grows beyond the last boy.
/// </summary>
public static class Level4Scene
{
    public const string Name = SceneNames.Level4;

    private const float GroundY = LevelStage.GroundY;
    private const float PortalX = 11f;

    // A standing gunner's centre sits this far above the ground it stands on.
    private const float GunnerHeight = 2.75f;

    private static readonly BackdropLook Look = new(SpriteNames.Level4Sky, SpriteNames.Level4MesasFar, SpriteNames.Level4MesasNear);

    public static void Build()
    {
        var level = new Level4 { Data = GameDataAsset.Data };
        // The level leaves through its own panel: the button records the stage and opens the robot's disassembly.
        LevelStage.Build(level, Look, SoundNames.Level4Music, new PanelLead("ContinueButton", "CONTINUE", SpriteNames.ButtonGreen, _ => level.LoadScene));
        // The whole canyon is the robot's: it never leaves its two lanes.
        level.LevelManager?.SetLevelBounds(SegmentLevelBounds.RobotCentre, SegmentLevelBounds.RobotHalfSize);
        level.CarButton?.SetActive(false);
        level.BikeButton?.SetActive(false);
        level.RobotControls = level.Joystick;
        level.Tornado?.Transform.SetParent(null, false);
        if (level.Tornado is { } tornado)
        {
            tornado.Transform.Position = new Vector3(PortalX, GroundY + 2f, 0f);
        }

        Canyon();
        Seats(level);
        Boy("Boy1", 1, new Vector3(-58f, GroundY, 0f));
        Ledge("Boy2Ledge", -30f, 7f);
        Boy("Boy2", 2, new Vector3(-30f, GroundY + 7f, 0f));
        Boy("Boy3", 3, new Vector3(-2f, GroundY, 0f));
        Enemies();
        ExitPortal(level);
        PickupPieces.RewardCoins();
    }

    private static void Canyon()
    {
        LevelGround.Ground("CanyonFloor",
            new(LevelStage.WorldLeft - 2f, GroundY), new(-66f, GroundY + 0.3f), new(-50f, GroundY - 0.2f), new(-36f, GroundY + 0.4f),
            new(-20f, GroundY), new(-8f, GroundY + 0.3f), new(6f, GroundY), new(30f, GroundY), new(LevelStage.WorldRight + 2f, GroundY));
        Prop(SpriteNames.Cactus, -80f, 1.2f, -4);
        Prop(SpriteNames.MeadowRock, -70f, 1.3f, -4);
        Prop(SpriteNames.Cactus, -63f, 0.9f, 3);
        Prop(SpriteNames.Signpost, -52f, 1f, -3);
        Ledge("FarLedge", -41f, 4.5f);
        Prop(SpriteNames.Cactus, -22f, 1.4f, -4);
        Prop(SpriteNames.MeadowRock, -13f, 1f, 3);
        Ledge("NearLedge", 4f, 5.5f);
        Prop(SpriteNames.Cactus, 16f, 1f, 3);
        Prop(SpriteNames.MeadowRock, 24f, 1.4f, -4);
    }

    /// <summary>A rock column standing on the canyon floor, its flat top <paramref name="height"/> above it.</summary>
    private static void Ledge(string name, float x, float height)
    {
        var ledge = new GameObject(name);
        var sprite = GameContent.Sprite(SpriteNames.CliffLedge);
        ledge.Transform.Position = new Vector3(x, GroundY - 0.2f, 0f);
        ledge.Transform.LocalScale = new Vector3(1.1f, (height + 0.2f) / (sprite.WorldSize.Y * 0.94f), 1f);
        ledge.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = -2 });
    }

    /// <summary>A stranded boy standing at <paramref name="feetAt"/>; the robot's touch on his box rescues him.</summary>
    private static void Boy(string name, int number, Vector3 feetAt)
    {
        var boy = new GameObject(name);
        boy.Transform.Position = feetAt;
        boy.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.StrandedBoy), SortingOrder = 4 });
        // Up to the robot's reach in the lane the boy stands in, and no further.
        boy.AddComponent(new BoxCollider { Size = new Vector2(1.6f, 4.2f), Offset = new Vector2(0f, 2.1f), IsTrigger = true });
        boy.Transform.LocalMoveY(feetAt.Y + 0.15f, 0.35f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var bubble = new GameObject(name + "Help", boy.Transform);
        bubble.Transform.LocalPosition = new Vector3(0.4f, 3.9f, 0f);
        bubble.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.HelpBubble), SortingOrder = 30 });
        bubble.Transform.ScaleTo(1.1f, 0.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        bubble.SetActive(false);
        boy.AddComponent(new Boy { Help = bubble, Number = number });
    }

    /// <summary>Three seats under the distance bar; each shows its boy's face once he is safe.</summary>
    private static void Seats(Level4 level)
    {
        var canvas = Canvas("RescueSeats", 9);
        var row = Element(canvas.Transform, "SeatRow", new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(420f, 130f));
        var faces = new GameObject[3];
        for (var i = 0; i < faces.Length; i++)
        {
            var seat = Element(row.Transform, "RescueSeat" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 140f, 0f), new Vector2(120f, 120f));
            Picture(seat, SpriteNames.RescueSeat);
            var face = Element(seat.Transform, "Seat" + (i + 1), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96f, 96f));
            Picture(face, SpriteNames.BoyFace);
            face.SetActive(false);
            faces[i] = face;
        }
        level.Seat1 = faces[0];
        level.Seat2 = faces[1];
        level.Seat3 = faces[2];
    }

    /// <summary>Gunners guarding the way: one on the floor before the ledge, one high on a ledge, a tank before the last boy.</summary>
    private static void Enemies()
    {
        EnemyPieces.Gunner("CanyonGunner1", new Vector3(-44f, GroundY + GunnerHeight, 0f), shoots: true, coins: 10);
        HazardPieces.Box("CanyonBox1", new Vector3(-37f, GroundY, 0f));
        EnemyPieces.Gunner("LedgeGunner", new Vector3(-41f, GroundY + 4.5f + GunnerHeight - 0.3f, 0f), shoots: true, coins: 20);
        EnemyPieces.Moveable("CanyonTank", new Vector3(-12f, GroundY, 0f), shoots: true, coins: 15);
        HazardPieces.Box("CanyonBox2", new Vector3(-17f, GroundY, 0f));
    }

    private static void ExitPortal(Level4 level)
    {
        var portal = HazardPieces.Portal("ExitPortal", new Vector3(PortalX, GroundY, 0f), runic: true);
        // Centred where the grown ring stands on the ground.
        portal.Transform.Position = new Vector3(PortalX, GroundY + (2.05f * Level4.OpenPortalScale / 2f) + 0.6f, 0f);
        portal.Transform.LocalScale = Vector3.Zero;
        level.Portal = portal.Transform;
    }

    private static void Prop(string sprite, float x, float scale, int order)
    {
        var prop = new GameObject(sprite);
        prop.Transform.Position = new Vector3(x, GroundY - 0.15f, 0f);
        prop.Transform.LocalScale = new Vector3(scale, scale, 1f);
        prop.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(sprite), SortingOrder = order });
    }
}
