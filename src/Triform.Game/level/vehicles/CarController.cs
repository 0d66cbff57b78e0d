/*
 * Turns one drive command into wheel motor speed, tipping torque and engine pitch for a vehicle
 * body. The command sits in HoriTemp, set by the pedal methods or, unless isMobile is set,
 * overwritten from the horizontal axis at the end of each physics step. That step also reads
 * isGrounded and canRotate, which the GroundProbe routine refreshes at the end of a frame, and
 * speed, which OnAfterFrame derives from the body's velocity. OnFirstFrame has to come first,
 * because it fetches the body, the joint's motor and the full power.
 */
using System.Collections;
using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Level;

/// <summary>
/// Drives a vehicle body (the car's or the bike's) through the motor of one wheel joint: the pedals
/// ease the motor toward full power, a probe below the body tells ground from air, and in the air
/// the pedals tip the body instead. The engine's pitch follows the pedal.
/// </summary>
public sealed class CarController : Component
{
    public Transform? centerOfMass;
    public JointMotor motorBack;
    public WheelJoint? motorWheel;

    /// <summary>Speed along the body's path, negative while reversing.</summary>
    public float speed;
    public bool isGrounded;
    public float groundDistance = 2.1f;
    public float motorPower = 1400f;
    public float decelerationSpeed = 0.3f;
    public float maxSpeed = 14f;
    public bool canRotate;
    public float RotateForce = 140f;
    public AudioSource? EngineSoundS;
    public bool isMobile;
    public float cameraDistance = 15f;
    public Transform? Parent;
    public float Multiplyer = 3f;
    public float minP = 1f;
    public float maxP = 2.4f;

    /// <summary>The drive command: 1 gas, -1 brake or reverse, 0 released.</summary>
    internal float HoriTemp;

    /// <summary>
    /// Full power as set before the first frame; motorPower itself is rewritten from it on each
    /// physics step, so later changes to motorPower do not last.
    /// </summary>
    private float powerTemp;
    private Rigidbody? body;

    public void Acceleration() => HoriTemp = 1f;

    public void Brake() => HoriTemp = -1f;

    public void GasBrakeRelease() => HoriTemp = 0f;

    public void EngineSoundMobile() => EasePitch(HoriTemp);

    public void EngineSoundEditor() => EasePitch(Input.HorizontalAxis);

    /// <summary>
    /// Lowers the pitch by 1.4 per second and stops once it is at or under minP; the last step may
    /// end slightly below it.
    /// </summary>
    public void EngineSoundMin()
    {
        if (EngineSoundS is { } engine && engine.Pitch > minP)
        {
            engine.Pitch -= Time.Delta * 1.4f;
        }
    }

    protected override void OnCreated()
    {
        if (Camera.Main is { } camera)
        {
            var p = camera.Transform.Position;
            camera.Transform.Position = new Vector3(p.X, p.Y, -cameraDistance);
        }
    }

    protected override void OnFirstFrame()
    {
        body = GameObject.GetComponent<Rigidbody>();
        if (body is not null && centerOfMass is not null)
        {
            // The marker's position is relative to its own parent, so it matches the body's space
            // only when the marker is a direct child.
            var local = centerOfMass.LocalPosition;
            body.CenterOfMass = new Vector2(local.X, local.Y);
        }
        if (motorWheel is not null)
        {
            motorBack = motorWheel.Motor;
        }
        StartRoutine(GroundProbe());
        EngineSoundS = GameObject.GetComponent<AudioSource>();
        powerTemp = motorPower;
    }

    protected override void OnPhysicsStep()
    {
        var h = HoriTemp;
        var dt = Time.Delta;
        // Above maxSpeed the gas branch eases toward zero instead of full power; speed is negative
        // under braking, so this cut leaves the brake alone.
        motorPower = speed > maxSpeed ? 0f : powerTemp;
        if (isGrounded)
        {
            var m = motorBack.MotorSpeed;
            if (h > 0f)
            {
                // Forward is negative motor speed. From rest with dt 0.02 and power 1400, one step
                // gives -1400 * 0.06 = -84.
                m = Lerp(m, -motorPower, dt * 3f);
            }
            else if (h < 0f && speed < -maxSpeed)
            {
                // At the limit in reverse the motor eases off rather than pulling on.
                m = Lerp(m, 0f, dt * 3f);
            }
            else if (h < 0f)
            {
                m = Lerp(m, motorPower, dt * 1.4f);
            }
            else
            {
                m = Lerp(m, 0f, dt * decelerationSpeed);
            }
            motorBack = motorBack with { MotorSpeed = m };
        }
        if (motorWheel is not null)
        {
            // In the air motorBack is not changed, so the wheel keeps its last motor speed.
            motorWheel.Motor = motorBack;
        }
        if (canRotate && body is not null)
        {
            var axis = Input.HorizontalAxis;
            if (axis > 0f || h > 0f)
            {
                body.AddTorque(RotateForce);
            }
            else if (axis < 0f || h < 0f)
            {
                body.AddTorque(-RotateForce);
            }
        }
        EngineSoundMobile();
        // The axis is stored after the command was used, so it takes effect on the next step.
        if (!isMobile)
        {
            HoriTemp = Input.HorizontalAxis;
        }
    }

    protected override void OnAfterFrame()
    {
        if (body is not null)
        {
            // A length has no sign, so the held pedal supplies it, not the direction of travel.
            speed = body.Velocity.Length();
            if (Input.HorizontalAxis < 0f || HoriTemp < 0f)
            {
                speed = -speed;
            }
        }
        if (Parent is not null)
        {
            var p = Parent.Position;
            Parent.Position = new Vector3(Transform.Position.X, p.Y, p.Z);
        }
    }

    private void EasePitch(float command)
    {
        if (EngineSoundS is { } engine)
        {
            // With the default fields gas gives 1 * 3, cut to 2.4, while release and brake both
            // land on minP.
            engine.Pitch = Lerp(engine.Pitch, Math.Clamp(command * Multiplyer, minP, maxP), Time.Delta * 5f);
        }
    }

    private IEnumerator GroundProbe()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            var p = Transform.Position;
            // No ground below at all counts as air.
            var d = Physics.Raycast(new Vector2(p.X, p.Y), new Vector2(0f, -1f), 1000f, out var hit)
                ? MathF.Abs(hit.Point.Y - p.Y)
                : float.PositiveInfinity;
            isGrounded = d < groundDistance;
            canRotate = !isGrounded;
        }
    }

    /// <summary>
    /// Clamping t keeps a long step from overshooting the target.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));
}
