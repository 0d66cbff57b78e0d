/*
 * Checks that App.End notifies listeners a single time, even when one throws, and that
 * World.StartNew drops listeners added before it.
 */
namespace Triform.Engine.Tests.Platform;

public sealed class AppEndTests
{
    [Fact]
    public void EndingIsRaisedOnceAndAFailingListenerDoesNotStopTheOthers()
    {
        World.StartNew();
        using var log = Log.Capture();
        var calls = new List<string>();
        App.Ending += () => calls.Add("first");
        App.Ending += () => throw new InvalidOperationException("broken listener");
        App.Ending += () => calls.Add("last");

        App.End();
        // The second call must add nothing, so the list below still holds two entries.
        App.End();

        Assert.Equal(["first", "last"], calls);
        Assert.True(log.Contains("broken listener"));
    }

    [Fact]
    public void AFreshWorldForgetsTheListenersOfTheLastRun()
    {
        World.StartNew();
        var calls = 0;
        App.Ending += () => calls++;

        World.StartNew();
        App.End();

        Assert.Equal(0, calls);
    }
}
