namespace Triform.Game.Content;

/// <summary>Notes written as text ("C5 . E5 G5 -": a note a step, "." rest, "-" holds) and a small drum kit.</summary>
public static class Score
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7];

    /// <summary>Frequency of a note such as "A4" or "F#3".</summary>
    public static float Frequency(string note)
    {
        var semitone = Semitones[note[0] - 'A'];
        var sharp = note.Length > 2 && note[1] == '#';
        semitone += sharp ? 1 : 0;
        var octave = note[^1] - '0';
        var midi = ((octave + 1) * 12) + semitone;
        return 440f * MathF.Pow(2, (midi - 69) / 12f);
    }

    /// <summary>Plays a line of notes, one token per step, repeated until the buffer is full.</summary>
    public static void Line(SoundBuffer buffer, string notes, float step, Wave wave, float volume, Envelope envelope, float vibrato = 0)
    {
        var tokens = notes.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var total = buffer.Samples.Length / (float)buffer.SampleRate;
        for (var at = 0f; at < total; at += tokens.Length * step)
        {
            for (var i = 0; i < tokens.Length; i++)
            {
                if (tokens[i] is "." or "-")
                {
                    continue;
                }
                var steps = 1;
                while (i + steps < tokens.Length && tokens[i + steps] == "-")
                {
                    steps++;
                }
                var f = Frequency(tokens[i]);
                buffer.Tone(at + (i * step), steps * step, f, f, wave, volume, envelope, 5.5f, vibrato);
            }
        }
    }

    /// <summary>A drum pattern: k kick, s snare, h hat, "." rest; repeated until the buffer is full.</summary>
    public static void Drums(SoundBuffer buffer, string pattern, float step, float volume)
    {
        var total = buffer.Samples.Length / (float)buffer.SampleRate;
        for (var at = 0f; at < total; at += pattern.Length * step)
        {
            for (var i = 0; i < pattern.Length; i++)
            {
                var t = at + (i * step);
                switch (pattern[i])
                {
                    case 'k':
                        buffer.Tone(t, 0.18f, 130, 42, Wave.Sine, volume, Envelope.Pluck with { Decay = 0.12f });
                        break;
                    case 's':
                        buffer.Noise(t, 0.16f, volume * 0.7f, Envelope.Pluck with { Decay = 0.08f }, 6000, 2500, 600);
                        buffer.Tone(t, 0.08f, 220, 160, Wave.Triangle, volume * 0.35f, Envelope.Pluck with { Decay = 0.05f });
                        break;
                    case 'h':
                        buffer.Noise(t, 0.05f, volume * 0.35f, Envelope.Pluck with { Decay = 0.02f }, 10000, 10000, 5000);
                        break;
                }
            }
        }
    }
}
