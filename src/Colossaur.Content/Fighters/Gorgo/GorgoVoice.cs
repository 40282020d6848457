namespace Colossaur.Content;

/// <summary>Gorgo's cries: a low chest grunt when hurt, a long groan that ends in a thud.</summary>
internal static class GorgoVoice
{
    public static Signal Hurt()
    {
        Signal grunt = VoiceSounds.Voice(new Sweep(135f, 92f, 0.25f), 0.32f, 22f, 0.35f, 5f, 3f, 520f, 900f);
        grunt.MixIn(Filter.LowPass(Noise.Brown(0.32f, 31), 700f), 0f, 0.25f);
        return grunt.Shape(new Adsr(0.012f, 0.08f, 0.7f, 0.1f, 0.12f));
    }

    public static Signal Death()
    {
        Signal groan = VoiceSounds.Voice(new Sweep(150f, 58f, 1.5f, 5f, 0.04f), 1.7f, 18f, 0.4f, 5f, 3f, 430f, 780f);
        groan.MixIn(Filter.LowPass(Noise.Brown(1.7f, 32), 600f), 0f, 0.2f);
        groan.Shape(new Adsr(0.05f, 0.25f, 0.75f, 0.8f, 0.6f));
        return Mixer.OneShot().Add(groan).Add(HitSounds.Land(), 1.35f, 1.1f).Render();
    }
}
