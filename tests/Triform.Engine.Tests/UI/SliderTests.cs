/*
 * Tests how a Slider turns pointer positions into values, on a 400 wide track starting at x 100
 * with a range of 0 to 10. The value is (x - 100) / 400 * 10, held within the range, and the
 * fill's right anchor follows the same fraction.
 */
using System.Numerics;

namespace Triform.Engine.Tests.UI;

public class SliderTests
{
    private readonly UiFixture ui = new();
    private readonly Slider slider;
    private readonly RectTransform fill;

    public SliderTests()
    {
        var track = ui.AddImage("Track", new Vector2(100, 100), new Vector2(400, 40));
        fill = UiFixture.Place(new GameObject("Fill"), track.Transform, Vector2.Zero, Vector2.Zero);
        slider = track.GameObject.AddComponent(new Slider { MinValue = 0f, MaxValue = 10f, FillRect = fill });
        ui.Host.Step();
    }

    [Fact]
    public void APressAndADragSetTheValueFromWhereThePointerIsClampedToTheEnds()
    {
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;
        ui.Press(new Vector2(200, 120));
        Assert.Equal(2.5f, slider.Value, 4);
        Assert.Equal(0.25f, fill.AnchorMax.X, 4);

        ui.MoveTo(new Vector2(400, 120));
        Assert.Equal(7.5f, slider.Value, 4);
        ui.MoveTo(new Vector2(900, 500));
        Assert.Equal(10f, slider.Value);
        ui.Release(new Vector2(900, 500));
        // MoveTo holds the button down, so after the release this starts a new press: 50 / 400 *
        // 10 = 1.25.
        ui.MoveTo(new Vector2(150, 120));
        ui.Release(new Vector2(150, 120));
        // Four entries for four new values: a release at an unchanged position must not raise the
        // event.
        Assert.Equal([2.5f, 7.5f, 10f, 1.25f], changes);
    }

    [Fact]
    public void ASliderThatIsNotInteractableIgnoresThePointer()
    {
        // Left interactable, the press at 300 would set 5.
        slider.Interactable = false;
        ui.Press(new Vector2(300, 120));
        ui.Release(new Vector2(300, 120));
        Assert.Equal(0f, slider.Value);
    }
}
