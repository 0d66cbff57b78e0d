using System.Numerics;
using Triform.Engine;

namespace Triform.Game.SceneBuilders;

/// <summary>The building blocks of the game's screens: canvases, placed elements, pictures, buttons and captions.</summary>
public static class UiParts
{
    public static readonly Color Ink = new(0.12f, 0.1f, 0.2f);

    public static GameObject Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var canvas = new GameObject(name, parent);
        canvas.AddComponent(new Engine.Canvas { ReferenceResolution = new Vector2(1920f, 1080f), SortingOrder = sortingOrder });
        return canvas;
    }

    /// <summary>An element of a fixed size pinned by its centre at <paramref name="anchor"/> of its parent (0..1 each way).</summary>
    public static GameObject Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var box = new GameObject(name, parent);
        box.AddComponent(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, SizeDelta = size, AnchoredPosition = position });
        return box;
    }

    /// <summary>An element pinned at <paramref name="anchor"/> of its parent (0..1 each way), its own pivot at the same point.</summary>
    public static GameObject Element(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = new GameObject(name, parent);
        element.AddComponent(new RectTransform
        {
            AnchorMin = anchor, AnchorMax = anchor, Pivot = anchor, AnchoredPosition = position, SizeDelta = size,
        });
        return element;
    }

    /// <summary>An element pinned at <paramref name="anchor"/> of its parent by its own <paramref name="pivot"/>: (0.5, 1) hangs it below a bottom anchor.</summary>
    public static GameObject Element(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var element = Element(parent, name, anchor, position, size);
        element.GetComponent<RectTransform>()!.Pivot = pivot;
        return element;
    }

    /// <summary>An element that covers its whole parent.</summary>
    public static GameObject Stretch(Transform parent, string name)
    {
        var element = new GameObject(name, parent);
        Stretch(element);
        return element;
    }

    /// <summary>Makes <paramref name="gameObject"/> an element that covers its whole parent.</summary>
    public static RectTransform Stretch(GameObject gameObject) =>
        gameObject.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });

    public static Image Picture(GameObject element, string sprite, bool blocksTaps = false) =>
        element.AddComponent(new Image { Sprite = GameContent.Sprite(sprite), RaycastTarget = blocksTaps });

    /// <summary>A pressable picture; <paramref name="onClick"/> runs on release over it.</summary>
    public static Button Button(GameObject element, string sprite, Action onClick)
    {
        element.AddComponent(new Image { Sprite = GameContent.Sprite(sprite) });
        var button = element.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A caption filling its parent.</summary>
    public static Text Caption(Transform parent, string name, string content, int size, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = Stretch(parent, name);
        return label.AddComponent(new Text { Content = content, FontSize = size, Color = color, Alignment = alignment, RaycastTarget = false });
    }

    /// <summary>A full-screen dark veil that also keeps taps from reaching what lies beneath.</summary>
    public static GameObject Veil(Transform parent, string name, float alpha)
    {
        var veil = Stretch(parent, name);
        veil.AddComponent(new Image { Color = new Color(0.05f, 0.04f, 0.1f, alpha), RaycastTarget = true });
        return veil;
    }
}
