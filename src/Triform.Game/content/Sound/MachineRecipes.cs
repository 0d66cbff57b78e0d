namespace Triform.Game.Content;

/// <summary>Engines, trucks, the transform, the hover hum, portals and hydraulics.</summary>
internal static class MachineRecipes
{
    public static void Register(SoundBank bank)
    {
        // Body switch: a rising servo sweep, a whirr of parts, then the clunk-and-shine of the finished form.
        bank.Add("SwitchToRobot1", 0.45f, b => b.Tone(0, 0.4f, 180, 900, Wave.Saw, 0.35f, Envelope.Swell with { Attack = 0.02f }, 30, 0.03f).LowPass(3000)
            .Noise(0, 0.4f, 0.25f, Envelope.Swell, 800, 4000, 300));
        bank.Add("SwitchToRobot2", 0.55f, b => b.Tone(0, 0.5f, 320, 520, Wave.Square, 0.25f, Envelope.Hold, 40, 0.06f).LowPass(1800));
        bank.Add("SwitchToRobot3", 0.8f, b =>
        {
            b.Tone(0, 0.12f, 160, 70, Wave.Sine, 0.7f, Envelope.Pluck).Noise(0, 0.08f, 0.5f, Envelope.Pluck, 4000, 800);
            for (var i = 0; i < 4; i++)
            {
                var f = Score.Frequency(new[] { "C5", "G5", "C6", "E6" }[i]);
                b.Tone(0.1f + (i * 0.07f), 0.4f, f, f, Wave.Triangle, 0.3f, Envelope.Pluck with { Decay = 0.3f });
            }
        });
        bank.Add("Portal", 1.3f, b => b.Noise(0, 1.25f, 0.6f, new Envelope(0.3f, 0.5f, 0.3f, 0.4f), 300, 6000, 150)
            .Tone(0, 1.25f, 160, 640, Wave.Sine, 0.35f, new Envelope(0.2f, 0.6f, 0.5f, 0.4f), 6, 0.08f)
            .Tone(0, 1.25f, 240, 960, Wave.Triangle, 0.15f, new Envelope(0.3f, 0.6f, 0.4f, 0.4f), 4, 0.05f));

        // Vehicle engines: firing pulses (a saw) rounded by a low-pass, with a little roughness.
        bank.AddLoop("CarEngine", 1, b => Engine(b, 0, 1.1f, 42, 42, 0.6f));
        bank.AddLoop("BikeEngine", 1, b => Engine(b, 0, 1.1f, 66, 66, 0.55f, 2200));
        bank.Add("BikeStart", 2.2f, b => Engine(b, 0, 2.2f, 45, 120, 0.6f, 2400, new Envelope(0.05f, 0.3f, 0.9f, 0.2f)));
        bank.Add("BikeStop", 1.1f, b => Engine(b, 0, 1.1f, 100, 32, 0.6f, 2000, new Envelope(0.01f, 0.8f, 0.1f, 0.2f)));
        bank.Add("BikeStartSound", 1.4f, b => Engine(b.Noise(0, 0.15f, 0.4f, Envelope.Pluck, 3000, 800), 0.12f, 1.28f, 30, 95, 0.6f, 2400, new Envelope(0.02f, 0.4f, 0.6f, 0.3f)));
        bank.Add("CarStart", 1.6f, b =>
        {
            for (var i = 0; i < 4; i++)
            {
                b.Tone(i * 0.11f, 0.09f, 70, 55, Wave.Saw, 0.4f, Envelope.Blip);
            }
            Engine(b, 0.45f, 1.15f, 60, 42, 0.6f, 1500, new Envelope(0.02f, 0.5f, 0.7f, 0.2f));
        });
        bank.Add("CarStop", 0.9f, b => Engine(b, 0, 0.9f, 42, 18, 0.6f, 1200, new Envelope(0.01f, 0.6f, 0, 0.1f)));

        // Horn: two detuned tones, driven hard so they buzz like a real one.
        bank.Add(SoundNames.Horn, 0.45f, b => b.Tone(0, 0.45f, 415, 415, Wave.Square, 0.3f, new Envelope(0.02f, 0.1f, 1, 0.08f))
            .Tone(0, 0.45f, 523, 523, Wave.Square, 0.3f, new Envelope(0.02f, 0.1f, 1, 0.08f)).LowPass(2500));

        // Trucks: a slower, deeper engine.
        bank.AddLoop("TruckIdle", 2, b => Engine(b, 0, 2.1f, 28, 28, 0.6f, 900));
        bank.AddLoop("TruckMove", 2, b => Engine(b, 0, 2.1f, 38, 38, 0.6f, 1100));
        bank.AddLoop("TruckMove2", 2, b => Engine(b, 0, 2.1f, 50, 50, 0.6f, 1300));
        bank.Add("TruckStartMove", 1.6f, b => Engine(b, 0, 1.6f, 28, 50, 0.6f, 1200, new Envelope(0.05f, 0.5f, 0.9f, 0.2f)).Noise(0, 0.3f, 0.3f, Envelope.Pluck, 2000, 400, 200));

        // Hover: two steady hums beating slowly against each other, with air noise.
        bank.AddLoop("RobotHover", 2, b => b.Tone(0, 2.1f, 110, 110, Wave.Sine, 0.35f, Envelope.Hold).Tone(0, 2.1f, 111, 111, Wave.Triangle, 0.2f, Envelope.Hold)
            .Tone(0, 2.1f, 220, 220, Wave.Sine, 0.12f, Envelope.Hold, 3, 0.01f).Noise(0, 2.1f, 0.2f, Envelope.Hold, 900, 900, 150));

        // Hydraulics: a motor whine rising under a hiss.
        bank.Add("RampSound", 1.6f, b => b.Tone(0, 1.55f, 90, 140, Wave.Saw, 0.3f, Envelope.Swell).LowPass(1500).Noise(0, 1.55f, 0.25f, Envelope.Swell, 2500, 3500, 800));
        bank.Add("LiftUpSound", 1.3f, b => b.Tone(0, 1.25f, 70, 180, Wave.Saw, 0.3f, Envelope.Swell).LowPass(1200).Noise(0, 1.25f, 0.2f, Envelope.Swell, 2000, 4000, 600));
    }

    private static SoundBuffer Engine(SoundBuffer b, float at, float length, float fromHz, float toHz, float volume, float brightness = 1800, Envelope? envelope = null)
    {
        var e = envelope ?? Envelope.Hold;
        b.Tone(at, length, fromHz, toHz, Wave.Saw, volume, e, 9, 0.03f);
        b.Tone(at, length, fromHz / 2, toHz / 2, Wave.Square, volume * 0.35f, e);
        b.Noise(at, length, volume * 0.2f, e, brightness, brightness, 80);
        // Two passes round off the saw's edges into a rumble.
        return b.LowPass(brightness).LowPass(brightness);
    }
}
