using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>The duel's pause panel: shows it, stops game time and shows the banner, and back.</summary>
public sealed class GamePauseServant : Component
{
    public SceneObject? pausePanel;

    public void Pause()
    {
        pausePanel?.SetActive(true);
        FighterGameMaster.instance?.PauseGame(true);
        runtime.Ads.ShowBanner();
    }

    public void UnPause()
    {
        pausePanel?.SetActive(false);
        FighterGameMaster.instance?.PauseGame(false);
        runtime.Ads.HideBanner();
    }
}
