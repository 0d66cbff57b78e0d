using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// What the game reads of the current world's input (<see cref="World.Input"/>), latched at the
/// start of each frame. The primary pointer is the first touch, or the left mouse button.
/// Screen positions are pixels, origin at the bottom left, y up.
/// </summary>
public static class Input
{
    private static InputState State => World.Current.Input;

    /// <summary>When off, only the first touch counts. On by default.</summary>
    public static bool MultiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        set => State.MultiTouchEnabled = value;
    }

    /// <summary>The primary pointer's screen position (where it last was when none is down).</summary>
    public static Vector2 MousePosition => State.Primary?.FramePosition ?? Vector2.Zero;

    public static int TouchCount => State.TouchCount;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    /// <summary>True in the frame the primary pointer went down. Only button 0 exists.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && State.Primary is { WentDown: true };

    /// <summary>True while the primary pointer is down, including the frame it went down.</summary>
    public static bool GetMouseButton(int button) => button == 0 && State.Primary is { Held: true };

    /// <summary>True in the frame the primary pointer went up.</summary>
    public static bool GetMouseButtonUp(int button) => button == 0 && State.Primary is { WentUp: true };

    public static bool GetKeyDown(Key key) => State.KeyWentDown(key);

    public static bool GetKey(Key key) => State.KeyHeld(key);

    public static bool GetKeyUp(Key key) => State.KeyWentUp(key);

    /// <summary>The physical key pressed this frame by its <see cref="InputBindings"/> name, whichever it is; null if none.</summary>
    public static string? PressedKeyName => State.PressedKeyName;

    /// <summary>The gamepad button pressed this frame by its <see cref="InputBindings"/> name; null if none.</summary>
    public static string? PressedPadButton => State.PressedPadButton;

    /// <summary>The device's back key went down this frame (Escape on a keyboard).</summary>
    public static bool BackKeyDown => State.KeyWentDown(Key.Escape);

    /// <summary>The keyboard's eased left/right axis: arrows or A/D, -1 to 1.</summary>
    public static float HorizontalAxis => State.HorizontalAxis;
}
