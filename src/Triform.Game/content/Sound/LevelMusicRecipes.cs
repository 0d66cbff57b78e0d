namespace Triform.Game.Content;

/// <summary>The levels' own background tunes, each a sixteen-second loop.</summary>
internal static class LevelMusicRecipes
{
    // 120 beats a minute, four steps a beat; a chord lasts two seconds (16 steps).
    private const float Step = 0.125f;

    public static void Register(SoundBank bank)
    {
        // G, D, Em, C: a sunny walk for the tutorial, the melody answering itself over sixteen seconds.
        bank.AddLoop(SoundNames.Level1Music, 16, b =>
        {
            Score.Line(b, Bass("G2", "B2", "D3") + Bass("D2", "F#2", "A2") + Bass("E2", "G2", "B2") + Bass("C2", "E2", "G2"), Step, Wave.Triangle, 0.42f, Envelope.Pluck with { Decay = 0.22f });
            Score.Line(b,
                "B4 - D5 - G5 - D5 . B4 . D5 G5 A5 - - . F#5 - A5 - D5 - A4 . F#5 . A5 - D5 - - . " +
                "G5 - E5 - B4 - E5 . G5 . B5 - A5 - G5 . E5 - G5 - C5 - E5 . G5 . E5 - D5 - - . " +
                "D5 . G5 . B5 . A5 G5 . D5 . B4 - - . A4 . D5 . F#5 . A5 F#5 . E5 . D5 - - . . " +
                "E5 . G5 . B5 - A5 G5 E5 - - . G5 . E5 . C5 . E5 . G5 . C6 - B5 - A5 - G5 - - .",
                Step, Wave.Square, 0.1f, Envelope.Blip with { Sustain = 0.6f }, 0.004f);
            Score.Line(b, Offbeats("D4", "B3") + Offbeats("F#4", "D4") + Offbeats("G4", "E4") + Offbeats("E4", "C4"), Step, Wave.Triangle, 0.11f, Envelope.Pluck);
            Score.Line(b, "G5 - - - - - - - - - - - - - - - A5 - - - - - - - - - - - - - - - B5 - - - - - - - - - - - - - - - G5 - - - - - - - - - - - - - - -", Step, Wave.Sine, 0.05f, Envelope.Swell, 0.006f);
            Score.Drums(b, "k.h.s.h.k.h.s.hhk.h.s.h.k.khs.h.", Step, 0.55f);
        });
        // D, G, A, D at a gallop: a bouncing bass, a quick reel on top, claps on the back beats.
        bank.AddLoop(SoundNames.Level3Music, 16, b =>
        {
            Score.Line(b, Bass("D2", "F#2", "A2") + Bass("G2", "B2", "D3") + Bass("A2", "C#3", "E3") + Bass("D2", "F#2", "A2"), Step, Wave.Triangle, 0.4f, Envelope.Pluck with { Decay = 0.12f });
            Score.Line(b,
                "D5 F#5 A5 F#5 D5 F#5 A5 D6 C#6 A5 F#5 A5 D5 - - . G5 B5 D6 B5 G5 B5 D6 G6 F#6 D6 B5 D6 G5 - - . " +
                "A5 C#6 E6 C#6 A5 C#6 E6 A6 G6 E6 C#6 E6 A5 - - . D6 A5 F#5 A5 D6 F#6 E6 D6 C#6 A5 F#5 E5 D5 - - .",
                Step, Wave.Square, 0.09f, Envelope.Blip with { Sustain = 0.4f }, 0.003f);
            Score.Drums(b, "k.hsk.hsk.hskkhsk.hsk.hsk.hskhhs", Step, 0.5f);
        });
        // E, C#m, A, B with a calypso lilt: a steel-drum melody over a bouncing bass, for the lagoon coast.
        bank.AddLoop(SoundNames.Level2Music, 16, b =>
        {
            Score.Line(b, Bass("E2", "G#2", "B2") + Bass("C#2", "E2", "G#2") + Bass("A1", "C#2", "E2") + Bass("B1", "D#2", "F#2"), Step, Wave.Triangle, 0.42f, Envelope.Pluck with { Decay = 0.16f });
            const string Melody =
                "G#5 . B5 . E6 - B5 . G#5 . B5 - C#6 . B5 . E6 . C#6 . G#5 - C#6 . E6 . D#6 - C#6 . G#5 . " +
                "A5 . C#6 . E6 - C#6 . A5 . B5 - C#6 . E6 . F#6 . D#6 . B5 - D#6 . F#6 . E6 - D#6 . B5 .";
            Score.Line(b, Melody, Step, Wave.Sine, 0.2f, Envelope.Pluck with { Decay = 0.18f });
            Score.Line(b, Melody, Step, Wave.Triangle, 0.05f, Envelope.Pluck with { Decay = 0.08f });
            Score.Line(b, Offbeats("B4", "G#4") + Offbeats("G#4", "E4") + Offbeats("C#5", "A4") + Offbeats("D#5", "B4"), Step, Wave.Square, 0.045f, Envelope.Pluck);
            Score.Drums(b, "k..hs.hkk..hs.hkk..hs.hkk.hhs.hs", Step, 0.45f);
        });
    }

    // Root, root, fifth, root, root, third, fifth, third: one chord's sixteen steps.
    private static string Bass(string root, string third, string fifth) =>
        $"{root} . {root} . {fifth} . {root} . {root} . {third} . {fifth} . {third} . ";

    private static string Offbeats(string high, string low) => $". . {high} . . . {high} . . . {low} . . . {low} . ";
}
