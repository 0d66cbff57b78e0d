using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// Keyboard and gamepad control of a scene's buttons and sliders. The arrows (or W A S D, the
/// d-pad and stick) move the selection to the nearest visible, interactable control in that
/// direction and Tab to the next one in reading order (the first move picks <see cref="First"/>);
/// Enter or Space (the gamepad's A) clicks the selected button; Left and Right move a selected slider by <see cref="SliderStep"/>; Escape clicks
/// the frontmost <see cref="BackKey"/> button. <see cref="Highlight"/>, if set, is laid over the
/// selected control while the keys are in use and hidden again once the pointer is.
/// </summary>
public sealed class FocusNavigator : Component
{
    private const float Margin = 14f;

    private bool keysInUse;

    /// <summary>A UI element shown around the selected control; it is moved under it as a last child.</summary>
    public RectTransform? Highlight { get; set; }

    /// <summary>The control the first move selects when nothing is, while it is visible; else the first in reading order.</summary>
    public Selectable? First { get; set; }

    /// <summary>How far Left and Right move a selected slider, as a fraction of its range.</summary>
    public float SliderStep { get; set; } = 0.1f;

    protected internal override void OnCreated() => Highlight?.GameObject.SetActive(false);

    protected internal override void OnEveryFrame()
    {
        if (Input.GetMouseButtonDown(0))
        {
            keysInUse = false;
        }
        if (Input.BackKeyDown)
        {
            ClickBackButton();
        }
        var current = Focused();
        var direction = PressedDirection();
        if (current is Slider slider && direction.Y == 0f && direction.X != 0f)
        {
            slider.NormalizedValue += direction.X * SliderStep;
            keysInUse = true;
        }
        else if (direction != Vector2.Zero || Input.GetKeyDown(Key.Tab))
        {
            keysInUse = true;
            current = Select(current is null ? Usable(First) ?? FirstInReadingOrder() : Nearest(current, direction) ?? current);
        }
        else if (current is Button button && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)))
        {
            // With nothing selected the keys are left to the scene (a level's Space, a pump held down).
            keysInUse = true;
            button.Click();
        }
        PlaceHighlight(keysInUse ? Focused() : null);
    }

    /// <summary>The selected control while it can still be used, else null.</summary>
    private static Selectable? Focused() => Usable(Selection.Current?.GetComponent<Selectable>());

    private static Selectable? Usable(Selectable? selectable) =>
        selectable is { IsActiveAndEnabled: true, Interactable: true } ? selectable : null;

    private static Selectable? Select(Selectable? selectable)
    {
        if (selectable is not null)
        {
            Selection.Current = selectable.GameObject;
        }
        return selectable;
    }

    private static Vector2 PressedDirection()
    {
        if (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W))
        {
            return Vector2.UnitY;
        }
        if (Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.S))
        {
            return -Vector2.UnitY;
        }
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A))
        {
            return -Vector2.UnitX;
        }
        return Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D) ? Vector2.UnitX : Vector2.Zero;
    }

    /// <summary>The closest control whose centre lies in the direction, straying sideways costing double.</summary>
    private Selectable? Nearest(Selectable from, Vector2 direction)
    {
        if (direction == Vector2.Zero)
        {
            return NextInReadingOrder(from);
        }
        var origin = RectTransform.Of(from.GameObject).ScreenRect.Center;
        Selectable? best = null;
        var bestScore = float.MaxValue;
        var items = GameObject.World.Ui.DrawList;
        for (var i = 0; i < items.Count; i++)
        {
            if (Candidate(items[i]) is not { } candidate || candidate == from)
            {
                continue;
            }
            var offset = items[i].ScreenRect.Center - origin;
            var along = Vector2.Dot(offset, direction);
            if (along <= 1f)
            {
                continue;
            }
            var score = along + (2f * MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X)));
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    private Selectable? FirstInReadingOrder() => NextInReadingOrder(null);

    /// <summary>Top to bottom, then left to right; after the last comes the first again.</summary>
    private Selectable? NextInReadingOrder(Selectable? from)
    {
        var origin = from is null ? (Vector2?)null : RectTransform.Of(from.GameObject).ScreenRect.Center;
        Selectable? next = null;
        Selectable? first = null;
        Vector2 nextAt = default;
        Vector2 firstAt = default;
        var items = GameObject.World.Ui.DrawList;
        for (var i = 0; i < items.Count; i++)
        {
            if (Candidate(items[i]) is not { } candidate || candidate == from)
            {
                continue;
            }
            var at = items[i].ScreenRect.Center;
            if (first is null || ReadsBefore(at, firstAt))
            {
                (first, firstAt) = (candidate, at);
            }
            if (origin is { } o && ReadsBefore(o, at) && (next is null || ReadsBefore(at, nextAt)))
            {
                (next, nextAt) = (candidate, at);
            }
        }
        return next ?? first;
    }

    private static bool ReadsBefore(Vector2 a, Vector2 b) => MathF.Abs(a.Y - b.Y) > 1f ? a.Y > b.Y : a.X < b.X;

    private static Selectable? Candidate(UiDrawItem item) =>
        item.Graphic.GameObject.GetComponent<Selectable>() is { IsActiveAndEnabled: true, Interactable: true } selectable
        && selectable.TargetGraphic == item.Graphic ? selectable : null;

    private void ClickBackButton()
    {
        var items = GameObject.World.Ui.DrawList;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var target = items[i].Graphic.GameObject;
            if (target.GetComponent<BackKey>() is { IsActiveAndEnabled: true }
                && target.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true } button)
            {
                button.Click();
                return;
            }
        }
    }

    private void PlaceHighlight(Selectable? focused)
    {
        if (Highlight is not { } highlight)
        {
            return;
        }
        var shown = focused is not null;
        if (highlight.GameObject.ActiveSelf != shown)
        {
            highlight.GameObject.SetActive(shown);
        }
        if (focused is null || highlight.Transform.Parent == focused.Transform)
        {
            return;
        }
        highlight.Transform.SetParent(focused.Transform, false);
        highlight.AnchorMin = Vector2.Zero;
        highlight.AnchorMax = Vector2.One;
        highlight.SizeDelta = new Vector2(2f * Margin, 2f * Margin);
        highlight.AnchoredPosition = Vector2.Zero;
        highlight.Transform.LocalScale = Vector3.One;
        highlight.Transform.LocalRotation = 0f;
    }
}
