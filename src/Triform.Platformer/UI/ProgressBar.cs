using Triform.Engine;

namespace Triform.Platformer;

/// <summary>
/// A bar that shows a value between a minimum and a maximum: the front image fills at once, the
/// image behind it follows at <see cref="DelaySpeed"/> so a drop shows how much was lost.
/// </summary>
public sealed class ProgressBar : Component
{
    // Until a value is set the bar shows what its image shows (full, for a new image): an unset
    // health bar must not read as empty.
    private float target = 1f;

    /// <summary>The filled image showing the current value.</summary>
    public Image? ForegroundBar { get; set; }

    /// <summary>An image behind it that catches up slowly; optional.</summary>
    public Image? DelayedBar { get; set; }

    /// <summary>Fill per second at which the delayed bar catches up.</summary>
    public float DelaySpeed { get; set; } = 0.8f;

    /// <summary>The shown fraction, 0 to 1.</summary>
    public float BarProgress => target;

    public void UpdateBar(float current, float min, float max)
    {
        target = max > min ? Math.Clamp((current - min) / (max - min), 0f, 1f) : 0f;
        if (ForegroundBar is not null)
        {
            ForegroundBar.FillAmount = target;
        }
        if (DelayedBar is not null && DelayedBar.FillAmount < target)
        {
            DelayedBar.FillAmount = target;
        }
    }

    protected override void OnCreated()
    {
        if (ForegroundBar is not null)
        {
            target = ForegroundBar.FillAmount;
        }
    }

    protected override void OnEveryFrame()
    {
        if (DelayedBar is null || DelayedBar.FillAmount <= target)
        {
            return;
        }
        DelayedBar.FillAmount = MathF.Max(target, DelayedBar.FillAmount - (DelaySpeed * Time.Delta));
    }
}
