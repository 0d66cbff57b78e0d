/*
 * Checks how anchors, pivots, offsets and the canvas scale turn into screen rectangles, and in
 * which order the draw list holds them. A test builds a small tree through UiFixture, whose
 * default screen is 1920x1080, and compares rectangles or graphics taken from World.Ui.DrawList.
 * Several tests change something and read the list again without stepping the host, so they rely
 * on the read itself bringing the layout up to date. The last theory makes its change from inside
 * a frame instead, through the Changer component.
 */
using System.Numerics;

namespace Triform.Engine.Tests.UI;

public class CanvasLayoutTests
{
    /// <summary>
    /// The expected scale combines both screen ratios against 1920x1080. At 3840x1080 they are 2
    /// and 1, and the result is their geometric mean, the square root of 2, not the average 1.5.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(960, 540, 0.5f)]
    [InlineData(3840, 1080, 1.41421356f)]
    public void ElementsScaleWithTheScreenAndKeepToTheirAnchors(int width, int height, float expectedScale)
    {
        var ui = new UiFixture(width, height);
        // A 200x100 badge pinned to the top-right corner, 20 units in from both edges.
        var badge = ui.AddImage("Badge", Vector2.Zero, new Vector2(200, 100)).RectTransform;
        badge.AnchorMin = Vector2.One;
        badge.AnchorMax = Vector2.One;
        badge.Pivot = Vector2.One;
        // Anchors and pivot at one measure this offset from the parent's top-right corner to the
        // badge's own, so negative values move it inward. At scale 0.5 on 960x540 the badge lands
        // at (850, 480) and measures 100x50.
        badge.AnchoredPosition = new Vector2(-20, -20);
        // A bar stretched across the bottom with 10 units of margin each side, 50 high.
        var bar = ui.AddImage("Bar", Vector2.Zero, Vector2.Zero).RectTransform;
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = Vector2.Zero;
        // Along a stretched axis SizeDelta is added to the span between the anchors, so -20 leaves
        // the parent's width less 20. The anchors meet vertically, so there 50 is the plain
        // height.
        bar.SizeDelta = new Vector2(-20, 50);
        bar.AnchoredPosition = new Vector2(10, 0);

        var items = ui.Host.World.Ui.DrawList;

        Assert.Equal(expectedScale, ui.Canvas.Scale, 4);
        var s = expectedScale;
        // The 220 is the badge's width plus its 20 unit inset, and the 120 likewise for its
        // height. Item 0 is the badge because it was added first.
        AssertRect(new Rect(width - (220 * s), height - (120 * s), 200 * s, 100 * s), items[0].ScreenRect);
        AssertRect(new Rect(10 * s, 0, width - (20 * s), 50 * s), items[1].ScreenRect);
    }

    [Fact]
    public void AFreshStretchedElementFillsItsParentWithoutAnAnchoredPosition()
    {
        var ui = new UiFixture();
        var button = ui.AddImage("Button", new Vector2(100, 200), new Vector2(300, 80));
        var label = new GameObject("Label").AddComponent<Text>();
        // The label is parented before its anchors are set, and its AnchoredPosition is left
        // untouched. The test needs that to come out as zero, or the label would sit off its
        // parent.
        label.GameObject.Transform.SetParent(button.Transform, false);
        var rect = RectTransform.Of(label.GameObject);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;

        ui.Host.Step();

        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.Equal(new Rect(100, 200, 300, 80), rect.ScreenRect);
    }

    [Fact]
    public void ResizingTheScreenKeepsAnchoredPlaces()
    {
        var ui = new UiFixture();
        var badge = ui.AddImage("Badge", Vector2.Zero, new Vector2(200, 100)).RectTransform;
        // With the pivot in the same corner as the anchors and no offset, the badge touches the
        // screen corner: 1920 - 200 = 1720 and 1080 - 100 = 980.
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = Vector2.One;
        Assert.Equal(new Rect(1720, 980, 200, 100), ui.Host.World.Ui.DrawList[0].ScreenRect);

        ui.Host.World.Input.SetScreenSize(1080, 1080);
        // Matching height alone keeps the scale at 1080 / 1080 = 1, so the size stays 200x100 and
        // x becomes 1080 - 200 = 880. An even mix with the width ratio of 0.5625 would shrink
        // everything to 0.75.
        ui.Canvas.MatchWidthOrHeight = 1f;
        Assert.Equal(new Rect(880, 980, 200, 100), ui.Host.World.Ui.DrawList[0].ScreenRect);
        Assert.Equal(Vector2.Zero, badge.AnchoredPosition);
    }

    [Fact]
    public void DrawOrderFollowsCanvasesThenTheHierarchyAndSkipsHiddenObjects()
    {
        var ui = new UiFixture();
        var panel = ui.AddImage("Panel", Vector2.Zero, new Vector2(500, 500));
        var label = new GameObject("Label").AddComponent<Text>();
        UiFixture.Place(label.GameObject, panel.Transform, Vector2.Zero, new Vector2(100, 40));
        var overlayCanvas = new GameObject("Overlay").AddComponent(new Canvas { SortingOrder = 10 });
        var overlay = ui.AddImage("Fade", Vector2.Zero, new Vector2(1920, 1080), overlayCanvas.Transform);
        // Added after the overlay but placed on the fixture's canvas, so it must still be drawn
        // before the overlay: the canvas order outranks the order of creation.
        var later = ui.AddImage("Later", Vector2.Zero, new Vector2(10, 10));

        Assert.Equal([panel, label, later, overlay], ui.Host.World.Ui.DrawList.Select(i => i.Graphic));
        // Deactivating the panel must take its child label out of the list too, though the label
        // itself was not touched.
        panel.GameObject.SetActive(false);
        Assert.Equal([later, overlay], ui.Host.World.Ui.DrawList.Select(i => i.Graphic));
    }

    /// <summary>
    /// Compares to two decimals, since the scale of 1.41421356 is itself rounded and gets
    /// multiplied by hundreds of units.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    /// <summary>
    /// Each name here is matched by a case in the test's switch. A name added without a case would
    /// change nothing and could still pass, so add both together.
    /// </summary>
    public static TheoryData<string> UiChanges => ["parent moves", "parent scales", "resized", "hidden", "disabled", "reordered", "screen resized", "canvas reordered"];

    /// <summary>
    /// The UI is laid out again only when something in it changes; each kind of change must reach
    /// the draw list read in the same frame, after the pointer has already used the earlier pass.
    /// </summary>
    [Theory]
    [MemberData(nameof(UiChanges))]
    public void AChangeMadeDuringAFrameShowsInThatFramesDrawList(string change)
    {
        var ui = new UiFixture();
        var panel = ui.AddImage("Panel", new Vector2(100, 100), new Vector2(400, 300));
        var icon = ui.AddImage("Icon", new Vector2(10, 10), new Vector2(50, 50), panel.Transform);
        var other = ui.AddImage("Other", new Vector2(600, 100), new Vector2(100, 100), panel.Transform);
        var front = new GameObject("Front").AddComponent(new Canvas { SortingOrder = 1 });
        var badge = ui.AddImage("Badge", Vector2.Zero, new Vector2(80, 80), front.Transform);
        // Lays out the tree once before the change, so that an outdated result exists which the
        // later read could wrongly return.
        ui.Host.Step();
        var world = ui.Host.World;
        Assert.Equal(["Panel", "Icon", "Other", "Badge"], Names(world.Ui.DrawList));

        new GameObject("Changer").AddComponent(new Changer(() =>
        {
            switch (change)
            {
                case "parent moves": panel.Transform.LocalPosition += new Vector3(5, 7, 0); break;
                case "parent scales": panel.Transform.LocalScale = new Vector3(2, 2, 1); break;
                case "resized": icon.RectTransform.SizeDelta = new Vector2(20, 30); break;
                case "hidden": icon.GameObject.SetActive(false); break;
                case "disabled": icon.Enabled = false; break;
                case "reordered": icon.Transform.SetAsLastSibling(); break;
                case "screen resized": world.Input.SetScreenSize(960, 540); break;
                // Dropping from 1 to -1 moves the front canvas behind the fixture's canvas, so
                // Badge goes from last to first.
                case "canvas reordered": front.SortingOrder = -1; break;
            }
        }));
        // Runs two frames, which is why Changer guards against repeating itself: the parent move
        // uses += and would add up.
        ui.Host.Step(2);

        var items = world.Ui.DrawList;
        var expectedNames = change switch
        {
            "hidden" or "disabled" => ["Panel", "Other", "Badge"],
            "reordered" => ["Panel", "Other", "Icon", "Badge"],
            "canvas reordered" => ["Badge", "Panel", "Icon", "Other"],
            _ => new[] { "Panel", "Icon", "Other", "Badge" },
        };
        Assert.Equal(expectedNames, Names(items));
        foreach (var item in items)
        {
            // The names stay the same for moves and resizes, so this is the check that catches
            // those. It compares the rectangle stored in the list with the one the element reports
            // now.
            Assert.Equal(item.Graphic.RectTransform.ScreenRect, item.ScreenRect);
        }
    }

    private static string[] Names(IReadOnlyList<UiDrawItem> items) => [.. items.Select(i => i.Graphic.GameObject.Name)];

    /// <summary>Makes its change once, in its first every-frame handler: after that frame's pointer step.</summary>
    private sealed class Changer(Action change) : Component
    {
        private bool done;

        protected internal override void OnEveryFrame()
        {
            // The flag is set before the action runs, so the change is not tried again in a later
            // frame even if it throws.
            if (!done)
            {
                done = true;
                change();
            }
        }
    }
}
