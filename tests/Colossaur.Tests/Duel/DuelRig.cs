/*
 * Builds a small duel without loading the arena scene: services, a master with two spawn points, a
 * countdown label, a control proxy and a result screen with its unlock widgets. The constructor
 * wires all of it before any frame runs; a test then advances time with Step or StepSeconds, or
 * plays a whole match with Finish. Both fighters are built from one template that carries a player
 * controller and an AI, and a UseCounter on each lets tests see whether it acted. The fighters are
 * looked up through the master on each access, so a frame has to run before they are read.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>
/// A duel master and its result screen over the game's real services, with two plain fighters: one instant
/// skill each, an AI that attacks whenever it can, and a game-over-on-death behaviour.
/// </summary>
internal sealed class DuelRig
{
    public const float Frame = 1f / 60;

    public static readonly Sprite[] unlockSprites = [TestSprites.Make("u0"), TestSprites.Make("u1"), TestSprites.Make("u2"), TestSprites.Make("u3")];
    public static readonly string[] unlockTexts = ["first", "second", "third", "fourth"];
    /// <summary>
    /// Marks the unlock picture as untouched: a test that still finds it knows no unlock was
    /// written.
    /// </summary>
    private static readonly Sprite keepSprite = TestSprites.Make("keep");

    public readonly Runtime runtime;
    public readonly FighterGameMaster master;
    public readonly FighterGameOverServant servant;
    public readonly PlayerControllerProxy proxy;
    public readonly Label countdown;
    public readonly Label winText;
    public readonly SceneObject nextButton;
    public readonly SceneObject quickUpgradeButton;
    public readonly SceneObject unlockScreen;
    public readonly Image unlockedItem;
    public readonly Label unlockedText;
    public readonly Image unlockBg;
    public readonly BattleSentinel battle;

    public DuelRig(bool campaign = false, int stage = 0, bool character1 = true, float deathDelay = 0)
    {
        runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        // The game's house ads, a card on every match as the duel's own flow has it.
        HouseAdArt.Install(runtime);
        // One request per interstitial makes each match end show an ad, so a test need not play
        // several matches to see one.
        runtime.Ads.requestsPerInterstitial = 1;
        var fighter = Fighter(deathDelay);
        // The same template serves both sides, and the campaign choices below are set on the
        // sentinel before the first frame.
        battle = DataServices.Install(runtime, fighter, fighter).GetComponent<BattleSentinel>()!;
        battle.campaignMode = campaign;
        battle.selectedStage = stage;
        battle.character1Chosen = character1;

        var masterObject = runtime.CreateObject("Master");
        // The delays are short but not zero: 1 s here plus the servant's 0.5 s put the result
        // screen 1.5 s after the match end.
        master = masterObject.AddComponent<FighterGameMaster>(m => m.gameOverDelay = 1);
        var left = runtime.CreateObject("LeftSpawn");
        left.transform.position = new Vector3(-3, 0, 0);
        var right = runtime.CreateObject("RightSpawn");
        right.transform.position = new Vector3(3, 0, 0);
        master.leftSpawn = left.transform;
        master.rightSpawn = right.transform;
        master.countdownText = runtime.CreateObject("Countdown").AddComponent<Label>();
        countdown = master.countdownText;
        proxy = runtime.CreateObject("Controls").AddComponent<PlayerControllerProxy>();
        master.playerControlProxy = proxy;

        var screen = runtime.CreateObject("GameOver");
        winText = runtime.CreateObject("WinText", screen).AddComponent<Label>();
        // Unlike the upgrade button and the unlock screen, this one is not switched off here, so a
        // test that reads it as inactive knows the servant hid it.
        nextButton = runtime.CreateObject("Next", screen);
        quickUpgradeButton = runtime.CreateObject("QuickUpgrade", screen);
        quickUpgradeButton.SetActive(false);
        unlockScreen = runtime.CreateObject("Unlock", screen);
        unlockScreen.SetActive(false);
        unlockedItem = runtime.CreateObject("Item", unlockScreen).AddComponent<Image>(i => i.sprite = keepSprite);
        unlockedText = runtime.CreateObject("Text", unlockScreen).AddComponent<Label>(l => l.text = "keep");
        unlockBg = runtime.CreateObject("Backdrop", unlockScreen).AddComponent<Image>(i => i.enabled = false);
        servant = screen.AddComponent<FighterGameOverServant>(s =>
        {
            s.gameOverDelay = 0.5f;
            s.winText = winText;
            s.nextButton = nextButton;
            s.quickUpgradeButton = quickUpgradeButton;
            s.unlockScreen = unlockScreen;
            s.unlockedItem = unlockedItem;
            s.unlockedText = unlockedText;
            s.unlockBgImage = unlockBg;
            s.character1Unlocks.AddRange(unlockSprites);
            s.character1UnlocksText.AddRange(unlockTexts);
            // The second character gets the same entries shifted by one, u1, u2, u3, u0, so that
            // reading the wrong character's list shows up as a wrong picture.
            s.character2Unlocks.AddRange(unlockSprites[1..]);
            s.character2Unlocks.Add(unlockSprites[0]);
            s.character2UnlocksText.AddRange(unlockTexts[1..]);
            s.character2UnlocksText.Add(unlockTexts[0]);
        });
        // The screen is closed only once its children and servant are in place; opening it is what
        // the tests wait for.
        screen.SetActive(false);
        master.gameOverServant = servant;
    }

    public DataSaveSentinel save => DataSaveSentinel.instance!;

    public UnitBase playerUnit => master.playerFighter!.GetComponent<UnitBase>()!;

    public UnitBase enemyUnit => master.enemyFighter!.GetComponent<UnitBase>()!;

    public int Uses(SceneObject fighter) => fighter.GetComponent<UseCounter>()!.uses;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            runtime.Step(Frame);
        }
    }

    /// <summary>
    /// Rounds to the nearest whole frame, so that a quotient just under a whole number does not
    /// lose one: 3.6 s gives 216 frames.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Kills the player's fighter or the opponent and runs until the result screen has opened.</summary>
    public void Finish(bool playerWins)
    {
        // 3.6 s clears the 3.5 s countdown. The 2 s after the death cover the 1.5 s of match and
        // screen delays, which leaves room for a death delay of less than half a second.
        StepSeconds(3.6f);
        (playerWins ? enemyUnit : playerUnit).Die();
        StepSeconds(2f);
    }

    private static Template Fighter(float deathDelay) => new("Fighter", runtime =>
    {
        // The layer is defined before the AI asks for its mask by the same name further down.
        int layer = runtime.Layers.Define("Fighter");
        var root = runtime.CreateObject("Fighter");
        root.layer = layer;
        root.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1, 2));
        var unit = root.AddComponent<UnitBase>(u => { u.unitName = "Brute"; u.hp = u.maxHp = 100; u.isFacingRight = true; });
        root.AddComponent<UnitEnergy>(e => { e.amount = 10; e.maxAmount = 100; });
        root.AddComponent<StatusEffectControl>();
        var skill = runtime.CreateObject("strike", root).AddComponent<Skill>(s => s.skillWindDownTime = 0.1f);
        // Counts uses of the one skill, which the hero controller and the AI share, so Uses reads
        // the same whichever brain triggered it.
        root.AddComponent<UseCounter>(c => skill.OnUse.AddListener(c.Count));
        var hero = root.AddComponent<HeroController>(h => h.skills.Add(skill));
        root.AddComponent<PlayerController>(p => { p.user = unit; p.controller = hero; });
        root.AddComponent<FighterAI>(a =>
        {
            a.currentState = AIState.Combat;
            // The range of 50 far exceeds the 6 units between the spawn points, so the AI can
            // strike from where it stands and no test has to walk it closer.
            a.targetRange = 50;
            a.targetLayers = runtime.Layers.GetMask("Fighter");
            a.skipActionChance = -1;
            a.skills.Add(new AISkillBlock { skill = skill, range = 50, weight = 1 });
        });
        root.AddComponent<GameOverOnDeath>(g => g.delay = deathDelay);
        return root;
    });
}
