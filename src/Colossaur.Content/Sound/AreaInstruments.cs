namespace Colossaur.Content;

/// <summary>
/// Voices the mountain and city tracks add to the arena and swamp bands: a bell, a breathy choir, an electronic
/// snare and hat, a synth lead, a plucky arpeggio saw, a sub bass and a pulsing pad.
/// </summary>
internal static class AreaInstruments
{
    /// <summary>A struck bell: a sine with inharmonic partials that die away faster than the fundamental.</summary>
    public static Signal Bell(float hz, float length)
    {
        Signal bell = Oscillator.Sine(hz, length).Shape(Adsr.Percussive(0.002f, length));
        (float ratio, float gain, float decay)[] partials = [(2.76f, 0.45f, 0.5f), (5.4f, 0.25f, 0.25f), (8.93f, 0.12f, 0.12f)];
        foreach (var (ratio, gain, decay) in partials)
        {
            bell.MixIn(Oscillator.Sine(hz * ratio, length).Shape(Adsr.Percussive(0.001f, length * decay)), 0f, gain);
        }
        return bell;
    }

    /// <summary>A soft "ah": detuned triangles under vowel formants, with breath, swelling in and out.</summary>
    public static Signal Choir(float[] chordHz, float length)
    {
        var mix = Mixer.OneShot();
        for (int i = 0; i < chordHz.Length; i++)
        {
            float hz = chordHz[i];
            mix.Add(Oscillator.Render(Waveform.Saw, new Sweep(hz, hz, 0f, 4.6f + i * 0.3f, 0.005f), length), 0f, 0.35f);
            mix.Add(Oscillator.Render(Waveform.Triangle, Sweep.Constant(hz * 1.005f), length), 0f, 0.3f);
        }
        Signal voices = Filter.Formants(mix.Render(), 4f, 700f, 1150f, 2600f);
        voices.MixIn(Filter.BandPass(Noise.White(length, 91), 1200f, 1.2f), 0f, 0.04f);
        return voices.Shape(Adsr.Fitted(length, length * 0.35f, 0.1f, 0.9f, length * 0.35f));
    }

    public static Signal Snare(int seed)
    {
        Signal tone = Oscillator.Render(Waveform.Triangle, new Sweep(260f, 180f, 0.04f), 0.18f).Shape(Adsr.Percussive(0.001f, 0.09f));
        Signal rattle = Filter.HighPass(Noise.White(0.22f, seed), 1800f).Shape(Adsr.Percussive(0.001f, 0.2f));
        return tone.MixIn(rattle, 0f, 0.8f);
    }

    public static Signal Hat(int seed, float length) =>
        Filter.HighPass(Noise.White(length, seed), 8000f).Shape(Adsr.Percussive(0.001f, length * 0.9f));

    /// <summary>Two detuned squares with a late vibrato, through a soft low pass: the city's singing lead.</summary>
    public static Signal SynthLead(float hz, float length, int seed)
    {
        Signal tone = Oscillator.Render(Waveform.Square, new Sweep(hz, hz, 0f, 5.5f, 0.004f), length);
        tone.MixIn(Oscillator.Render(Waveform.Square, Sweep.Constant(hz * 1.007f), length, 0.25f + seed % 3 * 0.1f), 0f, 0.7f);
        Filter.LowPass(tone, 2400f, 0.9f);
        return tone.Shape(Adsr.Fitted(length, 0.01f, 0.08f, 0.7f, 0.12f));
    }

    /// <summary>A short saw whose filter snaps shut: the arpeggio's pluck.</summary>
    public static Signal Arp(float hz, float length)
    {
        Signal saw = Oscillator.Render(Waveform.Saw, Sweep.Constant(hz), length);
        saw.MixIn(Oscillator.Render(Waveform.Saw, Sweep.Constant(hz * 0.995f), length, 0.4f), 0f, 0.6f);
        Filter.Apply(saw, FilterKind.LowPass, new Sweep(4200f, 400f, length * 0.7f), 1.6f);
        return saw.Shape(Adsr.Percussive(0.003f, length));
    }

    /// <summary>A round sine bass with a click of saw on top.</summary>
    public static Signal SubBass(float hz, float length)
    {
        Signal sub = Oscillator.Sine(hz, length);
        Signal edge = Filter.LowPass(Oscillator.Render(Waveform.Saw, Sweep.Constant(hz), length), 900f);
        sub.MixIn(edge, 0f, 0.35f);
        return Distortion.Drive(sub, 1.4f).Shape(Adsr.Fitted(length, 0.004f, 0.05f, 0.8f, 0.05f));
    }

    /// <summary>A pulsing pad: detuned saws under a low pass, swelling on every eighth (smoothly, so it never clicks).</summary>
    public static Signal PulsedPad(float[] chordHz, float length, float eighth)
    {
        Signal pad = SwampBand.Pad(chordHz, length);
        var x = pad.samples;
        float rate = 1f / eighth;
        for (int i = 0; i < x.Length; i++)
        {
            x[i] *= 0.6f + 0.4f * MathF.Cos(2f * MathF.PI * rate * i / Signal.sampleRate);
        }
        return pad;
    }
}
