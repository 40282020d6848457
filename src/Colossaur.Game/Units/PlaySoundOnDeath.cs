using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Plays a sound once when its unit dies. The voice is not tied to the dying source, so a body removed or given
/// back to its pool in the same frame does not cut its own death sound short.
/// </summary>
public class PlaySoundOnDeath : Component
{
    public UnitBase? target;
    public AudioSource? audioSource;
    public AudioClip? audioClip;

    protected override void OnCreate()
    {
        target ??= GetComponent<UnitBase>();
        audioSource ??= GetComponent<AudioSource>();
    }

    protected override void OnStart() => target?.OnDeath.AddListener(Dead);

    private void Dead()
    {
        if (audioClip == null || audioSource == null || !audioSource.isActiveAndEnabled || audioSource.mute)
        {
            return;
        }
        runtime.Audio.Play(audioClip, audioSource.volume, audioSource.pitch, false, isOneShot: true);
    }
}
