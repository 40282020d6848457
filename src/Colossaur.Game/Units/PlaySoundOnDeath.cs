using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Plays a sound once when its unit dies.</summary>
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
        if (audioClip != null)
        {
            audioSource?.PlayOneShot(audioClip);
        }
    }
}
