using Triform.Engine;

namespace Triform.Game;

/// <summary>The sandbox horn, synthesized: two detuned, softly clipped tones with a quick fade in and out.</summary>
internal static class SandboxSounds
{
    public static AudioClip Honk()
    {
        const int rate = 44100;
        var samples = new float[(int)(rate * 0.45f)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var envelope = MathF.Min(1f, t / 0.02f) * MathF.Min(1f, (0.45f - t) / 0.08f);
            var tone = MathF.Sin(MathF.Tau * 415f * t) + MathF.Sin(MathF.Tau * 523f * t);
            samples[i] = MathF.Tanh(tone * 1.8f) * 0.45f * envelope;
        }
        return new AudioClip("honk", samples, rate);
    }
}
