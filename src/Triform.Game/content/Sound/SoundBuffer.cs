using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>
/// A mono mixing buffer that voices are added into. It finishes as a clip brought to a common peak,
/// so effects sound equally loud and never clip, or as a quieter loop whose seam is cross-faded so it
/// repeats without a click.
/// </summary>
public sealed class SoundBuffer
{
    public const int DefaultSampleRate = 22050;
    /// <summary>Peak of every one-shot clip.</summary>
    public const float EffectPeak = 0.85f;

    /// <summary>Loops (music, engines, hums) sit under the effects.</summary>
    public const float LoopPeak = 0.6f;

    private uint noiseState;

    public SoundBuffer(float seconds, int seed = 1, int sampleRate = DefaultSampleRate)
    {
        SampleRate = sampleRate;
        Samples = new float[Math.Max(1, (int)(seconds * sampleRate))];
        noiseState = (uint)seed * 2654435761u | 1;
    }

    public int SampleRate { get; }

    public float[] Samples { get; }

    /// <summary>Adds a note whose pitch glides exponentially from one frequency to another.</summary>
    public SoundBuffer Tone(float at, float length, float from, float to, Wave wave, float volume, Envelope envelope, float vibratoHz = 0, float vibratoDepth = 0)
    {
        var start = (int)(at * SampleRate);
        var count = (int)(length * SampleRate);
        var phase = 0.0;
        var ratio = MathF.Log(to / from);
        for (var i = 0; i < count && start + i < Samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var f = from * MathF.Exp(ratio * t / length);
            if (vibratoDepth > 0)
            {
                f *= 1 + (vibratoDepth * MathF.Sin(MathF.Tau * vibratoHz * t));
            }
            phase += f / SampleRate;
            var p = (float)(phase - Math.Floor(phase));
            var v = wave switch
            {
                Wave.Sine => MathF.Sin(MathF.Tau * p),
                // Square and saw are kept below full scale: their harmonics are loud for their peak.
                Wave.Square => p < 0.5f ? 0.6f : -0.6f,
                Wave.Saw => ((2 * p) - 1) * 0.7f,
                _ => 1 - (4 * MathF.Abs(p - 0.5f)),
            };
            Samples[start + i] += v * volume * envelope.At(t, length);
        }
        return this;
    }

    /// <summary>Adds seeded noise through a low-pass whose cut-off glides, and a fixed high-pass.</summary>
    public SoundBuffer Noise(float at, float length, float volume, Envelope envelope, float cutoffFrom, float cutoffTo, float highPass = 0)
    {
        var start = (int)(at * SampleRate);
        var count = (int)(length * SampleRate);
        float low = 0, lowOfLow = 0;
        var highAlpha = Alpha(highPass);
        for (var i = 0; i < count && start + i < Samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var cutoff = cutoffFrom * MathF.Pow(cutoffTo / cutoffFrom, t / length);
            low += Alpha(cutoff) * (NextNoise() - low);
            lowOfLow += highAlpha * (low - lowOfLow);
            var v = highPass > 0 ? low - lowOfLow : low;
            Samples[start + i] += v * volume * envelope.At(t, length);
        }
        return this;
    }

    /// <summary>Softens the whole buffer with a one-pole low-pass.</summary>
    public SoundBuffer LowPass(float cutoff)
    {
        var a = Alpha(cutoff);
        var y = 0f;
        for (var i = 0; i < Samples.Length; i++)
        {
            y += a * (Samples[i] - y);
            Samples[i] = y;
        }
        return this;
    }

    public AudioClip ToClip(string name)
    {
        Normalize(Samples, EffectPeak);
        return new AudioClip(name, Samples, SampleRate);
    }

    /// <summary>
    /// The first loopSeconds as a loop. What was rendered past the loop's end is faded into its start,
    /// so the last sample runs on into the first as it did in the rendering.
    /// </summary>
    public AudioClip ToLoop(string name, float loopSeconds)
    {
        var loop = (int)(loopSeconds * SampleRate);
        var fade = Math.Min(Samples.Length - loop, SampleRate / 10);
        if (fade <= 0)
        {
            throw new InvalidOperationException($"Loop '{name}' needs sound rendered past its end to fade the seam.");
        }
        var result = new float[loop];
        Array.Copy(Samples, result, loop);
        for (var i = 0; i < fade; i++)
        {
            var w = i / (float)fade;
            result[i] = (Samples[i] * w) + (Samples[loop + i] * (1 - w));
        }
        Normalize(result, LoopPeak);
        return new AudioClip(name, result, SampleRate);
    }

    private float Alpha(float cutoff) => 1 - MathF.Exp(-MathF.Tau * cutoff / SampleRate);

    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (noiseState / (float)uint.MaxValue * 2) - 1;
    }

    private static void Normalize(float[] samples, float target)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        if (peak > 0)
        {
            var gain = target / peak;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }
        }
    }
}
