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
/// The Proving scene with everything awake, headless: a whole frame (update, physics, tweens,
/// particles, UI layout) and the physics step alone beside the bare library stepping a copy of the
/// same bodies, fixtures and joints. <see cref="Body"/> "robot": the hero fires without pause at the
/// nearest enemy while reward coins spray to it every second; "car": the car drives with the gas
/// held and is put back at its start every 8 s, so each run replays the same stretch. The two
/// physics steps start from the same moment and are put back every 8 s too.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ProvingBenchmarks
{
    private const int ResetEvery = 480;

    private HeadlessHost host = null!;
    private BareWorld bare = null!;
    private RewardCoins? coins;
    private Transform? enemy;
    private (Transform Transform, Vector3 Position, float Rotation)[] carStart = [];
    private int frame;
    private int engineSteps;
    private int bareSteps;

    [Params("robot", "car")]
    public string Body { get; set; } = "robot";

    /// <summary>Whether the library's continuous collision runs: where the library's own allocation comes from.</summary>
    [Params(true, false)]
    public bool ContinuousPhysics { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = ContinuousPhysics;
        host = Start(Body);
        coins = RewardCoins.Instance;
        enemy = Nearest<MyEnemy>()?.Transform;
        if (Body == "car")
        {
            var car = AutoShootPlayer.Instance!.Car!.Transform;
            carStart = [.. Parts(car).Select(t => (t, t.Position, t.Rotation))];
        }
        for (var i = 0; i < 600; i++)
        {
            Frame();
        }
        PutCarBack();
        // One frame hands the moved transforms to the library before it is copied.
        host.Step();
        bare = new BareWorld(host.World.Physics);
    }

    /// <summary>The Proving scene loaded, the body chosen and, for the robot, its target tapped.</summary>
    public static HeadlessHost Start(string body)
    {
        var host = new HeadlessHost();
        Preferences.SetInt(AdsManager.RemoveAdsKey, 1);
        GameScenes.RegisterAll();
        host.LoadScene(ProvingScene.Name);
        host.Step(2);
        if (body == "car")
        {
            GameObject.Find("ProvingLevel")!.GetComponent<MyLevelManager>()!.SwitchToCar();
            host.Step(10);
            CarInput.Instance!.Gas();
        }
        else if (Nearest<MyEnemy>() is { } target)
        {
            // Kept alive, so the fight goes on for the whole run.
            if (target.GameObject.GetComponent<Health>() is { } health)
            {
                health.MaximumHealth = int.MaxValue;
                health.ResetHealth();
            }
            EventManager.Instance!.OnEnemyTap.Raise(target);
        }
        if (AutoShootPlayer.Instance!.GameObject.GetComponent<Health>() is { } own)
        {
            own.Invulnerable = true;
        }
        return host;
    }

    [Benchmark]
    public void Frame()
    {
        frame++;
        if (Body == "car" && frame % ResetEvery == 0)
        {
            PutCarBack();
        }
        else if (coins is not null && enemy is not null && frame % 60 == 0)
        {
            coins.SpawnCoins(enemy.Position, AutoShootPlayer.Instance!.Transform, 20);
        }
        host.Step();
    }

    [Benchmark]
    public void EngineStep()
    {
        if (++engineSteps % ResetEvery == 0)
        {
            PutCarBack();
        }
        host.World.Physics.Step(Time.FixedStep);
    }

    [Benchmark]
    public void BareStep()
    {
        if (++bareSteps % ResetEvery == 0)
        {
            bare.PutBack();
        }
        bare.Step(Time.FixedStep);
    }

    private static T? Nearest<T>()
        where T : Component
    {
        var hero = AutoShootPlayer.Instance!.Transform.Position;
        return World.Current.Components.OfType<T>().Where(c => c.IsActiveAndEnabled).MinBy(c => Vector3.Distance(c.Transform.Position, hero));
    }

    private static IEnumerable<Transform> Parts(Transform car)
    {
        yield return car.GetChild(0);
        yield return car.GetChild(1).GetChild(0);
        yield return car.GetChild(1).GetChild(1);
    }

    private void PutCarBack()
    {
        foreach (var (transform, position, rotation) in carStart)
        {
            transform.Position = position;
            transform.Rotation = rotation;
            if (transform.GameObject.GetComponent<Rigidbody>() is { } body)
            {
                body.Velocity = Vector2.Zero;
                body.AngularVelocity = 0f;
            }
        }
    }
}
