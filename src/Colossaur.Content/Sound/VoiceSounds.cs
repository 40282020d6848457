namespace Colossaur.Content;

/// <summary>
/// Creature voices: a buzzing source (saws, a little vibrato) shaped by vowel formants, roughened by a fast
/// tremolo and saturated. Gorgo's voice is a low chest grunt; Rex's is a rasping, higher roar.
/// </summary>
internal static class VoiceSounds
{
    /// <summary>Rex's stunning roar: long, loud and rough, opening from "aw" towards "ah".</summary>
    public static Signal Roar()
    {
        const float length = 2.1f;
        Signal voice = Voice(new Sweep(92f, 70f, length, 4.5f, 0.035f), length, 28f, 0.55f, 6.5f, 3.5f, 650f, 1150f, 2500f);
        Filter.Apply(voice, FilterKind.LowPass, new Sweep(1800f, 5200f, 0.6f), 0.8f);
        Signal breath = Filter.BandPass(Noise.Brown(length, 21), 1100f, 0.7f);
        Signal sub = Oscillator.Render(Waveform.Sine, new Sweep(55f, 42f, length), length);
        Signal roar = Mixer.OneShot().Add(voice).Add(breath, 0f, 0.35f).Add(sub, 0f, 0.45f).Render();
        return roar.Shape(new Adsr(0.18f, 0.3f, 0.8f, 0.9f, 0.7f));
    }

    public static Signal ApeHurt()
    {
        Signal grunt = Voice(new Sweep(135f, 92f, 0.25f), 0.32f, 22f, 0.35f, 5f, 3f, 520f, 900f);
        grunt.MixIn(Filter.LowPass(Noise.Brown(0.32f, 31), 700f), 0f, 0.25f);
        return grunt.Shape(new Adsr(0.012f, 0.08f, 0.7f, 0.1f, 0.12f));
    }

    public static Signal ApeDeath()
    {
        Signal groan = Voice(new Sweep(150f, 58f, 1.5f, 5f, 0.04f), 1.7f, 18f, 0.4f, 5f, 3f, 430f, 780f);
        groan.MixIn(Filter.LowPass(Noise.Brown(1.7f, 32), 600f), 0f, 0.2f);
        groan.Shape(new Adsr(0.05f, 0.25f, 0.75f, 0.8f, 0.6f));
        return Mixer.OneShot().Add(groan).Add(HitSounds.Land(), 1.35f, 1.1f).Render();
    }

    public static Signal RexHurt()
    {
        Signal screech = Voice(new Sweep(270f, 175f, 0.35f), 0.42f, 36f, 0.5f, 6f, 3.5f, 900f, 1700f, 2700f);
        screech.MixIn(Filter.BandPass(Noise.White(0.42f, 41), 2200f, 1f), 0f, 0.15f);
        return screech.Shape(new Adsr(0.015f, 0.1f, 0.65f, 0.12f, 0.17f));
    }

    public static Signal RexDeath()
    {
        Signal roar = Voice(new Sweep(230f, 62f, 1.9f, 4f, 0.05f), 2.2f, 30f, 0.5f, 6f, 3.5f, 800f, 1400f, 2500f);
        roar.MixIn(Filter.BandPass(Noise.Brown(2.2f, 42), 1000f, 0.8f), 0f, 0.25f);
        roar.Shape(new Adsr(0.08f, 0.4f, 0.7f, 1.0f, 0.7f));
        return Mixer.OneShot().Add(roar).Add(HitSounds.ImpactHeavy(), 1.8f, 0.7f).Render();
    }

    /// <summary>Two slightly detuned saws through vowel formants, roughened at <paramref name="roughHz"/> and driven.</summary>
    private static Signal Voice(Sweep pitch, float length, float roughHz, float roughDepth, float drive, float formantQ, params float[] formants)
    {
        Signal source = Oscillator.Render(Waveform.Saw, pitch, length);
        source.MixIn(Oscillator.Render(Waveform.Saw, pitch with { from = pitch.from * 1.012f, to = pitch.to * 1.012f }, length, 0.37f), 0f, 0.8f);
        Signal vowel = Filter.Formants(source, formantQ, formants);
        vowel.MixIn(Filter.LowPass(source, 400f), 0f, 0.5f);
        vowel.Tremolo(roughHz, roughDepth);
        float peak = vowel.Peak();
        vowel.Gain(peak > 0f ? 1f / peak : 1f);
        return Distortion.Drive(vowel, drive);
    }
}
