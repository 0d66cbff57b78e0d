using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Frontend;

/// <summary>
/// A fill bar: its rectangle's width follows <see cref="sliderValue"/> (clamped to 0..1) of the
/// full width. The full size is the pixel size of its image's sprite; an image without a sprite
/// keeps the size the scene gave it, so a flat-colour bar still fills.
/// </summary>
public sealed class SliderLerp : Component
{
    /// <summary>0 to 1, set by the owner; values outside are clamped.</summary>
    public float sliderValue;

    public float width;

    public float height;

    private RectTransform? rect;

    protected override void OnFirstFrame()
    {
        rect = RectTransform.Of(GameObject);
        var sprite = GameObject.GetComponent<Image>()?.Sprite;
        (width, height) = sprite is null ? (rect.SizeDelta.X, rect.SizeDelta.Y) : (sprite.Width, sprite.Height);
        ApplyValue();
    }

    protected override void OnEveryFrame() => ApplyValue();

    public void ApplyValue()
    {
        if (rect is not null)
        {
            rect.SizeDelta = new Vector2(width * Math.Clamp(sliderValue, 0f, 1f), height);
        }
    }
}
