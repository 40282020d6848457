/*
 * Describes one looping song as settings plus callbacks; Render asks LoopSong for the finished
 * Signal. The drums callback only places notes on the score it is given, and Score renders each
 * key once, then mixes that sound in at every placement. The song is one static object, so each
 * Render call works from the same settings.
 */
namespace Colossaur.Content;

/// <summary>
/// The Swamp's battle loop: the swamp's E minor blues at 124 bpm, kick and tom pounding, a driven bass, the twanging
/// string in quick runs and the frogs shouting back.
/// </summary>
internal static class SwampBattleTrack
{
    public static Signal Render() => song.Render();

    private static readonly LoopSong song = new()
    {
        bpm = 124,
        progression = [(52, true), (52, true), (48, false), (50, false), (52, true), (55, false), (45, true), (47, false)],
        bassFigure = [0, 0, 3, 5, 7, 5, 3, 0],
        bass = Instruments.Bass,
        bassGain = 0.32f,
        pad = SwampBand.Pad,
        padGain = 0.24f,
        drums = (score, t, bar, beat) =>
        {
            // The three kicks share a key, so Score keeps the first recipe and only time and gain
            // differ. A different sound under this key would be ignored.
            score.Play("kick", () => Instruments.Kick(41), t, 0.85f);
            score.Play("kick", () => Instruments.Kick(41), t + 1.5f * beat, 0.55f);
            score.Play("kick", () => Instruments.Kick(41), t + 2 * beat, 0.8f);
            score.Play("tom", () => Instruments.Tom(96f, 42, 0.45f), t + beat, 0.45f);
            score.Play("tom", () => Instruments.Tom(96f, 42, 0.45f), t + 3 * beat, 0.5f);
            for (int i = 0; i < 8; i++)
            {
                // At i = 3 the hit falls 1.5 beats in, together with the second kick.
                score.Play("shaker", () => Instruments.Shaker(43, 1f), t + i * beat / 2, i % 2 == 0 ? 0.2f : 0.12f);
            }
            if (bar % 2 == 1)
            {
                score.Play("croak", () => SwampBand.Croak(110f, 44), t + 3.5f * beat, 0.3f);
            }
        },
        tune =
        [
            (2, 0f, 64, 0.5f), (2, 0.5f, 67, 0.5f), (2, 1f, 69, 0.5f), (2, 1.5f, 70, 0.5f), (2, 2f, 71, 1f), (2, 3f, 69, 1f),
            (3, 0f, 67, 0.5f), (3, 0.5f, 64, 0.5f), (3, 1f, 62, 1f), (3, 2f, 64, 2f),
            (6, 0f, 76, 0.5f), (6, 0.5f, 74, 0.5f), (6, 1f, 71, 0.5f), (6, 1.5f, 69, 0.5f), (6, 2f, 67, 1f), (6, 3f, 69, 1f),
            (7, 0f, 66, 1f), (7, 1f, 63, 1f), (7, 2f, 64, 2f),
        ],
        lead = (hz, length, seed) => SwampBand.Pluck(hz, length + 0.3f, seed),
        leadGain = 0.5f,
    };
}
