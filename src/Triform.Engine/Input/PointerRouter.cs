using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// Step 3 of a frame: delivers each pointer's press, drag and release. UI in front of the world
/// takes the pointer first: a press on a touchable UI graphic selects its button or slider, may start
/// scrolling its scroll view, and reaches the element's components; otherwise the press goes to the
/// topmost collider under it, through the main camera. The handlers <see cref="Component.OnTapped"/>,
/// <see cref="Component.OnDragged"/> (every frame the pointer is held, from the press on) and
/// <see cref="Component.OnReleased"/> run on every live component of the pressed object.
/// With multi-touch off only the primary pointer presses. The mouse wheel scrolls the scroll view
/// under the pointer.
/// </summary>
internal sealed class PointerRouter(World world)
{
    /// <summary>How far (pixels) a press must travel before it scrolls instead of clicking.</summary>
    internal const float DragThreshold = 10f;

    private static readonly Action<Component> Tapped = static c => c.OnTapped();
    private static readonly Action<Component> Dragged = static c => c.OnDragged();
    private static readonly Action<Component> Released = static c => c.OnReleased();

    private readonly List<Press> presses = [];

    internal World World { get; } = world;

    internal void Dispatch()
    {
        var input = World.Input;
        World.Ui.Refresh();
        foreach (var slot in input.Slots)
        {
            var press = PressOf(slot.Id);
            // Released and pressed again since the last frame: the old press ends first.
            if (press.Active && slot.WentDown && slot.WentUp && slot.Held)
            {
                End(press, slot.FramePosition);
            }
            if (slot.WentDown && !press.Active && input.Counts(slot))
            {
                Begin(press, slot.FramePosition);
            }
            if (press.Active && slot.Held)
            {
                Drag(press, slot);
            }
            if (press.Active && slot.WentUp && !slot.Held)
            {
                End(press, slot.FramePosition);
            }
        }
        if (input.Wheel != 0f && input.Primary is { } pointer && World.Ui.GraphicAt(pointer.FramePosition) is { } under
            && FindUp<ScrollView>(under.GameObject) is { IsActiveAndEnabled: true, CanScroll: true } wheeled)
        {
            wheeled.Wheel(input.Wheel);
        }
        World.Ui.AdvanceScrolling(Time.UnscaledDelta);
    }

    private void Begin(Press press, Vector2 position)
    {
        press.Active = true;
        press.Start = position;
        var graphic = World.Ui.GraphicAt(position);
        if (graphic is not null)
        {
            var selectable = FindUp<Selectable>(graphic.GameObject);
            press.Selectable = selectable;
            press.ScrollView = FindUp<ScrollView>(graphic.GameObject);
            press.Target = selectable?.GameObject ?? FindUp<PointerEvents>(graphic.GameObject)?.GameObject ?? graphic.GameObject;
            World.Ui.Selected = selectable is { Interactable: true } ? selectable.GameObject : null;
            selectable?.SetPressed(true);
            Deliver(press.Target, Tapped);
            return;
        }
        World.Ui.Selected = null;
        if (World.Rendering.MainCamera is not { } camera)
        {
            return;
        }
        var collider = World.Physics.ColliderAt(camera.ScreenToWorldPoint(position));
        if (collider is not null)
        {
            press.Target = collider.GameObject;
            Deliver(press.Target, Tapped);
        }
    }

    private void Drag(Press press, PointerSlot slot)
    {
        if (press.ScrollView is { IsActiveAndEnabled: true, CanScroll: true } scroll)
        {
            if (press.Scrolling)
            {
                scroll.DragBy(slot.FrameDelta);
            }
            else if (Vector2.Distance(slot.FramePosition, press.Start) >= DragThreshold)
            {
                press.Scrolling = true;
                scroll.BeginDrag();
                press.Selectable?.SetPressed(false);
            }
        }
        Deliver(press.Target, Dragged);
    }

    private void End(Press press, Vector2 position)
    {
        if (press.Scrolling)
        {
            press.ScrollView?.EndDrag();
        }
        press.Selectable?.SetPressed(false);
        Deliver(press.Target, Released);
        if (!press.Scrolling && press.Selectable is Button button && World.Ui.GraphicAt(position) is { } over
            && FindUp<Selectable>(over.GameObject) == button)
        {
            button.Click();
        }
        press.Clear();
    }

    private static void Deliver(GameObject? target, Action<Component> handler)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsLive)
            {
                Handlers.Run(components[i], handler);
            }
        }
    }

    /// <summary>The nearest live component of that kind on the object or above it.</summary>
    private static T? FindUp<T>(GameObject gameObject)
        where T : Component
    {
        for (var node = gameObject.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.GameObject.Components)
            {
                if (component is T found && found.IsLive)
                {
                    return found;
                }
            }
        }
        return null;
    }

    private Press PressOf(int pointerId)
    {
        foreach (var press in presses)
        {
            if (press.PointerId == pointerId)
            {
                return press;
            }
        }
        var created = new Press(pointerId);
        presses.Add(created);
        return created;
    }

    /// <summary>What one pointer is pressing, from its press to its release.</summary>
    private sealed class Press(int pointerId)
    {
        internal int PointerId { get; } = pointerId;

        internal bool Active { get; set; }

        internal Vector2 Start { get; set; }

        internal GameObject? Target { get; set; }

        internal Selectable? Selectable { get; set; }

        internal ScrollView? ScrollView { get; set; }

        internal bool Scrolling { get; set; }

        internal void Clear()
        {
            Active = false;
            Target = null;
            Selectable = null;
            ScrollView = null;
            Scrolling = false;
        }
    }
}
