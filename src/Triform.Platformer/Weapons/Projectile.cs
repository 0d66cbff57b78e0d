using System.Numerics;
using Triform.Engine;

namespace Triform.Platformer;

/// <summary>
/// A shot in flight: it moves along its direction, hurts the first collider whose tag it is meant
/// to hit (through that object's <see cref="Health"/>), and goes back to its weapon's pool when it
/// hits, when its life runs out or when it leaves the level.
/// </summary>
public sealed class Projectile : PooledComponent
{
    private float age;

    /// <summary>Unit direction of flight, in world space.</summary>
    public Vector3 Direction { get; private set; } = Vector3.UnitX;

    public float Speed { get; set; } = 20f;

    public int Damage { get; set; } = 1;

    /// <summary>Seconds of flight before it is put away anyway.</summary>
    public float LifeTime { get; set; } = 2f;

    /// <summary>Tags of the colliders this shot hurts and stops at.</summary>
    public string[] HitTags { get; set; } = [];

    /// <summary>Tags of the colliders that stop it without being hurt (ground, walls).</summary>
    public string[] StopTags { get; set; } = [];

    /// <summary>Played where the shot hits; shared by every shot of a weapon.</summary>
    public ParticleSystem? ImpactEffect { get; set; }

    public ProjectileWeapon? Weapon { get; private set; }

    public GameObject? Owner { get; private set; }

    internal ObjectPool<Projectile>? Pool { get; set; }

    public void SetWeapon(ProjectileWeapon weapon) => Weapon = weapon;

    public void SetOwner(GameObject owner) => Owner = owner;

    /// <summary>
    /// Sets the flight direction and faces the shot along it; a zero direction flies the way the
    /// owner faces.
    /// </summary>
    public void SetDirection(Vector3 direction, bool facingRight = true)
    {
        var length = direction.Length();
        Direction = length > 0f ? direction / length : (facingRight ? Vector3.UnitX : -Vector3.UnitX);
        Transform.LocalRotation = MathF.Atan2(Direction.Y, Direction.X) * (180f / MathF.PI);
    }

    /// <summary>Puts the shot away: back to its pool, or gone if it has none.</summary>
    public void Release()
    {
        if (Pool is not null)
        {
            Pool.Release(this);
        }
        else if (!GameObject.IsDestroying)
        {
            GameObject.Destroy(GameObject);
        }
    }

    protected override void OnActivated() => age = 0f;

    protected override void OnEveryFrame()
    {
        var dt = Time.Delta;
        age += dt;
        var p = Transform.Position + (Direction * (Speed * dt));
        Transform.Position = p;
        if (age >= LifeTime || !LevelManager.InsideLevel(p))
        {
            Release();
        }
    }

    /// <summary>
    /// The shot meets <paramref name="target"/>: it hurts it if its tag is one of <see cref="HitTags"/>
    /// and stops there, or just stops at one of <see cref="StopTags"/>. A target that wants a shot gone
    /// on contact calls this itself, since contact handlers of a shot put away are not called.
    /// </summary>
    public void Strike(GameObject target)
    {
        // A shot put away earlier in this step (by a shield, or by a first target) hurts nothing more.
        if (!InUse || !GameObject.ActiveInHierarchy)
        {
            return;
        }
        var tag = target.Tag;
        if (Array.IndexOf(HitTags, tag) >= 0)
        {
            HealthLink.Of(target)?.Damage(Damage);
        }
        else if (Array.IndexOf(StopTags, tag) < 0)
        {
            return;
        }
        if (ImpactEffect is not null)
        {
            ImpactEffect.Transform.Position = Transform.Position;
            ImpactEffect.Play();
        }
        Release();
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!IsOwnedBy(other.Transform))
        {
            Strike(other.GameObject);
        }
    }

    private bool IsOwnedBy(Transform other)
    {
        if (Owner is null)
        {
            return false;
        }
        for (var t = other; t is not null; t = t.Parent)
        {
            if (t == Owner.Transform)
            {
                return true;
            }
        }
        return false;
    }
}
