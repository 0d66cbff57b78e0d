namespace Triform.Engine;

/// <summary>
/// A pressable UI control. A click is a press and a release over the button with no scrolling in
/// between; it calls <see cref="OnClick"/>'s listeners while the button is interactable.
/// </summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; } = new();

    internal void Click()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            OnClick.Invoke();
        }
    }
}
