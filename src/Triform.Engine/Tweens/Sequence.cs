namespace Triform.Engine;

/// <summary>
/// Tweens, pauses and callbacks laid out on one timeline and played as one tween: its loops,
/// delay, easing (linear by default, applied to the timeline) and callbacks work as for any
/// tween. Yoyo loops play the whole timeline backwards, tweens and pauses in reverse order.
/// Placed tweens start (take their start values) when the timeline first reaches them.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float At, Tween Tween)> tweens = [];
    private readonly List<(float At, Action Callback)> callbacks = [];
    private float lastAppendAt;
    private double shownAt = -1;
    private double renderedAt;
    private int shownLoop = -1;

    internal Sequence()
        : base(null, null, 0f)
    {
        Ease = Ease.Linear;
    }

    /// <summary>Adds a tween at the end of the timeline. Set the tween up (delay, loops) first.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts with the one appended or inserted last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendAt, tween);

    /// <summary>Adds a tween at <paramref name="at"/> seconds into the timeline.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.AdoptBy(this);
        at = Math.Max(0f, at);
        tweens.Add((at, tween));
        lastAppendAt = at;
        Duration = (float)Math.Max(Duration, at + tween.TotalDuration);
        // The sequence dies with the object of its first tween unless linked elsewhere.
        Owner ??= tween.Owner;
        return this;
    }

    /// <summary>Adds a pause at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        lastAppendAt = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds a callback at the end of the timeline.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>
    /// Adds a callback at <paramref name="at"/> seconds into the timeline; it runs each time the
    /// timeline passes that point going forwards.
    /// </summary>
    public Sequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callbacks.Add((Math.Max(0f, at), callback));
        Duration = Math.Max(Duration, Math.Max(0f, at));
        return this;
    }

    private protected override void CaptureStart()
    {
    }

    private protected override void Render(int loop, double fraction)
    {
        var backwards = LoopType == LoopType.Yoyo && loop % 2 == 1;
        var at = Duration * (double)Easing.Evaluate(Ease, (float)(backwards ? 1 - fraction : fraction));
        if (loop != shownLoop)
        {
            shownLoop = loop;
            if (!backwards)
            {
                shownAt = -1;
            }
        }
        var from = shownAt;
        shownAt = at;
        // When the timeline goes back, later tweens are rewound first, so earlier ones on the
        // same property have the last word.
        var rewinding = at < renderedAt;
        renderedAt = at;
        var count = tweens.Count;
        for (var i = 0; i < count && !IsStopped; i++)
        {
            var (start, tween) = tweens[rewinding ? count - 1 - i : i];
            if (tween.Owner is not { IsDestroying: true })
            {
                tween.Goto(at - start);
            }
        }
        // By index: a callback may add to the sequence.
        for (var i = 0; i < callbacks.Count && !IsStopped; i++)
        {
            var (time, callback) = callbacks[i];
            if (from < time && time <= at)
            {
                Raise(callback);
            }
        }
    }
}
