using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Triform.Engine.Raylib;

/// <summary>
/// Writes the mouse, touches, keyboard and gamepad into the engine's input before each update.
/// The mouse is the primary pointer; extra touches get ids from 1. Gamepad buttons stand for the
/// keys the game reads: the sticks and d-pad for the arrows, the triggers for gas and brake.
/// </summary>
public sealed class RaylibInput
{
    private const int Gamepad = 0;
    private const float StickDeadZone = 0.4f;
    private const int MaxTouches = 10;

    private static readonly (Key Key, KeyboardKey A, KeyboardKey B)[] keyboard =
    [
        (Key.Left, KeyboardKey.Left, KeyboardKey.Null),
        (Key.Right, KeyboardKey.Right, KeyboardKey.Null),
        (Key.Up, KeyboardKey.Up, KeyboardKey.Null),
        (Key.Down, KeyboardKey.Down, KeyboardKey.Null),
        (Key.A, KeyboardKey.A, KeyboardKey.Null),
        (Key.D, KeyboardKey.D, KeyboardKey.Null),
        (Key.W, KeyboardKey.W, KeyboardKey.Null),
        (Key.S, KeyboardKey.S, KeyboardKey.Null),
        (Key.P, KeyboardKey.P, KeyboardKey.Null),
        (Key.R, KeyboardKey.R, KeyboardKey.Null),
        (Key.Space, KeyboardKey.Space, KeyboardKey.Null),
        (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
        (Key.Escape, KeyboardKey.Escape, KeyboardKey.Null),
        (Key.Tab, KeyboardKey.Tab, KeyboardKey.Null),
        (Key.Backspace, KeyboardKey.Backspace, KeyboardKey.Null),
        (Key.LeftShift, KeyboardKey.LeftShift, KeyboardKey.Null),
        (Key.RightShift, KeyboardKey.RightShift, KeyboardKey.Null),
        (Key.LeftControl, KeyboardKey.LeftControl, KeyboardKey.Null),
        (Key.Alpha1, KeyboardKey.One, KeyboardKey.Kp1),
        (Key.Alpha2, KeyboardKey.Two, KeyboardKey.Kp2),
        (Key.Alpha3, KeyboardKey.Three, KeyboardKey.Kp3),
    ];

    private readonly bool[] written = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] touchDown = new bool[MaxTouches];
    private bool mouseDown;

    /// <summary>Told of every change written, to record the player's input; null when not recording.</summary>
    public ScriptRecorder? Recorder { get; set; }

    /// <summary>Reads the devices and writes what changed into <paramref name="input"/>.</summary>
    public void Poll(InputState input, Letterbox letterbox)
    {
        input.SetScreenSize((int)letterbox.VirtualSize.X, (int)letterbox.VirtualSize.Y);
        PollMouse(input, letterbox);
        PollTouches(input, letterbox);
        PollKeys(input);
    }

    private void PollMouse(InputState input, Letterbox letterbox)
    {
        var at = ToScreen(GetMousePosition(), letterbox);
        var pressed = IsMouseButtonPressed(MouseButton.Left);
        var down = IsMouseButtonDown(MouseButton.Left);
        // A click shorter than a frame still shows as a press and a release.
        if (pressed && !down && !mouseDown)
        {
            WriteMouse(input, at, true);
        }
        WriteMouse(input, at, down);
    }

    private void WriteMouse(InputState input, Vector2 at, bool down)
    {
        if (down || mouseDown)
        {
            input.SetPointer(InputState.Mouse, at, down);
            Recorder?.Pointer(at, down);
        }
        mouseDown = down;
    }

    /// <summary>The first touch is the mouse on the desktop; further fingers become pointers of their own.</summary>
    private void PollTouches(InputState input, Letterbox letterbox)
    {
        var count = Math.Min(GetTouchPointCount(), MaxTouches);
        for (var i = 1; i < MaxTouches; i++)
        {
            var down = i < count;
            if (down || touchDown[i])
            {
                input.SetPointer(i, ToScreen(GetTouchPosition(i), letterbox), down);
            }
            touchDown[i] = down;
        }
    }

    private void PollKeys(InputState input)
    {
        var pad = IsGamepadAvailable(Gamepad);
        for (var i = 0; i < keyboard.Length; i++)
        {
            var (key, a, b) = keyboard[i];
            var down = IsKeyDown(a) || (b != KeyboardKey.Null && IsKeyDown(b)) || (pad && PadHolds(key));
            var tapped = IsKeyPressed(a) || (b != KeyboardKey.Null && IsKeyPressed(b));
            if (tapped && !down && !written[(int)key])
            {
                Write(input, key, true);
            }
            if (down != written[(int)key])
            {
                Write(input, key, down);
            }
        }
    }

    private void Write(InputState input, Key key, bool down)
    {
        input.SetKey(key, down);
        Recorder?.Key(key, down);
        written[(int)key] = down;
    }

    /// <summary>A short buzz of the gamepad, when one is connected: what the game's vibration request means here.</summary>
    public void Vibrate()
    {
        if (IsGamepadAvailable(Gamepad))
        {
            SetGamepadVibration(Gamepad, 0.6f, 0.6f, 0.25f);
        }
    }

    private static bool PadHolds(Key key) => key switch
    {
        Key.Right => Button(GamepadButton.LeftFaceRight) || Button(GamepadButton.RightTrigger2) || Axis(GamepadAxis.LeftX) > StickDeadZone,
        Key.Left => Button(GamepadButton.LeftFaceLeft) || Button(GamepadButton.LeftTrigger2) || Axis(GamepadAxis.LeftX) < -StickDeadZone,
        Key.Up => Button(GamepadButton.LeftFaceUp) || Axis(GamepadAxis.LeftY) < -StickDeadZone,
        Key.Down => Button(GamepadButton.LeftFaceDown) || Axis(GamepadAxis.LeftY) > StickDeadZone,
        Key.Alpha1 => Button(GamepadButton.RightFaceLeft),
        Key.Alpha2 => Button(GamepadButton.RightFaceUp),
        Key.Alpha3 => Button(GamepadButton.RightFaceRight),
        Key.Enter => Button(GamepadButton.RightFaceDown),
        Key.P => Button(GamepadButton.MiddleRight),
        Key.Escape => Button(GamepadButton.MiddleLeft),
        Key.R => Button(GamepadButton.RightTrigger1),
        _ => false,
    };

    private static bool Button(GamepadButton button) => IsGamepadButtonDown(Gamepad, button);

    private static float Axis(GamepadAxis axis) => GetGamepadAxisMovement(Gamepad, axis);

    /// <summary>Window pixels to the engine's screen: virtual pixels with the origin at the bottom left.</summary>
    private static Vector2 ToScreen(Vector2 window, Letterbox letterbox)
    {
        var v = letterbox.ToVirtual(window);
        return new Vector2(v.X, letterbox.VirtualSize.Y - v.Y);
    }
}
