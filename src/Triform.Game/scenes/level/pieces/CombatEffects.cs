using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Level;

namespace Triform.Game.SceneBuilders;

/// <summary>The effects of the fights: smoke puffs and explosions.</summary>
public static class CombatEffects
{
    public static readonly Color Fire = new(1f, 0.75f, 0.25f);
    public static readonly Color Ember = new(1f, 0.3f, 0.1f, 0f);
    public static readonly Color ShotBlue = new(0.55f, 0.95f, 1f);

    /// <summary>A grey puff rising from a broken obstacle.</summary>
    public static ParticleSystem Smoke(Transform parent, Vector3 localPosition) =>
        EffectPieces.Burst("Smoke", parent, localPosition, new Color(0.75f, 0.75f, 0.78f, 0.9f), new Color(0.95f, 0.95f, 1f, 0f), 24, 1.8f, 0.7f, 1.1f, 1.5f);

    /// <summary>An explosion of fire and sparks, placed where it is needed each time it goes off.</summary>
    public static Blast Blast(string name, float size)
    {
        var root = new GameObject(name);
        var fire = new GameObject("Fire", root.Transform);
        var sprite = fire.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.Blast), SortingOrder = 41 });
        var sparks = EffectPieces.Burst("BlastSparks", root.Transform, Vector3.Zero, Fire, Ember, 30, 6f * size, 0.22f * size, 0.6f, -6f);
        return root.AddComponent(new Blast { Fire = sprite, Sparks = sparks, Size = size });
    }
}
