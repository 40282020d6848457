namespace Colossaur.Content;

/// <summary>The defensive moves' sounds: stone slamming up into a guard, and a gust of dust whipped into a spin.</summary>
internal static class MoveSounds
{
    /// <summary>A slab of rock thrust up: a low knock, grinding grit and a short grunt of effort.</summary>
    public static Signal Guard()
    {
        Signal knock = Oscillator.Render(Waveform.Sine, new Sweep(95f, 48f, 0.15f), 0.45f).Shape(Adsr.Percussive(0.002f, 0.4f));
        Signal grind = Filter.Apply(Noise.Brown(0.5f, 21), FilterKind.BandPass, new Sweep(500f, 1400f, 0.35f), 1.2f).Shape(new Adsr(0.01f, 0.1f, 0.5f, 0.2f, 0.18f));
        Signal clack = Filter.BandPass(Noise.White(0.06f, 22), 2200f, 1.4f).Shape(Adsr.Percussive(0.001f, 0.05f));
        Signal grunt = Filter.Formants(Oscillator.Render(Waveform.Saw, new Sweep(110f, 85f, 0.22f), 0.25f), 6f, 600f, 1000f)
            .Shape(new Adsr(0.02f, 0.05f, 0.6f, 0.06f, 0.1f));
        Signal guard = Mixer.OneShot().Add(knock, 0f, 1f).Add(clack, 0f, 1.2f).Add(grind, 0.02f, 0.8f).Add(grunt, 0.03f, 0.45f).Render();
        return Distortion.Drive(guard, 1.8f);
    }

    /// <summary>Wind that rises into a whirl: a band of noise wobbling round as it climbs, with sand hissing in it.</summary>
    public static Signal Dust()
    {
        Signal wind = Filter.Apply(Noise.White(0.9f, 23), FilterKind.BandPass, new Sweep(250f, 1500f, 0.6f), 1.6f)
            .Tremolo(9f, 0.55f)
            .Shape(new Adsr(0.25f, 0.1f, 0.8f, 0.3f, 0.25f));
        Signal hiss = Filter.HighPass(Noise.White(0.8f, 24), 4500f).Tremolo(14f, 0.7f).Shape(new Adsr(0.3f, 0.1f, 0.6f, 0.2f, 0.2f));
        Signal body = Filter.LowPass(Noise.Brown(0.9f, 25), 400f).Shape(new Adsr(0.15f, 0.2f, 0.6f, 0.3f, 0.25f));
        return Mixer.OneShot().Add(wind, 0f, 1f).Add(hiss, 0.05f, 0.3f).Add(body, 0f, 0.6f).Render();
    }
}
