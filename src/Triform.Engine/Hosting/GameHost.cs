namespace Triform.Engine;

/// <summary>
/// Runs frames of a world on an injected clock. The desktop backend gives it a real clock and a
/// drawing step; tests and headless runs a <see cref="ManualClock"/>.
/// </summary>
public sealed class GameHost
{
    private readonly IClock clock;
    private double lastSample;

    /// <summary>Starts a fresh world seeded with <paramref name="seed"/> that keeps its data in <paramref name="dataFolder"/>.</summary>
    public GameHost(IClock clock, int seed = 12345, string? dataFolder = null)
    {
        this.clock = clock;
        lastSample = clock.Seconds;
        World = World.StartNew(seed, dataFolder);
    }

    public World World { get; }

    /// <summary>Called between the frame's update and its end: the backend draws here.</summary>
    public Action? Draw { get; set; }

    /// <summary>Samples the clock once and runs one whole frame.</summary>
    public void RunFrame()
    {
        var now = clock.Seconds;
        var delta = (float)(now - lastSample);
        lastSample = now;
        World.Update(delta);
        Draw?.Invoke();
        World.EndFrame();
    }
}
