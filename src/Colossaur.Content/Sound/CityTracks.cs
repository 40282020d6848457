/*
 * Describes two looping tracks as LoopSong data and renders them on request. LoopSong walks the
 * chords bar by bar and calls back into Electronic for drums and Arpeggio for the extra layer,
 * passing the bar's start time and the beat length in seconds. Static initialisers run from top to
 * bottom, so the chord arrays must stay above the songs that read them.
 */
namespace Colossaur.Content;

/// <summary>
/// The City's two loops. Its main track (104 bpm, 8 bars, A minor) is night-drive synth: four on the floor, a
/// pulsing pad, a sixteenth arpeggio and a singing square lead. Its battle track (140 bpm, F sharp minor) drives
/// a gritty bass in eighths under hats in sixteenths and a stabbing lead.
/// </summary>
internal static class CityTracks
{
    public static Signal RenderMain() => main.Render();

    public static Signal RenderBattle() => battle.Render();

    private static readonly (int root, bool minor)[] mainChords =
        [(57, true), (53, false), (48, false), (55, false), (57, true), (53, false), (50, true), (52, false)];

    private static readonly (int root, bool minor)[] battleChords =
        [(54, true), (54, true), (50, false), (52, false), (54, true), (57, false), (50, false), (49, false)];

    /// <summary>
    /// The pad's pulse restates the tempo: 60 / 104 / 2 is about 0.288 s, one eighth, so change it
    /// together with bpm. Eight chords of four beats make the loop about 18.5 s long.
    /// </summary>
    private static readonly LoopSong main = new()
    {
        bpm = 104,
        progression = mainChords,
        bassFigure = [0, 12, 0, 12, 0, 12, 7, 12],
        bass = AreaInstruments.SubBass,
        bassGain = 0.3f,
        pad = (chord, length) => AreaInstruments.PulsedPad(chord, length, 60f / 104 / 2),
        padGain = 0.26f,
        drums = (score, t, bar, beat) => Electronic(score, t, bar, beat, 71, hatsPerBeat: 2),
        tune =
        [
            (4, 0f, 76, 1.5f), (4, 1.5f, 74, 0.5f), (4, 2f, 72, 1f), (4, 3f, 69, 1f),
            (5, 0f, 72, 2f), (5, 2f, 77, 1f), (5, 3f, 76, 1f),
            (6, 0f, 74, 1.5f), (6, 1.5f, 72, 0.5f), (6, 2f, 69, 2f),
            (7, 0f, 71, 2f), (7, 2f, 68, 2f),
        ],
        lead = AreaInstruments.SynthLead,
        leadGain = 0.34f,
        extra = (score, t, bar, beat) => Arpeggio(score, t, mainChords[bar], beat, 0.16f),
    };

    /// <summary>
    /// One eighth is 60 / 140 / 2 here, about 0.214 s. The tune covers bars 4 to 7, so the first
    /// half plays without a lead.
    /// </summary>
    private static readonly LoopSong battle = new()
    {
        bpm = 140,
        progression = battleChords,
        bassFigure = [0, 0, 12, 0, 0, 10, 0, 12],
        bass = Instruments.Bass,
        bassGain = 0.32f,
        pad = (chord, length) => AreaInstruments.PulsedPad(chord, length, 60f / 140 / 2),
        padGain = 0.2f,
        drums = (score, t, bar, beat) => Electronic(score, t, bar, beat, 81, hatsPerBeat: 4),
        tune =
        [
            (4, 0f, 66, 0.5f), (4, 0.5f, 69, 0.5f), (4, 1f, 73, 1f), (4, 2.5f, 71, 0.5f), (4, 3f, 69, 1f),
            (5, 0f, 66, 0.5f), (5, 0.5f, 69, 0.5f), (5, 1f, 74, 1f), (5, 2.5f, 73, 0.5f), (5, 3f, 71, 1f),
            (6, 0f, 69, 0.5f), (6, 0.5f, 73, 0.5f), (6, 1f, 78, 1.5f), (6, 3f, 76, 1f),
            (7, 0f, 73, 2f), (7, 2f, 68, 2f),
        ],
        lead = AreaInstruments.SynthLead,
        leadGain = 0.36f,
        extra = (score, t, bar, beat) => Arpeggio(score, t, battleChords[bar], beat, 0.12f),
    };

    private static void Electronic(Score score, float t, int bar, float beat, int seed, int hatsPerBeat)
    {
        for (int i = 0; i < 4; i++)
        {
            score.Play("kick", () => Instruments.Kick(seed), t + i * beat, 0.8f);
        }
        score.Play("snare", () => AreaInstruments.Snare(seed + 1), t + beat, 0.42f);
        score.Play("snare", () => AreaInstruments.Snare(seed + 1), t + 3 * beat, 0.42f);
        // Bars 3 and 7 add two snares in their last half beat, pushing into bar 4 and back into
        // the loop's start.
        if (bar % 4 == 3)
        {
            score.Play("snare", () => AreaInstruments.Snare(seed + 1), t + 3.5f * beat, 0.3f);
            score.Play("snare", () => AreaInstruments.Snare(seed + 1), t + 3.75f * beat, 0.34f);
        }
        int hats = 4 * hatsPerBeat;
        for (int i = 0; i < hats; i++)
        {
            // Opens the hat on each half beat: at 2 per beat that is i = 1, 3, 5, 7, at 4 it is i
            // = 2, 6, 10, 14.
            bool open = i % hatsPerBeat == hatsPerBeat / 2;
            float length = open ? 0.16f : 0.05f;
            score.Play(open ? "hatOpen" : "hat", () => AreaInstruments.Hat(seed + 2, length), t + i * beat / hatsPerBeat, open ? 0.16f : 0.1f);
        }
    }

    /// <summary>The chord's notes an octave up, climbing in sixteenths.</summary>
    private static void Arpeggio(Score score, float t, (int root, bool minor) chord, float beat, float gain)
    {
        // LoopSong builds the pad on root - 12, so the unshifted root sounds an octave above it.
        float[] notes = LoopSong.Chord(chord.root, chord.minor);
        for (int i = 0; i < 16; i++)
        {
            // Four notes at pitch, four doubled, then the same again. A minor root at 220 Hz gives
            // about 220, 262, 330, 440, then 440, 523, 659, 880.
            float hz = notes[i % 4] * (i % 8 < 4 ? 1f : 2f);
            score.Play($"arp{hz:0}", () => AreaInstruments.Arp(hz, beat * 0.3f), t + i * beat / 4, gain);
        }
    }
}
