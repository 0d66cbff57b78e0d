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

    private GameObject? guidedSpot;
    private string guidedTag = "";

    /// <summary>Rubbing the first spot takes about 8 s.</summary>
    public override float GuideGiveUp => 12f;

    /// <summary>Where the tool sprite must sit so its box covers the phase's next target.</summary>
    public override Vector3? GuideTarget(ScrollViewItem entry)
    {
        if (RepairingSceneManager.Instance?.NextTarget(entry.GameObject) is not { } target || Detector is null)
        {
            return null;
        }
        guidedSpot = target;
        guidedTag = target.Tag;
        var box = Detector.GameObject.GetComponent<BoxCollider>()?.Offset ?? Vector2.Zero;
        // A fresh pick grows the tool to 1.4; one picked again after a work keeps the size it has.
        var scale = isDragged ? Detector.LocalScale.X : 1.4f;
        return target.Transform.Position - new Vector3(box * scale, 0f);
    }

    /// <summary>Lets go once the tool is at work, or once the rubbed spot is done.</summary>
    public override bool GuideLetsGo() => isSelectedItemAssemble || guidedSpot is null || guidedSpot.Tag != guidedTag
        || guidedSpot.GetComponent<BoxCollider>() is { Enabled: false };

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
