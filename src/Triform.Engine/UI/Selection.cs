namespace Triform.Engine;

/// <summary>
/// The UI object currently selected in the current world. A press on an interactable button or
/// slider selects it; a press on anything else clears the selection. The selection stays while the
/// object is hidden and ends when it is destroyed.
/// </summary>
public static class Selection
{
    public static GameObject? Current
    {
        get => World.Current.Ui.Selected;
        set => World.Current.Ui.Selected = value;
    }
}
