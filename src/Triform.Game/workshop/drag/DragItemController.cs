using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Workshop;

/// <summary>
/// The assembly scenes' part drag: picks a part out of the tray after the hold, shows its target
/// slot, and at the release either keeps the entry hidden (the slot took the part) or puts it back
/// in the tray with the miss feedback.
/// </summary>
public sealed class DragItemController : TrayDragController
{
    private static readonly WorldLocal<DragItemController?> instance = new();

    public static DragItemController? Instance => instance.Value;

    private static readonly WorldLocal<bool> accepted = new(false);

    /// <summary>Set when the slot accepted the dragged part; consumed by the next release.</summary>
    public static bool isSelectedItemAssemble
    {
        get => accepted.Value;
        set => accepted.Value = value;
    }

    protected override bool HandlesNothingThisFrame => false;

    protected override bool HoldsStillWhileSnapping => true;

    protected override bool HidesDetectorAtRelease => !DetectItem.isDetected;

    protected override void OnCreated() => instance.Value = this;

    public override Vector3? GuideTarget(ScrollViewItem entry) =>
        VehicleItemsController.Instance is { } registry && entry.Item >= 0 && entry.Item < registry.Items.Length
            ? registry.Items[entry.Item].Position
            : null;

    /// <summary>Lets go once the part is snapping in: the placement then finishes on its own.</summary>
    public override bool GuideLetsGo() => DetectItem.isDetected;

    protected override void Pick()
    {
        Log.Info("Item Picked");
        Selection.Current?.SetActive(false);
        WorkshopSound.Single(static s => s.ItemPick);
        Indicator?.SetActive(false);
        LeaveTray();
        VehicleItemsController.Instance?.AssembleItemIndicator();
        SetDraggedItem();
    }

    protected override void OnFirstDragFrame(GameObject selection) => CopyPicture(selection, growAtOnce: false);

    protected override void ReleasePicked()
    {
        var selection = Selection.Current;
        if (isSelectedItemAssemble)
        {
            isSelectedItemAssemble = false;
            selection?.SetActive(false);
        }
        else
        {
            selection?.SetActive(true);
            AssemblingSceneManager.Instance?.CenterLighBlink(0.1f, 3);
        }
        VehicleItemsController.Instance?.StopAllTweens(DetectItem.isDetected);
    }
}
