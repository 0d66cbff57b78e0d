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
    }

    // Root, root, fifth, root, root, third, fifth, third: one chord's sixteen steps.
    private static string Bass(string root, string third, string fifth) =>
        $"{root} . {root} . {fifth} . {root} . {root} . {third} . {fifth} . {third} . ";

    private static string Offbeats(string high, string low) => $". . {high} . . . {high} . . . {low} . . . {low} . ";
}
