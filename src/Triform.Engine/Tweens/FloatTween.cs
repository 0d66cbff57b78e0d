namespace Triform.Engine;

/// <summary>Tweens any float through a getter and a setter.</summary>
internal sealed class FloatTween(Func<float> getter, Action<float> setter, float end, float duration) : Tween(null, null, duration)
{
    private float start;

    private protected override void CaptureStart() => start = getter();

    private protected override void Apply(float progress) => setter(start + ((end - start) * progress));
}
