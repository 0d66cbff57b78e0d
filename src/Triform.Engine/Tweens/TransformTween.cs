/*
 * Drives one transform property from the value read in CaptureStart to an end value. Read and
 * Write hide which property it is by passing each as a Vector3, so the blending in Apply is
 * shared. The capture must precede Apply, because it sets the start and, for a relative tween, the
 * end.
 */
using System.Numerics;

namespace Triform.Engine;

/// <summary>The transform property a <see cref="TransformTween"/> drives.</summary>
internal enum TransformChannel
{
    Position,
    LocalPosition,
    LocalScale,
    LocalRotation,
}

/// <summary>Moves, scales or turns a transform on some or all of its axes; the other axes stay live.</summary>
internal sealed class TransformTween : Tween
{
    private readonly Transform transform;
    private readonly TransformChannel channel;
    private readonly Axes axes;
    private readonly bool relative;
    /// <summary>
    /// Kept apart from the end so that a repeated capture adds the same change to the new start.
    /// </summary>
    private readonly Vector3 change;
    private Vector3 start;
    private Vector3 end;

    /// <summary><paramref name="value"/> is the end value, or the change when <paramref name="relative"/> is set.</summary>
    internal TransformTween(Transform transform, TransformChannel channel, Vector3 value, Axes axes, bool relative, float duration)
        : base(transform, transform.GameObject, duration)
    {
        this.transform = transform;
        this.channel = channel;
        this.axes = axes;
        this.relative = relative;
        change = value;
        end = value;
    }

    private protected override void CaptureStart()
    {
        start = Read();
        if (relative)
        {
            // Start 2 with change 3 ends at 5.
            end = start + change;
        }
    }

    private protected override void Apply(float progress)
    {
        // Not clamped, so progress above 1 goes past the end: 0 to 10 at 1.1 gives 11.
        var value = start + ((end - start) * progress);
        // Axes left out get their present value written back, not the captured one, so other code
        // can move them meanwhile.
        var current = Read();
        Write(new Vector3(axes.X ? value.X : current.X, axes.Y ? value.Y : current.Y, axes.Z ? value.Z : current.Z));
    }

    /// <summary>
    /// Rotation is a single number carried in X, so only the X axis flag matters for it. It blends
    /// as a plain number, with no shorter way round: 350 to 10 passes through 180.
    /// </summary>
    private Vector3 Read() => channel switch
    {
        TransformChannel.Position => transform.Position,
        TransformChannel.LocalPosition => transform.LocalPosition,
        TransformChannel.LocalScale => transform.LocalScale,
        _ => new Vector3(transform.LocalRotation, 0, 0),
    };

    private void Write(Vector3 value)
    {
        switch (channel)
        {
            case TransformChannel.Position:
                transform.Position = value;
                break;
            case TransformChannel.LocalPosition:
                transform.LocalPosition = value;
                break;
            case TransformChannel.LocalScale:
                transform.LocalScale = value;
                break;
            default:
                transform.LocalRotation = value.X;
                break;
        }
    }
}

/// <summary>Which of x, y and z a tween writes.</summary>
internal readonly record struct Axes(bool X, bool Y, bool Z)
{
    internal static readonly Axes All = new(true, true, true);
    internal static readonly Axes OnlyX = new(true, false, false);
    internal static readonly Axes OnlyY = new(false, true, false);
}
