/*
 * Logs combat by two routes. The first frame subscribes to the event hub and the hero's health, so
 * kills, targets and damage are logged as they are raised. Reward coins are polled instead: each
 * frame checks the coins noted in flight a frame earlier, logs those that have landed, then notes
 * the list afresh.
 */
using System.Globalization;
using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Level;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// Writes what happens in the proving ground's fights to the log, so a play-through script can
/// check it: kills with their coins, the reward coins reaching the hero, shots the hero takes.
/// </summary>
internal sealed class ProvingCombatLog : Component
{
    private readonly List<FlyToTarget> flying = [];
    private Transform? pool;

    protected override void OnFirstFrame()
    {
        if (EventManager.Instance is not { } hub)
        {
            return;
        }
        hub.OnEnemyDead.Subscribe(reward =>
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Proving: a reward of {reward.Amount} coins from ({reward.StartPos.X:0.#}, {reward.StartPos.Y:0.#})")));
        hub.OnEnemyTap.Subscribe(enemy => Log.Info($"Proving: {enemy.GameObject.Name} targeted"));
        hub.OnObstacleSelected.Subscribe(obstacle => Log.Info($"Proving: {obstacle.Name} targeted"));
        if (AutoShootPlayer.Instance?.GameObject.GetComponent<Platformer.Health>() is { } health)
        {
            health.Damaged += damage => Log.Info($"Proving: the hero took {damage} damage");
        }
    }

    protected override void OnEveryFrame()
    {
        // The search repeats each frame until the pool exists, then its transform is kept.
        pool ??= GameObject.Find("RewardCoinPool")?.Transform;
        if (pool is null || AutoShootPlayer.Instance?.SelectedPlayer is not { } body)
        {
            return;
        }
        var arrived = 0;
        var onHero = 0;
        foreach (var coin in flying)
        {
            if (!coin.InUse)
            {
                arrived++;
                var at = coin.Transform.Position;
                // Depth is ignored, and a coin at exactly 2 units does not count as on the hero.
                onHero += Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(body.Position.X, body.Position.Y)) < 2f ? 1 : 0;
            }
        }
        if (arrived > 0)
        {
            Log.Info($"Proving: {arrived} reward coins reached the hero ({onHero} on it)");
        }
        // Rebuilding must follow the check above, which needs last frame's list. A coin that
        // starts and lands between two frames is never counted.
        flying.Clear();
        for (var i = 0; i < pool.ChildCount; i++)
        {
            if (pool.GetChild(i).GameObject.GetComponent<FlyToTarget>() is { InUse: true } coin)
            {
                flying.Add(coin);
            }
        }
    }
}
