using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Triform.Engine;

/// <summary>
/// A body the physics moves: it carries the colliders on its object and on children without a
/// rigid body of their own. After each physics step the body's place is written to the transform;
/// a transform moved by hand (or by a tween) moves the body before the next step.
/// Values set before the body exists (or while it is deactivated) are kept and applied when it is built.
/// </summary>
public sealed class Rigidbody : Component
{
    private RigidbodyType bodyType = RigidbodyType.Dynamic;
    private bool simulated = true;
    private float mass = 1f;
    private Vector2? centerOfMass;
    private float gravityScale = 1f;
    private bool freezeRotation;
    private Vector2 velocity;
    private float angularVelocity;
    private bool massDirty;

    public RigidbodyType BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value)
            {
                return;
            }
            bodyType = value;
            if (Body is not null)
            {
                Body.BodyType = ToAether(value);
                Body.IgnoreGravity = gravityScale != 1f;
                MassDirty = true;
                GameObject.World.Physics.BodiesChanged();
            }
        }
    }

    /// <summary>A body that is not simulated neither moves nor touches anything; its colliders stay on it.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            simulated = value;
            if (Body is not null && Body.Enabled != value)
            {
                Body.Enabled = value;
                GameObject.World.Physics.BodiesChanged();
            }
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Body is null ? velocity : Body.LinearVelocity.ToNumerics();
        set
        {
            velocity = value;
            if (Body is not null)
            {
                var moved = MovesInStep;
                Body.LinearVelocity = value.ToAether();
                StepMotionChanged(moved);
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Body is null ? angularVelocity : Body.AngularVelocity * AetherMath.RadiansToDegrees;
        set
        {
            angularVelocity = value;
            if (Body is not null)
            {
                var moved = MovesInStep;
                Body.AngularVelocity = value * AetherMath.DegreesToRadians;
                StepMotionChanged(moved);
            }
        }
    }

    /// <summary>The body's mass, whatever the size of its shapes (default 1).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
            MassDirty = true;
        }
    }

    /// <summary>
    /// Centre of mass in the body's own frame (world units, not scaled). Until set, it is the centre
    /// of the colliders' area.
    /// </summary>
    public Vector2 CenterOfMass
    {
        get => centerOfMass ?? Body?.LocalCenter.ToNumerics() ?? Vector2.Zero;
        set
        {
            centerOfMass = value;
            MassDirty = true;
            if (Body is not null)
            {
                // Applied at once so a force or torque right after setting it acts about the new centre.
                GameObject.World.Physics.ApplyMass(this);
            }
        }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 floats.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (Body is not null)
            {
                Body.IgnoreGravity = value != 1f;
            }
        }
    }

    /// <summary>Keeps the body from turning.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Body is not null)
            {
                Body.FixedRotation = value;
                MassDirty = true;
            }
        }
    }

    internal Body? Body { get; private set; }

    internal bool MassDirty
    {
        get => massDirty;
        set
        {
            massDirty = value;
            if (value && Body is not null)
            {
                GameObject.World.Physics.MassPending = true;
            }
        }
    }

    internal Vector2 SyncedPosition { get; set; }

    internal float SyncedRotation { get; set; }

    /// <summary>The body's own place (library units) when it and the transform last agreed.</summary>
    internal nkast.Aether.Physics2D.Common.Vector2 AgreedPosition { get; set; }

    internal float AgreedAngle { get; set; }

    /// <summary>Nesting depth of the object: parents are written back before their children.</summary>
    internal int Depth { get; set; }

    internal Vector2? ExplicitCenterOfMass => centerOfMass;

    /// <summary>Pushes the body (newtons, world axes) through its centre of mass during the next step.</summary>
    public void AddForce(Vector2 force) => Body?.ApplyForce(force.ToAether());

    /// <summary>Turns the body during the next step (newton-metres; positive is counter-clockwise).</summary>
    public void AddTorque(float torque) => Body?.ApplyTorque(torque);

    /// <summary>
    /// Whether a step can move the body: a dynamic one, or a kinematic one with a velocity (a kinematic
    /// body placed by hand and given none stands still in every step, and is not written back).
    /// </summary>
    internal bool MovesInStep => Body is { } body
        && (body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic || body.LinearVelocity != default || body.AngularVelocity != 0f);

    private void StepMotionChanged(bool moved)
    {
        if (MovesInStep != moved)
        {
            GameObject.World.Physics.BodiesChanged();
        }
    }

    internal void CreateBody(nkast.Aether.Physics2D.Dynamics.World aether)
    {
        var position = Transform.Position.XY();
        var rotation = Transform.Rotation;
        var body = aether.CreateBody(position.ToAether(), rotation * AetherMath.DegreesToRadians, ToAether(bodyType));
        body.Tag = this;
        body.FixedRotation = freezeRotation;
        body.IgnoreGravity = gravityScale != 1f;
        body.Enabled = simulated;
        body.LinearVelocity = velocity.ToAether();
        body.AngularVelocity = angularVelocity * AetherMath.DegreesToRadians;
        Body = body;
        SyncedPosition = position;
        SyncedRotation = rotation;
        AgreedPosition = body.Position;
        AgreedAngle = body.Rotation;
        MassDirty = true;
    }

    /// <summary>Keeps the motion for when the body is built again, then forgets the body.</summary>
    internal void ForgetBody()
    {
        if (Body is not null)
        {
            velocity = Body.LinearVelocity.ToNumerics();
            angularVelocity = Body.AngularVelocity * AetherMath.RadiansToDegrees;
        }
        Body = null;
    }

    private static BodyType ToAether(RigidbodyType type) => type switch
    {
        RigidbodyType.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    protected internal override void OnActivated() => GameObject.World.Physics.Add(this);

    protected internal override void OnDeactivated() => GameObject.World.Physics.Remove(this);
}
