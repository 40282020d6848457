using Colossaur.Platform;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>The runner's sounds: a brooding swamp groove, the titan's stomp and roar, gunfire and the foes' ends, cracking timber, coins.</summary>
public static class RunnerSounds
{
    public static AudioClip[] Paint() =>
    [
        ClipBaker.Loop(Music, Groove(), 0.5f),
        ClipBaker.OneShot(Stomp, HitSounds.Land(), 0.8f),
        ClipBaker.OneShot(Roar, Filter.LowPass(Noise.Brown(0.9f, 71), 700f).Shape(new Adsr(0.08f, 0.2f, 0.7f, 0.3f, 0.3f)), 0.8f),
        ClipBaker.OneShot(SoldierShot, Filter.BandPass(Noise.White(0.12f, 72), 2200f, 0.8f).Shape(Adsr.Percussive(0.001f, 0.08f)), 0.5f),
        ClipBaker.OneShot(BazookaShot, Filter.LowPass(Noise.White(0.4f, 73), 900f).Shape(Adsr.Percussive(0.005f, 0.3f)), 0.7f),
        ClipBaker.OneShot(SoldierDie, Oscillator.Render(Waveform.Triangle, new Sweep(700f, 300f, 1f), 0.25f).Shape(Adsr.Percussive(0.005f, 0.2f)), 0.4f),
        ClipBaker.OneShot(GuardDie, Oscillator.Render(Waveform.Triangle, new Sweep(500f, 180f, 1f), 0.35f).Shape(Adsr.Percussive(0.005f, 0.3f)), 0.45f),
        ClipBaker.OneShot(BruteDie, Oscillator.Render(Waveform.Saw, new Sweep(220f, 70f, 1f), 0.6f).Shape(Adsr.Percussive(0.01f, 0.5f)), 0.5f),
        ClipBaker.OneShot(BuildingCrack, DebrisSounds.Crumble(), 0.7f),
        ClipBaker.OneShot(PickupCoin, Oscillator.Render(Waveform.Square, Sweep.Constant(1320f), 0.12f).Shape(Adsr.Percussive(0.002f, 0.1f)), 0.3f),
    ];

    /// <summary>Eight bars of slow toms and a low bass under a swampy drone.</summary>
    private static Signal Groove()
    {
        const float beat = 0.5f;
        var mix = Mixer.Loop(32 * beat);
        float[] bass = [55f, 55f, 65.4f, 49f];
        for (int bar = 0; bar < 8; bar++)
        {
            float at = bar * 4 * beat;
            mix.Add(Instruments.Kick(bar), at, 0.8f);
            mix.Add(Instruments.Tom(110f, bar + 10), at + 1.5f * beat, 0.5f);
            mix.Add(Instruments.Kick(bar + 20), at + 2 * beat, 0.6f);
            mix.Add(Instruments.Shaker(bar + 30, 0.3f), at + 3 * beat, 0.4f);
            mix.Add(Instruments.Bass(bass[bar % 4], 3.5f * beat), at, 0.6f);
        }
        return mix.Render();
    }
}
