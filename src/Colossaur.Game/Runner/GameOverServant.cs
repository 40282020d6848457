using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Shows the run's game-over screen a moment after the run ends, with the run frozen behind it.</summary>
public sealed class GameOverServant : Component
{
    public SceneObject? gameOverPanel;
    public float gameOverDelay = 1;
    public Label? winText;
    public SceneObject? unlockScreen;
    public Image? unlockedItem;
    public Label? unlockedText;
    public MenuSequenceDisplayer? GOSeq;
    /// <summary>Raised when the screen opens, with the run frozen: what the run earned is final from here.</summary>
    public SimpleEvent OnShown = new();
    private GameType gType;
    private bool isSuccess;

    public GameType gameType => gType;

    public bool success => isSuccess;

    public void GameOver(GameType game, bool isSuccessful)
    {
        gType = game;
        isSuccess = isSuccessful;
        Invoke(DelayedGameOver, gameOverDelay);
    }

    public void DelayedGameOver()
    {
        runtime.Ads.ShowBanner();
        runtime.TimeScale = 0;
        var master = GameMaster.instance;
        if (master != null)
        {
            master.gamePaused = true;
        }
        GOSeq?.Open();
        OnShown.Raise();
    }

    public void OpenNext()
    {
        gameOverPanel?.SetActive(true);
        runtime.Ads.ShowInterstitial();
        GOSeq?.Open();
    }
}
