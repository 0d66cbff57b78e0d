namespace Triform.Engine;

/// <summary>Runs the engine with no window on a manual clock: for tests and tools.</summary>
public sealed class HeadlessHost
{
    /// <summary>The frame length used when none is given.</summary>
    public const float DefaultDelta = 1f / 60f;

    /// <summary>Starts a fresh world; one with no data folder keeps its preferences in memory and has no saves.</summary>
    public HeadlessHost(int seed = 12345, string? dataFolder = null)
    {
        Host = new GameHost(Clock, seed, dataFolder);
    }

    public ManualClock Clock { get; } = new();

    public GameHost Host { get; }

    public World World => Host.World;

    public void Register(string sceneName, Action build) => Scenes.Register(sceneName, build);

    /// <summary>Asks for a scene and runs the frame that builds it.</summary>
    public void LoadScene(string sceneName)
    {
        Scenes.Load(sceneName);
        Step();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="delta"/> seconds each.</summary>
    public void Step(int frames = 1, float delta = DefaultDelta)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(delta);
            Host.RunFrame();
        }
    }

    /// <summary>Runs frames of <paramref name="delta"/> until at least <paramref name="seconds"/> have passed.</summary>
    public void AdvanceSeconds(float seconds, float delta = DefaultDelta)
    {
        var frames = (int)Math.Ceiling((seconds / delta) - 1e-4);
        Step(frames, delta);
    }
}
