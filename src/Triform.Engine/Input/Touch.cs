using System.Numerics;

namespace Triform.Engine;

public enum TouchPhase
{
    /// <summary>The finger went down in this frame.</summary>
    Began,

    /// <summary>The finger is down and was down in the previous frame too.</summary>
    Held,

    /// <summary>The finger went up in this frame.</summary>
    Ended,
}

/// <summary>
/// One pointer as the frame sees it: a finger, or the mouse (id <see cref="InputState.Mouse"/>).
/// Positions are screen pixels with the origin at the bottom left, y up.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
