/*
 * Describes two songs as data plus small callbacks and hands both to LoopSong, which does the
 * rendering when either entry point asks for it. The song objects are built once, during static
 * initialisation, and hold the chords, bass figure, tune and instrument recipes. The drum and
 * extra callbacks place their hits relative to the time t they are given, counting in beats, so a
 * tempo change needs no edits in them.
 */
namespace Colossaur.Content;

/// <summary>
/// The Mountain's two loops in D minor. Its main track (84 bpm, 8 bars) is wide and cold: an alphorn tune over
/// open choir chords, a zither picking the chords and a bell on every bar. Its battle track (132 bpm) beats war
/// drums under brass stabs and the horn.
/// </summary>
internal static class MountainTracks
{
    public static Signal RenderMain() => main.Render();

    public static Signal RenderBattle() => battle.Render();

    // Declared before the songs, which read it while they are built.
    private static readonly (int root, bool minor)[] mainChords =
        [(50, true), (50, true), (48, false), (43, false), (50, true), (53, false), (48, false), (45, true)];

    /// <summary>
    /// Tune rows read as bar, beat, note and length in beats: bar 3 holds 1.5 + 0.5 + 2 = 4. The
    /// melody enters at bar 2, leaving bars 0 and 1 to the accompaniment.
    /// </summary>
    private static readonly LoopSong main = new()
    {
        bpm = 84,
        progression = mainChords,
        bassFigure = [0, 0, 7, 0, 0, 0, 7, 5],
        bass = (hz, length) => AreaInstruments.SubBass(hz, length * 1.6f),
        bassGain = 0.22f,
        pad = AreaInstruments.Choir,
        padGain = 0.3f,
        drums = (score, t, bar, beat) =>
        {
            score.Play("kick", () => Instruments.Kick(51), t, 0.55f);
            score.Play("kickSoft", () => Instruments.Kick(52), t + 2 * beat, 0.35f);
            score.Play("tom", () => Instruments.Tom(73f, 53, 0.7f), t + 3.5f * beat, 0.35f);
            for (int i = 0; i < 4; i++)
            {
                // Half a beat late on purpose, so the shaker falls between the beats: 0.5, 1.5,
                // 2.5 and 3.5.
                score.Play("shaker", () => Instruments.Shaker(54, 1f), t + i * beat + beat / 2, 0.1f);
            }
        },
        tune =
        [
            (2, 0f, 62, 1f), (2, 1f, 69, 2f), (2, 3f, 67, 1f),
            (3, 0f, 65, 1.5f), (3, 1.5f, 67, 0.5f), (3, 2f, 62, 2f),
            (4, 0f, 69, 1f), (4, 1f, 74, 2f), (4, 3f, 72, 1f),
            (5, 0f, 69, 2f), (5, 2f, 65, 2f),
            (6, 0f, 67, 1f), (6, 1f, 64, 1f), (6, 2f, 67, 2f),
            (7, 0f, 69, 4f),
        ],
        lead = (hz, length, _) => Instruments.Horn(hz, length),
        leadGain = 0.42f,
        extra = (score, t, bar, beat) =>
        {
            // Reads the same table as the progression, so bell and zither follow the harmony; bar
            // must stay within its eight entries.
            var (root, minor) = mainChords[bar];
            float[] chord = LoopSong.Chord(root + 12, minor);
            int hit = root + 24;
            score.Play($"bell{hit}", () => AreaInstruments.Bell(Pitch.Hz(hit), 3f), t, 0.16f);
            for (int i = 0; i < 8; i++)
            {
                // Picks chord tones 0, 1, 2, 1, then repeats them, giving eight half-beat notes.
                float hz = chord[i % 4 == 3 ? 1 : i % 4];
                // Steps 1 and 3 share a pitch but get seeds 501 and 503, hence the seed in the
                // name.
                int seed = 500 + i % 4;
                score.Play($"zither{hz:0}/{seed}", () => SwampBand.Pluck(hz, beat * 1.2f, seed, 0.995f), t + i * beat / 2, 0.22f);
            }
        },
    };

    /// <summary>
    /// The last chord is major here, unlike the main track's, and its third is the tune's closing
    /// 61 (45 + 4 + 12).
    /// </summary>
    private static readonly LoopSong battle = new()
    {
        bpm = 132,
        progression = [(50, true), (50, true), (46, false), (48, false), (50, true), (53, false), (48, false), (45, false)],
        bassFigure = [0, 0, 12, 0, 0, 7, 10, 12],
        bass = Instruments.Bass,
        bassGain = 0.3f,
        pad = (chord, length) => Instruments.Stab(chord, length * 0.3f),
        padGain = 0.36f,
        drums = (score, t, bar, beat) =>
        {
            score.Play("kick", () => Instruments.Kick(61), t, 0.85f);
            score.Play("kick", () => Instruments.Kick(61), t + 2 * beat, 0.8f);
            score.Play("snare", () => AreaInstruments.Snare(62), t + beat, 0.4f);
            score.Play("snare", () => AreaInstruments.Snare(62), t + 3 * beat, 0.45f);
            for (int i = 0; i < 8; i++)
            {
                float hz = i % 2 == 0 ? 92f : 123f;
                // Accents fall at i = 0 and 4, together with the two kicks.
                score.Play($"war{hz}", () => Instruments.Tom(hz, 63, 0.4f), t + i * beat / 2, i % 4 == 0 ? 0.5f : 0.3f);
            }
            // True for bars 3 and 7, so a fill closes each half of the loop.
            if (bar % 4 == 3)
            {
                for (int i = 0; i < 4; i++)
                {
                    // Falls through 165, 147, 129 and 111 Hz, in quarter-beat steps across the
                    // last beat.
                    float hz = 165f - i * 18f;
                    score.Play($"fill{i}", () => Instruments.Tom(hz, 64 + i, 0.3f), t + 3 * beat + i * beat / 4, 0.5f);
                }
            }
        },
        tune =
        [
            (4, 0f, 62, 1f), (4, 1f, 65, 1f), (4, 2f, 69, 2f),
            (5, 0f, 74, 2f), (5, 2f, 72, 1f), (5, 3f, 69, 1f),
            (6, 0f, 67, 1.5f), (6, 1.5f, 69, 0.5f), (6, 2f, 65, 2f),
            (7, 0f, 64, 2f), (7, 2f, 61, 2f),
        ],
        lead = (hz, length, _) => Instruments.Horn(hz, length),
        leadGain = 0.5f,
    };
}
