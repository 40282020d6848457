namespace Colossaur.Content;

/// <summary>
/// The swamp's loop: 8 bars at 96 beats per minute in E minor (20 s), a slow swung groove of kick, tom and
/// shaker with frogs answering, a bluesy bass, a murky pad, and a twanging string tune in the second half.
/// </summary>
internal static class SwampMusic
{
    private const float beat = 0.625f;
    private const float bar = 4 * beat;
    private const int bars = 8;
    public const float length = bars * bar;

    // Chord roots per bar (note numbers) and whether the chord is minor.
    private static readonly (int root, bool minor)[] progression =
    [
        (52, true), (52, true), (48, false), (50, false),
        (52, true), (52, true), (45, true), (47, false),
    ];

    // Eighths of a blues figure under each chord.
    private static readonly int[] bassFigure = [0, 0, 3, 5, 7, 5, 3, 2];

    // String tune for bars 4..7: (bar, beat, note, beats long).
    private static readonly (int bar, float beat, int note, float beats)[] tune =
    [
        (4, 0f, 64, 0.5f), (4, 0.5f, 67, 0.5f), (4, 1f, 69, 1f), (4, 2.5f, 71, 0.5f), (4, 3f, 69, 1f),
        (5, 0f, 67, 1.5f), (5, 1.5f, 64, 0.5f), (5, 2f, 62, 1f), (5, 3f, 64, 1f),
        (6, 0f, 69, 0.5f), (6, 0.5f, 72, 0.5f), (6, 1f, 71, 1f), (6, 2f, 69, 1f), (6, 3f, 67, 1f),
        (7, 0f, 66, 1.5f), (7, 1.5f, 63, 0.5f), (7, 2f, 66, 1f), (7, 3f, 71, 1f),
    ];

    public static Signal Render()
    {
        var score = new Score();
        for (int b = 0; b < bars; b++)
        {
            float t = b * bar;
            var (root, minor) = progression[b];
            Drums(score, t, b);
            for (int i = 0; i < bassFigure.Length; i++)
            {
                int note = root - 24 + bassFigure[i];
                score.Play($"bass{note}", () => Instruments.Bass(Pitch.Hz(note), beat * 0.42f), t + Swung(i), 0.3f);
            }
            int third = minor ? 3 : 4;
            float[] chord = [Pitch.Hz(root - 12), Pitch.Hz(root - 12 + third), Pitch.Hz(root - 12 + 7), Pitch.Hz(root)];
            score.Play($"pad{root}{minor}", () => SwampBand.Pad(chord, bar * 1.05f), t, 0.3f);
            // The string strums the chord softly on the off-beats of the first half.
            if (b < 4)
            {
                int seed = 40 + b;
                score.Play($"strum{root}{minor}", () => Strum(root, third, seed), t + Swung(3), 0.35f);
            }
        }
        for (int i = 0; i < tune.Length; i++)
        {
            var (b, at, note, beats) = tune[i];
            int seed = 60 + i;
            score.Play($"pluck{note}/{beats}/{seed}", () => SwampBand.Pluck(Pitch.Hz(note), beats * beat + 0.4f, seed), b * bar + at * beat, 0.5f);
        }
        score.Play("drone", Drone, 0f, 0.06f);
        return score.Render(length);
    }

    /// <summary>Where the i-th eighth of a bar falls, the off-beats pushed late for the swing.</summary>
    private static float Swung(int eighth) => (eighth / 2) * beat + (eighth % 2 == 1 ? beat * 0.62f : 0f);

    private static Signal Strum(int root, int third, int seed)
    {
        var mix = Mixer.OneShot();
        int[] notes = [root, root + third, root + 7];
        for (int i = 0; i < notes.Length; i++)
        {
            mix.Add(SwampBand.Pluck(Pitch.Hz(notes[i]), beat * 1.2f, seed * 7 + i, 0.993f), i * 0.018f, 0.5f);
        }
        return mix.Render();
    }

    private static void Drums(Score score, float t, int barIndex)
    {
        score.Play("kick0", () => Instruments.Kick(31), t, 0.85f);
        score.Play("kick1", () => Instruments.Kick(32), t + Swung(3), 0.5f);
        score.Play("kick2", () => Instruments.Kick(33), t + 2f * beat, 0.75f);
        score.Play("tom", () => Instruments.Tom(82f, 34, 0.6f), t + 3f * beat, 0.45f);
        for (int i = 0; i < 8; i++)
        {
            int variant = i % 2;
            score.Play($"shaker{variant}", () => Instruments.Shaker(35 + variant, 1f), t + Swung(i), variant == 0 ? 0.22f : 0.12f);
        }
        // Frogs answer at the end of every other bar, one deep and one higher.
        if (barIndex % 2 == 1)
        {
            score.Play("croakLow", () => SwampBand.Croak(95f, 37), t + Swung(5), 0.3f);
            score.Play("croakHigh", () => SwampBand.Croak(140f, 38), t + Swung(7), 0.22f);
        }
    }

    /// <summary>A low E and B under everything; their pitches complete whole cycles in the loop.</summary>
    private static Signal Drone()
    {
        Signal low = Oscillator.Render(Waveform.Triangle, Sweep.Constant(Pitch.LoopSafe(Pitch.Hz(28), length)), length);
        low.MixIn(Oscillator.Render(Waveform.Sine, Sweep.Constant(Pitch.LoopSafe(Pitch.Hz(35), length)), length), 0f, 0.5f);
        return low;
    }
}
