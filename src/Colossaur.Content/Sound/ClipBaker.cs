using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Turns a rendered signal into a playable clip: no drift off zero, peaks under the ceiling, and (for
/// one-shots) short fades so the first and last samples do not click.
/// </summary>
public static class ClipBaker
{
    /// <summary>Peak ceiling of effects: a little under full scale, leaving room when several play at once.</summary>
    public const float effectCeiling = 0.89f;

    private const float edgeFadeSeconds = 0.004f;

    /// <summary>At most this much of a one-shot's peak is left for the limiter to take off (about 2 dB).</summary>
    private const float maxLimiting = 1.25f;

    /// <summary>
    /// A one-shot whose peak lands at <paramref name="level"/> × <see cref="effectCeiling"/>: quiet recipes are
    /// raised, hot ones lowered by one gain and then limited.
    /// </summary>
    public static AudioClip OneShot(string name, Signal signal, float level = 1f)
    {
        float ceiling = effectCeiling * Math.Clamp(level, 0.05f, 1f);
        // A high pass rather than subtracting the mean: a thump is lopsided by nature, and shifting it would
        // leave its silent tail off zero.
        Filter.HighPass(signal, 25f);
        // One gain first, so the limiter only trims: limiting a low voice hard works inside its waveform and
        // would itself skew it off centre.
        float peak = signal.Peak();
        if (peak > 0f)
        {
            signal.Gain(MathF.Min(1f, ceiling * maxLimiting / peak) * MathF.Max(1f, ceiling / peak));
        }
        Limiter.Apply(signal, ceiling);
        FadeEdges(signal.samples);
        return new AudioClip(name, signal.samples, Signal.sampleRate, 1);
    }

    /// <summary>
    /// Synthesises a set of one-shots (name, recipe, level) and one music loop at <paramref name="musicPeak"/>, all
    /// recipes in parallel; the music comes last.
    /// </summary>
    public static AudioClip[] BakeAll(IReadOnlyList<(string name, Func<Signal> recipe, float level)> oneShots, string musicName, Func<Signal> music, float musicPeak)
    {
        var clips = new AudioClip[oneShots.Count + 1];
        Parallel.For(0, clips.Length, i =>
            clips[i] = i < oneShots.Count
                ? OneShot(oneShots[i].name, oneShots[i].recipe(), oneShots[i].level)
                : Loop(musicName, music(), musicPeak));
        return clips;
    }

    /// <summary>
    /// A loop keeps its shape: one constant gain brings its peak to <paramref name="peak"/>, since a gain that
    /// moved would differ at the two ends of the loop.
    /// </summary>
    public static AudioClip Loop(string name, Signal signal, float peak)
    {
        RemoveDcOffset(signal.samples);
        float current = signal.Peak();
        if (current > 0f)
        {
            signal.Gain(peak / current);
        }
        return new AudioClip(name, signal.samples, Signal.sampleRate, 1);
    }

    private static void RemoveDcOffset(float[] x)
    {
        if (x.Length == 0)
        {
            return;
        }
        double sum = 0;
        foreach (float s in x)
        {
            sum += s;
        }
        float mean = (float)(sum / x.Length);
        for (int i = 0; i < x.Length; i++)
        {
            x[i] -= mean;
        }
    }

    private static void FadeEdges(float[] x)
    {
        int fade = Math.Min(Signal.SamplesFor(edgeFadeSeconds), x.Length / 2);
        for (int i = 0; i < fade; i++)
        {
            float g = i / (float)fade;
            x[i] *= g;
            x[x.Length - 1 - i] *= g;
        }
    }
}
