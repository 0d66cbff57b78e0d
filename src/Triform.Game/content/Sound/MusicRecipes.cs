namespace Triform.Game.Content;

/// <summary>Background music: a bouncy level tune and a gentler menu tune, each an eight-second loop.</summary>
internal static class MusicRecipes
{
    // 120 beats a minute, four steps a beat: each 32-step phrase lasts 4 seconds and plays twice a loop.
    private const float Step = 0.125f;

    public static void Register(SoundBank bank)
    {
        bank.AddLoop("GamePlay", 8, b =>
        {
            Score.Line(b, "C3 . C3 . G2 . C3 . A2 . A2 . E2 . A2 . F2 . F2 . C3 . F2 . G2 . G2 . D3 . G2 .", Step, Wave.Triangle, 0.45f, Envelope.Pluck with { Decay = 0.2f });
            Score.Line(b, "E5 - G5 . C6 - G5 . A5 - E5 . C5 - E5 . F5 - A5 . C6 - A5 . G5 - B5 . D6 - - .", Step, Wave.Square, 0.12f, Envelope.Blip, 0.004f);
            Score.Line(b, ". . E4 . . . E4 . . . C4 . . . C4 . . . A4 . . . A4 . . . B4 . . . B4 .", Step, Wave.Triangle, 0.12f, Envelope.Pluck);
            Score.Drums(b, "k.h.s.h.k.khs.h.", Step, 0.6f);
        });
        bank.AddLoop("MainMenuSound", 8, b =>
        {
            Score.Line(b, "F2 - - - - - - - D2 - - - - - - - A#2 - - - - - - - C3 - - - - - - -", Step, Wave.Sine, 0.4f, Envelope.Hold with { Release = 0.1f });
            Score.Line(b, "A4 . C5 . F5 . C5 . A4 . D5 . F5 . D5 . A#4 . D5 . F5 . D5 . C5 . E5 . G5 . E5 .", Step, Wave.Triangle, 0.22f, Envelope.Pluck with { Decay = 0.25f });
            Score.Line(b, "C6 - - - - - - . A5 - - - - - - . A#5 - - - - - - . G5 - - - E5 - - .", Step, Wave.Sine, 0.12f, Envelope.Swell, 0.006f);
            Score.Drums(b, "k...h...k.k.h...", Step, 0.35f);
        });
    }
}
