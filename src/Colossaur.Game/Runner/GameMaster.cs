/*
 * Keeps the totals of one run behind a single live instance, claimed in OnCreate and released in
 * OnDestroy. OnUpdate turns the tracker's movement and the frame time into distance, score and
 * game time until GameOver sets gameIsOver, which stops that work. Kills and credits arrive
 * between updates through ReportKill and AddCredits. The scene buttons leave through Leave, while
 * QuitGame acts on the hero instead.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The run's master: measures the distance the runner walks, counts kills by type and name, keeps the run's
/// credits, score and game time, pauses and ends the run, and serves the pause and game-over buttons.
/// </summary>
public sealed class GameMaster : Component, IFrameUpdate, IRunMaster
{
    public const string EntranceScene = SceneNames.Entrance;
    public const string UpgradesScene = SceneNames.Upgrades;

    /// <summary>This runtime's live copy; see <see cref="ServiceInstance"/>.</summary>
    public static GameMaster? instance => ServiceInstance.Current<GameMaster>();

    public string sceneName = SceneNames.Endless;
    public string nextScene = "";
    public int firstCompletionBonus;
    public float distanceRan;
    public int totalKills;
    public float killPoints;
    public int credits;
    public float score;
    private float lastPosition;
    public bool gamePaused;
    /// <summary>
    /// Spawn pools compare this clock with their entries' unlock, lock and rest times, so it must
    /// only grow during a run.
    /// </summary>
    public float gameTime;
    public GameType gameType;
    private bool gameIsOver;
    public List<EnemyKillData> enemyKills = new();
    public Transform? trackerPosition;
    public UnitBase? hero;
    public GameOverServant? GOMan;
    public bool campaignMode;
    /// <summary>Raised by every <see cref="GameOver"/>, after the score is rounded.</summary>
    public BoolParamEvent OnGameOver = new();

    public bool isGameOver => gameIsOver;

    protected override void OnCreate()
    {
        if (!ServiceInstance.Claim(this))
        {
            Destroy(sceneObject);
            return;
        }
        gameType = GameType.Endless;
    }

    protected override void OnDestroy() => ServiceInstance.Release(this);

    protected override void OnStart()
    {
        gameIsOver = false;
        // Measuring starts from the tracker's own X, so a runner placed at 50 does not begin with
        // 50 units of distance.
        lastPosition = trackerPosition != null ? trackerPosition.position.X : 0;
    }

    public void OnUpdate()
    {
        if (gameIsOver)
        {
            return;
        }
        if (trackerPosition != null)
        {
            float x = trackerPosition.position.X;
            // The step is signed, so walking back lowers the distance and the score with it.
            distanceRan += x - lastPosition;
            lastPosition = x;
        }
        // Rebuilt from its parts each frame, so a change made to score alone is lost here: 30 kill
        // points and 12 units give 150.
        score = killPoints + 10 * distanceRan;
        gameTime += Time.deltaTime;
        if (campaignMode)
        {
            // May end the run as a success within this frame.
            CampaignSentinel.instance?.CheckCompletion();
        }
    }

    public void ReportKill(bool isKill, float kPoints, EnemyType type, string enemyName)
    {
        // Points and the per-name count below are added even when isKill is false, so GetKills can
        // exceed totalKills.
        if (isKill)
        {
            totalKills++;
        }
        killPoints += kPoints;
        // Keeps score current until the next update; killPoints has grown equally, so the rebuild
        // there does not count the points twice.
        score += kPoints;
        for (int i = 0; i < enemyKills.Count; i++)
        {
            if (string.Equals(enemyKills[i].enemyName, enemyName, StringComparison.Ordinal))
            {
                enemyKills[i].killCount++;
                return;
            }
        }
        enemyKills.Add(new EnemyKillData(type, enemyName, 1));
    }

    public int GetKills(EnemyType type)
    {
        int sum = 0;
        for (int i = 0; i < enemyKills.Count; i++)
        {
            // An entry keeps the type of its name's first report, so later reports of that name
            // under another type count here too.
            if (enemyKills[i].type == type)
            {
                sum += enemyKills[i].killCount;
            }
        }
        return sum;
    }

    public int GetKills(string enemyName)
    {
        int sum = 0;
        for (int i = 0; i < enemyKills.Count; i++)
        {
            if (string.Equals(enemyKills[i].enemyName, enemyName, StringComparison.Ordinal))
            {
                sum += enemyKills[i].killCount;
            }
        }
        return sum;
    }

    public void AddCredits(int amount) => credits += amount;

    public void PauseGame(bool isPaused)
    {
        runtime.TimeScale = isPaused ? 0 : 1;
        gamePaused = isPaused;
    }

    public void GameOver(bool success)
    {
        gameIsOver = true;
        // The rounded value lasts because OnUpdate no longer rebuilds the score; halves go to the
        // even number, so 2.5 becomes 2.
        score = MathF.Round(score, MidpointRounding.ToEven);
        GOMan?.GameOver(gameType, success);
        OnGameOver.Raise(success);
    }

    public void Restart() => Leave(sceneName);

    public void MainMenu() => Leave(EntranceScene);

    /// <summary>Asks the menu to open the campaign at the area just played.</summary>
    public void OpenCampaign()
    {
        if (CampaignSentinel.instance is { } campaign)
        {
            // Set before leaving, so the request is already in place when the scene change is
            // asked for.
            campaign.openCampaign = true;
            campaign.openAreaTarget = campaign.currentArea;
        }
        Leave(EntranceScene);
    }

    public void LevelSelect() => Leave(UpgradesScene);

    public void Shop() => Leave(UpgradesScene);

    /// <summary>
    /// Does not call GameOver itself, and without a hero does nothing.
    /// </summary>
    public void QuitGame() => hero?.Die();

    private void Leave(string scene)
    {
        SceneChangeSentinel.Change(runtime, scene);
        runtime.Ads.HideBanner();
    }
}
