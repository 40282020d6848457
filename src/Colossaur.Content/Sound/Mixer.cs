namespace Colossaur.Content;

/// <summary>
/// Lays layers and notes on a timeline. A looping mix has a fixed length and wraps every tail that runs past
/// the end back onto the start, so the loop point is seamless.
/// </summary>
public sealed class Mixer
{
    private readonly List<(Signal signal, int start, float gain)> layers = new();
    private readonly int loopLength;

    private Mixer(int loopLength) => this.loopLength = loopLength;

    public static Mixer OneShot() => new(0);

    public static Mixer Loop(float seconds) => new(Signal.SamplesFor(seconds));

    public bool isLoop => loopLength > 0;

    public Mixer Add(Signal signal, float atSeconds = 0f, float gain = 1f)
    {
        layers.Add((signal, Signal.SamplesFor(atSeconds), gain));
        return this;
    }

    public Signal Render()
    {
        int length = loopLength;
        if (!isLoop)
        {
            foreach (var (signal, start, _) in layers)
            {
                length = Math.Max(length, start + signal.length);
            }
        }
        var output = new float[length];
        foreach (var (signal, start, gain) in layers)
        {
            // A looping layer may wrap several times; each pass is a plain run without index arithmetic.
            float[] s = signal.samples;
            int read = 0;
            int write = isLoop ? start % length : start;
            while (read < s.Length && write < length)
            {
                int run = Math.Min(s.Length - read, length - write);
                for (int i = 0; i < run; i++)
                {
                    output[write + i] += s[read + i] * gain;
                }
                read += run;
                write = isLoop ? 0 : length;
            }
        }
        return new Signal(output);
    }
}
