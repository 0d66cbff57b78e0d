/*
 * Checks how a sequence places tweens, pauses and callbacks on one timeline and plays that
 * timeline in loops. Most tests build a sequence, step a headless host by 0.05 s frames, and
 * compare the values seen or the callbacks logged. The last one needs no frames, as it checks what
 * is refused while a sequence is built.
 */
namespace Triform.Engine.Tests.Tweens;

public class SequenceTests
{
    private const float Step = 0.05f;

    [Fact]
    public void APauseThenATurnPlaysForwardsAndBackInYoyoLoops()
    {
        var host = new HeadlessHost();
        var hammer = new GameObject("Hammer").Transform;
        // A start other than zero shows that the turn is relative: 23 goes to 53, not to 30.
        hammer.LocalRotation = 23f;
        var (steps, ends) = (0, 0);
        Tween.Sequence()
            .AppendInterval(0.1f)
            .Append(hammer.LocalRotateBy(30f, 0.1f).SetEase(Ease.Linear))
            .SetLoops(4, LoopType.Yoyo)
            .OnLoopComplete(() => steps++)
            .OnComplete(() => ends++);

        // Forward: pause then turn; backward: turn back then pause.
        float[] expected = [23, 23, 38, 53, 38, 23, 23, 23, 23, 23, 38, 53, 38, 23, 23, 23];
        var seen = new float[expected.Length];
        for (var i = 0; i < expected.Length; i++)
        {
            host.Step(1, Step);
            // Rounding removes float noise, so the arrays can be compared exactly.
            seen[i] = MathF.Round(hammer.LocalRotation, 3);
        }

        Assert.Equal(expected, seen);
        Assert.Equal((4, 1), (steps, ends));
    }

    /// <summary>
    /// Each move takes 4 frames of 0.25. Going back, the second tween must hand over to the first
    /// at 1; after a restart the first must begin at 0 again. The last loop has no successor, so
    /// Restart ends on 2.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, new[] { 0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 2f, 1.75f, 1.5f, 1.25f, 1f, 0.75f, 0.5f, 0.25f, 0f })]
    [InlineData(LoopType.Restart, new[] { 0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 0f, 0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 2f })]
    public void TweensOfOnePropertyHandOverInBothDirections(LoopType loopType, float[] expected)
    {
        var host = new HeadlessHost();
        var slider = new GameObject("Slider").Transform;
        Tween.Sequence()
            .Append(slider.LocalMoveX(1f, 0.2f).SetEase(Ease.Linear))
            .Append(slider.LocalMoveX(2f, 0.2f).SetEase(Ease.Linear))
            .SetLoops(2, loopType);

        // A restart shows the next loop's start on the frame that ends a loop.
        var seen = new float[expected.Length];
        for (var i = 0; i < expected.Length; i++)
        {
            host.Step(1, Step);
            seen[i] = MathF.Round(slider.LocalPosition.X, 3);
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void JoinedAndInsertedTweensAndCallbacksKeepTheirPlaceOnTheTimeline()
    {
        var host = new HeadlessHost();
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        var log = new List<string>();
        // Within one loop: both moves run from 0 to 0.2 s, the callback fires at 0.2 s, and the
        // inserted move runs from 0.3 to 0.4 s. Two loops make the 0.8 s checked below.
        var sequence = Tween.Sequence()
            .Append(a.LocalMoveX(1f, 0.2f).OnComplete(() => log.Add("a")))
            .Join(b.LocalMoveY(1f, 0.2f).OnStart(() => log.Add("b-start")))
            .AppendCallback(() => log.Add("call"))
            .Insert(0.3f, a.LocalMoveY(2f, 0.1f).OnStart(() => log.Add("a-y")))
            .SetLoops(2)
            .OnComplete(() => log.Add("done"));

        host.Step(4, Step);
        Assert.Equal((1f, 1f), (a.LocalPosition.X, b.LocalPosition.Y));
        Assert.Equal(0f, a.LocalPosition.Y);
        host.Step(12, Step);

        Assert.Equal(0.8, sequence.TotalDuration, 5);
        // OnStart callbacks appear once although the sequence loops, while the inner OnComplete
        // and the callback appear in both loops.
        Assert.Equal(["b-start", "a", "call", "a-y", "a", "call", "done"], log);
        Assert.Equal(2f, a.LocalPosition.Y, 4);
    }

    [Fact]
    public void ASequenceDiesWithTheObjectOfItsFirstTween()
    {
        var host = new HeadlessHost();
        var tool = new GameObject("Tool");
        var calls = 0;
        // The pause comes first but belongs to no object, so the sequence is tied to the tool by
        // its first real tween.
        Tween.Sequence().AppendInterval(0.1f).Append(tool.Transform.LocalRotateBy(30f, 0.1f)).SetLoops(-1, LoopType.Yoyo).OnLoopComplete(() => calls++);
        host.Step(10, Step);

        GameObject.Destroy(tool);
        var before = calls;
        host.Step(10, Step);

        // Without this the next check could pass on 0 = 0, with the callback never having fired.
        Assert.True(before > 0);
        Assert.Equal(before, calls);
        Assert.Equal(0, host.World.Tweens.Count);
    }

    [Fact]
    public void OnlyFreshFiniteTweensCanBePlaced()
    {
        // There is no headless host here, so the test starts a world of its own before making
        // objects.
        World.StartNew();
        var transform = new GameObject().Transform;
        var placed = transform.LocalMoveX(1f, 1f);
        var sequence = Tween.Sequence().Append(placed);

        // A tween already placed in one sequence cannot go into another. Below, an endlessly
        // looping tween is refused as a part, and incremental loops are refused for the sequence
        // itself.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(placed));
        Assert.Throws<ArgumentException>(() => sequence.Append(transform.ScaleTo(2f, 1f).SetLoops(-1)));
        Assert.Throws<ArgumentException>(() => sequence.SetLoops(2, LoopType.Incremental));
    }
}
