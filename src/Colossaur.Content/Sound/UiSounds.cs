/*
 * Builds short one-shot cues from oscillators, noise and instruments, each method returning a
 * finished Signal. Layers are shaped by their own envelopes first, then joined: MixIn adds into
 * the first buffer and cuts what runs past its end, while Mixer.OneShot places parts at offsets in
 * seconds. The methods share no state, and the noise and drum seeds are fixed numbers.
 */
namespace Colossaur.Content;

/// <summary>Interface and match cues: clicks, the countdown, the call to fight, the stingers and the stun twitter.</summary>
internal static class UiSounds
{
    public static Signal Click()
    {
        Signal tick = Oscillator.Render(Waveform.Sine, new Sweep(2100f, 1200f, 0.025f), 0.05f).Shape(Adsr.Percussive(0.001f, 0.045f));
        Signal body = Oscillator.Render(Waveform.Triangle, Sweep.Constant(600f), 0.05f).Shape(Adsr.Percussive(0.001f, 0.03f));
        // Both layers are 0.05 s long, so MixIn cuts nothing from the body.
        return tick.MixIn(body, 0f, 0.4f);
    }

    public static Signal Beep()
    {
        Signal beep = Oscillator.Render(Waveform.Square, Sweep.Constant(880f), 0.2f);
        // Adds the octave above before the filter, so both tones pass through the same low-pass
        // and envelope.
        beep.MixIn(Oscillator.Sine(1760f, 0.2f), 0f, 0.3f);
        return Filter.LowPass(beep, 3000f).Shape(new Adsr(0.004f, 0.04f, 0.7f, 0.1f, 0.05f)).Gain(0.6f);
    }

    /// <summary>The call to fight: a brass hit on a power chord with a drum boom and a crash.</summary>
    public static Signal Fight()
    {
        // Root, fifth, octave and the fifth above it (0, 7, 12 and 19 semitones); with no third
        // the chord is neither major nor minor.
        float[] chord = [Pitch.Hz(50), Pitch.Hz(57), Pitch.Hz(62), Pitch.Hz(69)];
        Signal brass = Instruments.Stab(chord, 0.9f);
        Signal boom = Instruments.Tom(70f, 51, 0.8f);
        // The high-pass cutoff falls for 0.8 s and then holds, so the crash gains lower noise as
        // it fades.
        Signal crash = Filter.Apply(Noise.White(1f, 52), FilterKind.HighPass, new Sweep(5000f, 2500f, 0.8f)).Shape(Adsr.Percussive(0.002f, 0.95f));
        Signal fight = Mixer.OneShot().Add(brass, 0f, 1.2f).Add(boom, 0f, 1f).Add(Instruments.Kick(53), 0f, 0.8f).Add(crash, 0f, 0.3f).Render();
        // Driven after mixing, so the layers distort together as one hit.
        return Distortion.Drive(fight, 1.5f);
    }

    /// <summary>A rising major fanfare that lands on a held chord.</summary>
    public static Signal Victory()
    {
        var mix = Mixer.OneShot();
        int[] rise = [62, 66, 69];
        for (int i = 0; i < rise.Length; i++)
        {
            // Notes start at 0, 0.16 and 0.32 s but are asked for 0.22 s each, so neighbours
            // overlap.
            mix.Add(Instruments.Horn(Pitch.Hz(rise[i]), 0.22f), 0.16f * i, 0.7f);
        }
        mix.Add(Instruments.Stab([Pitch.Hz(62), Pitch.Hz(66), Pitch.Hz(69), Pitch.Hz(74)], 1.6f), 0.5f, 0.9f);
        mix.Add(Instruments.Horn(Pitch.Hz(74), 1.5f), 0.5f, 0.7f);
        mix.Add(Instruments.Tom(90f, 61, 0.7f), 0.5f, 0.9f);
        mix.Add(Instruments.Kick(62), 0.5f, 0.7f);
        return mix.Render();
    }

    /// <summary>A sagging minor fall, the last note wobbling down.</summary>
    public static Signal Defeat()
    {
        var mix = Mixer.OneShot();
        int[] fall = [67, 66, 65];
        for (int i = 0; i < fall.Length; i++)
        {
            // Starts 0.4 s apart with 0.36 s notes; the sagging note at 1.2 s takes the next slot,
            // one semitone below the last.
            mix.Add(Instruments.Horn(Pitch.Hz(fall[i]), 0.36f), 0.4f * i, 0.7f);
        }
        Signal last = Oscillator.Render(Waveform.Saw, new Sweep(Pitch.Hz(64), Pitch.Hz(60), 1.2f, 5f, 0.02f), 1.4f);
        // Follows the same glide without vibrato, so only the saw wobbles against it.
        last.MixIn(Oscillator.Render(Waveform.Triangle, new Sweep(Pitch.Hz(64), Pitch.Hz(60), 1.2f), 1.4f), 0f, 0.8f);
        mix.Add(Filter.LowPass(last, 1400f).Shape(new Adsr(0.05f, 0.2f, 0.7f, 0.75f, 0.4f)), 1.2f, 0.6f);
        mix.Add(Instruments.Tom(60f, 71, 0.9f), 1.2f, 0.8f);
        return mix.Render();
    }

    /// <summary>Dizzy stars: bird-like chirps circling over a ringing tone.</summary>
    public static Signal Stun()
    {
        var mix = Mixer.OneShot();
        for (int i = 0; i < 6; i++)
        {
            // Even chirps rise from 2200 to 2970 Hz and odd ones from 2600 to 3510 Hz.
            float hz = i % 2 == 0 ? 2200f : 2600f;
            Signal chirp = Oscillator.Render(Waveform.Sine, new Sweep(hz, hz * 1.35f, 0.06f), 0.09f).Shape(Adsr.Percussive(0.004f, 0.08f));
            mix.Add(chirp, 0.13f * i, 0.5f);
        }
        // Start and end pitch are equal, so only the vibrato moves it, 3% either way.
        Signal ring = Oscillator.Render(Waveform.Triangle, new Sweep(1320f, 1320f, 0f, 7f, 0.03f), 0.9f).Shape(new Adsr(0.02f, 0.1f, 0.5f, 0.5f, 0.28f));
        mix.Add(ring, 0f, 0.35f);
        mix.Add(Instruments.Tom(200f, 81, 0.25f), 0f, 0.4f);
        return mix.Render();
    }

    /// <summary>A purchase: two bright bell notes a fifth apart, the second ringing on.</summary>
    public static Signal Purchase()
    {
        Signal first = Oscillator.Render(Waveform.Sine, Sweep.Constant(Pitch.Hz(76)), 0.5f).Shape(Adsr.Percussive(0.002f, 0.25f));
        // The octave partial gets a shorter envelope before it is mixed in, so the brightness
        // fades ahead of the note.
        first.MixIn(Oscillator.Sine(Pitch.Hz(88), 0.5f).Shape(Adsr.Percussive(0.002f, 0.12f)), 0f, 0.35f);
        Signal second = Oscillator.Render(Waveform.Sine, Sweep.Constant(Pitch.Hz(83)), 0.8f).Shape(Adsr.Percussive(0.002f, 0.6f));
        second.MixIn(Oscillator.Sine(Pitch.Hz(95), 0.8f).Shape(Adsr.Percussive(0.002f, 0.3f)), 0f, 0.35f);
        return Mixer.OneShot().Add(first, 0f, 0.8f).Add(second, 0.09f, 0.9f).Render();
    }

    /// <summary>A refusal: a low buzz that sags, twice.</summary>
    public static Signal Refuse()
    {
        Signal buzz = Filter.LowPass(Oscillator.Render(Waveform.Square, new Sweep(180f, 140f, 0.14f), 0.16f), 1200f).Shape(Adsr.Percussive(0.004f, 0.14f));
        // One rendered buzz is placed twice; at 0.16 s long, it leaves a 0.01 s gap before the
        // repeat.
        return Mixer.OneShot().Add(buzz, 0f, 0.7f).Add(buzz, 0.17f, 0.7f).Render();
    }
}
