namespace Colossaur.Content;

/// <summary>
/// The machine foes' sounds: the robot's laser buzz and its crackling collapse, the mech's cannon, rocket salvo,
/// mortar thump and stomp, its end, the blast every shell and wreck makes, and the bosses' alarm and final explosion.
/// </summary>
internal static class RunnerFoeSounds
{
    /// <summary>The robot's laser: a bright electric buzz with a wavering edge, steady enough to loop while the beam burns.</summary>
    public static Signal LaserBuzz()
    {
        const float length = 1f;
        var buzz = Mixer.Loop(length);
        buzz.Add(Oscillator.Render(Waveform.Saw, Sweep.Constant(220f), length).Tremolo(30f, 0.3f), 0f, 0.5f);
        buzz.Add(Oscillator.Render(Waveform.Square, Sweep.Constant(441f), length), 0f, 0.2f);
        buzz.Add(Filter.BandPass(Noise.White(length, 91), 3200f, 1.5f), 0f, 0.3f);
        return Filter.LowPass(buzz.Render(), 5000f);
    }

    /// <summary>A robot's end: a short-circuit crackle, a falling whine and a tinny pop.</summary>
    public static Signal RobotDeath()
    {
        Signal crackle = Filter.HighPass(Noise.White(0.35f, 92), 2500f).Tremolo(24f, 0.9f).Shape(Adsr.Percussive(0.002f, 0.33f));
        Signal whine = Oscillator.Render(Waveform.Square, new Sweep(900f, 120f, 0.5f), 0.5f).Shape(Adsr.Percussive(0.01f, 0.48f));
        Filter.LowPass(whine, 2400f);
        return Mixer.OneShot().Add(crackle, 0f, 0.8f).Add(whine, 0.02f, 0.35f).Add(Pop(0.3f, 93), 0.3f, 0.9f).Render();
    }

    /// <summary>The mech's cannon: a deep boom with a metallic ring from the barrel.</summary>
    public static Signal CannonShot()
    {
        Signal boom = Oscillator.Render(Waveform.Sine, new Sweep(120f, 38f, 0.3f), 0.6f).Shape(Adsr.Percussive(0.002f, 0.55f));
        Signal blast = Filter.Apply(Noise.Brown(0.5f, 94), FilterKind.LowPass, new Sweep(4000f, 300f, 0.35f)).Shape(Adsr.Percussive(0.001f, 0.45f));
        Signal ring = Oscillator.Sine(840f, 0.4f).Shape(Adsr.Percussive(0.001f, 0.38f));
        return Distortion.Drive(Mixer.OneShot().Add(boom, 0f, 1f).Add(blast, 0f, 0.9f).Add(ring, 0f, 0.12f).Render(), 2f);
    }

    /// <summary>A rocket salvo leaving its pod: hisses tearing away one after another.</summary>
    public static Signal RocketSalvo()
    {
        var salvo = Mixer.OneShot();
        for (int i = 0; i < 4; i++)
        {
            Signal hiss = Filter.Apply(Noise.White(0.6f, 95 + i), FilterKind.BandPass, new Sweep(3000f, 1100f, 0.55f), 1.3f).Shape(new Adsr(0.01f, 0.1f, 0.6f, 0.15f, 0.3f));
            Signal puff = Oscillator.Render(Waveform.Sine, new Sweep(200f, 70f, 0.1f), 0.15f).Shape(Adsr.Percussive(0.002f, 0.12f));
            salvo.Add(hiss, i * 0.12f, 0.6f).Add(puff, i * 0.12f, 0.5f);
        }
        return salvo.Render();
    }

    /// <summary>The mortar: a hollow, heavy thump and the whistle of shells climbing.</summary>
    public static Signal MortarThump()
    {
        Signal thump = Oscillator.Render(Waveform.Sine, new Sweep(90f, 40f, 0.25f), 0.45f).Shape(Adsr.Percussive(0.003f, 0.42f));
        Signal tube = Filter.Apply(Noise.Brown(0.3f, 99), FilterKind.LowPass, new Sweep(1800f, 200f, 0.25f)).Shape(Adsr.Percussive(0.002f, 0.28f));
        Signal whistle = Oscillator.Render(Waveform.Sine, new Sweep(1400f, 2200f, 0.6f), 0.6f).Shape(new Adsr(0.1f, 0.1f, 0.5f, 0.2f, 0.2f));
        return Mixer.OneShot().Add(thump, 0f, 1f).Add(tube, 0f, 0.7f).Add(whistle, 0.1f, 0.08f).Render();
    }

    /// <summary>A mech's stomp: a clank of steel and the ground's heavy thud.</summary>
    public static Signal Stomp()
    {
        var clank = Mixer.OneShot();
        foreach (var (hz, gain) in new[] { (310f, 0.5f), (620f, 0.3f), (1390f, 0.2f) })
        {
            clank.Add(Oscillator.Sine(hz, 0.35f).Shape(Adsr.Percussive(0.001f, 0.3f)), 0f, gain);
        }
        return Mixer.OneShot().Add(HitSounds.Land(), 0f, 1f).Add(clank.Render(), 0f, 0.5f).Render();
    }

    /// <summary>A mech's end: grinding metal, an alarm's last beep and a blast.</summary>
    public static Signal MechDeath()
    {
        Signal grind = Filter.BandPass(Noise.White(0.5f, 100), 900f, 1.2f).Tremolo(14f, 0.7f).Shape(Adsr.Percussive(0.01f, 0.45f));
        Signal beep = Oscillator.Render(Waveform.Square, Sweep.Constant(1100f), 0.12f).Shape(Adsr.Percussive(0.002f, 0.1f));
        Filter.LowPass(beep, 3000f);
        return Mixer.OneShot().Add(grind, 0f, 0.7f).Add(beep, 0.05f, 0.25f).Add(Explosion(0.9f, 101), 0.35f, 1f).Render();
    }

    /// <summary>A shell or wreck going up: a crack, a rolling boom and settling debris.</summary>
    public static Signal Blast() => Explosion(0.9f, 102);

    /// <summary>A boss changing its tactics: a two-tone klaxon, twice.</summary>
    public static Signal Alarm()
    {
        var alarm = Mixer.OneShot();
        for (int i = 0; i < 4; i++)
        {
            Signal tone = Oscillator.Render(Waveform.Square, Sweep.Constant(i % 2 == 0 ? 660f : 520f), 0.22f).Shape(new Adsr(0.01f, 0.02f, 0.8f, 0.15f, 0.04f));
            alarm.Add(Filter.LowPass(tone, 2200f), i * 0.24f, 0.5f);
        }
        return alarm.Render();
    }

    /// <summary>A boss's end: a chain of blasts under one long, deep roar of collapse.</summary>
    public static Signal BossDeath()
    {
        var end = Mixer.OneShot();
        for (int i = 0; i < 4; i++)
        {
            end.Add(Explosion(0.7f, 103 + i), i * 0.3f, 0.6f + i * 0.1f);
        }
        Signal roar = Filter.Apply(Noise.Brown(2.4f, 108), FilterKind.LowPass, new Sweep(1500f, 120f, 2.2f)).Shape(new Adsr(0.05f, 0.4f, 0.7f, 0.8f, 1.1f));
        Signal rumble = Oscillator.Render(Waveform.Sine, new Sweep(60f, 28f, 2.2f), 2.4f).Shape(new Adsr(0.05f, 0.3f, 0.8f, 1f, 1f));
        return Distortion.Drive(end.Add(roar, 0.9f, 0.9f).Add(rumble, 0.9f, 0.8f).Render(), 1.6f);
    }

    private static Signal Explosion(float length, int seed)
    {
        Signal crack = Filter.HighPass(Noise.White(0.06f, seed), 1500f).Shape(Adsr.Percussive(0.0005f, 0.05f));
        Signal boom = Filter.Apply(Noise.Brown(length, seed + 50), FilterKind.LowPass, new Sweep(3000f, 150f, length * 0.7f)).Shape(Adsr.Percussive(0.003f, length * 0.9f));
        Signal sub = Oscillator.Render(Waveform.Sine, new Sweep(80f, 30f, length * 0.5f), length).Shape(Adsr.Percussive(0.003f, length * 0.8f));
        return Mixer.OneShot().Add(crack, 0f, 0.7f).Add(boom, 0f, 1f).Add(sub, 0f, 0.8f).Render();
    }

    private static Signal Pop(float length, int seed) =>
        Filter.Apply(Noise.White(length, seed), FilterKind.LowPass, new Sweep(6000f, 500f, length)).Shape(Adsr.Percussive(0.001f, length));
}
