namespace Triform.Engine;

/// <summary>
/// A UI control the player can press and select: a button or a slider. A press on it makes it the
/// current selection (<see cref="Selection.Current"/>) while it is interactable.
/// </summary>
public abstract class Selectable : Component
{
    private static readonly Color PressedTint = new(0.78f, 0.78f, 0.78f);
    private static readonly Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    private bool interactable = true;
    private Graphic? targetGraphic;

    /// <summary>A control that is not interactable takes no clicks and cannot be selected.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
            {
                IsPressed = false;
            }
            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the pressed and disabled looks; by default the one on this object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= GameObject?.GetComponent<Graphic>();
        set
        {
            targetGraphic = value;
            ApplyTint();
        }
    }

    public bool IsPressed { get; private set; }

    public bool IsSelected => Selection.Current == GameObject;

    internal void SetPressed(bool pressed)
    {
        IsPressed = pressed && interactable;
        ApplyTint();
    }

    protected internal override void OnCreated() => ApplyTint();

    private void ApplyTint()
    {
        if (TargetGraphic is { } graphic)
        {
            graphic.StateTint = !interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;
        }
    }
}
