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
    }
}
