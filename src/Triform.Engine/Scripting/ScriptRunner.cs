using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// Plays an input script into the current world's <see cref="InputState"/>. Call
/// <see cref="BeforeFrame"/> before every update: commands whose time has come write their input
/// for that frame. Times count unscaled game time from the first call, so a run on a manual clock
/// replays exactly. A tap is a press in one frame and a release in the next; waits and durations
/// are measured from where the script says, not from when a frame happened to land, so they do not drift.
/// The first unmet expectation stops the script with <see cref="Failure"/> set.
/// </summary>
public sealed class ScriptRunner : IDisposable
{
    /// <summary>The pointer id scripts press with: the mouse's.</summary>
    public const int PointerId = InputState.Mouse;

    // A quarter frame at 60 Hz: absorbs float rounding in summed frame times, never a whole frame.
    private const double Slack = 1.0 / 240.0;

    private readonly IReadOnlyList<ScriptCommand> commands;
    private readonly Action<string> screenshot;
    private readonly LogCapture log;
    private readonly IEnumerator<bool> steps;
    private double origin = double.NaN;
    private double cursor;
    private Vector2 pointerWorld;
    private bool pointerDown;

    /// <param name="commands">The parsed script.</param>
    /// <param name="screenshot">Saves the picture of the frame about to be drawn to the given file.</param>
    /// <param name="logSinceStart">The lines <c>expect-log</c> looks through, captured from the start of the run; the runner disposes it. Null: from now on.</param>
    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, Action<string> screenshot, LogCapture? logSinceStart = null)
    {
        this.commands = commands;
        this.screenshot = screenshot;
        log = logSinceStart ?? Log.Capture();
        steps = Run().GetEnumerator();
    }

    /// <summary>True once every command has run (or one failed).</summary>
    public bool Finished { get; private set; }

    /// <summary>The script line of the command playing now (0 before the first).</summary>
    public int Line { get; private set; }

    /// <summary>The first unmet expectation or unreachable target; null while all is well.</summary>
    public ScriptFailure? Failure { get; private set; }

    private static InputState Input => World.Current.Input;

    private double Now => Time.UnscaledSinceStart - origin;

    /// <summary>Runs the commands due before the next frame; call it right before each update.</summary>
    public void BeforeFrame()
    {
        if (Finished)
        {
            return;
        }
        if (double.IsNaN(origin))
        {
            origin = Time.UnscaledSinceStart;
        }
        if (!steps.MoveNext())
        {
            Finished = true;
            log.Dispose();
        }
    }

    public void Dispose()
    {
        steps.Dispose();
        log.Dispose();
    }

    /// <summary>Yields once per frame the script has to wait through.</summary>
    private IEnumerable<bool> Run()
    {
        foreach (var command in commands)
        {
            Line = command.Line;
            foreach (var step in Execute(command))
            {
                yield return step;
            }
            if (Failure is not null)
            {
                Log.Error($"Script stopped at line {Failure.Line}: {Failure.Message}");
                yield break;
            }
        }
    }

    private IEnumerable<bool> Execute(ScriptCommand c)
    {
        switch (c.Verb)
        {
            case ScriptVerb.Wait:
                return WaitFor(c.Seconds);
            case ScriptVerb.Tap:
                return Target(c, out var tapAt) ? Tap(tapAt) : [];
            case ScriptVerb.TapWorld:
                return Tap(ToScreen(c.Point));
            case ScriptVerb.TapAny:
                return ScriptTargets.AnyButton(c.Text) is { } anyAt ? Tap(anyAt) : [];
            case ScriptVerb.PressAny:
                if (ScriptTargets.AnyPressable(c.Text) is { } pressAt)
                {
                    PointerDownAt(pressAt);
                }
                return [];
            case ScriptVerb.TapScreen:
                return Tap(c.Point);
            case ScriptVerb.Press or ScriptVerb.Release:
                Input.SetKey(ScriptKeys.Parse(c.Text), c.Verb == ScriptVerb.Press);
                return [];
            case ScriptVerb.Hold:
                return Hold(ScriptKeys.Parse(c.Text), c.Seconds);
            case ScriptVerb.PointerDown:
                if (Target(c, out var downAt))
                {
                    PointerDownAt(downAt);
                }
                return [];
            case ScriptVerb.PointerDownAt:
                PointerDownAt(ToScreen(c.Point));
                return [];
            case ScriptVerb.PointerMove:
                return MovePointer(c.Point, c.Seconds);
            case ScriptVerb.PointerUp:
                PointerUp();
                return [];
            case ScriptVerb.Drag:
                return Target(c, out var from) ? Drag(from, c.Point, c.Seconds) : [];
            case ScriptVerb.Screenshot:
                screenshot(c.Text);
                return [];
            default:
                Expect(c);
                return [];
        }
    }

    private IEnumerable<bool> WaitFor(double seconds)
    {
        cursor += seconds;
        while (Now < cursor - Slack)
        {
            yield return true;
        }
    }

    private IEnumerable<bool> Tap(Vector2 screenPoint)
    {
        PointerDownAt(screenPoint);
        yield return true;
        PointerUp();
        // The release needs its own frame before the pointer can go down anywhere else.
        yield return true;
    }

    private IEnumerable<bool> Hold(Key key, double seconds)
    {
        Input.SetKey(key, true);
        foreach (var step in WaitFor(seconds))
        {
            yield return step;
        }
        Input.SetKey(key, false);
    }

    private IEnumerable<bool> Drag(Vector2 fromScreen, Vector2 toWorld, double seconds)
    {
        PointerDownAt(fromScreen);
        foreach (var step in MovePointer(toWorld, seconds))
        {
            yield return step;
        }
        PointerUp();
    }

    private IEnumerable<bool> MovePointer(Vector2 toWorld, double seconds)
    {
        var fromWorld = pointerWorld;
        var start = cursor;
        cursor += seconds;
        while (Now < cursor - Slack)
        {
            var t = (float)Math.Clamp((Now - start) / seconds, 0, 1);
            SetPointerWorld(Vector2.Lerp(fromWorld, toWorld, t));
            yield return true;
        }
        SetPointerWorld(toWorld);
    }

    private void PointerDownAt(Vector2 screenPoint)
    {
        pointerDown = true;
        pointerWorld = ToWorld(screenPoint);
        Input.SetPointer(PointerId, screenPoint, true);
    }

    private void PointerUp()
    {
        pointerDown = false;
        Input.SetPointer(PointerId, ToScreen(pointerWorld), false);
    }

    private void SetPointerWorld(Vector2 world)
    {
        pointerWorld = world;
        Input.SetPointer(PointerId, ToScreen(world), pointerDown);
    }

    /// <summary>Where to press an object: the first active button of that name, else its collider.</summary>
    private bool Target(ScriptCommand c, out Vector2 screenPoint)
    {
        if (ScriptTargets.Find(c.Text) is { } found)
        {
            screenPoint = found;
            return true;
        }
        screenPoint = default;
        Fail(c, $"no active button or collider named '{c.Text}'");
        return false;
    }

    private void Expect(ScriptCommand c)
    {
        switch (c.Verb)
        {
            case ScriptVerb.ExpectScene when Scenes.ActiveName != c.Text:
                Fail(c, $"saw scene '{Scenes.ActiveName}'");
                break;
            case ScriptVerb.ExpectLog when !log.Contains(c.Text):
                var entries = log.Entries;
                Fail(c, $"no such log line among {entries.Count}" + (entries.Count == 0 ? "" : $"; the last was '{entries[^1].Message}'"));
                break;
            case ScriptVerb.ExpectNoLog when log.Contains(c.Text):
                Fail(c, "such a log line has appeared");
                break;
            case ScriptVerb.ExpectActive when !ScriptTargets.IsActive(c.Text):
                Fail(c, ScriptTargets.Exists(c.Text) ? $"'{c.Text}' is inactive" : $"no object named '{c.Text}'");
                break;
            case ScriptVerb.ExpectInactive when ScriptTargets.IsActive(c.Text):
                Fail(c, $"'{c.Text}' is active");
                break;
        }
    }

    private void Fail(ScriptCommand c, string seen) => Failure = new ScriptFailure(c.Line, $"{c}: {seen}");

    private static Vector2 ToScreen(Vector2 world) =>
        World.Current.Rendering.MainCamera is { } camera ? Flatten(camera.WorldToScreenPoint(new Vector3(world, 0f))) : world;

    private static Vector2 ToWorld(Vector2 screen) =>
        World.Current.Rendering.MainCamera is { } camera ? camera.ScreenToWorldPoint(screen) : screen;

    private static Vector2 Flatten(Vector3 v) => new(v.X, v.Y);
}

/// <summary>Why a script stopped: its line and what it saw.</summary>
public sealed record ScriptFailure(int Line, string Message);
