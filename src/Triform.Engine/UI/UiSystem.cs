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
    private bool changed = true;
    private int laidOutWidth = -1;
    private int laidOutHeight = -1;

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

    /// <summary>
    /// Lays the UI out again if anything in it changed since the last pass (an element moved, was
    /// shown, hidden, resized or reordered, or the screen changed size); otherwise keeps the last
    /// draw list, so the pointer and the renderer share one pass a frame.
    /// </summary>
    internal void Refresh()
    {
        var input = world.Input;
        if (!changed && input.ScreenWidth == laidOutWidth && input.ScreenHeight == laidOutHeight)
        {
            return;
        }
        laidOutWidth = input.ScreenWidth;
        laidOutHeight = input.ScreenHeight;
        drawItems.Clear();
        canvases.Sort(CanvasOrder);
        var screen = new Rect(0, 0, laidOutWidth, laidOutHeight);
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].Fit(laidOutWidth, laidOutHeight);
            Walk(canvases[i].Transform, screen, false);
        }
        // Cleared last: the pass itself moves elements to their anchors, which it has already taken in.
        changed = false;
    }

    /// <summary>Something that shows in the UI changed: the next <see cref="Refresh"/> lays it out again.</summary>
    internal void MarkChanged() => changed = true;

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

    /// <summary>
    /// Lays out one element and lists its graphics, then its children. <paramref name="visible"/> is the
    /// part of the screen that can show them; <paramref name="clipped"/> says it is a scroll view's
    /// viewport, which the draw items carry as their clip.
    /// </summary>
    private void Walk(Transform node, Rect visible, bool clipped)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy)
        {
            return;
        }
        var components = gameObject.Components;
        RectTransform? rect = null;
        ScrollView? scrollView = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r:
                    rect = r;
                    r.Layout();
                    break;
                case ScrollView scroll when scroll.IsActiveAndEnabled:
                    scrollView = scroll;
                    break;
            }
        }
        if (rect is not null)
        {
            var screenRect = rect.ScreenRect;
            // A scroll view's entry far outside its viewport is skipped with everything it holds; its
            // children may reach out of it by up to its own size and still be drawn. An element of
            // no size says nothing of where its children are, so it is always walked.
            if (clipped && screenRect.Width > 0f && screenRect.Height > 0f && !Reaches(screenRect, visible))
            {
                return;
            }
            if (Overlaps(screenRect, visible))
            {
                for (var i = 0; i < components.Count; i++)
                {
                    if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                    {
                        drawItems.Add(new UiDrawItem(graphic, graphic.RectTransform == rect ? screenRect : graphic.RectTransform.ScreenRect, clipped ? visible : null));
                    }
                }
            }
        }
        if (scrollView is not null)
        {
            visible = visible.Intersect(scrollView.ViewportScreenRect);
            clipped = true;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], visible, clipped);
        }
    }

    private static bool Overlaps(Rect a, Rect b) =>
        a.X <= b.X + b.Width && b.X <= a.X + a.Width && a.Y <= b.Y + b.Height && b.Y <= a.Y + a.Height;

    private static bool Reaches(Rect element, Rect visible) =>
        Overlaps(new Rect(element.X - element.Width, element.Y - element.Height, element.Width * 3f, element.Height * 3f), visible);
}
