namespace Triform.Game.Content;

public enum Wave
{
    Sine,
    Square,
    Saw,
    Triangle,
}

/// <summary>
/// Attack, decay toward the sustain level, and a release at the end of the note, in seconds.
/// The decay is exponential, so a sustain of 0 gives a plucked or struck sound.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Pluck = new(0.002f, 0.15f, 0, 0.02f);
    public static readonly Envelope Blip = new(0.003f, 0.06f, 0.5f, 0.03f);
    public static readonly Envelope Hold = new(0.01f, 0.1f, 1, 0.03f);
    public static readonly Envelope Swell = new(0.15f, 0.2f, 0.7f, 0.15f);

    /// <summary>Gain at time t into a note lasting length seconds.</summary>
    public float At(float t, float length)
    {
        if (t < 0 || t >= length)
        {
            return 0;
        }
        var level = t < Attack ? t / Attack : Sustain + ((1 - Sustain) * MathF.Exp(-4.6f * (t - Attack) / MathF.Max(Decay, 1e-4f)));
        var left = length - t;
        return left < Release ? level * left / Release : level;
    }
}
