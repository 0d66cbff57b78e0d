/*
 * Checks the life of single tweens: delay, start, loops, completion, killing, and what they write
 * to their targets. Tests make a headless host first, create tweens on fresh objects, then step
 * 0.05 s frames and read the targets. Colour tests use Tint as a target. Frame counts matter
 * throughout, since many checks fall exactly on the frame where a tween starts or ends.
 */
using System.Numerics;

namespace Triform.Engine.Tests.Tweens;

public class TweenTests
{
    private const float Step = 0.05f;

    [Theory]
    [InlineData(3, LoopType.Yoyo, 1f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Restart, 1f)]
    [InlineData(3, LoopType.Incremental, 3f)]
    public void LoopsEndWhereTheirTypeSays(int loops, LoopType loopType, float expected)
    {
        var host = new HeadlessHost();
        var transform = new GameObject().Transform;
        var (loopEnds, completions) = (0, 0);
        transform.LocalMoveX(1f, 0.5f).SetLoops(loops, loopType).OnLoopComplete(() => loopEnds++).OnComplete(() => completions++);

        // A loop of 0.5 s is 10 frames. This stops one frame short of the end, at 29 of 30 for
        // three loops, to show that completion does not come early.
        host.Step((loops * 10) - 1, Step);
        Assert.Equal(0, completions);
        host.Step(1, Step);

        Assert.Equal(expected, transform.LocalPosition.X, 4);
        Assert.Equal((loops, 1), (loopEnds, completions));
        // More frames after the end must neither move the target nor loop again.
        host.Step(10, Step);
        Assert.Equal(expected, transform.LocalPosition.X, 4);
    }

    [Fact]
    public void IncrementalQuarterTurnsAddUpOnTheRawRotation()
    {
        var host = new HeadlessHost();
        var wheel = new GameObject().Transform;
        var done = false;
        // Each quarter turn takes 2 frames, so 10 frames make 5 turns: 5 × −90 = −450. The angle
        // is not wrapped into one circle.
        wheel.LocalRotateTo(-90f, 0.1f).SetLoops(10, LoopType.Incremental).OnComplete(() => done = true);

        host.Step(10, Step);
        Assert.Equal(-450f, wheel.LocalRotation, 3);
        host.Step(10, Step);

        Assert.True(done);
        Assert.Equal(-900f, wheel.LocalRotation, 3);
    }

    [Fact]
    public void StartValuesAreReadWhenTheDelayEnds()
    {
        var host = new HeadlessHost();
        var transform = new GameObject().Transform;
        var starts = 0;
        var tween = transform.LocalMoveX(10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => starts++);

        host.Step(5, Step);
        // Moved in the middle of the delay, so a start value read at creation would be 0 and not
        // 4.
        transform.LocalPosition = new Vector3(4f, 0, 0);
        // Nine frames in all, one short of the 0.5 s delay.
        host.Step(4, Step);
        Assert.False(tween.HasStarted);
        Assert.Equal(0, starts);

        host.Step(11, Step);
        Assert.Equal(1, starts);
        // 20 frames are 1 s, of which half is delay. The tween is halfway from 4 to 10, which is
        // 7; from 0 it would have been 5.
        Assert.Equal(7f, transform.LocalPosition.X, 3);
    }

    [Fact]
    public void EndValuesAreFixedWhenTheTweenIsMade()
    {
        var host = new HeadlessHost();
        var goal = new GameObject("Goal").Transform;
        goal.Position = new Vector3(5, 5, 0);
        var mover = new GameObject().Transform;
        mover.MoveTo(goal.Position, 0.5f).SetDelay(0.5f);

        // The tween was given a position value and not the goal object, so moving the goal must
        // not change where the mover ends.
        goal.Position = new Vector3(-5, 0, 0);
        host.Step(20, Step);

        Assert.Equal(new Vector3(5, 5, 0), mover.Position);
    }

    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void KillLeavesTheValueOrJumpsToTheEnd(bool complete, float expected, int completions)
    {
        var host = new HeadlessHost();
        var tint = new GameObject().AddComponent<Tint>();
        tint.Color = Color.White.WithAlpha(0f);
        var completed = 0;
        var fade = tint.FadeTo(1f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);

        host.Step(10, Step);
        // Killed halfway through the fade. Plain killing leaves alpha at 0.5 without a completion
        // call; completing sets it to 1 and calls OnComplete once.
        fade.Kill(complete);
        host.Step(10, Step);

        Assert.Equal(expected, tint.Color.A, 4);
        Assert.Equal(completions, completed);
        Assert.False(fade.IsAlive);
        Assert.Equal(0, host.World.Tweens.Count);
    }

    [Fact]
    public void KillAllStopsEveryTweenOfATargetAndOnlyThose()
    {
        var host = new HeadlessHost();
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        a.LocalMoveX(1f, 1f);
        a.ScaleTo(2f, 1f);
        b.LocalMoveX(1f, 1f);

        // KillAll returns how many tweens it stopped. No frame has run yet, so the target keeps
        // its untouched position and scale.
        Assert.Equal(2, Tween.KillAll(a));
        host.Step(20, Step);

        Assert.Equal((0f, Vector3.One), (a.LocalPosition.X, a.LocalScale));
        Assert.Equal(1f, b.LocalPosition.X, 4);
    }

    [Fact]
    public void KillAllWithCompletionSparesTweensItsCallbacksMake()
    {
        var host = new HeadlessHost();
        var panel = new GameObject("Panel").Transform;
        // The callback runs inside KillAll and makes a new tween on the very object being cleared.
        // That tween must survive, is not in the returned count, and reaches 2 after its 10
        // frames.
        panel.ScaleTo(0f, 1f).OnComplete(() => panel.LocalMoveX(2f, 0.5f));

        Assert.Equal(1, Tween.KillAll(panel.GameObject, complete: true));
        host.Step(10, Step);

        Assert.Equal((Vector3.Zero, 2f), (panel.LocalScale, panel.LocalPosition.X));
    }

    [Fact]
    public void TweensDieWithTheirTargetsObject()
    {
        var host = new HeadlessHost();
        var spinner = new GameObject("Spinner");
        // Tint sits on a child, so its fade must die through the destroyed parent.
        var tint = new GameObject("Tint", spinner.Transform).AddComponent<Tint>();
        var completions = 0;
        spinner.Transform.LocalRotateBy(-90f, 0.1f).SetLoops(-1, LoopType.Incremental).OnLoopComplete(() => completions++);
        tint.FadeTo(0f, 1f).OnComplete(() => completions++);
        // A Float tween works through delegates and has no target object of its own; LinkTo ties
        // its life to the spinner.
        Tween.Float(() => 0f, _ => completions++, 1f, 1f).LinkTo(spinner);
        host.Step(3, Step);

        GameObject.Destroy(spinner);
        // Taken after Destroy, so a later change could only come from a tween still running. The
        // 30 frames are 1.5 s, longer than any single pass above.
        var before = (spinner.Transform.LocalRotation, completions);
        host.Step(30, Step);

        Assert.Equal(0, host.World.Tweens.Count);
        Assert.Equal(before, (spinner.Transform.LocalRotation, completions));
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledTweensButNotUnscaledOnes()
    {
        var host = new HeadlessHost();
        var frozen = new GameObject().Transform;
        var free = new GameObject().Transform;
        frozen.LocalMoveX(1f, 1f);
        free.LocalMoveX(1f, 1f).UseUnscaledTime();

        Time.Scale = 0f;
        host.Step(30, Step);
        Assert.Equal(0f, frozen.LocalPosition.X);
        Assert.Equal(1f, free.LocalPosition.X, 4);

        Time.Scale = 1f;
        // The full 1 s is still needed here, because the frozen tween made no progress during the
        // 1.5 s at scale zero.
        host.Step(20, Step);
        Assert.Equal(1f, frozen.LocalPosition.X, 4);
    }

    [Fact]
    public void ATweenMadeDuringAFrameStartsCountingInTheNextOneOnOutQuadByDefault()
    {
        var host = new HeadlessHost();
        var linear = new GameObject().Transform;
        var eased = new GameObject().Transform;
        host.Step(1, Step);
        linear.LocalMoveX(1f, 0.1f).SetEase(Ease.Linear);
        eased.LocalMoveX(1f, 0.1f);

        host.Step(1, Step);
        // Both tweens get one whole frame, half of their 0.1 s. Linear gives 0.5, and the default
        // OutQuad gives 1 − 0.5² = 0.75.
        Assert.Equal((0.5f, 0.75f), (linear.LocalPosition.X, eased.LocalPosition.X));
    }

    [Fact]
    public void OneAxisAndScaleTweensLeaveTheOtherAxesLive()
    {
        var host = new HeadlessHost();
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        var child = new GameObject("Child", parent).Transform;
        // MoveX works in world space and LocalMoveY in the parent's, and both run at once. A tween
        // writing back a whole stored position would undo the other's axis.
        child.MoveX(-288f, 0.5f);
        child.LocalMoveY(3f, 0.5f);
        child.ScaleY(2f, 0.5f);

        host.Step(10, Step);

        Assert.Equal(new Vector3(-288, 3, 0), child.Position);
        Assert.Equal(new Vector3(1, 2, 1), child.LocalScale);
    }

    [Fact]
    public void ShakesStayWithinTheirStrengthAndEndWhereTheyStarted()
    {
        var host = new HeadlessHost();
        var camera = new GameObject("Camera").Transform;
        camera.LocalPosition = new Vector3(1, 2, -10);
        camera.LocalRotation = 5f;
        camera.ShakePosition(0.5f, 0.1f, 20, 90f).SetEase(Ease.Linear);
        camera.ShakeRotation(0.5f, 3f, 20, 90f).SetEase(Ease.Linear);
        var (moved, widest, turned) = (false, 0f, 0f);

        // Follows the largest offset over the first 9 of 10 frames; the tenth ends the shake.
        for (var i = 0; i < 9; i++)
        {
            host.Step(1, Step);
            var offset = camera.LocalPosition - new Vector3(1, 2, -10);
            moved |= offset != Vector3.Zero;
            widest = Math.Max(widest, offset.Length());
            turned = Math.Max(turned, Math.Abs(camera.LocalRotation - 5f));
        }
        host.Step(1, Step);

        Assert.True(moved);
        // The small margin allows for float rounding in the length. The turn below has a lower
        // bound as well, which proves that the rotation did shake.
        Assert.InRange(widest, 0f, 0.1f + 1e-5f);
        Assert.InRange(turned, 1e-3f, 3f);
        // Compared without a tolerance: the shake must restore the start exactly, or repeated
        // shakes would make the camera drift.
        Assert.Equal(new Vector3(1, 2, -10), camera.LocalPosition);
        Assert.Equal(5f, camera.LocalRotation);
    }

    [Fact]
    public void ColourTweensRunAboveOneAndFadesKeepTheHue()
    {
        var host = new HeadlessHost();
        var light = new GameObject().AddComponent<Tint>();
        var panel = new GameObject().AddComponent<Tint>();
        light.Color = new Color(0, 0, 0, 0);
        panel.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        // Channels may go far above 1 and must not be clamped. The fade beside it may change alpha
        // only.
        light.ColorTo(new Color(255, 255, 255, 0.5f), 0.1f);
        panel.FadeTo(0f, 0.1f);

        host.Step(2, Step);

        Assert.Equal(new Color(255, 255, 255, 0.5f), light.Color);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), panel.Color);
    }
}
