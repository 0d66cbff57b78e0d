using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Level;

namespace Triform.Game.SceneBuilders;

/// <summary>The effects of the fights: spark bursts, smoke puffs and explosions.</summary>
public static class CombatEffects
{
    public static readonly Color Fire = new(1f, 0.75f, 0.25f);
    public static readonly Color Ember = new(1f, 0.3f, 0.1f, 0f);
    public static readonly Color ShotBlue = new(0.55f, 0.95f, 1f);

    /// <summary>A burst of <paramref name="count"/> particles flung out in a circle when played.</summary>
    public static ParticleSystem Sparks(string name, Transform? parent, Vector3 localPosition, Color from, Color to, int count, float speed = 4f, float size = 0.18f, float lifetime = 0.4f, float gravity = -6f)
    {
        var effect = new GameObject(name, parent);
        effect.Transform.LocalPosition = localPosition;
        return effect.AddComponent(new ParticleSystem
        {
            MaxParticles = count, Duration = lifetime, Bursts = [new ParticleBurst(0f, count)], RatePerSecond = 0f,
            Lifetime = lifetime, StartSpeed = speed, StartSize = size, SpreadAngle = 360f, Gravity = new Vector2(0f, gravity),
            StartColor = from, EndColor = to, SortingOrder = 40,
        });
    }

    /// <summary>A grey puff rising from a broken obstacle.</summary>
    public static ParticleSystem Smoke(Transform parent, Vector3 localPosition) =>
        Sparks("Smoke", parent, localPosition, new Color(0.75f, 0.75f, 0.78f, 0.9f), new Color(0.95f, 0.95f, 1f, 0f), 24, 1.8f, 0.7f, 1.1f, 1.5f);

    /// <summary>An explosion of fire and sparks, placed where it is needed each time it goes off.</summary>
    public static Blast Blast(string name, float size)
    {
        var root = new GameObject(name);
        var fire = new GameObject("Fire", root.Transform);
        var sprite = fire.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.Blast), SortingOrder = 41 });
        var sparks = Sparks("BlastSparks", root.Transform, Vector3.Zero, Fire, Ember, 30, 6f * size, 0.22f * size, 0.6f);
        return root.AddComponent(new Blast { Fire = sprite, Sparks = sparks, Size = size });
    }
}
