using System.Numerics;
using Triform.Engine;

namespace Triform.Game.SceneBuilders;

/// <summary>The particle effects of the portals and vehicles: the tornado swirl and exhaust smoke.</summary>
public static class EffectPieces
{
    /// <summary>A column of swirling particles that rises for <paramref name="seconds"/>: the portal's tornado.</summary>
    public static ParticleSystem Swirl(string name, Transform parent, Vector3 localPosition, Color from, Color to, float seconds)
    {
        var effect = new GameObject(name, parent);
        effect.Transform.LocalPosition = localPosition;
        effect.Transform.LocalRotation = 90f;
        return effect.AddComponent(new ParticleSystem
        {
            MaxParticles = 160, Duration = seconds, RatePerSecond = 110f, Lifetime = 1.1f, StartSpeed = 4.5f,
            StartSize = 0.35f, SpreadAngle = 70f, Gravity = new Vector2(0f, 2f), StartColor = from, EndColor = to, SortingOrder = 40,
        });
    }

    /// <summary>Smoke puffing steadily out of an exhaust pipe, backwards and up.</summary>
    public static ParticleSystem Exhaust(Transform parent, Vector3 localPosition)
    {
        var exhaust = new GameObject("Exhaust", parent);
        exhaust.Transform.LocalPosition = localPosition;
        exhaust.Transform.LocalRotation = 160f;
        return exhaust.AddComponent(new ParticleSystem
        {
            MaxParticles = 60, Looping = true, PlayOnCreated = true, RatePerSecond = 10f, Lifetime = 0.8f,
            StartSpeed = 1.2f, StartSize = 0.35f, SpreadAngle = 30f, Gravity = new Vector2(0f, 0.8f),
            StartColor = new Color(0.85f, 0.85f, 0.88f, 0.75f), EndColor = new Color(0.95f, 0.95f, 1f, 0f), SortingOrder = 9,
        });
    }
}
