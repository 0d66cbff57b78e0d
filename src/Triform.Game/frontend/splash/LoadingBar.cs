using Triform.Engine;

namespace Triform.Game.Frontend;

/// <summary>
/// The splash's bar: it fills with the content's real progress, paced over the splash time so it
/// moves even when the content was ready at once, and never runs ahead of what is ready.
/// </summary>
public sealed class LoadingBar : Component
{
    public SliderLerp? Fill;

    public Text? Label;

    /// <summary>Seconds the bar takes to fill when nothing holds it back.</summary>
    public float FillTime = 1.8f;

    private float shown = -1f;
    private float elapsed;

    protected override void OnEveryFrame()
    {
        elapsed += Time.UnscaledDelta;
        var value = MathF.Min(ContentLoad.Progress, MathF.Min(1f, elapsed / FillTime));
        if (Fill is not null)
        {
            Fill.sliderValue = value;
        }
        if (Label is not null && value != shown)
        {
            Label.Content = value >= 1f ? "Ready!" : "Warming up the engines...";
        }
        shown = value;
    }
}
