namespace Colossaur.Platform;

/// <summary>Where the mixer's voices become sound; the host implements it. Voice ids are never reused.</summary>
public interface IAudioOutput
{
    void StartVoice(int voice, AudioClip clip, float volume, float pitch, bool loop);

    void UpdateVoice(int voice, float volume, float pitch);

    void StopVoice(int voice);
}
