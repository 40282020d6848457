/*
 * Layers band-passed noise over a swept voice of the same length, then shapes the sum with one
 * envelope, so breath and voice swell and fade together.
 */
namespace Colossaur.Content;

/// <summary>Rex's cries: a rasping screech when hurt, a falling roar that ends in a heavy impact.</summary>
internal static class RexVoice
{
    public static Signal Hurt()
    {
        Signal screech = VoiceSounds.Voice(new Sweep(270f, 175f, 0.35f), 0.42f, 36f, 0.5f, 6f, 3.5f, 900f, 1700f, 2700f);
        screech.MixIn(Filter.BandPass(Noise.White(0.42f, 41), 2200f, 1f), 0f, 0.15f);
        return screech.Shape(new Adsr(0.015f, 0.1f, 0.65f, 0.12f, 0.17f));
    }

    public static Signal Death()
    {
        Signal roar = VoiceSounds.Voice(new Sweep(230f, 62f, 1.9f, 4f, 0.05f), 2.2f, 30f, 0.5f, 6f, 3.5f, 800f, 1400f, 2500f);
        roar.MixIn(Filter.BandPass(Noise.Brown(2.2f, 42), 1000f, 0.8f), 0f, 0.25f);
        roar.Shape(new Adsr(0.08f, 0.4f, 0.7f, 1.0f, 0.7f));
        // The impact joins after the roar has been shaped, so the roar's fade does not quieten it.
        return Mixer.OneShot().Add(roar).Add(HitSounds.ImpactHeavy(), 1.8f, 0.7f).Render();
    }
}
