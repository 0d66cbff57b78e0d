using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>
/// Times every driven segment of the level in game time, from the switch into the vehicle to the
/// portal (pause freezes it; the fades come after the touch and never count), keeps the best of
/// each segment and of the level in times.json, records the run's path step by step and replays
/// the best run as a ghost in the same steps.
/// </summary>
public sealed class SegmentTimer : Component
{
    private static readonly WorldLocal<SegmentTimer?> instance = new();

    public GhostRunner? CarGhost;
    public GhostRunner? BikeGhost;

    private readonly GhostPath recording = new();
    private readonly List<LevelTime> splits = [];
    private readonly GhostPath best = new();
    private GameObject? vehicle;
    private Transform? body;
    private Transform? backWheel;
    private Transform? frontWheel;
    private GhostRunner? ghost;
    private string key = "";
    private int steps;
    private int segmentsDone;
    private double levelSeconds;

    // A run that changed vehicles on the way has no single path to replay.
    private bool mixed;

    public static SegmentTimer? Instance => instance.Value;

    /// <summary>A segment is being timed now.</summary>
    public bool Running { get; private set; }

    /// <summary>Game seconds of the segment so far (or of the last one, once finished).</summary>
    public double Elapsed { get; private set; }

    /// <summary>The best of the segment being driven, as it stood when it began; null before the first.</summary>
    public float? SegmentBest { get; private set; }

    /// <summary>The last finished segment: its time, the best, and whether it set it.</summary>
    public LevelTime? LastSegment { get; private set; }

    /// <summary>The segments finished in this run, in order.</summary>
    public IReadOnlyList<LevelTime> Splits => splits;

    /// <summary>The level's time, once every driven segment of it was finished in this run.</summary>
    public LevelTime? LevelResult { get; private set; }

    /// <summary>Physics steps since the segment began: the frame index the ghost follows.</summary>
    public int Steps => steps;

    protected override void OnCreated() => instance.Value = this;

    protected override void OnFirstFrame()
    {
        // Read the file now rather than in the frame the first segment starts.
        _ = TimesFile.Current;
        if (EventManager.Instance is not { } hub)
        {
            return;
        }
        hub.OnSwitchToCar.Subscribe(() => Begin(AutoShootPlayer.Instance?.Car));
        hub.OnSwitchToBike.Subscribe(() => Begin(AutoShootPlayer.Instance?.Bike));
        hub.OnPortalHit.Subscribe(Finish);
    }

    // Before the world steps: the pose recorded here is the one drawn since the last step.
    protected override void OnPhysicsStep()
    {
        if (!Running || body is null || backWheel is null || frontWheel is null)
        {
            return;
        }
        recording.Write(steps, GhostRunner.PoseOf(body, backWheel, frontWheel));
        steps++;
    }

    protected override void OnEveryFrame()
    {
        if (!Running)
        {
            return;
        }
        Elapsed += Time.Delta;
        if (ghost is null)
        {
            return;
        }
        if (steps < best.Count)
        {
            ghost.Show(best.Read(steps));
        }
        else
        {
            // The best run has reached its portal.
            ghost.Hide();
        }
    }

    private void Begin(GameObject? root)
    {
        if (root is null || root.Transform.ChildCount < 2)
        {
            return;
        }
        if (Running)
        {
            mixed |= root != vehicle;
            return;
        }
        var phase = GameStateManager.Instance?.GameState;
        if (phase is not { } driven || !TrialCourse.Segments(Scenes.ActiveName).Contains(driven))
        {
            return;
        }
        vehicle = root;
        body = root.Transform.GetChild(0);
        var wheels = root.Transform.GetChild(1);
        backWheel = wheels.GetChild(0);
        frontWheel = wheels.GetChild(1);
        key = TrialCourse.SegmentKey(Scenes.ActiveName, driven);
        recording.Clear();
        steps = 0;
        Elapsed = 0;
        mixed = false;
        var times = TimesFile.Current;
        SegmentBest = TrialTimes.Best(times.Segments, key);
        ghost = LoadGhost(times);
        Running = true;
    }

    private GhostRunner? LoadGhost(TrialTimes times)
    {
        if (!times.Ghosts.TryGetValue(key, out var record) || !best.TryLoad(record.Path))
        {
            return null;
        }
        return record.Vehicle == Tags.Bike ? BikeGhost : CarGhost;
    }

    private void Finish(GameObject touched)
    {
        if (!Running)
        {
            return;
        }
        Running = false;
        ghost?.Hide();
        var seconds = (float)Elapsed;
        var times = TimesFile.Current;
        var newBest = TrialTimes.Improve(times.Segments, key, seconds);
        if (newBest && !mixed && !recording.Overflowed && recording.Count > 0 && vehicle is not null)
        {
            times.Ghosts[key] = new GhostRecord { Vehicle = vehicle.Tag, Path = recording.ToBase64() };
        }
        LastSegment = new LevelTime(seconds, TrialTimes.Best(times.Segments, key) ?? seconds, newBest);
        splits.Add(LastSegment.Value);
        Log.Info($"Segment {key}: {TimeText.Format(seconds)}{(newBest ? " (best)" : "")}");
        segmentsDone++;
        levelSeconds += seconds;
        var changed = newBest;
        if (segmentsDone == TrialCourse.Segments(Scenes.ActiveName).Length)
        {
            var total = (float)levelSeconds;
            var levelBest = TrialTimes.Improve(times.Levels, Scenes.ActiveName, total);
            LevelResult = new LevelTime(total, TrialTimes.Best(times.Levels, Scenes.ActiveName) ?? total, levelBest);
            Log.Info($"Level {Scenes.ActiveName}: {TimeText.Format(total)}{(levelBest ? " (best)" : "")}");
            changed |= levelBest;
        }
        if (changed)
        {
            TimesFile.SaveCurrent();
        }
    }
}
