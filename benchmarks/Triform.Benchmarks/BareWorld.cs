using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Triform.Benchmarks;

/// <summary>
/// A bare library world with the same bodies (type, place, motion, mass), fixtures (shape, friction,
/// bounce, sensor) and wheel joints as another at one moment: the baseline an engine step is held
/// against. <see cref="PutBack"/> returns every body to that moment.
/// </summary>
internal sealed class BareWorld
{
    private readonly AetherWorld world;
    private readonly List<(Body Body, AetherVector2 Position, float Rotation, AetherVector2 Velocity, float Spin)> start = [];
    // The bodies the game places itself, with the transform it places them by.
    private readonly List<(Body Source, Body Twin, Triform.Engine.Transform? PlacedBy)> twins = [];

    public BareWorld(AetherWorld source)
    {
        world = new AetherWorld(source.Gravity);
        var bodies = new Dictionary<Body, Body>();
        foreach (var body in source.BodyList)
        {
            var twin = world.CreateBody(body.Position, body.Rotation, body.BodyType);
            foreach (var fixture in body.FixtureList)
            {
                var made = twin.CreateFixture(fixture.Shape.Clone());
                made.Friction = fixture.Friction;
                made.Restitution = fixture.Restitution;
                made.IsSensor = fixture.IsSensor;
            }
            twin.Mass = body.Mass;
            twin.Inertia = body.Inertia;
            twin.LocalCenter = body.LocalCenter;
            twin.LinearVelocity = body.LinearVelocity;
            twin.AngularVelocity = body.AngularVelocity;
            twin.IgnoreGravity = body.IgnoreGravity;
            twin.FixedRotation = body.FixedRotation;
            twin.Enabled = body.Enabled;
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

    public void Step(float seconds) => world.Step(seconds);

    /// <summary>
    /// Does what the game did to the source's bodies that the library does not move itself: parks and
    /// unparks them, and places static and kinematic bodies where the game's transforms put them (the
    /// transforms, not the source's bodies, so the copy need not wait for the engine's step), with the
    /// library's ordinary calls. Bodies made after the copy are left out.
    /// </summary>
    public void Follow()
    {
        foreach (var (source, twin, placedBy) in twins)
        {
            if (twin.Enabled != source.Enabled)
            {
                twin.Enabled = source.Enabled;
            }
            if (placedBy is null)
            {
                continue;
            }
            var position = placedBy.Position;
            var at = new AetherVector2(position.X, position.Y);
            var rotation = placedBy.Rotation * (MathF.PI / 180f);
            if (twin.Position != at || twin.Rotation != rotation)
            {
                twin.SetTransform(at, rotation);
            }
        }
    }

    /// <summary>The transform of the rigid body or static collider that owns a library body, if the engine made it.</summary>
    private static Triform.Engine.Transform? PlacedBy(Body body) => body.Tag switch
    {
        Triform.Engine.Rigidbody rigidbody => rigidbody.Transform,
        _ => body.FixtureList.Count > 0 && body.FixtureList[0].Tag is Triform.Engine.Collider collider ? collider.Transform : null,
    };

    public void PutBack()
    {
        foreach (var (body, position, rotation, velocity, spin) in start)
        {
            body.SetTransform(position, rotation);
            body.LinearVelocity = velocity;
            body.AngularVelocity = spin;
        }
    }
}
