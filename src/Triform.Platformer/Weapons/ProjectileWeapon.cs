using System.Numerics;
using Triform.Engine;

namespace Triform.Platformer;

/// <summary>
/// A gun that fires pooled <see cref="Projectile"/>s from its spawn point along its right-hand
/// direction, with a random spread. Shooting allocates nothing once the pool has grown to the
/// number of shots in the air. Subclasses change how a shot is aimed in <see cref="AimProjectile"/>.
/// </summary>
public class ProjectileWeapon : Component
{
    private ObjectPool<Projectile>? pool;
    private double nextShotAt = double.NegativeInfinity;
    private int shotsLeft;

    public TriggerMode TriggerMode { get; set; } = TriggerMode.Auto;

    /// <summary>Seconds between two shots.</summary>
    public float TimeBetweenUses { get; set; } = 0.2f;

    /// <summary>Shots of one start in <see cref="TriggerMode.Auto"/>; 0 fires until stopped.</summary>
    public int BurstLength { get; set; }

    public float ProjectileSpeed { get; set; } = 20f;

    public int Damage { get; set; } = 1;

    /// <summary>Largest random turn of a shot away from the weapon's direction, in degrees either way.</summary>
    public float Spread { get; set; }

    /// <summary>Whether the shot itself is turned by its spread, not only its path.</summary>
    public bool RotateWithSpread { get; set; } = true;

    /// <summary>A flipped weapon fires along its left-hand direction.</summary>
    public bool Flipped { get; set; }

    /// <summary>Where shots appear, relative to the weapon.</summary>
    public Vector3 ProjectileSpawnOffset { get; set; }

    /// <summary>The character that fires; its own colliders are never hit.</summary>
    public GameObject? Owner { get; set; }

    /// <summary>Builds one shot under the given parent (sprite, trigger collider, kinematic body, <see cref="Projectile"/>).</summary>
    public Func<Transform, Projectile>? ProjectileFactory { get; set; }

    /// <summary>Shots made up front, so the first volley does not build objects.</summary>
    public int PoolSize { get; set; } = 16;

    /// <summary>Played at the spawn point on every shot.</summary>
    public ParticleSystem? MuzzleFlash { get; set; }

    /// <summary>Played on every shot.</summary>
    public AudioSource? ShootSound { get; set; }

    /// <summary>Starts shooting whenever the weapon's object is shown (a turret's firing part).</summary>
    public bool FireWhileActive { get; set; }

    public bool IsShooting { get; private set; }

    /// <summary>Raised for every shot, after it has been aimed.</summary>
    public event Action<Projectile>? Fired;

    public Vector3 SpawnPosition => Transform.TransformPoint(ProjectileSpawnOffset);

    /// <summary>Fires now if the fire rate allows, and goes on firing by <see cref="TriggerMode"/>.</summary>
    public void WeaponInputStart()
    {
        IsShooting = true;
        shotsLeft = TriggerMode == TriggerMode.SemiAuto ? 1 : BurstLength;
        TryShoot();
    }

    public void WeaponInputStop() => IsShooting = false;

    protected override void OnActivated()
    {
        if (FireWhileActive)
        {
            WeaponInputStart();
        }
    }

    protected override void OnFirstFrame() => EnsurePool();

    protected override void OnEveryFrame() => TryShoot();

    protected override void OnDeactivated() => IsShooting = false;

    /// <summary>
    /// Sets the direction of a shot that has been placed and activated. By default it flies along the
    /// weapon's right-hand direction turned by <paramref name="spread"/> degrees.
    /// </summary>
    protected virtual void AimProjectile(Projectile projectile, float spread)
    {
        var right = Transform.Right;
        var turned = Transform.Rotate(new Vector2(right.X, right.Y), spread);
        var direction = new Vector3(turned, 0f) * (Flipped ? -1f : 1f);
        projectile.SetDirection(direction, !Flipped);
        if (!RotateWithSpread)
        {
            projectile.Transform.LocalRotation -= spread;
        }
    }

    /// <summary>Takes a shot from the pool, places and aims it.</summary>
    protected virtual Projectile SpawnProjectile()
    {
        var projectile = EnsurePool().Get();
        projectile.Transform.Position = SpawnPosition;
        projectile.SetWeapon(this);
        if (Owner is not null)
        {
            projectile.SetOwner(Owner);
        }
        projectile.Speed = ProjectileSpeed;
        projectile.Damage = Damage;
        var spread = Spread > 0f ? GameRandom.Range(-Spread, Spread) : 0f;
        AimProjectile(projectile, spread);
        return projectile;
    }

    private void TryShoot()
    {
        if (!IsShooting || Time.SinceStart < nextShotAt || !GameObject.ActiveInHierarchy)
        {
            return;
        }
        nextShotAt = Time.SinceStart + TimeBetweenUses;
        var projectile = SpawnProjectile();
        if (MuzzleFlash is not null)
        {
            MuzzleFlash.Transform.Position = projectile.Transform.Position;
            MuzzleFlash.Play();
        }
        ShootSound?.Play();
        Fired?.Invoke(projectile);
        if (shotsLeft > 0 && --shotsLeft == 0)
        {
            IsShooting = false;
        }
    }

    private ObjectPool<Projectile> EnsurePool()
    {
        if (pool is not null)
        {
            return pool;
        }
        var factory = ProjectileFactory ?? throw new InvalidOperationException($"ProjectileWeapon on '{GameObject.Name}' has no ProjectileFactory.");
        // Shots rest under a root object of their own so they fly in world space, whatever the gun does.
        pool = new ObjectPool<Projectile>($"{GameObject.Name} shots", (parent, owner) =>
        {
            var shot = factory(parent);
            shot.Pool = owner;
            return shot;
        });
        pool.Prewarm(PoolSize);
        return pool;
    }
}
