/*
 * Checks the playback clock of AudioSource without a sound device: position, end of clip, looping,
 * pausing and activation. Start builds a host and a speaker with a one-second clip, and the tests
 * then move time on by stepping the host. Play, Pause and Resume change the state at once, while
 * Time moves on with the steps.
 */
namespace Triform.Engine.Tests.Audio;

public class AudioSourceTests
{
    // One second of silence at 100 samples per second keeps the clip length exact.
    private static readonly AudioClip OneSecond = new("tone", new float[100], sampleRate: 100);

    /// <summary>
    /// The host is made first because a new GameObject joins the current world, which is how the
    /// source ends up in host.World.
    /// </summary>
    private static (HeadlessHost Host, AudioSource Source) Start(bool loop = false, float pitch = 1f)
    {
        var host = new HeadlessHost();
        var source = new GameObject("speaker").AddComponent(new AudioSource { Clip = OneSecond, Loop = loop, Pitch = pitch });
        host.Step();
        return (host, source);
    }

    /// <summary>
    /// The clip lasts one second divided by pitch: 0.5 s at pitch 2 and 2 s at pitch 0.5. Each row
    /// looks shortly before and shortly after that moment.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9f, 1.1f)]
    [InlineData(2f, 0.45f, 0.55f)]
    [InlineData(0.5f, 1.9f, 2.1f)]
    public void APlayedClipStopsAfterItsLengthOverPitch(float pitch, float stillPlayingAt, float stoppedAt)
    {
        var (host, source) = Start(pitch: pitch);
        source.Play();
        host.Step(1, 0.05f);
        // Read while the clip is playing, so the later difference comes from the stop and not from
        // Play.
        var generation = source.Generation;

        // The step above already used 0.05 s of the time to the first check.
        host.AdvanceSeconds(stillPlayingAt - 0.05f, 0.05f);
        Assert.True(source.IsPlaying);
        host.AdvanceSeconds(stoppedAt - stillPlayingAt, 0.05f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.NotEqual(generation, source.Generation);
    }

    [Fact]
    public void PlaybackFollowsTheRealFrameLengthAfterAHitch()
    {
        var (host, source) = Start(loop: true);
        source.Play();

        // The game clamps a 0.6 s frame to 0.25 s, but the device played all of it.
        host.Step(1, 0.6f);
        Assert.Equal(0.6f, source.Time, 3);
        // 0.6 + 0.6 is 1.2 s, which wraps to 0.2 in a one-second loop. With clamped frames the two
        // readings would be 0.25 and 0.5.
        host.Step(1, 0.6f);
        Assert.Equal(0.2f, source.Time, 3);
    }

    [Fact]
    public void PlaybackAdvancesAtTimeScaleZeroButNotWhilePaused()
    {
        var (host, source) = Start();
        source.Play();
        Time.Scale = 0f;
        host.Step(10, 0.05f);
        Assert.Equal(0.5f, source.Time, 3);

        source.Pause();
        host.Step(10, 0.05f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);

        source.Resume();
        // Ten steps of 0.05 s would bring the position from 0.5 to right about the end, where
        // rounding decides; the eleventh takes it clearly past.
        host.Step(11, 0.05f);
        Assert.False(source.IsPlaying);
        Assert.False(source.IsPaused);
    }

    [Fact]
    public void ALoopingSourceWrapsInsteadOfStopping()
    {
        var (host, source) = Start(loop: true);
        source.Play();
        host.AdvanceSeconds(1.25f, 0.05f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);
    }

    [Fact]
    public void PlayRestartsAndOnlyLiveSourcesAreListed()
    {
        var (host, source) = Start();
        source.Play();
        host.Step(5, 0.1f);
        source.Play();
        Assert.Equal(0f, source.Time);
        Assert.Contains(source, host.World.AudioSources);

        // Hiding the object stops the sound and takes the source off the world's list, and Play on
        // a hidden source has no effect.
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(source, host.World.AudioSources);
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ChangingTheClipStopsPlaybackAndPlayOnCreatedStarts()
    {
        var host = new HeadlessHost();
        var source = new GameObject("speaker").AddComponent(new AudioSource { Clip = OneSecond, PlayOnCreated = true });
        // Checked before any Step: PlayOnCreated takes effect while the component is being added.
        Assert.True(source.IsPlaying);

        source.Clip = new AudioClip("other", new float[10], sampleRate: 100);
        Assert.False(source.IsPlaying);
        host.Step();
    }
}
