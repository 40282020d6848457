namespace Colossaur.Content;

/// <summary>The run's world: a building giving way, and the chimes of pickups.</summary>
internal static class RunnerWorldSounds
{
    /// <summary>Timber splintering: a volley of sharp snaps and a creak over the crash of the walls coming down.</summary>
    public static Signal BuildingCrack()
    {
        var mix = Mixer.OneShot();
        float[] snaps = [0f, 0.035f, 0.08f, 0.11f, 0.19f, 0.26f];
        for (int i = 0; i < snaps.Length; i++)
        {
            Signal snap = Filter.BandPass(Noise.White(0.05f, 90 + i), 1800f + 500f * (i % 3), 1.4f).Shape(Adsr.Percussive(0.0005f, 0.035f));
            mix.Add(snap, snaps[i], 1f - i * 0.1f);
        }
        Signal creak = Oscillator.Render(Waveform.Saw, new Sweep(180f, 95f, 0.4f), 0.45f).Tremolo(45f, 0.8f);
        mix.Add(Filter.BandPass(creak, 700f, 2f).Shape(new Adsr(0.03f, 0.1f, 0.6f, 0.1f, 0.2f)), 0.02f, 0.6f);
        mix.Add(DebrisSounds.Crumble(), 0.05f, 0.55f);
        return mix.Render();
    }

    /// <summary>A coin: two bright bell notes a fifth apart.</summary>
    public static Signal Coin() => Chime([88, 95], 0.07f, 0.35f);

    /// <summary>A heal: a warm rising major arpeggio.</summary>
    public static Signal Heal() => Chime([72, 76, 79, 84], 0.08f, 0.55f);

    private static Signal Chime(int[] notes, float step, float ring)
    {
        var mix = Mixer.OneShot();
        for (int i = 0; i < notes.Length; i++)
        {
            float hz = Pitch.Hz(notes[i]);
            Signal bell = Oscillator.Sine(hz, ring).Shape(Adsr.Percussive(0.002f, ring * 0.95f));
            bell.MixIn(Oscillator.Sine(hz * 2.76f, ring * 0.5f).Shape(Adsr.Percussive(0.001f, ring * 0.45f)), 0f, 0.25f);
            bell.MixIn(Oscillator.Render(Waveform.Triangle, Sweep.Constant(hz * 2f), ring).Shape(Adsr.Percussive(0.002f, ring * 0.6f)), 0f, 0.2f);
            mix.Add(bell, i * step, 1f - 0.08f * i);
        }
        return mix.Render();
    }
}
