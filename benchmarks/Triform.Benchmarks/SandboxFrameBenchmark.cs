using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D;
using Triform.Engine;
using Triform.Game;
using Triform.Game.SceneBuilders;

namespace Triform.Benchmarks;

/// <summary>
/// A whole Sandbox frame with the gas held, headless: update, physics, tweens, sounds. What it
/// allocates is the physics library's continuous collision (with it off, the frame allocates
/// nothing); there is no bare baseline doing the same work, so this one carries no ratio.
/// </summary>
[MemoryDiagnoser]
public class SandboxFrameBenchmark
{
    private HeadlessHost host = null!;

    [Params(true, false)]
    public bool ContinuousPhysics { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        Settings.ContinuousPhysics = ContinuousPhysics;
        host = new HeadlessHost();
        GameScenes.RegisterAll();
        host.LoadScene(SandboxScene.Name);
        host.World.Input.SetKey(Key.D, true);
        host.Step(120);
    }

    [GlobalCleanup]
    public void TearDown() => Settings.ContinuousPhysics = true;

    [Benchmark]
    public void Frame() => host.Step();
}
