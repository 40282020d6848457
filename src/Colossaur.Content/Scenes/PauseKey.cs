using Colossaur.Platform;
using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>
/// Escape pauses the duel and resumes it, except once the result screen is up. Leaving the window pauses it
/// too: the fight waits for the player, who resumes it as from any pause.
/// </summary>
public sealed class PauseKey : Component, IFrameUpdate
{
    public GamePauseServant? pause;
    public SceneObject? resultScreen;
    private bool hadFocus = true;

    public void OnUpdate()
    {
        bool focusLost = hadFocus && !Input.hasFocus;
        hadFocus = Input.hasFocus;
        if (pause?.pausePanel == null || (resultScreen != null && resultScreen.activeSelf))
        {
            return;
        }
        if (focusLost && !pause.pausePanel.activeSelf)
        {
            pause.Pause();
            return;
        }
        if (!Input.WasPressed(Key.Escape))
        {
            return;
        }
        if (pause.pausePanel.activeSelf)
        {
            pause.UnPause();
        }
        else
        {
            pause.Pause();
        }
    }
}
