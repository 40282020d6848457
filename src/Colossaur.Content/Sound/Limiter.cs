namespace Colossaur.Content;

/// <summary>
/// A look-ahead peak limiter for rendered sound: the gain dips smoothly just before a peak and recovers
/// after it, so no sample ever leaves [-ceiling, ceiling] and the dip itself does not click.
/// </summary>
public static class Limiter
{
    public static Signal Apply(Signal signal, float ceiling, float attackSeconds = 0.003f, float releaseSeconds = 0.08f)
    {
        float[] x = signal.samples;
        int n = x.Length;
        if (n == 0)
        {
            return signal;
        }
        var gain = new float[n];
        for (int i = 0; i < n; i++)
        {
            float level = MathF.Abs(x[i]);
            gain[i] = level > ceiling ? ceiling / level : 1f;
        }
        // Both passes only ever lower a gain, so every sample keeps a gain at or below what its own peak needs.
        float attackStep = 1f / MathF.Max(1f, attackSeconds * Signal.sampleRate);
        for (int i = n - 2; i >= 0; i--)
        {
            gain[i] = MathF.Min(gain[i], gain[i + 1] + attackStep);
        }
        float releaseStep = 1f / MathF.Max(1f, releaseSeconds * Signal.sampleRate);
        for (int i = 1; i < n; i++)
        {
            gain[i] = MathF.Min(gain[i], gain[i - 1] + releaseStep);
        }
        for (int i = 0; i < n; i++)
        {
            x[i] = Math.Clamp(x[i] * gain[i], -ceiling, ceiling);
        }
        return signal;
    }
}
