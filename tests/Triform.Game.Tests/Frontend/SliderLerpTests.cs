/*
 * Checks that SliderLerp sets its bar's width to the sprite's width times the value, held between
 * 0 and 1.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Frontend;

namespace Triform.Game.Tests.Frontend;

public class SliderLerpTests
{
    [Theory]
    [InlineData(0.5f, 100f)]
    [InlineData(1.5f, 200f)]
    [InlineData(-0.2f, 0f)]
    public void FillWidthFollowsTheClampedValueOfTheSpritesWidth(float value, float expectedWidth)
    {
        var host = new HeadlessHost();
        var bar = new GameObject("Fill");
        var rect = bar.AddComponent<RectTransform>();
        // The start size matches no expected result; of the 200 by 24 sprite, 0.5 gives 100 and
        // 1.5 stays at 200.
        rect.SizeDelta = new Vector2(50f, 10f);
        bar.AddComponent(new Image { Sprite = new Sprite("fill", 200, 24, new Vector2(0f, 0.5f)) });
        var slider = bar.AddComponent(new SliderLerp { sliderValue = value });

        host.Step(2);

        Assert.Equal(new Vector2(expectedWidth, 24f), rect.SizeDelta);
        slider.sliderValue = 0.25f;
        host.Step();
        Assert.Equal(50f, rect.SizeDelta.X);
    }
}
