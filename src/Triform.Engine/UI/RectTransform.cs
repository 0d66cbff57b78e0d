using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// The layout of a UI element inside its parent's rectangle, in canvas units. The anchors are
/// fractions of the parent's rectangle; equal anchors pin the element to a point, different ones
/// stretch it. <see cref="AnchoredPosition"/> is the pivot's offset from the anchors.
/// The object's <see cref="Transform.LocalPosition"/> holds the result, so moving and scaling
/// the transform (tweens) moves and scales the element; when the parent's rectangle changes the
/// element keeps its place relative to its anchors at the next layout pass.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 laidOutReference;
    private bool hasReference;
    // Zero until set: a fresh element sits at its anchors, whatever its transform held.
    private Vector2? pendingAnchored = Vector2.Zero;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            var anchored = AnchoredPosition;
            anchorMin = value;
            Rebase(anchored);
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            var anchored = AnchoredPosition;
            anchorMax = value;
            Rebase(anchored);
        }
    }

    /// <summary>The point of the rectangle (fractions of its size) that sits at the position.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            var anchored = AnchoredPosition;
            pivot = value;
            Rebase(anchored);
        }
    }

    /// <summary>Size beyond what the anchors span; with equal anchors, simply the size.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (sizeDelta != value)
            {
                sizeDelta = value;
                GameObject?.World.Ui.MarkChanged();
            }
        }
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            if (GameObject is null)
            {
                return pendingAnchored ?? Vector2.Zero;
            }
            ApplyPending();
            var local = Transform.LocalPosition;
            return new Vector2(local.X, local.Y) - Reference();
        }
        set
        {
            // Set in an initializer before the component sits on an object: applied on first use.
            if (GameObject is null)
            {
                pendingAnchored = value;
                return;
            }
            pendingAnchored = null;
            var reference = Reference();
            Transform.LocalPosition = new Vector3(reference + value, Transform.LocalPosition.Z);
        }
    }

    /// <summary>The element's size in its own units (canvas units when unscaled); set it once the element has its parent.</summary>
    public Vector2 Size
    {
        get => ParentSize() * (anchorMax - anchorMin) + sizeDelta;
        set => SizeDelta = value - (ParentSize() * (anchorMax - anchorMin));
    }

    /// <summary>The rectangle in the element's own units, relative to its pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>
    /// The rectangle on screen in pixels (origin bottom left), after the canvas scale and every
    /// transform scale; rotation is ignored.
    /// </summary>
    public Rect ScreenRect
    {
        get
        {
            var scale = Transform.LossyScale;
            var size = Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var position = Transform.Position;
            var px = scale.X < 0 ? 1f - pivot.X : pivot.X;
            var py = scale.Y < 0 ? 1f - pivot.Y : pivot.Y;
            return new Rect(position.X - (px * size.X), position.Y - (py * size.Y), size.X, size.Y);
        }
    }

    /// <summary>The rectangle in its parent's units: local position plus the scaled local rectangle.</summary>
    internal Rect RectInParent
    {
        get
        {
            var local = LocalRect;
            var scale = Transform.LocalScale;
            var position = Transform.LocalPosition;
            var a = new Vector2(position.X + (local.X * scale.X), position.Y + (local.Y * scale.Y));
            var b = new Vector2(position.X + (local.Max.X * scale.X), position.Y + (local.Max.Y * scale.Y));
            return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    /// <summary>Finds the element's layout, adding one to the object if it has none.</summary>
    public static RectTransform Of(GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    protected internal override void OnCreated() => ApplyPending();

    /// <summary>Keeps the anchored position when the parent's rectangle has changed since the last pass.</summary>
    internal void Layout()
    {
        ApplyPending();
        var fresh = FreshReference();
        if (hasReference && fresh != laidOutReference)
        {
            var local = Transform.LocalPosition;
            var shift = fresh - laidOutReference;
            Transform.LocalPosition = new Vector3(local.X + shift.X, local.Y + shift.Y, local.Z);
        }
        laidOutReference = fresh;
        hasReference = true;
    }

    private void ApplyPending()
    {
        if (pendingAnchored is { } anchored)
        {
            AnchoredPosition = anchored;
        }
    }

    private Vector2 Reference()
    {
        if (!hasReference)
        {
            laidOutReference = FreshReference();
            hasReference = true;
        }
        return laidOutReference;
    }

    /// <summary>Where a zero anchored position puts the pivot, in the parent's units.</summary>
    private Vector2 FreshReference()
    {
        var parent = ParentRect();
        if (parent is null)
        {
            return Vector2.Zero;
        }
        var parentSize = parent.Size;
        var parentMin = -parent.pivot * parentSize;
        return parentMin + (Vector2.Lerp(anchorMin, anchorMax, pivot) * parentSize);
    }

    private void Rebase(Vector2 anchored)
    {
        if (GameObject is null)
        {
            return;
        }
        GameObject.World.Ui.MarkChanged();
        hasReference = false;
        AnchoredPosition = anchored;
    }

    private Vector2 ParentSize() => ParentRect()?.Size ?? Vector2.Zero;

    private RectTransform? ParentRect() => GameObject?.Transform.Parent?.GameObject.GetComponent<RectTransform>();
}
