namespace Colossaur.Content;

/// <summary>The titan's sounds: a footfall that shakes the swamp, a volcanic roar and the molten beam's roaring hum.</summary>
internal static class RunnerTitanSounds
{
    /// <summary>A stomp: a very low boom, the squelch of mud and a rattle of grit settling.</summary>
    public static Signal Stomp()
    {
        Signal boom = Oscillator.Render(Waveform.Sine, new Sweep(85f, 28f, 0.25f), 0.8f).Shape(Adsr.Percussive(0.003f, 0.75f));
        Signal knock = Filter.Apply(Noise.Brown(0.3f, 71), FilterKind.LowPass, new Sweep(1800f, 300f, 0.2f)).Shape(Adsr.Percussive(0.002f, 0.25f));
        Signal squelch = Filter.Apply(Noise.White(0.35f, 72), FilterKind.BandPass, new Sweep(500f, 1400f, 0.3f), 2.5f).Shape(new Adsr(0.01f, 0.08f, 0.4f, 0.05f, 0.2f));
        Signal grit = Filter.HighPass(Noise.White(0.6f, 73), 2500f).Tremolo(19f, 0.8f).Shape(new Adsr(0.05f, 0.2f, 0.3f, 0.1f, 0.25f));
        Signal stomp = Mixer.OneShot().Add(boom, 0f, 1f).Add(knock, 0f, 1.1f).Add(squelch, 0.02f, 0.35f).Add(grit, 0.06f, 0.15f).Render();
        return Distortion.Drive(stomp, 2.2f);
    }

    /// <summary>A hit on the hide: a dull knock on rock, a crackle of crust and a short hiss from the lava under it.</summary>
    public static Signal Hit()
    {
        Signal knock = Oscillator.Render(Waveform.Sine, new Sweep(160f, 70f, 0.1f), 0.16f).Shape(Adsr.Percussive(0.002f, 0.14f));
        Signal crack = Filter.Apply(Noise.White(0.12f, 78), FilterKind.BandPass, new Sweep(2600f, 900f, 0.1f), 1.5f).Shape(Adsr.Percussive(0.001f, 0.09f));
        Signal hiss = Filter.HighPass(Noise.White(0.22f, 79), 4000f).Shape(new Adsr(0.02f, 0.05f, 0.4f, 0.05f, 0.12f));
        return Mixer.OneShot().Add(knock, 0f, 1f).Add(crack, 0f, 0.6f).Add(hiss, 0.03f, 0.2f).Render();
    }

    /// <summary>The roar: lower and longer than any duel cry, a gurgle of magma under it and a hiss of steam at the end.</summary>
    public static Signal Roar()
    {
        const float length = 2.4f;
        Signal voice = VoiceSounds.Voice(new Sweep(70f, 48f, length, 3.5f, 0.05f), length, 22f, 0.6f, 7f, 3f, 450f, 900f, 2100f);
        Filter.Apply(voice, FilterKind.LowPass, new Sweep(1400f, 3800f, 0.7f), 0.8f);
        Signal gurgle = Filter.LowPass(Noise.Brown(length, 74), 260f).Tremolo(9f, 0.8f);
        Signal sub = Oscillator.Render(Waveform.Sine, new Sweep(42f, 33f, length), length);
        Signal steam = Filter.HighPass(Noise.White(1.2f, 75), 3500f).Shape(new Adsr(0.4f, 0.2f, 0.6f, 0.2f, 0.4f));
        Signal roar = Mixer.OneShot().Add(voice).Add(gurgle, 0f, 0.5f).Add(sub, 0f, 0.5f).Render();
        roar.Shape(new Adsr(0.2f, 0.3f, 0.8f, 1.1f, 0.75f));
        return roar.MixIn(steam, 1.1f, 0.18f);
    }

    /// <summary>The beam while it is held: a roaring low saw, a bubbling rumble and a sizzle, one second that repeats seamlessly.</summary>
    public static Signal BeamHum()
    {
        const float length = 1f;
        const float overlap = 0.25f;
        Signal low = Oscillator.Render(Waveform.Saw, Sweep.Constant(Pitch.LoopSafe(73f, length)), length);
        low.MixIn(Oscillator.Render(Waveform.Saw, Sweep.Constant(Pitch.LoopSafe(110f, length)), length, 0.3f), 0f, 0.5f);
        Filter.LowPass(low, 700f, 1.2f);
        Signal wobble = Oscillator.Render(Waveform.Sine, Sweep.Constant(Pitch.LoopSafe(220f, length)), length).Tremolo(6f, 0.6f);
        // Noise does not repeat by itself: each noisy layer runs past the loop's end and fades across its start.
        var crossfade = new Adsr(overlap, 0f, 1f, length - overlap, overlap);
        Signal rumble = Filter.LowPass(Noise.Brown(length + overlap, 76), 300f).Shape(crossfade);
        Signal sizzle = Filter.BandPass(Noise.White(length + overlap, 77), 5200f, 0.8f).Tremolo(13f, 0.5f).Shape(crossfade);
        return Mixer.Loop(length).Add(low, 0f, 0.55f).Add(wobble, 0f, 0.25f).Add(rumble, 0f, 0.6f).Add(sizzle, 0f, 0.22f).Render();
    }
}
