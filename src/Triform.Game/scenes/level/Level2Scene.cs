using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Frontend;
using Triform.Game.Level;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// The two driving levels, in three segments shown one at a time. Level 2, the car's canyon at dusk:
/// the robot hovers up to an air portal over the mesa's crates; the car crosses long hills and a lake
/// on a low causeway; then a run of jumps to the finish portal. Level 3, the bike's pine valley in the
/// morning: the same climb to the air portal, then a run of short, steep ramps close together, then
/// terraces up and down to the finish. Objects carry the level script's field names.
/// </summary>
public static class Level2Scene
{
    public const string Name = SceneNames.Level2;
    public const string BikeName = SceneNames.Level3;

    private const float GroundY = LevelStage.GroundY;
    private const float WorldLeft = LevelStage.WorldLeft;
    private const float WorldRight = LevelStage.WorldRight;

    private static readonly BackdropLook Look = new(SpriteNames.Level2Sky, SpriteNames.Level2HillsFar, SpriteNames.Level2HillsNear);
    private static readonly BackdropLook BikeLook = new(SpriteNames.Level3Sky, SpriteNames.Level3HillsFar, SpriteNames.Level3HillsNear);

    public static void Build()
    {
        var level = Stage(Look, SoundNames.Level2Music, ui => ui.LoadCarRepairScene);
        level.Segment2 = LakeSegment(level);
        level.Segment3 = JumpSegment(level);
    }

    public static void BuildBike()
    {
        var level = Stage(BikeLook, SoundNames.Level3Music, ui => ui.LoadBikeRepairScene);
        level.Segment2 = RampRunSegment(level);
        level.Segment3 = TerraceSegment(level);
    }

    private static Level2 Stage(BackdropLook look, string music, Func<UIManager, Action> repair)
    {
        var level = LevelStage.Build(new Level2 { Data = GameDataAsset.Data }, look, music,
            new PanelLead("RepairButton", "REPAIR", SpriteNames.ButtonGreen, repair));
        level.CarButton?.SetActive(false);
        level.BikeButton?.SetActive(false);
        level.Segment1 = RobotSegment(level);
        PickupPieces.RewardCoins();
        return level;
    }

    /// <summary>Segment 1: the robot walks the mesa, shoots the crates for coins and hovers up into the air portal.</summary>
    private static GameObject RobotSegment(Level2 level)
    {
        var segment = Segment("Segment1");
        Ground(segment, "Segment1Ground", new(WorldLeft - 2f, GroundY), new(-40f, GroundY), new(-20f, GroundY - 0.4f), new(30f, GroundY));
        Under(segment, HazardPieces.Box("Segment1Box1", new Vector3(-60f, GroundY, 0f)).GameObject);
        Under(segment, HazardPieces.Box("Segment1Box2", new Vector3(-48f, GroundY, 0f)).GameObject);
        Under(segment, EnemyPieces.Gunner("Segment1Gunner", new Vector3(-36f, GroundY + 2.75f, 0f), shoots: true, coins: 10).GameObject);
        // Up in the air: only a hovering robot reaches it.
        var air = HazardPieces.Portal("AirPortal", new Vector3(-22f, GroundY + 5.2f, 0f)).GameObject;
        Under(segment, air);
        level.AirPortal = [air];
        level.endpointsegment1 = air.Transform;
        return segment;
    }

    /// <summary>Segment 2: long hills, then a lake crossed on a causeway just above the water.</summary>
    private static GameObject LakeSegment(Level2 level)
    {
        var segment = Segment("Segment2");
        Ground(segment, "Segment2Ground",
            new(WorldLeft - 2f, GroundY), new(-30f, GroundY), new(-10f, GroundY + 2.5f), new(10f, GroundY + 3f), new(30f, GroundY),
            new(55f, GroundY - 0.6f), new(95f, GroundY - 0.6f), new(115f, GroundY + 1.8f), new(140f, GroundY), new(WorldRight + 2f, GroundY));
        for (var x = 60f; x < 92f; x += 5.1f)
        {
            var water = new GameObject("Water", segment.Transform);
            water.Transform.Position = new Vector3(x, GroundY - 0.35f, 0f);
            water.Transform.LocalScale = new Vector3(1f, 0.8f, 1f);
            water.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.WaterSurface), SortingOrder = 4 });
            water.AddComponent(new Water { ScaleValue = 1.04f, time = 1.2f, ypos = GroundY - 0.2f });
        }
        level.endpointsegment2 = FinishPortal(segment, "Segment2Portal");
        return segment;
    }

    /// <summary>Segment 3: three ramps of growing height over dips; speed carries the car across.</summary>
    private static GameObject JumpSegment(Level2 level)
    {
        var segment = Segment("Segment3");
        Ground(segment, "Segment3Ground",
            new(WorldLeft - 2f, GroundY), new(0f, GroundY), new(20f, GroundY), new(28f, GroundY - 1.5f), new(36f, GroundY), new(70f, GroundY),
            new(78f, GroundY - 1.8f), new(86f, GroundY), new(120f, GroundY), new(128f, GroundY - 2f), new(136f, GroundY), new(WorldRight + 2f, GroundY));
        Under(segment, LevelGround.Ramp("Segment3Ramp1", new Vector2(14f, GroundY), 1f));
        Under(segment, LevelGround.Ramp("Segment3Ramp2", new Vector2(63f, GroundY), 1.2f));
        Under(segment, LevelGround.Ramp("Segment3Ramp3", new Vector2(112f, GroundY), 1.4f));
        level.endpointsegment3 = FinishPortal(segment, "Segment3Portal");
        return segment;
    }

    /// <summary>Level 3, segment 2: short, steep ramps close together; the bike hops from one to the next.</summary>
    private static GameObject RampRunSegment(Level2 level)
    {
        var segment = Segment("Segment2");
        Ground(segment, "Segment2Ground",
            new(WorldLeft - 2f, GroundY), new(-20f, GroundY), new(0f, GroundY + 1.5f), new(20f, GroundY), new(WorldRight + 2f, GroundY));
        for (var i = 0; i < 5; i++)
        {
            Under(segment, LevelGround.Ramp($"Segment2Ramp{i + 1}", new Vector2(40f + (i * 22f), GroundY), 0.8f + (i * 0.1f)));
        }
        level.endpointsegment2 = FinishPortal(segment, "Segment2Portal");
        return segment;
    }

    /// <summary>Level 3, segment 3: terraces that climb and fall, then a long run to the finish.</summary>
    private static GameObject TerraceSegment(Level2 level)
    {
        var segment = Segment("Segment3");
        Ground(segment, "Segment3Ground",
            new(WorldLeft - 2f, GroundY), new(10f, GroundY), new(16f, GroundY + 1.2f), new(34f, GroundY + 1.2f), new(40f, GroundY + 2.4f),
            new(58f, GroundY + 2.4f), new(66f, GroundY + 1.2f), new(84f, GroundY + 1.2f), new(92f, GroundY), new(WorldRight + 2f, GroundY));
        Under(segment, LevelGround.Ramp("Segment3Ramp1", new Vector2(110f, GroundY), 1f));
        level.endpointsegment3 = FinishPortal(segment, "Segment3Portal");
        return segment;
    }

    /// <summary>The ground portal that ends a driven segment, at the course's far end.</summary>
    private static Transform FinishPortal(GameObject segment, string name)
    {
        var portal = HazardPieces.Portal(name, new Vector3(168f, GroundY, 0f)).GameObject;
        Under(segment, portal);
        return portal.Transform;
    }

    private static GameObject Segment(string name)
    {
        var segment = new GameObject(name);
        segment.SetActive(false);
        return segment;
    }

    private static void Ground(GameObject segment, string name, params Vector2[] points)
    {
        LevelGround.Ground(name, points);
        Under(segment, GameObject.Find(name)!);
    }

    private static void Under(GameObject segment, GameObject piece) => piece.Transform.SetParent(segment.Transform, true);
}
