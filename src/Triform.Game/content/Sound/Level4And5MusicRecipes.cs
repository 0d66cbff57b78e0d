namespace Triform.Game.Content;

/// <summary>The tunes of the rescue canyon and the boss run, each a sixteen-second loop.</summary>
internal static class Level4And5MusicRecipes
{
    // Eighth-note steps at 120 beats a minute: a chord of 32 steps lasts four seconds.
    private const float Step = 0.125f;

    public static void Register(SoundBank bank)
    {
        // Am, F, G, E: wide open like the canyon, the melody calling out like the boys do.
        bank.AddLoop(SoundNames.Level4Music, 16, b =>
        {
            Score.Line(b, Pulse("A2", "E3", 32) + Pulse("F2", "C3", 32) + Pulse("G2", "D3", 32) + Pulse("E2", "B2", 32), Step, Wave.Triangle, 0.4f, Envelope.Pluck with { Decay = 0.3f });
            Score.Line(b,
                "E5 - - . A5 - C6 - B5 - A5 - E5 - - - . . D5 E5 F5 - E5 - D5 - C5 - - - . . " +
                "C5 - F5 - A5 - - . G5 - F5 - C5 - - - . . A4 C5 D5 - C5 - A4 - C5 - - - . . " +
                "D5 - G5 - B5 - - . A5 - G5 - D5 - - - . . B4 D5 E5 - D5 - B4 - G4 - - - . . " +
                "E5 - G#5 - B5 - - . A5 - G#5 - E5 - - - . . D5 - B4 - G#4 - B4 - E5 - - - - .",
                Step, Wave.Saw, 0.06f, Envelope.Blip with { Sustain = 0.5f }, 0.006f);
            Score.Line(b, "A3 - - - - - - - - - - - - - - - - - - - - - - - - - - - - - - - F3 - - - - - - - - - - - - - - - - - - - - - - - - - - - - - - - G3 - - - - - - - - - - - - - - - - - - - - - - - - - - - - - - - E3 - - - - - - - - - - - - - - - - - - - - - - - - - - - - - - -", Step, Wave.Sine, 0.08f, Envelope.Swell, 0.004f);
            Score.Drums(b, "k..hs.h.k.khs.h.", Step, 0.5f);
        });

        // Dm, Bb, C, A: the last run, low and pressing, with a hammering beat for the boss.
        bank.AddLoop(SoundNames.Level5Music, 16, b =>
        {
            Score.Line(b, Pulse("D2", "D3", 32) + Pulse("A#1", "A#2", 32) + Pulse("C2", "C3", 32) + Pulse("A1", "A2", 32), Step, Wave.Saw, 0.22f, Envelope.Pluck with { Decay = 0.12f });
            Score.Line(b,
                "D5 . F5 . A5 - G5 F5 E5 - F5 - D5 - - . A5 . A5 . C6 - A#5 A5 G5 - A5 - F5 - - . " +
                "D5 . F5 . A#5 - A5 G5 F5 - G5 - D5 - - . F5 . G5 . A5 - G5 F5 E5 - C5 - D5 - - . " +
                "E5 . G5 . C6 - A#5 A5 G5 - A5 - E5 - - . G5 . A5 . A#5 - A5 G5 E5 - G5 - C5 - - . " +
                "C#5 . E5 . A5 - G5 E5 C#5 - E5 - A4 - - . A5 . G5 . F5 - E5 - D5 - C#5 - A4 - - .",
                Step, Wave.Square, 0.08f, Envelope.Blip with { Sustain = 0.55f }, 0.003f);
            Score.Drums(b, "k.hsk.hskkhsk.hs", Step, 0.6f);
        });
    }

    // A chord's bass: root and fifth in a galloping figure, filling `steps` steps.
    private static string Pulse(string root, string fifth, int steps)
    {
        const string Figure = "{0} . {0} {1} . {0} {1} . ";
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < steps; i += 8)
        {
            text.AppendFormat(System.Globalization.CultureInfo.InvariantCulture, Figure, root, fifth);
        }
        return text.ToString();
    }
}
