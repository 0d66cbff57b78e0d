namespace Triform.Platformer;

/// <summary>How a weapon answers a start of shooting.</summary>
public enum TriggerMode
{
    /// <summary>One shot per start.</summary>
    SemiAuto,

    /// <summary>Shot after shot at the fire rate until stopped, or until the burst is spent.</summary>
    Auto,
}
