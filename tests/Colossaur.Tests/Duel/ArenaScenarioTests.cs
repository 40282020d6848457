/*
 * Plays the arena end to end through key input and button clicks, with the real content and
 * services. The first test fights a campaign match with a scripted player and checks the opening
 * lock, the bars, the result text and the saved progress. The second goes from the entrance to a
 * duel, on to the next stage and back to the menu, checking scene, time scale, banner and services
 * at each stop. Campaign mode and stage are set on BattleSentinel before the arena is loaded.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class ArenaScenarioTests
{
    private const float Frame = 1f / 60;

    [Fact]
    public void AScriptedPlayerFightsTheLadderOpponentToTheEnd()
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
        var battle = BattleSentinel.instance!;
        // Chosen before LoadScene, so the match is built with the stage already set.
        battle.campaignMode = true;
        battle.selectedStage = 0;
        runtime.LoadScene(ArenaScene.Name);
        runtime.Step(Frame);
        runtime.Step(Frame);

        var master = FighterGameMaster.instance!;
        var player = master.playerFighter!.GetComponent<UnitBase>()!;
        var enemy = master.enemyFighter!.GetComponent<UnitBase>()!;
        Assert.Equal("Gorgo", master.characterNameLeft!.text);
        Assert.Equal("Rex", master.characterNameRight!.text);
        Assert.NotNull(master.characterIconLeft!.sprite);
        // One block stands for 100 hit points and a remainder gets a block too, so 250 would need
        // three.
        Assert.Equal((int)MathF.Ceiling(player.maxHp / 100), master.hpBarLeft!.blocks.Count);
        Assert.Equal((int)MathF.Ceiling(enemy.maxHp / 100), master.hpBarRight!.blocks.Count);
        Assert.DoesNotContain(runtime.Log.Lines, line => line.level == LogLevel.Error);

        var input = runtime.Input;
        float start = runtime.Time.time;
        float playerX = player.transform.position.X;
        float enemyX = enemy.transform.position.X;
        bool barsMoved = false;
        // Ends at the first death, or after 150 s of game time so that a stalemate fails below and
        // does not hang.
        for (int frame = 0; frame < 60 * 150 && !player.isDead && !enemy.isDead; frame++)
        {
            // Bursts of attacks with pauses between, in which the opponent gets its turn.
            float distance = MathF.Abs(enemy.transform.position.X - player.transform.position.X);
            // Each cycle of 180 frames has 1.5 s of attacking and 1.5 s of rest.
            bool attacking = frame % 180 < 90;
            input.SetKey(Key.D, distance > 3.2f);
            // Within each 40 frames P is held for 30 and O for the last 10, so the two are never
            // down together. Walking stops at 3.2 and attacks begin at 3.5, so the player is in
            // reach before it stands still.
            input.SetKey(Key.P, attacking && distance <= 3.5f && frame % 40 < 30);
            input.SetKey(Key.O, attacking && distance <= 3.5f && frame % 40 >= 30);
            input.SetKey(Key.L, frame % 170 == 0);
            input.SetKey(Key.Q, frame % 90 == 0);
            runtime.Step(Frame);
            // Keys are pressed from the first frame, yet for 3.4 s neither fighter may move or
            // lose hit points.
            if (runtime.Time.time - start < 3.4f)
            {
                Assert.Equal(player.maxHp, player.hp);
                Assert.Equal(enemy.maxHp, enemy.hp);
                Assert.Equal(playerX, player.transform.position.X, 0.01f);
                Assert.Equal(enemyX, enemy.transform.position.X, 0.01f);
            }
            // Stays true once both fighters have been below their maximum in the same frame.
            barsMoved |= player.hp < player.maxHp && enemy.hp < enemy.maxHp;
        }
        // The attack and walk keys are let go so that they are not held through the wait for the
        // result screen.
        input.SetKey(Key.P, false);
        input.SetKey(Key.O, false);
        input.SetKey(Key.D, false);
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            runtime.Step(Frame);
        }

        Assert.True(player.isDead || enemy.isDead, "nobody fell within the time");
        Assert.True(barsMoved, "both fighters took damage");
        var result = master.gameOverServant!.winText!.text;
        Assert.Equal(enemy.isDead && !player.isDead ? "胜利!" : "Defeat", result);
        Assert.True(enemy.isDead, "the scripted player beats the first opponent");
        // The default of -1 tells a missing entry apart from a saved stage 0.
        Assert.Equal(0, runtime.Store.GetInt("campaign1", -1));
        Assert.Equal(0, runtime.TimeScale);
        Assert.True(master.gameOverServant.unlockScreen!.activeSelf);
    }

    [Fact]
    public void TheScreensButtonsChangeSceneThroughTheFadeAndLeaveOneSetOfServices()
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        GameContent.Register(runtime);
        runtime.LoadScene("Entrance");
        runtime.Step(Frame);
        DuelLauncher.QuickDuel(runtime);
        Steps(runtime, 2f);
        Assert.Equal(ArenaScene.Name, runtime.ActiveSceneName);
        var battle = BattleSentinel.instance!;
        battle.campaignMode = true;
        // Stage 4 has a successor, so Next must lead to 5.
        battle.selectedStage = 4;
        runtime.LoadScene(ArenaScene.Name);
        Steps(runtime, 4f);

        var master = FighterGameMaster.instance!;
        // Killing the opponent directly gives a win without playing the fight.
        master.enemyFighter!.GetComponent<UnitBase>()!.Die();
        // The defeat clip, the master's delay and the screen's own.
        Steps(runtime, 4f);
        Assert.Equal(0, runtime.TimeScale);
        Assert.True(runtime.Ads.isBannerShown);
        Click(runtime, "Next");
        Steps(runtime, 1.5f);

        Assert.Equal(5, battle.selectedStage);
        // A different master shows that the arena was really loaded again. Time scale and banner
        // must also be back to their running state.
        Assert.NotSame(master, FighterGameMaster.instance);
        Assert.Equal(1, runtime.TimeScale);
        Assert.False(runtime.Ads.isBannerShown);
        // The arena has been loaded several times by now, so a service object created again on
        // each load would show up here as a second one.
        Assert.Single(runtime.Roots, o => o.name == DataServices.ObjectName && !o.isDestroyed);
        Assert.Single(runtime.FindComponents<SceneChangeSentinel>());

        // Escape pauses the fight, which shows as a time scale of 0, and leaving by MainMenu must
        // set it running again.
        runtime.Input.SetKey(Key.Escape, true);
        runtime.Step(Frame);
        Assert.Equal(0, runtime.TimeScale);
        Click(runtime, "MainMenu");
        Steps(runtime, 1.5f);
        Assert.Equal("Entrance", runtime.ActiveSceneName);
        Assert.Equal(1, runtime.TimeScale);
        Assert.DoesNotContain(runtime.Log.Lines, line => line.level == LogLevel.Error);
    }

    /// <summary>
    /// Runs whole frames until the time is covered, so a part frame is rounded up: 1.5 s takes
    /// about 90 steps.
    /// </summary>
    private static void Steps(Runtime runtime, float seconds)
    {
        for (float t = 0; t < seconds; t += Frame)
        {
            runtime.Step(Frame);
        }
    }

    /// <summary>Clicks the first active button of that name, as a pointer would.</summary>
    private static void Click(Runtime runtime, string name) => runtime.FindObject(name)!.GetComponent<Button>()!.Click();
}
