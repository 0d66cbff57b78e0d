using System.Globalization;
using System.Numerics;
using System.Text;

namespace Triform.Engine;

/// <summary>
/// Writes the input a player gives as a script that <see cref="ScriptRunner"/> plays back: each
/// change is timed to the frame it reached the engine, pointer points in world units. Played on a
/// manual clock with the same seed, the recording gives the same run.
/// </summary>
public sealed class ScriptRecorder
{
    private readonly StringBuilder text = new();
    private double origin = double.NaN;
    private double now;
    private double written;
    private bool pointerDown;
    private Vector2 lastWorld;

    public ScriptRecorder(string header)
    {
        foreach (var line in header.Split('\n'))
        {
            text.Append("# ").Append(line.TrimEnd()).Append('\n');
        }
    }

    /// <summary>The script so far, ending with a wait up to the latest frame so a replay lasts as long as the recording.</summary>
    public string Text => now - written > 1e-7 ? $"{text}wait {N(Math.Round(now - written, 9))}\n" : text.ToString();

    /// <summary>Call right before each update, like <see cref="ScriptRunner.BeforeFrame"/>.</summary>
    public void BeforeFrame()
    {
        if (double.IsNaN(origin))
        {
            origin = Time.UnscaledSinceStart;
        }
        now = Time.UnscaledSinceStart - origin;
    }

    public void Key(Key key, bool down) => Line($"{(down ? "press" : "release")} {ScriptKeys.Format(key)}");

    /// <summary>Records the primary pointer's level and position (screen pixels) as written for this frame.</summary>
    public void Pointer(Vector2 screenPoint, bool down)
    {
        var world = World.Current.Rendering.MainCamera is { } camera ? camera.ScreenToWorldPoint(screenPoint) : screenPoint;
        if (down && !pointerDown)
        {
            Line($"pointer-down {N(world.X)} {N(world.Y)}");
        }
        else if (pointerDown && world != lastWorld)
        {
            Line($"pointer-move {N(world.X)} {N(world.Y)} 0");
        }
        if (!down && pointerDown)
        {
            Line("pointer-up");
        }
        pointerDown = down;
        lastWorld = world;
    }

    public void Save(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }
        File.WriteAllText(full, Text);
        Log.Info($"Input recorded to {full}");
    }

    private void Line(string command)
    {
        // Each wait is measured against the sum already written, so rounding never piles up.
        var gap = now - written;
        if (gap > 1e-7)
        {
            var printed = Math.Round(gap, 9);
            text.Append("wait ").Append(N(printed)).Append('\n');
            written += printed;
        }
        text.Append(command).Append('\n');
    }

    private static string N(double value) => value.ToString("0.#########", CultureInfo.InvariantCulture);
}
