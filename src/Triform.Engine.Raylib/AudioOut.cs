using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Triform.Engine.Raylib;

/// <summary>
/// Plays the engine's sound sources through raylib. Each clip becomes one raylib sound, loaded
/// once; each playing source gets its own voice (an alias of that sound, or for a looping source
/// a stream that loops seamlessly) that follows the source's play, pause, stop, volume, pitch and
/// loop. Without a device the game goes on silently.
/// </summary>
public sealed class AudioOut : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = [];
    private readonly Dictionary<AudioClip, short[]> samples = [];
    private readonly Dictionary<AudioSource, Voice> voices = [];
    private readonly List<AudioSource> gone = [];
    private long frame;

    private float appliedVolume = 1f;

    /// <summary>How long closing the device may take before the game leaves it to the process's end.</summary>
    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(2);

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
                voice.Dispose();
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
                voice.Dispose();
            }
            foreach (var sound in sounds.Values)
            {
                UnloadSound(sound);
            }
            CloseDevice();
        }
        voices.Clear();
        sounds.Clear();
    }

    // A device whose sound server went away mid-game keeps its worker thread waiting on a dead
    // connection, and closing the device waits for that thread for good: the game would never exit.
    // So the device is closed beside the exit, and left to the end of the process if it hangs.
    private static void CloseDevice()
    {
        var closing = new Thread(CloseAudioDevice) { IsBackground = true, Name = "Audio device close" };
        closing.Start();
        if (!closing.Join(CloseTimeout))
        {
            Log.Warning("The audio device did not close (its sound server went away?); the game exits without waiting for it.");
        }
    }

    private void Follow(AudioSource source)
    {
        if (source.Clip is not { } clip || SoundOf(clip) is not { } sound)
        {
            return;
        }
        if (!voices.TryGetValue(source, out var voice) || voice.Clip != clip || voice.Loops != source.Loop)
        {
            voice?.Dispose();
            voice = source.Loop
                ? new Voice(clip, new LoopingStream(samples[clip], clip.SampleRate, clip.Channels))
                : new Voice(clip, LoadSoundAlias(sound));
            voices[source] = voice;
        }
        voice.SeenFrame = frame;
        voice.Follow(source);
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
        samples[clip] = pcm;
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

    /// <summary>One source's sound on the device: an alias of the clip's sound, or a looping stream.</summary>
    private sealed class Voice : IDisposable
    {
        private readonly Sound sound;
        private readonly LoopingStream? loop;

        public Voice(AudioClip clip, Sound sound)
        {
            Clip = clip;
            this.sound = sound;
        }

        public Voice(AudioClip clip, LoopingStream loop)
        {
            Clip = clip;
            this.loop = loop;
        }

        public AudioClip Clip { get; }

        public bool Loops => loop is not null;

        public long SeenFrame { get; set; }

        private int Generation { get; set; } = -1;

        private bool Paused { get; set; }

        /// <summary>Copies volume and pitch every frame; play, pause, seek and stop when the source's generation moved.</summary>
        public void Follow(AudioSource source)
        {
            if (loop is not null)
            {
                SetAudioStreamVolume(loop.Stream, source.Volume);
                SetAudioStreamPitch(loop.Stream, source.Pitch);
            }
            else
            {
                SetSoundVolume(sound, source.Volume);
                SetSoundPitch(sound, source.Pitch);
            }
            if (Generation != source.Generation)
            {
                Generation = source.Generation;
                Apply(source);
            }
            loop?.Feed();
        }

        public void Dispose()
        {
            if (loop is not null)
            {
                StopAudioStream(loop.Stream);
                loop.Dispose();
            }
            else
            {
                StopSound(sound);
                UnloadSoundAlias(sound);
            }
        }

        private void Apply(AudioSource source)
        {
            if (source.IsPlaying && Paused)
            {
                Resume();
            }
            else if (source.IsPlaying)
            {
                Play(source.Time);
            }
            else if (source.IsPaused)
            {
                Pause();
            }
            else
            {
                Stop();
            }
            Paused = source.IsPaused;
        }

        private void Play(float seconds)
        {
            if (loop is not null)
            {
                loop.Play(seconds);
                return;
            }
            StopSound(sound);
            PlaySound(sound);
        }

        private void Resume()
        {
            if (loop is not null)
            {
                ResumeAudioStream(loop.Stream);
                return;
            }
            ResumeSound(sound);
        }

        private void Pause()
        {
            if (loop is not null)
            {
                PauseAudioStream(loop.Stream);
                return;
            }
            PauseSound(sound);
        }

        private void Stop()
        {
            if (loop is not null)
            {
                StopAudioStream(loop.Stream);
                return;
            }
            StopSound(sound);
        }
    }
}
