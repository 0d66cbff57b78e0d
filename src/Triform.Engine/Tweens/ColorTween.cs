/*
 * Blends a colour holder from the colour read in CaptureStart to a fixed end colour; Apply works
 * from that start, so the capture has to come first.
 */
namespace Triform.Engine;

/// <summary>Tweens the colour of anything with one, or only its alpha (a fade).</summary>
internal sealed class ColorTween : Tween
{
    private readonly IHasColor holder;
    private readonly bool alphaOnly;
    private readonly Color end;
    private Color start;

    internal ColorTween(IHasColor holder, Color end, bool alphaOnly, float duration)
        : base(holder, holder.GameObject, duration)
    {
        this.holder = holder;
        this.end = end;
        this.alphaOnly = alphaOnly;
    }

    private protected override void CaptureStart() => start = holder.Color;

    private protected override void Apply(float progress)
    {
        if (alphaOnly)
        {
            // Red, green and blue are read back live, so a fade leaves them alone; alpha 1 to 0 at
            // progress 0.25 gives 0.75.
            holder.Color = holder.Color.WithAlpha(start.A + ((end.A - start.A) * progress));
        }
        else
        {
            holder.Color = Color.Lerp(start, end, progress);
        }
    }
}
