namespace Colossaur.Content;

/// <summary>A mono buffer of float samples at 44.1 kHz that the synth recipes shape in place.</summary>
public sealed class Signal
{
    public const int sampleRate = 44100;

    public Signal(float[] samples) => this.samples = samples;

    public float[] samples { get; }

    public int length => samples.Length;

    public float duration => samples.Length / (float)sampleRate;

    public static int SamplesFor(float seconds) => Math.Max(0, (int)MathF.Round(seconds * sampleRate));

    public Signal Copy() => new((float[])samples.Clone());

    public Signal Gain(float gain)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
        return this;
    }

    /// <summary>Adds <paramref name="other"/> starting at <paramref name="atSeconds"/>; what runs past the end is cut.</summary>
    public Signal MixIn(Signal other, float atSeconds = 0f, float gain = 1f)
    {
        int start = SamplesFor(atSeconds);
        int count = Math.Min(other.length, samples.Length - start);
        for (int i = 0; i < count; i++)
        {
            samples[start + i] += other.samples[i] * gain;
        }
        return this;
    }

    /// <summary>Roughness of a growl: the level wobbles by <paramref name="depth"/> at <paramref name="hz"/>.</summary>
    public Signal Tremolo(float hz, float depth)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float lfo = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * hz * i / sampleRate);
            samples[i] *= 1f - depth * lfo;
        }
        return this;
    }

    public Signal Shape(Adsr envelope)
    {
        envelope.Apply(samples);
        return this;
    }

    public float Peak()
    {
        float peak = 0f;
        foreach (float s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return peak;
    }
}
