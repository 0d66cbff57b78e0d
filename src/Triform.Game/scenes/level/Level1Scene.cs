using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Frontend;
using Triform.Game.Level;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// Level 1, the tutorial meadow, laid out in playing order: the robot's stretch to its portal; the
/// bike course over the kicker ramp to the far portal; the same course by car over the long ramp;
/// the tap lesson with the masked enemy; the enemy again, now firing; the final stretch of gunners
/// to the finish portal. Objects carry the level script's field names.
/// </summary>
public static partial class Level1Scene
{
    public const string Name = SceneNames.Level1;

    public const float GroundY = -10f;
    public const float WorldLeft = -87f;
    public const float WorldRight = 181f;

    public static readonly Vector3 ResetCamera = new(-73.4f, -7.2f, -10f);

    private static readonly BackdropLook Look = new(SpriteNames.Level1Sky, SpriteNames.Level1HillsFar, SpriteNames.Level1HillsNear);

    public static void Build()
    {
        SceneServices.AddSurvivors();
        SceneServices.AddSceneHub();
        var frame = LevelFrame.Build(ResetCamera, WorldLeft, WorldRight, GroundY, Look);
        var level = new GameObject("Level1").AddComponent(new Level1
        {
            cameraController = frame.Follow,
            LevelManager = frame.Bounds,
            data = GameDataAsset.Data,
        });
        var hero = HeroPieces.Build(level.StartPos);
        frame.Follow.SetTarget(hero.Player.Transform);
        frame.Bounds.SetLevelBounds(new Vector3(-57f, 3.11f, 0f), new Vector3(30f, 16.7f, 0f));
        level.InputManager = hero.Input;

        var pedals = new GameObject("CarInput") { Tag = Tags.Car }.AddComponent<CarInput>();
        LevelControls.Build(level, pedals, Hover(), hero.Input);
        // The first lesson is walking: the bodies are offered one at a time, later.
        level.CarButton?.SetActive(false);
        level.BikeButton?.SetActive(false);
        level.Tornado = EffectPieces.Swirl("Tornado", level.Transform, new Vector3(-33f, GroundY + 2f, 0f), new Color(0.7f, 0.95f, 1f, 0.9f), new Color(0.5f, 0.3f, 1f, 0f), 1.5f);
        level.SpawnPostion = CombatEffects.Sparks("SpawnPostion", level.Transform, level.StartPos, new Color(0.7f, 1f, 1f), new Color(0.6f, 0.4f, 1f, 0f), 60, 7f, 0.35f, 0.8f, 0f);

        var ui = LevelHud.Build(LevelHud.ContinueToMenu);
        level.GameObject.AddComponent(new HealthBarFeed { Health = hero.Player.GameObject.GetComponent<Platformer.Health>(), Bar = ui.progressBar });
        level.GameObject.AddComponent(new LevelMusic { Clip = GameContent.Sound(SoundNames.Level1Music) });

        RobotStretch(level);
        DrivingCourse(level);
        TapLesson(level);
        FinalStretch(level);
        Hints(level);
    }

    private static RobotUpDownController Hover()
    {
        var control = new GameObject("HoverControl");
        var low = new GameObject("HoverStart", control.Transform);
        low.Transform.Position = new Vector3(0f, -7f, 0f);
        var high = new GameObject("HoverEnd", control.Transform);
        high.Transform.Position = new Vector3(0f, -0.76f, 0f);
        return control.AddComponent(new RobotUpDownController { Speed = 4f, startpoint = low.Transform, Endpoint = high.Transform, Value_Senstivity = 1200f });
    }

    /// <summary>Phase 1: a flat meadow from the respawn point to the robot's portal, where the first lesson is walking.</summary>
    private static void RobotStretch(Level1 level)
    {
        LevelGround.Ground("Meadow", new(WorldLeft - 2f, GroundY), new(-60f, GroundY), new(-50f, GroundY - 0.3f), new(-40f, GroundY), new(-27f, GroundY));
        var portal = HazardPieces.Portal("RobotPortal", new Vector3(-33f, GroundY, 0f)).GameObject;
        level.RobotPortal = portal.Transform;
        // The distance bar measures toward the robot's portal from the first frame.
        level.Target = portal.Transform;
        Prop(SpriteNames.Signpost, -71f, 1f, -3);
        Prop(SpriteNames.MeadowTree, -80f, 1.4f, -6);
        Prop(SpriteNames.MeadowFlowers, -74f, 1f, 3);
        Prop(SpriteNames.MeadowFence, -64f, 1.2f, -4);
        Prop(SpriteNames.MeadowBush, -58f, 1.1f, -4);
        Prop(SpriteNames.MeadowTree, -49f, 1.7f, -6);
        Prop(SpriteNames.MeadowFlowers, -42f, 1.2f, 3);
        Prop(SpriteNames.MeadowRock, -37.5f, 0.9f, -4);
    }

    /// <summary>Phases 2 and 3: one course for the bike and then the car, each over its own ramp, to the far portal.</summary>
    private static void DrivingCourse(Level1 level)
    {
        LevelGround.Ground("Course",
            new(-27f, GroundY), new(-14f, GroundY + 0.6f), new(-4f, GroundY), new(8f, GroundY), new(30f, GroundY), new(40f, GroundY),
            new(56f, GroundY + 2.2f), new(70f, GroundY + 2.6f), new(84f, GroundY + 0.5f), new(94f, GroundY), new(100f, GroundY + 0.6f),
            new(106f, GroundY), new(112f, GroundY + 0.6f), new(118f, GroundY), new(134f, GroundY + 1.6f), new(148f, GroundY), new(WorldRight + 2f, GroundY));
        // The bike's kicker is short and steep; the car's ramp long and gentle. Only the current body's shows.
        level.BikeRamp = LevelGround.Ramp("BikeRamp", new Vector2(18f, GroundY), 1f);
        level.Ramp = LevelGround.Ramp("Ramp", new Vector2(16f, GroundY), 1.6f);
        level.Ramp.SetActive(false);
        level.BikeRamp.SetActive(false);
        var portal = HazardPieces.Portal("BikePortal", new Vector3(168f, GroundY, 0f)).GameObject;
        SetBox(portal, false);
        portal.SetActive(false);
        level.BikePortal = portal.Transform;
        Prop(SpriteNames.MeadowTree, -24f, 1.5f, -6);
        Prop(SpriteNames.MeadowBush, 4f, 1.2f, -4);
        Prop(SpriteNames.MeadowFence, 30f, 1.2f, -4);
        Prop(SpriteNames.MeadowTree, 86f, 1.8f, -6);
        Prop(SpriteNames.MeadowFlowers, 90f, 1.2f, 3);
        Prop(SpriteNames.MeadowRock, 157f, 1.1f, -4);
        Prop(SpriteNames.MeadowTree, 152f, 1.6f, -6);
        Prop(SpriteNames.Signpost, 160f, 1f, -3);
    }

    private static void Prop(string sprite, float x, float scale, int order)
    {
        var prop = new GameObject(sprite);
        prop.Transform.Position = new Vector3(x, GroundY - 0.15f, 0f);
        prop.Transform.LocalScale = new Vector3(scale, scale, 1f);
        prop.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(sprite), SortingOrder = order });
    }

    private static void SetBox(GameObject owner, bool on)
    {
        if (owner.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = on;
        }
    }
}
