namespace Colossaur.Platform;

/// <summary>Plays nothing: the output of a headless runtime, or of a machine without a sound device.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public static readonly SilentAudioOutput Instance = new();

    public void StartVoice(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
    }

    public void UpdateVoice(int voice, float volume, float pitch)
    {
    }

    public void StopVoice(int voice)
    {
    }
}
