using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Level;

namespace Triform.Game.SceneBuilders;

/// <summary>The shield of one of the hero's bodies: a bubble with a shimmer, and the collider that takes enemy shots out of play.</summary>
public static class ShieldPieces
{
    /// <summary>
    /// Both hidden until a shield pickup shows them. The collider carries no body's tag, so an enemy
    /// shot meeting it is put away by the shield instead of landing on the body.
    /// </summary>
    public static (GameObject Look, GameObject Collider) Shield(Transform body, string lookName, string colliderName, Vector3 localPosition, float diameter)
    {
        var look = new GameObject(lookName, body);
        look.Transform.LocalPosition = localPosition;
        var bubble = GameContent.Sprite(SpriteNames.ShieldBubble);
        var bubbleObject = new GameObject(lookName + "Bubble", look.Transform);
        var s = diameter / bubble.WorldSize.X;
        bubbleObject.Transform.LocalScale = new Vector3(s, s, 1f);
        bubbleObject.AddComponent(new SpriteRenderer { Sprite = bubble, SortingOrder = 32, Color = Color.White.WithAlpha(0.9f) });
        var shimmer = new GameObject(lookName + "Shimmer", look.Transform);
        shimmer.AddComponent(new ParticleSystem
        {
            MaxParticles = 40, Looping = true, PlayOnCreated = true, RatePerSecond = 18f, Lifetime = 0.9f, StartSpeed = diameter * 0.4f,
            StartSize = 0.14f, SpreadAngle = 360f, StartColor = new Color(0.7f, 1f, 1f, 0.9f), EndColor = new Color(1f, 1f, 1f, 0f), SortingOrder = 33,
        });
        look.SetActive(false);

        var collider = new GameObject(colliderName, body);
        collider.Transform.LocalPosition = localPosition;
        collider.AddComponent(new CircleCollider { Radius = diameter / 2f, IsTrigger = true });
        collider.AddComponent<Shield>();
        collider.SetActive(false);
        return (look, collider);
    }
}
