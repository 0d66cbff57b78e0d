namespace Triform.Engine;

/// <summary>
/// A value that changes over time: a delay, then <see cref="Loops"/> runs of <see cref="Duration"/>
/// seconds each. A tween is made running and is advanced in step 6 of each frame, from the frame
/// after it was made. It is evaluated from its elapsed time, so loops and sequences do not drift.
/// Start values are read when it starts (after its delay); end values are fixed when it is made.
/// It dies when it completes, when it is killed, or when the object it is linked to is destroyed.
/// </summary>
public abstract class Tween
{
    // Lets a run of float-summed frame deltas land exactly on a loop's end.
    private const double Slack = 1e-6;

    private double position = double.NegativeInfinity;
    private bool started;
    private bool finished;
    private bool killed;

    private protected Tween(object? target, GameObject? owner, float duration)
    {
        Target = target;
        Owner = owner;
        Duration = Math.Max(0f, duration);
        CreatedFrame = Time.FrameCount;
        World.Current.Tweens.Add(this);
    }

    /// <summary>What the tween drives (a transform, a colour holder), or null.</summary>
    public object? Target { get; }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>Advances with real time, ignoring the time scale (false by default).</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>Still running: neither completed nor killed.</summary>
    public bool IsAlive => !finished && !killed;

    /// <summary>Ran all its loops to the end (a kill with completion counts).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Its delay is over and its start values are taken.</summary>
    public bool HasStarted => started;

    /// <summary>The sequence this tween was placed in, if any; the sequence then drives it.</summary>
    public Sequence? Parent { get; private set; }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + ((double)Duration * Loops);

    internal GameObject? Owner { get; set; }

    internal long CreatedFrame { get; }

    internal Action? StartHandler { get; set; }

    internal Action? LoopHandler { get; set; }

    internal Action? CompleteHandler { get; set; }

    /// <summary>Seconds since the tween was made, its delay included.</summary>
    internal double Elapsed => Math.Max(0, position);

    /// <summary>Killed, itself or through the sequence it sits in.</summary>
    private protected bool IsStopped => Root.killed;

    private Tween Root => Parent?.Root ?? this;

    /// <summary>A sequence to which tweens, pauses and callbacks are appended or inserted.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Tweens a value read by <paramref name="getter"/> and written by <paramref name="setter"/>.</summary>
    public static Tween Float(Func<float> getter, Action<float> setter, float to, float duration) =>
        new FloatTween(getter, setter, to, duration);

    /// <summary>
    /// Kills every tween that drives <paramref name="target"/> or, for a scene object, is linked to
    /// it; returns how many. With <paramref name="complete"/> each first jumps to its end.
    /// </summary>
    public static int KillAll(object target, bool complete = false) => World.Current.Tweens.KillAll(target, complete);

    /// <summary>
    /// Stops the tween. Without <paramref name="complete"/> values stay where they are and no
    /// callback runs; with it the tween jumps to its end (the end of the current loop when endless)
    /// and its loop and completion callbacks run. Killing a tween inside a sequence kills the sequence.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Parent is not null)
        {
            Root.Kill(complete);
            return;
        }
        if (!IsAlive)
        {
            return;
        }
        if (complete && Loops >= 0)
        {
            Goto(Math.Max(TotalDuration, position));
        }
        else if (complete)
        {
            var loop = LoopsDone(position - Delay);
            Goto(Math.Max(Delay + ((double)Duration * (loop + 1)), position));
            if (!killed)
            {
                Render(loop, 1);
                IsComplete = true;
                Raise(CompleteHandler);
            }
        }
        killed = true;
    }

    /// <summary>Moves the tween forward by <paramref name="seconds"/>.</summary>
    internal void Advance(double seconds) => Goto(Elapsed + seconds);

    internal void AdoptBy(Sequence sequence)
    {
        if (Parent is not null || started || !IsAlive)
        {
            throw new InvalidOperationException("Only a fresh tween that is not yet in a sequence can be placed in one.");
        }
        if (Loops < 0)
        {
            throw new ArgumentException("A tween that loops without end cannot be placed in a sequence.");
        }
        Parent = sequence;
    }

    /// <summary>
    /// Shows the tween as it is <paramref name="time"/> seconds after it was made. Moving forward
    /// raises the callbacks passed on the way; a sequence may also move its tweens backwards.
    /// </summary>
    internal void Goto(double time)
    {
        var previous = position;
        position = time;
        if (time < Delay)
        {
            if (started && previous >= Delay)
            {
                Render(0, 0);
            }
            return;
        }
        if (!started)
        {
            started = true;
            CaptureStart();
            Raise(StartHandler);
            if (IsStopped)
            {
                return;
            }
        }
        var doneBefore = time > previous ? LoopsDone(previous - Delay) : int.MaxValue;
        var doneNow = LoopsDone(time - Delay);
        for (var loop = doneBefore; loop < doneNow; loop++)
        {
            Render(loop, 1);
            Raise(LoopHandler);
            if (IsStopped)
            {
                return;
            }
        }
        if (Loops >= 0 && doneNow >= Loops)
        {
            if (doneBefore >= Loops)
            {
                // Already shown at its end: writing it again would undo later tweens of a sequence.
                return;
            }
            IsComplete = true;
            finished = Parent is null;
            Raise(CompleteHandler);
            return;
        }
        var fraction = Duration > 0 ? ((time - Delay) - ((double)doneNow * Duration)) / Duration : 1;
        Render(doneNow, Math.Clamp(fraction, 0, 1));
    }

    /// <summary>Reads the values the tween starts from.</summary>
    private protected abstract void CaptureStart();

    /// <summary>Shows loop <paramref name="loop"/> at <paramref name="fraction"/> of its duration.</summary>
    private protected virtual void Render(int loop, double fraction)
    {
        var backwards = LoopType == LoopType.Yoyo && loop % 2 == 1;
        var eased = Easing.Evaluate(Ease, (float)(backwards ? 1 - fraction : fraction));
        Apply(eased + (LoopType == LoopType.Incremental ? loop : 0));
    }

    /// <summary>Writes the value at eased progress <paramref name="progress"/> (beyond 1 for incremental loops).</summary>
    private protected virtual void Apply(float progress)
    {
    }

    private int LoopsDone(double time)
    {
        if (time < 0)
        {
            return 0;
        }
        if (Duration <= 0)
        {
            // A zero-length loop that never ends is shown at its end once, not looped forever.
            return Loops < 0 ? 0 : Loops;
        }
        var done = Math.Floor((time + Slack) / Duration);
        return Loops >= 0 ? (int)Math.Min(done, Loops) : (int)Math.Min(done, int.MaxValue - 1);
    }

    private protected void Raise(Action? handler)
    {
        if (handler is null)
        {
            return;
        }
        try
        {
            handler();
        }
        catch (Exception e)
        {
            Log.Error($"A tween callback failed: {e}");
        }
    }
}
