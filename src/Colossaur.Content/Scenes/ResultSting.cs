using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Plays the victory or the defeat sting once, when the result screen shows its text.</summary>
public sealed class ResultSting : Component, IFrameUpdate
{
    public Label? result;
    public AudioSource? speaker;
    public AudioClip? victory;
    public AudioClip? defeat;
    public string victoryText = "";
    private bool played;

    public void OnUpdate()
    {
        if (played || result == null || speaker == null || result.text.Length == 0)
        {
            return;
        }
        played = true;
        speaker.PlayOneShot(result.text == victoryText ? victory : defeat);
    }
}
