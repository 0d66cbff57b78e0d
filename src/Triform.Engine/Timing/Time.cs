namespace Triform.Engine;

/// <summary>Frame time as the game sees it, of the current world. Set by the frame loop; read anywhere.</summary>
public static class Time
{
    /// <summary>The fixed physics step in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>No frame counts for more than this, so a stall does not explode physics.</summary>
    public const float MaxDelta = 0.25f;

    private static FrameTime Now => World.Current.Time;

    /// <summary>Seconds of scaled time in this frame (the fixed step inside physics-step handlers).</summary>
    public static float Delta => Now.Delta;

    /// <summary>Seconds of real time in this frame, whatever the time scale.</summary>
    public static float UnscaledDelta => Now.UnscaledDelta;

    /// <summary>
    /// Seconds the frame really lasted, never clamped: what the audio device played meanwhile, so sound
    /// positions keep pace with the speakers after a hitch.
    /// </summary>
    public static float RealDelta => Now.RealDelta;

    /// <summary>Multiplier of game time; 0 freezes physics, waits, delayed calls and tweens.</summary>
    public static float Scale
    {
        get => Now.Scale;
        set => Now.Scale = value;
    }

    /// <summary>Scaled seconds since the host started.</summary>
    public static double SinceStart => Now.SinceStart;

    /// <summary>Unscaled seconds since the host started.</summary>
    public static double UnscaledSinceStart => Now.UnscaledSinceStart;

    /// <summary>Frames run since the host started; the first frame is 1.</summary>
    public static long FrameCount => Now.FrameCount;
}
