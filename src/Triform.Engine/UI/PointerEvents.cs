namespace Triform.Engine;

/// <summary>
/// Calls listeners when the pointer presses and releases this UI element (or a world object's
/// collider): what a pedal needs, which acts while held rather than on a click.
/// </summary>
public sealed class PointerEvents : Component
{
    public UiEvent Pressed { get; } = new();

    public UiEvent Released { get; } = new();

    /// <summary>Whether the element is held down now, by the pointer or by a key standing in for it.</summary>
    public bool IsHeld { get; private set; }

    public void Press()
    {
        IsHeld = true;
        Pressed.Invoke();
    }

    public void Release()
    {
        IsHeld = false;
        Released.Invoke();
    }

    protected internal override void OnTapped() => Press();

    protected internal override void OnReleased() => Release();

    // A hidden control is not held, whatever let go of it meanwhile.
    protected internal override void OnDeactivated() => IsHeld = false;
}
