namespace Triform.Game.Content;

/// <summary>Shots and hits: short enough to fire several times a second without piling up.</summary>
internal static class CombatSoundRecipes
{
    public static void Register(SoundBank bank)
    {
        bank.Add(SoundNames.HeroShot, 0.14f, b => b.Tone(0, 0.12f, 1900, 520, Wave.Square, 0.22f, Envelope.Pluck with { Decay = 0.08f })
            .Noise(0, 0.04f, 0.25f, Envelope.Pluck, 7000, 2500));
        bank.Add(SoundNames.EnemyShot, 0.2f, b => b.Tone(0, 0.18f, 700, 180, Wave.Saw, 0.25f, Envelope.Pluck with { Decay = 0.12f }).LowPass(3000));
        bank.Add(SoundNames.ShotHit, 0.12f, b => b.Noise(0, 0.1f, 0.5f, Envelope.Pluck with { Decay = 0.06f }, 4000, 900)
            .Tone(0, 0.08f, 320, 140, Wave.Triangle, 0.35f, Envelope.Pluck));
        // The boss winding up: a whine rising over its one second of warning, a growl under it.
        bank.Add(SoundNames.BossCharge, 1.05f, b => b.Tone(0, 1f, 220, 1400, Wave.Saw, 0.18f, new Envelope(0.6f, 0.3f, 0.9f, 0.08f), 9f, 0.03f)
            .Tone(0, 1f, 70, 110, Wave.Square, 0.16f, Envelope.Swell)
            .Noise(0.3f, 0.7f, 0.12f, new Envelope(0.5f, 0.2f, 0.8f, 0.05f), 1500, 6000)
            .LowPass(5000));
    }
}
