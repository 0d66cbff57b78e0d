namespace Triform.Engine;

/// <summary>A drawn UI element: its colour and whether it takes the pointer.</summary>
public abstract class Graphic : Component, IHasColor
{
    private RectTransform? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Takes presses (and blocks what lies behind it, the world included) while true.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Set by a button or slider for its pressed and disabled looks; the backend multiplies it in.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public RectTransform RectTransform => rect ??= RectTransform.Of(GameObject);
}
