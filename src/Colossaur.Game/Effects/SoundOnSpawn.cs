using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Plays a clip once at the start of every life of a pooled effect (a pickup's chime).</summary>
public sealed class SoundOnSpawn : Component, IPoolable
{
    public AudioSource? player;
    public AudioClip? clip;
    public float volume = 1;

    protected override void OnCreate() => player ??= GetComponent<AudioSource>();

    public void OnSpawn()
    {
        if (player != null && clip != null)
        {
            player.PlayOneShot(clip, volume);
        }
    }

    public void OnDespawn()
    {
    }
}
