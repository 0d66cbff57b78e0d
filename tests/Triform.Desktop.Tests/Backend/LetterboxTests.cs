/*
 * Checks how Letterbox fits a 1920x1080 virtual screen into a window and converts points between
 * the two.
 */
using System.Numerics;
using Triform.Engine.Raylib;

namespace Triform.Desktop.Tests.Backend;

public class LetterboxTests
{
    private static readonly Vector2 virtualSize = new(1920, 1080);

    /// <summary>
    /// The smaller of the two side ratios wins. For 1000x1000 that is 1000 / 1920 = 0.5208, the
    /// picture is 562.5 high, and half the remaining 437.5 is 218.75, expected as the whole pixel
    /// 218.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.6667f, 0, 0)]
    [InlineData(1920, 1080, 1f, 0, 0)]
    [InlineData(1000, 1000, 0.5208f, 0, 218)]
    [InlineData(2560, 1080, 1f, 320, 0)]
    public void TheVirtualScreenFitsCentredWithBarsOnTheOddSides(int width, int height, float scale, float x, float y)
    {
        var box = Letterbox.Fit(new Vector2(width, height), virtualSize);
        Assert.Equal(scale, box.Scale, 3);
        Assert.Equal(new Vector2(x, y), box.Offset);
        var (_, _, w, h) = box.WindowRect;
        Assert.True(w <= width && h <= height);
    }

    [Fact]
    public void WindowAndVirtualPointsMapBothWays()
    {
        var box = Letterbox.Fit(new Vector2(1000, 1000), virtualSize);
        var corner = box.ToVirtual(box.Offset);
        Assert.Equal(Vector2.Zero, corner);
        var point = new Vector2(1500, 300);
        // Scaling there and back in floats may not return the exact point, hence the tolerance.
        Assert.True(Vector2.Distance(point, box.ToVirtual(box.ToWindow(point))) < 1e-3f);
        // A click in the bar above the picture lands above the virtual screen.
        Assert.True(box.ToVirtual(new Vector2(500, 10)).Y < 0);
    }

    [Fact]
    public void AMinimisedWindowDoesNotDivideByZero()
    {
        // An empty window would give a scale of 0, by which ToVirtual could not divide; 1 is
        // expected instead.
        var box = Letterbox.Fit(Vector2.Zero, virtualSize);
        Assert.Equal(1f, box.Scale);
    }
}
