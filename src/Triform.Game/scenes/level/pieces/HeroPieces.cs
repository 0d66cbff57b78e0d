using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Level;
using Triform.Platformer;

namespace Triform.Game.SceneBuilders;

/// <summary>What the hero assembly made: the hero with its platformer parts and both vehicles.</summary>
public sealed record Hero(AutoShootPlayer Player, InputManager Input, HeroWeaponHandler Weapons, Vehicle Car, Vehicle Bike);

/// <summary>
/// The hero of a level: the hovering robot (walk, health with hit feedback, the gun that fires at
/// the tapped target, shield) with the car and the bike parked under it, as the level manager
/// expects to find them.
/// </summary>
public static class HeroPieces
{
    /// <summary>The hero's enemies: what its shots hurt.</summary>
    private static readonly string[] ShotHits = [Tags.Enemy, Tags.Obstacle];

    private static readonly string[] ShotStops = [Tags.Ground];

    public static Hero Build(Vector3 at)
    {
        var hero = new GameObject("Hero") { Tag = Tags.Robot };
        hero.Transform.Position = at;
        // Kinematic: moved by its movement, yet it meets portals, pickups and shots.
        hero.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic });
        var facing = hero.AddComponent(new SpriteRenderer());
        hero.AddComponent(new BoxCollider { Size = new Vector2(1.7f, 2.5f), IsTrigger = true });
        hero.AddComponent(new EdgeCollider { Points = [new(0f, -1.25f), new(0f, 1.25f)], IsTrigger = true });
        var movement = hero.AddComponent(new CharacterMovement { GravityActive = false, Sprite = facing });
        var input = hero.AddComponent<InputManager>();
        hero.AddComponent(new CharacterHorizontalMovement { Movement = movement, Input = input, MovementSpeed = 6f });

        var body = RobotBody(hero.Transform);
        var robotGun = new GameObject("RobotGun", hero.Transform);
        robotGun.Transform.LocalPosition = new Vector3(0.55f, 0.05f, 0f);
        var weapon = Weapon(hero, robotGun.Transform);

        var damage = new GameObject("DamageEffect", hero.Transform);
        var sparks = EffectPieces.Burst("HitSparks", hero.Transform, Vector3.Zero, new Color(1f, 0.9f, 0.4f), new Color(1f, 0.3f, 0.2f, 0f), 24, 5f, 0.25f, 0.5f, -6f);
        var feedback = damage.AddComponent(new DamageFeedback { Particles = sparks, SpawnOffset = new Vector3(-1.7f, 0.5f, 0f) });
        hero.AddComponent(new Health { MaximumHealth = 30, InvulnerableDuration = 0.5f, DeactivateOnDeath = false, DamageEffect = feedback });

        var car = VehiclePieces.Car(hero.Transform);
        var bike = VehiclePieces.Bike(hero.Transform);
        var weapons = hero.AddComponent(new HeroWeaponHandler
        {
            CurrentWeapon = weapon, WeaponAttachment = robotGun.Transform, RobotGun = robotGun.Transform, CarGun = car.Gun, BikeGun = bike.Gun,
        });

        var shieldBubble = EffectPieces.ShieldBubble(hero.Transform, "ShieldParticle", 2f);
        var shieldCollider = new GameObject("ShieldCollider", hero.Transform) { Tag = Tags.Robot };
        shieldCollider.AddComponent(new CircleCollider { Radius = 2f, IsTrigger = true });
        shieldCollider.SetActive(false);

        var player = hero.AddComponent(new AutoShootPlayer
        {
            RobotBody = body,
            Car = car.Root,
            Bike = bike.Root,
            SwitchEffect = [SwitchSparks(hero.Transform, "SwitchEffect", Palette.Yellow, Palette.Orange), SwitchSparks(hero.Transform, "SwitchSmoke", Palette.White, Palette.Grey)],
            SwitchCarEffect = [SwitchSparks(hero.Transform, "SwitchCarEffect", Palette.Cyan, Palette.Blue)],
            RobotGun = robotGun,
            CarGun = car.Gun.GameObject,
            BikeGun = bike.Gun.GameObject,
            ShieldParticle = shieldBubble,
            ShieldCollider = shieldCollider,
            CarShieldParticle = car.ShieldParticle,
            CarCol = car.ShieldCollider,
            BikeShieldParticle = bike.ShieldParticle,
            BikeCol = bike.ShieldCollider,
        });
        return new Hero(player, input, weapons, car, bike);
    }

    private static Transform RobotBody(Transform hero)
    {
        var body = new GameObject("RobotBody", hero);
        var art = new GameObject("RobotArt", body.Transform);
        art.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.Robot), SortingOrder = 20 });
        // Hover jets under the feet, flickering.
        foreach (var x in (ReadOnlySpan<float>)[-0.24f, 0.2f])
        {
            var flame = new GameObject("HoverFlame", body.Transform);
            flame.Transform.LocalPosition = new Vector3(x, -1.05f, 0f);
            flame.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
            flame.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.HoverFlame), SortingOrder = 19 });
            flame.Transform.ScaleTo(new Vector3(0.6f, 0.95f, 1f), 0.12f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        body.Transform.LocalPosition = Vector3.Zero;
        return body.Transform;
    }

    private static HeroProjectileWeapon Weapon(GameObject hero, Transform mount)
    {
        var gun = new GameObject("HeroWeapon", mount);
        gun.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.HeroGun), SortingOrder = 22 });
        var flash = EffectPieces.Burst("MuzzleFlash", hero.Transform, Vector3.Zero, new Color(1f, 1f, 0.7f), new Color(1f, 0.6f, 0.1f, 0f), 10, 3f, 0.22f, 0.18f);
        var pool = new GameObject("HeroShots");
        var impact = EffectPieces.Burst("ShotImpact", pool.Transform, Vector3.Zero, new Color(1f, 0.95f, 0.6f), new Color(1f, 0.4f, 0.1f, 0f), 12, 4f, 0.2f, 0.3f);
        return gun.AddComponent(new HeroProjectileWeapon
        {
            Owner = hero, TimeBetweenUses = 0.22f, ProjectileSpeed = 24f, Damage = 1, Spread = 2f,
            ProjectileSpawnOffset = new Vector3(1.05f, 0f, 0f), MuzzleFlash = flash, PoolSize = 12,
            ProjectileFactory = parent => Shot(parent, impact),
        });
    }

    private static Projectile Shot(Transform parent, ParticleSystem impact)
    {
        var shot = new GameObject("HeroBullet", parent) { Tag = Tags.Bullet };
        shot.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.HeroBullet), SortingOrder = 25 });
        shot.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic });
        shot.AddComponent(new CircleCollider { Radius = 0.2f, IsTrigger = true });
        return shot.AddComponent(new Projectile { HitTags = ShotHits, StopTags = ShotStops, ImpactEffect = impact, LifeTime = 1.6f });
    }

    private static ParticleSystem SwitchSparks(Transform hero, string name, Color from, Color to) =>
        EffectPieces.Burst(name, hero, Vector3.Zero, from, to.WithAlpha(0f), 40, 6f, 0.3f, 0.6f);
}
