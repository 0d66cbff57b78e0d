/*
 * Checks what pickups, coins, barrels, boxes, mines, portals, shields and ground sensors do when
 * something touches or shoots them. Each test builds a LevelFixture, usually with a callback that
 * adds the piece under test, then brings a tagged trigger body to it or raises an event, steps the
 * host and reads the hub, the coins or the piece itself. Contacts are found only while the host
 * steps, so placing a body has no effect until then. Timed effects are checked shortly before and
 * after they are due.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Level;
using Triform.Game.SceneBuilders;
using Triform.Platformer;

namespace Triform.Game.Tests.Level;

public class PickupAndHazardTests
{
    [Theory]
    [InlineData(Tags.Coin, Tags.EnemyBullet, false)]
    [InlineData(Tags.Coin, Tags.Ground, false)]
    [InlineData(Tags.Coin, Tags.Car, true)]
    [InlineData(Tags.Key, Tags.Bike, true)]
    [InlineData(Tags.Shield, Tags.Robot, true)]
    [InlineData(Tags.Life, Tags.Robot, false)]
    public void APickupReactsOnlyToTheHerosBodiesAndALifeStays(string kind, string toucher, bool removed)
    {
        FlyToTarget pickup = null!;
        var level = new LevelFixture(l => pickup = PickupPieces.Pickup("Pickup", kind, new Vector3(20f, 0f, 0f)));
        var shields = 0;
        var keys = 0;
        level.Hub.OnShieldPickup.Subscribe(() => shields++);
        level.Hub.onKeyFound.Subscribe(() => keys++);

        Touch(toucher, pickup.Transform.Position);
        level.Host.Step(2);

        Assert.Equal(!removed, pickup.GameObject is { IsDestroyed: false, IsDestroying: false });
        Assert.Equal(kind == Tags.Shield && removed ? 1 : 0, shields);
        Assert.Equal(kind == Tags.Key ? 1 : 0, keys);
    }

    [Theory]
    [InlineData(new[] { Tags.Car, Tags.Car, Tags.Car }, 1)]
    [InlineData(new[] { Tags.Bike }, 1)]
    [InlineData(new[] { Tags.Ground, Tags.EnemyBullet }, 0)]
    public void ACourseCoinCreditsOneCoinOnceWhateverNumberOfTheBodysCollidersTouchIt(string[] touchers, int credited)
    {
        var level = new LevelFixture(l => PickupPieces.CourseCoin("Coin", new Vector3(20f, 0f, 0f), new GameObject("Segment").Transform));
        var before = level.Hub.CoinsPerKill;

        // No step runs between the touches, so the three car bodies meet the coin together, as a
        // vehicle with several colliders would, and only one credit may come of it.
        foreach (var tag in touchers)
        {
            Touch(tag, new Vector3(20f, 0f, 0f));
        }
        level.Host.Step(3);

        Assert.Equal(before + credited, level.Hub.CoinsPerKill);
    }

    /// <summary>
    /// The range is strict: 7.99 starts the flight, exactly 8 does not.
    /// </summary>
    [Theory]
    [InlineData(7.99f, true)]
    [InlineData(8f, false)]
    public void AnAutoPickupStartsFlyingOnceTheBodyIsCloserThanEightUnits(float distance, bool flies)
    {
        FlyToTarget pickup = null!;
        var level = new LevelFixture(l => pickup = PickupPieces.Pickup("Coin", Tags.Coin, new Vector3(distance, 0f, 0f), autoPick: true));
        level.Host.Step();
        Assert.Equal(flies, pickup.IsFlying);
        Assert.Equal(!flies, pickup.AutoPick);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void ARewardSpraysItsCoinsWhichArriveAfterTheirOwnDelays(int amount)
    {
        var level = new LevelFixture(l => PickupPieces.RewardCoins());
        var end = new GameObject("End").Transform;
        end.Position = new Vector3(0f, 30f, 0f);

        level.Hub.OnEnemyDead.Raise(new RewardDetail { Amount = amount, StartPos = new Vector3(10f, 30f, 0f), EndPos = end });
        // Read before any step, so the coins must have been taken from the pool during Raise
        // itself, one per unit of Amount. With 0 the list is empty and the later checks have
        // nothing to look at.
        var coins = CoinsInFlight();
        Assert.Equal(amount, coins.Count);

        // At 1.08 seconds every coin's own delay is over and none has landed yet; by 1.58 all have
        // arrived and are free again.
        level.Host.AdvanceSeconds(1.08f);
        Assert.All(coins, c => Assert.True(c.IsFlying));
        level.Host.AdvanceSeconds(0.5f);
        Assert.All(coins, c => Assert.False(c.InUse));
    }

    [Fact]
    public void ACoinThatLeavesTheLevelGoesBackToItsPool()
    {
        var level = new LevelFixture(l =>
        {
            PickupPieces.RewardCoins();
            new GameObject("Level").AddComponent<LevelManager>().SetLevelBounds(Vector3.Zero, new Vector3(20f, 20f, 0f));
        });
        var end = new GameObject("FarAway").Transform;
        end.Position = new Vector3(200f, 0f, 0f);
        level.Hub.OnEnemyDead.Raise(new RewardDetail { Amount = 3, StartPos = Vector3.Zero, EndPos = end });
        var coins = CoinsInFlight();

        level.Host.AdvanceSeconds(1.3f);

        Assert.All(coins, c => Assert.False(c.InUse));
        // Being free is not proof enough, as arrival frees a coin too; a position short of the
        // target's 200 shows that it was stopped on the way.
        Assert.All(coins, c => Assert.True(c.Transform.Position.X < 200f));
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(0f, false)]
    [InlineData(-5f, false)]
    public void ABarrelCanBeChosenOnlyAheadOfTheHero(float barrelX, bool selected)
    {
        Obstacle barrel = null!;
        var level = new LevelFixture(l => barrel = HazardPieces.Barrel("Barrel", new Vector3(barrelX, -1f, 0f), () => new GameObject("Prize")));
        GameObject? chosen = null;
        level.Hub.OnObstacleSelected.Subscribe(o => chosen = o);

        level.TapAt(barrel.Transform.Position + new Vector3(0f, 0.7f, 0f));

        Assert.Equal(selected, chosen == barrel.GameObject);
    }

    [Fact]
    public void AShotBarrelDropsItsRewardWrecksAndFadesAwayOnce()
    {
        Obstacle barrel = null!;
        var prizes = 0;
        var level = new LevelFixture(l => barrel = HazardPieces.Barrel("Barrel", new Vector3(8f, -1f, 0f), () =>
        {
            prizes++;
            return new GameObject("Prize");
        }));
        // Set by hand as if the barrel had been chosen; the hit has to clear this static
        // selection.
        AutoShootPlayer.selectedEnemy = barrel.Transform;

        Shoot(level, barrel.Transform.Position + new Vector3(0f, 0.7f, 0f));
        // The second shot arrives when the collider is already switched off, so the prize factory
        // must not run again.
        Shoot(level, barrel.Transform.Position + new Vector3(0f, 0.7f, 0f));

        Assert.Equal(1, prizes);
        Assert.Null(AutoShootPlayer.selectedEnemy);
        Assert.True(barrel.Damage!.ActiveSelf);
        Assert.False(barrel.obstacle!.Enabled);
        var prize = GameObject.Find("Prize")!;
        level.Host.AdvanceSeconds(1.05f);
        // The barrel stands at y -1 and the prize rises 2 from there, reaching 1 within about a
        // second.
        Assert.Equal(-1f + 2f, prize.Transform.Position.Y, 3);
        level.Host.AdvanceSeconds(3f);
        Assert.False(barrel.GameObject.ActiveSelf);
    }

    [Fact]
    public void ABarrelWithNothingInItStillBreaksAndSaysSo()
    {
        Obstacle barrel = null!;
        // No factory is given, so there is nothing to create; the barrel must log that and still
        // be gone after 4.1 seconds.
        var level = new LevelFixture(l => barrel = HazardPieces.Barrel("EmptyBarrel", new Vector3(8f, -1f, 0f)));
        using var log = Log.Capture();

        Shoot(level, barrel.Transform.Position + new Vector3(0f, 0.7f, 0f));
        level.Host.AdvanceSeconds(4.1f);

        Assert.True(log.Contains("Obstacle on 'EmptyBarrel' has no items to drop."));
        Assert.False(barrel.GameObject.ActiveSelf);
    }

    [Fact]
    public void AShotWoodenBoxPaysFiveCoinsAndCountsNoKill()
    {
        WoodenBox box = null!;
        var level = new LevelFixture(l =>
        {
            box = HazardPieces.Box("Box", new Vector3(8f, -1f, 0f));
            PickupPieces.RewardCoins();
        });
        var coins = level.Hub.CoinsPerKill;

        Shoot(level, box.Transform.Position + new Vector3(0f, 0.7f, 0f));

        Assert.Equal(coins + 5, level.Hub.CoinsPerKill);
        Assert.Equal(5, CoinsInFlight().Count);
        Assert.Equal(10, level.Hero.Hero.TotalEnemyKill);
    }

    [Fact]
    public void AShotMineGoesOutAndIsClearedThreeSecondsLater()
    {
        Mine mine = null!;
        var level = new LevelFixture(l => mine = HazardPieces.Mine("Mine", new Vector3(8f, -1f, 0f)));
        // The mine needs time to arm: after 2.1 seconds Swril is on and the laser has reached a Y
        // scale of 2. Shooting it only then shows that the hit turns both off.
        level.Host.AdvanceSeconds(2.1f);
        Assert.True(mine.Swril!.ActiveSelf);
        Assert.Equal(2f, mine.Laser!.LocalScale.Y, 3);

        Shoot(level, mine.Transform.Position + new Vector3(0f, 0.3f, 0f));

        Assert.False(mine.collider!.Enabled);
        Assert.False(mine.Laser.GameObject.ActiveSelf);
        Assert.False(mine.Swril.ActiveSelf);
        // Shoot has already used three steps, so these two advances end just before and just after
        // three seconds from the hit.
        level.Host.AdvanceSeconds(2.9f);
        Assert.True(mine.GameObject.ActiveSelf);
        level.Host.AdvanceSeconds(0.2f);
        Assert.False(mine.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Tags.Robot, true)]
    [InlineData(Tags.Car, false)]
    [InlineData(Tags.Bike, false)]
    public void APortalReportsOneHitAndOnlyTheRobotShrinksIt(string body, bool shrinks)
    {
        Portal portal = null!;
        var level = new LevelFixture(l => portal = HazardPieces.Portal("Portal", new Vector3(20f, -2f, 0f)));
        Assert.Equal(Portal.ArmedScale, portal.Transform.LocalScale.X);
        var hits = new List<GameObject>();
        level.Hub.OnPortalHit.Subscribe(hits.Add);
        var effect = portal.Transform.GetChild(0).GameObject.GetComponent<ParticleSystem>()!;

        var toucher = Touch(body, portal.Transform.Position);
        level.Host.Step(2);
        // Moving the body 50 up and back makes it leave and enter again, which a portal reporting
        // every entry would count twice.
        toucher.Transform.Position += new Vector3(0f, 50f, 0f);
        level.Host.Step(2);
        toucher.Transform.Position -= new Vector3(0f, 50f, 0f);
        level.Host.AdvanceSeconds(0.55f);
        // The portal holds its size for over half a second after the touch. For the robot it has
        // then shrunk to 0 by about one second with its effect emitting; for a vehicle it keeps
        // ArmedScale.
        Assert.Equal(Portal.ArmedScale, portal.Transform.LocalScale.X);
        level.Host.AdvanceSeconds(0.4f);

        Assert.Equal(toucher, Assert.Single(hits));
        Assert.Equal(shrinks ? 0f : Portal.ArmedScale, portal.Transform.LocalScale.X);
        Assert.Equal(shrinks, effect.IsEmitting);
    }

    [Fact]
    public void AShieldColliderTakesEnemyShotsOutOfPlay()
    {
        var level = new LevelFixture();
        level.Hub.OnShieldPickup.Raise();
        var shot = new GameObject("Shot") { Tag = Tags.EnemyBullet };
        shot.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic });
        shot.AddComponent(new CircleCollider { Radius = 0.2f, IsTrigger = true });
        // With the hero at the origin, 1.6 to his side is where the shot meets the shield, which
        // the pickup event above has to raise first.
        shot.Transform.Position = new Vector3(1.6f, 0f, 0f);

        using var log = Log.Capture();
        level.Host.Step(2);

        Assert.True(shot.IsDestroyed || shot.IsDestroying);
        Assert.True(log.Contains("Shiled EnemyBullet././././."));
    }

    [Theory]
    [InlineData(DeadTrigger.ObjectName, true)]
    [InlineData("Sensor", false)]
    public void AGroundSensorRestartsTheSceneOneSecondAfterTouchingTheGround(string name, bool restarts)
    {
        var builds = 0;
        var level = new LevelFixture(l =>
        {
            // A restart shows as another build: this callback runs for each load, so 1 means no
            // restart and 2 means one.
            builds++;
            var ground = new GameObject("Ground") { Tag = Tags.Ground };
            ground.AddComponent(new EdgeCollider { Points = [new(-50f, -5f), new(50f, -5f)] });
            var body = new GameObject("Body");
            body.Transform.Position = new Vector3(10f, 0f, 0f);
            body.AddComponent(new Rigidbody());
            body.AddComponent(new BoxCollider { Size = new Vector2(1f, 1f) });
            var sensor = new GameObject(name, body.Transform);
            // The sensor reaches 0.85 below the body's centre (0.6 plus half of 0.5) and the
            // body's own box only 0.5, so the sensor meets the ground before the body lands.
            sensor.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
            sensor.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f), IsTrigger = true });
            sensor.AddComponent<DeadTrigger>();
        });

        // At 1.5 seconds the restart delay must still be running; by 2.7 the sensor with the
        // expected name has reloaded the scene once, and the one named Sensor has not.
        level.Host.AdvanceSeconds(1.5f);
        var afterFall = builds;
        level.Host.AdvanceSeconds(1.2f);

        Assert.True(afterFall == 1, $"builds {afterFall} then {builds}");
        Assert.Equal(restarts ? 2 : 1, builds);
    }

    private static List<FlyToTarget> CoinsInFlight()
    {
        // The scene must hold the pool made by RewardCoins; without it the lookup gives null and
        // this throws.
        var pool = GameObject.Find("RewardCoinPool")!.Transform;
        var coins = new List<FlyToTarget>();
        for (var i = 0; i < pool.ChildCount; i++)
        {
            if (pool.GetChild(i).GameObject.GetComponent<FlyToTarget>() is { InUse: true } coin)
            {
                coins.Add(coin);
            }
        }
        return coins;
    }

    /// <summary>A collider with the given tag, on a kinematic body, put at a point.</summary>
    private static GameObject Touch(string tag, Vector3 at)
    {
        var toucher = new GameObject("Toucher " + tag) { Tag = tag };
        toucher.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic });
        toucher.AddComponent(new CircleCollider { Radius = 0.3f, IsTrigger = true });
        toucher.Transform.Position = at;
        // Nothing has been touched yet when this returns: the caller must step the host, and may
        // move the body afterwards.
        return toucher;
    }

    /// <summary>A hero's shot appearing at a point.</summary>
    private static void Shoot(LevelFixture level, Vector3 at)
    {
        var shot = new GameObject("Bullet") { Tag = Tags.Bullet };
        shot.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic });
        shot.AddComponent(new CircleCollider { Radius = 0.2f, IsTrigger = true });
        shot.Transform.Position = at;
        // Two steps let the hit be found; the shot is then destroyed and stepped away, so a
        // following Shoot brings a new contact.
        level.Host.Step(2);
        GameObject.Destroy(shot);
        level.Host.Step();
    }
}
