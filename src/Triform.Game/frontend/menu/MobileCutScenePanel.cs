using Triform.Engine;

namespace Triform.Game.Frontend;

/// <summary>Keeps the go button of a story panel pulsing.</summary>
public sealed class MobileCutScenePanel : Component
{
    public Transform? GoButton;

    protected override void OnFirstFrame() =>
        GoButton?.ScaleTo(0.95f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
}
