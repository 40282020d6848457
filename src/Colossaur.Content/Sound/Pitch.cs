namespace Colossaur.Content;

/// <summary>Note numbers to frequencies (MIDI numbering: 69 is A4 at 440 Hz).</summary>
public static class Pitch
{
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>The nearest frequency that fits a whole number of cycles into <paramref name="seconds"/>, for drones that loop.</summary>
    public static float LoopSafe(float hz, float seconds) => MathF.Round(hz * seconds) / seconds;
}
