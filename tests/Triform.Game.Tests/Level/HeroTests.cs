/*
 * Covers the hero's side of a fight: aiming and retargeting, shields, the robot's facing, damage
 * taken, and picking a target by key. Most tests raise events on the level's hub, as a tap or
 * pickup would, then advance the host and read the hero's components. The current target is the
 * static AutoShootPlayer.selectedEnemy, which the tap sets and an enemy's death clears. The
 * vehicle test uses a ProvingGround instead, because the hero has to change body there.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Level;
using Triform.Game.SceneBuilders;
using Triform.Platformer;

namespace Triform.Game.Tests.Level;

public class HeroTests
{
    /// <summary>
    /// Angles are signed degrees counterclockwise from +x: a target 3 to the right and 3 down gives
    /// -45, and one straight behind gives 180.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 90f)]
    [InlineData(-5f, 0f, 180f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(3f, -3f, -45f)]
    public void ShotsFlyAtTheTargetAndTurnTheGunMount(float dx, float dy, float theta)
    {
        var level = new LevelFixture();
        var gun = level.Hero.Gun;
        // Neither a flipped gun nor a mount turned by an earlier shot sends a shot elsewhere.
        gun.Flipped = true;
        level.Hero.Weapons.RobotGun!.LocalRotation = 77f;
        var target = new GameObject("Target");
        // The offset starts at the gun and not at the hero, since the angle is measured from the
        // gun's position.
        target.Transform.Position = gun.Transform.Position + new Vector3(dx, dy, 0f);

        AutoShootPlayer.selectedEnemy = target.Transform;
        Projectile? shot = null;
        gun.Fired += p => shot = p;
        // The first shot leaves inside this call, so the handler must be attached before it and no
        // step is needed after it.
        level.Hero.Weapons.ShootStart();

        Assert.NotNull(shot);
        var expected = new Vector3(MathF.Cos(theta * MathF.PI / 180f), MathF.Sin(theta * MathF.PI / 180f), 0f);
        Assert.True(Vector3.Distance(expected, shot.Direction) < 1e-4f, $"direction {shot.Direction}");
        Assert.Equal(theta, level.Hero.Weapons.RobotGun!.LocalRotation, 3);
        Assert.Equal(theta, HeroProjectileWeapon.AimAngle(gun.Transform.Position, target.Transform.Position), 3);
    }

    [Fact]
    public void ASecondTapTurnsLaterShotsToTheNewTargetAndAClearedTargetLetsThemFlyStraight()
    {
        var level = new LevelFixture();
        // One enemy is up and to the right and the other down and to the right, so the sign of a
        // shot's Y tells which one it was aimed at.
        var first = Enemy(level, "First", new Vector3(6f, 6f, 0f));
        var second = Enemy(level, "Second", new Vector3(6f, -6f, 0f));
        var shots = new List<Vector3>();
        level.Hero.Gun.Fired += p => shots.Add(p.Direction);

        level.Hub.OnEnemyTap.Raise(first);
        level.Host.AdvanceSeconds(0.2f);
        level.Hub.OnEnemyTap.Raise(second);
        level.Host.AdvanceSeconds(0.2f);
        Assert.True(shots[0].Y > 0.5f);
        Assert.True(shots[^1].Y < -0.5f);

        // The second enemy is the target by now, but switching the first one off still clears the
        // selection, and the gun keeps firing.
        first.GameObject.SetActive(false);
        Assert.Null(AutoShootPlayer.selectedEnemy);
        // Shots fired before the target was cleared are left out of the spread check below.
        var before = shots.Count;
        level.Host.AdvanceSeconds(0.4f);
        Assert.True(shots.Count > before);
        Assert.Equal(HeroProjectileWeapon.IdleMountAngle, level.Hero.Weapons.RobotGun!.LocalRotation, 3);
        // The mount's idle angle with up to 4 degrees of spread either way.
        Assert.All(shots.Skip(before), d => Assert.InRange(MathF.Atan2(d.Y, d.X) * 180f / MathF.PI, -8.5f, 0.5f));
    }

    [Fact]
    public void AShieldLastsItsTimerFromEachPickupAndASecondPickupDoesNotLengthenTheFirst()
    {
        var level = new LevelFixture();
        var hero = level.Hero.Hero;

        level.Hub.OnShieldPickup.Raise();
        Assert.True(hero.ShieldParticle!.ActiveSelf);
        Assert.True(hero.ShieldCollider!.ActiveSelf);
        level.Host.AdvanceSeconds(4f);
        level.Hub.OnShieldPickup.Raise();
        // The pickups come at 0 s and 4 s. At 10.05 s the first one's 10 s timer has run out and
        // hides the shield, although the second has almost 4 s left.
        level.Host.AdvanceSeconds(6.05f);
        Assert.False(hero.ShieldParticle.ActiveSelf);

        // The second pickup's timer still runs: shown again in between, it goes at 14 s.
        hero.ShieldParticle.SetActive(true);
        level.Host.AdvanceSeconds(4f);
        Assert.False(hero.ShieldParticle.ActiveSelf);
    }

    [Fact]
    public void TheShieldShowsOnTheActiveBodyOnlyAndLogsItsName()
    {
        var level = new LevelFixture();
        var hero = level.Hero.Hero;
        hero.CarShieldParticle = new GameObject("CarShield");
        hero.CarCol = new GameObject("CarCol");
        // Both car objects start hidden, so seeing one active proves that the pickup showed it.
        hero.CarShieldParticle.SetActive(false);
        hero.CarCol.SetActive(false);

        // The switch must come before the pickup, because the body in use at that moment decides
        // which shield is shown.
        level.Hub.OnSwitchToCar.Raise();
        using var log = Log.Capture();
        level.Hub.OnShieldPickup.Raise();
        Assert.True(log.Contains("car./././.: shield"));
        Assert.True(hero.CarShieldParticle.ActiveSelf);
        Assert.False(hero.ShieldParticle!.ActiveSelf);

        // Switching while it is up gives the new body nothing and leaves the old one's up.
        level.Hub.OnSwitchToRobot.Raise();
        Assert.True(hero.CarShieldParticle.ActiveSelf);
        Assert.False(hero.ShieldParticle.ActiveSelf);
        // The timer hides what its own pickup showed, the car's shield, even though the robot is
        // now the active body.
        level.Host.AdvanceSeconds(10.05f);
        Assert.False(hero.CarShieldParticle.ActiveSelf);
        Assert.False(hero.CarCol.ActiveSelf);
    }

    [Fact]
    public void TheRobotsGraphicsFollowTheFacingFromTheFirstUnflippedFrame()
    {
        var level = new LevelFixture();
        var body = level.Hero.Hero.RobotBody!;
        Assert.Equal(Vector3.One, body.LocalScale);

        // Turning only records the facing; the graphics are mirrored on the next step through a
        // negative X scale.
        level.Hero.Movement.Face(false);
        level.Host.Step();
        Assert.Equal(new Vector3(-1f, 1f, 1f), body.LocalScale);
        level.Hero.Movement.Face(true);
        level.Host.Step();
        Assert.Equal(Vector3.One, body.LocalScale);
    }

    [Fact]
    public void EnemyShotsThatReachTheHeroHurtItAndGoBackToTheirPool()
    {
        var level = new LevelFixture(l => EnemyPieces.Gunner("Gunner", new Vector3(5f, 0f, 0f)));
        var health = level.Hero.Health;
        var full = health.CurrentHealth;

        level.Host.AdvanceSeconds(6f);

        // A shot every 1.2 s, each back in the pool before the next: the pool never grows.
        Assert.True(health.CurrentHealth is >= 25 and <= 26, $"health {health.CurrentHealth} of {full}");
        Assert.Equal(4, GameObject.Find("FiringPart shots")!.Transform.ChildCount);
    }

    [Fact]
    public void TheTargetKeyPicksTheNearestLiveTargetAheadOfTheHero()
    {
        MyEnemy behind = null!, near = null!, far = null!;
        WoodenBox box = null!;
        var level = new LevelFixture(l =>
        {
            // The gunner behind is the closest of the four at 3 units, so a choice by plain
            // distance would take it; the order ahead is box 6, near 9, far 20.
            behind = EnemyPieces.Gunner("Behind", new Vector3(-3f, 0f, 0f), shoots: false);
            near = EnemyPieces.Gunner("Near", new Vector3(9f, 0f, 0f), shoots: false);
            far = EnemyPieces.Gunner("Far", new Vector3(20f, 0f, 0f), shoots: false);
            box = HazardPieces.Box("Box", new Vector3(6f, -0.5f, 0f));
        });
        var tapped = new List<MyEnemy>();
        var selected = new List<GameObject>();
        level.Hub.OnEnemyTap.Subscribe(tapped.Add);
        level.Hub.OnObstacleSelected.Subscribe(selected.Add);

        PressTarget(level);
        // A box is reported through OnObstacleSelected and an enemy through OnEnemyTap, though
        // both end up as the selected target.
        Assert.Equal([box.GameObject], selected);
        Assert.Same(box.Transform, AutoShootPlayer.selectedEnemy);

        // Hiding the current choice makes the next press pass over it and take the next target
        // ahead.
        box.GameObject.SetActive(false);
        PressTarget(level);
        near.GameObject.SetActive(false);
        PressTarget(level);
        Assert.Equal([near, far], tapped);
    }

    [Fact]
    public void ShotsOnADrivenVehicleLandOnTheHerosHealth()
    {
        using var ground = new ProvingGround();
        ground.Tap(Key.Alpha2);
        // The driven car has no parent, so damage cannot reach the hero by climbing the hierarchy
        // from the part that was hit.
        Assert.Null(ground.Hero.Car!.Transform.Parent);
        var health = ground.Hero.GameObject.GetComponent<Health>()!;
        var before = health.CurrentHealth;
        var wheel = ground.Hero.Car.Transform.GetChild(1).GetChild(0).GameObject;

        // The shot strikes a wheel, two levels below the car's root, and its full damage of 2 must
        // come off the hero's health.
        new GameObject("Shot").AddComponent(new Projectile { HitTags = [Game.Core.Tags.Car], Damage = 2 }).Strike(wheel);

        Assert.Equal(before - 2, health.CurrentHealth);
    }

    /// <summary>
    /// The key is released for a step of its own, so that the next call is a new press and not a
    /// key still held.
    /// </summary>
    private static void PressTarget(LevelFixture level)
    {
        level.Host.World.Input.SetKey(Key.T, true);
        level.Host.Step();
        level.Host.World.Input.SetKey(Key.T, false);
        level.Host.Step();
    }

    /// <summary>
    /// A bare enemy without gun, health or graphics is enough here, since it only has to be tapped
    /// and switched off.
    /// </summary>
    private static MyEnemy Enemy(LevelFixture level, string name, Vector3 at)
    {
        var enemy = new GameObject(name).AddComponent(new MyEnemy());
        enemy.Transform.Position = at;
        return enemy;
    }
}
