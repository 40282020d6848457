namespace Colossaur.Content;

/// <summary>
/// The arena loop: 12 bars at 120 beats per minute in D minor (24 s), drums and bass throughout, brass on
/// every bar, a horn tune in the second half. Rendered on a looping mixer, so it repeats without a seam.
/// </summary>
internal static class ArenaMusic
{
    private const float beat = 0.5f;
    private const float bar = 4 * beat;
    private const int bars = 12;
    public const float length = bars * bar;

    // Chord roots per bar (note numbers) and whether the chord is minor.
    private static readonly (int root, bool minor)[] progression =
    [
        (50, true), (46, false), (48, false), (45, false),
        (50, true), (46, false), (48, false), (45, false),
        (50, true), (53, false), (48, false), (45, false),
    ];

    private static readonly int[] bassFigure = [0, 0, 12, 0, 7, 0, 10, 12];

    // Horn tune for bars 4..11: (bar, beat, note, beats long).
    private static readonly (int bar, float beat, int note, float beats)[] tune =
    [
        (4, 0f, 62, 1.5f), (4, 1.5f, 65, 0.5f), (4, 2f, 67, 2f),
        (5, 0f, 69, 3f), (5, 3f, 67, 1f),
        (6, 0f, 65, 1.5f), (6, 1.5f, 67, 0.5f), (6, 2f, 64, 2f),
        (7, 0f, 61, 4f),
        (8, 0f, 62, 1.5f), (8, 1.5f, 65, 0.5f), (8, 2f, 69, 2f),
        (9, 0f, 72, 3f), (9, 3f, 70, 1f),
        (10, 0f, 69, 1.5f), (10, 1.5f, 67, 0.5f), (10, 2f, 64, 2f),
        (11, 0f, 61, 2f), (11, 2f, 64, 2f),
    ];

    public static Signal Render()
    {
        var score = new Score();
        for (int b = 0; b < bars; b++)
        {
            float t = b * bar;
            var (root, minor) = progression[b];
            Drums(score, t, b % 4 == 3);
            foreach (var (i, step) in bassFigure.Index())
            {
                int note = root - 12 + step;
                score.Play($"bass{note}", () => Instruments.Bass(Pitch.Hz(note), beat * 0.45f), t + i * beat / 2f, 0.32f);
            }
            int third = minor ? 3 : 4;
            float[] chord = [Pitch.Hz(root), Pitch.Hz(root + third), Pitch.Hz(root + 7)];
            score.Play($"stab{root}{minor}", () => Instruments.Stab(chord, beat * 1.4f), t, 0.42f);
            score.Play($"short{root}{minor}", () => Instruments.Stab(chord, beat * 0.6f), t + 2.5f * beat, 0.26f);
        }
        foreach (var (b, at, note, beats) in tune)
        {
            score.Play($"horn{note}/{beats}", () => Instruments.Horn(Pitch.Hz(note), beats * beat), b * bar + at * beat, 0.55f);
        }
        score.Play("drone", Drone, 0f, 0.07f);
        return score.Render(length);
    }

    private static void Drums(Score score, float t, bool fill)
    {
        score.Play("kick0", () => Instruments.Kick(1), t, 0.9f);
        score.Play("kick1", () => Instruments.Kick(2), t + 1.5f * beat, 0.6f);
        score.Play("kick2", () => Instruments.Kick(3), t + 2f * beat, 0.9f);
        score.Play("tom", () => Instruments.Tom(98f, 4), t + 3.5f * beat, 0.5f);
        for (int i = 0; i < 16; i++)
        {
            int variant = i % 4;
            score.Play($"shaker{variant}", () => Instruments.Shaker(10 + variant, 1f), t + i * beat / 4f, variant == 2 ? 0.3f : 0.14f);
        }
        if (fill)
        {
            float[] fillHz = [165f, 147f, 131f, 110f];
            for (int i = 0; i < 4; i++)
            {
                float hz = fillHz[i];
                int seed = 20 + i;
                score.Play($"fill{i}", () => Instruments.Tom(hz, seed, 0.35f), t + 3f * beat + i * beat / 4f, 0.55f);
            }
        }
    }

    /// <summary>A low open fifth under everything; its pitches complete whole cycles in the loop.</summary>
    private static Signal Drone()
    {
        Signal low = Oscillator.Render(Waveform.Triangle, Sweep.Constant(Pitch.LoopSafe(Pitch.Hz(38), length)), length);
        low.MixIn(Oscillator.Render(Waveform.Sine, Sweep.Constant(Pitch.LoopSafe(Pitch.Hz(45), length)), length), 0f, 0.6f);
        return low;
    }
}
