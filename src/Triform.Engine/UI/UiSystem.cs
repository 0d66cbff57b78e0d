using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// The UI of a world: its canvases, the current selection, and the per-frame layout that yields
/// <see cref="DrawList"/>, the graphics in drawing order with their screen rectangles. The pointer
/// router uses the same list, back to front, to find what a press hits.
/// </summary>
public sealed class UiSystem
{
    private static readonly Comparison<Canvas> CanvasOrder = static (a, b) =>
    {
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    };

    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private readonly List<ScrollView> scrollViews = [];
    private readonly List<UiDrawItem> drawItems = [];
    private GameObject? selected;
    private long sequence;

    internal UiSystem(World world) => this.world = world;

    /// <summary>The selected UI object; null when none is, or once it has been destroyed.</summary>
    public GameObject? Selected
    {
        get => selected is { IsDestroyed: false } ? selected : null;
        set => selected = value;
    }

    /// <summary>
    /// Lays every active canvas out for the current screen and lists its visible graphics, back to
    /// front: canvases by sorting order, then each hierarchy parents before children, siblings in
    /// order. The backend reads it once per frame after the update; the list is reused, not reallocated.
    /// </summary>
    public IReadOnlyList<UiDrawItem> DrawList
    {
        get
        {
            Refresh();
            return drawItems;
        }
    }

    /// <summary>The frontmost graphic that takes presses at a screen point, as of the last layout pass.</summary>
    public Graphic? GraphicAt(Vector2 screenPoint)
    {
        for (var i = drawItems.Count - 1; i >= 0; i--)
        {
            var item = drawItems[i];
            if (item.Graphic.RaycastTarget && item.Contains(screenPoint))
            {
                return item.Graphic;
            }
        }
        return null;
    }

    internal void Refresh()
    {
        drawItems.Clear();
        if (canvases.Count == 0)
        {
            return;
        }
        canvases.Sort(CanvasOrder);
        var input = world.Input;
        foreach (var canvas in canvases)
        {
            canvas.Fit(input.ScreenWidth, input.ScreenHeight);
            Walk(canvas.Transform, null);
        }
    }

    internal void AdvanceScrolling(float seconds)
    {
        for (var i = 0; i < scrollViews.Count; i++)
        {
            scrollViews[i].Advance(seconds);
        }
    }

    internal void Add(Canvas canvas) => canvases.Add(canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void Add(ScrollView scrollView) => scrollViews.Add(scrollView);

    internal void Remove(ScrollView scrollView) => scrollViews.Remove(scrollView);

    internal long NextSequence() => ++sequence;

    private void Walk(Transform node, Rect? clip)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy)
        {
            return;
        }
        var components = gameObject.Components;
        ScrollView? scrollView = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform rect:
                    rect.Layout();
                    break;
                case ScrollView scroll when scroll.IsActiveAndEnabled:
                    scrollView = scroll;
                    break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                drawItems.Add(new UiDrawItem(graphic, graphic.RectTransform.ScreenRect, clip));
            }
        }
        if (scrollView is not null)
        {
            var viewport = scrollView.ViewportScreenRect;
            clip = clip is { } outer ? outer.Intersect(viewport) : viewport;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], clip);
        }
    }
}
