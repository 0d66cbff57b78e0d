/*
 * Runs input scripts against a scene built in code and records the input that scene sees. The
 * constructor registers the scene builder with a headless host and loads the scene. Play then
 * alternates the script runner with single host steps, while the probe component adds one text
 * line per frame for tests to compare. The scene must be loaded before Play, since the script
 * finds its objects by name.
 */
using System.Numerics;

namespace Triform.Engine.Tests.Scripting;

/// <summary>A small scene for scripts: a camera, a button named "Go" that logs "clicked", a held "Pedal", and a probe of the input each frame.</summary>
internal sealed class ScriptFixture
{
    public ScriptFixture(int seed = 1)
    {
        Host = new HeadlessHost(seed);
        Host.Register("Fixture", Build);
        Host.Register("Other", () => { });
        Host.LoadScene("Fixture");
    }

    public HeadlessHost Host { get; }

    public InputProbe Probe { get; private set; } = null!;

    /// <summary>Plays a script to its end (or failure) the way the headless run does, at most <paramref name="maxFrames"/>.</summary>
    public ScriptRunner Play(string script, int maxFrames = 2000)
    {
        var runner = new ScriptRunner(ScriptFormat.Parse(script), _ => { });
        for (var i = 0; i < maxFrames; i++)
        {
            runner.BeforeFrame();
            // The check sits between BeforeFrame and Step, so a script that has ended runs no
            // extra frame; the replay test compares exact frame counts.
            if (runner.Finished || runner.Failure is not null)
            {
                return runner;
            }
            Host.Step();
        }
        throw new InvalidOperationException("The script did not end.");
    }

    private void Build()
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent(new Camera { Size = 5f });
        var canvas = new GameObject("Canvas");
        // The reference resolution matches the 1920x1080 screen, so canvas units are pixels: Go is
        // centred at (960 + 300, 540 + 200) = (1260, 740) and Pedal at (660, 340).
        canvas.AddComponent(new Canvas { ReferenceResolution = new Vector2(1920, 1080) });
        var go = new GameObject("Go", canvas.Transform);
        go.AddComponent(new RectTransform { AnchoredPosition = new Vector2(300, 200), SizeDelta = new Vector2(200, 100) });
        go.AddComponent<Image>();
        go.AddComponent<Button>().OnClick.AddListener(() => Log.Info("clicked"));
        var pedal = new GameObject("Pedal", canvas.Transform);
        pedal.AddComponent(new RectTransform { AnchoredPosition = new Vector2(-300, -200), SizeDelta = new Vector2(100, 100) });
        pedal.AddComponent<Image>();
        var held = pedal.AddComponent<PointerEvents>();
        held.Pressed.AddListener(() => Log.Info("pedal down"));
        held.Released.AddListener(() => Log.Info("pedal up"));
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        Probe = new GameObject("Probe").AddComponent<InputProbe>();
    }
}

/// <summary>What the game saw of the input in each frame.</summary>
internal sealed class InputProbe : Component
{
    public List<string> Frames { get; } = [];

    public int FramesHeld(Key key) => Frames.Count(f => f.Contains($" {key}", StringComparison.Ordinal));

    protected internal override void OnEveryFrame()
    {
        var keys = string.Concat(Enum.GetValues<Key>().Where(Engine.Input.GetKey).Select(k => $" {k}"));
        var at = Engine.Input.MousePosition;
        // A frame reads like "down 1260,740 D": button state, position to two decimals, then the
        // held keys, each after a space.
        var pointer = $"{(Engine.Input.GetMouseButton(0) ? "down" : "up")} {at.X:0.##},{at.Y:0.##}";
        Frames.Add($"{pointer}{keys}");
    }
}
