using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Level;
using Triform.Platformer;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// The three enemy kinds, each with its gun (turned toward the hero) and firing part (the gun's first
/// child), health, hit flash and an explosion when it dies. Enemies face left, toward the oncoming hero.
/// </summary>
public static class EnemyPieces
{
    // The enemies' tap areas are set by their own start in their local units; these scales make them
    // the size of the art in the world.
    private const float GunnerScale = 0.2f;
    private const float BossScale = 0.45f;

    /// <summary>A standing gunner whose centre is at <paramref name="at"/>.</summary>
    public static MyEnemy Gunner(string name, Vector3 at, bool shoots = true, int coins = 5)
    {
        var root = Root(name, at, GunnerScale, 5);
        Art(root, SpriteNames.EnemyTurret, new Vector3(0f, -1.4f, 0f), 2.7f);
        var gun = Gun(root, new Vector3(0.1f, 0.55f, 0f), 1.4f);
        return root.AddComponent(new MyEnemy { Gun = gun, EnemyShoots = shoots, Coins = coins });
    }

    /// <summary>A wheeled gunner standing on the ground at <paramref name="groundAt"/>.</summary>
    public static MoveableEnemy Moveable(string name, Vector3 groundAt, bool shoots = true, int coins = 5)
    {
        // Its tap area's bottom (its start puts it 2.15 below the object) rests on the ground.
        const float FeetOffset = 2.145f;
        var root = Root(name, groundAt + new Vector3(0f, FeetOffset, 0f), 1f, 6);
        Art(root, SpriteNames.EnemyTank, new Vector3(0f, -1.15f, 0f), 2.8f);
        var wheels = new Transform[3];
        for (var i = 0; i < wheels.Length; i++)
        {
            var wheel = Art(root, SpriteNames.TankWheel, new Vector3(-0.85f + (i * 0.85f), -1.75f, 0f), 0.75f);
            wheel.GetComponent<SpriteRenderer>()!.SortingOrder = 9;
            wheels[i] = wheel.Transform;
        }
        var gun = Gun(root, new Vector3(0.25f, -0.35f, 0f), 1.5f);
        root.AddComponent(new Animator
        {
            // Wheels turn clockwise while it drives right ("Move"), the other way while it backs toward the hero.
            States = [new AnimatorState("Ahead", "Move", (_, t) => Spin(wheels, -t)), new AnimatorState("Back", null, (_, t) => Spin(wheels, t))],
        });
        var movement = root.AddComponent(new CharacterMovement { FeetOffset = FeetOffset });
        root.AddComponent(new CharacterHorizontalMovement { Movement = movement, MovementSpeed = 4.5f, FlipWithMovement = false });
        return root.AddComponent(new MoveableEnemy { Gun = gun, EnemyShoots = shoots, Coins = coins });
    }

    /// <summary>The boss, standing on the ground at <paramref name="groundAt"/>.</summary>
    public static BossEnemy Boss(string name, Vector3 groundAt)
    {
        // The boss's tap area runs from 2.39 - 3.43 below the object down to its feet.
        var feet = (5.301769f + (15.23531f / 2f)) * BossScale;
        var root = Root(name, groundAt + new Vector3(0f, feet, 0f), BossScale, 40);
        var look = Art(root, SpriteNames.Boss, new Vector3(-0.2f, 3.3f - feet, 0f), 6.6f);
        var gun = Gun(root, new Vector3(-1.2f, 0.2f - feet + 3.3f, 0f), 2.2f);
        var anim = root.AddComponent(new Animator
        {
            States = [new AnimatorState("Walk", "Move", (_, t) => Bob(look.Transform, t, 3.3f - feet)), new AnimatorState("Idle", null, (_, t) => Bob(look.Transform, t * 0.3f, 3.3f - feet))],
        });
        var movement = root.AddComponent(new CharacterMovement { FeetOffset = feet });
        var chm = root.AddComponent(new CharacterHorizontalMovement { Movement = movement, MovementSpeed = 3.5f, FlipWithMovement = false });
        // Each volley is three quick shots, fired only after the wind-up has warned of it.
        var weapon = gun.GetChild(0).GameObject.GetComponent<ProjectileWeapon>()!;
        weapon.BurstLength = 3;
        weapon.TimeBetweenUses = 0.22f;
        weapon.ProjectileSpeed = 11f;
        weapon.Damage = 2;
        weapon.ProjectileFactory = BossShot;
        var attack = root.AddComponent(new BossAttack
        {
            Charge = Charge(gun, weapon.ProjectileSpawnOffset),
            Body = look.GetComponent<SpriteRenderer>(),
            ChargeSound = root.AddComponent(new AudioSource { Clip = GameContent.Sound(SoundNames.BossCharge), Volume = 0.8f }),
        });
        return root.AddComponent(new BossEnemy { Gun = gun, EnemyShoots = true, Coins = 0, anim = anim, chm = chm, attack = attack });
    }

    /// <summary>The glowing charge at the cannon's mouth (after the firing part and the art among the gun's children), hidden until a wind-up.</summary>
    private static Transform Charge(Transform gun, Vector3 muzzle)
    {
        const float Size = 2.4f;
        var sprite = GameContent.Sprite(SpriteNames.BossCharge);
        var mount = new GameObject("ChargeMount", gun);
        mount.Transform.LocalPosition = muzzle;
        var s = Size / sprite.WorldSize.Y / gun.LossyScale.X;
        mount.Transform.LocalScale = new Vector3(s, s, 1f);
        var charge = new GameObject("BossCharge", mount.Transform);
        charge.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = 11 });
        charge.SetActive(false);
        return charge.Transform;
    }

    private static GameObject Root(string name, Vector3 at, float scale, int health)
    {
        var root = new GameObject(name) { Tag = Tags.Enemy };
        root.Transform.Position = at;
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // The enemy's start sizes this box: the area that takes taps and the hero's shots.
        root.AddComponent(new BoxCollider { Size = Vector2.One, IsTrigger = true });
        var damage = new GameObject("DamageEffect", root.Transform);
        var sparks = CombatEffects.Sparks("HitSparks", damage.Transform, Vector3.Zero, CombatEffects.Fire, CombatEffects.Ember, 12);
        var feedback = damage.AddComponent(new DamageFeedback { Particles = sparks });
        var healthComponent = root.AddComponent(new Health { MaximumHealth = health, InvulnerableDuration = 0.05f, DamageEffect = feedback });
        var blast = CombatEffects.Blast(name + "Blast", 1.6f + (scale < 0.5f ? 0f : 0.4f));
        blast.Sound = blast.GameObject.AddComponent(new AudioSource { Clip = GameContent.Sound(SoundNames.ShotHit) });
        healthComponent.Died += () => blast.PlayAt(root.Transform.Position);
        return root;
    }

    /// <summary>A sprite under <paramref name="root"/>, <paramref name="height"/> world units tall, centred at a world offset from it.</summary>
    private static GameObject Art(GameObject root, string spriteName, Vector3 worldOffset, float height)
    {
        var sprite = GameContent.Sprite(spriteName);
        var art = new GameObject(spriteName, root.Transform);
        var parentScale = root.Transform.LossyScale.X;
        art.Transform.LocalPosition = worldOffset / parentScale;
        var s = height / sprite.WorldSize.Y / parentScale;
        art.Transform.LocalScale = new Vector3(s, s, 1f);
        art.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = 8, Color = Color.White });
        return art;
    }

    /// <summary>The gun: its first child is the firing part, a weapon that fires along the gun's -x while shown.</summary>
    private static Transform Gun(GameObject root, Vector3 worldOffset, float length)
    {
        var parentScale = root.Transform.LossyScale.X;
        var gun = new GameObject("Gun", root.Transform);
        gun.Transform.LocalPosition = worldOffset / parentScale;
        var firing = new GameObject("FiringPart", gun.Transform);
        var muzzle = new Vector3(-length / parentScale, 0f, 0f);
        var flash = CombatEffects.Sparks("Muzzle", firing.Transform, muzzle, new Color(1f, 0.9f, 0.5f), new Color(1f, 0.3f, 0.2f, 0f), 8, 2.5f, 0.2f, 0.18f, 0f);
        firing.AddComponent(new ProjectileWeapon
        {
            TriggerMode = TriggerMode.Auto, FireWhileActive = true, TimeBetweenUses = 1.2f, ProjectileSpeed = 9f, Damage = 1, Flipped = true,
            ProjectileSpawnOffset = muzzle, Owner = root, PoolSize = 4, MuzzleFlash = flash,
            ShootSound = firing.AddComponent(new AudioSource { Clip = GameContent.Sound(SoundNames.EnemyShot), Volume = 0.5f }),
            ProjectileFactory = EnemyShot,
        });
        firing.SetActive(false);
        var cannon = GameContent.Sprite(SpriteNames.EnemyCannon);
        var art = new GameObject("GunArt", gun.Transform);
        var s = length / cannon.WorldSize.X / parentScale;
        art.Transform.LocalScale = new Vector3(s, s, 1f);
        art.AddComponent(new SpriteRenderer { Sprite = cannon, SortingOrder = 9 });
        return gun.Transform;
    }

    private static Projectile EnemyShot(Transform parent) => Shot(parent, SpriteNames.EnemyBullet, 0.45f);

    /// <summary>The boss's shot: a fireball of its charge, big enough to see coming and to dodge.</summary>
    private static Projectile BossShot(Transform parent) => Shot(parent, SpriteNames.BossCharge, 0.9f);

    private static Projectile Shot(Transform parent, string spriteName, float size)
    {
        var shot = new GameObject("EnemyBullet", parent) { Tag = Tags.EnemyBullet };
        var sprite = GameContent.Sprite(spriteName);
        var s = size / sprite.WorldSize.X;
        shot.Transform.LocalScale = new Vector3(s, s, 1f);
        shot.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = 30 });
        shot.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic });
        shot.AddComponent(new CircleCollider { Radius = size * 4f / 9f / s, IsTrigger = true });
        return shot.AddComponent(new Projectile { HitTags = [Tags.Robot, Tags.Car, Tags.Bike], StopTags = [Tags.Ground], LifeTime = 3f });
    }

    private static void Spin(Transform[] wheels, float t)
    {
        foreach (var wheel in wheels)
        {
            wheel.LocalRotation = t * 360f;
        }
    }

    private static void Bob(Transform look, float t, float worldY)
    {
        var p = look.LocalPosition;
        look.LocalPosition = new Vector3(p.X, (worldY / BossScale) + (MathF.Sin(t * 9f) * 0.35f), p.Z);
    }
}
