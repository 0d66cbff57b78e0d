namespace Triform.Engine;

/// <summary>The fluent settings of a tween; set them in the frame the tween is made.</summary>
public static class TweenOptions
{
    /// <summary>Waits <paramref name="seconds"/> before starting; start values are read after the wait.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>The easing curve (out-quad unless set; linear for sequences).</summary>
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: without end; 0 counts as 1), restarting, in yoyo or incrementally.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(loops, -1);
        if (tween is Sequence && loopType == LoopType.Incremental)
        {
            throw new ArgumentException("A sequence loops by restarting or in yoyo, not incrementally.", nameof(loopType));
        }
        tween.Loops = loops == 0 ? 1 : loops;
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Advances with real time, so a time scale of 0 does not freeze it.</summary>
    public static T UseUnscaledTime<T>(this T tween, bool unscaled = true)
        where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Makes the tween die with <paramref name="gameObject"/> (tweens of a transform or colour already do).</summary>
    public static T LinkTo<T>(this T tween, GameObject gameObject)
        where T : Tween
    {
        tween.Owner = gameObject;
        return tween;
    }

    /// <summary>Runs when the delay is over and the start values have been read.</summary>
    public static T OnStart<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.StartHandler = callback;
        return tween;
    }

    /// <summary>Runs at the end of every loop, the last one included (before the completion callback).</summary>
    public static T OnLoopComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.LoopHandler = callback;
        return tween;
    }

    /// <summary>Runs once, when the last loop ends (never for endless loops unless killed with completion).</summary>
    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.CompleteHandler = callback;
        return tween;
    }
}
