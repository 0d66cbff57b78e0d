namespace Triform.Engine;

/// <summary>Where text sits inside its rectangle.</summary>
public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>A UI label. It lets presses through by default, so a label on a button does not hide the button.</summary>
public sealed class Text : Graphic
{
    public Text()
    {
        RaycastTarget = false;
        Color = Color.Black;
    }

    public string Content { get; set; } = "";

    /// <summary>Height of a line in canvas units.</summary>
    public int FontSize { get; set; } = 36;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
}
