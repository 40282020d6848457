namespace Colossaur.Content;

/// <summary>
/// A frequency over time: glides exponentially from <c>from</c> to <c>to</c> in <c>seconds</c>, then holds,
/// with an optional vibrato of <c>vibratoDepth</c> (a fraction of the frequency) at <c>vibratoHz</c>.
/// </summary>
public readonly record struct Sweep(float from, float to, float seconds, float vibratoHz = 0f, float vibratoDepth = 0f)
{
    public static Sweep Constant(float hz) => new(hz, hz, 0f);

    /// <summary>One frequency throughout: no glide, no vibrato.</summary>
    public bool isSteady => (from == to || seconds <= 0f) && vibratoDepth <= 0f;

    public float At(float time)
    {
        float hz = from;
        if (seconds > 0f && from != to)
        {
            float t = Math.Clamp(time / seconds, 0f, 1f);
            hz = from * MathF.Pow(to / from, t);
        }
        else if (seconds <= 0f)
        {
            hz = to;
        }
        if (vibratoDepth > 0f)
        {
            hz *= 1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * time);
        }
        return hz;
    }

    public Sweep WithVibrato(float hz, float depth) => this with { vibratoHz = hz, vibratoDepth = depth };
}
