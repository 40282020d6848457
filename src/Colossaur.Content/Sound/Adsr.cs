namespace Colossaur.Content;

/// <summary>
/// Attack, decay, sustain, release: rises to 1 in <c>attack</c>, falls to <c>sustain</c> in <c>decay</c>, holds it
/// for <c>hold</c> seconds and fades out in <c>release</c>. Samples past the end are silenced.
/// </summary>
public readonly record struct Adsr(float attack, float decay, float sustain, float hold, float release)
{
    /// <summary>A hit: a quick rise and a fall to silence.</summary>
    public static Adsr Percussive(float attack, float decay) => new(attack, 0f, 1f, 0f, decay);

    /// <summary>
    /// An envelope that ends within <paramref name="length"/> seconds: the sustain holds for what is left, and
    /// when a note is too short for the attack, decay and release, those shrink in proportion.
    /// </summary>
    public static Adsr Fitted(float length, float attack, float decay, float sustain, float release)
    {
        float ramps = attack + decay + release;
        float room = length * 0.98f;
        if (ramps <= room)
        {
            return new Adsr(attack, decay, sustain, room - ramps, release);
        }
        float shrink = room / ramps;
        return new Adsr(attack * shrink, decay * shrink, sustain, 0f, release * shrink);
    }

    public float duration => attack + decay + MathF.Max(0f, hold) + release;

    public float At(float t)
    {
        if (t < 0f)
        {
            return 0f;
        }
        if (t < attack)
        {
            return t / attack;
        }
        t -= attack;
        if (t < decay)
        {
            float d = t / decay;
            return sustain + (1f - sustain) * (1f - d) * (1f - d);
        }
        t -= decay;
        float held = MathF.Max(0f, hold);
        if (t < held)
        {
            return sustain;
        }
        t -= held;
        if (t < release)
        {
            float r = 1f - t / release;
            return sustain * r * r;
        }
        return 0f;
    }

    public void Apply(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= At(i / (float)Signal.sampleRate);
        }
    }
}
