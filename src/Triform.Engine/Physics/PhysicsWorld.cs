using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Triform.Engine;

/// <summary>
/// The physics of a world: rigid bodies, colliders and wheel joints over the physics library, kept
/// in step with the transforms, with contact reports, ray casts and tap hit tests.
/// Bodies are created when their component is activated; collider shapes and joints are (re)built
/// lazily before the next step, ray cast or tap, so a scene can be assembled in any order.
/// </summary>
internal sealed class PhysicsWorld
{
    private readonly AetherWorld aether;
    private readonly List<Rigidbody> bodies = [];
    // The bodies a step can move (simulated, dynamic or kinematic with a velocity), parents before children.
    private readonly List<Rigidbody> movers = [];
    // Transforms with a body or collider whose world placement changed since the physics last read it.
    private readonly List<Transform> moved = [];
    // Sleeping kinematic bodies placed by hand in this sync, woken once their new contacts are known.
    private readonly List<Body> placedAsleep = [];
    private readonly List<Collider> colliders = [];
    private readonly List<Collider> pendingBuilds = [];
    private readonly List<WheelJoint> joints = [];
    private readonly ContactTracker contacts = new();
    private readonly TriggerPairs triggers;
    private readonly RayCaster rays;
    private bool resolveAllOwners;
    private bool moversStale;
    private Body? lastPlaced;
    private int moversHierarchyVersion;
    private long colliderSequence;
    private long changes;
    private long settledChanges = -1;

    /// <summary>Numbers colliders in creation order: ties in taps and contact pairs go by it.</summary>
    internal long NextColliderSequence() => ++colliderSequence;

    internal PhysicsWorld(World world)
    {
        World = world;
        aether = new AetherWorld(new nkast.Aether.Physics2D.Common.Vector2(0f, -9.81f));
        triggers = new TriggerPairs(aether, contacts, Layers);
        rays = new RayCaster(aether);
        aether.ContactManager.BeginContact = OnContactStarted;
        aether.ContactManager.EndContact = OnContactStopped;
    }

    internal World World { get; }

    internal LayerMatrix Layers { get; } = new();

    /// <summary>The library's world, for benchmarks that rebuild the same bodies bare.</summary>
    internal AetherWorld Library => aether;

    internal Vector2 Gravity
    {
        get => aether.Gravity.ToNumerics();
        set => aether.Gravity = value.ToAether();
    }

    /// <summary>Set when a body's mass needs working out again before the next step.</summary>
    internal bool MassPending { get; set; }

    /// <summary>
    /// One fixed step: sync moved transforms, step, write bodies back, report contacts. What did not
    /// move costs nothing: only transforms that changed are synced, only moving bodies written back,
    /// and when nothing at all moved, appeared or went since the last step, every trigger pair
    /// touches as it did then, so the pairs are not looked at again.
    /// </summary>
    internal void Step(float seconds)
    {
        Refresh();
        SyncFromTransforms();
        // A world without bodies has nothing to move or touch; ending contacts are still reported below.
        if (aether.BodyList.Count > 0)
        {
            aether.Step(seconds);
        }
        WriteBack();
        var seen = Changes;
        var settled = seen == settledChanges;
        if (settled)
        {
            contacts.RepeatTriggers();
        }
        else
        {
            contacts.BeginStep();
            triggers.Update();
        }
        // Taken before the reports: what the handlers change (a pickup parking itself) counts for the next step.
        settledChanges = seen;
        contacts.Report(settled);
    }

    /// <summary>
    /// Rises with everything that can change which trigger pairs touch: a body placed, moved by the
    /// step, parked, added or removed, a shape built or removed, a new candidate pair, a layer rule,
    /// a listener added or removed.
    /// </summary>
    private long Changes => changes + triggers.Found + Layers.Version;

    private void Changed() => changes++;

    /// <summary>The contact handlers on an object changed: pairs nobody heard may now be heard.</summary>
    internal void ListenersChanged()
    {
        contacts.ListenersChanged();
        Changed();
    }

    /// <summary>The topmost enabled, active collider containing the world point, or null: what a tap hits.</summary>
    internal Collider? ColliderAt(Vector2 worldPoint)
    {
        Refresh();
        Collider? best = null;
        var bestZ = 0f;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.IsBuilt || !collider.Body!.Enabled || !collider.ContainsPoint(worldPoint))
            {
                continue;
            }
            var z = collider.Transform.Position.Z;
            if (best is null || z < bestZ || (z == bestZ && collider.Sequence > best.Sequence))
            {
                best = collider;
                bestZ = z;
            }
        }
        return best;
    }

    internal bool Raycast(Vector2 origin, Vector2 direction, float distance, out RaycastHit hit)
    {
        Refresh();
        return rays.Cast(origin, direction, distance, out hit);
    }

    internal void Add(Rigidbody rigidbody)
    {
        rigidbody.CreateBody(aether);
        Changed();
        rigidbody.Transform.PhysicsWatchers++;
        bodies.Add(rigidbody);
        moversStale = true;
        // Colliders below it that were static (or on a rigid body further up) move onto it.
        resolveAllOwners = true;
    }

    internal void Remove(Rigidbody rigidbody)
    {
        var body = rigidbody.Body;
        if (body is null)
        {
            return;
        }
        for (var i = 0; i < joints.Count; i++)
        {
            var joint = joints[i].Joint;
            if (joint is not null && (joint.BodyA == body || joint.BodyB == body))
            {
                joints[i].Drop();
            }
        }
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].Body == body)
            {
                colliders[i].Detach();
                RequestBuild(colliders[i]);
            }
        }
        aether.Remove(body);
        Changed();
        rigidbody.ForgetBody();
        rigidbody.Transform.PhysicsWatchers--;
        bodies.Remove(rigidbody);
        moversStale = true;
    }

    internal void Add(Collider collider)
    {
        collider.IsRegistered = true;
        collider.Transform.PhysicsWatchers++;
        colliders.Add(collider);
        RequestBuild(collider);
    }

    internal void Remove(Collider collider)
    {
        Changed();
        MarkMassDirty(collider);
        collider.Detach();
        if (collider.OwnBody is not null)
        {
            aether.Remove(collider.OwnBody);
            collider.OwnBody = null;
        }
        collider.IsRegistered = false;
        collider.Transform.PhysicsWatchers--;
        colliders.Remove(collider);
    }

    internal void RequestBuild(Collider collider)
    {
        if (!collider.BuildPending)
        {
            collider.BuildPending = true;
            pendingBuilds.Add(collider);
        }
    }

    /// <summary>A watched transform's world placement changed: it is synced before the next step.</summary>
    internal void TransformMoved(Transform transform) => moved.Add(transform);

    /// <summary>A body changed type, was (un)parked, or a kinematic one gained or lost its velocity: the list of moving bodies is made again.</summary>
    internal void BodiesChanged()
    {
        moversStale = true;
        Changed();
    }

    internal void Add(WheelJoint joint) => joints.Add(joint);

    internal void Remove(WheelJoint joint) => joints.Remove(joint);

    /// <summary>
    /// Gives the body the rigid body's mass whatever the area of its shapes: the shapes' unit-density
    /// mass data is scaled, and an explicit centre of mass replaces the computed one.
    /// </summary>
    internal void ApplyMass(Rigidbody rigidbody)
    {
        rigidbody.MassDirty = false;
        var body = rigidbody.Body;
        if (body is null || body.BodyType != BodyType.Dynamic)
        {
            return;
        }
        body.ResetMassData();
        var shapeMass = body.Mass;
        var shapeCenter = body.LocalCenter;
        var centralInertia = body.Inertia - (shapeMass * shapeCenter.LengthSquared());
        var mass = rigidbody.Mass;
        var center = rigidbody.ExplicitCenterOfMass?.ToAether() ?? shapeCenter;
        body.Mass = mass;
        body.LocalCenter = center;
        if (centralInertia > 0f && shapeMass > 0f && !body.FixedRotation)
        {
            body.Inertia = (centralInertia * mass / shapeMass) + (mass * center.LengthSquared());
        }
    }

    /// <summary>Builds pending collider shapes and joints, and brings body masses up to date.</summary>
    private void Refresh()
    {
        if (resolveAllOwners)
        {
            resolveAllOwners = false;
            for (var i = 0; i < colliders.Count; i++)
            {
                var collider = colliders[i];
                if (!collider.IsBuilt || FindOwner(collider) != collider.AttachedRigidbody)
                {
                    RequestBuild(collider);
                }
            }
        }
        for (var i = 0; i < pendingBuilds.Count; i++)
        {
            var collider = pendingBuilds[i];
            collider.BuildPending = false;
            if (collider.IsRegistered)
            {
                Build(collider);
            }
        }
        pendingBuilds.Clear();
        for (var i = 0; i < joints.Count; i++)
        {
            if (joints[i].Joint is null)
            {
                TryBuild(joints[i]);
            }
        }
        if (MassPending)
        {
            MassPending = false;
            for (var i = 0; i < bodies.Count; i++)
            {
                if (bodies[i].MassDirty)
                {
                    ApplyMass(bodies[i]);
                }
            }
        }
    }

    private void Build(Collider collider)
    {
        Changed();
        MarkMassDirty(collider);
        collider.Detach();
        var owner = FindOwner(collider);
        if (owner is not null)
        {
            if (collider.OwnBody is not null)
            {
                aether.Remove(collider.OwnBody);
                collider.OwnBody = null;
            }
            collider.Attach(owner, owner.Body!, ColliderPlacement.Of(collider.Transform, owner.Transform));
            owner.MassDirty = true;
            return;
        }
        var position = collider.Transform.Position.XY();
        var rotation = collider.Transform.Rotation;
        if (collider.OwnBody is null)
        {
            collider.OwnBody = aether.CreateBody(position.ToAether(), rotation * AetherMath.DegreesToRadians, BodyType.Static);
        }
        else
        {
            collider.OwnBody.SetTransform(position.ToAether(), rotation * AetherMath.DegreesToRadians);
        }
        collider.SyncedPosition = position;
        collider.SyncedRotation = rotation;
        collider.Attach(null, collider.OwnBody, ColliderPlacement.Of(collider.Transform, collider.Transform));
    }

    private static void MarkMassDirty(Collider collider)
    {
        if (collider.AttachedRigidbody is not null)
        {
            collider.AttachedRigidbody.MassDirty = true;
        }
    }

    /// <summary>The nearest live rigid body on the collider's object or its parents.</summary>
    private static Rigidbody? FindOwner(Collider collider)
    {
        for (var transform = collider.Transform; transform is not null; transform = transform.Parent)
        {
            var components = transform.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { IsLive: true, Body: not null } rigidbody)
                {
                    return rigidbody;
                }
            }
        }
        return null;
    }

    private void TryBuild(WheelJoint joint)
    {
        var own = joint.GameObject.GetComponent<Rigidbody>();
        var connected = joint.ConnectedBody;
        if (own is null || connected is null || own == connected)
        {
            if (!joint.WarnedMissingBody)
            {
                joint.WarnedMissingBody = true;
                Log.Warning($"WheelJoint on '{joint.GameObject.Name}' needs a Rigidbody on its object and another as its connected body; it holds nothing.");
            }
            return;
        }
        // Either body may be inactive for now: the joint is built once both exist.
        if (own.Body is not null && connected.Body is not null)
        {
            joint.Build(aether, own, connected);
        }
    }

    /// <summary>
    /// Moves bodies and own static bodies whose transforms were moved since the last step, rebuilds
    /// rescaled or shifted shapes, and pushes bodies whose gravity is scaled.
    /// </summary>
    private void SyncFromTransforms()
    {
        if (moversStale || moversHierarchyVersion != World.HierarchyVersion)
        {
            CollectMovers();
        }
        var gravity = aether.Gravity;
        for (var i = 0; i < movers.Count; i++)
        {
            var rigidbody = movers[i];
            var scale = rigidbody.GravityScale;
            var body = rigidbody.Body!;
            if (scale != 1f && scale != 0f && body.BodyType == BodyType.Dynamic)
            {
                body.ApplyForce(gravity * (scale * body.Mass));
            }
        }
        for (var i = 0; i < moved.Count; i++)
        {
            var transform = moved[i];
            transform.PhysicsSynced();
            Sync(transform);
        }
        moved.Clear();
        if (lastPlaced is { } last)
        {
            // Bodies are placed quietly, and the last one placed again the library's full way, which
            // looks for new contacts of all of them at once rather than once for each.
            lastPlaced = null;
            var at = last.Position;
            last.SetTransform(at, last.Rotation);
        }
        // A sleeping kinematic body placed by hand wakes only when a dynamic body is near it (the only
        // kind the library pairs it with), so that a resting body it moves from under or into notices;
        // awake with nothing near, it would cost the solver a body every step and change nothing.
        for (var i = 0; i < placedAsleep.Count; i++)
        {
            if (placedAsleep[i].ContactList is not null)
            {
                placedAsleep[i].Awake = true;
            }
        }
        placedAsleep.Clear();
    }

    /// <summary>Brings the bodies and shapes on one moved object up to date with its transform.</summary>
    private void Sync(Transform transform)
    {
        // Reading the placement also makes the transform report its next change.
        var position = transform.Position.XY();
        var rotation = transform.Rotation;
        var components = transform.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // Exact comparisons: the transform reads back exactly what was written after the last step.
                case Rigidbody { Body: { } body } rigidbody when position != rigidbody.SyncedPosition || rotation != rigidbody.SyncedRotation:
                    Place(body, position, rotation);
                    rigidbody.AgreedPosition = body.Position;
                    rigidbody.AgreedAngle = body.Rotation;
                    if (body.BodyType == BodyType.Dynamic)
                    {
                        // A sleeping body put somewhere new must notice that it may now fall.
                        body.Awake = true;
                    }
                    else if (body.BodyType == BodyType.Kinematic && !body.Awake)
                    {
                        placedAsleep.Add(body);
                    }
                    rigidbody.SyncedPosition = position;
                    rigidbody.SyncedRotation = rotation;
                    break;
                case Collider { IsBuilt: true } collider:
                    if (collider.Placement != ColliderPlacement.Of(transform, collider.AttachedRigidbody?.Transform ?? transform))
                    {
                        Build(collider);
                    }
                    else if (collider.OwnBody is { } own && (position != collider.SyncedPosition || rotation != collider.SyncedRotation))
                    {
                        Place(own, position, rotation);
                        collider.SyncedPosition = position;
                        collider.SyncedRotation = rotation;
                    }
                    break;
            }
        }
    }

    private void Place(Body body, Vector2 position, float rotation)
    {
        var at = position.ToAether();
        body.SetTransformIgnoreContacts(ref at, rotation * AetherMath.DegreesToRadians);
        lastPlaced = body;
        Changed();
    }

    /// <summary>Writes moving bodies to their transforms, parents before children so a child's world place holds.</summary>
    private void WriteBack()
    {
        for (var i = 0; i < movers.Count; i++)
        {
            var rigidbody = movers[i];
            var body = rigidbody.Body!;
            var position = body.Position;
            // Not moved by the step (asleep, a kinematic body placed by hand, a body at rest): the transform holds.
            if (position == rigidbody.AgreedPosition && body.Rotation == rigidbody.AgreedAngle)
            {
                continue;
            }
            Changed();
            rigidbody.AgreedPosition = position;
            rigidbody.AgreedAngle = body.Rotation;
            var transform = rigidbody.Transform;
            transform.Position = new Vector3(position.X, position.Y, transform.Position.Z);
            transform.Rotation = body.Rotation * AetherMath.RadiansToDegrees;
            rigidbody.SyncedPosition = transform.Position.XY();
            rigidbody.SyncedRotation = transform.Rotation;
        }
    }

    /// <summary>The bodies a step can move, not parked, ordered by nesting depth (stable).</summary>
    private void CollectMovers()
    {
        moversStale = false;
        moversHierarchyVersion = World.HierarchyVersion;
        movers.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i].Body!;
            if (!body.Enabled || !bodies[i].MovesInStep)
            {
                continue;
            }
            var depth = 0;
            for (var t = bodies[i].Transform.Parent; t is not null; t = t.Parent)
            {
                depth++;
            }
            bodies[i].Depth = depth;
            // Insertion: stable, and the list is short.
            var at = movers.Count;
            while (at > 0 && movers[at - 1].Depth > depth)
            {
                at--;
            }
            movers.Insert(at, bodies[i]);
        }
    }

    private bool OnContactStarted(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider a && contact.FixtureB.Tag is Collider b)
        {
            contacts.ContactStarted(a, b);
        }
        return true;
    }

    private void OnContactStopped(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider a && contact.FixtureB.Tag is Collider b)
        {
            contacts.ContactStopped(a, b);
        }
    }
}
