namespace Colossaur.Content;

/// <summary>
/// Creature voices: a buzzing source (saws, a little vibrato) shaped by vowel formants, roughened by a fast
/// tremolo and saturated. Each fighter's own cries are made from it in its folder.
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

    /// <summary>Two slightly detuned saws through vowel formants, roughened at <paramref name="roughHz"/> and driven.</summary>
    public static Signal Voice(Sweep pitch, float length, float roughHz, float roughDepth, float drive, float formantQ, params float[] formants)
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
