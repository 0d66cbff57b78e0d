
/*
 * Plays scripts against the fixture scene and checks the outcome in two ways: through the runner's
 * Failure, Finished and Line, and through the input lines the probe recorded. Scripts mostly go
 * through ScriptFixture.Play, which returns at the end or at the first failure. Timings are given
 * in seconds but checked in frames, at 60 frames to the second. The last test closes the loop by
 * recording input and playing the recorded text back.
 */
namespace Triform.Engine.Tests.Scripting;

public class ScriptRunnerTests
{
    [Fact]
    public void TappingAButtonByNameClicksIt()
    {
        var fixture = new ScriptFixture();
        var runner = fixture.Play("""
            expect-scene Fixture
            tap Go
            expect-log clicked
            expect-no-log never written
            expect-active Go
            expect-inactive Hidden
            """);
        Assert.Null(runner.Failure);
        Assert.True(runner.Finished);
        // Down in one frame, up in the next.
        Assert.Equal(["down 1260,740", "up 1260,740"], fixture.Probe.Frames.Skip(1).Take(2));
    }

    [Fact]
    public void TapAnyPressesAShowingButtonAndLeavesOutTheNamedOnes()
    {
        var fixture = new ScriptFixture();
        // No object is called Nothing, so no button is left out and the tap lands on Go.
        var runner = fixture.Play("""
            tap-any 0 Nothing
            expect-log clicked
            """);
        Assert.Null(runner.Failure);

        // With Go left out no click is logged, and the script still plays to its end without a
        // failure.
        var spared = new ScriptFixture().Play("""
            tap-any 0 Go
            wait 0.1
            expect-no-log clicked
            """);
        Assert.Null(spared.Failure);
    }

    [Fact]
    public void TheRunnerTellsTheLineItIsPlaying()
    {
        var fixture = new ScriptFixture();
        var runner = new ScriptRunner(ScriptFormat.Parse("# a comment\nwait 0.1\n\nwait 1\ntap Go"), _ => { });
        // Before the first BeforeFrame no line is being played, which shows as 0.
        Assert.Equal(0, runner.Line);
        for (var i = 0; i < 20; i++)
        {
            runner.BeforeFrame();
            fixture.Host.Step();
        }
        Assert.Equal(4, runner.Line);
        Assert.False(runner.Finished);
    }

    /// <summary>
    /// An element that acts while held, pressed by name or found by press-any: the fixture's screen
    /// takes the pointer at the button "Go" and the pedal, so with Go left out every N lands on the pedal.
    /// </summary>
    [Theory]
    [InlineData("pointer-down Pedal")]
    [InlineData("press-any 5 Go")]
    public void APressHoldsThePedalUntilThePointerIsLetGo(string press)
    {
        // The wait between press and release proves the pedal stays down over many frames, and the
        // last expectation proves the pointer never clicked Go.
        var runner = new ScriptFixture().Play($"""
            {press}
            wait 0.2
            expect-log pedal down
            expect-no-log pedal up
            pointer-up
            wait 0.1
            expect-log pedal up
            expect-no-log clicked
            """);
        Assert.Null(runner.Failure);
    }

    [Theory]
    [InlineData("wait 0.1\nexpect-scene Other", 2, "saw scene 'Fixture'")]
    [InlineData("expect-log never written", 1, "no such log line")]
    [InlineData("tap Go\nexpect-no-log clicked", 2, "such a log line has appeared")]
    [InlineData("expect-active Hidden", 1, "'Hidden' is inactive")]
    [InlineData("expect-active Nobody", 1, "no object named 'Nobody'")]
    [InlineData("expect-inactive Go", 1, "'Go' is active")]
    [InlineData("\n\ntap Nobody", 3, "no active button or collider named 'Nobody'")]
    public void TheFirstUnmetExpectationStopsTheScriptWithItsLineAndWhatWasSeen(string script, int line, string seen)
    {
        var fixture = new ScriptFixture();
        // The added line would fail too, but with a later line number, so the check on Line shows
        // that the runner stopped at the first failure.
        var runner = fixture.Play(script + "\nexpect-log unreachable");
        Assert.NotNull(runner.Failure);
        Assert.Equal(line, runner.Failure.Line);
        Assert.Contains(seen, runner.Failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void HoldAndWaitCountWholeFramesWithoutDrift()
    {
        var fixture = new ScriptFixture();
        // In frames: wait 30, hold D 60, wait 15, hold Right 30, wait 6. D therefore starts at
        // index 30 and Right at 30 + 60 + 15 = 105. A rounding error carried from one command to
        // the next would shift these.
        fixture.Play("wait 0.5\nhold D 1\nwait 0.25\nhold Right 0.5\nwait 0.1");
        var frames = fixture.Probe.Frames.Skip(1).ToList();
        Assert.Equal(60, fixture.Probe.FramesHeld(Key.D));
        Assert.Equal(30, fixture.Probe.FramesHeld(Key.Right));
        Assert.Equal(30, frames.FindIndex(f => f.Contains(" D", StringComparison.Ordinal)));
        Assert.Equal(30 + 60 + 15, frames.FindIndex(f => f.Contains(" Right", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADragPressesOnTheObjectAndGlidesToTheWorldPoint()
    {
        var fixture = new ScriptFixture();
        fixture.Play("drag Go 0 0 0.5\nwait 0.1");
        var frames = fixture.Probe.Frames;
        var down = frames.Where(f => f.StartsWith("down", StringComparison.Ordinal)).ToList();
        Assert.Equal("down 1260,740", down[0]);
        // Half a second is 30 frames with the button down, the pressing frame included.
        Assert.Equal(30, down.Count);
        // Released where the drag ends: world (0, 0) is the middle of the 1920x1080 screen.
        Assert.Equal("up 960,540", frames[frames.IndexOf(down[^1]) + 1]);
        // Cuts the x out of "down 1260,740": it starts after the five characters of "down " and
        // ends at the comma.
        var xs = down.Select(d => float.Parse(d[5..d.IndexOf(',')], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // The drag goes left from 1260 to 960, so x must never rise; equal neighbours would pass.
        Assert.Equal(xs.OrderDescending(), xs);
    }

    [Fact]
    public void ARecordingReplaysFrameForFrame()
    {
        // Recording: the input a backend would write, fed to the recorder as it is written.
        var recording = new ScriptFixture(seed: 9);
        var recorder = new ScriptRecorder("test");
        var input = recording.Host.World.Input;
        for (var frame = 0; frame < 90; frame++)
        {
            // The recorder is told of the new frame before its input, so that what follows belongs
            // to this frame.
            recorder.BeforeFrame();
            if (frame is 10 or 50)
            {
                input.SetKey(Key.Alpha2, frame == 10);
                recorder.Key(Key.Alpha2, frame == 10);
            }
            if (frame is >= 20 and <= 40)
            {
                // x runs from 540 at frame 20 to 680 at frame 40, where the button is let go.
                var at = new System.Numerics.Vector2(400 + (frame * 7), 300);
                var down = frame < 40;
                input.SetPointer(InputState.Mouse, at, down);
                recorder.Pointer(at, down);
            }
            recording.Host.Step();
        }

        var replay = new ScriptFixture(seed: 9);
        var runner = replay.Play(recorder.Text);
        Assert.Null(runner.Failure);
        // The replay lasts as long as the recording: up to the frame the recorder saw last.
        Assert.Equal(recording.Probe.Frames.Take(90), replay.Probe.Frames);
        // The key Alpha2 is written in scripts as the plain digit.
        Assert.Contains("press 2", recorder.Text, StringComparison.Ordinal);
    }
}
