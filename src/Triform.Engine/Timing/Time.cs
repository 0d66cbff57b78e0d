namespace Triform.Engine;

/// <summary>Frame time as the game sees it. Set by the frame loop; read anywhere.</summary>
public static class Time
{
    /// <summary>The fixed physics step in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>No frame counts for more than this, so a stall does not explode physics.</summary>
    public const float MaxDelta = 0.25f;

    private static float scale = 1f;

    /// <summary>Seconds of scaled time in this frame (the fixed step inside physics-step handlers).</summary>
    public static float Delta { get; internal set; }

    /// <summary>Seconds of real time in this frame, whatever the time scale.</summary>
    public static float UnscaledDelta { get; internal set; }

    /// <summary>
    /// Seconds the frame really lasted, never clamped: what the audio device played meanwhile, so sound
    /// positions keep pace with the speakers after a hitch.
    /// </summary>
    public static float RealDelta { get; internal set; }

    /// <summary>Multiplier of game time; 0 freezes physics, waits, delayed calls and tweens.</summary>
    public static float Scale
    {
        get => scale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            scale = value;
        }
    }

    /// <summary>Scaled seconds since the host started.</summary>
    public static double SinceStart { get; internal set; }

    /// <summary>Unscaled seconds since the host started.</summary>
    public static double UnscaledSinceStart { get; internal set; }

    /// <summary>Frames run since the host started; the first frame is 1.</summary>
    public static long FrameCount { get; internal set; }

    internal static void Reset()
    {
        scale = 1f;
        Delta = 0;
        UnscaledDelta = 0;
        RealDelta = 0;
        SinceStart = 0;
        UnscaledSinceStart = 0;
        FrameCount = 0;
    }
}
