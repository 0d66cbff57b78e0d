namespace Triform.Engine;

/// <summary>The source of time the host injects; the engine reads it once per frame.</summary>
public interface IClock
{
    /// <summary>Seconds since some fixed origin.</summary>
    double Seconds { get; }
}

/// <summary>A clock that only moves when told to: for tests, tools and headless runs.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Seconds += seconds;
    }
}
