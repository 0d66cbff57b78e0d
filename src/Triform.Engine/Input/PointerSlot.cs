using System.Numerics;

namespace Triform.Engine;

/// <summary>One pointer id's written level and its latched state for the current frame.</summary>
internal sealed class PointerSlot(int id)
{
    internal static readonly Comparison<PointerSlot> ByPressOrder = static (a, b) => a.PressOrder.CompareTo(b.PressOrder);

    internal int Id { get; } = id;

    // Written by the backend between frames.
    internal Vector2 Position { get; set; }

    internal bool Level { get; set; }

    internal bool PendingPress { get; set; }

    internal bool PendingRelease { get; set; }

    internal long PressOrder { get; set; }

    // Latched for the frame.
    internal Vector2 FramePosition { get; private set; }

    internal Vector2 FrameDelta { get; private set; }

    internal bool WentDown { get; private set; }

    internal bool Held { get; private set; }

    internal bool WentUp { get; private set; }

    /// <summary>Down now, or went down or up in this frame.</summary>
    internal bool IsActive => Held || WentDown || WentUp;

    internal void Latch()
    {
        // A fresh press has no movement to report, wherever the pointer was before.
        FrameDelta = PendingPress ? Vector2.Zero : Position - FramePosition;
        FramePosition = Position;
        WentDown = PendingPress;
        WentUp = PendingRelease;
        Held = Level;
        PendingPress = false;
        PendingRelease = false;
    }

    internal Touch ToTouch() => new(Id, FramePosition, FrameDelta, WentDown ? TouchPhase.Began : WentUp && !Held ? TouchPhase.Ended : TouchPhase.Held);
}
