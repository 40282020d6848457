using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The title screen's roar: a growl sweeping down over rumbling noise, with a throaty formant.</summary>
public static class TitleSounds
{
    public const string Roar = "title_roar";

    public static AudioClip PaintRoar()
    {
        const float seconds = 1.3f;
        var growl = Oscillator.Render(Waveform.Saw, new Sweep(150f, 68f, seconds).WithVibrato(9f, 6f), seconds);
        var throat = Filter.Formants(Distortion.Drive(growl, 2.2f), 3f, 420f, 980f);
        var rumble = Filter.LowPass(Noise.Brown(seconds, 7), 520f);
        var voice = Mixer.OneShot().Add(throat, 0f, 0.8f).Add(rumble, 0f, 0.7f).Add(growl, 0f, 0.25f).Render();
        return ClipBaker.OneShot(Roar, voice.Shape(new Adsr(0.09f, 0.25f, 0.75f, 0.55f, 0.4f)));
    }
}
