/*
 * Checks how rigid bodies and transforms follow each other. PhysicsScene sets up the world and
 * builds boxes, and Run advances fixed steps, fifty to the second. Changes made by hand to a
 * transform or a body are followed by a Run, after which the tests read the transform, the
 * velocity, or the collider found at a point.
 */
using System.Numerics;

namespace Triform.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void MovingATransformByHandMovesItsBody()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var crate = PhysicsScene.Box("Crate", new Vector2(0f, 0.5f), Vector2.One, body: RigidbodyType.Dynamic);
        var sign = PhysicsScene.Box("Sign", new Vector2(0f, 5f), Vector2.One);
        // A parked vehicle: a static body carried along by the object it is attached to.
        var hero = new GameObject("Hero");
        var car = PhysicsScene.Box("Car", new Vector2(0f, 10f), Vector2.One, body: RigidbodyType.Static);
        car.Transform.SetParent(hero.Transform);
        // Lets the simulation run first, so that the moves below reach bodies already in it and
        // not just their starting places.
        scene.Run(10);

        // Three cases: a dynamic body, a collider with no Rigidbody, and a static body moved only
        // through its parent, which carries the car from (0, 10) to (40, 10).
        crate.Transform.Position = new Vector3(20f, 0.5f, 0f);
        sign.Transform.Position = new Vector3(-20f, 5f, 0f);
        hero.Transform.Position = new Vector3(40f, 0f, 0f);
        scene.Run();
        Assert.Equal(20f, crate.Transform.Position.X, 3);
        var physics = World.Current.Physics;
        Assert.Same(crate.GetComponent<BoxCollider>(), physics.ColliderAt(new Vector2(20f, 0.5f)));
        Assert.Same(sign.GetComponent<BoxCollider>(), physics.ColliderAt(new Vector2(-20f, 5f)));
        Assert.Same(car.GetComponent<BoxCollider>(), physics.ColliderAt(new Vector2(40f, 10f)));
        // The old places must be empty as well, or a shape was left behind.
        Assert.Null(physics.ColliderAt(new Vector2(0f, 5f)));
        Assert.Null(physics.ColliderAt(new Vector2(0f, 10f)));
    }

    [Fact]
    public void ATriggerOnABodyDoesNotChangeHowItTurns()
    {
        var spins = new List<float>();
        foreach (var withTrigger in (bool[])[false, true])
        {
            var scene = new PhysicsScene();
            // Needs the Engine prefix, since plain Physics would mean this test namespace.
            Engine.Physics.Gravity = Vector2.Zero;
            var crate = PhysicsScene.Box("Crate", new Vector2(3f, 0f), new Vector2(2f, 1f), body: RigidbodyType.Dynamic);
            if (withTrigger)
            {
                var bubble = new GameObject("Bubble", crate.Transform);
                // Well off the crate's centre: if the trigger had mass, it would shift the balance
                // and slow the spin.
                bubble.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
                bubble.AddComponent(new CircleCollider { Radius = 3f, IsTrigger = true });
            }
            scene.Run();
            crate.GetComponent<Rigidbody>()!.AddTorque(5f);
            scene.Run();
            spins.Add(crate.GetComponent<Rigidbody>()!.AngularVelocity);
        }
        // Without this, two crates that never turned would pass as equal.
        Assert.NotEqual(0f, spins[0]);
        Assert.Equal(spins[0], spins[1], 3);
    }

    [Fact]
    public void BodiesFallTurnAndFollowTheirTypeAtRunTime()
    {
        var scene = new PhysicsScene();
        var crate = PhysicsScene.Box("Crate", new Vector2(0f, 10f), Vector2.One, body: RigidbodyType.Dynamic);
        var body = crate.GetComponent<Rigidbody>()!;
        body.AngularVelocity = 90f;
        scene.Run(50);
        // One second of free fall and a quarter turn.
        Assert.Equal(10f - (9.81f / 2f), crate.Transform.Position.Y, 0);
        Assert.Equal(90f, crate.Transform.Rotation, 0);

        body.BodyType = RigidbodyType.Static;
        var y = crate.Transform.Position.Y;
        scene.Run(10);
        // Exact on purpose: a static body must not drift at all.
        Assert.Equal(y, crate.Transform.Position.Y);

        // The body has to start falling again by itself, with no push after the change of type.
        body.BodyType = RigidbodyType.Dynamic;
        scene.Run(10);
        Assert.True(crate.Transform.Position.Y < y);
    }

    [Fact]
    public void AKinematicBodyMovesByItsVelocityOnlyWhileItHasOne()
    {
        var scene = new PhysicsScene();
        var lift = PhysicsScene.Box("Lift", Vector2.Zero, Vector2.One, body: RigidbodyType.Kinematic);
        var body = lift.GetComponent<Rigidbody>()!;
        scene.Run(50);
        // Gravity is still on here and must not move a kinematic body.
        Assert.Equal(Vector3.Zero, lift.Transform.Position);

        // Given a velocity at rest, stopped, then turned by a spin alone: each counts from the next step.
        body.Velocity = new Vector2(0f, 1f);
        scene.Run(50);
        Assert.Equal(1f, lift.Transform.Position.Y, 2);
        body.Velocity = Vector2.Zero;
        scene.Run(10);
        Assert.Equal(1f, lift.Transform.Position.Y, 2);
        body.AngularVelocity = 90f;
        scene.Run(50);
        Assert.Equal(90f, lift.Transform.Rotation, 0);
        Assert.Equal(1f, lift.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(3f, 0.25f)]
    public void MassIsTheBodysOwnWhateverTheShapeSize(float size, float mass)
    {
        var scene = new PhysicsScene();
        global::Triform.Engine.Physics.Gravity = Vector2.Zero;
        var crate = PhysicsScene.Box("Crate", Vector2.Zero, new Vector2(size, size), body: RigidbodyType.Dynamic);
        var body = crate.GetComponent<Rigidbody>()!;
        body.Mass = mass;
        for (var i = 0; i < 50; i++)
        {
            // A force counts for one step only, so it is given again before each.
            body.AddForce(new Vector2(2f, 0f));
            scene.Run();
        }
        // Force 2 for one second gives a speed of 2 / mass: 2 for the first case and 8 for the
        // second. If the mass came from the area, the 3 × 3 box would be far slower.
        Assert.Equal(2f / mass, body.Velocity.X, 2);
    }

    [Fact]
    public void ChildCollidersRideOnTheParentsBodyAndScaleWithIt()
    {
        var scene = new PhysicsScene();
        global::Triform.Engine.Physics.Gravity = Vector2.Zero;
        var car = new GameObject("Car");
        car.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var bumper = new GameObject("Bumper", car.Transform);
        // The parent's scale doubles both offset and size: the bumper's centre is at x 2 and its
        // half width is 0.5. One second at speed 1 brings the centre to 3 and the right edge to
        // 3.5, between the two points probed below.
        bumper.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        bumper.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
        // The rigid body comes after its child collider: the collider moves onto it.
        car.AddComponent(new Rigidbody { Velocity = new Vector2(1f, 0f) });
        scene.Run(50);

        var physics = World.Current.Physics;
        Assert.Equal(1f, car.Transform.Position.X, 2);
        Assert.Equal(3f, bumper.Transform.Position.X, 2);
        Assert.NotNull(physics.ColliderAt(new Vector2(3.45f, 0f)));
        Assert.Null(physics.ColliderAt(new Vector2(3.6f, 0f)));
    }

    [Fact]
    public void RescalingAnObjectRebuildsItsShapesBeforeTheNextStep()
    {
        var scene = new PhysicsScene();
        var portal = PhysicsScene.Box("Portal", Vector2.Zero, Vector2.One, trigger: true);
        var physics = World.Current.Physics;
        // The unit box ends at x 0.5. At scale 2 it ends at 1, so the same point tells the old
        // shape from the new one.
        Assert.Null(physics.ColliderAt(new Vector2(0.8f, 0f)));

        portal.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        scene.Run();
        Assert.NotNull(physics.ColliderAt(new Vector2(0.8f, 0f)));

        // Shrunk to nothing the shape is left out, and it comes back when the object grows again.
        portal.Transform.LocalScale = Vector3.Zero;
        // The step must get through a shape with no size.
        scene.Run();
        Assert.Null(physics.ColliderAt(Vector2.Zero));
        portal.Transform.LocalScale = Vector3.One;
        scene.Run();
        Assert.NotNull(physics.ColliderAt(Vector2.Zero));
    }
}
