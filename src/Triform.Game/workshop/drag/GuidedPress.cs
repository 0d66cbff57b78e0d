using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Workshop;

/// <summary>What the drag controller reads of the pointer in one frame.</summary>
public readonly record struct PointerSample(bool WentDown, bool WentUp, bool Held, Vector2 Position);

/// <summary>
/// A press the keyboard makes for the player: down on a tray entry, held there for the hold time,
/// then carried along a short eased path to a screen point and held until its finish test says
/// so (or a time-out), then released. While it runs the real pointer is ignored, so two presses
/// never mix. Without one the real primary pointer is read.
/// </summary>
public sealed class GuidedPress
{
    private const float Travel = 0.45f;
    private const float DefaultGiveUp = 1.5f;

    private Vector2 from;
    private Vector2 to;
    private float hold;
    private float elapsed = -1f;
    private long sampledFrame = -1;
    private PointerSample sample;
    private float giveUpAfter = DefaultGiveUp;
    private Func<bool>? done;

    public bool IsRunning => elapsed >= 0f;

    /// <summary>
    /// Starts a press at <paramref name="start"/> that travels to <paramref name="end"/> (screen
    /// pixels) and lets go once <paramref name="finished"/> says so, or <paramref name="giveUp"/>
    /// seconds after arriving.
    /// </summary>
    public void Begin(Vector2 start, Vector2 end, float holdSeconds, Func<bool> finished, float giveUp = DefaultGiveUp)
    {
        giveUpAfter = giveUp;
        from = start;
        to = end;
        hold = MathF.Max(0f, holdSeconds) + (2f / 60f);
        done = finished;
        elapsed = 0f;
        sampledFrame = -1;
    }

    /// <summary>This frame's pointer; the same answer however often it is asked within one frame.</summary>
    public PointerSample Sample()
    {
        if (sampledFrame == Time.FrameCount)
        {
            return sample;
        }
        sampledFrame = Time.FrameCount;
        sample = IsRunning ? Step() : new PointerSample(
            Engine.Input.GetMouseButtonDown(0), Engine.Input.GetMouseButtonUp(0), Engine.Input.GetMouseButton(0), Engine.Input.MousePosition);
        return sample;
    }

    private PointerSample Step()
    {
        var first = elapsed == 0f;
        elapsed += Time.UnscaledDelta;
        var moving = Math.Clamp((elapsed - hold) / Travel, 0f, 1f);
        var eased = moving * moving * (3f - (2f * moving));
        var at = Vector2.Lerp(from, to, eased);
        var arrived = moving >= 1f;
        var up = !first && arrived && (done!() || elapsed > hold + Travel + giveUpAfter);
        if (up)
        {
            elapsed = -1f;
            done = null;
        }
        return new PointerSample(first, up, !up, at);
    }
}
