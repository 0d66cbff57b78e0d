using Triform.Engine;

namespace Triform.Desktop;

/// <summary>
/// What a run does around the frames, in a window or headless: plays the script or records the
/// player, takes the screenshot, and stops at --at, at the script's end or when the game quits.
/// Exit code 0 when all went well, 1 when an expectation of the script failed.
/// </summary>
internal sealed class PlaySession : IDisposable
{
    public const int ExpectationFailed = 1;

    private readonly RunPlan plan;
    private readonly bool canScreenshot;
    private readonly ScriptRunner? runner;
    private readonly SceneShots? sceneShots;
    private bool screenshotTaken;

    public PlaySession(RunPlan plan, string scene, bool canScreenshot)
    {
        this.plan = plan;
        this.canScreenshot = canScreenshot;
        if (plan.Script is not null)
        {
            runner = new ScriptRunner(plan.Script, Screenshot, plan.ScriptLog);
        }
        if (plan.Options.Record is not null)
        {
            Recorder = new ScriptRecorder(
                $"Recorded by Triform. Replay: --scene {scene} --seed {plan.Seed} --headless --script FILE");
        }
        if (canScreenshot && plan.Options.SceneShots is { } folder)
        {
            sceneShots = new SceneShots(folder);
            // The session starts after the first scene's first frame: that scene began then.
            if (Scenes.ActiveName.Length > 0)
            {
                sceneShots.Begin(Scenes.ActiveName, Time.UnscaledSinceStart);
            }
            Scenes.Loaded += SceneLoaded;
        }
        if (MemoryTrace.On)
        {
            Scenes.Loaded += MemoryTrace.SceneLoaded;
        }
    }

    /// <summary>True while a script drives the input: the devices are then not read.</summary>
    public bool Scripted => runner is not null;

    /// <summary>Takes the player's input to write it out as a script; null when not recording.</summary>
    public ScriptRecorder? Recorder { get; }

    public bool Finished { get; private set; }

    public int ExitCode { get; private set; }

    /// <summary>Set by <see cref="BeforeFrame"/> when the frame about to be drawn must be saved there.</summary>
    public string? ScreenshotThisFrame { get; private set; }

    /// <summary>Before each frame's update (after the scene's first frame): script input goes in, a due screenshot is named.</summary>
    public void BeforeFrame()
    {
        ScreenshotThisFrame = null;
        Recorder?.BeforeFrame();
        if (runner is not null)
        {
            runner.BeforeFrame();
            if (runner.Failure is { } failure)
            {
                Console.Error.WriteLine($"triform: {plan.Options.Script}:{failure.Line}: {failure.Message}");
                Finish(ExpectationFailed);
                return;
            }
            if (runner.Finished)
            {
                Log.Info("Script finished: every expectation met.");
                Screenshot(plan.Options.Screenshot);
                Finish(0);
                return;
            }
        }
        if (plan.Options.At is { } at && Time.UnscaledSinceStart + (HeadlessHost.DefaultDelta / 2) >= at)
        {
            Screenshot(plan.Options.Screenshot);
            if (runner is null)
            {
                Finish(0);
            }
        }
        if (sceneShots is not null && ScreenshotThisFrame is null)
        {
            ScreenshotThisFrame = sceneShots.Due(Time.UnscaledSinceStart + HeadlessHost.DefaultDelta);
        }
    }

    // Raised inside the frame's update, before it is drawn: the new scene's first frame can still be taken.
    private void SceneLoaded(string scene)
    {
        sceneShots!.Begin(scene, Time.UnscaledSinceStart);
        ScreenshotThisFrame ??= sceneShots.Due(Time.UnscaledSinceStart);
    }

    /// <summary>After each frame: the game's quit request ends the run.</summary>
    public void AfterFrame()
    {
        if (App.QuitRequested)
        {
            if (runner is { Finished: false } && !Finished)
            {
                // The player's own quit ends a script early; say where, so a long run can go on from there.
                Log.Info($"Script left at line {runner.Line}: the game quit.");
            }
            Finish(ExitCode);
        }
    }

    /// <summary>The player closed the window; a script cut short counts as not met.</summary>
    public void Close()
    {
        if (runner is { Finished: false })
        {
            Console.Error.WriteLine($"triform: {plan.Options.Script}: the window was closed before the script ended");
            Finish(ExpectationFailed);
            return;
        }
        Finish(ExitCode);
    }

    public void Dispose()
    {
        if (sceneShots is not null)
        {
            Scenes.Loaded -= SceneLoaded;
        }
        if (MemoryTrace.On)
        {
            Scenes.Loaded -= MemoryTrace.SceneLoaded;
        }
        runner?.Dispose();
        if (Recorder is not null && plan.Options.Record is { } path)
        {
            try
            {
                Recorder.Save(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"triform: cannot write the recording {path}: {e.Message}");
            }
        }
    }

    private void Screenshot(string? path)
    {
        if (path is null || (path == plan.Options.Screenshot && screenshotTaken))
        {
            return;
        }
        screenshotTaken |= path == plan.Options.Screenshot;
        if (canScreenshot)
        {
            ScreenshotThisFrame = path;
        }
        else
        {
            Log.Warning($"Screenshot {path} skipped: a headless run has no picture.");
        }
    }

    private void Finish(int code)
    {
        ExitCode = code;
        Finished = true;
    }
}
