using Triform.Engine;

namespace Triform.Game.Level;

/// <summary>
/// Lets keys (and the gamepad buttons the backend maps onto them) work an on-screen control while
/// it is shown: a button is clicked on the key's press; a held control (a pedal, a hover button)
/// is pressed and released with the key.
/// </summary>
public sealed class KeyShortcut : Component
{
    public Key[] Keys = [];

    private Button? button;
    private PointerEvents? held;
    private int keysDown;

    protected override void OnFirstFrame()
    {
        button = GameObject.GetComponent<Button>();
        held = GameObject.GetComponent<PointerEvents>();
    }

    protected override void OnDeactivated() => keysDown = 0;

    protected override void OnEveryFrame()
    {
        foreach (var key in Keys)
        {
            if (Input.GetKeyDown(key))
            {
                Press();
            }
            if (Input.GetKeyUp(key) && keysDown > 0)
            {
                Release();
            }
        }
    }

    private void Press()
    {
        keysDown++;
        if (button is { Interactable: true })
        {
            button.OnClick.Invoke();
        }
        // A second key on the same control changes nothing until both are let go.
        if (keysDown == 1)
        {
            held?.Pressed.Invoke();
        }
    }

    private void Release()
    {
        keysDown--;
        if (keysDown == 0)
        {
            held?.Released.Invoke();
        }
    }
}
