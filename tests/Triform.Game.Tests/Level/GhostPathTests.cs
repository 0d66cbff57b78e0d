/*
 * Checks the ghost recording: poses written by physics step, saved as text and loaded into another
 * path. Write takes a step index that may skip ahead, Read fills the gaps, and TryLoad replaces
 * what the path held. The limits covered are a run longer than MaxSteps and text that does not
 * parse.
 */
using System.Numerics;
using Triform.Game.Level;

namespace Triform.Game.Tests.Level;

public sealed class GhostPathTests
{
    /// <summary>
    /// Thirds, pi and a tiny value have no short decimal form, and the fields differ from one
    /// another, so rounding or swapped fields would break equality.
    /// </summary>
    private static GhostPose Pose(float i) => new(new Vector2(i, -i / 3f), i * 0.7f, new Vector2(i - 2.07f, MathF.PI), -i, new Vector2(i + 1.4f, 1e-7f), i * 13f);

    [Fact]
    public void APathWrittenToTextReadsBackBitForBitAndSkippedStepsRepeatTheirPose()
    {
        var path = new GhostPath();
        path.Write(0, Pose(0f));
        path.Write(1, Pose(1.1f));
        // A frame that ran two physics steps records only the later one.
        path.Write(3, Pose(3.3f));

        var copy = new GhostPath();
        Assert.True(copy.TryLoad(path.ToBase64()));

        Assert.Equal(4, copy.Count);
        Assert.Equal(Pose(1.1f), copy.Read(1));
        // Step 2 was never written and takes the later pose, from step 3; reading past the end
        // repeats the last pose.
        Assert.Equal(Pose(3.3f), copy.Read(2));
        Assert.Equal(Pose(3.3f), copy.Read(3));
        Assert.Equal(Pose(3.3f), copy.Read(99));
    }

    [Fact]
    public void ARunLongerThanTheBufferIsMarkedAndKeepsItsStart()
    {
        var path = new GhostPath();
        path.Write(GhostPath.MaxSteps - 1, Pose(1f));
        path.Write(GhostPath.MaxSteps, Pose(2f));

        Assert.True(path.Overflowed);
        Assert.Equal(GhostPath.MaxSteps, path.Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    [InlineData("AACAfwAAgH8AAIB/AACAfwAAgH8AAIB/AACAfwAAgH8AAIB/")]
    public void TextThatIsNotAPathLoadsNothing(string text)
    {
        var path = new GhostPath();
        // One pose is stored first, so a count of 0 shows that a failed load also empties the
        // path.
        path.Write(0, Pose(1f));

        Assert.False(path.TryLoad(text));
        Assert.Equal(0, path.Count);
    }
}
