/*
 * Moves the car without forces: the keys change Speed, Speed advances x, and height and tilt are
 * read from SandboxTerrain at two points under the car. The wheels are then turned to match the
 * distance covered.
 */
using System.Numerics;
using Triform.Engine;

namespace Triform.Game;

/// <summary>Drives the sandbox car with the keys: Right or D for gas, Left or A for brake and reverse.</summary>
internal sealed class SandboxCar : Component
{
    public const float TopSpeed = 6f;
    private const float Acceleration = 5f;
    private const float Drag = 1.5f;

    public Transform? FrontWheel { get; set; }

    public Transform? RearWheel { get; set; }

    public float WheelRadius { get; set; } = 0.3f;

    public float Speed { get; private set; }

    protected override void OnPhysicsStep()
    {
        var gas = Input.GetKey(Key.Right) || Input.GetKey(Key.D);
        var brake = Input.GetKey(Key.Left) || Input.GetKey(Key.A);
        // Both pedals together cancel out, and the car coasts.
        var push = (gas ? 1f : 0f) - (brake ? 1f : 0f);
        Speed += push * Acceleration * Time.FixedStep;
        if (push == 0f)
        {
            // Drag takes at most what speed is left, so it stops at zero instead of flipping sign.
            Speed -= MathF.Sign(Speed) * MathF.Min(MathF.Abs(Speed), Drag * Time.FixedStep);
        }
        Speed = Math.Clamp(Speed, -TopSpeed / 2f, TopSpeed);
        var p = Transform.Position;
        var x = Math.Clamp(p.X + (Speed * Time.FixedStep), SandboxTerrain.Outline[0].X + 2f, SandboxTerrain.Outline[^1].X - 2f);
        var rear = SandboxTerrain.HeightAt(x - 0.6f);
        var front = SandboxTerrain.HeightAt(x + 0.6f);
        Transform.Position = new Vector3(x, ((rear + front) / 2f) + WheelRadius + 0.25f, p.Z);
        // The samples are 1.2 apart; on the up ramp they differ by 0.42, a tilt of about 19.3
        // degrees.
        Transform.Rotation = MathF.Atan2(front - rear, 1.2f) * 180f / MathF.PI;
        // Distance over radius gives radians, so WheelRadius must not be zero; driving right turns
        // the wheels clockwise, hence the minus.
        var spin = -Speed * Time.FixedStep / WheelRadius * 180f / MathF.PI;
        if (FrontWheel is not null)
        {
            FrontWheel.LocalRotation += spin;
        }
        if (RearWheel is not null)
        {
            RearWheel.LocalRotation += spin;
        }
    }
}
