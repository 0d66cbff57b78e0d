using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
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

    private const float GroundY = LevelStage.GroundY;
    private const float WorldLeft = LevelStage.WorldLeft;
    private const float WorldRight = LevelStage.WorldRight;

    private static readonly BackdropLook Look = new(SpriteNames.Level1Sky, SpriteNames.Level1HillsFar, SpriteNames.Level1HillsNear);

    public static void Build()
    {
        var level = LevelStage.Build(new Level1 { data = GameDataAsset.Data }, Look, SoundNames.Level1Music, LevelHud.ContinueToMenu);
        // The first lesson is walking: the bodies are offered one at a time, later.
        level.CarButton?.SetActive(false);
        level.BikeButton?.SetActive(false);
        RobotStretch(level);
        DrivingCourse(level);
        TapLesson(level);
        FinalStretch(level);
        Hints(level);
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
