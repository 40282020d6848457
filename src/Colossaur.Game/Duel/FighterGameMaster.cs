/*
 * Drives a duel from the arena's start to the choice of the next scene. OnStart reads the choices
 * held by BattleSentinel, SetUpMatch builds and wires both fighters, and the Countdown routine
 * then frees their controls. A fighter's death reaches GameOver through GameOverOnDeath; after a
 * delay the result goes to FighterGameOverServant, which calls back into PauseGame. The brain
 * fields filled during set-up are what HoldControls later locks and releases, so they must be set
 * before the first lock.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Runs one duel: creates both fighters from the duel set-up, hands the left one to the on-screen controls
/// and the right one to its AI, dresses them, binds the screen to them, counts down, and ends the match
/// when a fighter's life ends. It also serves the buttons of the pause and result screens.
/// Countdown, pause and game over each hold the fighters' control locks under their own reason.
/// </summary>
public sealed class FighterGameMaster : Component
{
    public const string FightText = "开战!";

    /// <summary>This runtime's live copy; see <see cref="ServiceInstance"/>.</summary>
    public static FighterGameMaster? instance => ServiceInstance.Current<FighterGameMaster>();

    public FighterGameOverServant? gameOverServant;
    public Template? playerCharacterPrefab;
    public Template? enemyCharacterPrefab;
    public Transform? leftSpawn;
    public Transform? rightSpawn;
    public PlayerControllerProxy? playerControlProxy;
    public EnableButtonWhenSkillReady? playerUltButtonReady;
    /// <summary>
    /// Which brains are set depends on the match: a player's duel fills playerController and
    /// enemyController, a match with bothSidesAI fills playerBrain and enemyController. The unused
    /// one stays null, and HoldControls skips it.
    /// </summary>
    private PlayerController? playerController;
    private FighterAI? enemyController;
    private FighterAI? playerBrain;
    public bool gamePaused;
    public bool gameIsOver;
    public Image? characterIconLeft;
    public Label? characterNameLeft;
    public ObjectBarDisplay? hpBarLeft;
    public ObjectBarDisplay? enBarLeft;
    public Image? characterIconRight;
    public Label? characterNameRight;
    public ObjectBarDisplay? hpBarRight;
    public ObjectBarDisplay? enBarRight;
    public Label? countdownText;
    public CameraFollow? mainCamFollow;
    public float gameOverDelay = 2;
    public SimpleEvent OnGameOver = new();
    /// <summary>Raised once both fighters are built and bound; what needs them listens here from its creation.</summary>
    public SimpleEvent OnMatchReady = new();
    private bool success;

    /// <summary>The fighters this duel created; null before the match is set up.</summary>
    public SceneObject? playerFighter { get; private set; }

    public SceneObject? enemyFighter { get; private set; }

    /// <summary>The result of the last <see cref="GameOver"/>.</summary>
    public bool isSuccess => success;

    /// <summary>Set once a button chose to leave the arena (restart, next stage, main menu).</summary>
    public bool exitChosen { get; private set; }

    protected override void OnCreate()
    {
        // A copy that fails to claim the instance takes its whole scene object with it, unlike
        // BattleSentinel, which removes just its component.
        if (!ServiceInstance.Claim(this))
        {
            Destroy(sceneObject);
        }
    }

    protected override void OnDestroy() => ServiceInstance.Release(this);

    protected override void OnStart()
    {
        // Both early returns come before SetUpMatch, so a duel without choices or templates
        // creates no fighters, starts no countdown and does not raise OnMatchReady.
        var battle = BattleSentinel.instance;
        if (battle == null)
        {
            Log.Error("No duel set-up: the arena has no fighters");
            return;
        }
        playerCharacterPrefab = battle.playerPrefab;
        enemyCharacterPrefab = battle.enemyPrefab;
        if (playerCharacterPrefab == null || enemyCharacterPrefab == null)
        {
            Log.Error("The duel set-up names no fighter templates");
            return;
        }
        SetUpMatch(battle);
        StartRoutine(Countdown());
    }

    private void SetUpMatch(BattleSentinel battle)
    {
        // Join follows straight after creation because the side, layer and target masks have to be
        // in place before the fighter starts. Without a spawn point the fighter appears at the
        // default position.
        var player = Instantiate(playerCharacterPrefab!, leftSpawn?.position ?? default);
        player.GetComponent<FighterSide>()?.Join(Affinity.Player);
        playerFighter = player;
        // The template carries both a PlayerController and a FighterAI, and the one not wanted is
        // removed so that a single brain drives the fighter. With bothSidesAI the playerController
        // field stays null, and the control proxy below is given that null.
        if (battle.bothSidesAI)
        {
            RemoveComponent(player.GetComponentInChildren<PlayerController>(true));
            playerBrain = player.GetComponentInChildren<FighterAI>(true);
        }
        else
        {
            playerController = player.GetComponentInChildren<PlayerController>(true);
            RemoveComponent(player.GetComponentInChildren<FighterAI>(true));
        }
        if (playerControlProxy != null)
        {
            playerControlProxy.control = playerController;
        }

        var enemy = Instantiate(enemyCharacterPrefab!, rightSpawn?.position ?? default);
        enemy.GetComponent<FighterSide>()?.Join(Affinity.Enemy);
        enemyFighter = enemy;
        RemoveComponent(enemy.GetComponentInChildren<PlayerController>(true));
        enemyController = enemy.GetComponentInChildren<FighterAI>(true);

        // Nobody acts before the countdown ends.
        HoldControls(ControlLock.Countdown, true);

        // The flag belongs to the fighter that dies: the left one's death reports a defeat, the
        // right one's a victory.
        SetVictory(player, false);
        SetVictory(enemy, true);

        if (mainCamFollow != null)
        {
            mainCamFollow.target = player.transform;
        }

        BindBars(hpBarLeft, player, enBarLeft, player.GetComponentInChildren<UnitEnergy>(true));
        BindBars(hpBarRight, enemy, enBarRight, enemy.GetComponentInChildren<UnitEnergy>(true));

        var playerUnit = player.GetComponentInChildren<UnitBase>(true);
        var enemyUnit = enemy.GetComponentInChildren<UnitBase>(true);
        SetName(characterNameLeft, playerUnit);
        SetName(characterNameRight, enemyUnit);

        // Both fighters are built facing the same way, so the right one is mirrored by negating
        // its X scale, for example 1 to -1. isFacingRight has to change with it, or the unit's
        // idea of its facing would contradict its picture.
        var scale = enemy.transform.localScale;
        scale.X = -scale.X;
        enemy.transform.localScale = scale;
        if (enemyUnit != null)
        {
            enemyUnit.isFacingRight = false;
        }

        // The status effects get the brain that was kept: the AI in a match of two AIs, otherwise
        // the player's controller.
        SetBrain(player, playerBrain != null ? playerBrain : playerController);
        SetBrain(enemy, enemyController);

        var playerGetter = player.GetComponentInChildren<HeroUpgraderDataGetter>(true);
        var enemyGetter = enemy.GetComponentInChildren<HeroUpgraderDataGetter>(true);
        // On the ladder the enemy's equipment comes from the stage's opponent instead of the save.
        // This must precede Outfit, which makes the getter fetch its data. GetOpponent returns
        // null for a stage the ladder lacks.
        if (battle.campaignMode && enemyGetter != null)
        {
            enemyGetter.getFromSave = false;
            enemyGetter.opponentData = battle.GetOpponent();
        }
        Outfit(player, playerGetter);
        Outfit(enemy, enemyGetter);

        SetPortrait(characterIconLeft, player, playerGetter);
        SetPortrait(characterIconRight, enemy, enemyGetter);

        var hero = player.GetComponentInChildren<HeroController>(true);
        // The button keeps the skill it already had when the hero has nothing in the ultimate
        // slot.
        if (playerUltButtonReady != null && hero?.SkillIn(SkillSlot.Ultimate) is { } ultimate)
        {
            playerUltButtonReady.skill = ultimate;
        }

        // The bars are set up last, once BindBars has given them their targets and Outfit has
        // dressed the fighters.
        hpBarLeft?.Setup();
        hpBarRight?.Setup();
        enBarLeft?.Setup();
        enBarRight?.Setup();
        OnMatchReady.Raise();
    }

    /// <summary>
    /// Controls are held for 3.5 seconds in all: three one-second numbers, then half a second of
    /// the fight text. Just the countdown's own reason is released, so a lock held for a pause or a
    /// finished match stays.
    /// </summary>
    private IEnumerator<Wait> Countdown()
    {
        SetCountdown("3");
        yield return Wait.Seconds(1);
        SetCountdown("2");
        yield return Wait.Seconds(1);
        SetCountdown("1");
        yield return Wait.Seconds(1);
        SetCountdown(FightText);
        yield return Wait.Seconds(0.5f);
        HoldControls(ControlLock.Countdown, false);
        countdownText?.sceneObject.SetActive(false);
    }

    /// <summary>
    /// A second call, such as a removal after a death, overwrites the result. RealGameOver reads
    /// the field when it runs, so the last call before that decides what is shown. Nothing in this
    /// class releases the MatchOver lock. OnGameOver goes out before the delay, which is how a
    /// running rage ends at once.
    /// </summary>
    public void GameOver(bool success)
    {
        this.success = success;
        gameIsOver = true;
        HoldControls(ControlLock.MatchOver, true);
        OnGameOver.Raise();
        Invoke(RealGameOver, gameOverDelay);
    }

    /// <summary>
    /// The servant waits its own delay as well, so with both defaults the result screen opens 2 + 1
    /// = 3 seconds after GameOver.
    /// </summary>
    private void RealGameOver()
    {
        gameOverServant?.GameOver(success);
        runtime.Ads.ShowInterstitial();
    }

    /// <summary>
    /// The result screen also calls this, so gamePaused is true there too. Unpausing sets the time
    /// scale to 1, whatever it was before, and leaves locks with other reasons alone.
    /// </summary>
    public void PauseGame(bool pause)
    {
        runtime.TimeScale = pause ? 0 : 1;
        gamePaused = pause;
        HoldControls(ControlLock.Paused, pause);
    }

    /// <summary>
    /// The duel choices are left untouched, so the arena sets up the same fighters and stage again.
    /// </summary>
    public void RestartGame()
    {
        ChangeScene(SceneNames.Arena);
        runtime.Ads.HideBanner();
    }

    public void MainMenu()
    {
        ChangeScene(SceneNames.Entrance);
        runtime.Ads.HideBanner();
    }

    /// <summary>
    /// The stage moves on before the scene change because the new arena reads it when it starts: 3
    /// becomes 4, and 9 wraps to 0.
    /// </summary>
    public void NextStage()
    {
        BattleSentinel.instance?.NextStage();
        ChangeScene(SceneNames.Arena);
        runtime.Ads.HideBanner();
    }

    public void SetQuickUpgrade()
    {
        if (BattleSentinel.instance != null)
        {
            BattleSentinel.instance.goToUpgradeMenu = true;
        }
    }

    private void ChangeScene(string sceneName)
    {
        exitChosen = true;
        SceneChangeSentinel.Change(runtime, sceneName);
    }

    private void HoldControls(string reason, bool hold)
    {
        Hold(playerController, reason, hold);
        Hold(playerBrain, reason, hold);
        Hold(enemyController, reason, hold);
    }

    /// <summary>
    /// A fighter can be gone while its field still refers to the brain, so a destroyed brain is
    /// skipped as well as a null one.
    /// </summary>
    private static void Hold(Component? brain, string reason, bool hold)
    {
        if (brain == null || brain.isDestroyed)
        {
            return;
        }
        var controlLock = ControlLock.For(brain);
        if (hold)
        {
            controlLock.Lock(reason);
        }
        else
        {
            controlLock.Release(reason);
        }
    }

    private void SetCountdown(string text)
    {
        if (countdownText != null)
        {
            countdownText.text = text;
        }
    }

    private void RemoveComponent(Component? component)
    {
        if (component != null)
        {
            Destroy(component);
        }
    }

    private static void SetVictory(SceneObject fighter, bool victory)
    {
        var onDeath = fighter.GetComponentInChildren<GameOverOnDeath>(true);
        if (onDeath != null)
        {
            onDeath.victory = victory;
        }
    }

    private static void BindBars(ObjectBarDisplay? hpBar, SceneObject fighter, ObjectBarDisplay? enBar, UnitEnergy? energy)
    {
        if (hpBar != null)
        {
            hpBar.linkObject = fighter;
        }
        if (enBar != null)
        {
            // The pool shares its object with the unit, whose hit points would win a lookup by object.
            enBar.linkObject = null;
            enBar.linkTarget = energy;
        }
    }

    private static void SetName(Label? label, UnitBase? unit)
    {
        if (label != null && unit != null)
        {
            label.text = unit.unitName;
        }
    }

    private static void SetBrain(SceneObject fighter, Component? brain)
    {
        var status = fighter.GetComponentInChildren<StatusEffectControl>(true);
        if (status != null)
        {
            status.brain = brain;
        }
    }

    /// <summary>
    /// The getter has to supply its data before the upgrader's Setup applies it.
    /// </summary>
    private static void Outfit(SceneObject fighter, HeroUpgraderDataGetter? getter)
    {
        getter?.SetUpgradeData();
        fighter.GetComponentInChildren<HeroUpgrader>(true)?.Setup();
    }

    /// <summary>
    /// The portrait is the icon of the first upgrade whose type equals the getter's headEquipCode.
    /// Without a match the image keeps its sprite.
    /// </summary>
    private static void SetPortrait(Image? icon, SceneObject fighter, HeroUpgraderDataGetter? getter)
    {
        var upgrader = fighter.GetComponentInChildren<HeroUpgrader>(true);
        if (icon == null || upgrader == null || getter == null)
        {
            return;
        }
        foreach (var upgrade in upgrader.upgrades)
        {
            if (upgrade != null && upgrade.type == getter.headEquipCode)
            {
                icon.sprite = upgrade.itemIcon;
                return;
            }
        }
    }
}
