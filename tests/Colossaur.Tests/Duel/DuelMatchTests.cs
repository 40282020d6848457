/*
 * Checks the course of a duel on a DuelRig: set-up, countdown, death, match end, result screen,
 * campaign unlocks, pausing and control locks. Each test builds its own rig and drives it frame by
 * frame, usually running 3.6 s first to get past the countdown. A death then ends the match after
 * the fighter's own delay, the master waits 1 s and the result screen another 0.5 s, so most
 * checks are timed against those 1.5 s. The rig's constructor runs no frame itself, so tests step
 * before they read the fighters.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class DuelMatchTests
{
    [Fact]
    public void SetUpGivesTheLeftFighterToTheControlsAndTheRightToItsAITurnedToFaceLeft()
    {
        var rig = new DuelRig();
        rig.Step();

        var player = rig.master.playerFighter!;
        var enemy = rig.master.enemyFighter!;
        Assert.Equal(-3, player.transform.position.X);
        Assert.Equal(3, enemy.transform.position.X);
        // Both fighters come from a template carrying a PlayerController and a FighterAI, so these
        // nulls show that set-up took away the brain each side does not use.
        Assert.Null(player.GetComponent<FighterAI>());
        Assert.Null(enemy.GetComponent<PlayerController>());
        Assert.Same(player.GetComponent<PlayerController>(), rig.proxy.control);
        Assert.Same(player.GetComponent<PlayerController>(), player.GetComponent<StatusEffectControl>()!.brain);
        Assert.Same(enemy.GetComponent<FighterAI>(), enemy.GetComponent<StatusEffectControl>()!.brain);
        Assert.True(rig.playerUnit.isFacingRight);
        Assert.False(rig.enemyUnit.isFacingRight);
        Assert.True(enemy.transform.localScale.X < 0);
        Assert.False(player.GetComponent<GameOverOnDeath>()!.victory);
        Assert.True(enemy.GetComponent<GameOverOnDeath>()!.victory);
    }

    [Fact]
    public void NobodyActsDuringTheThreeAndAHalfSecondCountdown()
    {
        var rig = new DuelRig();
        // The key is held from the first frame, so the zero uses below come from the countdown
        // holding the fighter back, not from missing input.
        rig.runtime.Input.SetKey(Key.P, true);
        var shown = new List<(int frame, string text)>();
        // Frames of 1/64 s add up exactly: frame n ends at game time (n + 1) / 64 s.
        for (int frame = 0; frame < 223; frame++)
        {
            rig.runtime.Step(1f / 64);
            // Only changes of text are recorded, each with the frame it first appeared on. Frame
            // 63 ends at 64/64 = 1 s, so "2" is expected there; frame 191 ends at 3 s.
            if (shown.Count == 0 || shown[^1].text != rig.countdown.text)
            {
                shown.Add((frame, rig.countdown.text));
            }
        }

        Assert.Equal(["3", "2", "1", "开战!"], shown.Select(s => s.text));
        Assert.Equal([0, 63, 127, 191], shown.Select(s => s.frame));
        // The last frame run, 222, ends at 223/64 = 3.48 s, just short of the 3.5 s at which the
        // fighters are let loose.
        Assert.Equal(0, rig.Uses(rig.master.playerFighter!));
        Assert.Equal(0, rig.Uses(rig.master.enemyFighter!));
        Assert.True(rig.countdown.sceneObject.activeSelf);

        // Ten frames of 1/60 s bring game time to about 3.65 s, enough for the text to go and for
        // both sides to use their skill.
        rig.Step(10);
        Assert.False(rig.countdown.sceneObject.activeSelf);
        Assert.True(rig.Uses(rig.master.playerFighter!) > 0);
        Assert.True(rig.Uses(rig.master.enemyFighter!) > 0);
    }

    [Theory]
    [InlineData(false, false, "Defeat", false, -1)]
    [InlineData(true, false, "Defeat", false, -1)]
    [InlineData(false, true, "胜利!", false, -1)]
    [InlineData(true, true, "胜利!", true, 0)]
    public void TheResultScreenPausesAndShowsTheResult(bool campaign, bool playerWins, string text, bool nextShown, int high)
    {
        var rig = new DuelRig(campaign, stage: 0);
        rig.Finish(playerWins);

        Assert.True(rig.servant.sceneObject.activeSelf);
        Assert.Equal(text, rig.winText.text);
        Assert.Equal(playerWins ? rig.servant.winColor : rig.servant.loseColor, rig.winText.color);
        Assert.Equal(nextShown, rig.nextButton.activeSelf);
        Assert.Equal(0, rig.runtime.TimeScale);
        Assert.True(rig.master.gamePaused);
        // The default of -1 stands for "nothing stored": only a campaign win writes a high, here 0
        // for stage 0, while a win outside the campaign leaves the store untouched.
        Assert.Equal(high, rig.runtime.Store.GetInt("campaign1", -1));
        Assert.Equal(high >= 0, rig.unlockScreen.activeSelf);
    }

    [Fact]
    public void TheMatchWaitsItsDelayThenTheScreenWaitsItsOwn()
    {
        var rig = new DuelRig();
        rig.StepSeconds(3.6f);
        rig.enemyUnit.Die();
        // With no death delay, one frame is enough to end the match.
        rig.Step();
        Assert.True(rig.master.gameIsOver);

        // The screen is due 1 + 0.5 = 1.5 s after the match end: at 1.4 s it must still be closed
        // with time running, and 0.2 s later it must be open.
        rig.StepSeconds(1.4f);
        Assert.False(rig.servant.sceneObject.activeSelf);
        Assert.Equal(1, rig.runtime.TimeScale);
        rig.StepSeconds(0.2f);
        Assert.True(rig.servant.sceneObject.activeSelf);
        Assert.True(rig.runtime.Ads.isInterstitialShown);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void WinningStageThreeForTheFirstTimeShowsTheSecondUnlockOfTheChosenCharacter(bool character1, int sprite)
    {
        var rig = new DuelRig(campaign: true, stage: 3, character1: character1);
        string high = character1 ? "campaign1" : "campaign2";
        rig.Step();
        // A stored high of 2 makes stage 3 a first win for the chosen character.
        rig.save.SetHigh(high, 2);

        rig.Finish(playerWins: true);

        Assert.True(rig.unlockScreen.activeSelf);
        Assert.True(rig.quickUpgradeButton.activeSelf);
        Assert.True(rig.unlockBg.enabled);
        // Stage 3 gives the entry at index 1. The rig shifts the second character's list by one,
        // so index 1 there is u2, which tells the two lists apart.
        Assert.Same(DuelRig.unlockSprites[sprite], rig.unlockedItem.sprite);
        Assert.Equal(DuelRig.unlockTexts[sprite], rig.unlockedText.text);
        Assert.Equal(3, rig.runtime.Store.GetInt(high, -1));
    }

    [Fact]
    public void WinningAStageAlreadyWonAnnouncesNothing()
    {
        var rig = new DuelRig(campaign: true, stage: 3);
        rig.Step();
        rig.save.SetHigh("campaign1", 5);

        rig.Finish(playerWins: true);

        Assert.True(rig.nextButton.activeSelf);
        Assert.False(rig.unlockScreen.activeSelf);
        Assert.False(rig.quickUpgradeButton.activeSelf);
        // "keep" is the text the rig put there, so finding it again shows the servant wrote
        // nothing.
        Assert.Equal("keep", rig.unlockedText.text);
        Assert.Equal(5, rig.save.highsD["campaign1"].data);
    }

    [Fact]
    public void ANewHighWithoutAnUnlockShowsTheScreenButKeepsItsPictureAndText()
    {
        var rig = new DuelRig(campaign: true, stage: 2);
        rig.Finish(playerWins: true);

        // Stage 2 is a new high with no unlock attached: the unlock screen opens, but the
        // backdrop, picture and text stay as the rig left them.
        Assert.True(rig.unlockScreen.activeSelf);
        Assert.False(rig.quickUpgradeButton.activeSelf);
        Assert.False(rig.unlockBg.enabled);
        Assert.Equal("keep", rig.unlockedItem.sprite!.name);
        Assert.Equal("keep", rig.unlockedText.text);
        Assert.Equal(2, rig.runtime.Store.GetInt("campaign1", -1));
    }

    [Fact]
    public void WhenBothFightersFallTheLastToFallDecides()
    {
        var rig = new DuelRig();
        rig.StepSeconds(3.6f);
        rig.enemyUnit.Die();
        // Half a second falls inside the master's 1 s wait, so the second death comes after the
        // match has ended but before the result is shown.
        rig.StepSeconds(0.5f);
        rig.playerUnit.Die();
        rig.StepSeconds(2.5f);

        Assert.Equal("Defeat", rig.winText.text);
    }

    [Fact]
    public void ADeathDelayOfTwoSecondsEndsTheDuelTwoSecondsAfterTheDeath()
    {
        var rig = new DuelRig(deathDelay: 2);
        rig.StepSeconds(3.6f);
        rig.enemyUnit.Die();

        // The checks bracket the two seconds: 1.95 s is 117 frames and too early, 0.1 s more makes
        // 123 frames and is past it.
        rig.StepSeconds(1.95f);
        Assert.False(rig.master.gameIsOver);
        rig.StepSeconds(0.1f);
        Assert.True(rig.master.gameIsOver);
        Assert.True(rig.master.isSuccess);
    }

    [Fact]
    public void PausingStopsGameTimeAndShowsTheBannerUntilResumed()
    {
        var rig = new DuelRig();
        var panel = rig.runtime.CreateObject("PausePanel");
        panel.SetActive(false);
        var pause = rig.runtime.CreateObject("Pause").AddComponent<GamePauseServant>(p => p.pausePanel = panel);
        rig.runtime.Ads.loadSeconds = 0;
        rig.Step();

        pause.Pause();
        // Two seconds of frames would carry a running countdown past "3", so the unchanged text
        // below proves that game time stood still.
        rig.Step(120);
        Assert.True(panel.activeSelf);
        Assert.Equal(0, rig.runtime.TimeScale);
        Assert.True(rig.runtime.Ads.isBannerShown);
        Assert.Equal("3", rig.countdown.text);

        pause.UnPause();
        rig.Step();
        Assert.False(panel.activeSelf);
        Assert.Equal(1, rig.runtime.TimeScale);
        Assert.False(rig.runtime.Ads.isBannerShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KeysDoNotReachThePlayersFighterWhilePausedOrOnceTheMatchIsOver(bool matchOver)
    {
        var rig = new DuelRig();
        rig.StepSeconds(3.6f);
        var player = rig.master.playerFighter!;
        if (matchOver)
        {
            rig.enemyUnit.Die();
        }
        else
        {
            rig.master.PauseGame(true);
        }
        // The count is taken before the key goes down, so any later rise can only come from input
        // getting through.
        int uses = rig.Uses(player);

        rig.runtime.Input.SetKey(Key.P, true);
        // 1.2 s ends before the result screen stops time at 1.5 s, so in the match-over case it is
        // the lock, not a frozen clock, that holds the key back.
        rig.StepSeconds(1.2f);

        Assert.Equal(uses, rig.Uses(player));
    }

    [Fact]
    public void AStunEndingAfterTheMatchIsOverDoesNotHandControlBack()
    {
        var rig = new DuelRig();
        rig.StepSeconds(3.6f);
        // A hit of zero damage carries the stun alone. It lasts 0.2 s and so runs out well within
        // the 0.8 s stepped after the player's death.
        var stun = new Damage(0);
        stun.effects.Add(new StatusEffect(StatusType.Stun, 0.2f));
        rig.enemyUnit.GetComponent<StatusEffectControl>()!.AddStatus(stun);
        rig.Step();
        rig.playerUnit.Die();
        int uses = rig.Uses(rig.master.enemyFighter!);

        rig.StepSeconds(0.8f);

        Assert.Equal(uses, rig.Uses(rig.master.enemyFighter!));
        // The stun's own reason must be gone while the match-over reason remains; releasing one
        // lock must not clear the others.
        Assert.Equal([ControlLock.MatchOver], ControlLock.For(rig.enemyUnit.GetComponent<FighterAI>()!).heldReasons);
    }

    [Fact]
    public void AThrowingListenerStopsNeitherTheDeathNorTheMatchEnd()
    {
        var rig = new DuelRig();
        rig.StepSeconds(3.6f);
        var saboteur = rig.runtime.CreateObject("Saboteur").AddComponent<Saboteur>();
        // First in line: the fighter's own game-over reaction comes after it.
        var reaction = rig.enemyUnit.GetComponent<GameOverOnDeath>()!;
        // Removing the reaction and adding it again puts it behind the saboteur, so the match can
        // only end if the event carries on after a listener throws.
        rig.enemyUnit.OnDeath.RemoveListener(reaction.GameOver);
        rig.enemyUnit.OnDeath.AddListener(saboteur.Explode);
        rig.enemyUnit.OnDeath.AddListener(reaction.GameOver);
        rig.master.OnGameOver.AddListener(saboteur.Explode);

        rig.enemyUnit.Die();
        rig.StepSeconds(2f);

        Assert.True(rig.enemyUnit.isDead);
        Assert.True(rig.master.gameIsOver);
        Assert.True(rig.servant.sceneObject.activeSelf);
        Assert.Equal(FighterGameOverServant.VictoryText, rig.winText.text);
        // Two errors are expected, one from the death event and one from the game-over event. The
        // quoted name in the text is that of the scene object created above.
        Assert.Equal(2, rig.runtime.Log.Lines.Count(l => l.level == LogLevel.Error && l.text.Contains("listener Saboteur.Explode on 'Saboteur' threw")));
    }

    private sealed class Saboteur : Component
    {
        public void Explode() => throw new InvalidOperationException("wired wrong");
    }
}
