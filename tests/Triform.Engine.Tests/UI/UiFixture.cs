using System.Numerics;

namespace Triform.Engine.Tests.UI;

/// <summary>A headless world with one canvas at the reference size and helpers to place elements and press.</summary>
internal sealed class UiFixture
{
    internal UiFixture(int screenWidth = 1920, int screenHeight = 1080)
    {
        Host.World.Input.SetScreenSize(screenWidth, screenHeight);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    internal HeadlessHost Host { get; } = new();

    internal Canvas Canvas { get; }

    /// <summary>An element pinned to its parent's lower-left corner, by its own lower-left corner.</summary>
    internal static RectTransform Place(GameObject gameObject, Transform parent, Vector2 position, Vector2 size)
    {
        gameObject.Transform.SetParent(parent, false);
        var rect = RectTransform.Of(gameObject);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    internal Image AddImage(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var image = new GameObject(name).AddComponent<Image>();
        Place(image.GameObject, parent ?? Canvas.Transform, position, size);
        return image;
    }

    /// <summary>Presses at a screen point for one frame and releases in the next.</summary>
    internal void Tap(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release(screenPoint);
    }

    internal void Press(Vector2 screenPoint)
    {
        Host.World.Input.SetPointer(InputState.Mouse, screenPoint, true);
        Host.Step();
    }

    internal void MoveTo(Vector2 screenPoint)
    {
        Host.World.Input.SetPointer(InputState.Mouse, screenPoint, true);
        Host.Step();
    }

    internal void Release(Vector2 screenPoint)
    {
        Host.World.Input.SetPointer(InputState.Mouse, screenPoint, false);
        Host.Step();
    }
}
