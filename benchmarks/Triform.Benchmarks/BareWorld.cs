using nkast.Aether.Physics2D.Dynamics;
using Triform.Engine;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using WheelJoint = nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint;

namespace Triform.Benchmarks;

/// <summary>
/// A bare library world with the same bodies (type, place, motion, mass), fixtures (shape, friction,
/// bounce, sensor, the layers they ignore as collision categories) and wheel joints as another at one
/// moment: the baseline an engine step is held against. Its step also finds the trigger touches the
/// game needs (<see cref="BareTriggers"/>). <see cref="PutBack"/> returns every body to that moment.
/// </summary>
internal sealed class BareWorld
{
    private readonly AetherWorld world;
    private readonly List<(Body Body, AetherVector2 Position, float Rotation, AetherVector2 Velocity, float Spin)> start = [];
    // The bodies the game places itself, with the transform it places them by.
    private readonly List<(Body Source, Body Twin, Triform.Engine.Transform? PlacedBy)> twins = [];
    // What the next step parks, unparks and places, noted by Follow.
    private readonly List<(Body Twin, bool Enabled)> parking = new(256);
    private readonly List<(Body Twin, AetherVector2 At, float Rotation)> placing = new(256);
    private readonly BareTriggers triggers;

    public BareWorld(PhysicsWorld physics)
    {
        var source = physics.Library;
        world = new AetherWorld(source.Gravity);
        triggers = new BareTriggers(world);
        var bodies = new Dictionary<Body, Body>();
        var shapes = 0;
        foreach (var body in source.BodyList)
        {
            var twin = world.CreateBody(body.Position, body.Rotation, body.BodyType);
            twin.Tag = new BareBody(bodies.Count);
            foreach (var fixture in body.FixtureList)
            {
                var made = twin.CreateFixture(fixture.Shape.Clone());
                made.Friction = fixture.Friction;
                made.Restitution = fixture.Restitution;
                made.IsSensor = fixture.IsSensor;
                var collider = (Collider)fixture.Tag!;
                var layer = collider.GameObject.Layer;
                made.CollisionCategories = (Category)(1 << layer);
                made.CollidesWith = ~IgnoredBy(physics.Layers, layer);
                made.Tag = new BareShape(shapes++, collider.AttachedRigidbody is not null,
                    (ContactListening.Around(collider) & ContactKinds.Triggers) != 0);
            }
            twin.Mass = body.Mass;
            twin.Inertia = body.Inertia;
            twin.LocalCenter = body.LocalCenter;
            twin.LinearVelocity = body.LinearVelocity;
            twin.AngularVelocity = body.AngularVelocity;
            twin.IgnoreGravity = body.IgnoreGravity;
            twin.FixedRotation = body.FixedRotation;
            twin.Enabled = body.Enabled;
            twin.SleepingAllowed = body.SleepingAllowed;
            twin.Awake = body.Awake;
            bodies[body] = twin;
            twins.Add((body, twin, body.BodyType == BodyType.Dynamic ? null : PlacedBy(body)));
            start.Add((twin, body.Position, body.Rotation, body.LinearVelocity, body.AngularVelocity));
        }
        foreach (var joint in source.JointList)
        {
            if (joint is WheelJoint wheel)
            {
                world.Add(new WheelJoint(bodies[wheel.BodyA], bodies[wheel.BodyB], wheel.WorldAnchorB, wheel.Axis, true)
                {
                    MotorSpeed = wheel.MotorSpeed, MaxMotorTorque = wheel.MaxMotorTorque, MotorEnabled = wheel.MotorEnabled,
                    Frequency = wheel.Frequency, DampingRatio = wheel.DampingRatio,
                });
            }
        }
    }

    /// <summary>
    /// What a program using the library directly does in a step: parks, unparks and places what the
    /// game moved (<see cref="Follow"/>) with the library's ordinary calls, quietly and then the last
    /// one again the full way (as the engine does: the new contacts of all of them are looked for at
    /// once), steps, and finds the trigger touches of what moved.
    /// </summary>
    public void Step(float seconds)
    {
        for (var i = 0; i < parking.Count; i++)
        {
            parking[i].Twin.Enabled = parking[i].Enabled;
        }
        Body? last = null;
        for (var i = 0; i < placing.Count; i++)
        {
            var (twin, at, rotation) = placing[i];
            twin.SetTransformIgnoreContacts(ref at, rotation);
            last = twin;
        }
        last?.SetTransform(last.Position, last.Rotation);
        parking.Clear();
        placing.Clear();
        world.Step(seconds);
        triggers.AfterStep();
    }

    /// <summary>
    /// Notes, outside the timed step, what the game did to the source's bodies that the library does
    /// not do itself: parked or unparked them, placed static and kinematic bodies where the game's
    /// transforms put them (the transforms, not the source's bodies, so the copy need not wait for the
    /// engine's step), or gave a kinematic body a velocity. A program that moves its own bodies knows
    /// this without looking. Bodies made after the copy are left out.
    /// </summary>
    public void Follow()
    {
        foreach (var (source, twin, placedBy) in twins)
        {
            if (twin.Enabled != source.Enabled)
            {
                parking.Add((twin, source.Enabled));
                triggers.Moved(twin);
            }
            if (placedBy is not null)
            {
                var position = placedBy.Position;
                var at = new AetherVector2(position.X, position.Y);
                var rotation = placedBy.Rotation * (MathF.PI / 180f);
                if (twin.Position != at || twin.Rotation != rotation)
                {
                    placing.Add((twin, at, rotation));
                    triggers.Moved(twin);
                }
            }
            if (source.Enabled && twin.BodyType == BodyType.Kinematic && (twin.LinearVelocity != default || twin.AngularVelocity != 0f))
            {
                triggers.Moved(twin);
            }
        }
    }

    /// <summary>The transform of the rigid body or static collider that owns a library body, if the engine made it.</summary>
    private static Triform.Engine.Transform? PlacedBy(Body body) => body.Tag switch
    {
        Triform.Engine.Rigidbody rigidbody => rigidbody.Transform,
        _ => body.FixtureList.Count > 0 && body.FixtureList[0].Tag is Triform.Engine.Collider collider ? collider.Transform : null,
    };

    /// <summary>The categories of the layers this one ignores, all 32 (the library's <c>Category.All</c> leaves out the last).</summary>
    private static Category IgnoredBy(LayerMatrix layers, int layer)
    {
        var ignored = Category.None;
        for (var other = 0; other < LayerMatrix.Count; other++)
        {
            if (layers.Ignores(layer, other))
            {
                ignored |= (Category)(1 << other);
            }
        }
        return ignored;
    }

    public void PutBack()
    {
        foreach (var (body, position, rotation, velocity, spin) in start)
        {
            body.SetTransform(position, rotation);
            body.LinearVelocity = velocity;
            body.AngularVelocity = spin;
            triggers.Moved(body);
        }
    }
}
