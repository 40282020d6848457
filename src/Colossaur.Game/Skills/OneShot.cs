using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>The optional sound of an action: played once, and only when both the source and the clip are set.</summary>
internal static class OneShot
{
    public static void Play(AudioSource? player, AudioClip? clip)
    {
        if (player != null && clip != null)
        {
            player.PlayOneShot(clip);
        }
    }
}
