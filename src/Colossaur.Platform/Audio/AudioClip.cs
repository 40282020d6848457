namespace Colossaur.Platform;

/// <summary>
/// PCM sound, kept as interleaved 16-bit samples: what the audio device plays, at half the memory of floats.
/// It is made from float samples in [-1, 1], rounded once to the nearest 16-bit step.
/// </summary>
public sealed class AudioClip
{
    public const float FullScale = short.MaxValue;

    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate = 44100, int channels = 1)
    {
        this.name = name;
        pcm = ToPcm16(samples);
        this.sampleRate = sampleRate;
        this.channels = channels;
    }

    public string name { get; }

    /// <summary>Interleaved 16-bit samples.</summary>
    public short[] pcm { get; }

    public int sampleRate { get; }

    public int channels { get; }

    public float length => pcm.Length / (float)(sampleRate * channels);

    /// <summary>The samples back in [-1, 1], a fresh copy for tools and checks.</summary>
    public float[] DecodeSamples()
    {
        var samples = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            samples[i] = pcm[i] / FullScale;
        }
        return samples;
    }

    public override string ToString() => name;

    private static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * FullScale);
        }
        return pcm;
    }
}
