/*
 * Builds the clips named by the sound bank and checks their level, format and repeatability, and
 * for loops the seam between end and start. The theory sources take their names from a new bank,
 * so a clip added to the bank is tested without a change here.
 */
using Triform.Game.Content;

namespace Triform.Game.Tests.Content;

public class SoundBankTests
{
    private static readonly SoundBank Bank = new();

    public static TheoryData<string> Names() => [.. new SoundBank().Names];

    public static TheoryData<string> Loops() => [.. new SoundBank().Names.Where(Bank.IsLoop)];

    [Fact]
    public void EveryExtraClipHasARecipeAndNoNameIsTakenTwice()
    {
        Assert.All(SoundNames.Extras.Concat(SoundNames.LevelMusic), n => Assert.True(Bank.Contains(n), n));
        Assert.Equal(Bank.Names.Count, Bank.Names.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryClipSoundsWithoutClippingAndTheSameEachTime(string name)
    {
        var clip = Bank.Recipe(name).Build();
        var peak = clip.Samples.Max(MathF.Abs);
        var rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));

        Assert.Equal(name, clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.Contains(clip.SampleRate, new[] { 22050, 44100 });
        Assert.InRange(peak, 0.3f, 0.9f);
        Assert.True(rms > 0.01, $"{name} is nearly silent (rms {rms:F4})");
        // The recipe is fetched and built a second time, so one that used unseeded randomness or
        // carried state from build to build would fail.
        Assert.Equal(clip.Samples, Bank.Recipe(name).Build().Samples);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void LoopsRunFromTheirEndIntoTheirStartWithoutAJump(string name)
    {
        var s = Bank.Get(name).Samples;
        // The seam may step no further than the sound itself steps between neighbouring samples.
        var steps = s.Zip(s.Skip(1), (a, b) => MathF.Abs(b - a)).Order().ToArray();
        // Takes the 99.5th percentile of the sorted steps, so that a few extreme jumps cannot
        // raise the limit: 22050 samples give 22049 steps, and index 21938 is read.
        var typicalLargeStep = steps[(int)(steps.Length * 0.995)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typicalLargeStep + 1e-3f, $"{name} jumps {MathF.Abs(s[0] - s[^1]):F3} at its seam");
    }
}
