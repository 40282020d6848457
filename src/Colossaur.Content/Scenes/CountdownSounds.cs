using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Beeps on every number of the countdown and hits on the call to fight.</summary>
public sealed class CountdownSounds : Component, IFrameUpdate
{
    public Label? countdown;
    public AudioSource? speaker;
    public AudioClip? beep;
    public AudioClip? fight;
    public string fightText = "";
    private string heard = "";

    public void OnUpdate()
    {
        if (countdown == null || speaker == null || !countdown.isActiveAndEnabled || countdown.text == heard)
        {
            return;
        }
        heard = countdown.text;
        speaker.PlayOneShot(heard == fightText ? fight : beep);
    }
}
