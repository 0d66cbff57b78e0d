/*
 * Checks how pointer input turns into clicks, selection and press events on UI elements. The
 * constructor places one button through the UI fixture and counts its clicks. Tests then press,
 * move and release at screen points and read the counter, the button's state and the global
 * Selection. xUnit makes a new instance for each test, so the counter starts at zero.
 */
using System.Numerics;

namespace Triform.Engine.Tests.UI;

public class ButtonTests
{
    private readonly UiFixture ui = new();
    private readonly Button button;
    private int clicks;

    public ButtonTests()
    {
        // The image covers x 100 to 300 and y 100 to 180, so (150, 120) hits it and (900, 900)
        // misses.
        var image = ui.AddImage("Play", new Vector2(100, 100), new Vector2(200, 80));
        button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks++);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AClickReachesListenersOnlyWhenInteractableAndSelectsTheButton(bool interactable, int expectedClicks)
    {
        button.Interactable = interactable;
        ui.Press(new Vector2(150, 120));
        Assert.Equal(interactable, button.IsPressed);
        Assert.Equal(interactable ? button.GameObject : null, Selection.Current);
        // The press alone selects the button but does not click; the click comes with the release.
        Assert.Equal(0, clicks);

        ui.Release(new Vector2(150, 120));
        Assert.Equal(expectedClicks, clicks);
        Assert.False(button.IsPressed);
        // The selection outlasts the release and the button being hidden.
        button.GameObject.SetActive(false);
        Assert.Equal(interactable ? button.GameObject : null, Selection.Current);
    }

    [Fact]
    public void AButtonFoundByNameCanBeTapped()
    {
        Assert.True(TapTarget.TryFind("Play", out var point));
        // The point found is the middle of the image: (100 + 200 / 2, 100 + 80 / 2).
        Assert.Equal(new Vector2(200, 140), point);
        ui.Tap(point);
        Assert.Equal(1, clicks);
        Assert.False(TapTarget.TryFind("Missing", out _));
    }

    [Fact]
    public void ReleasingAwayFromTheButtonDoesNotClick()
    {
        ui.Press(new Vector2(150, 120));
        ui.Release(new Vector2(900, 900));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void APressOnNothingClearsTheSelection()
    {
        // Selects the button first, so that there is something to clear.
        ui.Tap(new Vector2(150, 120));
        Assert.True(button.IsSelected);
        ui.Tap(new Vector2(900, 900));
        Assert.Null(Selection.Current);
    }

    [Fact]
    public void PressAndReleaseListenersFireOnTheElementsHeldState()
    {
        var pedal = ui.AddImage("Gas", new Vector2(1500, 100), new Vector2(200, 200));
        var events = pedal.GameObject.AddComponent<PointerEvents>();
        var log = new List<string>();
        events.Pressed.AddListener(() => log.Add("press"));
        events.Released.AddListener(() => log.Add("release"));

        ui.Press(new Vector2(1600, 200));
        // Still inside the element, so the move must add neither a second press nor a release.
        ui.MoveTo(new Vector2(1610, 200));
        Assert.Equal(["press"], log);
        ui.Release(new Vector2(1610, 200));
        Assert.Equal(["press", "release"], log);
    }
}
