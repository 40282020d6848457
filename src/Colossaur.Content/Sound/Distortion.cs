namespace Colossaur.Content;

/// <summary>Soft saturation: grit for roars and weight for impacts without hard clipping.</summary>
public static class Distortion
{
    /// <summary>tanh drive; <paramref name="drive"/> 1 is gentle warmth, 8 is a snarl. Full-scale input stays at full scale.</summary>
    public static Signal Drive(Signal signal, float drive)
    {
        float norm = 1f / MathF.Tanh(drive);
        float[] x = signal.samples;
        for (int i = 0; i < x.Length; i++)
        {
            x[i] = MathF.Tanh(x[i] * drive) * norm;
        }
        return signal;
    }
}
