using System.Collections;
using System.Numerics;
using Triform.Engine;
using Plane = System.Numerics.Plane;

namespace Triform.Game.Workshop;

/// <summary>
/// Press, hold, pick and drag out of a scrolling tray, shared by the assembly scenes' part drag and
/// the repair scene's tool drag. A press on an unplaced tray entry starts a hold; when the hold time
/// has run without the tray scrolling away, the entry's picture leaves the tray on the drag sprite
/// (<see cref="Detector"/>) and follows the pointer until the release. The pointer is the primary
/// mouse button or first touch, or a guided press from the keyboard (<see cref="Guide"/>).
/// </summary>
public abstract class TrayDragController : Component
{
    public bool isDragged;

    /// <summary>Tested against the pointer's ray; its zero normal puts the drag point on the camera's near plane.</summary>
    public Plane dragPlane;

    public Vector3 offset;

    /// <summary>Seconds a tray entry must be held before its part leaves the tray.</summary>
    public float holdingTime;

    public float timer;

    public bool isHolding;

    public ScrollView? ScrollRect;

    /// <summary>The highest rightward tray speed that still counts as holding still; any leftward scroll cancels.</summary>
    public float ScrollSpeed;

    public Transform? Detector;

    public bool isStartGame;

    public bool pickItem;

    public GameObject? Indicator;

    /// <summary>The keyboard's stand-in for the pointer; idle unless a guided press runs.</summary>
    public readonly GuidedPress Guide = new();

    private static readonly Vector3 AboveFinger = new(0f, 1f, 0f);

    private Routine? holding;
    private Tween? grow;

    protected abstract bool HandlesNothingThisFrame { get; }

    /// <summary>Whether a snapping part keeps the drag sprite where it is.</summary>
    protected abstract bool HoldsStillWhileSnapping { get; }

    protected override void OnFirstFrame()
    {
        Engine.Input.MultiTouchEnabled = false;
        timer = holdingTime;
        Core.EventManager.Instance?.OnLoadingComplete.Subscribe(() => isStartGame = true);
        isStartGame = true;
    }

    protected override void OnEveryFrame()
    {
        if (!isStartGame || HandlesNothingThisFrame)
        {
            return;
        }
        var pointer = Guide.Sample();
        // Let go and pressed again since the last frame: the old press ends before the new one starts.
        var pressedAgain = pointer.WentDown && pointer.WentUp && pointer.Held;
        if (pressedAgain)
        {
            Release();
        }
        if (pointer.WentDown)
        {
            if (Selection.Current?.GetComponent<ScrollViewItem>() is not { IsSelected: false })
            {
                return;
            }
            isHolding = true;
            // A press in the frame after a release finds the last hold still waiting for its step.
            if (holding is not null)
            {
                StopRoutine(holding);
            }
            holding = StartRoutine(Holding());
        }
        if (pointer.WentUp && !pressedAgain)
        {
            Release();
        }
        if (isDragged)
        {
            SetDraggedItem();
        }
    }

    /// <summary>One step a frame: count the hold down, or give up when the tray scrolls away.</summary>
    public IEnumerator Holding()
    {
        while (timer > 0f)
        {
            var speed = ScrollRect?.Velocity.X ?? 0f;
            if (speed < 0f || speed > ScrollSpeed)
            {
                isHolding = false;
            }
            if (!isHolding)
            {
                timer = holdingTime;
                yield break;
            }
            timer -= Time.Delta;
            yield return null;
        }
        Pick();
    }

    public void SetDraggedItem()
    {
        if (!isDragged)
        {
            isDragged = true;
            var selection = Selection.Current;
            if (selection is null)
            {
                return;
            }
            if (selection.GetComponent<Button>() is not null)
            {
                OnFirstDragFrame(selection);
            }
        }
        if (HoldsStillWhileSnapping && DetectItem.isDetected)
        {
            return;
        }
        if (Camera.Main is not { } camera || Detector is null)
        {
            return;
        }
        var ray = camera.ScreenPointToRay(Guide.Sample().Position);
        ray.Intersect(dragPlane, out var distance);
        Detector.Position = ray.GetPoint(distance) + offset + AboveFinger;
    }

    /// <summary>Puts the picked entry's picture on the drag sprite, drawn over the vehicle.</summary>
    private protected void CopyPicture(GameObject selection, bool growAtOnce)
    {
        if (Detector is null)
        {
            return;
        }
        if (Detector.GameObject.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = selection.GetComponent<Image>()?.Sprite;
            renderer.SortingOrder = 15;
        }
        if (growAtOnce)
        {
            Detector.LocalScale = new Vector3(1.4f);
        }
        else
        {
            grow = Detector.ScaleTo(1.4f, 0.1f).SetEase(Ease.Linear);
        }
    }

    /// <summary>Where a guided press carries the entry's part: its place, or null when it has none now.</summary>
    public abstract Vector3? GuideTarget(ScrollViewItem entry);

    /// <summary>When a guided press lets go, once it has arrived.</summary>
    public abstract bool GuideLetsGo();

    /// <summary>Seconds a guided press may rest at its place before it lets go anyway.</summary>
    public virtual float GuideGiveUp => 1.5f;

    protected abstract void Pick();

    protected abstract void OnFirstDragFrame(GameObject selection);

    /// <summary>The release of a press in which something was picked.</summary>
    protected abstract void ReleasePicked();

    /// <summary>Whether the drag sprite hides at a release.</summary>
    protected abstract bool HidesDetectorAtRelease { get; }

    private protected void LeaveTray()
    {
        pickItem = true;
        SetScrolling(false);
        Detector?.GameObject.SetActive(true);
    }

    private void Release()
    {
        isDragged = false;
        isHolding = false;
        timer = holdingTime;
        SetScrolling(true);
        if (Detector is not null)
        {
            grow?.Kill();
            Detector.LocalScale = Vector3.One;
            if (HidesDetectorAtRelease)
            {
                Detector.GameObject.SetActive(false);
            }
        }
        Log.Info("On Pointer Up");
        if (!pickItem)
        {
            return;
        }
        pickItem = false;
        ReleasePicked();
    }

    private void SetScrolling(bool on)
    {
        if (ScrollRect is not null)
        {
            ScrollRect.Horizontal = on;
        }
    }
}
