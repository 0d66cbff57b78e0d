using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// A scrolling area: dragging inside it moves <see cref="Content"/> (a child of the viewport) on the
/// enabled axes, and after a release the content glides on and slows down. The content is kept
/// inside the viewport, and what it holds is drawn and pressed only inside the viewport's rectangle.
/// <see cref="Velocity"/> is the content's speed in canvas units a second: negative x while it moves left.
/// </summary>
public sealed class ScrollView : Component
{
    private const float RestingSpeed = 1f;

    private RectTransform? viewport;
    private Vector2 movedThisFrame;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's own rectangle unless set.</summary>
    public RectTransform Viewport
    {
        get => viewport ??= RectTransform.Of(GameObject);
        set => viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content glides on after a release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of its speed the gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public Vector2 Velocity { get; set; }

    /// <summary>How far one mouse-wheel notch moves the content, in canvas units.</summary>
    public float WheelStep { get; set; } = 120f;

    public bool IsDragging { get; private set; }

    /// <summary>The viewport on screen: the backend clips the content to it.</summary>
    public Rect ViewportScreenRect => Viewport.ScreenRect;

    /// <summary>
    /// Scroll position on each axis, 0 to 1: 0 shows the content's left (or bottom) edge, 1 its
    /// right (or top) edge. 0 on an axis where the content fits in the viewport.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null)
            {
                return Vector2.Zero;
            }
            var view = Viewport.LocalRect;
            var content = Content.RectInParent;
            var range = content.Size - view.Size;
            var offset = view.Min - content.Min;
            return new Vector2(range.X > 0f ? offset.X / range.X : 0f, range.Y > 0f ? offset.Y / range.Y : 0f);
        }
        set
        {
            if (Content is null)
            {
                return;
            }
            var view = Viewport.LocalRect;
            var content = Content.RectInParent;
            var range = Vector2.Max(content.Size - view.Size, Vector2.Zero);
            var wantedMin = view.Min - (value * range);
            ShiftContent(wantedMin - content.Min);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public bool CanScroll => Horizontal || Vertical;

    public void StopMovement() => Velocity = Vector2.Zero;

    internal void BeginDrag()
    {
        IsDragging = true;
        Velocity = Vector2.Zero;
        movedThisFrame = Vector2.Zero;
    }

    /// <summary>Moves the content with the pointer; <paramref name="screenDelta"/> is in pixels.</summary>
    internal void DragBy(Vector2 screenDelta)
    {
        var scale = Viewport.Transform.LossyScale;
        var delta = new Vector2(screenDelta.X / scale.X, screenDelta.Y / scale.Y);
        movedThisFrame += Move(delta);
    }

    internal void EndDrag() => IsDragging = false;

    /// <summary>
    /// Moves the content by wheel notches, <see cref="WheelStep"/> canvas units each: up the content
    /// of a vertical view, and right toward a horizontal-only view's far end (wheel down shows more
    /// on the right, as a list read downward). No glide follows.
    /// </summary>
    internal void Wheel(float notches)
    {
        var step = notches * WheelStep;
        Move(Vertical ? new Vector2(0f, -step) : new Vector2(step, 0f));
    }

    /// <summary>Once a frame, after the pointer: the speed while dragged, the glide after.</summary>
    internal void Advance(float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }
        if (IsDragging)
        {
            // Smoothed, so a release carries the speed of the last few frames rather than the last one.
            var frameVelocity = movedThisFrame / seconds;
            Velocity = Rest(Vector2.Lerp(Velocity, frameVelocity, MathF.Min(1f, seconds * 10f)));
            movedThisFrame = Vector2.Zero;
            return;
        }
        if (!Inertia)
        {
            Velocity = Vector2.Zero;
            return;
        }
        if (Velocity == Vector2.Zero)
        {
            return;
        }
        Velocity = Rest(Velocity * MathF.Pow(DecelerationRate, seconds));
        var wanted = Velocity * seconds;
        var moved = Move(wanted);
        // Stopped by the content's edge: no speed left on that axis.
        Velocity = new Vector2(moved.X == wanted.X ? Velocity.X : 0f, moved.Y == wanted.Y ? Velocity.Y : 0f);
    }

    protected internal override void OnActivated() => GameObject.World.Ui.Add(this);

    protected internal override void OnDeactivated()
    {
        GameObject.World.Ui.Remove(this);
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    private static Vector2 Rest(Vector2 v) =>
        new(MathF.Abs(v.X) < RestingSpeed ? 0f : v.X, MathF.Abs(v.Y) < RestingSpeed ? 0f : v.Y);

    /// <summary>Moves the content on the enabled axes as far as its edges allow; returns how far it went.</summary>
    private Vector2 Move(Vector2 delta)
    {
        if (Content is null)
        {
            return Vector2.Zero;
        }
        delta = new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
        var view = Viewport.LocalRect;
        var content = Content.RectInParent;
        var shift = new Vector2(
            Clamp(delta.X, content.Min.X, content.Max.X, view.Min.X, view.Max.X),
            Clamp(delta.Y, content.Min.Y, content.Max.Y, view.Min.Y, view.Max.Y));
        ShiftContent(shift);
        return shift;
    }

    /// <summary>
    /// The part of a move that keeps the content covering the view; content smaller than the view
    /// stays where it is.
    /// </summary>
    private static float Clamp(float delta, float contentMin, float contentMax, float viewMin, float viewMax)
    {
        if (delta == 0f || contentMax - contentMin <= viewMax - viewMin)
        {
            return 0f;
        }
        var lowest = viewMax - contentMax;
        var highest = viewMin - contentMin;
        return Math.Clamp(delta, MathF.Min(lowest, 0f), MathF.Max(highest, 0f));
    }

    private void ShiftContent(Vector2 shift)
    {
        if (Content is null || shift == Vector2.Zero)
        {
            return;
        }
        var local = Content.Transform.LocalPosition;
        Content.Transform.LocalPosition = new Vector3(local.X + shift.X, local.Y + shift.Y, local.Z);
    }
}
