using BenchmarkDotNet.Attributes;
using Triform.Engine;
using Triform.Game;
using Triform.Game.Core;
using Triform.Game.Level;

namespace Triform.Benchmarks;

/// <summary>
/// What the ghost adds to a frame: recording the driven car's pose for one physics step, reading the
/// best run's pose for the same step and placing the ghost there, against one whole headless frame of
/// the car's level with its first driven segment under way. Budget: at most 2% of the frame, and
/// nothing allocated.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class GhostBenchmarks
{
    private readonly GhostPath recording = new();
    private readonly GhostPath best = new();
    private HeadlessHost host = null!;
    private GhostRunner ghost = null!;
    private Transform body = null!;
    private Transform backWheel = null!;
    private Transform frontWheel = null!;
    private int step;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(dataFolder: Directory.CreateTempSubdirectory("triform-ghost-").FullName);
        Preferences.SetInt(AdsManager.RemoveAdsKey, 1);
        GameScenes.RegisterAll();
        host.LoadScene(SceneNames.Level2);
        host.Step(2);
        GameStateManager.Instance!.GameState = GameStates.Segment2;
        GameObject.Find(SceneNames.Level2)!.GetComponent<Level2>()!.SwitchToCar();
        CarInput.Instance!.Gas();
        host.Step(120);
        var car = AutoShootPlayer.Instance!.Car!.Transform;
        body = car.GetChild(0);
        backWheel = car.GetChild(1).GetChild(0);
        frontWheel = car.GetChild(1).GetChild(1);
        ghost = SegmentTimer.Instance!.CarGhost!;
        for (var i = 0; i < 1000; i++)
        {
            best.Write(i, GhostRunner.PoseOf(body, backWheel, frontWheel));
        }
    }

    [Benchmark(Baseline = true)]
    public void LevelFrame() => host.Step();

    [Benchmark]
    public void GhostStep()
    {
        if (++step == best.Count)
        {
            step = 0;
            recording.Clear();
        }
        recording.Write(step, GhostRunner.PoseOf(body, backWheel, frontWheel));
        ghost.Show(best.Read(step));
    }
}
