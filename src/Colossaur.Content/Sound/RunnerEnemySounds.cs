namespace Colossaur.Content;

/// <summary>The enemies' guns and last cries: a rifle's crack, a bazooka's whoomp, and a death of each kind.</summary>
internal static class RunnerEnemySounds
{
    /// <summary>A rifle shot: a bright crack over a short, tight thump, with a tail of echo off the water.</summary>
    public static Signal RifleShot()
    {
        Signal crack = Filter.HighPass(Noise.White(0.05f, 81), 1800f).Shape(Adsr.Percussive(0.0005f, 0.04f));
        Signal body = Filter.Apply(Noise.White(0.2f, 82), FilterKind.LowPass, new Sweep(5000f, 700f, 0.1f)).Shape(Adsr.Percussive(0.001f, 0.16f));
        Signal thump = Oscillator.Render(Waveform.Sine, new Sweep(220f, 80f, 0.05f), 0.12f).Shape(Adsr.Percussive(0.001f, 0.1f));
        Signal echo = Filter.BandPass(Noise.White(0.3f, 83), 1200f, 0.9f).Shape(Adsr.Percussive(0.01f, 0.28f));
        Signal shot = Mixer.OneShot().Add(crack, 0f, 1f).Add(body, 0f, 0.8f).Add(thump, 0f, 0.6f).Add(echo, 0.07f, 0.2f).Render();
        return Distortion.Drive(shot, 2.5f);
    }

    /// <summary>A bazooka: a hollow whoomp from the tube and the rocket's hiss tearing away.</summary>
    public static Signal BazookaShot()
    {
        Signal whoomp = Oscillator.Render(Waveform.Sine, new Sweep(160f, 45f, 0.2f), 0.45f).Shape(Adsr.Percussive(0.003f, 0.4f));
        Signal blast = Filter.Apply(Noise.Brown(0.4f, 84), FilterKind.LowPass, new Sweep(3000f, 400f, 0.3f)).Shape(Adsr.Percussive(0.002f, 0.35f));
        Signal hiss = Filter.Apply(Noise.White(0.8f, 85), FilterKind.BandPass, new Sweep(2400f, 900f, 0.7f), 1.2f).Shape(new Adsr(0.03f, 0.1f, 0.6f, 0.2f, 0.45f));
        Signal shot = Mixer.OneShot().Add(whoomp, 0f, 1f).Add(blast, 0f, 0.9f).Add(hiss, 0.04f, 0.45f).Render();
        return Distortion.Drive(shot, 2f);
    }

    /// <summary>The rifleman's cry: a short, falling "argh".</summary>
    public static Signal SoldierDeath()
    {
        const float length = 0.5f;
        Signal cry = VoiceSounds.Voice(new Sweep(260f, 170f, length, 7f, 0.03f), length, 35f, 0.3f, 3f, 5f, 750f, 1250f, 2600f);
        return cry.Shape(new Adsr(0.02f, 0.08f, 0.7f, 0.18f, 0.2f));
    }

    /// <summary>The guard's cry, muffled by the helmet, and the clank of armour hitting the ground.</summary>
    public static Signal GuardDeath()
    {
        const float length = 0.6f;
        Signal cry = VoiceSounds.Voice(new Sweep(180f, 120f, length, 6f, 0.03f), length, 30f, 0.35f, 3.5f, 4f, 550f, 1000f);
        Filter.LowPass(cry, 1600f);
        cry.Shape(new Adsr(0.02f, 0.1f, 0.7f, 0.2f, 0.25f));
        var clank = Mixer.OneShot();
        foreach (var (hz, gain) in new[] { (1230f, 0.5f), (2710f, 0.35f), (4150f, 0.2f) })
        {
            clank.Add(Oscillator.Sine(hz, 0.5f).Shape(Adsr.Percussive(0.001f, 0.45f)), 0f, gain);
        }
        clank.Add(Filter.BandPass(Noise.White(0.06f, 86), 3000f, 1.2f).Shape(Adsr.Percussive(0.0005f, 0.05f)), 0f, 0.8f);
        return Mixer.OneShot().Add(cry, 0f, 1f).Add(clank.Render(), 0.42f, 0.45f).Render();
    }

    /// <summary>The brute's long, deep groan as it topples, and the heavy thud of its fall.</summary>
    public static Signal BruteDeath()
    {
        const float length = 1.1f;
        Signal groan = VoiceSounds.Voice(new Sweep(120f, 62f, length, 4f, 0.04f), length, 24f, 0.55f, 5f, 3.5f, 480f, 850f, 2300f);
        groan.Shape(new Adsr(0.06f, 0.2f, 0.75f, 0.5f, 0.3f));
        return Mixer.OneShot().Add(groan, 0f, 1f).Add(HitSounds.Land(), 0.85f, 0.9f).Render();
    }
}
