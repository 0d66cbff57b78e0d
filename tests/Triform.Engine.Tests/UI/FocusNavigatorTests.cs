/*
 * Drives FocusNavigator with simulated keys and checks which control is selected, which buttons
 * are clicked and where the highlight ring goes. The constructor lays out the same four buttons
 * for every test and steps once, so that the navigator starts from a running scene. Button records
 * clicks by name in a shared list, and Press sends a full key stroke. Selection.Current is static,
 * so the tests read and set the focus there and not on the navigator.
 */
using System.Numerics;

namespace Triform.Engine.Tests.UI;

public class FocusNavigatorTests
{
    private readonly UiFixture ui = new();
    private readonly List<string> clicks = [];
    private readonly FocusNavigator navigator;
    private readonly Image ring;

    // Two buttons side by side at the top, one below the left one, and a hidden one further right.
    public FocusNavigatorTests()
    {
        Button("TopLeft", new Vector2(100, 700));
        Button("TopRight", new Vector2(600, 700));
        Button("Bottom", new Vector2(120, 300));
        Button("Hidden", new Vector2(1100, 700)).GameObject.SetActive(false);
        ring = ui.AddImage("Ring", Vector2.Zero, new Vector2(10, 10));
        // Keeps the ring from catching pointer hits, as it is parented to the focused control and
        // would otherwise lie in the way.
        ring.RaycastTarget = false;
        navigator = new GameObject("Navigator").AddComponent(new FocusNavigator { Highlight = ring.RectTransform });
        ui.Host.Step();
    }

    /// <summary>
    /// From no selection the first Down or Tab picks TopLeft. A second Right stays on TopRight
    /// because the button beyond it is inactive, and a fourth Tab wraps from Bottom back to
    /// TopLeft.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Down }, "TopLeft")]
    [InlineData(new[] { Key.Down, Key.Down }, "Bottom")]
    [InlineData(new[] { Key.Down, Key.Right }, "TopRight")]
    [InlineData(new[] { Key.Down, Key.Right, Key.Right }, "TopRight")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab }, "Bottom")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab }, "TopLeft")]
    [InlineData(new[] { Key.S, Key.D, Key.S }, "Bottom")]
    public void MovesGoToTheNearestVisibleControlThatWay(Key[] keys, string expected)
    {
        foreach (var key in keys)
        {
            Press(key);
        }
        Assert.Equal(expected, Selection.Current?.Name);
        Assert.True(ring.GameObject.ActiveInHierarchy);
        Assert.Same(Selection.Current!.Transform, ring.Transform.Parent);
    }

    [Fact]
    public void EnterClicksTheFocusedButtonOnlyAndThePointerHidesTheRing()
    {
        // With nothing focused, Enter must neither click nor pick a control.
        Press(Key.Enter);
        Assert.Empty(clicks);
        Assert.Null(Selection.Current);

        Press(Key.Down);
        Press(Key.Right);
        Press(Key.Enter);
        Press(Key.Space);
        Assert.Equal(["TopRight", "TopRight"], clicks);

        // This point lies outside the buttons, so the tap tests the ring alone and adds no click.
        ui.Tap(new Vector2(1500, 100));
        Assert.False(ring.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void EscapeClicksTheFrontmostBackButtonAndASelectedSliderTakesLeftAndRight()
    {
        // Escape with no BackKey in the scene must do nothing. The key is released here, and the
        // next Step lets that release register before Escape is pressed again.
        ui.Host.World.Input.SetKey(Key.Escape, true);
        ui.Host.Step();
        ui.Host.World.Input.SetKey(Key.Escape, false);
        Assert.Empty(clicks);
        var back = Button("Back", new Vector2(1500, 900));
        back.GameObject.AddComponent<BackKey>();
        // Both back buttons cover the same area. The one added later is drawn in front, so it must
        // get the click, and the other none.
        var front = Button("FrontBack", new Vector2(1500, 900));
        front.GameObject.AddComponent<BackKey>();
        ui.Host.Step();
        Press(Key.Escape);
        Assert.Equal(["FrontBack"], clicks);

        var slider = ui.AddImage("Volume", new Vector2(100, 100), new Vector2(400, 40)).GameObject.AddComponent(new Slider { Value = 0.5f });
        ui.Host.Step();
        Selection.Current = slider.GameObject;
        Press(Key.Right);
        Press(Key.Right);
        Press(Key.Left);
        // Two steps right and one left leave one step of 0.1 above 0.5. The name check that
        // follows shows that these keys did not move the focus.
        Assert.Equal(0.6f, slider.Value, 4);
        Assert.Equal("Volume", Selection.Current?.Name);

        navigator.Enabled = false;
        Press(Key.Right);
        Assert.Equal(0.6f, slider.Value, 4);
    }

    private Button Button(string name, Vector2 at)
    {
        var button = ui.AddImage(name, at, new Vector2(200, 100)).GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>
    /// Steps once with the key down and once with it up. Without the second frame, pressing the
    /// same key twice would look like one long hold.
    /// </summary>
    private void Press(Key key)
    {
        ui.Host.World.Input.SetKey(key, true);
        ui.Host.Step();
        ui.Host.World.Input.SetKey(key, false);
        ui.Host.Step();
    }
}
