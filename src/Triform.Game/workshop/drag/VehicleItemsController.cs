using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Workshop;

/// <summary>
/// The vehicle's slots, indexed by item number. During a drag only the target slot takes contacts;
/// it pulses and shows a half-transparent ghost of the part. A miss puts it back as it was, with a
/// buzz and a vibration. Counts placed parts and announces the finished vehicle once.
/// </summary>
public sealed class VehicleItemsController : Component
{
    private const float PulseGrowth = 0.05f;

    private static readonly WorldLocal<VehicleItemsController?> instance = new();

    public static VehicleItemsController? Instance => instance.Value;

    /// <summary>A part was placed since the last release tested for a miss.</summary>
    public bool isItemDetected;

    public int LevelCompleteCount;

    public Transform[] Items = [];

    public Transform? selectedItem;

    public Sprite? selectedItemDefaultSprite;

    public Vector2 defaultScale;

    public readonly Dictionary<int, Transform> VehicleItems = [];

    public Tween? test;

    protected override void OnCreated()
    {
        instance.Value = this;
        foreach (var slot in Items)
        {
            var size = slot.GameObject.GetComponent<SpriteRenderer>()?.Sprite?.WorldSize ?? Vector2.One;
            slot.GameObject.AddComponent(new BoxCollider { Size = size });
        }
        LevelCompleteCount = Items.Length;
    }

    protected override void OnFirstFrame()
    {
        EventManager.Instance?.OnItemAssemble.Subscribe(OnPlaced);
        for (var i = 0; i < Items.Length; i++)
        {
            VehicleItems[i] = Items[i];
        }
    }

    public void AssembleItemIndicator()
    {
        var target = Selection.Current?.GetComponent<ScrollViewItem>()?.Item ?? -1;
        // A fresh drag starts untested: a placement whose release came during its snap is accounted for.
        isItemDetected = false;
        foreach (var (number, slot) in VehicleItems)
        {
            if (slot.GameObject.IsDestroyed || slot.GameObject.GetComponent<BoxCollider>() is not { } box)
            {
                continue;
            }
            box.Enabled = false;
            if (number != target)
            {
                continue;
            }
            box.Enabled = true;
            selectedItem = slot;
            selectedItemDefaultSprite = slot.GameObject.GetComponent<SpriteRenderer>()?.Sprite;
            defaultScale = new Vector2(slot.LocalScale.X, slot.LocalScale.Y);
            IndicateItem(slot);
        }
    }

    public void IndicateItem(Transform slot)
    {
        var scale = slot.LocalScale;
        test = slot.ScaleTo(new Vector3(scale.X + PulseGrowth, scale.Y + PulseGrowth, 1f), 0.5f)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        if (Selection.Current is not null && slot.GameObject.GetComponent<SpriteRenderer>() is { } ghost)
        {
            ghost.Color = Color.White.WithAlpha(0.5f);
        }
    }

    public void StopAllTweens(bool detected)
    {
        if (selectedItem is not null)
        {
            selectedItem.LocalScale = new Vector3(defaultScale.X, defaultScale.Y, 1f);
            if (isItemDetected || detected)
            {
                if (!detected)
                {
                    isItemDetected = false;
                }
            }
            else
            {
                App.Vibrate();
                if (selectedItem.GameObject.GetComponent<SpriteRenderer>() is { } slot)
                {
                    slot.Sprite = selectedItemDefaultSprite;
                    slot.Color = Color.White.WithAlpha(0f);
                }
                WorkshopSound.Single(static s => s.ItemMiss);
            }
        }
        test?.Kill();
    }

    private void OnPlaced(int item)
    {
        isItemDetected = true;
        LevelCompleteCount--;
        if (LevelCompleteCount == 0)
        {
            Log.Info("Assembling Truck Completed!");
            EventManager.Instance?.OnTruckAssemblyCompleted.Raise();
        }
    }
}
