/*
 * Exercises the platformer pieces one at a time: walking, health, hit feedback, weapons, progress
 * bars and the camera. Each test builds a tiny scene through the Scene helper, keeps the
 * components it needs in local variables, then moves the manual clock and reads the result.
 * Expected values follow from the speeds, durations and offsets set in the same test, so changing
 * one means working out the other again.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Platformer;

namespace Triform.Game.Tests.Platformer;

public class PlatformerTests
{
    /// <summary>
    /// Loads a scene made by the given function. It has run by the time this returns, so variables
    /// assigned inside it can be used straight away.
    /// </summary>
    private static HeadlessHost Scene(Action build)
    {
        var host = new HeadlessHost();
        host.Register("Test", build);
        host.LoadScene("Test");
        return host;
    }

    [Fact]
    public void ACharacterFallsOntoTheGroundAndWalksAlongIt()
    {
        CharacterMovement movement = null!;
        CharacterHorizontalMovement walk = null!;
        var host = Scene(() =>
        {
            var ground = new GameObject("Ground");
            ground.AddComponent(new EdgeCollider { Points = [new(-50f, 0f), new(50f, 0f)] });
            var character = new GameObject("Walker");
            character.Transform.Position = new Vector3(0f, 6f, 0f);
            movement = character.AddComponent(new CharacterMovement { FeetOffset = 1f });
            walk = character.AddComponent(new CharacterHorizontalMovement { MovementSpeed = 4f });
        });

        host.AdvanceSeconds(1.5f);
        Assert.True(movement.IsGrounded);
        // The ground is at 0 and the feet are 1 below the centre, so the character comes to rest
        // at 1.
        Assert.Equal(1f, movement.Transform.Position.Y, 3);

        walk.SetHorizontalMove(-1f);
        host.AdvanceSeconds(1f);
        // 4 units a second to the left for one second ends near -4.
        Assert.InRange(movement.Transform.Position.X, -4.05f, -3.85f);
        Assert.False(movement.IsFacingRight);
        Assert.Equal(1f, movement.Transform.Position.Y, 3);
    }

    [Fact]
    public void HitsInsideTheInvulnerableTimeDoNothingAndDeathDeactivates()
    {
        Health health = null!;
        var died = 0;
        var host = Scene(() =>
        {
            health = new GameObject("Target").AddComponent(new Health { MaximumHealth = 3, InvulnerableDuration = 0.5f });
            health.Died += () => died++;
        });

        Assert.True(health.Damage(1));
        Assert.False(health.Damage(1));
        // Just past the 0.5 s window, so the next hit counts. Health goes from 3 to 2 on the first
        // hit, and 5 more stops at 0 instead of going to -3.
        host.AdvanceSeconds(0.55f);
        Assert.True(health.Damage(5));

        Assert.Equal(0, health.CurrentHealth);
        Assert.Equal(1, died);
        Assert.False(health.GameObject.ActiveSelf);
        // The time since the last hit no longer matters here: a dead target refuses damage.
        Assert.False(health.Damage(1));
    }

    [Fact]
    public void AHitFlashesTheSpritesOfWhatTheFeedbackSitsUnderAndTheirColoursComeBack()
    {
        SpriteRenderer sprite = null!;
        Health health = null!;
        ParticleSystem sparks = null!;
        var host = Scene(() =>
        {
            var body = new GameObject("Body");
            body.Transform.Position = new Vector3(5f, 1f, 0f);
            sprite = body.AddComponent(new SpriteRenderer { Color = new Color(0.2f, 0.4f, 0.6f) });
            var effect = new GameObject("DamageEffect", body.Transform);
            sparks = new GameObject("Sparks", effect.Transform).AddComponent(new ParticleSystem { Bursts = [new ParticleBurst(0f, 5)], RatePerSecond = 0f });
            var feedback = effect.AddComponent(new DamageFeedback { Particles = sparks, SpawnOffset = new Vector3(-1.7f, 0.5f, 0f), FlashDuration = 0.2f });
            // No invulnerable time, or the second hit below would be refused and never reach the
            // flash.
            health = body.AddComponent(new Health { MaximumHealth = 5, InvulnerableDuration = 0f, DamageEffect = feedback });
        });

        health.Damage(1);
        host.Step();
        Assert.NotEqual(new Color(0.2f, 0.4f, 0.6f), sprite.Color);
        Assert.True(sparks.IsPlaying);
        // The body's (5, 1) plus the offset (-1.7, 0.5) gives (3.3, 1.5).
        Assert.Equal(new Vector3(3.3f, 1.5f, 0f), sparks.Transform.Position);
        // A second hit mid-flash must not take the flash colour for the sprite's own.
        health.Damage(1);
        // Longer than the 0.2 s flash, even when that is counted from the second hit.
        host.AdvanceSeconds(0.3f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), sprite.Color);
    }

    [Fact]
    public void AWeaponReusesItsShotsAndShotsLeavingTheLevelGoBackToThePool()
    {
        ProjectileWeapon weapon = null!;
        var host = Scene(() =>
        {
            // A centre and half-sizes, so the level reaches 10 units to each side of the gun.
            new GameObject("Level").AddComponent<LevelManager>().SetLevelBounds(Vector3.Zero, new Vector3(10f, 10f, 0f));
            weapon = new GameObject("Gun").AddComponent(new ProjectileWeapon
            {
                TimeBetweenUses = 0.1f, ProjectileSpeed = 40f, PoolSize = 3,
                ProjectileFactory = parent =>
                {
                    var shot = new GameObject("Shot", parent);
                    return shot.AddComponent(new Projectile { LifeTime = 10f });
                },
            });
        });
        // A set keeps each projectile once however often it is fired, so its size is the number of
        // different shots used.
        var shots = new HashSet<Projectile>();
        weapon.Fired += p => shots.Add(p);

        weapon.WeaponInputStart();
        host.AdvanceSeconds(3f);

        // 40 units a second leaves a 10-unit half-width box in 0.25 s: three shots in the air at most.
        Assert.InRange(shots.Count, 2, 3);
        // The shots hang under an object named after the gun, and there are as many as PoolSize
        // after three seconds of fire, so none were added.
        Assert.Equal(3, GameObject.Find("Gun shots")!.Transform.ChildCount);
        weapon.WeaponInputStop();
        // Twice the 0.25 s a shot needs to leave the level, so the last one fired is back too.
        host.AdvanceSeconds(0.5f);
        Assert.All(shots, s => Assert.False(s.InUse));
    }

    /// <summary>
    /// One start gives a single shot in SemiAuto. Auto stops at the burst length, and with a length
    /// of 0 it goes on for as long as the trigger is held.
    /// </summary>
    [Theory]
    [InlineData(TriggerMode.SemiAuto, 0, 1)]
    [InlineData(TriggerMode.Auto, 4, 4)]
    [InlineData(TriggerMode.Auto, 0, 10)]
    public void TheTriggerModeSetsHowManyShotsOneStartFires(TriggerMode mode, int burst, int shots)
    {
        ProjectileWeapon weapon = null!;
        var host = Scene(() => weapon = new GameObject("Gun").AddComponent(new ProjectileWeapon
        {
            TriggerMode = mode, BurstLength = burst, TimeBetweenUses = 0.1f,
            ProjectileFactory = parent => new GameObject("Shot", parent).AddComponent(new Projectile()),
        }));
        var fired = 0;
        weapon.Fired += _ => fired++;

        weapon.WeaponInputStart();
        // Shots come at 0, 0.1 and so on up to 0.9, which makes ten. Ending at 0.95 keeps clear of
        // the eleventh at 1.0.
        host.AdvanceSeconds(0.95f);

        Assert.Equal(shots, fired);
    }

    [Fact]
    public void AProgressBarStartsAsItsImageShowsAndItsDelayedBarCatchesUpAfterADrop()
    {
        ProgressBar bar = null!;
        Image front = null!;
        Image behind = null!;
        var host = Scene(() =>
        {
            front = new GameObject("Front").AddComponent(new Image());
            behind = new GameObject("Behind").AddComponent(new Image());
            bar = new GameObject("Bar").AddComponent(new ProgressBar { ForegroundBar = front, DelayedBar = behind, DelaySpeed = 1f });
        });
        // No value has been given yet: the bar takes its progress from the front image, which is
        // full.
        Assert.Equal(1f, bar.BarProgress);

        bar.UpdateBar(25f, 0f, 100f);
        Assert.Equal(0.25f, front.FillAmount);
        Assert.Equal(1f, behind.FillAmount);
        host.AdvanceSeconds(0.5f);
        // At a DelaySpeed of 1 the rear bar loses 1 a second, so half a second takes it from 1 to
        // about 0.5. It then stops at 0.25, level with the front.
        Assert.InRange(behind.FillAmount, 0.45f, 0.55f);
        host.AdvanceSeconds(1f);
        Assert.Equal(0.25f, behind.FillAmount);

        // 150 out of 100 is held to 1. On a rise the rear bar follows at once, with no time
        // passing.
        bar.UpdateBar(150f, 0f, 100f);
        Assert.Equal(1f, bar.BarProgress);
        Assert.Equal(1f, behind.FillAmount);
    }

    [Fact]
    public void TheCameraLeadsItsTargetButNeverShowsOutsideTheLevelBounds()
    {
        CameraController follow = null!;
        Transform target = null!;
        var host = Scene(() =>
        {
            var level = new GameObject("Level").AddComponent<LevelManager>();
            level.SetLevelBounds(new Vector3(0f, 0f, 0f), new Vector3(30f, 10f, 0f));
            var camera = new GameObject("Camera");
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            camera.AddComponent(new Camera { Size = 5f });
            target = new GameObject("Target").Transform;
            follow = camera.AddComponent(new CameraController { HorizontalOffset = 4f, LevelManager = level });
            follow.SetTarget(target);
        });

        host.AdvanceSeconds(2f);
        // The target is at 0 and the camera settles 4 ahead of it, keeping its own Z of -10.
        Assert.Equal(4f, follow.Transform.Position.X, 2);
        Assert.Equal(-10f, follow.Transform.Position.Z);

        target.Position = new Vector3(100f, 100f, 0f);
        host.AdvanceSeconds(2f);
        var view = follow.Camera!.ViewRect;
        // The target is far outside, so the view's edge, and not the camera's centre, comes to
        // rest on the bounds at 30 and 10.
        Assert.Equal(30f, view.Max.X, 2);
        Assert.Equal(10f, view.Max.Y, 2);

        follow.StopFollowing();
        target.Position = Vector3.Zero;
        host.AdvanceSeconds(1f);
        // The target is back at the origin, yet the view has stayed at the edge, since following
        // was stopped.
        Assert.Equal(30f, follow.Camera.ViewRect.Max.X, 2);
    }
}
