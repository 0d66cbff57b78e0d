using System.Numerics;
using AetherWheelJoint = nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint;

namespace Triform.Engine;

/// <summary>
/// Holds <see cref="ConnectedBody"/> (a wheel) to the rigid body on this object: the wheel turns
/// freely and slides along a sprung suspension axis, and a motor can drive it. The joint is built
/// once both bodies exist and rebuilt when the anchors, the axis or the connected body change.
/// </summary>
public sealed class WheelJoint : Component
{
    private Rigidbody? connectedBody;
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private float suspensionAngle = 90f;
    private float frequency = 2f;
    private float dampingRatio = 0.7f;
    private bool useMotor;
    private bool enableCollision;
    private JointMotor motor = new(0f, 10000f);

    /// <summary>The wheel's body.</summary>
    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            Rebuild();
        }
    }

    /// <summary>Where the wheel is held, in this object's own space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            Rebuild();
        }
    }

    /// <summary>The point of the wheel that is held, in the wheel's own space (its centre by default).</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            Rebuild();
        }
    }

    /// <summary>Direction the suspension slides along, in world degrees when the joint is built (90: up and down); it turns with the body.</summary>
    public float SuspensionAngle
    {
        get => suspensionAngle;
        set
        {
            suspensionAngle = value;
            Rebuild();
        }
    }

    /// <summary>Suspension spring frequency in hertz; 0 makes the suspension rigid.</summary>
    public float Frequency
    {
        get => frequency;
        set
        {
            frequency = value;
            if (Joint is not null)
            {
                Joint.Frequency = value;
            }
        }
    }

    /// <summary>Suspension damping: 0 bounces on, 1 settles without overshoot.</summary>
    public float DampingRatio
    {
        get => dampingRatio;
        set
        {
            dampingRatio = value;
            if (Joint is not null)
            {
                Joint.DampingRatio = value;
            }
        }
    }

    public bool UseMotor
    {
        get => useMotor;
        set
        {
            useMotor = value;
            if (Joint is not null)
            {
                Joint.MotorEnabled = value;
            }
        }
    }

    /// <summary>The motor command, read and written as one value; writing it also switches the motor on.</summary>
    public JointMotor Motor
    {
        get => motor;
        set
        {
            motor = value;
            useMotor = true;
            if (Joint is not null)
            {
                ApplyMotor(Joint);
            }
        }
    }

    /// <summary>Whether the two bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            Rebuild();
        }
    }

    internal AetherWheelJoint? Joint { get; private set; }

    internal bool WarnedMissingBody { get; set; }

    /// <summary>Builds the joint between two bodies that exist; the axis is taken in world space now.</summary>
    internal void Build(nkast.Aether.Physics2D.Dynamics.World aether, Rigidbody own, Rigidbody connected)
    {
        var bodyA = own.Body!;
        var bodyB = connected.Body!;
        var localAnchorA = (anchor * Transform.LossyScale.XY()).ToAether();
        var axis = Transform.Rotate(Vector2.UnitX, suspensionAngle).ToAether();
        var joint = new AetherWheelJoint(bodyA, bodyB, bodyA.GetWorldPoint(localAnchorA), axis, true)
        {
            LocalAnchorA = localAnchorA,
            LocalAnchorB = (connectedAnchor * connected.Transform.LossyScale.XY()).ToAether(),
            Frequency = frequency,
            DampingRatio = dampingRatio,
            CollideConnected = enableCollision,
        };
        ApplyMotor(joint);
        aether.Add(joint);
        Joint = joint;
    }

    /// <summary>Takes the joint out of the simulation; it is built again when both bodies exist.</summary>
    internal void Drop()
    {
        if (Joint is null)
        {
            return;
        }
        if (Joint.World is not null)
        {
            Joint.World.Remove(Joint);
        }
        Joint = null;
    }

    private void ApplyMotor(AetherWheelJoint joint)
    {
        joint.MotorEnabled = useMotor;
        joint.MotorSpeed = motor.MotorSpeed * AetherMath.DegreesToRadians;
        joint.MaxMotorTorque = motor.MaxMotorTorque;
    }

    private void Rebuild()
    {
        Drop();
        WarnedMissingBody = false;
    }

    protected internal override void OnActivated() => GameObject.World.Physics.Add(this);

    protected internal override void OnDeactivated()
    {
        Drop();
        GameObject.World.Physics.Remove(this);
    }
}
