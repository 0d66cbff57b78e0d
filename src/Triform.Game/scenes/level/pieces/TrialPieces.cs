/*
 * Adds the timing features to a level whose hero and UI are already built. Build makes the segment
 * timer with two vehicle ghosts, then the clock, the time card on the level-complete panel, the
 * results panel, and last the trial run, which is given the results' Show method. Ghost and
 * GhostPart read the vehicle's child order and sprites, so they depend on how the vehicle builder
 * lays out its objects. The UI methods create elements, hide those that should not show yet, and
 * pass them to a component that holds on to them.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Frontend;
using Triform.Game.Level;
using static Triform.Game.SceneBuilders.UiParts;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// What every level needs for its times: the segment timer with a ghost of each vehicle, the lap
/// clock on the HUD, the time card on the level-complete panel, and the time trial's own run and
/// results panel.
/// </summary>
public static class TrialPieces
{
    /// <summary>Pale blue and see-through: plainly the player's own past run, not a rival in the way.</summary>
    private static readonly Color GhostTint = new(0.65f, 0.9f, 1f, 0.45f);

    /// <summary>
    /// The middle of the parent, as a fraction of its width and height.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Needs both vehicles and the level-complete panel in place, since it copies the art of the
    /// first and adds to the second. The results panel comes before TrialRun because TrialRun takes
    /// its Show method.
    /// </summary>
    public static void Build(MyLevelManager level, Hero hero, UIManager ui)
    {
        ArgumentNullException.ThrowIfNull(hero);
        ArgumentNullException.ThrowIfNull(ui);
        new GameObject("SegmentTimer").AddComponent(new SegmentTimer { CarGhost = Ghost(hero.Car), BikeGhost = Ghost(hero.Bike) });
        Clock(ui.GameObject.Transform);
        // Takes the panel's last child as its content box. The panel needs at least one child, and
        // anything added after the box would receive the time card instead.
        var completedBox = ui.LevelCompletedPanel.Transform.GetChild(ui.LevelCompletedPanel.Transform.ChildCount - 1);
        TimeCard(completedBox, "LevelTime", new Vector2(0f, -30f));
        var results = Results(ui.GameObject.Transform);
        new GameObject("TrialRun").AddComponent(new TrialRun { Level = level, ShowResults = results.Show });
    }

    /// <summary>A copy of the vehicle's art with no physics, drawn just behind the vehicle itself.</summary>
    public static GhostRunner Ghost(Vehicle vehicle)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        var root = new GameObject(vehicle.Root.Name + "Ghost");
        // Child 1 of the vehicle is its wheel holder, with the back wheel as child 0 and the front
        // wheel as child 1. Reordering them in the vehicle builder would swap or break the ghost's
        // parts.
        var wheels = vehicle.Root.Transform.GetChild(1);
        var runner = root.AddComponent(new GhostRunner
        {
            Body = GhostPart(root.Transform, "Body", vehicle.Body.Transform),
            BackWheel = GhostPart(root.Transform, "BackWheel", wheels.GetChild(0)),
            FrontWheel = GhostPart(root.Transform, "FrontWheel", wheels.GetChild(1)),
        });
        // The ghost starts hidden, and its parts are already linked in the runner.
        root.SetActive(false);
        return runner;
    }

    // The part's art (its child with a sprite), placed as on the vehicle, one sorting step behind it.
    private static Transform GhostPart(Transform root, string name, Transform part)
    {
        // The part's own position is not copied, only that of its art. The returned transform is
        // what the runner moves.
        var ghost = new GameObject(root.GameObject.Name + name, root);
        for (var i = 0; i < part.ChildCount; i++)
        {
            var child = part.GetChild(i);
            // Only direct children with a sprite are copied. Empty markers such as the gun point
            // and centre of mass are passed over, and so is the shield, whose bubble lies one
            // level deeper.
            if (child.GameObject.GetComponent<SpriteRenderer>() is not { } art)
            {
                continue;
            }
            var copy = new GameObject(child.GameObject.Name + "Ghost", ghost.Transform);
            copy.Transform.LocalPosition = child.LocalPosition;
            copy.Transform.LocalRotation = child.LocalRotation;
            copy.Transform.LocalScale = child.LocalScale;
            // Three below the original: a vehicle body at 20 gives a ghost at 17 and a wheel at 21
            // gives 18, so the wheels stay in front of the body and the whole ghost stays behind
            // the vehicle.
            copy.AddComponent(new SpriteRenderer { Sprite = art.Sprite, Color = GhostTint, SortingOrder = art.SortingOrder - 3 });
        }
        return ghost.Transform;
    }

    /// <summary>
    /// The clock component sits on the holder and only the plate inside is hidden, so the
    /// component's own object stays active while nothing shows.
    /// </summary>
    private static void Clock(Transform canvas)
    {
        var holder = Element(canvas, "SegmentClock", new Vector2(0.5f, 1f), new Vector2(0f, -128f), new Vector2(420f, 150f));
        var plate = Element(holder.Transform, "SegmentClockPlate", Centre, Vector2.Zero, new Vector2(420f, 150f));
        plate.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.Panel), Color = new Color(1f, 1f, 1f, 0.92f), RaycastTarget = false });
        // The icon's offset of 18 and width of 110 come to 128, and both text rows start at 130,
        // just clear of it.
        var icon = Element(plate.Transform, "SegmentClockIcon", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(110f, 110f));
        Picture(icon, SpriteNames.IconStopwatch);
        var time = Element(plate.Transform, "SegmentTime", new Vector2(0f, 1f), new Vector2(130f, -10f), new Vector2(270f, 80f));
        var timeText = Caption(time.Transform, "SegmentTimeText", "0:00.0", 64, Ink, TextAlignment.MiddleLeft);
        var best = Element(plate.Transform, "SegmentBest", new Vector2(0f, 0f), new Vector2(130f, 14f), new Vector2(270f, 46f));
        var bestText = Caption(best.Transform, "SegmentBestText", "", 32, Color.White, TextAlignment.MiddleLeft);
        plate.SetActive(false);
        holder.AddComponent(new SegmentClock { Plate = plate, TimeLabel = timeText, BestLabel = bestText });
    }

    /// <summary>The level's time, its best and the new-best star, as one line of a panel.</summary>
    private static void TimeCard(Transform box, string name, Vector2 at)
    {
        // Used for the level-complete panel and for the trial results. The name is the prefix of
        // each element, so two cards keep distinct names. As with the clock, the component goes on
        // the outer holder and can hide the card without hiding itself.
        var holder = Element(box, name + "Card", Centre, at, new Vector2(820f, 70f));
        var card = Element(holder.Transform, name, Centre, Vector2.Zero, new Vector2(820f, 70f));
        var time = Element(card.Transform, name + "Time", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(360f, 64f));
        var timeText = Caption(time.Transform, name + "TimeText", "", 44, Ink, TextAlignment.MiddleLeft);
        // The offset of 110 from the right edge leaves room for the star, which takes 20 plus 84,
        // or 104.
        var best = Element(card.Transform, name + "Best", new Vector2(1f, 0.5f), new Vector2(-110f, 0f), new Vector2(330f, 64f));
        var bestText = Caption(best.Transform, name + "BestText", "", 44, Ink, TextAlignment.MiddleRight);
        var star = Element(card.Transform, name + "NewBest", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(84f, 84f));
        Picture(star, SpriteNames.Star);
        star.SetActive(false);
        holder.AddComponent(new LevelTimeCard { Card = card, TimeLabel = timeText, BestLabel = bestText, NewBestStar = star });
    }

    private static TrialResults Results(Transform canvas)
    {
        var panel = Stretch(canvas, "TrialResultsPanel");
        // The content box stays the panel's last child: it is what pops in.
        var box = Element(panel.Transform, "TrialResultsBox", Centre, new Vector2(0f, -20f), new Vector2(900f, 560f));
        Picture(box, SpriteNames.Panel, blocksTaps: true);
        LevelHud.Title(box.Transform, "TrialTitle", "TIME TRIAL");
        var icon = Element(box.Transform, "TrialIcon", new Vector2(0.5f, 1f), new Vector2(0f, 170f), new Vector2(170f, 170f));
        Picture(icon, SpriteNames.IconStopwatch);
        TimeCard(box.Transform, "TrialTime", new Vector2(0f, 60f));
        var splits = Element(box.Transform, "TrialSplits", Centre, new Vector2(0f, -20f), new Vector2(840f, 60f));
        var splitsText = Caption(splits.Transform, "TrialSplitsText", "", 32, new Color(0.32f, 0.3f, 0.5f));
        // Has to exist before the buttons, which take its Retry and Home methods as their actions.
        var results = panel.AddComponent(new TrialResults { Panel = panel, Splits = splitsText });
        LevelHud.Lead(box.Transform, "TrialRetryButton", "RETRY", SpriteNames.ButtonOrange, new Vector2(-210f, -150f), results.Retry);
        LevelHud.Lead(box.Transform, "TrialMenuButton", "MENU", SpriteNames.ButtonGreen, new Vector2(210f, -150f), results.Home);
        // Hidden only once it is complete. The component sits on the panel itself, so it is
        // inactive too until its Show method, called from the trial run, brings the panel up.
        panel.SetActive(false);
        return results;
    }
}
