/*
 * Connects animation clip events to one-shot sounds. On start it registers PlaySfx on the animator
 * of its own object, and each event then passes a name that is looked up in the sound list.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Lets clip events play a named sound once ("PlaySfx"), at the volume of its record.</summary>
public class AnimPlaySfx : Component
{
    public List<NamedSound> sounds = new();
    public AudioSource? soundPlayer;
    private Animator? registeredOn;
    private Action<string>? playHandler;

    protected override void OnStart()
    {
        soundPlayer ??= GetComponent<AudioSource>();
        registeredOn = GetComponent<Animator>();
        if (registeredOn == null)
        {
            return;
        }
        playHandler = PlaySfx;
        // The event name comes from the method name, so renaming the method breaks clips that call
        // it.
        registeredOn.AddEventHandler(nameof(PlaySfx), playHandler);
    }

    protected override void OnDestroy() => registeredOn?.RemoveEventHandler(nameof(PlaySfx), playHandler!);

    public void PlaySfx(string sfxName)
    {
        if (soundPlayer == null)
        {
            return;
        }
        for (int i = 0; i < sounds.Count; i++)
        {
            // The first entry with the name wins; an unknown name plays nothing.
            if (sounds[i].name == sfxName)
            {
                soundPlayer.PlayOneShot(sounds[i].sound, sounds[i].volume);
                return;
            }
        }
    }
}
