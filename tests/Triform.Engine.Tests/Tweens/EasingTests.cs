/*
 * Checks the easing curves as plain functions, then within a looping tween. The curve tests call
 * Easing.Evaluate at the ends and at known points. The property test uses Run to advance a real
 * tween by random steps and compares the final position and loop count.
 */
using CsCheck;

namespace Triform.Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// Worked values: InOutCubic at 0.25 is 4 × 0.25³ = 0.0625, InSine at 0.5 is 1 − cos 45°, and
    /// InBounce mirrors OutBounce, 1 − 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    public void CurvesHaveTheirKnownShape(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void SteppingByAThenBEqualsSteppingByTheirSum()
    {
        // A step of up to 1.5 s can outlast the delay and all three loops, so one Advance may have
        // to cross several loop ends and still count each.
        Gen.Select(Gen.Double[0, 1.5], Gen.Double[0, 1.5], Gen.Enum<Ease>(), Gen.Enum<LoopType>()).Sample(
            (a, b, ease, loopType) =>
            {
                var (split, splitLoops) = Run(ease, loopType, a, b);
                var (whole, wholeLoops) = Run(ease, loopType, a + b);
                return Math.Abs(split - whole) < 1e-4 && splitLoops == wholeLoops;
            });
    }

    private static (float Value, int Loops) Run(Ease ease, LoopType loopType, params double[] steps)
    {
        // Each run its own world: samples run on several threads at once.
        World.StartNew();
        var transform = new GameObject().Transform;
        var loops = 0;
        var tween = transform.LocalMoveX(2f, 0.3f).SetEase(ease).SetDelay(0.1f).SetLoops(3, loopType).OnLoopComplete(() => loops++);
        foreach (var step in steps)
        {
            tween.Advance(step);
        }
        return (transform.LocalPosition.X, loops);
    }
}
