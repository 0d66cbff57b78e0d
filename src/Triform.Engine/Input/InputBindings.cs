namespace Triform.Engine;

/// <summary>
/// Which physical key and gamepad button stand for each game key the player may rebind, kept in
/// the preferences ("Bind.KEY.Key", "Bind.KEY.Pad") so a change holds from one run to the next.
/// Names are those the desktop backend reports in <see cref="Input.PressedKeyName"/> and
/// <see cref="Input.PressedPadButton"/>. The backend rereads them when <see cref="Version"/> changes;
/// other ways in (W A S D, the keypad, sticks and triggers) stay as they are.
/// </summary>
public static class InputBindings
{
    private static readonly (Key Key, string Keyboard, string Pad)[] defaults =
    [
        (Key.Right, "Right", "LeftFaceRight"),
        (Key.Left, "Left", "LeftFaceLeft"),
        (Key.Up, "Up", "LeftFaceUp"),
        (Key.Down, "Down", "LeftFaceDown"),
        (Key.Alpha1, "One", "RightFaceLeft"),
        (Key.Alpha2, "Two", "RightFaceUp"),
        (Key.Alpha3, "Three", "RightFaceRight"),
        (Key.Enter, "Enter", "RightFaceDown"),
        (Key.P, "P", "MiddleRight"),
        (Key.Escape, "Escape", "MiddleLeft"),
        (Key.T, "T", "RightTrigger1"),
    ];

    /// <summary>The game keys that can be rebound, in the order a controls list shows them.</summary>
    public static IReadOnlyList<Key> Bindable { get; } = [.. defaults.Select(d => d.Key)];

    /// <summary>Grows with every change, so a reader knows to look again.</summary>
    public static int Version => World.Current.App.BindingsVersion;

    public static string KeyboardKey(Key key) => Preferences.GetString(PreferenceKey(key, "Key"), Default(key).Keyboard);

    public static string GamepadButton(Key key) => Preferences.GetString(PreferenceKey(key, "Pad"), Default(key).Pad);

    /// <summary>Binds the physical key to the game key; a game key that had it gets this one's old key, so none is lost.</summary>
    public static void SetKeyboardKey(Key key, string name) => Swap(key, name, "Key", KeyboardKey);

    /// <summary>Binds the gamepad button to the game key; a game key that had it gets this one's old button.</summary>
    public static void SetGamepadButton(Key key, string name) => Swap(key, name, "Pad", GamepadButton);

    /// <summary>Back to the keys and buttons the game ships with.</summary>
    public static void ResetAll()
    {
        foreach (var (key, _, _) in defaults)
        {
            Preferences.DeleteKey(PreferenceKey(key, "Key"));
            Preferences.DeleteKey(PreferenceKey(key, "Pad"));
        }
        World.Current.App.BindingsVersion++;
    }

    private static void Swap(Key key, string name, string kind, Func<Key, string> current)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var old = current(key);
        foreach (var (other, _, _) in defaults)
        {
            if (other != key && current(other) == name)
            {
                Preferences.SetString(PreferenceKey(other, kind), old);
            }
        }
        Preferences.SetString(PreferenceKey(key, kind), name);
        World.Current.App.BindingsVersion++;
    }

    private static (Key Key, string Keyboard, string Pad) Default(Key key)
    {
        foreach (var entry in defaults)
        {
            if (entry.Key == key)
            {
                return entry;
            }
        }
        throw new ArgumentException($"The key {key} cannot be rebound.", nameof(key));
    }

    private static string PreferenceKey(Key key, string kind) => $"Bind.{key}.{kind}";
}
