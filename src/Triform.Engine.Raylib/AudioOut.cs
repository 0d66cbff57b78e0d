using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Triform.Engine.Raylib;

/// <summary>
/// Plays the engine's sound sources through raylib. Each clip becomes one raylib sound, loaded
/// once; each playing source gets its own voice (an alias of that sound) that follows the
/// source's play, pause, stop, volume, pitch and loop. Without a device the game goes on silently.
/// </summary>
public sealed class AudioOut : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = [];
    private readonly Dictionary<AudioSource, Voice> voices = [];
    private readonly List<AudioSource> gone = [];
    private long frame;

    private float appliedVolume = 1f;

    public AudioOut()
    {
        // raylib's and the system sound library's complaints would only say again what our one line says.
        SetTraceLogLevel(TraceLogLevel.None);
        using (new QuietStderr())
        {
            InitAudioDevice();
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        IsReady = IsAudioDeviceReady();
        if (!IsReady)
        {
            Log.Warning("No audio device could be opened: the game goes on without sound.");
        }
    }

    public bool IsReady { get; }

    /// <summary>Turns a clip into a sound ahead of time (behind the splash).</summary>
    public void Preload(AudioClip clip) => SoundOf(clip);

    /// <summary>After each update: sets the overall volume and brings every voice in line with the world's sources.</summary>
    public void Update(World world, float masterVolume = 1f)
    {
        if (!IsReady)
        {
            return;
        }
        if (masterVolume != appliedVolume)
        {
            appliedVolume = masterVolume;
            SetMasterVolume(masterVolume);
        }
        frame++;
        var live = world.AudioSources;
        for (var i = 0; i < live.Count; i++)
        {
            Follow(live[i]);
        }
        foreach (var (source, voice) in voices)
        {
            if (voice.SeenFrame != frame)
            {
                StopSound(voice.Sound);
                UnloadSoundAlias(voice.Sound);
                gone.Add(source);
            }
        }
        for (var i = 0; i < gone.Count; i++)
        {
            voices.Remove(gone[i]);
        }
        gone.Clear();
    }

    public void Dispose()
    {
        if (IsReady)
        {
            foreach (var voice in voices.Values)
            {
                UnloadSoundAlias(voice.Sound);
            }
            foreach (var sound in sounds.Values)
            {
                UnloadSound(sound);
            }
            CloseAudioDevice();
        }
        voices.Clear();
        sounds.Clear();
    }

    private void Follow(AudioSource source)
    {
        if (source.Clip is not { } clip || SoundOf(clip) is not { } sound)
        {
            return;
        }
        if (!voices.TryGetValue(source, out var voice) || voice.Clip != clip)
        {
            if (voice is not null)
            {
                StopSound(voice.Sound);
                UnloadSoundAlias(voice.Sound);
            }
            voice = new Voice(clip, LoadSoundAlias(sound));
            voices[source] = voice;
        }
        voice.SeenFrame = frame;
        SetSoundVolume(voice.Sound, source.Volume);
        SetSoundPitch(voice.Sound, source.Pitch);
        if (voice.Generation != source.Generation)
        {
            voice.Generation = source.Generation;
            Apply(source, voice);
        }
        else if (source.IsPlaying && source.Loop && !IsSoundPlaying(voice.Sound))
        {
            PlaySound(voice.Sound);
        }
    }

    private static void Apply(AudioSource source, Voice voice)
    {
        if (source.IsPlaying)
        {
            if (voice.Paused)
            {
                ResumeSound(voice.Sound);
            }
            else
            {
                StopSound(voice.Sound);
                PlaySound(voice.Sound);
            }
            voice.Paused = false;
        }
        else if (source.IsPaused)
        {
            PauseSound(voice.Sound);
            voice.Paused = true;
        }
        else
        {
            StopSound(voice.Sound);
            voice.Paused = false;
        }
    }

    private unsafe Sound? SoundOf(AudioClip clip)
    {
        if (!IsReady || clip.Samples.Length < clip.Channels)
        {
            return null;
        }
        if (sounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }
        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        }
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(pcm.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = LoadSoundFromWave(wave);
        }
        sounds[clip] = sound;
        return sound;
    }

    private sealed class Voice(AudioClip clip, Sound sound)
    {
        public AudioClip Clip { get; } = clip;

        public Sound Sound { get; } = sound;

        public int Generation { get; set; } = -1;

        public bool Paused { get; set; }

        public long SeenFrame { get; set; }
    }
}
