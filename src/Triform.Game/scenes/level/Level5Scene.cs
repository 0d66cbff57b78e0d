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
/// runs, each its own road of kickers, whoops, hills and broken rock over lava pits and ending at a
/// ground portal, then the boss among barrels, its health bar over the screen, and the closing story.
/// </summary>
public static class Level5Scene
{
    public const string Name = SceneNames.Level5;

    private const float GroundY = LevelStage.GroundY;
    private const float GroundPortalX = 30f;

    /// <summary>Where the shared approach ends and each segment's own road begins.</summary>
    private const float ApproachEnd = -25f;

    private static GroundLook Badlands => Level5Recipes.Ground;

    // A standing gunner's centre sits this far above the ground it stands on.
    private const float GunnerHeight = 2.75f;

    private const string ClosingStory =
        "The boss falls, and the badlands go quiet.\n" +
        "Robot, car and bike: one hero, three bodies,\n" +
        "and every chapter of the journey done.\n" +
        "The workshop lights stay on tonight. Hurray!";

    // Ash clouds lit from below and a blood moon over the crags: the boss's own night.
    private static readonly BackdropLook Look = new(SpriteNames.Level5Sky, SpriteNames.Level5CragsFar, SpriteNames.Level5CragsNear,
        Clouds: new Color(0.42f, 0.34f, 0.42f, 0.9f), Sun: new Color(1f, 0.5f, 0.42f));

    public static void Build()
    {
        var level = LevelStage.Build(new Level5 { Data = GameDataAsset.Data }, Look, SoundNames.Level5Music, out var hero, LevelHud.ContinueToMenu);
        level.CarButton?.SetActive(false);
        level.BikeButton?.SetActive(false);
        // Both vehicles carry the sensor that restarts the level when they drop into the lava.
        foreach (var vehicle in new[] { hero.Car, hero.Bike })
        {
            HazardPieces.DeadTrigger(vehicle.Body.Transform, Vector3.Zero, new Vector2(0.8f, 0.5f));
        }
        // The approach from the respawn point, shared by every segment; each brings its own road beyond.
        LevelGround.Ground(Badlands, null, "Badlands",
            new(LevelStage.WorldLeft - 2f, GroundY), new(-60f, GroundY + 0.4f), new(-44f, GroundY - 0.3f), new(ApproachEnd, GroundY));

        level.Segment1 = RobotStretch(level);
        level.Segment2 = KickerRun(out level.endpoint2);
        level.Segment3 = WhoopsRun(out level.endpoint3);
        level.Segment4 = HillRun(out level.endpoint4);
        level.Segment5 = RockRun(out level.endpoint5);
        Fight(level);
        Closing(level);
        PickupPieces.RewardCoins();
    }

    /// <summary>Segment 1: the robot walks the badlands, past two gunners, to the air portal.</summary>
    private static GameObject RobotStretch(Level5 level)
    {
        var course = new Course("Segment1", Badlands);
        course.Ground(new(ApproachEnd, GroundY), new(-10f, GroundY + 1.2f), new(0f, GroundY), new(12f, GroundY + 0.8f), new(22f, GroundY), new(LevelStage.WorldRight + 2f, GroundY));
        course.Add(EnemyPieces.Gunner("BadlandsGunner1", new Vector3(-58f, GroundY + GunnerHeight, 0f), shoots: true, coins: 10).GameObject);
        course.Add(HazardPieces.Box("BadlandsBox1", new Vector3(-50f, GroundY, 0f)).GameObject);
        course.Add(EnemyPieces.Gunner("BadlandsGunner2", new Vector3(-42f, GroundY + GunnerHeight, 0f), shoots: true, coins: 10).GameObject);
        var portal = HazardPieces.Portal("AirPortal", new Vector3(-33f, GroundY, 0f)).GameObject;
        course.Add(portal);
        level.AirPortal = [portal];
        level.endpoint1 = portal.Transform;
        return course.Segment;
    }

    /// <summary>Segment 2, the first bike run: two kickers, each over a lava pit, to the portal.</summary>
    private static GameObject KickerRun(out Transform goal)
    {
        var course = new Course("Segment2", Badlands);
        course.Ground(new(ApproachEnd, GroundY), new(-11.8f, GroundY));
        Kicker(course, -16f, 0.9f, -11.8f, -5f);
        course.Ground(new(-5f, GroundY), new(14.2f, GroundY));
        Kicker(course, 10f, 0.9f, 14.2f, 21f);
        course.Ground(new(21f, GroundY), new(LevelStage.WorldRight + 2f, GroundY));
        course.Add(HazardPieces.Mine("Segment2Mine", new Vector3(-36f, GroundY, 0f)).GameObject);
        goal = FinishPortal(course);
        return course.Segment;
    }

    /// <summary>Segment 3, the second bike run: whoops to keep the wheels busy, a box, one long kicker.</summary>
    private static GameObject WhoopsRun(out Transform goal)
    {
        var course = new Course("Segment3", Badlands);
        var whoops = new List<Vector2> { new(ApproachEnd, GroundY) };
        for (var x = -22f; x < 0f; x += 3f)
        {
            whoops.Add(new(x, GroundY + (whoops.Count % 2 == 0 ? 0.6f : 0f)));
        }
        whoops.Add(new(3f, GroundY));
        whoops.Add(new(10.2f, GroundY));
        course.Ground([.. whoops]);
        Kicker(course, 6f, 0.9f, 10.2f, 17f);
        course.Ground(new(17f, GroundY), new(LevelStage.WorldRight + 2f, GroundY));
        course.Add(HazardPieces.Box("Segment3Box", new Vector3(-40f, GroundY + 0.5f, 0f)).GameObject);
        course.Row(-20f, -4f, 5);
        goal = FinishPortal(course);
        return course.Segment;
    }

    /// <summary>Segment 4, the first car run: a ramp over a wide lava pit, then a long hill to the portal.</summary>
    private static GameObject HillRun(out Transform goal)
    {
        var course = new Course("Segment4", Badlands);
        course.Ground(new(ApproachEnd, GroundY), new(-15f, GroundY));
        course.Ramp(-20f, 1f);
        course.LavaPit(-15f, -5f, GroundY);
        course.Arc(-16f, -3f, GroundY + 3.6f, GroundY + 5.6f, 5);
        course.Ground(new(-5f, GroundY), new(4f, GroundY), new(14f, GroundY + 2.5f), new(20f, GroundY + 2.5f), new(26f, GroundY), new(LevelStage.WorldRight + 2f, GroundY));
        course.Add(HazardPieces.Mine("Segment4Mine", new Vector3(-40f, GroundY, 0f)).GameObject);
        goal = FinishPortal(course);
        return course.Segment;
    }

    /// <summary>Segment 5, the last car run: broken rock, then the biggest ramp over a lava pit.</summary>
    private static GameObject RockRun(out Transform goal)
    {
        var course = new Course("Segment5", Badlands);
        course.Ground(new(ApproachEnd, GroundY), new(-20f, GroundY + 0.7f), new(-16f, GroundY), new(-12f, GroundY + 0.9f), new(-9f, GroundY), new(0f, GroundY));
        course.Ramp(-5f, 1.2f);
        course.LavaPit(0f, 11f, GroundY);
        course.Arc(-1f, 12f, GroundY + 4f, GroundY + 6.5f, 6);
        course.Ground(new(11f, GroundY), new(LevelStage.WorldRight + 2f, GroundY));
        course.Add(HazardPieces.Box("Segment5Box", new Vector3(-45f, GroundY + 0.5f, 0f)).GameObject);
        goal = FinishPortal(course);
        return course.Segment;
    }

    /// <summary>A kicker: a ramp whose jump carries a bike over a lava pit from one x to another.</summary>
    private static void Kicker(Course course, float rampX, float scale, float pitFrom, float pitTo)
    {
        course.Ramp(rampX, scale);
        course.LavaPit(pitFrom, pitTo, GroundY, 6f);
        course.Arc(pitFrom - 1f, pitTo + 2f, GroundY + 3f, GroundY + 4.4f, 3);
    }

    private static Transform FinishPortal(Course course)
    {
        var portal = HazardPieces.Portal(course.Segment.Name + "Portal", new Vector3(GroundPortalX, GroundY, 0f)).GameObject;
        course.Add(portal);
        return portal.Transform;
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

        // The road beyond the approach for the fight: the segments that held it are hidden by then.
        var arena = new GameObject("BossArena");
        LevelGround.Ground(Badlands, arena.Transform, "BossArenaGround",
            new(ApproachEnd, GroundY), new(-10f, GroundY + 0.6f), new(5f, GroundY), new(LevelStage.WorldRight + 2f, GroundY));
        arena.SetActive(false);
        var obstacles = new List<GameObject> { arena };
        foreach (var x in new[] { -64f, -46f, -30f })
        {
            var barrel = HazardPieces.Barrel("BossBarrel" + (obstacles.Count - 1), new Vector3(x, GroundY, 0f), () => PickupPieces.Pickup("BossLife", Tags.Life, Vector3.Zero).GameObject).GameObject;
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
}
