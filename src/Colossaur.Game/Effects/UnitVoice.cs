using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>How the voice components sound a clip: once over whatever plays, at a fresh pitch when they have a randomizer.</summary>
internal static class UnitVoice
{
    public static void PlayRandom(AudioSource? source, PitchRandomizer? pitch, List<AudioClip> clips, IRandom random)
    {
        if (clips.Count > 0)
        {
            Play(source, pitch, clips[random.Range(0, clips.Count)]);
        }
    }

    public static void Play(AudioSource? source, PitchRandomizer? pitch, AudioClip? clip)
    {
        if (source == null || clip == null)
        {
            return;
        }
        pitch?.Randomize();
        source.PlayOneShot(clip);
    }
}
