using System.Numerics;
using Triform.Engine;
using Triform.Game;
using Triform.Game.Core;
using Triform.Game.Level;
using Triform.Game.SceneBuilders;
using Triform.Platformer;

namespace Triform.Benchmarks;

/// <summary>
/// The busiest moment of a level, set up through the level's own scene and events so that changes to
/// a level's layout move the moment with it: the robot stands before the shooting enemy with the most
/// shooting enemies around it (in level 5, the boss, its fight started as the last fade starts it),
/// fires at it without pause while that enemy is kept alive and every enemy in range fires back, and,
/// outside the boss fight, 20 reward coins spray from it to the robot every second. The robot cannot
/// be hurt, so the moment lasts as long as a run needs.
/// </summary>
internal sealed class BusiestMoment
{
    public static readonly string[] Levels = [Level1Scene.Name, Level2Scene.Name, Level2Scene.BikeName, Level4Scene.Name, Level5Scene.Name];

    // How far before its target the robot stands, and what counts as around it.
    private const float StandOff = 9.5f;
    private const float Around = 20f;

    private readonly RewardCoins? coins;
    private readonly Transform? from;
    private readonly Transform hero;
    private int frame;

    private BusiestMoment(HeadlessHost host, MyEnemy target, bool sprayCoins)
    {
        Host = host;
        Target = target;
        hero = AutoShootPlayer.Instance!.Transform;
        if (sprayCoins)
        {
            coins = RewardCoins.Instance;
            from = target.Transform;
        }
    }

    public HeadlessHost Host { get; }

    public MyEnemy Target { get; }

    /// <summary>The level loaded and played into its busiest moment.</summary>
    public static BusiestMoment Start(string level, string? dataFolder = null)
    {
        var host = new HeadlessHost(dataFolder: dataFolder);
        Preferences.SetInt(AdsManager.RemoveAdsKey, 1);
        GameScenes.RegisterAll();
        host.LoadScene(level);
        host.Step(2);
        var hub = EventManager.Instance!;
        MyEnemy target;
        if (level == Level5Scene.Name)
        {
            // What the fade after the last ground portal does: the boss, its barrels, the robot.
            var script = Level5.Instance!;
            GameStateManager.Instance!.GameState = GameStates.Boss;
            script.laststate = GameStates.Segment5;
            hub.OnFadeOutComplete.Raise();
            host.Step();
            target = script.Boss!.GetComponent<BossEnemy>()!;
        }
        else
        {
            if (level == Level1Scene.Name)
            {
                // The final stretch, where the level lets its gunners fire.
                hub.OnNewSceneStart.Raise(GameStates.Level1EnemyShoot);
                host.Step();
            }
            target = Busiest();
        }
        var robot = AutoShootPlayer.Instance!;
        robot.GameObject.GetComponent<Health>()!.Invulnerable = true;
        var at = target.Transform.Position;
        robot.Transform.Position = new Vector3(at.X - StandOff, at.Y, robot.Transform.Position.Z);
        if (target.GameObject.GetComponent<Health>() is { } health)
        {
            health.MaximumHealth = int.MaxValue;
            health.ResetHealth();
        }
        hub.OnEnemyTap.Raise(target);
        return new BusiestMoment(host, target, sprayCoins: level != Level5Scene.Name);
    }

    /// <summary>One frame of the moment: a spray of coins every second, then the host's step.</summary>
    public void Frame()
    {
        if (coins is not null && frame % 60 == 0)
        {
            coins.SpawnCoins(from!.Position, hero, 20);
        }
        frame++;
        Host.Step();
    }

    /// <summary>The active shooting enemy with the most active shooting enemies within reach of it.</summary>
    private static MyEnemy Busiest()
    {
        var shooters = World.Current.Components.OfType<MyEnemy>().Where(e => e.IsActiveAndEnabled && e.EnemyShoots).ToList();
        return shooters.MaxBy(e => shooters.Count(o => Vector3.Distance(o.Transform.Position, e.Transform.Position) < Around))
            ?? throw new InvalidOperationException("The level shows no shooting enemy.");
    }
}
