using Triform.Engine;

namespace Triform.Platformer;

/// <summary>
/// Hurts what touches this object's trigger (a laser, spikes): the <see cref="Health"/> of any
/// collider with one of <see cref="TargetTags"/>, once when it enters and again every
/// <see cref="RepeatEvery"/> seconds while it stays.
/// </summary>
public sealed class DamageOnTouch : Component
{
    public int Damage { get; set; } = 1;

    public string[] TargetTags { get; set; } = [];

    public float RepeatEvery { get; set; } = 0.5f;

    private double nextAt;

    protected override void OnTriggerBegin(Collider other)
    {
        if (Hit(other))
        {
            nextAt = Time.SinceStart + RepeatEvery;
        }
    }

    protected override void OnTriggerContinue(Collider other)
    {
        if (Time.SinceStart >= nextAt && Hit(other))
        {
            nextAt = Time.SinceStart + RepeatEvery;
        }
    }

    private bool Hit(Collider other) =>
        Array.IndexOf(TargetTags, other.Tag) >= 0 && HealthLink.Of(other.GameObject) is { } health && health.Damage(Damage);
}
