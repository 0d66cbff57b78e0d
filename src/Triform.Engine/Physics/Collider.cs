using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Triform.Engine;

/// <summary>
/// A shape on a scene object that takes part in contacts, ray casts and taps. Its shapes live on the
/// body of the nearest <see cref="Rigidbody"/> on its object or a parent; without one it is static
/// and follows its own object's transform. The object's scale is taken when the shapes are built and
/// again whenever it changes (circles take the larger of x and y).
/// </summary>
public abstract class Collider : Component
{
    private readonly List<Fixture> fixtures = [];
    private bool isTrigger;
    private Vector2 offset;
    private float friction = 0.4f;
    private float bounciness;

    /// <summary>A trigger reports overlaps (OnTrigger handlers) and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>Shift of the shape in the object's own space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset != value)
            {
                offset = value;
                ShapeChanged();
            }
        }
    }

    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            for (var i = 0; i < fixtures.Count; i++)
            {
                fixtures[i].Friction = value;
            }
        }
    }

    /// <summary>Restitution: 0 stops dead, 1 bounces back at full speed.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = value;
            for (var i = 0; i < fixtures.Count; i++)
            {
                fixtures[i].Restitution = value;
            }
        }
    }

    /// <summary>The rigid body the shapes are on, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody { get; private set; }

    /// <summary>Creation order: among colliders at the same depth a tap hits the later one.</summary>
    internal long Sequence { get; } = World.Current.Physics.NextColliderSequence();

    internal bool IsRegistered { get; set; }

    internal bool IsBuilt { get; private set; }

    internal bool BuildPending { get; set; }

    /// <summary>The static body this collider owns when no rigid body carries it.</summary>
    internal Body? OwnBody { get; set; }

    internal Body? Body { get; private set; }

    internal ColliderPlacement Placement { get; private set; }

    internal Vector2 SyncedPosition { get; set; }

    internal float SyncedRotation { get; set; }

    internal List<Fixture> Fixtures => fixtures;

    /// <summary>Whether the point lies inside one of the collider's solid shapes (edges contain nothing).</summary>
    internal bool ContainsPoint(Vector2 worldPoint)
    {
        var point = worldPoint.ToAether();
        for (var i = 0; i < fixtures.Count; i++)
        {
            if (fixtures[i].TestPoint(ref point))
            {
                return true;
            }
        }
        return false;
    }

    internal void Attach(Rigidbody? rigidbody, Body body, in ColliderPlacement placement)
    {
        AttachedRigidbody = rigidbody;
        Body = body;
        Placement = placement;
        BuildShapes(body, placement);
        for (var i = 0; i < fixtures.Count; i++)
        {
            var fixture = fixtures[i];
            fixture.Tag = this;
            fixture.Friction = friction;
            fixture.Restitution = bounciness;
            // Sensor shapes never reach the solver: the engine finds their overlaps itself. Nor do
            // they weigh anything: a shield bubble on a vehicle must not change how it turns.
            fixture.IsSensor = isTrigger;
            if (isTrigger)
            {
                fixture.Shape.Density = 0f;
            }
        }
        IsBuilt = true;
    }

    /// <summary>Removes the shapes from their body (they are gone already if the body was removed).</summary>
    internal void Detach()
    {
        if (Body is not null && Body.World is not null)
        {
            for (var i = 0; i < fixtures.Count; i++)
            {
                Body.Remove(fixtures[i]);
            }
        }
        fixtures.Clear();
        Body = null;
        AttachedRigidbody = null;
        IsBuilt = false;
    }

    /// <summary>Adds this collider's shapes to the body, built in the body's frame through the placement.</summary>
    private protected abstract void BuildShapes(Body body, in ColliderPlacement placement);

    private protected void AddFixture(Body body, nkast.Aether.Physics2D.Collision.Shapes.Shape shape) =>
        fixtures.Add(body.CreateFixture(shape));

    private protected AVector2 Place(in ColliderPlacement placement, Vector2 local) => placement.Apply(local + offset).ToAether();

    /// <summary>Rebuilds the shapes before the next step, ray cast or tap.</summary>
    private protected void ShapeChanged()
    {
        if (IsRegistered)
        {
            GameObject.World.Physics.RequestBuild(this);
        }
    }

    protected internal sealed override void OnActivated() => GameObject.World.Physics.Add(this);

    protected internal sealed override void OnDeactivated() => GameObject.World.Physics.Remove(this);
}
