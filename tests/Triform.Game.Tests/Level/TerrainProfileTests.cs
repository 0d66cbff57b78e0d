/*
 * Checks that a terrain profile built from control points meets each of them, samples strictly
 * left to right, and refuses a list it cannot order.
 */
using System.Numerics;
using Triform.Game.Level;

namespace Triform.Game.Tests.Level;

public class TerrainProfileTests
{
    private static readonly Vector2[] Hill = [new(-10f, -10f), new(0f, -10f), new(8f, -6f), new(16f, -10f), new(30f, -10f)];

    [Fact]
    public void TheGroundPassesThroughEveryControlPointAndRunsLeftToRight()
    {
        var profile = new TerrainProfile(Hill);

        foreach (var point in Hill)
        {
            Assert.Equal(point.Y, profile.HeightAt(point.X), 0.001f);
        }
        Assert.All(profile.Samples.Zip(profile.Samples.Skip(1)), pair => Assert.True(pair.Second.X > pair.First.X));
        Assert.Equal(-6f, profile.MaxHeight(0f, 16f), 0.05f);
        // X -50 lies left of the first point at -10, so that point's height holds on outward.
        Assert.Equal(-10f, profile.HeightAt(-50f));
    }

    [Theory]
    [InlineData(new[] { 0f, 0f })]
    [InlineData(new[] { 0f, 0f, 5f, 1f, 5f, 2f })]
    [InlineData(new[] { 0f, 0f, 5f, 1f, 3f, 2f })]
    public void TooFewPointsOrPointsOutOfOrderAreRefused(float[] xy)
    {
        // Flat numbers pair up as x, y: 0, 0, 5, 1, 5, 2 becomes (0,0), (5,1), (5,2), refused for
        // its repeated X.
        var points = Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[(2 * i) + 1])).ToArray();

        Assert.Throws<ArgumentException>(() => new TerrainProfile(points));
    }
}
