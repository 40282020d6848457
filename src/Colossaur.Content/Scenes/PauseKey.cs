using Colossaur.Platform;
using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>Escape pauses the duel and resumes it, except once the result screen is up.</summary>
public sealed class PauseKey : Component, IFrameUpdate
{
    public GamePauseServant? pause;
    public SceneObject? resultScreen;

    public void OnUpdate()
    {
        if (pause?.pausePanel == null || !Input.WasPressed(Key.Escape) || (resultScreen != null && resultScreen.activeSelf))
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
