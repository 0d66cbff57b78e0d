/*
 * Checks delayed calls, repeating calls and routines: their order, cancellation, tie to the
 * object's life and dependence on game time. Caller provides the methods to schedule and a log of
 * what ran. The tests schedule by method name or start a routine, then step the host with chosen
 * frame lengths, so the log depends on those lengths alone.
 */
using System.Collections;

namespace Triform.Engine.Tests.Core;

public class SchedulingTests
{
    private sealed class Caller : Component
    {
        /// <summary>
        /// Settable so that two callers can share a list, which shows the order between objects.
        /// </summary>
        public List<string> Log { get; set; } = [];

        public void A() => Log.Add($"{GameObject.Name}.A");

        public void B() => Log.Add($"{GameObject.Name}.B");

        public void Chain()
        {
            Log.Add($"{GameObject.Name}.Chain@{Time.FrameCount}");
            // Schedules itself again from inside the call being run. If zero-delay calls made
            // meanwhile ran in the same frame, that frame would not end.
            Invoke(nameof(Chain), 0f);
        }

        public IEnumerator Ticking()
        {
            while (true)
            {
                Log.Add("tick");
                yield return null;
            }
        }

        public IEnumerator Sleeping(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            Log.Add("woke");
        }
    }

    [Fact]
    public void CallsDueTogetherRunByDueTimeThenInSchedulingOrder()
    {
        var host = new HeadlessHost();
        var x = new GameObject("X").AddComponent<Caller>();
        var y = new GameObject("Y").AddComponent<Caller>();
        y.Log = x.Log;
        host.Step(1, 0.05f);
        y.Invoke(nameof(Caller.B), 0.15f);
        x.Invoke(nameof(Caller.B), 0.15f);
        x.Invoke(nameof(Caller.A), 0.1f);
        y.Invoke(nameof(Caller.A), 0.15f);

        // One 0.25 s frame makes all four calls due. X.A was scheduled third but is due at 0.1 and
        // goes first; the three due at 0.15 keep their scheduling order, whichever object they
        // belong to.
        host.Step(1, 0.25f);

        Assert.Equal(["X.A", "Y.B", "X.B", "Y.A"], x.Log);
    }

    [Fact]
    public void ACallThatSchedulesItselfForNowRunsOncePerFrame()
    {
        var host = new HeadlessHost();
        var caller = new GameObject("X").AddComponent<Caller>();
        caller.Invoke(nameof(Caller.Chain), 0f);

        host.Step(3);

        Assert.Equal(["X.Chain@1", "X.Chain@2", "X.Chain@3"], caller.Log);
    }

    [Fact]
    public void CancelByNameLeavesTheOtherCalls()
    {
        var host = new HeadlessHost();
        var caller = new GameObject("X").AddComponent<Caller>();
        caller.Invoke(nameof(Caller.A), 0.1f);
        caller.InvokeRepeating(nameof(Caller.A), 0.1f, 0.1f);
        caller.Invoke(nameof(Caller.B), 0.1f);

        // Cancels both the single and the repeating A in one go, leaving B, which is due at the
        // same time.
        caller.CancelInvoke(nameof(Caller.A));
        host.AdvanceSeconds(0.5f);

        Assert.False(caller.IsInvoking(nameof(Caller.A)));
        Assert.Equal(["X.B"], caller.Log);
    }

    [Fact]
    public void DelayedCallsRunOnAnInactiveObjectButNeverAfterDestruction()
    {
        var host = new HeadlessHost();
        var hidden = new GameObject("H").AddComponent<Caller>();
        var doomed = new GameObject("D").AddComponent<Caller>();
        hidden.Invoke(nameof(Caller.A), 0.1f);
        hidden.Enabled = false;
        // Neither disabling the component nor hiding its object cancels a delayed call.
        hidden.GameObject.SetActive(false);
        doomed.Invoke(nameof(Caller.A), 0.1f);
        doomed.InvokeRepeating(nameof(Caller.B), 0.05f, 0.05f);
        // Lets the repeating B run once at 0.05 s, which shows the doomed object's calls were
        // working before it was destroyed. Its A, due at 0.1 s, is still pending then.
        host.Step(1, 0.05f);

        GameObject.Destroy(doomed.GameObject);
        host.AdvanceSeconds(0.5f);

        Assert.Equal(["H.A"], hidden.Log);
        Assert.Equal(["D.B"], doomed.Log);
    }

    [Fact]
    public void TimeScaleZeroFreezesGameTimeButNotRealTime()
    {
        var host = new HeadlessHost();
        var caller = new GameObject("X").AddComponent<Caller>();
        var fade = new GameObject("Fade").Transform;
        caller.Invoke(nameof(Caller.A), 0.1f);
        caller.StartRoutine(caller.Sleeping(0.1f));
        fade.LocalMoveX(1f, 0.1f);
        // Set after everything is scheduled: the call, the sleep and the tween were started at
        // normal speed and must still stand still.
        Time.Scale = 0f;

        host.AdvanceSeconds(1f);

        Assert.Empty(caller.Log);
        Assert.Equal(0f, fade.LocalPosition.X);
        Assert.Equal(0, Time.SinceStart);
        Assert.Equal(1, Time.UnscaledSinceStart, 3);

        Time.Scale = 0.5f;
        // 0.2 s of real time at half speed is 0.1 s of game time, exactly what all three wait for.
        // Routines resume before delayed calls, so "woke" comes first although it was started
        // second.
        host.Step(1, 0.2f);
        Assert.Equal(["woke", "X.A"], caller.Log);
        Assert.Equal(1f, fade.LocalPosition.X);
    }

    [Fact]
    public void ARepeatingCallKeepsItsRhythmAfterAHitch()
    {
        var host = new HeadlessHost();
        var caller = new GameObject("X").AddComponent<Caller>();
        caller.InvokeRepeating(nameof(Caller.A), 0f, 0.05f);

        // Each 0.25 s frame spans five beats of 0.05 s but makes a single call, so four frames
        // give 4 calls and not 20.
        host.Step(4, 0.25f);
        Assert.Equal(4, caller.Log.Count);

        // After the slow second, 20 beats in the next one, not a burst that catches up on the missed ones.
        caller.Log.Clear();
        // Six frames of 1/60 s are 0.1 s, or two beats. The 54 that follow complete the second,
        // and as the log is not cleared in between, the total is about 20.
        host.Step(6, 1f / 60f);
        Assert.Equal(2, caller.Log.Count);
        host.Step(54, 1f / 60f);
        Assert.InRange(caller.Log.Count, 19, 21);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RoutinesEndWhenTheirObjectIsHiddenAndStayEnded(bool componentDisabledFirst)
    {
        var host = new HeadlessHost();
        var caller = new GameObject("X").AddComponent<Caller>();
        var routine = caller.StartRoutine(caller.Ticking());
        host.Step(1);
        // A disabled component's routine runs on until its object is hidden.
        caller.Enabled = !componentDisabledFirst;
        host.Step(1);

        caller.GameObject.SetActive(false);
        caller.GameObject.SetActive(true);
        host.Step(2);

        Assert.True(routine.IsFinished);
        // One tick comes from StartRoutine itself and one from each of the two steps before
        // hiding. Showing the object again does not restart the routine, so the last two steps add
        // none.
        Assert.Equal(["tick", "tick", "tick"], caller.Log);
    }

    [Fact]
    public void RoutinesEndWhenTheirObjectIsDestroyed()
    {
        var host = new HeadlessHost();
        var caller = new GameObject("X").AddComponent<Caller>();
        var routine = caller.StartRoutine(caller.Sleeping(0.5f));

        // Destroyed while the routine still sleeps, so the routine has to be marked finished
        // without its body running on to "woke".
        GameObject.Destroy(caller.GameObject);
        host.AdvanceSeconds(1f);

        Assert.True(routine.IsFinished);
        Assert.Empty(caller.Log);
    }
}
