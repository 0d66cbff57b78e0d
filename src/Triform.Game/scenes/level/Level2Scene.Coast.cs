using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Level;

namespace Triform.Game.SceneBuilders;

// Level 2, the car's lagoon coast: long rolling dunes and water to jump, then sea cliffs with the big jumps.
public static partial class Level2Scene
{
    private static readonly BackdropLook CoastLook = new(SpriteNames.Level2Sky, SpriteNames.Level2HillsFar, SpriteNames.Level2HillsNear);

    private static GroundLook Coast => Level2Recipes.Ground;

    /// <summary>The beach the robot walks: a crate washed up among palms and rocks.</summary>
    private static void CoastBeach(Course course)
    {
        course.Add(HazardPieces.Box("Segment1Box1", new Vector3(-60f, GroundY, 0f)).GameObject);
        course.Props(SpriteNames.Palm, -6, (-81f, 1.2f), (-53f, 1.4f), (-41f, 1f));
        course.Props(SpriteNames.SeaRock, -4, (-66f, 1f), (-15f, 1.3f));
    }

    /// <summary>
    /// Segment 2: long dunes that roll the car up and down, a creek to hop over from a low ramp (the
    /// first water, narrow), then the lagoon to clear from a tall one, and a last long climb to the portal.
    /// </summary>
    private static GameObject LagoonSegment(Level2 level)
    {
        var course = new Course("Segment2", Coast);
        course.Ground(
            new(WorldLeft - 2f, GroundY), new(-62f, GroundY), new(-46f, GroundY + 3.2f), new(-30f, GroundY + 0.4f), new(-12f, GroundY + 4.5f),
            new(4f, GroundY + 1f), new(16f, GroundY + 2.2f), new(26f, GroundY), new(36f, GroundY));
        course.Row(-50f, -42f, 4);
        course.Row(-16f, -8f, 4);
        // The creek: a low ramp is enough to hop it.
        course.Ramp(32f, 0.6f);
        course.WaterPit(36f, 44f, GroundY);
        course.Ground(new(44f, GroundY), new(60f, GroundY), new(72f, GroundY));
        course.Arc(35.5f, 46f, GroundY + 3.4f, GroundY + 5.2f, 4);
        // The lagoon: the tall ramp, taken at speed, clears it.
        course.Ramp(65f, 1.2f);
        course.WaterPit(72f, 85f, GroundY);
        course.Ground(new(85f, GroundY), new(100f, GroundY + 1f), new(118f, GroundY + 5.5f), new(134f, GroundY + 2f), new(146f, GroundY + 3f),
            new(158f, GroundY), new(WorldRight + 2f, GroundY));
        course.Arc(71f, 88f, GroundY + 4.4f, GroundY + 7f, 6);
        course.Row(112f, 124f, 5);
        course.Props(SpriteNames.Palm, -6, (-70f, 1.3f), (8f, 1.1f), (96f, 1.5f), (150f, 1.2f));
        course.Props(SpriteNames.SeaRock, -4, (-24f, 1.1f), (88f, 1.2f));
        course.Props(SpriteNames.MarkerPost, -3, (35.2f, 1f), (71.2f, 1f));
        level.endpointsegment2 = FinishPortal(course, "Segment2Portal");
        return course.Segment;
    }

    /// <summary>
    /// Segment 3: along the sea cliffs, three inlets to jump, each wider behind a taller ramp, and
    /// between them a dune crest that throws the car into the air by itself.
    /// </summary>
    private static GameObject CliffSegment(Level2 level)
    {
        var course = new Course("Segment3", Coast);
        course.Ground(new(WorldLeft - 2f, GroundY), new(-62f, GroundY), new(-52f, GroundY + 1.4f), new(-42f, GroundY), new(-26f, GroundY));
        course.Ramp(-31f, 1f);
        course.WaterPit(-26f, -16f, GroundY);
        course.Ground(new(-16f, GroundY), new(0f, GroundY + 0.8f), new(14f, GroundY), new(25f, GroundY));
        course.Arc(-26.5f, -12f, GroundY + 3.8f, GroundY + 6.2f, 5);
        course.Ramp(20f, 1.2f);
        course.WaterPit(25f, 39f, GroundY);
        course.Ground(new(39f, GroundY), new(50f, GroundY), new(66f, GroundY + 5.5f), new(74f, GroundY + 6f), new(86f, GroundY + 0.5f), new(96f, GroundY),
            new(114f, GroundY));
        course.Arc(24.5f, 43f, GroundY + 4.3f, GroundY + 7.4f, 6);
        course.Arc(72f, 90f, GroundY + 8f, GroundY + 9.6f, 5);
        course.Ramp(108f, 1.4f);
        course.WaterPit(114f, 128f, GroundY);
        course.Ground(new(128f, GroundY), new(WorldRight + 2f, GroundY));
        course.Arc(113.5f, 134f, GroundY + 4.8f, GroundY + 8f, 7);
        course.Props(SpriteNames.Palm, -6, (-75f, 1.2f), (56f, 1.3f), (142f, 1.4f), (160f, 1.1f));
        course.Props(SpriteNames.MarkerPost, -3, (-26.8f, 1f), (24.2f, 1f), (113.2f, 1f));
        course.Props(SpriteNames.SeaRock, -4, (6f, 1f), (99f, 1.2f));
        level.endpointsegment3 = FinishPortal(course, "Segment3Portal");
        return course.Segment;
    }
}
