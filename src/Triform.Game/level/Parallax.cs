using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Level;

/// <summary>Keeps a background layer moving at a fraction of the camera's speed, so far things look far.</summary>
public sealed class Parallax : Component
{
    public Transform? Camera { get; set; }

    /// <summary>0 stays put in the world, 1 moves with the camera.</summary>
    public float Follow { get; set; } = 0.5f;

    private float startX;

    protected override void OnFirstFrame() => startX = Transform.Position.X;

    protected override void OnAfterFrame()
    {
        if (Camera is null)
        {
            return;
        }
        var p = Transform.Position;
        Transform.Position = new Vector3(startX + (Camera.Position.X * Follow), p.Y, p.Z);
    }
}
