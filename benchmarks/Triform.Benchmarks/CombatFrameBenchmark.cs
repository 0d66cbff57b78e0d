using System.Numerics;
using BenchmarkDotNet.Attributes;
using Triform.Engine;
using Triform.Game.Level;
using Triform.Game.SceneBuilders;
using Triform.Platformer;

namespace Triform.Benchmarks;

/// <summary>
/// A frame of a fight: the hero firing without pause at a gunner that fires back, and a spray of
/// 20 reward coins flying every second. Shots and coins come from pools, so once they have grown a
/// frame should allocate nothing of ours. With <see cref="Fighting"/> off the same scene stands
/// still: what is left is the physics world's own allocation.
/// </summary>
[MemoryDiagnoser]
public class CombatFrameBenchmark
{
    private HeadlessHost host = null!;
    private RewardCoins coins = null!;
    private Transform hero = null!;
    private int frame;

    [Params(false, true)]
    public bool Fighting { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Register("Fight", () =>
        {
            new GameObject("Main Camera").AddComponent(new Camera { Size = 9f });
            new GameObject("EventManager").AddComponent<Game.Core.EventManager>();
            var robot = RobotHeroPiece.Build(Vector3.Zero);
            robot.Health.Invulnerable = true;
            robot.Gun.BurstLength = 0;
            hero = robot.Hero.Transform;
            var enemy = EnemyPieces.Gunner("Gunner", new Vector3(8f, 1f, 0f));
            var health = enemy.GameObject.GetComponent<Health>()!;
            health.MaximumHealth = int.MaxValue;
            health.ResetHealth();
            coins = PickupPieces.RewardCoins();
        });
        host.LoadScene("Fight");
        var gunner = GameObject.Find("Gunner")!.GetComponent<MyEnemy>()!;
        if (Fighting)
        {
            Game.Core.EventManager.Instance!.OnEnemyTap.Raise(gunner);
        }
        else
        {
            gunner.EnemyShoots = false;
        }
        for (var i = 0; i < 600; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Frame()
    {
        if (Fighting && frame++ % 60 == 0)
        {
            coins.SpawnCoins(new Vector3(8f, 1f, 0f), hero, 20);
        }
        host.Step();
    }
}
