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
    private long shownInFrame = -1;

    protected override void OnCreated()
    {
        button = GameObject.GetComponent<Button>();
        held = GameObject.GetComponent<PointerEvents>();
    }

    /// <summary>
    /// A held control that appears under a key already down (gas held through a body switch) is
    /// pressed at once; a button is not, so a held key never clicks one by surprise.
    /// </summary>
    protected override void OnActivated()
    {
        if (held is null)
        {
            return;
        }
        shownInFrame = Time.FrameCount;
        foreach (var key in Keys)
        {
            if (Input.GetKey(key))
            {
                Press();
            }
        }
    }

    protected override void OnDeactivated() => keysDown = 0;

    protected override void OnEveryFrame()
    {
        foreach (var key in Keys)
        {
            // A key that went down in the frame the control appeared was taken then.
            if (Input.GetKeyDown(key) && shownInFrame != Time.FrameCount)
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
            held?.Press();
        }
    }

    private void Release()
    {
        keysDown--;
        if (keysDown == 0)
        {
            held?.Release();
        }
    }
}
