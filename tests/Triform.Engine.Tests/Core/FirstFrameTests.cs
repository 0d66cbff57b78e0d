/*
 * Checks when a component gets its first-frame call relative to its creation or activation.
 * Counter notes each call with the frame number, and Spawner creates a Counter from inside a
 * running frame. Frame numbers start at 1 with the host's first Step.
 */
namespace Triform.Engine.Tests.Core;

public class FirstFrameTests
{
    private sealed class Counter : Component
    {
        public List<(string Call, long Frame)> Calls { get; } = [];

        protected internal override void OnFirstFrame() => Calls.Add(("first", Time.FrameCount));

        protected internal override void OnEveryFrame() => Calls.Add(("frame", Time.FrameCount));
    }

    private sealed class Spawner : Component
    {
        public Counter? Spawned { get; private set; }

        /// <summary>
        /// The ??= makes this spawn once, in the first frame, and keeps that Counter afterwards.
        /// </summary>
        protected internal override void OnEveryFrame() => Spawned ??= new GameObject("Spawned").AddComponent<Counter>();
    }

    [Fact]
    public void AComponentMadeDuringAFrameRunsItsFirstFrameOnceInTheNextBeforeItsUpdates()
    {
        var host = new HeadlessHost();
        var spawner = new GameObject("Spawner").AddComponent<Spawner>();
        host.Step(3);

        // Created during frame 1, the Counter gets nothing in that frame, both calls in frame 2
        // and the update alone in frame 3.
        Assert.Equal([("first", 2L), ("frame", 2L), ("frame", 3L)], spawner.Spawned!.Calls);
    }

    [Fact]
    public void AComponentMadeInactiveRunsItsFirstFrameInTheFrameAfterItIsShown()
    {
        var host = new HeadlessHost();
        var holder = new GameObject("Holder");
        holder.SetActive(false);
        var counter = holder.AddComponent<Counter>();
        host.Step(2);
        Assert.Empty(counter.Calls);

        holder.SetActive(true);
        host.Step(1);
        // Hiding and showing again must not bring a second first-frame call, so frame 4 records an
        // update alone.
        holder.SetActive(false);
        holder.SetActive(true);
        host.Step(1);

        Assert.Equal([("first", 3L), ("frame", 3L), ("frame", 4L)], counter.Calls);
    }
}
