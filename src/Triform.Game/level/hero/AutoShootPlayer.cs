using Triform.Engine;
using Triform.Game.Core;
using Triform.Platformer;

namespace Triform.Game.Level;

/// <summary>
/// The hero: the robot's graphics and colliders, with the car and the bike as children. A tap on an
/// enemy or an obstacle makes it the target and starts the weapon; it runs the timed shield, removes
/// enemy shots that touch it, mirrors the robot's graphics to its facing and remembers which body is
/// active. The level manager switches the bodies and writes several of these fields.
/// </summary>
public sealed class AutoShootPlayer : Component
{
    private static readonly WorldLocal<AutoShootPlayer?> instance = new();
    private static readonly WorldLocal<Transform?> currentTarget = new();

    public static AutoShootPlayer? Instance => instance.Value;

    private HeroWeaponHandler? weaponHandler;
    private SpriteRenderer? robot;

    public Transform? RobotBody;
    public GameObject? Car;
    public GameObject? Bike;
    public ParticleSystem[] SwitchEffect = [];
    public ParticleSystem[] SwitchCarEffect = [];
    public GameObject? RobotGun;
    public GameObject? CarGun;
    public GameObject? BikeGun;

    /// <summary>The current target, cleared when an enemy dies or an obstacle breaks.</summary>
    public static Transform? selectedEnemy
    {
        get => currentTarget.Value;
        set => currentTarget.Value = value;
    }

    /// <summary>The active body: the hero itself, the car body or the bike body.</summary>
    public Transform SelectedPlayer = null!;

    public int TotalEnemyKill = 10;
    public GameObject? ShieldParticle;
    public GameObject? ShieldCollider;

    private string player = "robot";

    public float ShieldTimer = 10f;
    public GameObject? CarShieldParticle;
    public GameObject? CarCol;
    public GameObject? BikeShieldParticle;
    public GameObject? BikeCol;

    private bool toggle;

    /// <summary>Which body is active: "robot", "car" or "bike".</summary>
    public string ActiveBodyName => player;

    public HeroWeaponHandler? WeaponHandler => weaponHandler;

    /// <summary>Plays every effect of <paramref name="particles"/>, in order.</summary>
    public void SwitchToCarEffect(ParticleSystem[] particles)
    {
        foreach (var effect in particles)
        {
            effect.Play();
        }
    }

    protected override void OnCreated()
    {
        SelectedPlayer = Transform;
        instance.Value = this;
    }

    protected override void OnFirstFrame()
    {
        robot = GameObject.GetComponent<SpriteRenderer>();
        weaponHandler = GameObject.GetComponent<HeroWeaponHandler>();
        var hub = EventManager.Instance;
        if (hub is not null)
        {
            hub.OnEnemyTap.Subscribe(enemy => Target(enemy.Transform));
            hub.OnObstacleSelected.Subscribe(obstacle => Target(obstacle.Transform));
            hub.OnShieldPickup.Subscribe(RaiseShield);
            hub.OnSwitchToBike.Subscribe(() => player = "bike");
            hub.OnSwitchToCar.Subscribe(() => player = "car");
            hub.OnSwitchToRobot.Subscribe(() => player = "robot");
        }
        else
        {
            Log.Warning($"AutoShootPlayer on '{GameObject.Name}' found no EventManager in the scene; taps and pickups will not reach it.");
        }
        player = "robot";
    }

    protected override void OnEveryFrame()
    {
        if (robot is null || RobotBody is null)
        {
            return;
        }
        if (robot.FlipX && toggle)
        {
            RobotBody.LocalScale = new System.Numerics.Vector3(-1f, 1f, 1f);
            toggle = false;
        }
        else if (!robot.FlipX && !toggle)
        {
            RobotBody.LocalScale = System.Numerics.Vector3.One;
            toggle = true;
        }
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Tag != Tags.EnemyBullet)
        {
            return;
        }
        // The shot lands (its damage is the health's business) and is gone.
        if (other.GameObject.GetComponent<Projectile>() is { } projectile)
        {
            projectile.Strike(GameObject);
        }
        RemoveShot(other.GameObject);
    }

    /// <summary>Takes an enemy shot out of play: back to its pool when it has one.</summary>
    internal static void RemoveShot(GameObject shot)
    {
        if (shot.GetComponent<Projectile>() is { } projectile)
        {
            projectile.Release();
        }
        else if (!shot.IsDestroying)
        {
            GameObject.Destroy(shot);
        }
    }

    private void Target(Transform target)
    {
        selectedEnemy = target;
        if (selectedEnemy is not null)
        {
            weaponHandler?.ShootStart();
        }
    }

    private void RaiseShield()
    {
        Log.Info(player + "./././.: shield");
        switch (player)
        {
            case "robot":
                Show(ShieldParticle, ShieldCollider);
                break;
            case "car":
                Show(CarShieldParticle, CarCol);
                break;
            default:
                Show(BikeShieldParticle, BikeCol);
                break;
        }
        // A delayed call rather than a routine: it must still come while the hero is hidden in a portal.
        Invoke(nameof(HideShields), ShieldTimer);
    }

    /// <summary>Hides every body's shield; each pickup schedules one, so a second pickup does not lengthen the first.</summary>
    public void HideShields()
    {
        foreach (var shield in (ReadOnlySpan<GameObject?>)[ShieldParticle, ShieldCollider, CarShieldParticle, CarCol, BikeShieldParticle, BikeCol])
        {
            shield?.SetActive(false);
        }
    }

    private static void Show(GameObject? effect, GameObject? collider)
    {
        effect?.SetActive(true);
        collider?.SetActive(true);
    }
}
