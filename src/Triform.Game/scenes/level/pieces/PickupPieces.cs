using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Level;

namespace Triform.Game.SceneBuilders;

/// <summary>Coins, keys, shields and lives, and the spawner that sprays reward coins to the hero.</summary>
public static class PickupPieces
{
    /// <summary>A pickup of the kind its tag names ("coin", "key", "life" or "shiled").</summary>
    public static FlyToTarget Pickup(string name, string tag, Vector3 at, bool autoPick = false, Transform? parent = null)
    {
        var (spriteName, size, clip) = tag switch
        {
            Tags.Coin => (SpriteNames.Coin, 0.8f, "coins"),
            Tags.Key => (SpriteNames.Key, 1.1f, "Key"),
            Tags.Shield => (SpriteNames.Shield, 1.1f, "Key"),
            Tags.Life => (SpriteNames.Heart, 1f, "Key"),
            _ => throw new ArgumentException($"'{tag}' is not a pickup's tag.", nameof(tag)),
        };
        var pickup = new GameObject(name, parent) { Tag = tag, Layer = Layers.Pickups };
        pickup.Transform.Position = at;
        var sprite = GameContent.Sprite(spriteName);
        var art = new GameObject(name + "Art", pickup.Transform);
        var s = size / sprite.WorldSize.X;
        art.Transform.LocalScale = new Vector3(s, s, 1f);
        art.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = 25 });
        // Kinematic, so a pooled coin can rest without its shape being rebuilt each time it flies.
        pickup.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic });
        pickup.AddComponent(new CircleCollider { Radius = size * 0.55f, IsTrigger = true });
        var arrival = pickup.AddComponent(new AudioSource { Clip = GameContent.Sound(clip), Volume = 0.6f });
        return pickup.AddComponent(new FlyToTarget { AutoPick = autoPick, ArrivalSound = arrival });
    }

    /// <summary>A coin laid along a course, worth one coin of the level's reward.</summary>
    public static FlyToTarget CourseCoin(string name, Vector3 at, Transform parent)
    {
        var coin = Pickup(name, Tags.Coin, at, false, parent);
        coin.GameObject.AddComponent<CourseCoin>();
        return coin;
    }

    /// <summary>The coin template of the reward spray.</summary>
    public static FlyToTarget Coin(Transform parent) => Pickup("RewardCoin", Tags.Coin, parent.Position, false, parent);

    /// <summary>The scene's coin spawner.</summary>
    public static RewardCoins RewardCoins() => new GameObject("RewardCoins").AddComponent(new RewardCoins { Coin = Coin });
}
