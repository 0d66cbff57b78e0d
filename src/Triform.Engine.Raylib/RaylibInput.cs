using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Triform.Engine.Raylib;

/// <summary>
/// Writes the mouse, touches, keyboard and gamepad into the engine's input before each update.
/// The mouse is the primary pointer; extra touches get ids from 1. Gamepad buttons stand for the
/// keys the game reads: the sticks and d-pad for the arrows, the triggers for gas and brake. The
/// rebindable keys follow <see cref="InputBindings"/>, and every physical press is reported by name.
/// </summary>
public sealed class RaylibInput
{
    private const int Gamepad = 0;
    private const float StickDeadZone = 0.4f;
    private const int MaxTouches = 10;

    private static readonly Dictionary<int, string> keyNames = Enum.GetValues<KeyboardKey>().Distinct().ToDictionary(k => (int)k, k => k.ToString());
    private static readonly Dictionary<int, string> padNames = Enum.GetValues<GamepadButton>().Distinct().ToDictionary(b => (int)b, b => b.ToString());

    private readonly (Key Key, KeyboardKey A, KeyboardKey B)[] keyboard =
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
        (Key.T, KeyboardKey.T, KeyboardKey.Null),
    ];

    private readonly bool[] written = new bool[Enum.GetValues<Key>().Length];
    private readonly GamepadButton[] padButton = new GamepadButton[Enum.GetValues<Key>().Length];
    private int bindingsVersion = -1;
    private readonly bool[] touchDown = new bool[MaxTouches];
    // Keys raylib queued as pressed since the last poll: a press and release between two frames
    // leaves no trace in the key's level, but always one here.
    private readonly HashSet<int> queuedPresses = [];
    private readonly (int Button, bool Down)[] mouseEvents = new (int, bool)[32];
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
        if (MouseButtonQueue.IsListening)
        {
            // Every press and release since the last frame, in order: a click between two frames still counts.
            var count = MouseButtonQueue.Drain(mouseEvents);
            for (var i = 0; i < count; i++)
            {
                if (mouseEvents[i].Button == (int)MouseButton.Left)
                {
                    WriteMouse(input, at, mouseEvents[i].Down);
                }
            }
        }
        // A window that lost focus may never hear the button go up: count it as let go.
        var down = IsMouseButtonDown(MouseButton.Left) && IsWindowFocused();
        var wheel = GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddWheel(wheel);
        }
        // Without the queue, a click shorter than a frame shows only when raylib saw its press.
        if (IsMouseButtonPressed(MouseButton.Left) && !down && !mouseDown)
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
        if (bindingsVersion != InputBindings.Version)
        {
            ApplyBindings();
        }
        ReportDevicePresses(input);
        var pad = IsGamepadAvailable(Gamepad);
        for (var i = 0; i < keyboard.Length; i++)
        {
            var (key, a, b) = keyboard[i];
            var down = Holds(a) || Holds(b) || (pad && (PadHolds(key) || Button(padButton[(int)key])));
            var tapped = Tapped(a) || Tapped(b);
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

    /// <summary>Rereads the bound keys and buttons; a name the backend does not know leaves the key unbound.</summary>
    private void ApplyBindings()
    {
        bindingsVersion = InputBindings.Version;
        Array.Fill(padButton, GamepadButton.Unknown);
        foreach (var key in InputBindings.Bindable)
        {
            var i = Array.FindIndex(keyboard, k => k.Key == key);
            keyboard[i].A = Enum.TryParse<KeyboardKey>(InputBindings.KeyboardKey(key), out var bound) ? bound : KeyboardKey.Null;
            padButton[(int)key] = Enum.TryParse<GamepadButton>(InputBindings.GamepadButton(key), out var button) ? button : GamepadButton.Unknown;
        }
    }

    private void ReportDevicePresses(InputState input)
    {
        queuedPresses.Clear();
        for (var code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            queuedPresses.Add(code);
            if (keyNames.TryGetValue(code, out var name))
            {
                input.SetDevicePress(name, null);
            }
        }
        var button = GetGamepadButtonPressed();
        if (button != 0 && padNames.TryGetValue(button, out var padName))
        {
            input.SetDevicePress(null, padName);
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

    /// <summary>The fixed ways in beside the bound button: the triggers for gas and brake, the left stick for the arrows, the left shoulder to right a tipped vehicle.</summary>
    private static bool PadHolds(Key key) => key switch
    {
        Key.Right => Button(GamepadButton.RightTrigger2) || Axis(GamepadAxis.LeftX) > StickDeadZone,
        Key.Left => Button(GamepadButton.LeftTrigger2) || Axis(GamepadAxis.LeftX) < -StickDeadZone,
        Key.Up => Axis(GamepadAxis.LeftY) < -StickDeadZone,
        Key.Down => Axis(GamepadAxis.LeftY) > StickDeadZone,
        Key.R => Button(GamepadButton.LeftTrigger1),
        _ => false,
    };

    private static bool Holds(KeyboardKey key) => key != KeyboardKey.Null && IsKeyDown(key);

    private bool Tapped(KeyboardKey key) => key != KeyboardKey.Null && (IsKeyPressed(key) || queuedPresses.Contains((int)key));

    private static bool Button(GamepadButton button) => button != GamepadButton.Unknown && IsGamepadButtonDown(Gamepad, button);

    private static float Axis(GamepadAxis axis) => GetGamepadAxisMovement(Gamepad, axis);

    /// <summary>Window pixels to the engine's screen: virtual pixels with the origin at the bottom left.</summary>
    private static Vector2 ToScreen(Vector2 window, Letterbox letterbox)
    {
        var v = letterbox.ToVirtual(window);
        return new Vector2(v.X, letterbox.VirtualSize.Y - v.Y);
    }
}
