using System.Numerics;
using Triform.Engine;

namespace Triform.Game.SceneBuilders;

/// <summary>Turns the object slowly around its up axis look-alike: squeezes its width like a spinning coin.</summary>
internal sealed class Spinning : Component
{
    public float TurnsPerSecond { get; set; } = 0.5f;

    private float baseWidth;

    protected override void OnFirstFrame() => baseWidth = Transform.LocalScale.X;

    protected override void OnEveryFrame()
    {
        var phase = (float)(Time.SinceStart * TurnsPerSecond * Math.Tau);
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(baseWidth * MathF.Max(0.15f, MathF.Abs(MathF.Cos(phase))), s.Y, s.Z);
    }
}
