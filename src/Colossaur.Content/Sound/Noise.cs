namespace Colossaur.Content;

/// <summary>Seeded noise, so every start of the game synthesises the same sounds.</summary>
public static class Noise
{
    public static Signal White(float seconds, int seed)
    {
        var random = new Random(seed);
        var samples = new float[Signal.SamplesFor(seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(random.NextDouble() * 2.0 - 1.0);
        }
        return new Signal(samples);
    }

    /// <summary>Integrated white noise with a slight leak, normalised: rumble, breath, gravel.</summary>
    public static Signal Brown(float seconds, int seed)
    {
        var random = new Random(seed);
        var samples = new float[Signal.SamplesFor(seconds)];
        float level = 0f;
        float peak = 1e-6f;
        for (int i = 0; i < samples.Length; i++)
        {
            level = level * 0.996f + (float)(random.NextDouble() * 2.0 - 1.0) * 0.06f;
            samples[i] = level;
            peak = MathF.Max(peak, MathF.Abs(level));
        }
        return new Signal(samples).Gain(1f / peak);
    }
}
