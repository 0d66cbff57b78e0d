using System.Numerics;
using BenchmarkDotNet.Attributes;
using Triform.Engine;
using Triform.Game;
using Triform.Game.Core;
using Triform.Game.Level;
using Triform.Game.SceneBuilders;
using Triform.Platformer;

namespace Triform.Benchmarks;

/// <summary>
/// Level 1 at its busiest, headless: the final stretch shown, the robot in the middle of it firing
/// without pause at a gunner that cannot die, every gunner in range firing back, and 20 reward coins
/// spraying to the robot every second. Shots and coins come from pools: a steady frame allocates
/// nothing of ours.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class Level1FrameBenchmark
{
    private HeadlessHost host = null!;
    private RewardCoins coins = null!;
    private Transform hero = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = Start();
        coins = RewardCoins.Instance!;
        hero = AutoShootPlayer.Instance!.Transform;
        for (var i = 0; i < 600; i++)
        {
            Frame();
        }
    }

    /// <summary>The final stretch in full fight, for this benchmark and the side-by-side drawing run.</summary>
    public static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        Preferences.SetInt(AdsManager.RemoveAdsKey, 1);
        GameScenes.RegisterAll();
        host.LoadScene(Level1Scene.Name);
        host.Step(2);
        EventManager.Instance!.OnNewSceneStart.Raise(GameStates.Level1EnemyShoot);
        host.Step();
        var robot = AutoShootPlayer.Instance!;
        robot.GameObject.GetComponent<Health>()!.Invulnerable = true;
        robot.Transform.Position = new Vector3(-30f, -6.547f, 0f);
        var target = GameObject.Find("FinalGunner2")!;
        var health = target.GetComponent<Health>()!;
        health.MaximumHealth = int.MaxValue;
        health.ResetHealth();
        EventManager.Instance.OnEnemyTap.Raise(target.GetComponent<MyEnemy>()!);
        return host;
    }

    [Benchmark]
    public void Frame()
    {
        if (frame++ % 60 == 0)
        {
            coins.SpawnCoins(new Vector3(-22f, -4f, 0f), hero, 20);
        }
        host.Step();
    }
}
