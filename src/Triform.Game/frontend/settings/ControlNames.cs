/*
 * Translates actions and raw input names into the wording shown to the player, through switch
 * lookups that keep no state. ControlsPanel passes bound names through Keyboard and Pad only when
 * it fills its labels, while bindings are stored under the raw names, so rewording a result here
 * leaves saved bindings intact.
 */
using Triform.Engine;

namespace Triform.Game.Frontend;

/// <summary>What the controls list calls each action, key and gamepad button.</summary>
public static class ControlNames
{
    public static string Action(Key key) => key switch
    {
        Key.Right => "Gas",
        Key.Left => "Brake / reverse",
        Key.Up => "Hover up",
        Key.Down => "Hover down",
        Key.Alpha1 => "Robot",
        Key.Alpha2 => "Car",
        Key.Alpha3 => "Bike",
        Key.Enter => "Confirm",
        Key.P => "Pause",
        Key.Escape => "Back",
        Key.T => "Fire ahead",
        _ => key.ToString(),
    };

    /// <summary>
    /// Keypad names lose their two-letter prefix: "Kp5" becomes "Pad 5". The prefix test is
    /// case-sensitive, and a name without a rule is shown unchanged.
    /// </summary>
    public static string Keyboard(string name) => name switch
    {
        "One" => "1", "Two" => "2", "Three" => "3", "Four" => "4", "Five" => "5",
        "Six" => "6", "Seven" => "7", "Eight" => "8", "Nine" => "9", "Zero" => "0",
        "Escape" => "Esc",
        _ => name.StartsWith("Kp", StringComparison.Ordinal) ? "Pad " + name[2..] : name,
    };

    public static string Pad(string name) => name switch
    {
        "LeftFaceRight" => "D-pad right",
        "LeftFaceLeft" => "D-pad left",
        "LeftFaceUp" => "D-pad up",
        "LeftFaceDown" => "D-pad down",
        "RightFaceDown" => "A",
        "RightFaceRight" => "B",
        "RightFaceLeft" => "X",
        "RightFaceUp" => "Y",
        "MiddleLeft" => "Back",
        "MiddleRight" => "Start",
        "LeftTrigger1" => "LB",
        "RightTrigger1" => "RB",
        "LeftTrigger2" => "LT",
        "RightTrigger2" => "RT",
        "LeftThumb" => "L-stick",
        "RightThumb" => "R-stick",
        _ => name,
    };
}
