using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>
/// Puts a vehicle back on its wheels: by itself once it has lain still on its roof or side for a
/// moment (or stayed tipped over a few seconds, sliding), or at once when the player asks (R, or the gamepad's left shoulder) while it is tipped
/// over. It lifts the body clear of the ground, levels it and sets the wheels back on their joints.
/// </summary>
public sealed class VehicleRighting : Component
{
    /// <summary>Tilt (degrees either way) from which a vehicle counts as tipped over.</summary>
    public const float TippedAngle = 70f;

    /// <summary>Seconds a tipped, nearly still vehicle waits before it rights itself.</summary>
    public const float WaitOnRoof = 1.2f;

    /// <summary>Below this speed (units per second) a tipped vehicle counts as stuck.</summary>
    public const float StuckSpeed = 1.5f;

    /// <summary>Seconds after which a vehicle still tipped over is righted whatever its speed (sliding on its roof).</summary>
    public const float WaitTipped = 3f;

    public WheelJoint[] Joints = [];
    public ParticleSystem? Puff;
    public float Lift = 1.6f;

    private Rigidbody? body;
    private float stuckFor;
    private float tippedFor;

    /// <summary>How far the body is turned from upright, -180 to 180 degrees.</summary>
    public float Tilt => Wrap(Transform.Rotation);

    public bool IsTipped => MathF.Abs(Tilt) > TippedAngle;

    protected override void OnFirstFrame() => body = GameObject.GetComponent<Rigidbody>();

    protected override void OnEveryFrame()
    {
        if (body is not { BodyType: RigidbodyType.Dynamic })
        {
            stuckFor = 0f;
            tippedFor = 0f;
            return;
        }
        if (IsTipped && Input.GetKeyDown(Key.R))
        {
            Right();
            return;
        }
        var tipped = IsTipped;
        stuckFor = tipped && body.Velocity.Length() < StuckSpeed ? stuckFor + Time.Delta : 0f;
        tippedFor = tipped ? tippedFor + Time.Delta : 0f;
        if (stuckFor >= WaitOnRoof || tippedFor >= WaitTipped)
        {
            Right();
        }
    }

    /// <summary>Levels the vehicle a little above where it lies, at rest, wheels in place.</summary>
    public void Right()
    {
        stuckFor = 0f;
        tippedFor = 0f;
        var at = Transform.Position + new Vector3(0f, Lift, 0f);
        Transform.Position = at;
        Transform.Rotation = 0f;
        if (body is not null)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        foreach (var joint in Joints)
        {
            if (joint.ConnectedBody is not { } wheel)
            {
                continue;
            }
            wheel.Transform.Position = Transform.TransformPoint(new Vector3(joint.Anchor, 0f));
            wheel.Velocity = Vector2.Zero;
            wheel.AngularVelocity = 0f;
        }
        Puff?.Play();
        AudioManager.instance?.PlayOneShot(AudioManager.instance.LiftUpSound, 1f, false);
    }

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
