using Triform.Engine;

namespace Triform.Platformer;

/// <summary>
/// The player's horizontal input for a character: the keyboard axis, or the value an on-screen
/// control holds when no key is down. Switched off, it reports 0 whatever is pressed.
/// </summary>
public sealed class InputManager : Component
{
    private float held;

    /// <summary>Whether the player's input reaches the character at all.</summary>
    public bool InputDetectionActive { get; set; } = true;

    /// <summary>From -1 (left) to 1 (right), refreshed every frame.</summary>
    public float Horizontal { get; private set; }

    /// <summary>Holds a value from an on-screen control until it is set again (0 lets go).</summary>
    public void SetHorizontalMovement(float value)
    {
        held = Math.Clamp(value, -1f, 1f);
        Horizontal = InputDetectionActive ? held : 0f;
    }

    protected override void OnEveryFrame()
    {
        if (!InputDetectionActive)
        {
            Horizontal = 0f;
            return;
        }
        var keys = Input.HorizontalAxis;
        Horizontal = keys != 0f ? keys : held;
    }
}
