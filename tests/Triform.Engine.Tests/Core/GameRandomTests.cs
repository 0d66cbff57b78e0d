/*
 * Checks the bounds of GameRandom's draws and that a seed repeats them. The generator's state
 * belongs to the current world, so each test begins with World.StartNew and a fixed seed, which
 * also makes the statistical checks give the same result on every run.
 */
namespace Triform.Engine.Tests.Core;

public class GameRandomTests
{
    [Fact]
    public void WholeNumberDrawsCoverTheRangeButNeverTheUpperBound()
    {
        World.StartNew(seed: 7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var value = GameRandom.Range(-2, 3);
            Assert.InRange(value, -2, 2);
            seen.Add(value);
        }

        Assert.Equal([-2, -1, 0, 1, 2], seen.Order());
        // An empty range gives back its lower bound instead of failing. The next line draws at the
        // very top of int, where the one possible value is int.MaxValue - 1.
        Assert.Equal(5, GameRandom.Range(5, 5));
        Assert.Equal(int.MaxValue - 1, GameRandom.Range(int.MaxValue - 1, int.MaxValue));
    }

    [Fact]
    public void FractionalDrawsStayInsideBothEndsAndSpanTheRange()
    {
        World.StartNew(seed: 7);
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < 5000; i++)
        {
            var value = GameRandom.Range(0.6f, 1f);
            Assert.InRange(value, 0.6f, 1f);
            (lowest, highest) = (Math.Min(lowest, value), Math.Max(highest, value));
            Assert.InRange(GameRandom.Value, 0f, 1f);
        }

        // Each tolerance of 0.001 is 1/400 of the 0.4 wide range, so about 12 of 5000 even draws
        // should land near each end.
        Assert.InRange(lowest, 0.6f, 0.601f);
        Assert.InRange(highest, 0.999f, 1f);
        Assert.Equal(2f, GameRandom.Range(2f, 2f));
    }

    [Fact]
    public void AWorldStartedWithTheSameSeedReplaysTheSameDraws()
    {
        static int[] Draws(int seed)
        {
            World.StartNew(seed);
            return [.. Enumerable.Range(0, 8).Select(_ => GameRandom.Range(0, 1000))];
        }

        // Restarting with 42 must reset the sequence completely, since both calls run in the same
        // process.
        Assert.Equal(Draws(42), Draws(42));
        Assert.NotEqual(Draws(42), Draws(43));
    }
}
