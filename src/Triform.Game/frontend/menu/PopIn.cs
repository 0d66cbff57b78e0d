using Triform.Engine;

namespace Triform.Game.Frontend;

/// <summary>Makes a panel pop each time it is shown: a quick grow from a little smaller, overshooting a touch.</summary>
public sealed class PopIn : Component
{
    protected override void OnActivated()
    {
        Tween.KillAll(Transform);
        Transform.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 1f);
        Transform.ScaleTo(1f, 0.28f).SetEase(Ease.OutBack);
    }
}
