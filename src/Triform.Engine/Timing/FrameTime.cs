namespace Triform.Engine;

/// <summary>One world's frame time: written by its frame loop, read through <see cref="Time"/>.</summary>
internal sealed class FrameTime
{
    private float scale = 1f;

    internal float Delta { get; set; }

    internal float UnscaledDelta { get; set; }

    internal float RealDelta { get; set; }

    internal float Scale
    {
        get => scale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            scale = value;
        }
    }

    internal double SinceStart { get; set; }

    internal double UnscaledSinceStart { get; set; }

    internal long FrameCount { get; set; }
}
