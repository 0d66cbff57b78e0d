using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Platformer;

namespace Triform.Game.Level;

/// <summary>
/// A pickup (coin, key, shield or life, told apart by its tag): it reports what the hero touched and
/// can fly to a target, after a short random wait, on a low arc. Its end point is fixed when the
/// flight starts. A pickup flies by itself once the hero's body comes near if <see cref="AutoPick"/> is set.
/// </summary>
public sealed class FlyToTarget : PooledComponent
{
    public const float AutoPickDistance = 8f;
    public const float FlightTime = 0.5f;

    public bool AutoPick;
    public Transform? targetPos;

    /// <summary>Height of the flight's arc above the straight line, world units.</summary>
    public float ArcHeight = 1.5f;

    /// <summary>Played when the pickup arrives.</summary>
    public AudioSource? ArrivalSound;

    private bool flying;
    private float wait;
    private float elapsed;
    private Vector3 from;
    private Vector3 to;

    /// <summary>Set for pickups that come from a pool (the coin spray): they go back instead of being destroyed.</summary>
    internal ObjectPool<FlyToTarget>? Pool { get; set; }

    public bool IsFlying => flying;

    /// <summary>Starts the flight to where <see cref="targetPos"/> is now.</summary>
    public void FlyTo()
    {
        if (targetPos is null || targetPos.GameObject.IsDestroyed || GameObject.IsDestroyed || GameObject.IsDestroying)
        {
            return;
        }
        to = targetPos.Position;
        wait = GameRandom.Range(0.6f, 1f);
        elapsed = 0f;
        flying = true;
    }

    protected override void OnEveryFrame()
    {
        if (AutoPick && AutoShootPlayer.Instance?.SelectedPlayer is { } body && Vector3.Distance(body.Position, Transform.Position) < AutoPickDistance)
        {
            targetPos = body;
            AutoPick = false;
            FlyTo();
        }
        if (flying)
        {
            Fly(Time.Delta);
        }
    }

    protected override void OnTriggerBegin(Collider other)
    {
        var hit = other.Tag;
        if (hit != Tags.Robot && hit != Tags.Car && hit != Tags.Bike)
        {
            return;
        }
        var audio = AudioManager.instance;
        var tag = GameObject.Tag;
        if (tag == Tags.Coin)
        {
            audio?.PlayOneShot(audio.coins, 1f, false);
        }
        if (tag == Tags.Shield)
        {
            audio?.PlayOneShot(audio.Key, 1f, false);
            EventManager.Instance?.OnShieldPickup.Raise();
        }
        if (tag == Tags.Life)
        {
            audio?.PlayOneShot(audio.Key, 1f, false);
        }
        if (tag == Tags.Key)
        {
            audio?.PlayOneShot(audio.Key, 1f, false);
            EventManager.Instance?.onKeyFound.Raise();
        }
        if (tag != Tags.Life)
        {
            Remove();
        }
    }

    private void Fly(float dt)
    {
        if (wait > 0f)
        {
            wait -= dt;
            if (wait > 0f)
            {
                return;
            }
            from = Transform.Position;
            dt = -wait;
        }
        elapsed = MathF.Min(FlightTime, elapsed + dt);
        var t = elapsed / FlightTime;
        var along = Easing.Evaluate(Ease.InSine, t);
        var p = Vector3.Lerp(from, to, along);
        p.Y += ArcHeight * MathF.Sin(t * MathF.PI);
        Transform.Position = p;
        if (elapsed >= FlightTime)
        {
            flying = false;
            Arrive();
        }
        else if (!LevelManager.InsideLevel(p))
        {
            Remove();
        }
    }

    private void Arrive()
    {
        Transform.Position = to;
        ArrivalSound?.Play();
        if (GameObject.Tag == Tags.Key)
        {
            var audio = AudioManager.instance;
            audio?.PlaySingleSFX(audio.Key, 1f);
            EventManager.Instance?.onKeyFound.Raise();
        }
        if (GameObject.Tag != Tags.Life)
        {
            Remove();
        }
    }

    private void Remove()
    {
        flying = false;
        if (Pool is not null)
        {
            Pool.Release(this);
        }
        else if (!GameObject.IsDestroying)
        {
            GameObject.Destroy(GameObject);
        }
    }
}
