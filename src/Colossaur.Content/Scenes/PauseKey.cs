using Colossaur.Platform;
using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>
/// Escape or the pad's Start pauses the duel and resumes it, except once the result screen is up or a button chose to leave:
/// a fight resumed under the fade would run on into the next scene. Leaving the window pauses it too: the
/// fight waits for the player, who resumes it as from any pause.
/// </summary>
public sealed class PauseKey : Component, IFrameUpdate
{
    public GamePauseServant? pause;
    public SceneObject? resultScreen;
    public FighterGameMaster? master;
    private bool hadFocus = true;

    public void OnUpdate()
    {
        bool focusLost = hadFocus && !Input.hasFocus;
        hadFocus = Input.hasFocus;
        if (pause?.pausePanel == null || (resultScreen != null && resultScreen.activeSelf) || (master != null && master.exitChosen))
        {
            return;
        }
        if (focusLost && !pause.pausePanel.activeSelf)
        {
            pause.Pause();
            return;
        }
        if (!Input.WasPressed(Key.Escape) && !Input.WasPressed(PadButton.Start))
        {
            return;
        }
        if (pause.pausePanel.activeSelf)
        {
            // A screen opened from the panel (settings, controls) keeps the pause until it is closed.
            if (runtime.UI.navigator.activeScope?.sceneObject == pause.pausePanel)
            {
                pause.UnPause();
            }
        }
        else
        {
            pause.Pause();
        }
    }
}
