namespace Colossaur.Platform;

/// <summary>PCM sound: interleaved float samples in [-1, 1].</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        this.name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
        this.channels = channels;
    }

    public string name { get; }

    public float[] samples { get; }

    public int sampleRate { get; }

    public int channels { get; }

    public float length => samples.Length / (float)(sampleRate * channels);

    public override string ToString() => name;
}
