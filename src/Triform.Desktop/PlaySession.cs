using Triform.Engine;

namespace Triform.Desktop;

/// <summary>
/// What a run does around the frames, in a window or headless: plays the script, takes the
/// screenshot, stops at --at, at the script's end or when the game quits, and sets the exit code.
/// </summary>
internal sealed class PlaySession
{
    private readonly RunPlan plan;
    private bool screenshotTaken;

    public PlaySession(RunPlan plan, bool canScreenshot)
    {
        this.plan = plan;
        CanScreenshot = canScreenshot;
    }

    public bool CanScreenshot { get; }

    public bool Finished { get; private set; }

    public int ExitCode { get; private set; }

    /// <summary>Set by <see cref="BeforeFrame"/> when the frame about to be drawn must be saved there.</summary>
    public string? ScreenshotThisFrame { get; private set; }

    /// <summary>Before each frame's update: script input goes in, a due screenshot is named.</summary>
    public void BeforeFrame()
    {
        ScreenshotThisFrame = null;
        if (plan.Options.At is { } at && Time.UnscaledSinceStart + HeadlessHost.DefaultDelta / 2 >= at)
        {
            RequestScreenshot(plan.Options.Screenshot);
            if (plan.Script is null)
            {
                Finish(0);
            }
        }
    }

    /// <summary>After each frame.</summary>
    public void AfterFrame()
    {
    }

    /// <summary>The window was closed by the player.</summary>
    public void Close() => Finish(ExitCode);

    private void RequestScreenshot(string? path)
    {
        if (path is null || screenshotTaken)
        {
            return;
        }
        screenshotTaken = true;
        if (CanScreenshot)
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
