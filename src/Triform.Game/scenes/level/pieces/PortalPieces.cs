using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;

namespace Triform.Game.SceneBuilders;

/// <summary>Portals as levels place them: a trigger box, its swirl of particles as the first child, the ring.</summary>
public static class PortalPieces
{
    /// <summary>A portal standing with its foot on the ground at (x, groundY); it takes the armed scale itself.</summary>
    public static GameObject Portal(string name, float x, float groundY)
    {
        var portal = new GameObject(name);
        // The armed scale doubles the inner size: about 4.5 units tall.
        portal.Transform.Position = new Vector3(x, groundY + (1.02f * Level.Portal.ArmedScale), 0f);
        portal.AddComponent(new BoxCollider { Size = new Vector2(0.9f, 1.9f), IsTrigger = true });
        portal.AddComponent<Level.Portal>();
        var swirl = new GameObject("PortalSwirl", portal.Transform);
        swirl.Transform.LocalPosition = new Vector3(0f, -0.9f, 0f);
        swirl.Transform.LocalRotation = 90f;
        swirl.AddComponent(new ParticleSystem
        {
            MaxParticles = 80, Looping = true, PlayOnCreated = true, RatePerSecond = 30f, Lifetime = 1.2f, StartSpeed = 1.4f,
            StartSize = 0.12f, SpreadAngle = 50f, StartColor = Palette.Cyan.WithAlpha(0.9f), EndColor = Palette.Violet.WithAlpha(0f), SortingOrder = 6,
        });
        var ring = new GameObject("PortalRing", portal.Transform);
        ring.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        ring.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(SpriteNames.Portal), SortingOrder = 5 });
        ring.Transform.ScaleTo(new Vector3(0.64f, 0.62f, 1f), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return portal;
    }
}
