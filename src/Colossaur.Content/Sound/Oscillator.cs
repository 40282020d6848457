namespace Colossaur.Content;

/// <summary>
/// Periodic tones with a pitch that may sweep. Square and saw are smoothed at their jumps (polyBLEP) so high
/// notes do not alias into a hiss.
/// </summary>
public static class Oscillator
{
    public static Signal Render(Waveform waveform, Sweep pitch, float seconds, float startPhase = 0f)
    {
        var samples = new float[Signal.SamplesFor(seconds)];
        double phase = startPhase;
        const float dt = 1f / Signal.sampleRate;
        bool steady = pitch.isSteady;
        float steadyStep = pitch.to * dt;
        for (int i = 0; i < samples.Length; i++)
        {
            float step = steady ? steadyStep : pitch.At(i * dt) * dt;
            float p = (float)phase;
            samples[i] = waveform switch
            {
                Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
                Waveform.Square => Square(phase, step),
                Waveform.Saw => 2f * p - 1f - Blep(phase, step),
                _ => 1f - 4f * MathF.Abs(p - 0.5f),
            };
            phase += step;
            phase -= Math.Floor(phase);
        }
        return new Signal(samples);
    }

    public static Signal Sine(float hz, float seconds) => Render(Waveform.Sine, Sweep.Constant(hz), seconds);

    private static float Square(double phase, float step)
    {
        // In double precision: a float phase a hair under 1 would put the edge and its correction apart.
        double half = phase + 0.5;
        half -= Math.Floor(half);
        return (phase < 0.5 ? 1f : -1f) + Blep(phase, step) - Blep(half, step);
    }

    private static float Blep(double phase, float step)
    {
        if (step <= 0f)
        {
            return 0f;
        }
        if (phase < step)
        {
            double t = phase / step;
            return (float)(t + t - t * t - 1.0);
        }
        if (phase > 1.0 - step)
        {
            double t = (phase - 1.0) / step;
            return (float)(t * t + t + t + 1.0);
        }
        return 0f;
    }
}
