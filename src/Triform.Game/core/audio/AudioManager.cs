using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>
/// The game's one sound service. It keeps one pooled source per clip as a child of its own object,
/// found by the clip's name, created on first use and reused after; every scene load throws the pool
/// away. The first service created survives every scene load; a later copy removes itself.
/// </summary>
public sealed partial class AudioManager : Component
{
    private static readonly SurvivingInstance<AudioManager> survivor = new();
    private static readonly WorldLocal<bool> soundOn = new(true);
    private static readonly WorldLocal<bool> musicOn = new(true);

    /// <summary>The switch <see cref="PlayOneShot"/> obeys; the hook for a sound setting. On at the start of a run.</summary>
    public static bool isSoundOn
    {
        get => soundOn.Value;
        set => soundOn.Value = value;
    }

    /// <summary>The switch <see cref="PlaySingleSFX"/> and <see cref="PlaySingleBG"/> obey; the hook for a music setting. On at the start of a run.</summary>
    public static bool isMusicOn
    {
        get => musicOn.Value;
        set => musicOn.Value = value;
    }

    /// <summary>The live service: the first one created in this run.</summary>
    public static AudioManager? instance => survivor.Value;

    /// <summary>Restarts the clip from the beginning, looping off; with music off it is only set up.</summary>
    public void PlaySingleSFX(AudioClip? clip, float volume)
    {
        if (IsMissing(clip))
        {
            return;
        }
        var on = isMusicOn;
        var source = checkNullAudioSource(clip);
        setAudioPref(source, clip, false, volume);
        if (on)
        {
            source.Play();
        }
    }

    /// <summary>Starts the clip unless it is still sounding, whose settings then change as it runs on; nothing with sound off.</summary>
    public void PlayOneShot(AudioClip? clip, float volume, bool loop)
    {
        if (!isSoundOn || IsMissing(clip))
        {
            return;
        }
        var source = checkNullAudioSource(clip);
        setAudioPref(source, clip, loop, volume);
        source.Enabled = true;
        if (!source.IsPlaying)
        {
            source.Play();
        }
    }

    /// <summary>Restarts the clip from the beginning whatever the switches say.</summary>
    public void PlayOnShotLoop(AudioClip? clip, float volume, bool loop)
    {
        if (IsMissing(clip))
        {
            return;
        }
        var source = checkNullAudioSource(clip);
        setAudioPref(source, clip, loop, volume);
        source.Play();
    }

    /// <summary>For background music: starts the clip if it is at its start, else resumes it; with music off it is only set up.</summary>
    public void PlaySingleBG(AudioClip? clip, float volume, bool loop)
    {
        if (IsMissing(clip))
        {
            return;
        }
        var on = isMusicOn;
        var source = checkNullAudioSource(clip);
        setAudioPref(source, clip, loop, volume);
        if (!on)
        {
            return;
        }
        if (source.Time == 0f)
        {
            source.Enabled = true;
            source.Play();
        }
        else
        {
            source.Resume();
        }
    }

    /// <summary>Stops every pooled source named after the clip; they stay in the pool.</summary>
    public void StopClip(AudioClip? clip)
    {
        if (instance is null || Transform.ChildCount == 0 || IsMissing(clip))
        {
            return;
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.Name == clip.Name)
            {
                child.GetComponent<AudioSource>()?.Stop();
            }
        }
    }

    /// <summary>The clip's pooled source: the first child named after it, or a new child.</summary>
    public AudioSource checkNullAudioSource(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            // A child already on its way out (the pool of the scene just left) would take the sound with it.
            if (!child.IsDestroying && child.Name == clip.Name && child.GetComponent<AudioSource>() is { } found)
            {
                return found;
            }
        }
        return new GameObject(clip.Name, Transform).AddComponent<AudioSource>();
    }

    /// <summary>Sets a pooled source up for a clip.</summary>
    public void setAudioPref(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(clip);
        source.GameObject.Name = clip.Name;
        source.PlayOnCreated = false;
        source.Loop = loop;
        source.Volume = volume;
        source.Clip = clip;
    }

    /// <summary>Destroys every pooled source, so nothing of the previous scene sounds on.</summary>
    public void DestroyChilds()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            GameObject.Destroy(Transform.GetChild(i).GameObject);
        }
    }

    /// <summary>Runs when a scene has finished loading.</summary>
    public void NewSceneLoaded(string scene) => DestroyChilds();

    protected override void OnCreated() => survivor.Claim(this);

    protected override void OnFirstFrame()
    {
        if (instance == this)
        {
            Scenes.Loaded += NewSceneLoaded;
        }
    }

    private static bool IsMissing([System.Diagnostics.CodeAnalysis.NotNullWhen(false)] AudioClip? clip)
    {
        if (clip is not null)
        {
            return false;
        }
        Log.Warning("A sound was asked for with an empty clip slot.");
        return true;
    }
}
