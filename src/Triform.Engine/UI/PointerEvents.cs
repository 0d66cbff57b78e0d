namespace Triform.Engine;

/// <summary>
/// Calls listeners when the pointer presses and releases this UI element (or a world object's
/// collider): what a pedal needs, which acts while held rather than on a click.
/// </summary>
public sealed class PointerEvents : Component
{
    public UiEvent Pressed { get; } = new();

    public UiEvent Released { get; } = new();

    protected internal override void OnTapped() => Pressed.Invoke();

    protected internal override void OnReleased() => Released.Invoke();
}
