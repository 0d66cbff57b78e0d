using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Level;

namespace Triform.Game.SceneBuilders;

// Level 3, the bike's pine valley: whoops and a garden of short, steep kickers over ravines, then an
// arch of plank platforms across a gorge and terraces down to the finish.
public static partial class Level2Scene
{
    private static readonly BackdropLook ValleyLook = new(SpriteNames.Level3Sky, SpriteNames.Level3HillsFar, SpriteNames.Level3HillsNear);

    private static GroundLook Valley => Level3Recipes.Ground;

    /// <summary>The forest floor the robot walks: a barrel left by the woodcutters (a heart inside) among pines and stumps.</summary>
    private static void ValleyFloor(Course course)
    {
        course.Add(HazardPieces.Barrel("Segment1Barrel", new Vector3(-60f, GroundY, 0f), () => PickupPieces.Pickup("Segment1Life", Tags.Life, Vector3.Zero).GameObject).GameObject);
        course.Props(SpriteNames.Pine, -6, (-82f, 1.1f), (-55f, 1.3f), (-43f, 0.9f));
        course.Props(SpriteNames.Stump, -4, (-70f, 1f), (-16f, 1.2f));
    }

    /// <summary>
    /// Segment 2: whoops to find the rhythm, then three steep kickers close together, each throwing the
    /// bike over a ravine, then big rollers and a last kicker over the widest ravine.
    /// </summary>
    private static GameObject KickerSegment(Level2 level)
    {
        var course = new Course("Segment2", Valley);
        var whoops = new List<Vector2> { new(WorldLeft - 2f, GroundY), new(-60f, GroundY) };
        for (var x = -57f; x < -24f; x += 3f)
        {
            whoops.Add(new(x, GroundY + (whoops.Count % 2 == 0 ? 0.6f : 0f)));
        }
        whoops.Add(new(-20f, GroundY));
        whoops.Add(new(-11.8f, GroundY));
        course.Ground([.. whoops]);
        course.Row(-56f, -28f, 6);
        // The kicker garden: ramp, ravine, short landing, again.
        var landings = new[] { (-16f, 0.9f, -11.8f, -5f), (10f, 0.9f, 14.2f, 21f), (36f, 0.9f, 40.2f, 48f) };
        for (var i = 0; i < landings.Length; i++)
        {
            var (ramp, scale, pitFrom, pitTo) = landings[i];
            course.Ramp(ramp, scale);
            course.Pit(pitFrom, pitTo, GroundY, 6f);
            var next = i + 1 < landings.Length ? landings[i + 1].Item3 : 66f;
            course.Ground(new(pitTo, GroundY), new(next, GroundY));
            course.Arc(pitFrom - 1f, pitTo + 2f, GroundY + 3f, GroundY + 4.4f, 3);
        }
        // Rollers: long enough to breathe, steep enough to float over.
        course.Ground(new(66f, GroundY), new(74f, GroundY + 1.8f), new(82f, GroundY), new(92f, GroundY + 2.2f), new(102f, GroundY), new(112f, GroundY + 1.6f),
            new(122f, GroundY), new(130f, GroundY));
        course.Row(72f, 76f, 3);
        course.Row(90f, 94f, 3);
        course.Ramp(125f, 0.9f);
        // The widest ravine holds the valley's stream.
        course.WaterPit(130f, 139f, GroundY, 7f);
        course.Ground(new(139f, GroundY), new(WorldRight + 2f, GroundY));
        course.Arc(129.5f, 142f, GroundY + 3.6f, GroundY + 5.6f, 5);
        course.Props(SpriteNames.Pine, -6, (-72f, 1.2f), (22f, 1f), (56f, 1.4f), (105f, 1.2f), (148f, 1.3f));
        course.Props(SpriteNames.Stump, -4, (-18f, 0.9f), (84f, 1f), (158f, 1f));
        level.endpointsegment2 = FinishPortal(course, "Segment2Portal");
        return course.Segment;
    }

    /// <summary>
    /// Segment 3: terraces up to the rim of a gorge, an arch of plank platforms over it (up, over the
    /// top and down to the far rim), then terraces down and a last ravine before the finish.
    /// </summary>
    private static GameObject PlatformSegment(Level2 level)
    {
        const float Rim = GroundY + 3f;
        const float From = -8f;
        const float To = 60f;
        const float Rise = 6f;
        var course = new Course("Segment3", Valley);
        course.Ground(new(WorldLeft - 2f, GroundY), new(-60f, GroundY), new(-52f, GroundY + 1.5f), new(-40f, GroundY + 1.5f), new(-32f, Rim), new(From, Rim));
        course.Row(-48f, -42f, 3);
        course.Pit(From, To, Rim, 10f);
        // The arch: each plank's ends sit on one curve, so the deck runs on without a step.
        static float Arch(float x)
        {
            var t = ((x - From) / (To - From) * 2f) - 1f;
            return Rim + (Rise * (1f - (t * t)));
        }
        const int Planks = 17;
        var width = (To - From) / Planks;
        for (var i = 0; i < Planks; i++)
        {
            var a = new Vector2(From + (i * width), Arch(From + (i * width)));
            var b = new Vector2(From + ((i + 1) * width), Arch(From + ((i + 1) * width)));
            var mid = (a + b) / 2f;
            course.Platform(mid.X, mid.Y, MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI);
        }
        course.Arc(14f, 40f, Arch(14f) + Course.BodyHeight, Arch(27f) + Course.BodyHeight + 0.6f, 7);
        course.Ground(new(To, Rim), new(72f, Rim), new(80f, GroundY + 1.5f), new(92f, GroundY + 1.5f), new(100f, GroundY), new(126f, GroundY));
        course.Row(84f, 90f, 3);
        course.Ramp(121f, 0.9f);
        course.Pit(126f, 135f, GroundY, 7f);
        course.Ground(new(135f, GroundY), new(WorldRight + 2f, GroundY));
        course.Arc(125.5f, 138f, GroundY + 3.6f, GroundY + 5.6f, 5);
        course.Props(SpriteNames.Pine, -6, (-76f, 1.3f), (-36f, 1.1f), (-14f, 1.5f), (66f, 1.4f), (110f, 1.2f), (150f, 1.3f));
        course.Props(SpriteNames.Stump, -4, (-64f, 1f), (95f, 1f));
        level.endpointsegment3 = FinishPortal(course, "Segment3Portal");
        return course.Segment;
    }
}
