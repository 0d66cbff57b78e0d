/*
 * World state belongs to the flow of execution that started it. The tests check that a new world
 * resets WorldLocal values, that a run on another thread leaves this run's clock and draws alone,
 * and that code with no world gets an exception naming World.StartNew.
 */
namespace Triform.Engine.Tests.Core;

public class WorldTests
{
    private static readonly WorldLocal<int> Lives = new(3);

    [Fact]
    public void AWorldLocalValueStartsFromItsInitialValueInEveryNewWorld()
    {
        World.StartNew();
        Lives.Value = 9;
        Assert.Equal(9, Lives.Value);

        World.StartNew();

        Assert.Equal(3, Lives.Value);
    }

    [Fact]
    public async Task ARunOnAnotherThreadLeavesThisRunsTimeAndDrawsAlone()
    {
        World.StartNew(seed: 3);
        _ = GameRandom.Range(0, 1_000_000);
        // The reference: the second number of seed 3. The host below draws once before and once
        // after the other run, so it matches only if that run took none of its numbers.
        var undisturbedSecondDraw = GameRandom.Range(0, 1_000_000);

        var host = new HeadlessHost(seed: 3);
        host.Step(10);
        _ = GameRandom.Range(0, 1_000_000);
        await Task.Run(() =>
        {
            // Started from here it would see this run; it starts its own, as a parallel test does.
            new HeadlessHost(seed: 3).Step(50);
            Time.Scale = 0f;
            _ = GameRandom.Range(0, 1_000_000);
        });

        Assert.Same(host.World, World.Current);
        Assert.Equal(10, Time.FrameCount);
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(undisturbedSecondDraw, GameRandom.Range(0, 1_000_000));
    }

    [Fact]
    public async Task CodeRunWhereNoWorldWasStartedIsToldSo()
    {
        Task<InvalidOperationException> outside;
        // Task.Run would otherwise carry this execution context, and its world, into the task. The
        // flow is restored before the await, on the same thread.
        using (ExecutionContext.SuppressFlow())
        {
            outside = Task.Run(() => Assert.Throws<InvalidOperationException>(() => Time.Delta));
        }

        Assert.Contains("World.StartNew", (await outside).Message, StringComparison.Ordinal);
    }
}
