/*
 * Assembles the player's robot in code and hands back its parts in a RobotHero record. Build makes
 * the hero object first, hangs the graphics, gun mount, damage effect and shield under it, and
 * creates each component after the ones it takes by reference. HeroGun makes the weapon along with
 * a factory that calls HeroShot whenever the weapon asks for a projectile. ShieldFor also serves
 * the vehicle builder, so a change to it reaches the robot, the car and the bike.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Level;
using Triform.Platformer;

namespace Triform.Game.SceneBuilders;

/// <summary>What the robot hero is made of, for the scene that places it and the level manager that drives it.</summary>
public sealed record RobotHero(
    AutoShootPlayer Hero,
    HeroWeaponHandler Weapons,
    HeroProjectileWeapon Gun,
    Health Health,
    DamageFeedback DamageEffect,
    InputManager Input,
    CharacterMovement Movement,
    CharacterHorizontalMovement Walk,
    BoxCollider Box,
    EdgeCollider Edge);

/// <summary>
/// Builds the hero as the robot: its graphics, gun mount and weapon, shield bubble and collider,
/// hit feedback and switch sparks. The car and the bike are added by the hero assembly.
/// </summary>
public static class RobotHeroPiece
{
    /// <summary>The robot's height in world units.</summary>
    public const float Height = 3f;

    /// <summary>
    /// Used twice in Build, as the local position of the hit sparks and as the feedback's
    /// SpawnOffset, so that both name the same point.
    /// </summary>
    private static readonly Vector3 DamageSpawnOffset = new(-1.7f, 0.5f, 0f);

    /// <summary>
    /// The parts are wired by reference, which fixes the order: feedback before Health, input and
    /// movement before the walk, gun before the weapon handler, shield before AutoShootPlayer. The
    /// given position is the hero's centre, so its feet are 1.5 units below it.
    /// </summary>
    public static RobotHero Build(Vector3 at)
    {
        var hero = new GameObject("Player") { Tag = Tags.Robot };
        hero.Transform.Position = at;
        // The hero's own sprite draws nothing: its flip is the facing the robot's graphics follow.
        var facing = hero.AddComponent(new SpriteRenderer());
        hero.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic });
        // With Height at 3 the box is 1.7 wide and 2.7 tall, a little shorter than the robot. As a
        // trigger it reports overlaps without pushing anything.
        var box = hero.AddComponent(new BoxCollider { Size = new Vector2(1.7f, Height * 0.9f), IsTrigger = true });
        var edge = hero.AddComponent(new EdgeCollider { Points = [new(-0.7f, -Height / 2f), new(0.7f, -Height / 2f)], IsTrigger = true });

        var body = new GameObject("RobotBody", hero.Transform);
        var robotSprite = GameContent.Sprite(SpriteNames.Robot);
        var look = new GameObject("RobotLook", body.Transform);
        // One factor for both axes keeps the proportions: a sprite 2 units tall gets 3 / 2 = 1.5.
        // Only RobotLook is scaled, so the flame beside it keeps its own size.
        var scale = Height / robotSprite.WorldSize.Y;
        look.Transform.LocalScale = new Vector3(scale, scale, 1f);
        look.AddComponent(new SpriteRenderer { Sprite = robotSprite, SortingOrder = 12 });
        var flame = new GameObject("HoverFlame", body.Transform);
        flame.Transform.LocalPosition = new Vector3(0f, -Height / 2f + 0.1f, 0f);
        // Sorting order 11 puts the flame behind the robot at 12 and the gun at 13.
        flame.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.HoverFlame), SortingOrder = 11 });
        flame.Transform.ScaleY(0.75f, 0.12f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var mount = new GameObject("RobotGun", hero.Transform);
        mount.Transform.LocalPosition = new Vector3(0.45f, 0.1f, 0f);
        mount.Transform.LocalRotation = HeroProjectileWeapon.IdleMountAngle;
        mount.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.HeroGun), SortingOrder = 13 });
        // The weapon gets its own object under the hero, not under the mount. The weapon handler
        // below receives both.
        var gun = HeroGun(hero);

        var damage = new GameObject("DamageEffect", hero.Transform);
        var hitSparks = CombatEffects.Sparks("HitSparks", damage.Transform, DamageSpawnOffset, new Color(1f, 0.45f, 0.3f), new Color(1f, 0.9f, 0.4f, 0f), 14);
        var feedback = damage.AddComponent(new DamageFeedback { Particles = hitSparks, SpawnOffset = DamageSpawnOffset });
        var health = hero.AddComponent(new Health { MaximumHealth = 30, InvulnerableDuration = 0.4f, DeactivateOnDeath = false, DamageEffect = feedback });

        var input = hero.AddComponent<InputManager>();
        var movement = hero.AddComponent(new CharacterMovement { GravityActive = false, FeetOffset = Height / 2f, Sprite = facing });
        var walk = hero.AddComponent(new CharacterHorizontalMovement { Movement = movement, Input = input, MovementSpeed = 7f });
        hero.AddComponent<TargetKey>();
        var weapons = hero.AddComponent(new HeroWeaponHandler { CurrentWeapon = gun, WeaponAttachment = mount.Transform, RobotGun = mount.Transform });

        var (shieldLook, shieldCollider) = ShieldFor(hero.Transform, "Shield", Vector3.Zero, 3.6f);
        var player = hero.AddComponent(new AutoShootPlayer
        {
            RobotBody = body.Transform,
            RobotGun = mount,
            SwitchEffect =
            [
                CombatEffects.Sparks("SwitchSparks", hero.Transform, Vector3.Zero, new Color(0.5f, 0.9f, 1f), new Color(1f, 1f, 1f, 0f), 40, 6f, 0.22f, 0.6f, 0f),
                CombatEffects.Smoke(hero.Transform, new Vector3(0f, -1f, 0f)),
            ],
            SwitchCarEffect = [CombatEffects.Sparks("RobotSparks", hero.Transform, Vector3.Zero, new Color(1f, 0.85f, 0.3f), new Color(1f, 0.5f, 0.2f, 0f), 40, 6f, 0.22f, 0.6f, 0f)],
            ShieldParticle = shieldLook,
            ShieldCollider = shieldCollider,
        });
        return new RobotHero(player, weapons, gun, health, feedback, input, movement, walk, box, edge);
    }

    /// <summary>
    /// A shield bubble and its collider for one body, both hidden until a shield pickup shows them.
    /// The collider takes enemy shots out of play.
    /// </summary>
    public static (GameObject Look, GameObject Collider) ShieldFor(Transform body, string name, Vector3 localPosition, float diameter)
    {
        // Look and collider are siblings under the body, so switching one leaves the other as it
        // was. Callers get both back and have to switch them together.
        var look = new GameObject(name + "Particle", body);
        look.Transform.LocalPosition = localPosition;
        var bubble = GameContent.Sprite(SpriteNames.ShieldBubble);
        var bubbleObject = new GameObject(name + "Bubble", look.Transform);
        // Scales the bubble to the wanted width: for the robot's 3.6, a sprite 1.2 units wide gets
        // a factor of 3. The scale sits on the bubble's own object, so the shimmer is not
        // stretched with it.
        var s = diameter / bubble.WorldSize.X;
        bubbleObject.Transform.LocalScale = new Vector3(s, s, 1f);
        bubbleObject.AddComponent(new SpriteRenderer { Sprite = bubble, SortingOrder = 20, Color = Color.White.WithAlpha(0.9f) });
        var shimmer = new GameObject(name + "Shimmer", look.Transform);
        shimmer.Transform.LocalRotation = 90f;
        // At 18 particles a second living 0.9 seconds, about 16 are alive at once, well under the
        // limit of 40.
        shimmer.AddComponent(new ParticleSystem
        {
            MaxParticles = 40, Looping = true, PlayOnCreated = true, RatePerSecond = 18f, Lifetime = 0.9f, StartSpeed = 1.4f,
            StartSize = 0.14f, SpreadAngle = 360f, StartColor = new Color(0.7f, 1f, 1f, 0.9f), EndColor = new Color(1f, 1f, 1f, 0f), SortingOrder = 21,
        });
        look.SetActive(false);

        var collider = new GameObject(name + "Collider", body);
        collider.Transform.LocalPosition = localPosition;
        // Half the diameter, 1.8 for the robot, so the circle ends where the bubble does. This
        // object is not scaled, so the radius stays in the body's units.
        collider.AddComponent(new CircleCollider { Radius = diameter / 2f, IsTrigger = true });
        collider.AddComponent<Shield>();
        collider.SetActive(false);
        return (look, collider);
    }

    private static HeroProjectileWeapon HeroGun(GameObject hero)
    {
        var weaponObject = new GameObject("HeroWeapon", hero.Transform);
        // Made once, without a parent, and captured by the factory below: all the gun's shots
        // share this one particle system, and it does not move with the hero.
        var impact = CombatEffects.Sparks("ShotImpact", null, Vector3.Zero, CombatEffects.ShotBlue, new Color(1f, 1f, 1f, 0f), 10, 3f, 0.14f, 0.25f, 0f);
        // The pool must outlast the shots in flight. At one shot per use, a life of 1.6 seconds
        // and 0.16 seconds between uses give about 10 at once, within the 16 here. Raising the
        // fire rate or LifeTime calls for a larger pool.
        var gun = weaponObject.AddComponent(new HeroProjectileWeapon
        {
            TriggerMode = TriggerMode.Auto, TimeBetweenUses = 0.16f, BurstLength = 10, ProjectileSpeed = 26f, Damage = 1, Spread = 4f,
            ProjectileSpawnOffset = new Vector3(1.05f, 0.02f, 0f), Owner = hero, PoolSize = 16,
            ShootSound = weaponObject.AddComponent(new AudioSource { Clip = GameContent.Sound(SoundNames.HeroShot), Volume = 0.5f }),
            ProjectileFactory = parent => HeroShot(parent, impact),
        });
        var flash = new GameObject("MuzzleFlash", weaponObject.Transform);
        // The same offset as ProjectileSpawnOffset above, so the flash shows where the shots
        // appear. Change both together.
        flash.Transform.LocalPosition = new Vector3(1.05f, 0.02f, 0f);
        var flashSprite = flash.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.MuzzleFlash), SortingOrder = 31 });
        weaponObject.AddComponent(new MuzzleFlash { Weapon = gun, Flash = flashSprite });
        return gun;
    }

    /// <summary>
    /// What a shot meets is sorted by tag: Enemy is in HitTags, Obstacle and Ground are in
    /// StopTags. A new kind of target needs its tag in one of these lists. At speed 26 a shot
    /// covers about 41.6 units before its time is up.
    /// </summary>
    private static Projectile HeroShot(Transform parent, ParticleSystem impact)
    {
        var shot = new GameObject("HeroBullet", parent) { Tag = Tags.Bullet };
        shot.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.HeroBullet), SortingOrder = 30 });
        shot.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic });
        shot.AddComponent(new CircleCollider { Radius = 0.16f, IsTrigger = true });
        return shot.AddComponent(new Projectile
        {
            HitTags = [Tags.Enemy], StopTags = [Tags.Obstacle, Tags.Ground], LifeTime = 1.6f, ImpactEffect = impact,
        });
    }
}
