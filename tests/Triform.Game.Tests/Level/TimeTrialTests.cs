/*
 * Runs the car's level under a manual clock to check how segments are timed, how the best run
 * comes back as a ghost, and what a trial leaves on disk. Each test starts from a save written to
 * its own folder, and reaches a driven segment by setting the game state and then switching to the
 * car. Portals are not driven into: the portal event is raised with the car's body, which ends the
 * segment just the same.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Frontend;
using Triform.Game.Level;
using Triform.Game.SceneBuilders;

namespace Triform.Game.Tests.Level;

/// <summary>Segment times, the ghost and the time trial, in the car's level under the manual clock.</summary>
public sealed class TimeTrialTests : IDisposable
{
    private const string CarChapterDone =
        """{"Coins":340,"RemoveAd":false,"FirstTimePlay":true,"Levels":[true,true,true,false,false],"LevelsCompleteStatus":[true,true,false,false,false],"LevelsProgress":[100,100,66.66,0,0]}""";

    private readonly Core.SaveFolder folder = new();
    private readonly HeadlessHost host;

    public TimeTrialTests()
    {
        SaveFiles.Write(folder.SaveFile, CarChapterDone);
        host = folder.NewHost();
        Preferences.SetInt(AdsManager.RemoveAdsKey, 1);
        host.Register(SceneNames.Level2, Level2Scene.Build);
        // The menu is reduced to the services that outlive a scene, which is as much of it as the
        // trial test needs.
        host.Register(SceneNames.MainMenu, () => SceneServices.AddSurvivors());
    }

    public void Dispose() => folder.Dispose();

    private static SegmentTimer Timer => SegmentTimer.Instance!;

    private static Level2 Level => GameObject.Find(SceneNames.Level2)!.GetComponent<Level2>()!;

    private static Transform CarBody => AutoShootPlayer.Instance!.Car!.Transform.GetChild(0);

    private void OpenLevel()
    {
        host.LoadScene(SceneNames.Level2);
        host.Step(2);
    }

    // The car's first driven segment, as the level offers it after the robot's portal.
    private static void DriveSegment2()
    {
        GameStateManager.Instance!.GameState = GameStates.Segment2;
        Level.SwitchToCar();
    }

    [Fact]
    public void TheSegmentClockRunsInGameTimeAndStopsAtThePortal()
    {
        OpenLevel();
        DriveSegment2();

        host.AdvanceSeconds(2f);
        PausePanel.instance!.ShowPausePanel();
        host.AdvanceSeconds(5f);
        // Two seconds driven and five paused read as 2; the one second after Resume brings the
        // segment to 3.
        Assert.Equal(2.0, Timer.Elapsed, 3);
        PausePanel.instance.Resume();
        host.AdvanceSeconds(1f);
        EventManager.Instance!.OnPortalHit.Raise(CarBody.GameObject);
        // The fade after the touch is not the player's driving.
        host.AdvanceSeconds(6f);

        Assert.False(Timer.Running);
        Assert.Equal(3f, Timer.LastSegment!.Value.Seconds, 3);
        Assert.True(Timer.LastSegment.Value.NewBest);
        // The time is read back from the file, so this fails if the best is only kept in memory.
        Assert.Equal(3f, TimesFile.Load(Path.Combine(folder.Path, TimesFile.FileName)).Segments["Level2/Segment2"], 3);
    }

    [Fact]
    public void TheGhostRetracesTheBestRunInTheSameStepsAndTouchesNothing()
    {
        OpenLevel();
        DriveSegment2();
        CarInput.Instance!.Gas();
        var recorded = new Dictionary<int, (Vector3 At, float Rotation)>();
        for (var frame = 0; frame < 240; frame++)
        {
            host.Step();
            // Keyed by the timer's step count and not by the frame, so both runs are compared at
            // the same physics step. If several frames share a count, the last one stands.
            recorded[Timer.Steps] = (CarBody.Position, CarBody.Rotation);
        }
        EventManager.Instance!.OnPortalHit.Raise(CarBody.GameObject);

        // The next attempt waits at the start: the ghost drives on its own.
        OpenLevel();
        DriveSegment2();
        var ghost = Timer.CarGhost!;
        var compared = 0;
        // Ten frames fewer than were recorded, so the comparison ends while the recorded run is
        // still going.
        for (var frame = 0; frame < 230; frame++)
        {
            host.Step();
            if (recorded.TryGetValue(Timer.Steps, out var then))
            {
                // Compared with no tolerance, as the ghost must land on the very same values. Z is
                // left out.
                Assert.Equal(new Vector2(then.At.X, then.At.Y), new Vector2(ghost.Body.Position.X, ghost.Body.Position.Y));
                Assert.Equal(then.Rotation, ghost.Body.Rotation);
                compared++;
            }
        }

        Assert.True(compared > 200);
        // This attempt gets no gas, so the car stays near the start, and a ghost tied to it could
        // not pass.
        Assert.True(recorded[Timer.Steps].At.X - CarBody.Position.X > 5f, "the recorded run went on ahead of the parked car");
        Assert.Null(ghost.GameObject.GetComponentInChildren<Collider>(includeInactive: true));
        Assert.Null(ghost.GameObject.GetComponentInChildren<Rigidbody>(includeInactive: true));
    }

    [Fact]
    public void ATrialOpensOnTheFirstDrivenSegmentStopsAtBlackAfterTheLastAndSavesNoProgress()
    {
        host.LoadScene(SceneNames.MainMenu);
        host.Step();
        // Read once the menu is up, so nothing written while it loads counts against the trial.
        // The write time is kept too, because saving identical bytes again would leave the content
        // equal.
        var saved = File.ReadAllBytes(folder.SaveFile);
        var savedAt = File.GetLastWriteTimeUtc(folder.SaveFile);
        TimeTrial.Begin(SceneNames.Level2);
        host.Step(2);

        // The robot's segment passes by itself: black, then back in two seconds, then the respawn.
        host.AdvanceSeconds(3f);
        Assert.Equal(GameStates.Segment2, GameStateManager.Instance!.GameState);
        Assert.True(Level.Segment2!.ActiveSelf);
        Assert.True(Level.CarButton!.ActiveSelf);

        // Skips ahead to the last driven segment, so the next portal touch ends the whole trial.
        GameStateManager.Instance.GameState = GameStates.Segment3;
        Level.SwitchToCar();
        host.AdvanceSeconds(1f);
        EventManager.Instance!.OnPortalHit.Raise(CarBody.GameObject);
        host.AdvanceSeconds(8f);

        Assert.True(GameObject.Find("TrialResultsPanel")!.ActiveSelf);
        Assert.False(UIManager.Instance!.LevelCompletedPanel.ActiveSelf);
        // Index 1 is this level, and 100 is the progress the save began with.
        Assert.Equal(100f, GameDataAsset.Data.LevelsProgress[1]);
        Assert.Equal(saved, File.ReadAllBytes(folder.SaveFile));
        Assert.Equal(savedAt, File.GetLastWriteTimeUtc(folder.SaveFile));

        // Home ends the trial: the next level played is the chapter's own again.
        host.LoadScene(SceneNames.MainMenu);
        host.Step();
        host.LoadScene(SceneNames.Level2);
        host.Step();
        Assert.False(TimeTrial.IsOn);
    }
}
