using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Platformer;

namespace Triform.Game.Level;

/// <summary>
/// Turns every coin reward into a spray of coins flying from where it was earned to the hero. The
/// coins are only a picture of the reward (the hub's CoinsPerKill holds what counts), so they come
/// from a pool and cost nothing once it has grown.
/// </summary>
public sealed class RewardCoins : Component
{
    private static readonly WorldLocal<RewardCoins?> instance = new();

    public static RewardCoins? Instance => instance.Value;

    /// <summary>Builds one coin pickup (tag "coin", with <see cref="FlyToTarget"/>) under the given parent.</summary>
    public Func<Transform, FlyToTarget>? Coin;

    /// <summary>Coins made up front.</summary>
    public int PoolSize = 20;

    private ObjectPool<FlyToTarget>? pool;

    /// <summary>Spawns <paramref name="amount"/> coins at <paramref name="start"/>, each flying to <paramref name="end"/>.</summary>
    public void SpawnCoins(Vector3 start, Transform? end, int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            var coin = Pool().Get();
            coin.Transform.Position = start;
            coin.targetPos = end;
            coin.FlyTo();
        }
    }

    protected override void OnCreated() => instance.Value = this;

    protected override void OnFirstFrame()
    {
        Pool();
        EventManager.Instance?.OnEnemyDead.Subscribe(reward => SpawnCoins(reward.StartPos, reward.EndPos, reward.Amount));
    }

    private ObjectPool<FlyToTarget> Pool()
    {
        if (pool is not null)
        {
            return pool;
        }
        var make = Coin ?? throw new InvalidOperationException($"RewardCoins on '{GameObject.Name}' has no Coin template.");
        pool = new ObjectPool<FlyToTarget>("RewardCoinPool", (parent, owner) =>
        {
            var coin = make(parent);
            coin.Pool = owner;
            return coin;
        });
        pool.Prewarm(PoolSize);
        return pool;
    }
}
