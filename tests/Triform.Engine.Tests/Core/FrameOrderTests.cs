/*
 * Pins down the order in which the engine calls a component's handlers, delayed calls, tweens and
 * routines. Recorder appends a word for each call, and its first frame starts one of each kind of
 * deferred work. The test then compares the list after the load, after a long step, after a very
 * short step and after a change of scene, clearing it in between.
 */
using System.Collections;

namespace Triform.Engine.Tests.Core;

public class FrameOrderTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        protected internal override void OnCreated() => Calls.Add("created");

        protected internal override void OnActivated() => Calls.Add("activated");

        protected internal override void OnDeactivated() => Calls.Add("deactivated");

        protected internal override void OnDestroyed() => Calls.Add("destroyed");

        protected internal override void OnFirstFrame()
        {
            Calls.Add("first");
            // A delay of zero still runs in this frame, but after the every-frame handler; the
            // 0.01 s call and tween below wait for the next frame.
            Invoke(nameof(Later), 0f);
            Invoke(nameof(Again), 0.01f);
            Tween.Float(() => 0f, _ => { }, 1f, 0.01f).OnComplete(() => Calls.Add("tween"));
            // StartRoutine runs the body up to its first yield at once, so "routine-start" comes
            // before "frame".
            StartRoutine(Waiting());
        }

        protected internal override void OnEveryFrame() => Calls.Add("frame");

        protected internal override void OnPhysicsStep() => Calls.Add("physics");

        protected internal override void OnAfterFrame() => Calls.Add("after");

        private void Later() => Calls.Add("delayed");

        private void Again() => Calls.Add("delayed-again");

        private IEnumerator Waiting()
        {
            Calls.Add("routine-start");
            yield return null;
            Calls.Add("routine-resumed");
            // This moves the rest of the routine behind OnAfterFrame, so "end-of-frame" is the
            // last entry of its frame.
            yield return WaitForEndOfFrame.Instance;
            Calls.Add("end-of-frame");
        }
    }

    [Fact]
    public void HandlersRunInTheContractOrderAcrossFrames()
    {
        var host = new HeadlessHost();
        Recorder? recorder = null;
        host.Register("A", () => recorder = new GameObject("R").AddComponent<Recorder>());
        host.Register("B", () => { });
        host.LoadScene("A");
        // LoadScene runs a whole frame after building the scene, which is why the list already
        // reaches "after".
        Assert.Equal(["created", "activated", "first", "routine-start", "frame", "delayed", "after"], recorder!.Calls);

        recorder.Calls.Clear();
        // 0.02 s is long enough for a physics step and for the 0.01 s call and tween to fall due
        // together.
        host.Step(1, 0.02f);
        Assert.Equal(["physics", "frame", "routine-resumed", "delayed-again", "tween", "after", "end-of-frame"], recorder.Calls);

        recorder.Calls.Clear();
        // Too short for a physics step, and the one-time work is finished, so the two per-frame
        // handlers are left.
        host.Step(1, 0.001f);
        Assert.Equal(["frame", "after"], recorder.Calls);

        recorder.Calls.Clear();
        host.LoadScene("B");
        Assert.Equal(["deactivated", "destroyed"], recorder.Calls);
        Assert.True(recorder.GameObject.IsDestroyed);
    }
}
