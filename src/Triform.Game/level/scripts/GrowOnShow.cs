using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Level;

/// <summary>Grows its object from nothing to its built size each time it is shown.</summary>
public sealed class GrowOnShow : Component
{
    public float Seconds = 0.6f;

    private Vector3 size;

    protected override void OnCreated() => size = Transform.LocalScale;

    protected override void OnActivated()
    {
        Transform.LocalScale = Vector3.Zero;
        Transform.ScaleTo(size, Seconds).SetEase(Ease.OutBack);
    }
}
