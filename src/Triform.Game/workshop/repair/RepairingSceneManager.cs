/*
 * Runs the repair as a chain of phases, each opened by the end of the one before. When the tool
 * touches a target, DetectRepairItem raises OnRepairItem; the handler picks a Play method, which
 * loops a tween through Work and, except at the tank, ends in a delayed Reset method that frees
 * the tool. The rubbing phases skip that path: DetectRepairItem calls SetBrushSegment and
 * SetPetrolSegment itself. The phases share one tool sprite, Detector, whose picture and box
 * change with the tool. RepairingDragItemController.isSelectedItemAssemble freezes the drag during
 * a work until EnableTool clears it.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Frontend;

namespace Triform.Game.Workshop;

/// <summary>
/// "CarRepairing" and "BikeRepairing": six tools in fixed phases (hammer the dents, turn the bolts,
/// pump the tyre, polish and brush the spots, fill the tank). A tool dropped on a target works on
/// its own with sound, sparks, a shake and a visible change; when the tank is full the vehicle
/// rolls down the ramp and away, the chapter is recorded and the main menu follows.
/// </summary>
public sealed class RepairingSceneManager : Component
{
    /// <summary>
    /// Loops of one hammer or wrench work; each moves the change on by 1/16, and at 0.2 s a loop
    /// the work lasts about 3.2 s.
    /// </summary>
    private const int HammerStrokes = 16;
    /// <summary>
    /// Loops for the pump and the can; with no swing a loop is only Work's 0.1 s pause, so 50 take
    /// about 5 s.
    /// </summary>
    private const int Pumps = 50;
    /// <summary>
    /// Dents or bolts to finish before the next tool opens; with fewer targets in Segment1 or
    /// Segment2 the count would not get there.
    /// </summary>
    private const int TargetsPerPhase = 4;
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    private static readonly Vector2 WrenchBox = new(0.36f, -0.52f);
    private static readonly Vector2 CanBox = new(-1.56f, 0.8f);
    private static readonly Vector2 CanSize = new(2f, 1f);

    private static readonly WorldLocal<RepairingSceneManager?> instance = new();

    public static RepairingSceneManager? Instance => instance.Value;

    public GameObject[] Segment1 = [];

    public GameObject[] Segment2 = [];

    public GameObject[] Segment3 = [];

    public Transform? Detector;

    public GameObject? Hammer;

    public GameObject? Rench;

    public GameObject? Air;

    public GameObject? Polish;

    public GameObject? Brush;

    public GameObject? Petrol;

    public Transform? Vehicle;

    public GameObject? Scrollview;

    public Image? ProgressBar;

    public ParticleSystem? Hit;

    public SpriteRenderer? CenterLight;

    public Animator[] lights = [];

    public int count;

    public float Vrot;

    public GameObject? Wax;

    public GameObject? PetrolObject;

    public Transform? Ramp;

    public Transform? BackWheel;

    public Transform? FrontWheel;

    public GameData? data;

    public GameObject[] SmokeParticle = [];

    private GameObject? ProgressPanel => ProgressBar?.Transform.Parent?.Parent?.GameObject;

    private SliderLerp? Fill => ProgressBar?.GameObject.GetComponent<SliderLerp>();

    private SpriteRenderer? ToolSprite => Detector?.GameObject.GetComponent<SpriteRenderer>();

    private BoxCollider? ToolBox => Detector?.GameObject.GetComponent<BoxCollider>();

    protected override void OnCreated() => instance.Value = this;

    protected override void OnFirstFrame()
    {
        // A missing reference throws, is logged and skips the rest of the setup; the subscription
        // comes after the catch, so a touched target still starts its work.
        try
        {
            AdsManager.Instance!.ShowBannerAll(AdPosition.Top);
            Time.Scale = 1f;
            var scene = Scenes.ActiveName;
            if (scene == SceneNames.CarRepairing)
            {
                WorkshopSound.LogEvent("Level2_CarRepairing_Start");
            }
            else if (scene == SceneNames.BikeRepairing)
            {
                WorkshopSound.LogEvent("Level3_BikeRepairing_Start");
            }
            // The angle the vehicle has when the tyre is full: -2 for the car, otherwise the
            // rotation it starts the scene with.
            Vrot = scene == SceneNames.CarRepairing ? -2f : Vehicle!.LocalRotation;
            SetSegment(Segment1, true);
            SetSegment(Segment2, false);
            SetSegment(Segment3, false);
            SetAvailable(Rench!, false);
            SetAvailable(Air!, false);
            Polish!.SetActive(false);
            Brush!.SetActive(false);
            Petrol!.SetActive(false);
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
        EventManager.Instance?.OnRepairItem.Subscribe(OnRepairItem);
    }

    public void CenterLighBlink(float speed, int loop)
    {
        Hit?.Stop();
        if (CenterLight is not null)
        {
            // The callback switches the light animators off after a caller's Blinklight(true);
            // without a CenterLight it is not handed over and they stay on.
            CenterLightBlink.Start(CenterLight, speed, loop, () => Blinklight(false));
        }
    }

    public void Blinklight(bool status)
    {
        foreach (var light in lights)
        {
            light.Enabled = status;
        }
    }

    /// <summary>
    /// Opens or closes a phase's targets without hiding them: child 0 is the hint marker, and the
    /// box is what the tool touches and what NextTarget looks for.
    /// </summary>
    public static void SetSegment(GameObject[] segment, bool status)
    {
        foreach (var target in segment)
        {
            if (target.Transform.ChildCount > 0)
            {
                target.Transform.GetChild(0).GameObject.SetActive(status);
            }
            if (target.GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = status;
            }
        }
    }

    public void PlayHammer(Vector3 at, GameObject target)
    {
        var repair = target.GetComponent<RepairItem>()!;
        // The damaged and repaired sprites cross-fade: after 8 of the 16 loops both alphas are
        // 0.5, at the end they are 0 and 1. RepairItem sets the repaired sprite to alpha 0
        // beforehand, so the first step does not jump.
        float shown = 0f, damaged = 1f;
        Work(at, 23f, Detector!.LocalRotateBy(30f, 0.1f), HammerStrokes, () =>
        {
            WorkshopSound.Single(static s => s.Hammer);
            Spark(target);
            shown += 1f / HammerStrokes;
            damaged -= 1f / HammerStrokes;
            Fade(repair.item, shown);
            Fade(target.GetComponent<SpriteRenderer>(), damaged);
            Camera.Main?.Transform.ShakePosition(0.1f, 0.1f, 1, 90f, true).SetEase(Ease.Linear);
        }, () => PhaseEnd(static s => s.Hammer, nameof(ResetHammer), 0.5f));
    }

    public void PlayRanch(Vector3 at, GameObject target)
    {
        var repair = target.GetComponent<RepairItem>()!;
        var turn = 0f;
        Work(at, 0f, Detector!.LocalRotateBy(46f, 0.1f), HammerStrokes, () =>
        {
            WorkshopSound.Single(static s => s.Rench);
            Spark(target);
            // Rotation is the whole turn, so 360 would give 22.5 a loop. LocalRotateTo takes the
            // angle to reach, hence the running sum; its 0.2 s equals one loop, so the turns join
            // up.
            turn += repair.Rotation / HammerStrokes;
            target.Transform.LocalRotateTo(turn, 0.2f).SetEase(Ease.Linear);
            Camera.Main?.Transform.ShakeRotation(0.1f, 0.1f, 1, 90f, true).SetEase(Ease.Linear);
        }, () => PhaseEnd(static s => s.Rench, nameof(ResetRanch), 0.5f));
    }

    public void PlayAir(Vector3 at, GameObject target)
    {
        var repair = target.GetComponent<RepairItem>()!;
        float fill = 0f, shown = 0f, damaged = 1f, tilt = 0f;
        ProgressPanel?.SetActive(true);
        Log.Info((Vrot / Pumps).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Work(at, 0f, null, Pumps, () =>
        {
            WorkshopSound.Once(static s => s.airpump);
            fill += 1f / Pumps;
            Spark(target);
            shown += 1f / Pumps;
            damaged -= 1f / Pumps;
            Fade(repair.item, shown);
            Fade(target.GetComponent<SpriteRenderer>(), damaged);
            // With Vrot at -2 each loop adds -0.04, so the vehicle stands at about -1 after 25
            // loops and -2 after 50.
            tilt += Vrot / Pumps;
            Log.Info(tilt.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Vehicle?.LocalRotateTo(tilt, 0.1f);
            SetFill(fill);
        }, () => PhaseEnd(static s => s.airpump, nameof(ResetAir), 1f));
    }

    public void PlayPetrol(Vector3 at, GameObject target)
    {
        var repair = target.GetComponent<RepairItem>()!;
        var fill = 0f;
        if (ToolBox is { } box)
        {
            box.Offset = CanBox;
            box.Size = CanSize;
        }
        ProgressPanel?.SetActive(true);
        SetFill(0f);
        Work(at, repair.Rotation, null, Pumps, () =>
        {
            WorkshopSound.Once(static s => s.fuel);
            Spark(target);
            fill += 1f / Pumps;
            SetFill(fill);
        }, () =>
        {
            // The tank ends the repairs, so this takes the place of PhaseEnd: no Reset method
            // runs, isSelectedItemAssemble stays true and the tray takes no drag while the ending
            // plays.
            WorkshopSound.Stop(static s => s.fuel);
            WorkshopSound.Single(static s => s.RepairComplete);
            Blinklight(true);
            CenterLighBlink(0.3f, -1);
            Detector?.GameObject.SetActive(false);
            Invoke(nameof(LevelComplete), 1f);
        });
    }

    public void ResetHammer() => TargetDone(Hammer, Rench, Segment2, WrenchBox);

    public void ResetRanch() => TargetDone(Rench, Air, Segment3, null);

    /// <summary>
    /// Unlike TargetDone this does not compare with TargetsPerPhase: one finished tyre closes the
    /// phase and takes the first three tools out of the tray.
    /// </summary>
    public void ResetAir()
    {
        count++;
        EnableTool();
        foreach (var entry in new[] { Hammer, Rench, Air })
        {
            entry?.SetActive(false);
        }
        ProgressPanel?.SetActive(false);
        Invoke(nameof(StartNewSegment), 1f);
    }

    public void StartNewSegment()
    {
        Polish?.SetActive(true);
        Brush?.SetActive(true);
        Petrol?.SetActive(true);
        Blinklight(true);
        CenterLighBlink(0.3f, 4);
        SetAvailable(Polish!, true);
        SetAvailable(Brush!, false);
        SetAvailable(Petrol!, false);
        // Vector2.Zero is a value, not null, so it clears the wrench's box offset, which the pump
        // had kept.
        TakePicture(Polish, Vector2.Zero, null);
        Wax?.SetActive(true);
    }

    public void SetBrushSegment()
    {
        Blinklight(true);
        CenterLighBlink(0.3f, 4);
        Detector?.GameObject.SetActive(false);
        ShowButton(Polish);
        SetAvailable(Polish!, false);
        SetAvailable(Brush!, true);
        // Finish switched off each spot's box once it was polished and tagged it Brush; with the
        // boxes on again the same spots can take the brush.
        if (Wax is not null)
        {
            for (var i = 0; i < Wax.Transform.ChildCount; i++)
            {
                if (Wax.Transform.GetChild(i).GameObject.GetComponent<BoxCollider>() is { } spot)
                {
                    spot.Enabled = true;
                }
            }
        }
        TakePicture(Brush, Vector2.Zero, null);
    }

    public void SetPetrolSegment()
    {
        Blinklight(true);
        CenterLighBlink(0.3f, 4);
        Detector?.GameObject.SetActive(false);
        ShowButton(Petrol);
        SetAvailable(Brush!, false);
        SetAvailable(Petrol!, true);
        Wax?.SetActive(false);
        TakePicture(Petrol, CanBox, CanSize);
        PetrolObject?.SetActive(true);
    }

    public void LevelComplete()
    {
        Scrollview?.SetActive(false);
        ProgressPanel?.SetActive(false);
        WorkshopSound.Single(static s => s.RampSound);
        // Each step starts from the completion of the one before, so without Ramp or BackWheel the
        // drive, the record and the menu do not follow. The wheel's ten loops of 0.1 s spin it for
        // 1 s before the vehicle moves.
        Ramp?.LocalMoveY(-5.96f, 2f).SetEase(Ease.Linear).OnComplete(() =>
        {
            foreach (var smoke in SmokeParticle)
            {
                smoke.SetActive(true);
            }
            WorkshopSound.Single(static s => s.BikeStart);
            BackWheel?.LocalRotateTo(-90f, 0.1f).SetLoops(10, LoopType.Incremental).OnComplete(DriveOff);
        });
    }

    public void LoadLevel() => Scenes.Load(SceneNames.MainMenu);

    /// <summary>The next target still to be worked by the tool on this tray button, for the keyboard's guided press.</summary>
    public GameObject? NextTarget(GameObject button)
    {
        var entry = button.Transform.Parent?.GameObject;
        if (entry == Hammer || entry == Rench || entry == Air)
        {
            var segment = entry == Hammer ? Segment1 : entry == Rench ? Segment2 : Segment3;
            // A worked target's box was switched off at contact and a closed phase's boxes by
            // SetSegment, so the first box still on, in array order, is the next job. With none
            // left the result is null and no guided press starts.
            return Array.Find(segment, t => t.GetComponent<BoxCollider>() is { IsActiveAndEnabled: true, Enabled: true });
        }
        var holder = entry == Polish || entry == Brush ? Wax : entry == Petrol ? PetrolObject : null;
        // Only the two rubbing tools use the tag; the can looks for a RepairItem instead. A
        // polished spot has been retagged, so the polish passes over it.
        var tag = entry == Polish ? Tags.Wax : Tags.Brush;
        for (var i = 0; holder is not null && i < holder.Transform.ChildCount; i++)
        {
            var target = holder.Transform.GetChild(i).GameObject;
            if (target.GetComponent<BoxCollider>() is { IsActiveAndEnabled: true, Enabled: true }
                && (entry == Petrol ? target.GetComponent<RepairItem>() is not null : target.Tag == tag))
            {
                return target;
            }
        }
        return null;
    }

    private void DriveOff()
    {
        if (BackWheel is null || FrontWheel is null || Vehicle is null)
        {
            return;
        }
        BackWheel.LocalRotation = 0f;
        FrontWheel.LocalRotation = 0f;
        Vehicle.LocalMoveX(16.95f, 1.5f).SetEase(Ease.Linear).OnComplete(Recorded);
        BackWheel.LocalRotateTo(-90f, 0.1f).SetLoops(-1, LoopType.Incremental);
        FrontWheel.LocalRotateTo(-90f, 0.1f).SetLoops(-1, LoopType.Incremental);
    }

    private void Recorded()
    {
        var scene = Scenes.ActiveName;
        // The car is chapter 1 and opens entry 2, the bike is chapter 2 and opens entry 3. In
        // another scene nothing is recorded, but the ad and the menu still follow.
        var chapter = scene == SceneNames.CarRepairing ? 1 : scene == SceneNames.BikeRepairing ? 2 : -1;
        if (chapter > 0 && data is not null)
        {
            data.Levels[chapter + 1] = true;
            data.LevelsProgress[chapter] = 100f;
            data.LevelsCompleteStatus[chapter] = true;
            PersistableSO.Instance?.WriteData();
            WorkshopSound.LogEvent(chapter == 1 ? "Level2_CarAssembling_Completed" : "Level3_BikeAssembling_Completed");
        }
        AdsManager.Instance?.ShowInterstitial();
        Invoke(nameof(LoadLevel), 1f);
    }

    /// <summary>
    /// Runs with the drag already frozen and the boxes of tool and target off, since
    /// DetectRepairItem does both before it raises the event.
    /// </summary>
    private void OnRepairItem(GameObject target)
    {
        var repair = target.GetComponent<RepairItem>();
        if (repair is null)
        {
            return;
        }
        repair.pointer?.SetActive(false);
        switch (repair.tool)
        {
            case Core.Tool.Ranch:
                PlayRanch(repair.position, target);
                break;
            case Core.Tool.Hammer:
                PlayHammer(repair.position, target);
                break;
            case Core.Tool.Air:
                PlayAir(repair.position, target);
                break;
            case Core.Tool.Petrol:
                PlayPetrol(repair.position, target);
                break;
        }
    }

    /// <summary>Puts the tool at its target and swings it: a pause and its motion, loop after loop, back and forth.</summary>
    private void Work(Vector3 at, float angle, Tween? motion, int loops, Action step, Action end)
    {
        Detector!.Position = at;
        Detector.LocalRotation = angle;
        Detector.LocalScale = Vector3.One;
        var swing = Tween.Sequence().AppendInterval(0.1f);
        if (motion is not null)
        {
            swing.Append(motion);
        }
        // Yoyo plays every second loop backwards, so step runs on the return swing too: 16 loops
        // are 8 swings out and 8 back, and the even count brings the tool back to its starting
        // angle.
        swing.SetLoops(loops, LoopType.Yoyo).OnLoopComplete(step).OnComplete(end);
    }

    private void PhaseEnd(Func<AudioManager, AudioClip?> sound, string reset, float after)
    {
        WorkshopSound.Stop(sound);
        Blinklight(true);
        CenterLighBlink(0.3f, 4);
        // The drag stays frozen during this delay, because EnableTool runs only in the Reset
        // method.
        Invoke(reset, after);
    }

    /// <summary>One target of the hammer or wrench phase done; the fourth hands over to the next tool.</summary>
    private void TargetDone(GameObject? done, GameObject? next, GameObject[] nextSegment, Vector2? boxOffset)
    {
        count++;
        EnableTool();
        ShowButton(done);
        // At counts 1 to 3 the same tool goes back to the tray for another target; the fourth goes
        // on and restarts the count for the next tool.
        if (count < TargetsPerPhase)
        {
            return;
        }
        count = 0;
        SetAvailable(done!, false);
        SetAvailable(next!, true);
        SetSegment(nextSegment, true);
        TakePicture(next, boxOffset, null);
    }

    private void EnableTool()
    {
        // DetectRepairItem switched this box off at contact and set the flag below; unless both
        // are undone the next drag touches nothing or does not start.
        if (ToolBox is { } box)
        {
            box.Enabled = true;
        }
        Detector?.GameObject.SetActive(false);
        RepairingDragItemController.isSelectedItemAssemble = false;
    }

    /// <summary>The tool sprite takes the entry's picture; its box moves (and resizes) when given.</summary>
    private void TakePicture(GameObject? entry, Vector2? boxOffset, Vector2? boxSize)
    {
        if (ToolSprite is { } tool && ButtonImage(entry) is { } image)
        {
            tool.Sprite = image.Sprite;
        }
        if (ToolBox is { } box)
        {
            if (boxOffset is { } offset)
            {
                box.Offset = offset;
            }
            if (boxSize is { } size)
            {
                box.Size = size;
            }
        }
    }

    private void SetFill(float value)
    {
        if (Fill is { } fill)
        {
            fill.sliderValue = value;
        }
    }

    private void Spark(GameObject target)
    {
        if (Hit is not null)
        {
            Hit.Transform.Position = target.Transform.Position;
            Hit.Play();
        }
        target.SetActive(true);
    }

    /// <summary>
    /// A fade takes 0.01 s, well inside the shortest loop of 0.1 s, so it is over before the next
    /// step sets a new alpha.
    /// </summary>
    private static void Fade(SpriteRenderer? renderer, float alpha) =>
        renderer?.ColorTo(Color.White.WithAlpha(alpha), 0.01f).SetEase(Ease.Linear);

    /// <summary>
    /// Child 0 is the button that Pick hides when the tool is lifted; releases go unseen during a
    /// work, so the button has to be shown again from here.
    /// </summary>
    private static void ShowButton(GameObject? entry)
    {
        if (entry is not null && entry.Transform.ChildCount > 0)
        {
            entry.Transform.GetChild(0).GameObject.SetActive(true);
        }
    }

    private static Image? ButtonImage(GameObject? entry) =>
        entry is not null && entry.Transform.ChildCount > 0 ? entry.Transform.GetChild(0).GameObject.GetComponent<Image>() : null;

    /// <summary>White and touchable, or grey and passed over by presses.</summary>
    private static void SetAvailable(GameObject entry, bool available)
    {
        if (ButtonImage(entry) is { } image)
        {
            image.Color = available ? Color.White : Grey;
            // TrayKeyboard reads this flag as well, so its focus ring passes over a grey tool.
            image.RaycastTarget = available;
        }
    }
}
