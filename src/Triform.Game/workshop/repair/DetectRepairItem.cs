using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Workshop;

/// <summary>
/// On the tool sprite: a tool resting on its target starts the work; the polish and the brush are
/// rubbed over the wax spots, which take the polish step by step and then lose it to the brush.
/// </summary>
public sealed class DetectRepairItem : Component
{
    private const float RubStep = 0.001f;
    private const float FullPolish = 0.4f;
    private const int SpotsPerPhase = 3;

    private static readonly WorldLocal<int> spotsDone = new(0);

    /// <summary>Spots finished in the current polish or brush phase, for the whole run.</summary>
    public static int segmentCompletecount
    {
        get => spotsDone.Value;
        set => spotsDone.Value = value;
    }

    /// <summary>The polish amount, one for every spot.</summary>
    public float a;

    protected override void OnTriggerContinue(Collider other)
    {
        var touched = other.GameObject;
        if (touched.GetComponent<RepairItem>() is not null)
        {
            // Two targets under the tool in one step: the first one's work runs, the second waits for another drag.
            if (RepairingDragItemController.isSelectedItemAssemble)
            {
                return;
            }
            DisableBox(touched);
            DisableBox(GameObject);
            RepairingDragItemController.isSelectedItemAssemble = true;
            EventManager.Instance?.OnRepairItem.Raise(touched);
            return;
        }
        if (touched.Tag == Tags.Wax)
        {
            Polish(touched);
        }
        else if (touched.Tag == Tags.Brush)
        {
            Brush(touched);
        }
    }

    private void Polish(GameObject spot)
    {
        a += RubStep;
        WorkshopSound.Once(static s => s.Wax);
        if (spot.GetComponent<SpriteRenderer>() is { } look && look.Color.A < FullPolish)
        {
            look.Color = Color.White.WithAlpha(a);
            return;
        }
        if (!Finish(spot))
        {
            return;
        }
        WorkshopSound.Stop(static s => s.Wax);
        Log.Info("Wax Complete!");
        a = FullPolish;
        segmentCompletecount = 0;
        RepairingSceneManager.Instance?.SetBrushSegment();
    }

    private void Brush(GameObject spot)
    {
        a -= RubStep;
        WorkshopSound.Once(static s => s.brush);
        if (spot.GetComponent<SpriteRenderer>() is { } look && look.Color.A > 0f)
        {
            look.Color = Color.White.WithAlpha(a);
            return;
        }
        if (!Finish(spot))
        {
            return;
        }
        Log.Info("brush Complete!");
        WorkshopSound.Stop(static s => s.brush);
        segmentCompletecount = 0;
        RepairingSceneManager.Instance?.SetPetrolSegment();
    }

    /// <summary>One spot done; true when it was the phase's last.</summary>
    private static bool Finish(GameObject spot)
    {
        Log.Info("working Completed!");
        DisableBox(spot);
        segmentCompletecount++;
        spot.Tag = Tags.Brush;
        return segmentCompletecount >= SpotsPerPhase;
    }

    private static void DisableBox(GameObject holder)
    {
        if (holder.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }
    }
}
