/*
 * Builds each voice from oscillator or noise layers, mixes them, and shapes the result with an
 * envelope. Nothing is kept between calls. Bass, Stab and Horn fit their envelope to the length
 * they are given, so the caller sets the note's duration.
 */
namespace Colossaur.Content;

/// <summary>The arena band: tribal drums, a growling bass, brass stabs and a horn, all synthesised.</summary>
internal static class Instruments
{
    public static Signal Kick(int seed)
    {
        // The fast drop from 150 to 48 Hz makes the thump; the seed only changes the noise knock.
        Signal body = Oscillator.Render(Waveform.Sine, new Sweep(150f, 48f, 0.09f), 0.45f).Shape(Adsr.Percussive(0.002f, 0.42f));
        Signal knock = Filter.LowPass(Noise.White(0.05f, seed), 1800f).Shape(Adsr.Percussive(0.001f, 0.04f));
        return Distortion.Drive(body.MixIn(knock, 0f, 0.35f), 1.6f);
    }

    /// <summary>A big skin drum; <paramref name="hz"/> sets its pitch.</summary>
    public static Signal Tom(float hz, int seed, float length = 0.5f)
    {
        // Strikes sharp and settles: 98 Hz starts near 157 Hz, with the skin noise centred on 392
        // Hz.
        Signal body = Oscillator.Render(Waveform.Sine, new Sweep(hz * 1.6f, hz, 0.05f), length).Shape(Adsr.Percussive(0.002f, length * 0.9f));
        Signal skin = Filter.BandPass(Noise.White(length, seed), hz * 4f, 1.2f).Shape(Adsr.Percussive(0.001f, 0.08f));
        return body.MixIn(skin, 0f, 0.5f);
    }

    public static Signal Shaker(int seed, float level)
    {
        return Filter.HighPass(Noise.White(0.07f, seed), 6000f).Shape(Adsr.Percussive(0.004f, 0.06f)).Gain(level);
    }

    public static Signal Bass(float hz, float length)
    {
        Signal saw = Oscillator.Render(Waveform.Saw, Sweep.Constant(hz), length);
        Signal square = Oscillator.Render(Waveform.Square, Sweep.Constant(hz * 0.5f), length);
        saw.MixIn(square, 0f, 0.5f);
        // The sweep scales with the note, so short notes also close down before they end.
        Filter.Apply(saw, FilterKind.LowPass, new Sweep(1400f, 320f, length * 0.6f), 1.4f);
        // Drive comes before the envelope, since saturation lifts quiet samples by about 1.9 times
        // here and would swell the fade.
        return Distortion.Drive(saw, 1.8f).Shape(Adsr.Fitted(length, 0.004f, 0.08f, 0.6f, 0.07f));
    }

    /// <summary>A short brass chord, bright at the attack and closing down.</summary>
    public static Signal Stab(float[] chordHz, float length)
    {
        var mix = Mixer.OneShot();
        foreach (float hz in chordHz)
        {
            mix.Add(Oscillator.Render(Waveform.Saw, Sweep.Constant(hz), length), 0f, 0.5f);
            // A second saw 0.6% sharp thickens each note: 220 Hz against 221.3 Hz beats about 1.3
            // times a second.
            mix.Add(Oscillator.Render(Waveform.Saw, Sweep.Constant(hz * 1.006f), length, 0.3f), 0f, 0.4f);
        }
        Signal stab = mix.Render();
        Filter.Apply(stab, FilterKind.LowPass, new Sweep(3200f, 500f, length * 0.7f), 1.1f);
        return stab.Shape(Adsr.Fitted(length, 0.015f, 0.12f, 0.55f, 0.16f));
    }

    /// <summary>A horn note with a little vibrato that sets in as it sustains.</summary>
    public static Signal Horn(float hz, float length)
    {
        // The saw slides up from 3% flat in 50 ms, while the triangle holds the true pitch beneath
        // it.
        Signal tone = Oscillator.Render(Waveform.Saw, new Sweep(hz * 0.97f, hz, 0.05f, 5.2f, 0.006f), length);
        tone.MixIn(Oscillator.Render(Waveform.Triangle, Sweep.Constant(hz), length), 0f, 0.8f);
        Filter.LowPass(tone, 1900f, 0.9f);
        return tone.Shape(Adsr.Fitted(length, 0.05f, 0.1f, 0.75f, 0.15f));
    }
}
