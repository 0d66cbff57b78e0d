using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Frontend;

/// <summary>
/// The controls list: each rebindable action with its key and gamepad button. Choosing one waits for
/// the next key or button pressed and binds it at once (Escape while waiting keeps the old one); the
/// reset puts every default back. The focus keys rest while it waits, so the press is not also a move.
/// </summary>
public sealed class ControlsPanel : Component
{
    private const string EscapeName = "Escape";

    /// <summary>One row: the game key it rebinds, and the labels of its key and pad buttons.</summary>
    public ControlRow[] Rows = [];

    public FocusNavigator? Navigator;

    public GameObject? SettingPanel;

    public Text? Hint;

    private ControlRow? waitingRow;
    private bool waitingForPad;
    private bool armed;

    protected override void OnActivated()
    {
        StopWaiting();
        Refresh();
    }

    protected override void OnDeactivated() => Preferences.Save();

    public void Listen(ControlRow row, bool pad)
    {
        AudioManager.instance?.PlaySingleSFX(AudioManager.instance.ButtonClick, 1f);
        waitingRow = row;
        waitingForPad = pad;
        // The press that chose the row is still down this frame: listen from the next one.
        armed = false;
        SetNavigation(false);
        var label = pad ? row.PadLabel : row.KeyLabel;
        if (label is not null)
        {
            label.Content = pad ? "Press a button..." : "Press a key...";
        }
    }

    public void ResetDefaults()
    {
        AudioManager.instance?.PlaySingleSFX(AudioManager.instance.ButtonClick, 1f);
        InputBindings.ResetAll();
        StopWaiting();
        Refresh();
    }

    public void BackControls()
    {
        AudioManager.instance?.PlaySingleSFX(AudioManager.instance.ClosePopup, 1f);
        GameObject.SetActive(false);
        SettingPanel?.SetActive(true);
    }

    protected override void OnEveryFrame()
    {
        if (waitingRow is not { } row)
        {
            return;
        }
        if (!armed)
        {
            armed = true;
            return;
        }
        var pressedKey = Input.PressedKeyName;
        var pressedPad = Input.PressedPadButton;
        if (pressedKey == EscapeName && !waitingForPad)
        {
            StopWaiting();
            Refresh();
            return;
        }
        if (waitingForPad ? pressedPad is null : pressedKey is null)
        {
            return;
        }
        if (waitingForPad)
        {
            InputBindings.SetGamepadButton(row.Key, pressedPad!);
        }
        else
        {
            InputBindings.SetKeyboardKey(row.Key, pressedKey!);
        }
        AudioManager.instance?.PlaySingleSFX(AudioManager.instance.ItemDrop, 1f);
        StopWaiting();
        Refresh();
    }

    private void StopWaiting()
    {
        waitingRow = null;
        SetNavigation(true);
    }

    private void SetNavigation(bool on)
    {
        if (Navigator is not null)
        {
            Navigator.Enabled = on;
        }
    }

    private void Refresh()
    {
        foreach (var row in Rows)
        {
            if (row.KeyLabel is not null)
            {
                row.KeyLabel.Content = ControlNames.Keyboard(InputBindings.KeyboardKey(row.Key));
            }
            if (row.PadLabel is not null)
            {
                row.PadLabel.Content = ControlNames.Pad(InputBindings.GamepadButton(row.Key));
            }
        }
    }
}

/// <summary>One line of the controls list.</summary>
public sealed class ControlRow
{
    public Key Key;
    public Text? KeyLabel;
    public Text? PadLabel;
}
