/*
 * Builds the breakable barrels and boxes, the laser mines, the portals and the ground sensors of a
 * level as trees of objects. Each public method makes a root, hangs pictures, triggers and effects
 * on it, and ends by adding the behaviour component it returns. Barrels and boxes get their shared
 * body from one helper, which hands the parts back for the caller to wire into that component.
 * Sizes come from the sprites' world size, and roots stay at scale 1, so colliders on them are
 * given in world units.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Level;
using Triform.Platformer;

namespace Triform.Game.SceneBuilders;

/// <summary>Barrels, wooden boxes, laser mines, portals and the ground sensor, placed on the ground at the point given.</summary>
public static class HazardPieces
{
    /// <summary>A barrel that drops one of <paramref name="items"/> (each builds a pickup) when shot.</summary>
    public static Obstacle Barrel(string name, Vector3 groundAt, params Func<GameObject>[] items)
    {
        var root = Breakable(name, groundAt, SpriteNames.Barrel, 1.5f, "Box", out var look, out var wreck, out var smoke);
        // The item builders are handed on uncalled, so no pickup exists yet when the barrel is
        // built. With no items given, the array is empty, not null.
        return root.AddComponent(new Obstacle { items = items, Smoke = smoke, Damage = wreck, obstacle = look });
    }

    /// <summary>A wooden box that pays 5 coins when shot.</summary>
    public static WoodenBox Box(string name, Vector3 groundAt)
    {
        var root = Breakable(name, groundAt, SpriteNames.Box, 1.4f, "Box", out var look, out var wreck, out var smoke);
        return root.AddComponent(new WoodenBox { Smoke = smoke, Damage = wreck, obstacle = look });
    }

    /// <summary>A laser mine; its beam hurts the hero's bodies.</summary>
    public static Mine Mine(string name, Vector3 groundAt)
    {
        var root = new GameObject(name) { Tag = Tags.Obstacle };
        root.Transform.Position = groundAt;
        var sprite = GameContent.Sprite(SpriteNames.Mine);
        root.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = 7 });
        // The trigger reaches from 0.1 below the ground point to 0.3 above the picture's height:
        // its centre is at half the height plus 0.1, and it extends half the height plus 0.2 each
        // way.
        root.AddComponent(new BoxCollider { Size = new Vector2(sprite.WorldSize.X, sprite.WorldSize.Y + 0.4f), Offset = new Vector2(0f, (sprite.WorldSize.Y / 2f) + 0.1f), IsTrigger = true });
        root.AddComponent(new AudioSource { Clip = GameContent.Sound("Mine") });

        var laser = new GameObject("Laser", root.Transform);
        laser.Transform.LocalPosition = new Vector3(0f, sprite.WorldSize.Y * 0.8f, 0f);
        // The beam starts almost flat. Its collider runs from 0 to 2 in the laser's own units, so
        // it shrinks and grows with this scale: 0.1 tall at 0.05, 2 tall at 1.
        laser.Transform.LocalScale = new Vector3(1f, 0.05f, 1f);
        laser.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.MineLaser), SortingOrder = 6 });
        var beam = laser.AddComponent(new BoxCollider { Size = new Vector2(0.2f, 2f), Offset = new Vector2(0f, 1f), IsTrigger = true });
        laser.AddComponent(new DamageOnTouch { Damage = 2, TargetTags = [Tags.Robot, Tags.Car, Tags.Bike], RepeatEvery = 0.5f });

        var swirl = new GameObject("Swril", root.Transform);
        swirl.Transform.LocalPosition = new Vector3(0f, sprite.WorldSize.Y * 0.8f, 0f);
        swirl.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.Swirl), SortingOrder = 8 });
        // One clockwise turn a second, without end; the linear ease keeps the speed even where one
        // loop meets the next.
        swirl.Transform.LocalRotateBy(-360f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        swirl.SetActive(false);

        var light = new GameObject("Damage", root.Transform);
        light.Transform.LocalPosition = new Vector3(0f, sprite.WorldSize.Y * 0.55f, 0f);
        light.AddComponent(new ParticleSystem
        {
            MaxParticles = 10, Looping = true, PlayOnCreated = true, RatePerSecond = 4f, Lifetime = 0.5f, StartSpeed = 0.2f,
            StartSize = 0.18f, SpreadAngle = 360f, StartColor = new Color(1f, 0.2f, 0.2f), EndColor = new Color(1f, 0.2f, 0.2f, 0f), SortingOrder = 9,
        });
        var smoke = CombatEffects.Sparks("MineBlast", root.Transform, new Vector3(0f, 0.3f, 0f), CombatEffects.Fire, CombatEffects.Ember, 36, 6f, 0.3f, 0.7f, -3f);
        return root.AddComponent(new Mine { Laser = laser.Transform, Swril = swirl, Smoke = smoke, Damage = light, collider = beam });
    }

    /// <summary>
    /// A portal standing on the ground: its first child is its swirling effect, then the ring. A runic
    /// one keeps the scale it is built at (1); the others grow to the armed scale when the scene starts.
    /// </summary>
    public static Portal Portal(string name, Vector3 groundAt, bool runic = false)
    {
        const float Height = 2.05f;
        var scale = runic ? 1f : Level.Portal.ArmedScale;
        var root = new GameObject(name);
        // The root is the portal's centre, raised by half the height it has at its final scale so
        // that its foot then meets the ground. A runic one sits 1.025 up.
        root.Transform.Position = groundAt + new Vector3(0f, Height * scale / 2f, 0f);
        // The Portal component is created without arguments, so this name is what marks the built
        // object as runic; keep it tied to the constant.
        var aura = new GameObject(runic ? Level.Portal.RunicAuraName : "PortalSwirl", root.Transform);
        aura.Transform.LocalRotation = 90f;
        aura.AddComponent(new ParticleSystem
        {
            MaxParticles = 80, Looping = true, PlayOnCreated = true, RatePerSecond = 40f, Lifetime = 0.8f, StartSpeed = 1.2f,
            StartSize = 0.12f, SpreadAngle = 360f, Gravity = new Vector2(0f, 0.8f),
            StartColor = new Color(0.8f, 0.6f, 1f), EndColor = new Color(0.4f, 0.9f, 1f, 0f), SortingOrder = 5,
        });
        var sprite = GameContent.Sprite(SpriteNames.Portal);
        var ring = new GameObject("PortalRing", root.Transform);
        var s = Height / sprite.WorldSize.Y;
        ring.Transform.LocalScale = new Vector3(s, s, 1f);
        ring.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = 4 });
        // Rocks the ring between 0 and 8 degrees, 0.9 seconds each way.
        ring.Transform.LocalRotateBy(8f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        root.AddComponent(new BoxCollider { Size = new Vector2(Height * 0.5f, Height * 0.9f), IsTrigger = true });
        return root.AddComponent(new Portal());
    }

    /// <summary>The ground sensor under a vehicle: touching the ground restarts the level.</summary>
    public static DeadTrigger DeadTrigger(Transform vehicleBody, Vector3 localPosition, Vector2 size)
    {
        var sensor = new GameObject(Level.DeadTrigger.ObjectName, vehicleBody);
        sensor.Transform.LocalPosition = localPosition;
        sensor.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        return sensor.AddComponent<DeadTrigger>();
    }

    /// <summary>
    /// Builds what barrels and boxes share, with the root on the ground and only the pictures
    /// scaled. For a height of 1.5 the trigger's centre is 0.75 up, so it spans 0 to 1.5.
    /// </summary>
    private static GameObject Breakable(string name, Vector3 groundAt, string spriteName, float height, string clip, out SpriteRenderer look, out GameObject wreck, out ParticleSystem smoke)
    {
        var root = new GameObject(name) { Tag = Tags.Obstacle };
        root.Transform.Position = groundAt;
        var sprite = GameContent.Sprite(spriteName);
        var s = height / sprite.WorldSize.Y;
        root.AddComponent(new BoxCollider { Size = new Vector2(sprite.WorldSize.X * s, height), Offset = new Vector2(0f, height / 2f), IsTrigger = true });
        root.AddComponent(new AudioSource { Clip = GameContent.Sound(clip) });
        var intact = new GameObject("Intact", root.Transform);
        intact.Transform.LocalScale = new Vector3(s, s, 1f);
        look = intact.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = 7 });
        wreck = new GameObject("Damage", root.Transform);
        var wreckSprite = GameContent.Sprite(SpriteNames.Wreck);
        // The wreck is fitted by width, not height: 1.1 times the intact height, so 1.65 wide for
        // a 1.5 barrel.
        var ws = height * 1.1f / wreckSprite.WorldSize.X;
        wreck.Transform.LocalScale = new Vector3(ws, ws, 1f);
        wreck.AddComponent(new SpriteRenderer { Sprite = wreckSprite, SortingOrder = 7 });
        // Smoke hangs on the root, so hiding the intact picture or the wreck does not hide it too.
        smoke = CombatEffects.Smoke(root.Transform, new Vector3(0f, height / 2f, 0f));
        // Both pictures share one place and sorting order, so the wreck must start hidden.
        wreck.SetActive(false);
        return root;
    }
}
