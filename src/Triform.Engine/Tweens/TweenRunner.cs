namespace Triform.Engine;

/// <summary>Advances every running tween once per frame (step 6), from the frame after it was made.</summary>
internal sealed class TweenRunner
{
    private static readonly Predicate<Tween> IsGone = static t => !t.IsAlive || t.Parent is not null;

    private readonly List<Tween> running = [];

    internal int Count => running.Count;

    internal void Add(Tween tween) => running.Add(tween);

    internal void Advance(float scaledSeconds, float unscaledSeconds)
    {
        var frame = Time.FrameCount;
        // Tweens made by callbacks during this pass wait for the next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!tween.IsAlive || tween.Parent is not null || tween.CreatedFrame >= frame)
            {
                continue;
            }
            if (tween.Owner is { IsDestroying: true })
            {
                tween.Kill();
                continue;
            }
            tween.Advance(tween.IsUnscaled ? unscaledSeconds : scaledSeconds);
        }
        running.RemoveAll(IsGone);
    }

    internal int KillAll(object target, bool complete)
    {
        var killed = 0;
        // Tweens that completion callbacks make on the way are not this call's to kill.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (tween.IsAlive && tween.Parent is null && (tween.Target == target || tween.Owner == target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }
}
