using Colossaur.Platform;
using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>
/// Escape pauses the duel and resumes it, except once the result screen is up or a button chose to leave:
/// a fight resumed under the fade would run on into the next scene.
/// </summary>
public sealed class PauseKey : Component, IFrameUpdate
{
    public GamePauseServant? pause;
    public SceneObject? resultScreen;
    public FighterGameMaster? master;

    public void OnUpdate()
    {
        if (pause?.pausePanel == null || !Input.WasPressed(Key.Escape) || (resultScreen != null && resultScreen.activeSelf)
            || (master != null && master.exitChosen))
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
