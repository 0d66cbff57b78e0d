using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Frontend;
using Triform.Game.Level;
using Triform.Platformer;
using static Triform.Game.SceneBuilders.UiParts;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// Level 5, the volcanic badlands: the robot's stretch to the air portal, two bike runs and two car
/// runs over the same scorched road, each with its own hazards and ending at a ground portal, then
/// the boss among barrels, its health bar over the screen, and the closing story.
/// </summary>
public static class Level5Scene
{
    public const string Name = SceneNames.Level5;

    private const float GroundY = LevelStage.GroundY;
    private const float GroundPortalX = 30f;

    // A standing gunner's centre sits this far above the ground it stands on.
    private const float GunnerHeight = 2.75f;

    private const string ClosingStory =
        "The boss falls, and the badlands go quiet.\n" +
        "Robot, car and bike: one hero, three bodies,\n" +
        "and every chapter of the journey done.\n" +
        "The workshop lights stay on tonight. Hurray!";

    private static readonly BackdropLook Look = new(SpriteNames.Level5Sky, SpriteNames.Level5CragsFar, SpriteNames.Level5CragsNear);

    public static void Build()
    {
        var level = LevelStage.Build(new Level5 { Data = GameDataAsset.Data }, Look, SoundNames.Level5Music, LevelHud.ContinueToMenu);
        level.CarButton?.SetActive(false);
        level.BikeButton?.SetActive(false);
        LevelGround.Ground("Badlands",
            new(LevelStage.WorldLeft - 2f, GroundY), new(-60f, GroundY + 0.4f), new(-44f, GroundY - 0.3f), new(-27f, GroundY),
            new(-10f, GroundY + 1.2f), new(0f, GroundY), new(12f, GroundY + 0.8f), new(22f, GroundY), new(LevelStage.WorldRight + 2f, GroundY));

        level.Segment1 = RobotStretch(level);
        level.Segment2 = Course("Segment2", 2, out level.endpoint2);
        level.Segment3 = Course("Segment3", 3, out level.endpoint3);
        level.Segment4 = Course("Segment4", 4, out level.endpoint4);
        level.Segment5 = Course("Segment5", 5, out level.endpoint5);
        Fight(level);
        Closing(level);
        PickupPieces.RewardCoins();
    }

    /// <summary>Segment 1: the robot walks the badlands, past two gunners, to the air portal.</summary>
    private static GameObject RobotStretch(Level5 level)
    {
        var segment = new GameObject("Segment1");
        Under(segment, EnemyPieces.Gunner("BadlandsGunner1", new Vector3(-58f, GroundY + GunnerHeight, 0f), shoots: true, coins: 10).GameObject);
        Under(segment, HazardPieces.Box("BadlandsBox1", new Vector3(-50f, GroundY, 0f)).GameObject);
        Under(segment, EnemyPieces.Gunner("BadlandsGunner2", new Vector3(-42f, GroundY + GunnerHeight, 0f), shoots: true, coins: 10).GameObject);
        var portal = HazardPieces.Portal("AirPortal", new Vector3(-33f, GroundY, 0f)).GameObject;
        Under(segment, portal);
        level.AirPortal = [portal];
        level.endpoint1 = portal.Transform;
        segment.SetActive(false);
        return segment;
    }

    /// <summary>A vehicle run over the road to a ground portal; each run has its own hazards.</summary>
    private static GameObject Course(string name, int number, out Transform goal)
    {
        var segment = new GameObject(name);
        var portal = HazardPieces.Portal(name + "Portal", new Vector3(GroundPortalX, GroundY, 0f)).GameObject;
        Under(segment, portal);
        goal = portal.Transform;
        // Mines and boxes along the road, shifted per run so no two look alike.
        var shift = number * 7f;
        Under(segment, HazardPieces.Mine(name + "Mine", new Vector3(-40f + shift, GroundY, 0f)).GameObject);
        Under(segment, HazardPieces.Box(name + "Box", new Vector3(-20f + shift, GroundY + 0.5f, 0f)).GameObject);
        segment.SetActive(false);
        return segment;
    }

    /// <summary>The boss on the road with barrels around it, and its health bar across the top of the screen.</summary>
    private static void Fight(Level5 level)
    {
        var boss = EnemyPieces.Boss("Boss", new Vector3(-52f, GroundY, 0f));
        // A screen layer of its own: under the boss it would take on the boss's place and size.
        var canvas = Canvas("BossBar", 9);
        var frame = Element(canvas.Transform, "BossHealth", new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(800f, 60f));
        Picture(frame, SpriteNames.ProgressFrame);
        var behind = Element(frame.Transform, "BossHealthLost", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(776f, 34f));
        var lost = behind.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.BossHealthFill), Color = new Color(1f, 0.9f, 0.45f), RaycastTarget = false });
        var front = Element(frame.Transform, "BossHealthFill", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(776f, 34f));
        var fill = front.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.BossHealthFill), RaycastTarget = false });
        var label = Element(frame.Transform, "BossLabel", new Vector2(0.5f, 0f), new Vector2(0f, -50f), new Vector2(400f, 50f));
        Caption(label.Transform, "BossLabelText", "BOSS", 40, Color.White);
        var bar = frame.AddComponent(new ProgressBar { ForegroundBar = fill, DelayedBar = lost });
        boss.GameObject.AddComponent(new HealthBarFeed { Health = boss.GameObject.GetComponent<Health>(), Bar = bar, Panel = canvas });
        boss.GameObject.SetActive(false);
        canvas.SetActive(false);
        level.Boss = boss.GameObject;

        var obstacles = new List<GameObject>();
        foreach (var x in new[] { -64f, -46f, -30f })
        {
            var barrel = HazardPieces.Barrel("BossBarrel" + obstacles.Count, new Vector3(x, GroundY, 0f), () => PickupPieces.Pickup("BossLife", Tags.Life, Vector3.Zero).GameObject).GameObject;
            barrel.SetActive(false);
            obstacles.Add(barrel);
        }
        level.Obstacles = [.. obstacles];
    }

    /// <summary>The closing story, typed out over a dark veil, and the button that takes the player home.</summary>
    private static void Closing(Level5 level)
    {
        var canvas = Canvas("CutScene", 12);
        Veil(canvas.Transform, "CutSceneVeil", 0.75f);
        var box = Element(canvas.Transform, "CutSceneBox", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(1300f, 520f));
        Picture(box, SpriteNames.Panel, blocksTaps: true);
        var words = Element(box.Transform, "CutSceneWords", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200f, 420f));
        var text = Caption(words.Transform, "CutSceneText", ClosingStory, 50, Ink);
        text.GameObject.AddComponent<TypeWritter>();
        var hurray = Element(canvas.Transform, "HurrayBtn", new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(420f, 140f));
        Button(hurray, SpriteNames.ButtonGreen, level.Hurray);
        Caption(hurray.Transform, "HurrayBtnLabel", "HURRAY!", 60, Color.White);
        hurray.Transform.ScaleTo(1.08f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        hurray.SetActive(false);
        level.HurrayBtn = hurray;
        canvas.SetActive(false);
        level.CutScene = canvas;
    }

    private static void Under(GameObject segment, GameObject piece) => piece.Transform.SetParent(segment.Transform, true);
}
