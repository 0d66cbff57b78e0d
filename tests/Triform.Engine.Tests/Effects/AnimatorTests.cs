/*
 * Steps one Animator through a headless host while its states record their pose calls in a list.
 * The test checks that bool parameters choose the state, and that Speed scales the state's clock,
 * down to a standstill at 0.
 */
namespace Triform.Engine.Tests.Effects;

public class AnimatorTests
{
    [Fact]
    public void BoolParametersPickTheStateAndSpeedDrivesItsClock()
    {
        var host = new HeadlessHost();
        var poses = new List<(string, float)>();
        var animator = new GameObject("wheel").AddComponent(new Animator
        {
            States =
            [
                new AnimatorState("Idle", Animate: (_, t) => poses.Add(("Idle", t))),
                new AnimatorState("Drive", WhenTrue: "Move", Animate: (_, t) => poses.Add(("Drive", t))),
            ],
        });
        host.Step(1, 0.1f);
        Assert.Equal("Idle", animator.CurrentState);
        Assert.False(animator.GetBool("Move"));

        animator.SetBool("Move", true);
        // No step has run since SetBool: the call itself switches the state and starts its clock
        // at 0.
        Assert.Equal("Drive", animator.CurrentState);
        Assert.Equal(0f, animator.StateTime);
        animator.Speed = 2f;
        host.Step(2, 0.1f);
        // Two steps of 0.1 s at speed 2 give 2 × 0.1 × 2 = 0.4.
        Assert.Equal(0.4f, animator.StateTime, 4);
        Assert.Equal(("Drive", 0.4f), (poses[^1].Item1, MathF.Round(poses[^1].Item2, 4)));

        animator.Speed = 0f;
        host.Step(2, 0.1f);
        Assert.Equal(0.4f, animator.StateTime, 4);

        animator.Enabled = false;
        animator.Speed = 1f;
        var posed = poses.Count;
        host.Step(2, 0.1f);
        Assert.Equal(posed, poses.Count);

        animator.SetBool("Move", false);
        // The animator is still disabled here: that stops posing, not the choice of state.
        Assert.Equal("Idle", animator.CurrentState);
    }
}
