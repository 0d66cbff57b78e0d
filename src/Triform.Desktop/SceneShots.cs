using System.Globalization;
using Triform.Engine;

namespace Triform.Desktop;

/// <summary>
/// --scene-shots: a picture of every scene one second in, numbered in the order the scenes came
/// ("03-Level2.png"), so that a person can flip through a whole run. A scene's first frame is
/// taken under the same name first, so a scene left within its first second (the splash) still
/// has its picture; the one-second picture replaces it.
/// </summary>
internal sealed class SceneShots
{
    /// <summary>How far into a scene its picture is taken, in unscaled seconds.</summary>
    public const double At = 1.0;

    // Half a frame at 60 Hz: the frame nearest the second is taken, not the one after it.
    private const double Slack = HeadlessHost.DefaultDelta / 2;

    private readonly string folder;
    private int count;
    private string? file;
    private double start;
    private bool firstFrameDue;
    private bool taken;

    /// <summary>Pictures go into <paramref name="folder"/>, made if missing.</summary>
    public SceneShots(string folder)
    {
        Directory.CreateDirectory(folder);
        this.folder = folder;
    }

    /// <summary>A scene began with its first frame at unscaled time <paramref name="firstFrame"/>.</summary>
    public void Begin(string scene, double firstFrame)
    {
        count++;
        file = Path.Join(folder, string.Create(CultureInfo.InvariantCulture, $"{count:00}-{scene}.png"));
        start = firstFrame;
        firstFrameDue = true;
        taken = false;
    }

    /// <summary>
    /// For the frame of unscaled time <paramref name="frameTime"/>, about to be drawn: the file to take
    /// it into, or null. The first frame asked about after <see cref="Begin"/> is always taken.
    /// </summary>
    public string? Due(double frameTime)
    {
        if (file is null || taken)
        {
            return null;
        }
        if (frameTime - start >= At - Slack)
        {
            taken = true;
            return file;
        }
        if (firstFrameDue)
        {
            firstFrameDue = false;
            return file;
        }
        return null;
    }
}
