/*
 * Tests a horizontal ScrollView through the pointer, the wheel and its normalized position. The
 * constructor puts a 1200 wide strip in a 400 wide tray, so 800 units can scroll and a position of
 * 0.1 means the strip has moved 80 to the left. A button at the strip's start counts clicks, which
 * shows whether a press was taken as a click or as a drag. UiFixture steps the host once per
 * pointer call, so a drag is a series of frames.
 */
using System.Numerics;

namespace Triform.Engine.Tests.UI;

public class ScrollViewTests
{
    private readonly UiFixture ui = new();
    private readonly ScrollView scroll;
    private readonly Button entry;
    private int clicks;

    public ScrollViewTests()
    {
        // A 400x100 tray at (100, 100) holding a 1200-wide strip; its first entry sits at the left.
        var viewport = ui.AddImage("Tray", new Vector2(100, 100), new Vector2(400, 100));
        var content = new GameObject("Content");
        var contentRect = UiFixture.Place(content, viewport.Transform, Vector2.Zero, new Vector2(1200, 100));
        scroll = viewport.GameObject.AddComponent(new ScrollView { Content = contentRect, Vertical = false });
        entry = ui.AddImage("Entry", Vector2.Zero, new Vector2(100, 100), content.Transform).GameObject.AddComponent<Button>();
        entry.OnClick.AddListener(() => clicks++);
    }

    [Fact]
    public void DraggingLeftScrollsRightwardWithNegativeVelocityThenGlidesToAStop()
    {
        ui.Press(new Vector2(150, 150));
        Assert.True(entry.IsSelected);
        // Moves through 140, 120, 100, 80 and 60, one frame each, so the strip is still in motion
        // when the pointer lets go and has speed left to glide with.
        for (var x = 140; x >= 60; x -= 20)
        {
            ui.MoveTo(new Vector2(x, 150));
        }
        Assert.True(scroll.IsDragging);
        Assert.True(scroll.Velocity.X < 0, $"velocity {scroll.Velocity}");
        Assert.Equal(0f, scroll.Velocity.Y);
        ui.Release(new Vector2(60, 150));

        // The press turned into a scroll: no click, but the entry stays selected.
        Assert.Equal(0, clicks);
        Assert.True(entry.IsSelected);
        var atRelease = scroll.HorizontalNormalizedPosition;
        // 80 units dragged of 800 to scroll, plus the first frame of the glide.
        Assert.InRange(atRelease, 0.1f, 0.12f);

        ui.Host.AdvanceSeconds(0.5f);
        Assert.True(scroll.HorizontalNormalizedPosition > atRelease);
        Assert.True(scroll.Velocity.X < 0);

        ui.Host.AdvanceSeconds(10f);
        // Exact equality: the glide has to end at zero and not just fade to a tiny speed.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(scroll.HorizontalNormalizedPosition, atRelease, 1f);
    }

    [Theory]
    [InlineData(true, 0.25f)]
    [InlineData(false, 0f)]
    public void ContentStopsAtItsEdgesAndStaysPutWhileScrollingIsOff(bool horizontal, float expected)
    {
        scroll.Horizontal = horizontal;
        // Without this the strip would glide on after the release and miss the exact 0.25.
        scroll.Inertia = false;
        ui.Press(new Vector2(300, 150));
        ui.MoveTo(new Vector2(320, 150));
        // Toward the strip's left edge, where it already is: no movement, no speed.
        ui.MoveTo(new Vector2(400, 150));
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition);
        Assert.Equal(0f, scroll.Velocity.X);
        // Going from 400 to 200 moves the strip 200 of 800, which is 0.25. The earlier push
        // against the edge must not be stored up: measured from the press at 300, the result would
        // be 0.125.
        ui.MoveTo(new Vector2(200, 150));
        ui.Release(new Vector2(200, 150));
        Assert.Equal(expected, scroll.HorizontalNormalizedPosition, 4);
    }

    [Theory]
    [InlineData(0.1f, true)] // partly inside the viewport: listed, clipped to it
    [InlineData(0.2f, false)] // just outside: laid out, not listed
    [InlineData(1f, false)] // far outside: not even laid out
    public void EntriesScrolledOutOfTheViewportAreNotDrawnOrPressedAndComeBackWhenScrolledIn(float position, bool listed)
    {
        var before = EntryItem()!.Value;
        scroll.HorizontalNormalizedPosition = position;
        if (EntryItem() is { } item)
        {
            Assert.True(listed);
            Assert.Equal(scroll.ViewportScreenRect, item.Clip);
            // At 0.1 the entry spans x 20 to 120 while the tray starts at 100. Its centre at 70 is
            // cut off by the clip, so it must not count as a hit.
            Assert.False(item.Contains(item.ScreenRect.Center));
        }
        else
        {
            Assert.False(listed);
        }
        // Taps where the entry's centre has moved to, for example x 150 - 80 = 70. It is outside
        // the tray, so nothing may be clicked or selected.
        ui.Tap(before.ScreenRect.Center + new Vector2(-800 * position, 0));
        Assert.Equal(0, clicks);
        Assert.Null(Selection.Current);

        scroll.HorizontalNormalizedPosition = 0f;
        // Compares the whole draw item, so rectangle and clip must both return to their starting
        // values.
        Assert.Equal(before, EntryItem());
        ui.Tap(before.ScreenRect.Center);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Returns null when the entry is missing from the draw list, which the theory uses to tell
    /// listed from unlisted.
    /// </summary>
    private UiDrawItem? EntryItem()
    {
        foreach (var item in ui.Host.World.Ui.DrawList)
        {
            if (item.Graphic.GameObject == entry.GameObject)
            {
                return item;
            }
        }
        return null;
    }

    /// <summary>
    /// One notch moves 120 units of the 800. Ten would be 1200 and stop at 1, and a notch the other
    /// way stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 120f / 800f)]
    [InlineData(-10f, 1f)]
    [InlineData(1f, 0f)]
    public void TheWheelScrollsTheTrayUnderThePointerAndStopsAtItsEnds(float notches, float expected)
    {
        ui.Host.World.Input.SetPointer(InputState.Mouse, new Vector2(300, 150), false);
        ui.Host.World.Input.AddWheel(notches);
        ui.Host.Step();

        Assert.Equal(expected, scroll.HorizontalNormalizedPosition, 0.001f);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void TheWheelLeavesATrayThePointerIsNotOverAlone()
    {
        // The tray covers x 100 to 500 and y 100 to 200. Over it, three notches would have
        // scrolled to 360 / 800 = 0.45.
        ui.Host.World.Input.SetPointer(InputState.Mouse, new Vector2(900, 900), false);
        ui.Host.World.Input.AddWheel(-3f);
        ui.Host.Step();

        Assert.Equal(0f, scroll.HorizontalNormalizedPosition);
    }
}
