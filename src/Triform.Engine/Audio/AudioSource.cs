namespace Triform.Engine;

/// <summary>
/// Plays one clip at a time. The playback position advances with the frame's real length every frame
/// (not clamped after a hitch, as the device kept playing),
/// with or without an audio device, so whatever asks <see cref="IsPlaying"/> or <see cref="Time"/>
/// gets the same answer headless and on the desktop; game pause (time scale 0) does not hold it.
/// A backend that has a device walks <see cref="World.AudioSources"/> each frame: when a source's
/// <see cref="Generation"/> differs from the one it last saw, it restarts, seeks, pauses or stops
/// its voice to match; volume, pitch and loop it can copy every frame. A source that leaves
/// that list (disabled, hidden, destroyed) is silent.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private float time;
    private long resumedFrame = -1;

    /// <summary>The clip to play. Changing it stops playback.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }
            clip = value;
            Stop();
        }
    }

    /// <summary>Loudness from 0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed factor; above 1 plays faster and higher, so the clip ends sooner.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Pitch must be a positive number.");
            }
            pitch = value;
        }
    }

    /// <summary>Whether playback wraps to the start at the clip's end instead of stopping.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the source starts playing by itself when created (and when activated again).</summary>
    public bool PlayOnCreated { get; set; }

    /// <summary>True from <see cref="Play"/> until stopped, paused or (not looping) the clip's end.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True between <see cref="Pause"/> and <see cref="Resume"/> or <see cref="Stop"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Playback position in seconds of the clip; setting it seeks (clamped to the clip).</summary>
    public float Time
    {
        get => time;
        set
        {
            time = clip is null || float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, clip.Length);
            Generation++;
        }
    }

    /// <summary>Changes on every play, stop, pause, resume, seek, clip change and natural end.</summary>
    public int Generation { get; private set; }

    /// <summary>Starts the clip from the beginning, restarting it if it is already playing.</summary>
    public void Play()
    {
        if (clip is null || !Enabled || !GameObject.ActiveInHierarchy)
        {
            return;
        }
        time = 0f;
        IsPaused = false;
        IsPlaying = true;
        resumedFrame = Engine.Time.FrameCount;
        Generation++;
    }

    /// <summary>Stops playback and rewinds to the start.</summary>
    public void Stop()
    {
        if (!IsPlaying && !IsPaused && time == 0f)
        {
            return;
        }
        time = 0f;
        IsPlaying = false;
        IsPaused = false;
        Generation++;
    }

    /// <summary>Holds playback where it is; <see cref="Resume"/> goes on from there.</summary>
    public void Pause()
    {
        if (!IsPlaying)
        {
            return;
        }
        IsPlaying = false;
        IsPaused = true;
        Generation++;
    }

    /// <summary>Goes on from where <see cref="Pause"/> held playback; does nothing otherwise.</summary>
    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }
        IsPaused = false;
        IsPlaying = true;
        resumedFrame = Engine.Time.FrameCount;
        Generation++;
    }

    /// <summary>Joins <see cref="World.AudioSources"/>; plays if <see cref="PlayOnCreated"/> is set.</summary>
    protected internal override void OnActivated()
    {
        GameObject.World.AddAudioSource(this);
        if (PlayOnCreated)
        {
            Play();
        }
    }

    /// <summary>Leaves <see cref="World.AudioSources"/> and falls silent.</summary>
    protected internal override void OnDeactivated()
    {
        GameObject.World.RemoveAudioSource(this);
        Stop();
    }

    /// <summary>Every frame: advances the position by the real frame time times the pitch.</summary>
    protected internal override void OnEveryFrame() => Advance(Engine.Time.RealDelta);

    private void Advance(float seconds)
    {
        // The frame that starts playback does not count: the sound begins at its end.
        if (!IsPlaying || clip is null || resumedFrame == Engine.Time.FrameCount)
        {
            return;
        }
        var length = clip.Length;
        time += seconds * pitch;
        if (time < length)
        {
            return;
        }
        if (Loop && length > 0f)
        {
            time %= length;
            return;
        }
        time = 0f;
        IsPlaying = false;
        Generation++;
    }
}
