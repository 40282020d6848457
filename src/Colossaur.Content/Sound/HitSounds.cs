namespace Colossaur.Content;

/// <summary>Blows and bodies: punches, bites, whooshes, heavy impacts and landings.</summary>
internal static class HitSounds
{
    /// <summary>A meaty thump with a slap of noise on top.</summary>
    public static Signal Punch()
    {
        Signal thump = Oscillator.Render(Waveform.Sine, new Sweep(160f, 55f, 0.1f), 0.3f).Shape(Adsr.Percussive(0.001f, 0.22f));
        Signal slap = Filter.Apply(Noise.White(0.12f, 1), FilterKind.LowPass, new Sweep(6000f, 1200f, 0.08f), 0.8f).Shape(Adsr.Percussive(0.001f, 0.09f));
        Signal smack = Filter.BandPass(Noise.White(0.1f, 10), 900f, 1.1f).Shape(Adsr.Percussive(0.001f, 0.07f));
        Signal crack = Filter.HighPass(Noise.White(0.02f, 2), 3000f).Shape(Adsr.Percussive(0.0005f, 0.015f));
        // The smack carries the blow on small speakers, where the thump below it is lost.
        Signal punch = Mixer.OneShot().Add(thump, 0f, 0.8f).Add(slap, 0f, 1.1f).Add(smack, 0f, 1.6f).Add(crack, 0f, 0.5f).Render();
        return Distortion.Drive(punch, 2.2f);
    }

    /// <summary>Air torn by a swing: a band of noise that swells and rises, then falls away.</summary>
    public static Signal Whoosh()
    {
        Signal air = Noise.White(0.4f, 3);
        Filter.Apply(air, FilterKind.BandPass, new Sweep(350f, 1900f, 0.26f), 1.3f);
        air.Shape(new Adsr(0.16f, 0.04f, 0.8f, 0.02f, 0.18f));
        Signal low = Filter.Apply(Noise.Brown(0.4f, 4), FilterKind.LowPass, new Sweep(300f, 700f, 0.25f)).Shape(new Adsr(0.14f, 0.05f, 0.6f, 0f, 0.2f));
        return air.MixIn(low, 0f, 0.5f);
    }

    /// <summary>Jaws snapping shut twice with a crunch and a short growl under it.</summary>
    public static Signal Bite()
    {
        var mix = Mixer.OneShot();
        foreach (float at in new[] { 0f, 0.055f })
        {
            Signal clack = Filter.BandPass(Noise.White(0.05f, 5 + (int)(at * 1000)), 2600f, 1.8f).Shape(Adsr.Percussive(0.0008f, 0.035f));
            mix.Add(clack, at, 1.6f);
        }
        mix.Add(Oscillator.Render(Waveform.Sine, new Sweep(220f, 70f, 0.08f), 0.2f).Shape(Adsr.Percussive(0.001f, 0.16f)), 0.05f, 0.9f);
        Signal crunch = Distortion.Drive(Filter.BandPass(Noise.Brown(0.18f, 6), 900f, 0.9f), 4f).Shape(Adsr.Percussive(0.005f, 0.16f));
        mix.Add(crunch, 0.06f, 0.5f);
        Signal growl = Oscillator.Render(Waveform.Saw, new Sweep(120f, 95f, 0.25f), 0.3f).Tremolo(30f, 0.6f);
        mix.Add(Filter.LowPass(growl, 900f).Shape(new Adsr(0.03f, 0.05f, 0.5f, 0.08f, 0.12f)), 0.02f, 0.35f);
        return mix.Render();
    }

    /// <summary>A huge blow: a deep boom, a crack and a rumble that lingers.</summary>
    public static Signal ImpactHeavy()
    {
        Signal boom = Oscillator.Render(Waveform.Sine, new Sweep(110f, 32f, 0.35f), 1.2f).Shape(Adsr.Percussive(0.002f, 1.1f));
        Signal crack = Filter.Apply(Noise.White(0.25f, 7), FilterKind.LowPass, new Sweep(7000f, 900f, 0.2f)).Shape(Adsr.Percussive(0.001f, 0.22f));
        Signal rumble = Filter.LowPass(Noise.Brown(1.3f, 8), 220f).Shape(new Adsr(0.02f, 0.3f, 0.4f, 0.3f, 0.65f));
        Signal crunch = Filter.BandPass(Noise.Brown(0.5f, 11), 650f, 0.9f).Shape(Adsr.Percussive(0.002f, 0.45f));
        Signal impact = Mixer.OneShot().Add(boom).Add(crack, 0f, 1.2f).Add(crunch, 0f, 1.4f).Add(rumble, 0f, 0.8f).Render();
        return Distortion.Drive(impact, 2.6f);
    }

    /// <summary>Heavy feet meeting the ground: a short thud and a puff of grit.</summary>
    public static Signal Land()
    {
        Signal thud = Oscillator.Render(Waveform.Sine, new Sweep(120f, 42f, 0.12f), 0.35f).Shape(Adsr.Percussive(0.002f, 0.3f));
        Signal grit = Filter.Apply(Noise.Brown(0.4f, 9), FilterKind.LowPass, new Sweep(2800f, 500f, 0.3f)).Shape(Adsr.Percussive(0.004f, 0.35f));
        Signal scuff = Filter.BandPass(Noise.White(0.2f, 12), 1200f, 0.8f).Shape(Adsr.Percussive(0.003f, 0.15f));
        return Distortion.Drive(Mixer.OneShot().Add(thud).Add(grit, 0.005f, 1f).Add(scuff, 0.005f, 0.35f).Render(), 1.6f);
    }
}
