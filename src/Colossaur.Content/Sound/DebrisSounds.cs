/*
 * Mixes the heavy impact with three noise layers whose staggered starts, at 5, 60 and 250 ms, let
 * the stone crack first and the small pieces fall last.
 */
namespace Colossaur.Content;

/// <summary>Stone giving way: a heavy thud, a sharp crack and the rattle of rubble coming down.</summary>
internal static class DebrisSounds
{
    public static Signal Crumble()
    {
        Signal crack = Filter.BandPass(Noise.White(0.3f, 51), 2600f, 0.9f).Shape(Adsr.Percussive(0.002f, 0.12f));
        Signal rubble = Filter.BandPass(Noise.Brown(1.1f, 52), 900f, 0.6f);
        rubble.Tremolo(17f, 0.7f);
        rubble.Shape(new Adsr(0.02f, 0.25f, 0.55f, 0.3f, 0.5f));
        Signal pebbles = Filter.HighPass(Noise.White(0.9f, 53), 3200f);
        pebbles.Tremolo(23f, 0.9f);
        pebbles.Shape(new Adsr(0.1f, 0.2f, 0.4f, 0.2f, 0.4f));
        // Pebbles last 0.9 s from 0.25 s, ending at 1.15 s, almost together with the rubble at
        // 1.16 s.
        return Mixer.OneShot()
            .Add(HitSounds.ImpactHeavy(), 0f, 0.9f)
            .Add(crack, 0.005f, 0.7f)
            .Add(rubble, 0.06f, 0.8f)
            .Add(pebbles, 0.25f, 0.35f)
            .Render();
    }
}
