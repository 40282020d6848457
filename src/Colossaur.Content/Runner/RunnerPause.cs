using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Opens and closes the run's pause panel, from its button or Escape; once the run is over it does nothing.</summary>
public sealed class RunnerPause : Component, IFrameUpdate
{
    public SceneObject? panel;
    public GameMaster? master;

    public void OnUpdate()
    {
        if (Input.WasPressed(Key.Escape))
        {
            if (panel != null && panel.activeSelf)
            {
                UnPause();
            }
            else
            {
                Pause();
            }
        }
    }

    public void Pause()
    {
        if (master == null || master.isGameOver)
        {
            return;
        }
        master.PauseGame(true);
        panel?.SetActive(true);
    }

    public void UnPause()
    {
        panel?.SetActive(false);
        master?.PauseGame(false);
    }
}
