using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The tutorial's pause, from its button or Escape, between steps only: a step already holds the game still, and
/// resuming from a pause must not let time run under a step's prompt.
/// </summary>
public sealed class TutorialPause : Component, IFrameUpdate
{
    public SceneObject? panel;
    public TutorialMaster? master;

    private bool stepShown => master != null && master.shownStep != null;

    public void OnUpdate()
    {
        if (Input.WasPressed(Key.Escape))
        {
            if (panel != null && panel.activeSelf)
            {
                Resume();
            }
            else
            {
                Pause();
            }
        }
    }

    public void Pause()
    {
        if (stepShown || panel == null)
        {
            return;
        }
        runtime.TimeScale = 0;
        panel.SetActive(true);
    }

    public void Resume()
    {
        panel?.SetActive(false);
        runtime.TimeScale = 1;
    }
}
