using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Level;

/// <summary>Eases the camera after its target, a little ahead of it, inside left and right limits.</summary>
public sealed class CameraFollow : Component
{
    public Transform? Target { get; set; }

    public float MinX { get; set; } = float.NegativeInfinity;

    public float MaxX { get; set; } = float.PositiveInfinity;

    public float Lead { get; set; } = 3f;

    protected override void OnAfterFrame()
    {
        if (Target is null)
        {
            return;
        }
        var p = Transform.Position;
        var wanted = Math.Clamp(Target.Position.X + Lead, MinX, MaxX);
        var x = p.X + ((wanted - p.X) * Math.Min(1f, Time.Delta * 4f));
        Transform.Position = new Vector3(x, p.Y, p.Z);
    }
}
