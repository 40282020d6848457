/*
 * Filters a signal's samples in place and returns the same signal, so calls can be chained. The
 * fixed-cutoff methods wrap their frequency in a constant sweep and go through Apply, which asks
 * Coefficients for new values as it runs. Formants instead filters a copy per band and returns a
 * new signal.
 */
namespace Colossaur.Content;

/// <summary>
/// Resonant two-pole filters (the classic audio-cookbook biquads). The cutoff may sweep; coefficients are
/// refreshed every few samples, which is inaudible and keeps the trigonometry cheap.
/// </summary>
public static class Filter
{
    private const int refreshEvery = 16;

    public static Signal LowPass(Signal signal, float cutoffHz, float q = 0.707f) => Apply(signal, FilterKind.LowPass, Sweep.Constant(cutoffHz), q);

    public static Signal HighPass(Signal signal, float cutoffHz, float q = 0.707f) => Apply(signal, FilterKind.HighPass, Sweep.Constant(cutoffHz), q);

    public static Signal BandPass(Signal signal, float centreHz, float q = 2f) => Apply(signal, FilterKind.BandPass, Sweep.Constant(centreHz), q);

    public static Signal Apply(Signal signal, FilterKind kind, Sweep cutoff, float q = 0.707f)
    {
        float[] x = signal.samples;
        float b0 = 0, b1 = 0, b2 = 0, a1 = 0, a2 = 0;
        float x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = 0; i < x.Length; i++)
        {
            // True at sample 0 too, so the zeroed coefficients are replaced before their first
            // use.
            if (i % refreshEvery == 0)
            {
                Coefficients(kind, cutoff.At(i / (float)Signal.sampleRate), q, out b0, out b1, out b2, out a1, out a2);
            }
            float input = x[i];
            float y = b0 * input + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            // Shift the older value first; the raw input was saved because x[i] is about to be
            // overwritten.
            x2 = x1;
            x1 = input;
            y2 = y1;
            y1 = y;
            x[i] = y;
        }
        return signal;
    }

    /// <summary>Vowel colour: the sum of band passes at the given formant frequencies.</summary>
    public static Signal Formants(Signal signal, float q, params float[] formantsHz)
    {
        // Bands add up without rescaling, so overlapping ones get louder; an empty list gives
        // silence of the same length.
        var result = new Signal(new float[signal.length]);
        foreach (float hz in formantsHz)
        {
            result.MixIn(BandPass(signal.Copy(), hz, q));
        }
        return result;
    }

    private static void Coefficients(FilterKind kind, float hz, float q, out float b0, out float b1, out float b2, out float a1, out float a2)
    {
        // The clamp keeps w between 0 and 0.9 pi, where the sine is positive. With q held at 0.1
        // or more, alpha is then finite and above zero, which keeps the recursion stable.
        float w = 2f * MathF.PI * Math.Clamp(hz, 10f, Signal.sampleRate * 0.45f) / Signal.sampleRate;
        float cos = MathF.Cos(w);
        float alpha = MathF.Sin(w) / (2f * MathF.Max(0.1f, q));
        float a0 = 1f + alpha;
        switch (kind)
        {
            case FilterKind.LowPass:
                b0 = (1f - cos) / 2f;
                b1 = 1f - cos;
                b2 = b0;
                break;
            case FilterKind.HighPass:
                b0 = (1f + cos) / 2f;
                b1 = -(1f + cos);
                b2 = b0;
                break;
            // Band pass, with a gain of 1 at the centre whatever q is.
            default:
                b0 = alpha;
                b1 = 0f;
                b2 = -alpha;
                break;
        }
        // Dividing by a0 here spares Apply that term for each sample.
        b0 /= a0;
        b1 /= a0;
        b2 /= a0;
        a1 = -2f * cos / a0;
        a2 = (1f - alpha) / a0;
    }
}
