/*
 * Checks that changes made by hand to transforms, shapes and layers reach the physics, and that
 * simulated positions get back to the transforms. The tests mostly let bodies come to rest, change
 * something, step, and then look at the collider found at a point, the final position or the
 * ContactLog entries. Unit boxes are used widely: two at the same height overlap when their
 * centres are less than 1 apart, which is how the expected step numbers are worked out.
 */
using System.Numerics;

namespace Triform.Engine.Tests.Physics;

/// <summary>
/// The physics syncs only transforms that changed since it last read them: every way an object can
/// be moved must still reach its body before the next step.
/// </summary>
public class SyncTests
{
    public enum Move
    {
        PlainParentMoved,
        PlainParentTurned,
        ParkedBodyMovedThenUnparked,
        SleepingBodyMoved,
        ReadInBetween,
    }

    [Theory]
    [InlineData(Move.PlainParentMoved)]
    [InlineData(Move.PlainParentTurned)]
    [InlineData(Move.ParkedBodyMovedThenUnparked)]
    [InlineData(Move.SleepingBodyMoved)]
    [InlineData(Move.ReadInBetween)]
    public void AMovedObjectIsFoundAtItsNewPlace(Move move)
    {
        var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var holder = new GameObject("Holder");
        // The two cases about bodies need a Rigidbody of a given type; the others move a bare
        // collider.
        var type = move switch
        {
            Move.ParkedBodyMovedThenUnparked => RigidbodyType.Kinematic,
            Move.SleepingBodyMoved => RigidbodyType.Dynamic,
            _ => (RigidbodyType?)null,
        };
        var crate = PhysicsScene.Box("Crate", new Vector2(4f, 0.5f), Vector2.One, body: type);
        crate.Transform.SetParent(holder.Transform);
        var body = crate.GetComponent<Rigidbody>();
        scene.Run(100);
        // For a crate without a Rigidbody this is false at once. For the others it requires that
        // 100 steps were enough to fall asleep, as otherwise the later move would not be tested on
        // a sleeping body.
        Assert.False(body?.Body!.Awake ?? false);

        var target = new Vector2(-4f, 0.5f);
        switch (move)
        {
            case Move.PlainParentMoved:
                // The crate stands at local (4, 0.5) under a holder at the origin, so shifting the
                // holder by -8 puts it at -4.
                holder.Transform.Position = new Vector3(-8f, 0f, 0f);
                break;
            case Move.PlainParentTurned:
                // Turned half round the origin, the crate ends upside down at (-4, -0.5).
                holder.Transform.Rotation = 180f;
                target = new Vector2(-4f, -0.5f);
                break;
            case Move.ParkedBodyMovedThenUnparked:
                body!.Simulated = false;
                // Steps run both before and after the move while the body is parked, so the new
                // position has to be kept until Simulated is true again.
                scene.Run();
                crate.Transform.Position = new Vector3(target, 0f);
                scene.Run(3);
                body.Simulated = true;
                break;
            case Move.SleepingBodyMoved:
                crate.Transform.Position = new Vector3(target, 0f);
                break;
            case Move.ReadInBetween:
                // Read after the move and moved again before the step: the last place counts.
                crate.Transform.Position = new Vector3(0f, 0.5f, 0f);
                _ = crate.Transform.Position;
                crate.Transform.Position = new Vector3(target, 0f);
                _ = crate.Transform.Position;
                break;
        }
        scene.Run();
        var physics = World.Current.Physics;
        Assert.Same(crate.GetComponent<BoxCollider>(), physics.ColliderAt(target));
        // The old place must be empty as well, and so must (0, 0.5), where the crate stood for a
        // moment in ReadInBetween.
        Assert.Null(physics.ColliderAt(new Vector2(4f, 0.5f)));
        Assert.Null(physics.ColliderAt(new Vector2(0f, 0.5f)));
    }

    [Fact]
    public void ABodyGivenAMovingParentIsWrittenBackAfterIt()
    {
        var scene = new PhysicsScene();
        // The child's body comes first in creation order; after the reparent it must be written last.
        var rider = PhysicsScene.Box("Rider", new Vector2(0f, 2f), Vector2.One, body: RigidbodyType.Dynamic);
        var cart = PhysicsScene.Box("Cart", new Vector2(10f, 0f), Vector2.One, body: RigidbodyType.Dynamic);
        scene.Run();
        rider.Transform.SetParent(cart.Transform);
        scene.Run(20);

        var library = rider.GetComponent<Rigidbody>()!.Body!.Position;
        // If the rider were written before the cart, the cart's own move would then carry its
        // child along, and the transform would no longer match the body.
        Assert.Equal(library.X, rider.Transform.Position.X, 4);
        Assert.Equal(library.Y, rider.Transform.Position.Y, 4);
        // Nothing holds the rider up, so it falls from y = 2. Being below 1.5 shows that the
        // positions compared above really changed.
        Assert.True(rider.Transform.Position.Y < 1.5f);
    }

    [Fact]
    public void ATriggerMovedOverASleepingBodyBeginsAndEnds()
    {
        var scene = new PhysicsScene();
        var step = 0;
        PhysicsScene.Ground();
        var crate = PhysicsScene.Box("Crate", new Vector2(0f, 0.5f), Vector2.One, body: RigidbodyType.Dynamic);
        scene.Run(100);
        Assert.False(crate.GetComponent<Rigidbody>()!.Body!.Awake);
        var zone = PhysicsScene.Box("Zone", new Vector2(10f, 0.5f), Vector2.One, trigger: true);
        var log = zone.AddComponent(new ContactLog { StepOf = () => step });

        // A static zone slid over the resting crate and away; then the crate lifted into it by hand.
        (float ZoneX, float CrateY)[] moves = [(5f, 0.5f), (0.3f, 0.5f), (0.3f, 0.5f), (5f, 0.5f), (5f, 0.5f), (0f, 5f), (0f, 0.5f)];
        foreach (var (zoneX, crateY) in moves)
        {
            // Counted up before the step runs, so entries carry the number of the move, starting
            // at 1.
            step++;
            zone.Transform.Position = new Vector3(zoneX, 0.5f, 0f);
            crate.Transform.Position = new Vector3(crate.Transform.Position.X, crateY, 0f);
            scene.Run();
        }
        // At move 2 the centres are 0.3 apart and contact begins; it lasts through 3 and ends at
        // 4, when the zone is 5 away. Move 5 changes nothing, at 6 the crate is 4.5 above the
        // zone, and at 7 it comes down into it.
        Assert.Equal(["trigger-begin Crate@2", "trigger-continue Crate@3", "trigger-end Crate@4", "trigger-begin Crate@7"], log.Entries);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BodiesPlacedByHandInOneStepAllMeetWhatTheyLandOn(bool triggers)
    {
        var scene = new PhysicsScene();
        // Without gravity the dynamic movers wait at y = 20 until they are placed by hand.
        global::Triform.Engine.Physics.Gravity = Vector2.Zero;
        var logs = new List<ContactLog>();
        for (var i = 0; i < 3; i++)
        {
            PhysicsScene.Box("Rock" + i, new Vector2(i * 10f, 0f), Vector2.One);
            var mover = PhysicsScene.Box("Mover" + i, new Vector2(i * 10f, 20f), Vector2.One, trigger: triggers, body: triggers ? RigidbodyType.Kinematic : RigidbodyType.Dynamic);
            logs.Add(mover.AddComponent<ContactLog>());
        }
        scene.Run(2);
        foreach (var log in logs)
        {
            // Each rock reaches up to 0.5 and a mover centred at 0.5 reaches down to 0, so they
            // overlap by half. Pairs are 10 apart in x, so a mover can meet just its own rock. All
            // three are moved before the single step that follows, so none may be missed in it.
            log.GameObject.Transform.Position = new Vector3(log.GameObject.Transform.Position.X, 0.5f, 0f);
        }
        scene.Run();
        for (var i = 0; i < logs.Count; i++)
        {
            Assert.Equal([(triggers ? "trigger-begin Rock" : "collision-begin Rock") + i + "@0"], logs[i].Entries);
        }
    }

    [Fact]
    public void LayersSetToIgnoreEachOtherNeitherTouchNorCollide()
    {
        var scene = new PhysicsScene();
        // Layer 3 is set to ignore itself, so the rule applies between objects that share the
        // layer.
        global::Triform.Engine.Physics.IgnoreLayerCollision(3, 3);
        var coin = PhysicsScene.Box("Coin", Vector2.Zero, Vector2.One, trigger: true, body: RigidbodyType.Kinematic);
        var other = PhysicsScene.Box("OtherCoin", Vector2.Zero, Vector2.One, trigger: true, body: RigidbodyType.Kinematic);
        var crate = PhysicsScene.Box("Crate", new Vector2(0f, 0.5f), Vector2.One, body: RigidbodyType.Dynamic);
        var hero = PhysicsScene.Box("Hero", Vector2.Zero, Vector2.One, trigger: true, body: RigidbodyType.Kinematic);
        coin.Layer = other.Layer = crate.Layer = 3;
        var log = coin.AddComponent<ContactLog>();
        // Five steps give one begin and four continues for the hero; contact with a layer mate
        // would add further entries.
        scene.Run(5);
        // The coin meets neither of its layer mates, the other coin and the crate; the hero on layer 0 it meets as ever.
        Assert.Equal(["trigger-begin Hero@0", "trigger-continue Hero@0", "trigger-continue Hero@0", "trigger-continue Hero@0", "trigger-continue Hero@0"], log.Entries);
        Assert.Throws<ArgumentOutOfRangeException>(() => hero.Layer = 32);
    }

    [Fact]
    public void ATriggerOverAStillBodyEndsWhenItsShapeShrinks()
    {
        var scene = new PhysicsScene();
        var step = 0;
        var zone = PhysicsScene.Box("Zone", Vector2.Zero, new Vector2(4f, 4f), trigger: true);
        PhysicsScene.Box("Post", new Vector2(1.5f, 0f), Vector2.One, body: RigidbodyType.Kinematic);
        var log = zone.AddComponent(new ContactLog { StepOf = () => step });
        foreach (var size in (float[])[4f, 4f, 1f, 1f])
        {
            // Nothing moves; only the zone's shape changes under the still post.
            step++;
            // At size 4 the zone reaches x = 2 and covers the post, which spans 1 to 2. At size 1
            // it reaches 0.5, so contact ends at step 3, and step 4 must not report a second end.
            zone.GetComponent<BoxCollider>()!.Size = new Vector2(size, size);
            scene.Run();
        }
        Assert.Equal(["trigger-begin Post@1", "trigger-continue Post@2", "trigger-end Post@3"], log.Entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASleepingPlatformMovedByHandMovesWhatRestsOnIt(bool lifted)
    {
        var scene = new PhysicsScene();
        var platform = PhysicsScene.Box("Platform", Vector2.Zero, new Vector2(4f, 1f), body: RigidbodyType.Kinematic);
        var crate = PhysicsScene.Box("Crate", new Vector2(0f, 1f), Vector2.One, body: RigidbodyType.Dynamic);
        scene.Run(100);
        // Both must be asleep first, so that moving the platform is what has to wake the crate.
        Assert.False(platform.GetComponent<Rigidbody>()!.Body!.Awake);
        Assert.False(crate.GetComponent<Rigidbody>()!.Body!.Awake);

        // Slid out from under the crate, or lifted into it, a little each step.
        for (var i = 1; i <= 20; i++)
        {
            // Lifting ends at 20 * 0.05 = 1, which puts the platform's top at 1.5 and the crate's
            // centre at 2. Sliding ends at 20 * 0.5 = 10, where the platform spans 8 to 12 and no
            // longer supports the crate at 0.
            platform.Transform.Position = lifted ? new Vector3(0f, 0.05f * i, 0f) : new Vector3(0.5f * i, 0f, 0f);
            scene.Run();
        }
        // Extra steps let the crate settle on the platform, or fall below 0 as there is no ground.
        scene.Run(30);
        if (lifted)
        {
            Assert.InRange(crate.Transform.Position.Y, 1.9f, 2.1f);
        }
        else
        {
            Assert.True(crate.Transform.Position.Y < 0f);
        }
    }

    [Fact]
    public void ASleepingKinematicTriggerMovedByHandStaysAsleepAndStillTouches()
    {
        var scene = new PhysicsScene();
        var step = 0;
        PhysicsScene.Box("Rock", new Vector2(5f, 0f), Vector2.One);
        var drone = PhysicsScene.Box("Drone", Vector2.Zero, Vector2.One, trigger: true, body: RigidbodyType.Kinematic);
        var log = drone.AddComponent(new ContactLog { StepOf = () => step });
        scene.Run(100);
        foreach (var x in (float[])[2f, 4.5f, 5f, 8f])
        {
            step++;
            drone.Transform.Position = new Vector3(x, 0f, 0f);
            scene.Run();
            // Nothing dynamic near it: the solver need not carry it.
            Assert.False(drone.GetComponent<Rigidbody>()!.Body!.Awake);
        }
        // The rock is at x = 5. The drone is 3 away at step 1, 0.5 away at step 2, level with it
        // at 3 and 3 past it at 4.
        Assert.Equal(["trigger-begin Rock@2", "trigger-continue Rock@3", "trigger-end Rock@4"], log.Entries);
    }
}
