using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Workshop;

/// <summary>
/// The repair scene's tool drag: the part drag's hold and pick, without slots. While a tool is at
/// work the drag is frozen and sees no press, release or move; the tool goes back to the tray at a
/// release.
/// </summary>
public sealed class RepairingDragItemController : TrayDragController
{
    private static readonly WorldLocal<RepairingDragItemController?> instance = new();

    public static RepairingDragItemController? Instance => instance.Value;

    private static readonly WorldLocal<bool> working = new(false);

    /// <summary>A tool is at work on a target.</summary>
    public static bool isSelectedItemAssemble
    {
        get => working.Value;
        set => working.Value = value;
    }

    protected override bool HandlesNothingThisFrame => isSelectedItemAssemble;

    protected override bool HoldsStillWhileSnapping => false;

    protected override bool HidesDetectorAtRelease => !DetectItem.isDetected && !isSelectedItemAssemble;

    protected override void OnCreated() => instance.Value = this;

    /// <summary>Tools are worked by hand: rubbing and aiming have no guided path.</summary>
    public override Vector3? GuideTarget(ScrollViewItem entry) => null;

    public override bool GuideLetsGo() => true;

    protected override void Pick()
    {
        Log.Info("Item Picked");
        Selection.Current?.SetActive(false);
        WorkshopSound.Single(static s => s.ItemPick);
        LeaveTray();
        Indicator?.SetActive(false);
        SetDraggedItem();
    }

    protected override void OnFirstDragFrame(GameObject selection)
    {
        Log.Info($"{selection.Name} {selection.GetComponent<Button>()}");
        CopyPicture(selection, growAtOnce: true);
    }

    protected override void ReleasePicked() => Selection.Current?.SetActive(true);
}
