namespace Colossaur.Content;

/// <summary>
/// A looping area track described as data: a tempo, one chord per bar, a bass figure in eighths under each chord,
/// a pad, a drum pattern per bar, and a tune played on a lead voice. <see cref="Render"/> lays it on a score.
/// </summary>
internal sealed class LoopSong
{
    public required float bpm;
    public required (int root, bool minor)[] progression;
    /// <summary>Eight steps above the chord's root, two octaves down, one per eighth.</summary>
    public required int[] bassFigure;
    public required Func<float, float, Signal> bass;
    public float bassGain = 0.3f;
    public required Func<float[], float, Signal> pad;
    public float padGain = 0.28f;
    /// <summary>Places one bar of drums at the given time: (score, bar start, bar index, beat length).</summary>
    public required Action<Score, float, int, float> drums;
    public required (int bar, float beat, int note, float beats)[] tune;
    /// <summary>The lead voice: (pitch, length, seed).</summary>
    public required Func<float, float, int, Signal> lead;
    public float leadGain = 0.45f;
    /// <summary>Anything else laid per bar (arpeggios, strums): (score, bar start, bar index, beat length).</summary>
    public Action<Score, float, int, float>? extra;

    public float beat => 60f / bpm;

    public float length => progression.Length * 4 * beat;

    public Signal Render()
    {
        var score = new Score();
        float b = beat;
        for (int i = 0; i < progression.Length; i++)
        {
            float t = i * 4 * b;
            var (root, minor) = progression[i];
            drums(score, t, i, b);
            for (int step = 0; step < bassFigure.Length; step++)
            {
                int note = root - 24 + bassFigure[step];
                score.Play($"bass{note}", () => bass(Pitch.Hz(note), b * 0.45f), t + step * b / 2f, bassGain);
            }
            float[] chord = Chord(root - 12, minor);
            score.Play($"pad{root}{minor}", () => pad(chord, 4 * b * 1.04f), t, padGain);
            extra?.Invoke(score, t, i, b);
        }
        for (int i = 0; i < tune.Length; i++)
        {
            var (bar, at, note, beats) = tune[i];
            int seed = 300 + i;
            score.Play($"lead{note}/{beats}/{seed}", () => lead(Pitch.Hz(note), beats * b, seed), bar * 4 * b + at * b, leadGain);
        }
        return score.Render(length);
    }

    /// <summary>Root, third, fifth and octave of a triad on <paramref name="root"/>, in hertz.</summary>
    public static float[] Chord(int root, bool minor)
    {
        int third = minor ? 3 : 4;
        return [Pitch.Hz(root), Pitch.Hz(root + third), Pitch.Hz(root + 7), Pitch.Hz(root + 12)];
    }
}
