namespace Triform.Engine;

/// <summary>A UI picture: a sprite stretched over the element's rectangle, or a flat colour without one.</summary>
public class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>How much of the picture shows, from the left edge: 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
