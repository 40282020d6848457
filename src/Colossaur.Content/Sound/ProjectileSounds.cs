namespace Colossaur.Content;

/// <summary>Things thrown, spat and burned: the heave of a boulder, its crash, a fiery spit, an ember's pop and the beam's hum.</summary>
internal static class ProjectileSounds
{
    /// <summary>A straining grunt under a long, heavy whoosh: a rock leaving two huge hands.</summary>
    public static Signal Heave()
    {
        Signal grunt = Oscillator.Render(Waveform.Saw, new Sweep(95f, 70f, 0.35f, 9f, 0.05f), 0.45f);
        grunt = Filter.Formants(grunt, 4f, 500f, 1100f).Shape(new Adsr(0.04f, 0.1f, 0.7f, 0.1f, 0.2f));
        Signal air = Noise.White(0.6f, 61);
        Filter.Apply(air, FilterKind.BandPass, new Sweep(250f, 1200f, 0.4f), 1.1f);
        air.Shape(new Adsr(0.2f, 0.05f, 0.8f, 0.05f, 0.3f));
        return Mixer.OneShot().Add(grunt, 0f, 0.8f).Add(air, 0.12f, 0.9f).Render();
    }

    /// <summary>A rock bursting on the ground: the heavy boom and the rattle of its pieces.</summary>
    public static Signal RockBurst() =>
        Mixer.OneShot().Add(HitSounds.ImpactHeavy(), 0f, 0.8f).Add(DebrisSounds.Crumble(), 0.02f, 0.7f).Render();

    /// <summary>A throaty hiss that flares into a roar of flame.</summary>
    public static Signal Spit()
    {
        Signal hiss = Filter.Apply(Noise.White(0.5f, 62), FilterKind.BandPass, new Sweep(5000f, 1800f, 0.35f), 0.9f);
        hiss.Shape(new Adsr(0.01f, 0.08f, 0.6f, 0.1f, 0.25f));
        Signal flame = Filter.LowPass(Noise.Brown(0.6f, 63), 700f).Tremolo(28f, 0.5f).Shape(new Adsr(0.05f, 0.1f, 0.7f, 0.1f, 0.3f));
        Signal throat = Oscillator.Render(Waveform.Saw, new Sweep(140f, 90f, 0.3f), 0.35f);
        throat = Filter.LowPass(throat, 800f).Shape(Adsr.Percussive(0.01f, 0.3f));
        return Mixer.OneShot().Add(hiss, 0f, 0.8f).Add(flame, 0.03f, 1.1f).Add(throat, 0f, 0.5f).Render();
    }

    /// <summary>A small fiery pop with a crackle after it.</summary>
    public static Signal EmberPop()
    {
        Signal pop = Oscillator.Render(Waveform.Sine, new Sweep(420f, 90f, 0.06f), 0.18f).Shape(Adsr.Percussive(0.001f, 0.15f));
        Signal crackle = Filter.HighPass(Noise.White(0.3f, 64), 2500f).Tremolo(41f, 0.9f).Shape(Adsr.Percussive(0.005f, 0.28f));
        return Mixer.OneShot().Add(pop, 0f, 0.9f).Add(crackle, 0.01f, 0.5f).Render();
    }

    /// <summary>A steady electric hum with a shimmer on top, seamless when looped.</summary>
    public static Signal BeamHum()
    {
        const float length = 1f;
        Signal low = Oscillator.Render(Waveform.Saw, Sweep.Constant(110f), length);
        low = Filter.LowPass(low, 600f);
        Signal shimmer = Oscillator.Render(Waveform.Sine, new Sweep(880f, 880f, 0f, 6f, 0.01f), length).Gain(0.3f);
        return Mixer.Loop(length).Add(low, 0f, 0.6f).Add(shimmer).Render();
    }
}
