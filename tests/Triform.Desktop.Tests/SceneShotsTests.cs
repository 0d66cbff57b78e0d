/*
 * Checks which frames PlaySession picks for scene screenshots and how it names them. The test
 * drives a headless host by hand: BeforeFrame, an optional scene change, Step, then a look at
 * ScreenshotThisFrame. No picture is taken; the requested path and frame number are collected and
 * compared.
 */
using Triform.Desktop.Cli;
using Triform.Engine;

namespace Triform.Desktop.Tests;

public sealed class SceneShotsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("triform-shots-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EverySceneIsTakenOnItsFirstFrameAndAgainOneSecondInUnderOneNumberedName()
    {
        var host = new HeadlessHost(1, folder);
        host.Register("Splash", () => { });
        host.Register("Level", () => { });
        host.LoadScene("Splash");
        var plan = new RunPlan(new LaunchOptions { SceneShots = Path.Join(folder, "shots") }, null, 1, folder, null);
        var shots = new List<(string File, int Frame)>();
        using (var session = new PlaySession(plan, "Splash", canScreenshot: true))
        {
            // The splash is left half a second in; the level runs on past its first second; then the splash again.
            for (var frame = 2; frame <= 180; frame++)
            {
                session.BeforeFrame();
                if (frame is 31 or 150)
                {
                    // The load is requested before Step, so the new scene's first frame is this
                    // same frame number.
                    Scenes.Load(frame == 31 ? "Level" : "Splash");
                }
                host.Step();
                if (session.ScreenshotThisFrame is { } file)
                {
                    shots.Add((Path.GetRelativePath(folder, file), frame));
                }
            }
        }
        // The number in the name counts scene visits, so the second Splash gets 03. Level appears
        // at 31 and again 60 frames later at 91, under the same file name. The first Splash would
        // be due again at 62 but is gone by 31, and the last would be due at 210, after the loop
        // ends.
        Assert.Equal(
            [("shots/01-Splash.png", 2), ("shots/02-Level.png", 31), ("shots/02-Level.png", 91), ("shots/03-Splash.png", 150)],
            shots);
        Assert.True(Directory.Exists(Path.Join(folder, "shots")));
    }
}
