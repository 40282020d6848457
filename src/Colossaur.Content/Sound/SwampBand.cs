namespace Colossaur.Content;

/// <summary>The swamp band: a twanging plucked string, a murky pad and a frog's croak for percussion.</summary>
internal static class SwampBand
{
    /// <summary>A plucked string (Karplus-Strong): a burst of noise ringing in a delay line one period long, darkening as it decays.</summary>
    public static Signal Pluck(float hz, float length, int seed, float damping = 0.996f)
    {
        var random = new Random(seed);
        int period = Math.Max(2, (int)MathF.Round(Signal.sampleRate / hz));
        var line = new float[period];
        for (int i = 0; i < period; i++)
        {
            line[i] = (float)(random.NextDouble() * 2.0 - 1.0);
        }
        var samples = new float[Signal.SamplesFor(length)];
        for (int i = 0; i < samples.Length; i++)
        {
            int at = i % period;
            float next = line[(at + 1) % period];
            samples[i] = line[at];
            line[at] = damping * 0.5f * (line[at] + next);
        }
        var pluck = new Signal(samples);
        Filter.LowPass(pluck, 3200f);
        return pluck.Shape(Adsr.Fitted(length, 0.002f, 0.05f, 0.8f, 0.12f));
    }

    /// <summary>A soft, murky chord: detuned saws under a low filter, swelling in and fading out.</summary>
    public static Signal Pad(float[] chordHz, float length)
    {
        var mix = Mixer.OneShot();
        foreach (float hz in chordHz)
        {
            mix.Add(Oscillator.Render(Waveform.Saw, new Sweep(hz, hz, 0f, 0.4f, 0.004f), length), 0f, 0.4f);
            mix.Add(Oscillator.Render(Waveform.Saw, Sweep.Constant(hz * 1.008f), length, 0.5f), 0f, 0.35f);
        }
        Signal pad = mix.Render();
        Filter.LowPass(pad, 850f, 0.9f);
        return pad.Shape(Adsr.Fitted(length, length * 0.3f, 0.1f, 0.85f, length * 0.35f));
    }

    /// <summary>A frog's croak: a buzzy low tone pulsed fast, through a throaty band.</summary>
    public static Signal Croak(float hz, int seed)
    {
        const float length = 0.22f;
        Signal buzz = Oscillator.Render(Waveform.Square, new Sweep(hz * 1.15f, hz, 0.12f), length).Tremolo(38f, 0.9f);
        Signal croak = Filter.Formants(buzz, 3f, 420f, 950f);
        croak.MixIn(Filter.BandPass(Noise.White(length, seed), 900f, 2f), 0f, 0.15f);
        return croak.Shape(new Adsr(0.01f, 0.04f, 0.7f, 0.08f, 0.08f));
    }
}
