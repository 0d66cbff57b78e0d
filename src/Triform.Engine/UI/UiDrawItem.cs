namespace Triform.Engine;

/// <summary>One UI graphic to draw: where on screen (pixels, origin bottom left) and the clip rectangle, if any.</summary>
public readonly record struct UiDrawItem(Graphic Graphic, Rect ScreenRect, Rect? Clip)
{
    public bool Contains(System.Numerics.Vector2 screenPoint) =>
        ScreenRect.Contains(screenPoint) && (Clip is not { } clip || clip.Contains(screenPoint));
}
