/*
 * Names the wave shapes a caller can ask Oscillator.Render for.
 */
namespace Colossaur.Content;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
