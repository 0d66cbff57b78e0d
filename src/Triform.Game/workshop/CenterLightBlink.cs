using Triform.Engine;

namespace Triform.Game.Workshop;

/// <summary>
/// The workshop's centre light: from transparent white, up to full over <c>speed</c> seconds and
/// back, <c>loop</c> times (−1 for ever), then out in 0.1 s. A new blink replaces one still running.
/// </summary>
internal static class CenterLightBlink
{
    public const float FadeOut = 0.1f;

    public static void Start(SpriteRenderer light, float speed, int loop, Action? done = null)
    {
        Tween.KillAll(light);
        light.Color = Color.White.WithAlpha(0f);
        light.FadeTo(1f, speed).SetEase(Ease.Linear).SetLoops(loop, LoopType.Yoyo).OnComplete(() =>
        {
            light.FadeTo(0f, FadeOut).SetEase(Ease.Linear);
            done?.Invoke();
        });
    }
}
