using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Frontend;
using Triform.Game.Level;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// The two driving levels, in three segments shown one at a time, each in its own place: level 2 is
/// the car's lagoon coast (Level2Scene.Coast.cs), level 3 the bike's pine valley (Level2Scene.Valley.cs).
/// Both open with the robot's stretch to the air portal; the driven segments end at a ground portal at
/// the far end of the course. A vehicle that drops into a pit or the water restarts the level.
/// Objects carry the level script's field names.
/// </summary>
public static partial class Level2Scene
{
    public const string Name = SceneNames.Level2;
    public const string BikeName = SceneNames.Level3;

    private const float GroundY = LevelStage.GroundY;
    private const float WorldLeft = LevelStage.WorldLeft;
    private const float WorldRight = LevelStage.WorldRight;
    private const float FinishX = 168f;

    public static void Build()
    {
        var level = Stage(CoastLook, SoundNames.Level2Music, ui => ui.LoadCarRepairScene);
        level.Segment1 = RobotSegment(level, Coast, CoastBeach);
        level.Segment2 = LagoonSegment(level);
        level.Segment3 = CliffSegment(level);
    }

    public static void BuildBike()
    {
        var level = Stage(ValleyLook, SoundNames.Level3Music, ui => ui.LoadBikeRepairScene);
        level.Segment1 = RobotSegment(level, Valley, ValleyFloor);
        level.Segment2 = KickerSegment(level);
        level.Segment3 = PlatformSegment(level);
    }

    private static Level2 Stage(BackdropLook look, string music, Func<UIManager, Action> repair)
    {
        var level = LevelStage.Build(new Level2 { Data = GameDataAsset.Data }, look, music, out var hero,
            new PanelLead("RepairButton", "REPAIR", SpriteNames.ButtonGreen, repair));
        level.CarButton?.SetActive(false);
        level.BikeButton?.SetActive(false);
        // Both vehicles carry the sensor that restarts the level when they drop into a pit.
        foreach (var vehicle in new[] { hero.Car, hero.Bike })
        {
            HazardPieces.DeadTrigger(vehicle.Body.Transform, Vector3.Zero, new Vector2(0.8f, 0.5f));
        }
        PickupPieces.RewardCoins();
        return level;
    }

    /// <summary>
    /// Segment 1: the robot walks in past the level's own first obstacle and props, shoots the crate and
    /// the gunner for coins and hovers up into the air portal.
    /// </summary>
    private static GameObject RobotSegment(Level2 level, GroundLook look, Action<Course> dress)
    {
        var course = new Course("Segment1", look);
        course.Ground(new(WorldLeft - 2f, GroundY), new(-40f, GroundY), new(-20f, GroundY - 0.4f), new(30f, GroundY));
        course.Add(HazardPieces.Box("Segment1Box2", new Vector3(-48f, GroundY, 0f)).GameObject);
        course.Add(EnemyPieces.Gunner("Segment1Gunner", new Vector3(-36f, GroundY + 2.75f, 0f), shoots: true, coins: 10).GameObject);
        // Up in the air: only a hovering robot reaches it; a line of coins shows the way up.
        var air = HazardPieces.Portal("AirPortal", new Vector3(-22f, GroundY + 5.2f, 0f)).GameObject;
        course.Add(air);
        course.Arc(-31f, -23.5f, GroundY + 1.6f, GroundY + 6f, 5);
        dress(course);
        level.AirPortal = [air];
        level.endpointsegment1 = air.Transform;
        return course.Segment;
    }

    /// <summary>The ground portal that ends a driven segment, at the course's far end.</summary>
    private static Transform FinishPortal(Course course, string name)
    {
        var portal = HazardPieces.Portal(name, new Vector3(FinishX, GroundY, 0f)).GameObject;
        course.Add(portal);
        return portal.Transform;
    }
}
