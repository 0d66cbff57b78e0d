/*
 * Tests the pool of audio sources kept by AudioManager, with one child object for each clip name.
 * Each test starts in scene "A", which the constructor loads with one service, plays clips through
 * the static instance, then inspects the child count and the source that checkNullAudioSource
 * returns. The host has to be stepped for playback time to move. Scene "B" adds a second copy of
 * the service and a caller, to show what survives a scene load.
 */
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;

namespace Triform.Game.Tests.Core;

public sealed class AudioManagerTests
{
    /// <summary>
    /// The samples are all zero because only the state of playback is tested. The names matter,
    /// since sources are found by them: Typing is pooled as "Text".
    /// </summary>
    private static readonly AudioClip Hit = new("Hit", new float[44100]);
    private static readonly AudioClip Typing = new("Text", new float[4410]);

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Holds each service in the order it was added, so that a test can still reach a copy that has
    /// removed itself and is not the instance.
    /// </summary>
    private readonly List<AudioManager> created = [];

    public AudioManagerTests()
    {
        host.Register("A", AddService);
        // The next scene brings its own copy of the service and asks for a sound on its first frame.
        host.Register("B", () =>
        {
            AddService();
            new GameObject("Caller").AddComponent<FirstFramePlayer>();
        });
        host.LoadScene("A");
    }

    private static AudioManager Service => AudioManager.instance!;

    private int Children => Service.Transform.ChildCount;

    [Fact]
    public void PlaySingleSfxRestartsTheClipOnItsOneSource()
    {
        Service.PlaySingleSFX(Hit, 1f);
        host.Step(10);
        var source = Service.checkNullAudioSource(Hit);
        Assert.True(source.Time > 0f);

        // The second call must set the time back to 0 on the source already there; a new source
        // would raise the child count to 2.
        Service.PlaySingleSFX(Hit, 1f);

        Assert.Equal(1, Children);
        Assert.Equal(0f, source.Time);
        Assert.True(source.IsPlaying);
        Assert.False(source.Loop);
        Assert.Equal("Hit", source.GameObject.Name);
    }

    [Fact]
    public void PlayOneShotLetsASoundingClipRunOnWithTheNewSettings()
    {
        Service.PlayOneShot(Typing, 1f, true);
        host.Step(3);
        var source = Service.checkNullAudioSource(Typing);
        var time = source.Time;

        // Unlike PlaySingleSFX, this leaves the position alone while the clip sounds and changes
        // only the settings, here the volume from 1 to 0.5.
        Service.PlayOneShot(Typing, 0.5f, true);

        Assert.Equal(1, Children);
        Assert.Equal(time, source.Time);
        Assert.Equal(0.5f, source.Volume);
        host.AdvanceSeconds(2f);
        Assert.True(source.IsPlaying, "a looping clip sounds until it is stopped");

        Service.StopClip(Typing);

        // Stopping keeps the source in the pool, so the next play finds the same object and starts
        // it again.
        Assert.False(source.IsPlaying);
        Assert.Equal(1, Children);
        Service.PlayOneShot(Typing, 1f, false);
        Assert.Same(source, Service.checkNullAudioSource(Typing));
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// The switches do not follow the names of the operations. PlayOneShot obeys isSoundOn and
    /// makes no source at all when it is off. PlaySingleSFX and PlaySingleBG obey isMusicOn, but
    /// still make a source that stays silent. PlayOnShotLoop plays with both switches off.
    /// </summary>
    [Theory]
    [InlineData("PlayOneShot", false, true, 0, false)]
    [InlineData("PlayOneShot", true, false, 1, true)]
    [InlineData("PlaySingleSFX", true, false, 1, false)]
    [InlineData("PlaySingleSFX", false, true, 1, true)]
    [InlineData("PlaySingleBG", true, false, 1, false)]
    [InlineData("PlaySingleBG", false, true, 1, true)]
    [InlineData("PlayOnShotLoop", false, false, 1, true)]
    public void EachOperationObeysItsSwitch(string operation, bool soundOn, bool musicOn, int sources, bool playing)
    {
        AudioManager.isSoundOn = soundOn;
        AudioManager.isMusicOn = musicOn;

        switch (operation)
        {
            case "PlayOneShot": Service.PlayOneShot(Hit, 0.8f, false); break;
            case "PlaySingleSFX": Service.PlaySingleSFX(Hit, 0.8f); break;
            case "PlaySingleBG": Service.PlaySingleBG(Hit, 0.8f, true); break;
            default: Service.PlayOnShotLoop(Hit, 0.8f, false); break;
        }

        Assert.Equal(sources, Children);
        if (sources > 0)
        {
            var source = Service.checkNullAudioSource(Hit);
            Assert.Equal(playing, source.IsPlaying);
            // Volume and clip are set even when the switch keeps the source silent, so it is ready
            // to be played later.
            Assert.Equal(0.8f, source.Volume);
            Assert.Same(Hit, source.Clip);
        }
    }

    [Fact]
    public void PlaySingleBgResumesAPausedClipWhereItStopped()
    {
        Service.PlaySingleBG(Hit, 1f, true);
        host.Step(10);
        var source = Service.checkNullAudioSource(Hit);
        source.Pause();
        var time = source.Time;
        // These frames pass while the source is paused. The time must not move during them, nor go
        // back to 0 when the clip is played again.
        host.Step(10);

        Service.PlaySingleBG(Hit, 1f, true);

        Assert.True(source.IsPlaying);
        Assert.Equal(time, source.Time);
    }

    [Fact]
    public void ClipsWithOneNameShareOneSourceAndDifferentClipsGetTheirOwn()
    {
        // A different clip object with the same name: it takes over the source of Hit, so three
        // plays leave two children and the last clip wins.
        var otherHit = new AudioClip("Hit", new float[100]);
        Service.PlaySingleSFX(Hit, 1f);
        Service.PlaySingleSFX(Typing, 1f);

        Service.PlaySingleSFX(otherHit, 1f);

        Assert.Equal(2, Children);
        Assert.Same(otherHit, Service.checkNullAudioSource(Hit).Clip);
        Assert.True(Service.checkNullAudioSource(Typing).IsPlaying);
    }

    [Fact]
    public void ASceneLoadEmptiesThePoolAndALaterServiceCopyRemovesItself()
    {
        var first = Service;
        Service.PlaySingleSFX(Hit, 1f);
        Service.PlayOneShot(Typing, 1f, true);
        var oldSource = Service.checkNullAudioSource(Typing);

        host.LoadScene("B");
        host.Step();

        Assert.Same(first, AudioManager.instance);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.True(oldSource.IsDestroyed);
        // Index 0 is the service from the constructor's scene and index 1 the copy that scene "B"
        // added, which must give way to the first.
        Assert.True(created[1].IsDestroyed);
        // Only the clip asked for on the new scene's first frame, which outlives that frame.
        Assert.Equal(1, Children);
        var fresh = Service.Transform.GetChild(0).GameObject;
        Assert.Equal("Hit", fresh.Name);
        Assert.True(fresh.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void EveryClipSlotIsASoundOfTheBankUnderTheSameName()
    {
        // A slot renamed on either side, or a clip missing from the bank, would otherwise go silent.
        var slots = typeof(AudioManager).GetFields().Where(f => f.FieldType == typeof(AudioClip)).Select(f => f.Name);
        // Compared as a sequence, so the fields must match the list in order as well as in name.
        Assert.Equal(SoundNames.Slots, slots);
        // Guards against a name listed twice. A slot added on both sides also needs this number
        // raised.
        Assert.Equal(50, SoundNames.Slots.Distinct().Count());
        var bank = new SoundBank();
        Assert.All(SoundNames.Slots, name => Assert.True(bank.Contains(name), $"no sound for the slot {name}"));
    }

    private void AddService() => created.Add(new GameObject("Audio").AddComponent<AudioManager>());

    private sealed class FirstFramePlayer : Component
    {
        protected override void OnFirstFrame() => AudioManager.instance!.PlaySingleSFX(Hit, 1f);
    }
}
