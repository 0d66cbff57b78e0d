using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;

namespace Triform.Game.SceneBuilders;

/// <summary>Building blocks of the front-end screens: canvases, panels, pictures, labels and buttons on a 1920x1080 canvas.</summary>
internal static class MenuKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = Vector2.Zero;
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static readonly Color Ink = Palette.Ink;
    public static readonly Color White = Palette.White;

    public static Transform Canvas(string name, int order = 0) => UiParts.Canvas(name, order).Transform;

    /// <summary>An element covering its parent; no graphic.</summary>
    public static GameObject Panel(Transform parent, string name) => UiParts.Stretch(parent, name);

    public static GameObject Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiParts.Box(parent, name, anchor, position, size);

    public static Image Picture(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, bool touchable = false) =>
        Box(parent, name, anchor, position, size).AddComponent(new Image { Sprite = GameContent.Sprite(sprite), RaycastTarget = touchable });

    /// <summary>A full-screen shade behind an overlay that also keeps taps from reaching what is beneath.</summary>
    public static Image Shade(Transform parent, float alpha)
    {
        return UiParts.Stretch(parent, "Shade").AddComponent(new Image { Color = Ink.WithAlpha(alpha) });
    }

    /// <summary>A label filling its parent.</summary>
    public static Text Label(Transform parent, string name, string content, int size, Color color, TextAlignment alignment = TextAlignment.MiddleCenter) =>
        UiParts.Caption(parent, name, content, size, color, alignment);

    public static Text TextAt(Transform parent, string name, string content, int size, Color color, Vector2 anchor, Vector2 position, Vector2 box, TextAlignment alignment = TextAlignment.MiddleCenter) =>
        Box(parent, name, anchor, position, box).AddComponent(new Text { Content = content, FontSize = size, Color = color, Alignment = alignment });

    /// <summary>A raised button with a caption (and an icon at its left when given).</summary>
    public static Button Button(Transform parent, string name, string sprite, string caption, Vector2 anchor, Vector2 position, Vector2 size, Action onClick, string? icon = null, int fontSize = 54)
    {
        var image = Picture(parent, name, sprite, anchor, position, size, touchable: true);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var textBox = Box(image.Transform, "Caption", Center, new Vector2(icon is null ? 0f : size.Y * 0.35f, 4f), new Vector2(size.X - (icon is null ? 20f : size.Y), size.Y));
        textBox.AddComponent(new Text { Content = caption, FontSize = fontSize, Color = White });
        if (icon is not null)
        {
            var side = size.Y * 0.8f;
            Picture(image.Transform, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(side * 0.62f, 4f), new Vector2(side, side));
        }
        return button;
    }

    /// <summary>
    /// A hero body as a picture <paramref name="width"/> wide; the car and the bike get their wheels,
    /// turning as if on the road (their sprites are drawn without them).
    /// </summary>
    public static Image Vehicle(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, float width)
    {
        var art = GameContent.Sprite(sprite);
        var body = Picture(parent, name, sprite, anchor, position, new Vector2(width, width * art.Height / art.Width));
        var (wheel, spots, size) = sprite switch
        {
            SpriteNames.Car => (SpriteNames.CarWheel, new[] { new Vector2(0.25f, 0.12f), new Vector2(0.76f, 0.12f) }, 0.29f),
            SpriteNames.Bike => (SpriteNames.BikeWheel, new[] { new Vector2(0.19f, 0.2f), new Vector2(0.82f, 0.2f) }, 0.385f),
            _ => (null, [], 0f),
        };
        if (wheel is null)
        {
            return body;
        }
        foreach (var spot in spots)
        {
            Picture(body.Transform, "Wheel", wheel, spot, Vector2.Zero, new Vector2(width * size, width * size))
                .Transform.LocalRotateBy(-360f, 0.8f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        }
        return body;
    }

    /// <summary>A round icon button.</summary>
    public static Button IconButton(Transform parent, string name, string icon, Vector2 anchor, Vector2 position, Action onClick, float side = 130f)
    {
        var image = Picture(parent, name, icon, anchor, position, new Vector2(side, side), touchable: true);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A button that Escape (the gamepad's back) also presses.</summary>
    public static Button Back(Button button)
    {
        button.GameObject.AddComponent<BackKey>();
        return button;
    }

    /// <summary>A centred card with a title band, popping in whenever its panel shows.</summary>
    public static Transform Card(Transform panel, string title, Vector2 size)
    {
        Shade(panel, 0.45f);
        var card = Picture(panel, "Card", SpriteNames.Panel, Center, Vector2.Zero, size, touchable: true).Transform;
        card.GameObject.AddComponent<Frontend.PopIn>();
        TextAt(card, "Title", title, 64, White, Top, new Vector2(0f, -size.Y * 0.095f), new Vector2(size.X - 200f, 110f));
        return card;
    }

    /// <summary>The keyboard and gamepad focus with its glowing ring, on a canvas of its own above the others.</summary>
    public static FocusNavigator Focus()
    {
        var canvas = Canvas("FocusCanvas", 50);
        var ring = Picture(canvas, "FocusRing", SpriteNames.FocusRing, Center, Vector2.Zero, new Vector2(100f, 100f));
        ring.Transform.ScaleTo(1.04f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return new GameObject("FocusNavigator").AddComponent(new FocusNavigator { Highlight = RectTransform.Of(ring.GameObject) });
    }
}
