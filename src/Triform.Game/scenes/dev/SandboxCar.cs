using Triform.Engine;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// Drives the sandbox car through its two wheel joints: Right or D turns the motors forward (gas),
/// Left or A backward (brake, then reverse); with neither the wheels roll free.
/// </summary>
internal sealed class SandboxCar : Component
{
    /// <summary>Degrees a second; negative turns a wheel clockwise, which drives to the right.</summary>
    public const float GasSpeed = -1600f;
    public const float BrakeSpeed = 700f;
    public const float Torque = 16f;

    public WheelJoint[] Wheels { get; set; } = [];

    public Rigidbody? Body { get; set; }

    /// <summary>The engine loop; its pitch rises with the wheels' speed.</summary>
    public AudioSource? Engine { get; set; }

    /// <summary>Puffs harder while the gas is held.</summary>
    public ParticleSystem? Exhaust { get; set; }

    protected override void OnPhysicsStep()
    {
        var gas = Input.GetKey(Key.Right) || Input.GetKey(Key.D);
        var brake = Input.GetKey(Key.Left) || Input.GetKey(Key.A);
        foreach (var wheel in Wheels)
        {
            if (gas == brake)
            {
                wheel.UseMotor = false;
            }
            else
            {
                wheel.Motor = new JointMotor(gas ? GasSpeed : BrakeSpeed, Torque);
            }
        }
        if (Exhaust is not null)
        {
            Exhaust.RatePerSecond = gas ? 30f : 8f;
        }
        if (Engine is not null && Wheels.Length > 0 && Wheels[0].ConnectedBody is { } rear)
        {
            Engine.Pitch = 0.8f + Math.Min(1.2f, MathF.Abs(rear.AngularVelocity) / 1500f);
        }
    }
}
