/*
 * Checks which contact reports reach an object's components and when: begin, continue and end for
 * triggers, begin and end for solid collisions. A ContactLog writes each report as kind, other
 * object and step number, and the tests compare that list after running the scene. Small
 * components here act inside their handlers, parking, disabling or hiding objects while reports
 * are still being handed out. A pair's begin is given once, and an end must follow only a begin
 * that was delivered.
 */
using System.Numerics;

namespace Triform.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void KinematicTriggerOverStaticBoxBeginsContinuesAndEnds()
    {
        var scene = new PhysicsScene();
        // The log reads this variable through its lambda when a report arrives, so it has to be
        // raised before each Run.
        var step = 0;
        PhysicsScene.Box("Wall", new Vector2(0f, 0f), Vector2.One);
        var sensor = PhysicsScene.Box("Sensor", new Vector2(-5f, 0f), Vector2.One, trigger: true, body: RigidbodyType.Kinematic);
        var log = sensor.AddComponent(new ContactLog { StepOf = () => step });
        // Apart, over the wall for three steps, apart again.
        float[] xs = [-5f, -0.5f, 0f, 0.5f, 5f, 5f];
        foreach (var x in xs)
        {
            step++;
            sensor.Transform.Position = new Vector3(x, 0f, 0f);
            scene.Run();
        }
        Assert.Equal(["trigger-begin Wall@2", "trigger-continue Wall@3", "trigger-continue Wall@4", "trigger-end Wall@5"], log.Entries);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(RigidbodyType.Static, true)]
    [InlineData(RigidbodyType.Kinematic, true)]
    [InlineData(RigidbodyType.Dynamic, true)]
    public void TriggerPairsNeedARigidBodyOnOneSide(RigidbodyType? sensorBody, bool reports)
    {
        // A null body means the sensor gets no Rigidbody. The rock has none either, so the pair
        // goes unreported; a body of whatever type on the sensor is enough, even a static one.
        var scene = new PhysicsScene();
        PhysicsScene.Box("Rock", Vector2.Zero, Vector2.One);
        var log = PhysicsScene.Box("Sensor", Vector2.Zero, Vector2.One, trigger: true, body: sensorBody).AddComponent<ContactLog>();
        scene.Run();
        // With no StepOf given, the log writes step 0.
        Assert.Equal(reports ? ["trigger-begin Rock@0"] : [], log.Entries);
    }

    [Fact]
    public void StaticTriggerReportsToBothObjectsAndIgnoresItsOwnBody()
    {
        var scene = new PhysicsScene();
        var pickup = PhysicsScene.Box("Pickup", Vector2.Zero, Vector2.One, trigger: true);
        var pickupLog = pickup.AddComponent<ContactLog>();
        var hero = PhysicsScene.Box("Hero", Vector2.Zero, Vector2.One, body: RigidbodyType.Kinematic);
        // A second collider on the hero's body, on a child: its reports reach the hero's object too.
        var shield = new GameObject("Shield", hero.Transform);
        // The circle also covers the hero's own box, but the two share a body and must not report
        // each other.
        shield.AddComponent(new CircleCollider { Radius = 2f, IsTrigger = true });
        var heroLog = hero.AddComponent<ContactLog>();
        scene.Run();
        // Sorted, so the test does not depend on which of the two is reported first.
        Assert.Equal(["trigger-begin Hero@0", "trigger-begin Shield@0"], pickupLog.Entries.Order());
        // One report came through the hero's own box and one through the shield, both naming the
        // pickup.
        Assert.Equal(["trigger-begin Pickup@0", "trigger-begin Pickup@0"], heroLog.Entries);
    }

    [Fact]
    public void FallingBoxCollidesWithGroundUntilLifted()
    {
        var scene = new PhysicsScene();
        var step = 0;
        PhysicsScene.Ground();
        // The box rests with its centre at 0.5, so it falls half a unit. That takes about a third
        // of a second, some 16 steps of the 40.
        var box = PhysicsScene.Box("Box", new Vector2(0f, 1f), Vector2.One, body: RigidbodyType.Dynamic);
        var log = box.AddComponent(new ContactLog { StepOf = () => step });
        for (step = 1; step <= 40; step++)
        {
            scene.Run();
        }
        // A solid contact logs its begin and then nothing while the box rests.
        Assert.Single(log.Entries);
        Assert.StartsWith("collision-begin Ground@", log.Entries[0]);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);

        box.Transform.Position = new Vector3(0f, 10f, 0f);
        scene.Run();
        // The loop left step at 41, the number of the step in which the box is gone from the
        // ground.
        Assert.Equal($"collision-end Ground@{step}", log.Entries[^1]);
    }

    /// <summary>
    /// Ways for a collider to drop out of the simulation without moving away; the contact has to
    /// end although the shapes would still overlap.
    /// </summary>
    public enum Removal
    {
        DisableCollider,
        HideObject,
        DestroyObject,
        ParkBody,
    }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.HideObject)]
    [InlineData(Removal.DestroyObject)]
    [InlineData(Removal.ParkBody)]
    public void RemovingAColliderEndsItsContact(Removal removal)
    {
        var scene = new PhysicsScene();
        var portal = PhysicsScene.Box("Portal", Vector2.Zero, Vector2.One, trigger: true);
        var car = PhysicsScene.Box("Car", Vector2.Zero, Vector2.One, body: RigidbodyType.Kinematic);
        var log = portal.AddComponent<ContactLog>();
        scene.Run(2);
        Assert.Equal(["trigger-begin Car@0", "trigger-continue Car@0"], log.Entries);

        switch (removal)
        {
            case Removal.DisableCollider:
                car.GetComponent<BoxCollider>()!.Enabled = false;
                break;
            case Removal.HideObject:
                car.SetActive(false);
                break;
            case Removal.DestroyObject:
                GameObject.Destroy(car);
                break;
            case Removal.ParkBody:
                // What a pool does with a resting object.
                car.GetComponent<Rigidbody>()!.Simulated = false;
                break;
        }
        // More steps than the end needs, so a second end or a late continue would show up in the
        // list.
        scene.Run(3);
        // A destroyed object lives to the end of its frame, so its contact goes on for that step.
        string[] expected = removal == Removal.DestroyObject
            ? ["trigger-begin Car@0", "trigger-continue Car@0", "trigger-continue Car@0", "trigger-end Car@0"]
            : ["trigger-begin Car@0", "trigger-continue Car@0", "trigger-end Car@0"];
        Assert.Equal(expected, log.Entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStillPairIsHeardOnceAListenerJoinsAndContinuesWhileNothingMoves(bool begunBefore)
    {
        var scene = new PhysicsScene();
        var step = 0;
        var rock = PhysicsScene.Box("Rock", Vector2.Zero, Vector2.One);
        var sensor = PhysicsScene.Box("Sensor", new Vector2(0.5f, 0f), Vector2.One, trigger: true, body: RigidbodyType.Kinematic);
        if (begunBefore)
        {
            // Heard already, but only its begin: nobody listened for continues.
            rock.AddComponent<BeginCounter>();
        }
        // Long enough for the pair to be old and still. With nobody listening, its begin is not
        // used up but kept for the first handler that joins.
        scene.Run(10);
        // A handler added now hears the still pair from the next step on.
        var log = sensor.AddComponent(new ContactLog { StepOf = () => step });
        for (step = 1; step <= 4; step++)
        {
            scene.Run();
        }
        // The begin belongs to the pair, not to the listener: once the counter on the rock has
        // heard it, the sensor's log starts with a continue.
        string[] expected = begunBefore
            ? ["trigger-continue Rock@1", "trigger-continue Rock@2", "trigger-continue Rock@3", "trigger-continue Rock@4"]
            : ["trigger-begin Rock@1", "trigger-continue Rock@2", "trigger-continue Rock@3", "trigger-continue Rock@4"];
        Assert.Equal(expected, log.Entries);
        Assert.Equal(begunBefore ? 1 : 0, rock.GetComponent<BeginCounter>()?.Begins ?? 0);
    }

    [Fact]
    public void APairParkedByItsOwnHandlerInAStillWorldEnds()
    {
        var scene = new PhysicsScene();
        var step = 0;
        var zone = PhysicsScene.Box("Zone", Vector2.Zero, Vector2.One, trigger: true);
        var log = zone.AddComponent(new ContactLog { StepOf = () => step });
        // Starts well apart from the zone, so the ten steps below pass without a contact.
        var coin = PhysicsScene.Box("Coin", new Vector2(5f, 0f), Vector2.One, trigger: true, body: RigidbodyType.Kinematic);
        coin.AddComponent<ParkOnTouch>();
        scene.Run(10);
        // Nothing else moves: the step after the coin parks itself must still end the pair.
        coin.Transform.Position = Vector3.Zero;
        // The coin was moved once, before the loop, so steps 2 and 3 see no movement that could
        // bring the end about.
        for (step = 1; step <= 3; step++)
        {
            scene.Run();
        }
        // Parked during step 1, the coin gets no continue at step 2, only the end.
        Assert.Equal(["trigger-begin Coin@1", "trigger-end Coin@2"], log.Entries);
    }

    /// <summary>What a pooled pickup does when it touches something: parks itself.</summary>
    private sealed class ParkOnTouch : Component
    {
        protected internal override void OnTriggerBegin(Collider other) => GameObject.GetComponent<Rigidbody>()!.Simulated = false;
    }

    /// <summary>
    /// Overrides the begin handler alone, so its object hears a pair start without asking for
    /// continues.
    /// </summary>
    private sealed class BeginCounter : Component
    {
        internal int Begins { get; private set; }

        protected internal override void OnTriggerBegin(Collider other) => Begins++;
    }

    /// <summary>
    /// Its first begin turns off its own collider, so a second hit would mean that a report reached
    /// a collider already disabled.
    /// </summary>
    private sealed class Collector : Component
    {
        internal int Hits { get; private set; }

        protected internal override void OnTriggerBegin(Collider other)
        {
            // What a pickup does: switch itself off and remove what touched it, mid-report.
            Hits++;
            GetComponentOnSelf().Enabled = false;
            other.GameObject.SetActive(false);
        }

        private BoxCollider GetComponentOnSelf() => GameObject.GetComponent<BoxCollider>()!;
    }

    [Fact]
    public void HandlersMayDisableCollidersAndHideObjectsMidReport()
    {
        var scene = new PhysicsScene();
        var coins = new List<Collector>();
        // The coins stand at x 0, 0.2 and 0.4, and the robot spans −1 to 1, so it touches all
        // three in the same step. The coins have no bodies and do not pair with each other.
        for (var i = 0; i < 3; i++)
        {
            coins.Add(PhysicsScene.Box($"Coin{i}", new Vector2(i * 0.2f, 0f), Vector2.One, trigger: true).AddComponent<Collector>());
        }
        var robot = PhysicsScene.Box("Robot", Vector2.Zero, new Vector2(2f, 2f), body: RigidbodyType.Kinematic);
        // Whatever is logged while the handlers switch things off fails the test at its end.
        using var logs = Log.Capture();
        scene.Run(3);
        // The first coin to hear of the robot hides it: the other coins' begins are dropped and leave no pair behind.
        Assert.Equal(1, coins.Sum(c => c.Hits));
        // Shown again, the robot is news to the two coins left (a begin, not a continue); the first hides it again.
        robot.SetActive(true);
        scene.Run();
        Assert.Equal(2, coins.Sum(c => c.Hits));
        // The two hits must come from two different coins, one for each time the robot was shown.
        Assert.DoesNotContain(coins, c => c.Hits > 1);
        Assert.Empty(logs.Entries);
    }

    /// <summary>
    /// Hides its victims from inside a collision report, but spares the one that has just landed,
    /// so that box's contact goes on and gives no end.
    /// </summary>
    private sealed class Crusher : Component
    {
        internal List<GameObject> Victims { get; } = [];

        protected internal override void OnCollisionBegin(Collider other)
        {
            foreach (var victim in Victims)
            {
                if (victim != other.GameObject)
                {
                    victim.SetActive(false);
                }
            }
        }
    }

    [Fact]
    public void ACollisionWhoseBeginWasDroppedReportsNoEnd()
    {
        var scene = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        var log = ground.AddComponent<ContactLog>();
        var crusher = ground.AddComponent<Crusher>();
        // Both land in the same step; the first report hides the other box before its begin is delivered.
        crusher.Victims.Add(PhysicsScene.Box("A", new Vector2(-2f, 1f), Vector2.One, body: RigidbodyType.Dynamic));
        crusher.Victims.Add(PhysicsScene.Box("B", new Vector2(2f, 1f), Vector2.One, body: RigidbodyType.Dynamic));
        // Far more steps than the landing takes, so an end for the hidden box would have time to
        // appear. The one entry is the begin of the box that was reported first.
        scene.Run(60);
        Assert.Single(log.Entries);
        Assert.StartsWith("collision-begin ", log.Entries[0]);
    }

    /// <summary>
    /// Edge and Chain both build an EdgeCollider, with two points and with three.
    /// </summary>
    public enum Shape
    {
        Edge,
        Chain,
        Box,
        Circle,
        Polygon,
    }

    /// <summary>Every shape the game uses, swept through a standing trigger box the way a body drives through a portal.</summary>
    [Theory]
    [InlineData(Shape.Edge, false)]
    [InlineData(Shape.Chain, false)]
    [InlineData(Shape.Box, false)]
    [InlineData(Shape.Circle, false)]
    [InlineData(Shape.Polygon, false)]
    [InlineData(Shape.Edge, true)]
    [InlineData(Shape.Chain, true)]
    [InlineData(Shape.Circle, true)]
    [InlineData(Shape.Polygon, true)]
    public void EveryShapeSweptThroughATriggerBoxBeginsAndEnds(Shape shape, bool solid)
    {
        var scene = new PhysicsScene();
        var step = 0;
        var gate = PhysicsScene.Box("Gate", Vector2.Zero, new Vector2(2.2f, 4f), trigger: true);
        var log = gate.AddComponent(new ContactLog { StepOf = () => step });
        var mover = new GameObject("Mover");
        mover.Transform.Position = new Vector3(-8f, 0f, 0f);
        // The gate has no body, so the mover must bring the one that a trigger pair needs.
        mover.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic });
        // The cast in the last arm gives the switch its common type, Collider. With solid set, the
        // mover's shape is no trigger, but the gate still is, so the reports stay trigger reports.
        mover.AddComponent(shape switch
        {
            Shape.Edge => new EdgeCollider { Points = [new(-0.7f, -1f), new(0.7f, -1f)], IsTrigger = !solid },
            Shape.Chain => new EdgeCollider { Points = [new(-1f, -1f), new(0f, -1.2f), new(1f, -1f)], IsTrigger = !solid },
            Shape.Box => new BoxCollider { Size = new Vector2(1.7f, 3f), IsTrigger = !solid },
            Shape.Circle => new CircleCollider { Radius = 0.9f, IsTrigger = !solid },
            _ => (Collider)new PolygonCollider { Points = [new(-3.5f, -1.2f), new(2.8f, -1.2f), new(2.9f, 0f), new(0.9f, 0.95f), new(-1.3f, 0.95f), new(-3.55f, 0f)], IsTrigger = !solid },
        });
        // Half a unit a step, from well before the gate to well past it.
        for (var x = -8f; x <= 8f; x += 0.5f)
        {
            // The sweep takes 33 steps; 0.5 is exact in binary, so x reaches 8. Even the polygon,
            // the widest shape, is clear of the gate at both ends: its left side is then at 4.45
            // and the gate ends at 1.1.
            step++;
            mover.Transform.Position = new Vector3(x, 0f, 0f);
            scene.Run();
        }
        // The step number is cut off because shapes of different widths reach the gate at
        // different steps.
        Assert.Equal("trigger-begin Mover", log.Entries[0][..log.Entries[0].IndexOf('@')]);
        Assert.StartsWith("trigger-end Mover", log.Entries[^1]);
    }
}
