using System.Numerics;
using Triform.Engine;

namespace Triform.Benchmarks;

internal static class UiPlacement
{
    /// <summary>Parents <paramref name="gameObject"/> and pins it by its bottom-left corner at <paramref name="position"/> of its parent's.</summary>
    public static RectTransform Place(GameObject gameObject, Transform parent, Vector2 position, Vector2 size)
    {
        gameObject.Transform.SetParent(parent, false);
        var rect = RectTransform.Of(gameObject);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
