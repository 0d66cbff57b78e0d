/*
 * Tests PixelCanvas by painting shapes, single pixels and gradients, then reading the results
 * back. Shape tests compare a pixel's alpha with the share of its area that the shape covers,
 * where pixel (x, y) spans x to x + 1 and y to y + 1. The blending test goes through ToImage to
 * check the final bytes, four per pixel in the order red, green, blue, alpha.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;

namespace Triform.Game.Tests.Content;

public class CanvasTests
{
    // Expected values are the exact covered areas, found by fine supersampling.
    [Theory]
    [InlineData(8, 8, 1.0)]
    [InlineData(12, 8, 0.463)]
    [InlineData(10, 11, 0.724)]
    [InlineData(11, 11, 0.065)]
    [InlineData(3, 5, 0.0)]
    [InlineData(0, 0, 0.0)]
    public void CircleEdgePixelsAreCoveredByTheirArea(int x, int y, double area)
    {
        var canvas = new PixelCanvas(16, 16);
        canvas.Fill(new Circle(8, 8, 4.5f), Color.White);
        // The tolerance of 0.08 allows for coverage that is estimated from samples and not
        // computed exactly.
        Assert.Equal(area, canvas.GetPixel(x, y).A, 0.08);
    }

    [Theory]
    [InlineData(3, 3, 1.0)]
    [InlineData(7, 7, 1.0)]
    [InlineData(7, 8, 0.5)]
    [InlineData(13, 2, 0.5)]
    [InlineData(9, 9, 0.0)]
    [InlineData(1, 5, 0.0)]
    [InlineData(2, 5, 1.0)]
    public void PolygonEdgePixelsAreCoveredByTheirArea(int x, int y, double area)
    {
        var canvas = new PixelCanvas(16, 16);
        // The slanted edge follows x + y = 16. It cuts pixels (7, 8) and (13, 2) from corner to
        // corner, hence 0.5, and just touches the far corner of (7, 7), which stays full.
        canvas.Fill(Polygon.Of(2, 2, 14, 2, 2, 14), Color.White);
        Assert.Equal(area, canvas.GetPixel(x, y).A, 0.08);
    }

    [Fact]
    public void LargeShapesFillTheirInsideAndLeaveTheirOutside()
    {
        // Big enough that whole tiles are filled or skipped without sampling every pixel.
        var canvas = new PixelCanvas(200, 200);
        canvas.Fill(new RoundRect(20, 20, 160, 160, 30).Subtract(new Circle(100, 100, 40)), Color.Red);
        Assert.Equal(1f, canvas.GetPixel(30, 100).A);
        Assert.Equal(0f, canvas.GetPixel(100, 100).A);
        // Inside the bounding square but beyond the rounded corner: the pixel is about 40 from the
        // arc's centre at (50, 50), and the radius is 30.
        Assert.Equal(0f, canvas.GetPixel(21, 21).A);
        Assert.Equal(0f, canvas.GetPixel(195, 100).A);
    }

    [Fact]
    public void TranslucentPaintBlendsOverWhatIsThere()
    {
        var canvas = new PixelCanvas(4, 4);
        canvas.Blend(0, 0, Color.Blue, 1);
        canvas.Blend(0, 0, Color.Red.WithAlpha(0.5f), 1);
        canvas.Blend(1, 0, Color.Red.WithAlpha(0.5f), 1);
        canvas.Blend(2, 0, Color.Red, 0.25f);
        var image = canvas.ToImage();

        // Half red over opaque blue gives 127.5 in both channels, rounded up to 128, and the
        // result stays opaque.
        Assert.Equal(new byte[] { 128, 0, 128, 255 }, image.Rgba[0..4]);
        // Over nothing, the colour stays whole and only the alpha is partial.
        Assert.Equal(new byte[] { 255, 0, 0, 128 }, image.Rgba[4..8]);
        Assert.Equal(new byte[] { 255, 0, 0, 64 }, image.Rgba[8..12]);
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, image.Rgba[12..16]);
    }

    [Fact]
    public void GradientsRunFromFirstToLastColour()
    {
        var canvas = new PixelCanvas(100, 10);
        canvas.Flood(new LinearGradient(Vector2.Zero, new Vector2(100, 0), Color.Black, Color.White));
        // The first pixel lies within the first hundredth of the gradient, so it is nearly black
        // but need not be exactly zero.
        Assert.True(canvas.GetPixel(0, 5).R < 0.02f);
        Assert.Equal(0.5f, canvas.GetPixel(50, 5).R, 0.02f);
        Assert.True(canvas.GetPixel(99, 5).R > 0.98f);

        var radial = new RadialGradient(50, 5, 50, Color.White, Color.Black);
        Assert.Equal(Color.White, radial.At(new Vector2(50, 5)));
        // A distance of 50 equals the radius, where the last colour must be reached in full.
        Assert.Equal(Color.Black, radial.At(new Vector2(100, 5)));
    }
}
