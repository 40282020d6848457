using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Shows the duel's controls card while the countdown runs (not under a pause) and hides it for good once
/// the player dismisses it: its button, F1 or the pad's Back, remembered in the store.
/// </summary>
public sealed class HelpDismissal : Component, IFrameUpdate
{
    public FighterGameMaster? master;
    public SceneObject? card;

    public void OnUpdate()
    {
        bool counting = master?.countdownText != null && master.countdownText.sceneObject.activeSelf;
        bool show = counting && !master!.gamePaused && !master.gameIsOver;
        if (card != null && card.activeSelf != show)
        {
            card.SetActive(show);
        }
        if (show && (Input.WasPressed(Key.F1) || Input.WasPressed(PadButton.Back)))
        {
            Dismiss();
        }
    }

    public void Dismiss()
    {
        runtime.Store.SetInt(ControlsHelp.SeenKey, 1);
        runtime.Store.Flush();
        runtime.Destroy(sceneObject);
    }
}
