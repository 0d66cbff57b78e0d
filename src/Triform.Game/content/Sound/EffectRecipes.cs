/*
 * Fills a SoundBank with recipes for short effects and one typing loop. Registering only stores a
 * render delegate; the bank runs it when a clip is first asked for and not found in its cache, on
 * a fresh SoundBuffer seeded from the sound's name. Voices are added into that buffer, which is
 * then scaled to a fixed peak, so the volumes in a recipe set the balance between its voices, not
 * its final loudness. The helpers at the end write into the buffer they are given and return it,
 * so they can be nested or chained with Tone and Noise.
 */
namespace Triform.Game.Content;

/// <summary>Interface blips, pickups, combat, workshop tools and jingles.</summary>
internal static class EffectRecipes
{
    /// <summary>
    /// Runs from the SoundBank constructor. Names are case-sensitive and must be unique across all
    /// the recipe classes, since a duplicate throws there; the order of calls becomes the order of
    /// SoundBank.Names.
    /// </summary>
    public static void Register(SoundBank bank)
    {
        // Interface.
        bank.Add(SoundNames.Splash, 0.9f, b => b.Noise(0, 0.8f, 0.7f, Envelope.Pluck with { Decay = 0.5f }, 2600, 300).Tone(0, 0.25f, 500, 140, Wave.Sine, 0.5f, Envelope.Pluck with { Decay = 0.2f }));
        bank.Add("ButtonClick", 0.09f, b => b.Tone(0, 0.06f, 1400, 900, Wave.Square, 0.35f, Envelope.Pluck with { Decay = 0.03f }).Noise(0, 0.02f, 0.3f, Envelope.Pluck, 8000, 3000));
        bank.Add("PlayClickSound", 0.14f, b => b.Tone(0, 0.05f, 700, 700, Wave.Triangle, 0.5f, Envelope.Blip).Tone(0.05f, 0.08f, 1050, 1050, Wave.Triangle, 0.5f, Envelope.Pluck));
        bank.Add("Popupsound", 0.3f, b => b.Tone(0, 0.25f, 300, 1200, Wave.Sine, 0.6f, Envelope.Pluck with { Decay = 0.2f }).Tone(0, 0.2f, 600, 2400, Wave.Triangle, 0.15f, Envelope.Pluck));
        bank.Add("ClosePopup", 0.25f, b => b.Tone(0, 0.2f, 1000, 280, Wave.Sine, 0.6f, Envelope.Pluck with { Decay = 0.15f }));
        bank.Add("SelectLevel", 0.3f, b => Arpeggio(b, ["E5", "B5"], 0.08f, Wave.Square, 0.25f));
        bank.Add("ItemPick", 0.18f, b => b.Tone(0, 0.15f, 400, 900, Wave.Sine, 0.6f, Envelope.Blip));
        bank.Add("ItemDrop", 0.25f, b => b.Tone(0, 0.2f, 500, 150, Wave.Sine, 0.65f, Envelope.Pluck).Noise(0, 0.06f, 0.3f, Envelope.Pluck, 1500, 400));
        // LowPass filters what is already in the buffer, so it stays last: a voice chained after
        // it would keep its sharp edges.
        bank.Add("ItemMiss", 0.35f, b => b.Tone(0, 0.14f, 180, 170, Wave.Square, 0.4f, Envelope.Hold).Tone(0.16f, 0.16f, 150, 140, Wave.Square, 0.4f, Envelope.Hold).LowPass(2500));
        bank.Add("PanelWhip", 0.35f, b => b.Noise(0, 0.3f, 0.9f, new Envelope(0.08f, 0.15f, 0, 0.05f), 800, 7000, 300));
        bank.Add("ZoomIn", 0.45f, b => b.Noise(0, 0.4f, 0.7f, new Envelope(0.2f, 0.1f, 0.4f, 0.1f), 500, 5000, 200).Tone(0, 0.4f, 200, 600, Wave.Sine, 0.2f, Envelope.Swell));
        // ZoomIn mirrored: cut-off and pitch run the other way, and the noise peaks early (0.05 s)
        // instead of late (0.2 s).
        bank.Add("ZoomOut", 0.45f, b => b.Noise(0, 0.4f, 0.7f, new Envelope(0.05f, 0.2f, 0.3f, 0.1f), 5000, 500, 200).Tone(0, 0.4f, 600, 200, Wave.Sine, 0.2f, Envelope.Swell));
        // The closing tone enters at 3 × 0.07 = 0.21 s, one step after the last arpeggio note, and
        // holds that note's pitch (C6, about 1046 Hz).
        bank.Add("PlayButton", 0.6f, b => Arpeggio(b, ["C5", "G5", "C6"], 0.07f, Wave.Square, 0.22f).Tone(0.21f, 0.35f, 1046, 1046, Wave.Sine, 0.35f, Envelope.Pluck with { Decay = 0.3f }));

        // Pickups and rewards.
        bank.Add("coins", 0.4f, b => b.Tone(0, 0.07f, 988, 988, Wave.Square, 0.3f, Envelope.Hold).Tone(0.07f, 0.3f, 1319, 1319, Wave.Square, 0.3f, Envelope.Pluck with { Decay = 0.25f }));
        bank.Add("Key", 0.6f, b => Sparkle(Arpeggio(b, ["G5", "B5", "D6", "G6"], 0.06f, Wave.Triangle, 0.5f), 0.1f, 0.4f));
        bank.Add("starSound", 0.6f, b => Sparkle(b.Tone(0, 0.5f, 1200, 2400, Wave.Sine, 0.4f, Envelope.Pluck with { Decay = 0.4f }), 0.05f, 0.5f));
        bank.Add("UnlockItem", 0.8f, b => Sparkle(b.Noise(0, 0.04f, 0.5f, Envelope.Pluck, 6000, 2000).Tone(0.03f, 0.05f, 2000, 1500, Wave.Square, 0.2f, Envelope.Pluck), 0.12f, 0.6f)
            .Tone(0.12f, 0.6f, 1568, 1568, Wave.Sine, 0.35f, Envelope.Pluck with { Decay = 0.5f }));
        // The chord lands where a fifth note would fall, 4 × 0.1 = 0.4 s. Changing the note count
        // or the step means moving the chord too.
        bank.Add("RepairComplete", 1.1f, b => Chime(Arpeggio(b, ["C5", "E5", "G5", "C6"], 0.1f, Wave.Triangle, 0.45f), 0.4f, ["C5", "E5", "G5"]));
        bank.Add("AssemblingComplete", 1.5f, b => Chime(Arpeggio(b, ["G4", "C5", "E5", "G5", "E5", "G5"], 0.09f, Wave.Square, 0.2f), 0.55f, ["C5", "E5", "G5", "C6"]));
        bank.Add("completedSound", 1.3f, b => Chime(Arpeggio(b, ["E5", "G5", "B5"], 0.1f, Wave.Triangle, 0.45f), 0.3f, ["E5", "G#5", "B5", "E6"]));
        bank.Add("WorkingCompleteSound", 0.9f, b => b.Tone(0, 0.85f, 1760, 1760, Wave.Sine, 0.4f, Envelope.Pluck with { Decay = 0.7f }).Tone(0, 0.85f, 4400, 4400, Wave.Sine, 0.12f, Envelope.Pluck with { Decay = 0.3f }));
        bank.Add("WashItemWorkingComplete", 0.9f, b => Sparkle(b, 0, 0.85f).Tone(0, 0.8f, 880, 1760, Wave.Sine, 0.25f, Envelope.Swell));
        bank.Add("help", 0.7f, b => b.Tone(0, 0.25f, 620, 900, Wave.Square, 0.25f, Envelope.Blip, 7, 0.02f).Tone(0.28f, 0.35f, 900, 640, Wave.Square, 0.25f, Envelope.Blip, 7, 0.03f).LowPass(2500));
        bank.Add("Thankyou", 0.9f, b => Sparkle(b.Tone(0, 0.22f, 700, 980, Wave.Triangle, 0.5f, Envelope.Blip, 6, 0.02f).Tone(0.25f, 0.4f, 1050, 820, Wave.Triangle, 0.5f, Envelope.Blip, 6, 0.02f), 0.4f, 0.45f));

        // Combat and hazards.
        bank.Add("enemydead", 0.9f, b => Explosion(b, 0.85f, 1));
        // The beep ends at 0.08 s and the blast starts at 0.12 s, ending at 0.97 s, just inside
        // the one-second buffer.
        bank.Add("Mine", 1.0f, b => Explosion(b.Tone(0, 0.08f, 1800, 1800, Wave.Square, 0.25f, Envelope.Hold), 0.85f, 1.2f, 0.12f));
        bank.Add("Box", 0.45f, b => b.Noise(0, 0.35f, 0.9f, Envelope.Pluck with { Decay = 0.12f }, 3000, 600).Tone(0, 0.15f, 180, 90, Wave.Triangle, 0.5f, Envelope.Pluck)
            .Noise(0.05f, 0.12f, 0.5f, Envelope.Pluck, 5000, 1500, 800));
        bank.Add("StoneDropSound", 0.6f, b => b.Tone(0, 0.4f, 110, 50, Wave.Sine, 0.8f, Envelope.Pluck with { Decay = 0.25f }).Noise(0, 0.3f, 0.5f, Envelope.Pluck with { Decay = 0.1f }, 1200, 300));

        // Repair tools.
        bank.Add("Hammer", 0.3f, b =>
        {
            b.Noise(0, 0.05f, 0.7f, Envelope.Pluck with { Decay = 0.02f }, 9000, 3000, 1000);
            foreach (var f in new[] { 1180f, 1870f, 2650f, 3720f })
            {
                // Higher partials die sooner, as in struck metal: Decay is about 0.35 s at 1180 Hz
                // but 0.18 s at 3720 Hz.
                b.Tone(0, 0.28f, f, f * 0.99f, Wave.Sine, 0.18f, Envelope.Pluck with { Decay = 0.1f + (300 / f) });
            }
        });
        bank.Add("Rench", 0.5f, b =>
        {
            for (var i = 0; i < 5; i++)
            {
                b.Noise(i * 0.09f, 0.03f, 0.8f, Envelope.Pluck with { Decay = 0.01f }, 7000, 4000, 1500).Tone(i * 0.09f, 0.03f, 2600, 2400, Wave.Square, 0.12f, Envelope.Pluck);
            }
        });
        bank.Add("airpump", 0.5f, b => b.Noise(0, 0.45f, 0.8f, new Envelope(0.05f, 0.3f, 0.2f, 0.1f), 1200, 5000, 400).Tone(0, 0.12f, 90, 60, Wave.Sine, 0.4f, Envelope.Pluck));
        bank.Add("Wax", 0.35f, b => b.Noise(0, 0.3f, 0.4f, Envelope.Swell with { Attack = 0.05f }, 3000, 3000, 800).Tone(0.05f, 0.2f, 1500, 1700, Wave.Sine, 0.12f, Envelope.Swell, 14, 0.04f));
        bank.Add("brush", 0.35f, b =>
        {
            for (var i = 0; i < 3; i++)
            {
                b.Noise(i * 0.1f, 0.1f, 0.6f, new Envelope(0.03f, 0.05f, 0.5f, 0.03f), 6000, 4000, 1500);
            }
        });
        bank.Add("fuel", 0.6f, b =>
        {
            // A fixed seed keeps the clip the same every run.
            var random = new Random(4);
            for (var i = 0; i < 6; i++)
            {
                var f = 220 + (random.NextSingle() * 200);
                // Pitch rises to 1.8 times its start, such as 220 to 396 Hz, for a bubbling gulp.
                b.Tone(i * 0.09f, 0.08f, f, f * 1.8f, Wave.Sine, 0.5f, Envelope.Blip);
            }
            b.Noise(0, 0.55f, 0.15f, Envelope.Hold, 800, 800);
        });

        // The typewriter types at twelve keys a second; the loop holds exactly twelve.
        bank.AddLoop("Text", 1, b =>
        {
            var random = new Random(9);
            // Two keys beyond the twelve fall in the 0.1 s rendered past the loop's end. ToLoop
            // fades that tail into the start, where the first key is almost faded out; key 12, at
            // 1.0 s, takes its place. With only twelve, the loop would open on a nearly missing
            // click.
            for (var i = 0; i < 14; i++)
            {
                var at = i / 12f;
                b.Noise(at, 0.025f, 0.5f, Envelope.Pluck with { Decay = 0.008f }, 6000, 3000, 900)
                    .Tone(at, 0.02f, 1800 + (random.NextSingle() * 600), 1500, Wave.Triangle, 0.15f, Envelope.Pluck);
            }
        });
    }

    /// <summary>
    /// Notes start one step apart but last 1.6 steps, so neighbours overlap. Four notes at 0.1 s
    /// end at 0.46 s; whatever runs past the buffer is dropped.
    /// </summary>
    private static SoundBuffer Arpeggio(SoundBuffer b, string[] notes, float step, Wave wave, float volume)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            var f = Score.Frequency(notes[i]);
            b.Tone(i * step, step * 1.6f, f, f, wave, volume, Envelope.Pluck with { Decay = step * 2 });
        }
        return b;
    }

    private static SoundBuffer Chime(SoundBuffer b, float at, string[] chord)
    {
        // The chord rings to the end of the clip: a 1.1 s buffer with at = 0.4 gives 0.7 s. If at
        // is not before the end, nothing is added.
        var length = (b.Samples.Length / (float)b.SampleRate) - at;
        foreach (var note in chord)
        {
            var f = Score.Frequency(note);
            b.Tone(at, length, f, f, Wave.Triangle, 0.18f, Envelope.Pluck with { Decay = length * 0.8f }, 5, 0.004f);
        }
        return b;
    }

    private static SoundBuffer Sparkle(SoundBuffer b, float at, float length)
    {
        // Reseeded on every call, so all sparkles draw the same run of pitches.
        var random = new Random(21);
        // Pings last 0.06 s and start 0.04 s apart, so they overlap. The limit keeps the last one
        // inside the span: at 0.1 with length 0.4, starts run from 0.1 to 0.42 and the last ends
        // at 0.48. A length of 0.06 or less adds none.
        for (var t = at; t < at + length - 0.06f; t += 0.04f)
        {
            var f = 2500 + (random.NextSingle() * 2500);
            b.Tone(t, 0.06f, f, f, Wave.Sine, 0.12f, Envelope.Pluck with { Decay = 0.04f });
        }
        return b;
    }

    /// <summary>
    /// A larger size makes the blast darker and deeper, not longer: 1.2 lowers the opening cut-off
    /// from 4000 to about 3333 Hz and the thump from 120 to 100 Hz. It is a divisor, so it must be
    /// above zero.
    /// </summary>
    private static SoundBuffer Explosion(SoundBuffer b, float length, float size, float at = 0)
    {
        b.Noise(at, length, 0.9f, new Envelope(0.005f, length * 0.4f, 0, 0.05f), 4000 / size, 200, 30);
        // The thump stops at 70% of the length, leaving the noise as the tail. It falls to 35 Hz
        // only while size is below about 3.4; beyond that the glide would rise.
        b.Tone(at, length * 0.7f, 120 / size, 35, Wave.Sine, 0.7f, Envelope.Pluck with { Decay = length * 0.35f });
        return b;
    }
}
