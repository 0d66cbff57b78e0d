using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Workshop;

/// <summary>
/// On the drag sprite: once the dragged part has rested on its slot for ten physics steps in one
/// stretch, it snaps in (0.2 s), the slot shows the part and the placement is announced.
/// </summary>
public sealed class DetectItem : Component
{
    private const int StepsToAccept = 10;

    private static readonly WorldLocal<bool> snapping = new(false);

    /// <summary>A part is snapping into its slot: the drag sprite stops following and stays shown at the release.</summary>
    public static bool isDetected
    {
        get => snapping.Value;
        set => snapping.Value = value;
    }

    public int count = StepsToAccept;

    protected override void OnActivated()
    {
        count = StepsToAccept;
        isDetected = false;
    }

    protected override void OnTriggerEnd(Collider other) => count = StepsToAccept;

    protected override void OnTriggerContinue(Collider other)
    {
        count--;
        if (count > 0)
        {
            return;
        }
        count = StepsToAccept;
        if (isDetected)
        {
            return;
        }
        isDetected = true;
        DragItemController.isSelectedItemAssemble = true;
        var slot = other.Transform.Position;
        Transform.LocalMoveTo(slot, 0.2f).SetEase(Ease.Linear).OnComplete(() => Placed(other, slot));
    }

    private void Placed(Collider slot, System.Numerics.Vector3 at)
    {
        var events = EventManager.Instance;
        events?.OnitemAssemble.Raise(at);
        if (slot.GameObject.GetComponent<SpriteRenderer>() is { } shown)
        {
            shown.Color = Color.White;
        }
        VehicleItemsController.Instance?.StopAllTweens(true);
        if (Selection.Current?.GetComponent<ScrollViewItem>() is { } entry)
        {
            events?.OnItemAssemble.Raise(entry.Item);
        }
        GameObject.SetActive(false);
        isDetected = false;
    }
}
