/*
 * Plays campaign stages from start to finish through the game's own scenes on a stepped runtime
 * with a seeded random source. The path is menu, titan's shop, level select, run, reward screen
 * and, in the area test, back to the menu, with buttons pressed by object name and scene changes
 * waited for with StepUntil. CampaignSentinel and DataSaveSentinel are read from their static
 * instances once the first scene is up, and the same references serve every later scene.
 * EndlessRun then drives the titan second by second until the stage ends the run.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;
using Xunit.Abstractions;

namespace Colossaur.Tests;

public class CampaignPlayThroughTests(ITestOutputHelper output)
{
    private const float Frame = 1f / 60;

    [Fact]
    public void AStageOfEachAreaIsPlayedFromTheLevelSelectToItsRewardAndOpensTheNextArea()
    {
        // Every stage but the first of the Swamp and of the Mountain is done: each first stage opens the next area.
        var store = new MemoryKeyValueStore();
        // Must be in the store before the first scene loads, because the campaign takes its
        // completed stages from the save.
        store.SetString(DataSaveSentinel.RunnerStagesKey, "Swamp-2,Swamp-3,Swamp-4,Swamp-5,Mountain-2,Mountain-3,Mountain-4,Mountain-5");
        // A player who has had the tutorial: the first run goes straight to its stage.
        store.SetInt(DataSaveSentinel.TutorialKey, 1);
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(7), Store = store });
        GameContent.Register(runtime);
        runtime.LoadScene(SceneNames.Entrance);
        StepUntil(runtime, () => runtime.ActiveSceneName == SceneNames.Entrance);
        var campaign = CampaignSentinel.instance!;
        var save = DataSaveSentinel.instance!;
        // Four of the Swamp's five stages do not open the Mountain. This shows that the loop's
        // first pass is what opens it.
        Assert.False(campaign.mountainUnlocked);

        // The order matters: each pass wins the stage that opens the next area, and the next pass
        // begins by asserting that area is open.
        foreach (var area in new[] { Area.Swamp, Area.Mountain, Area.City })
        {
            Assert.True(campaign.IsAreaOpen(area), $"{area} is shut");
            // Index 0 of an area's list is the endless entry, so index 1 is the first real stage.
            var stage = campaign.StagesOf(area)![1];
            if (area == Area.City)
            {
                // A third long walk proves nothing the first two did not: the City asks for the Mountain's score.
                stage.objectives[0].missionBaseCount = campaign.mountainStages[1].objectives[0].missionBaseCount;
            }
            // Read before the run, so that the sum after it holds only this pass's reward and
            // pickups.
            int creditsBefore = save.currencyD["credits"].data;

            Press(runtime, "Runner Button");
            StepUntil(runtime, () => runtime.ActiveSceneName == SceneNames.Upgrades && ShopMaster.instance != null);
            Press(runtime, "Levels");
            var select = LevelSelect(runtime);
            Assert.True(select.sceneObject.activeInHierarchy);
            select.ShowArea((int)area);
            select.StartCampaign(1);
            StepUntil(runtime, () => runtime.ActiveSceneName == SceneNames.Endless && GameMaster.instance != null);
            runtime.Step(Frame);
            // An invulnerable titan leaves the objective as the expected way to end the run, so
            // game over here should mean success.
            var run = new EndlessRun(runtime, invulnerable: true);
            Assert.True(run.master.campaignMode);
            Assert.True(runtime.FindObject("Objectives")!.activeInHierarchy);

            // Stops at the first game over. A stage that cannot be won gives up after 300 played
            // seconds and fails on the assertions below instead of hanging.
            for (int second = 0; second < 300 && !run.master.isGameOver; second++)
            {
                run.PlaySeconds(1);
            }
            output.WriteLine($"{area} stage 1 after {run.master.gameTime:0.0} s: score {run.master.score}, {run.master.distanceRan:0} m");

            Assert.True(run.master.isGameOver);
            Assert.True(stage.completed);
            Assert.True(campaign.GetStageCompletion(area, 1));
            // The full reward is due because none of these first stages was complete in the save;
            // a replay would report 0.
            Assert.Equal(stage.reward, campaign.rewardMoney);
            // This call plays two more seconds, in which the titan may still pick up credits. It
            // has to come before run.master.credits is read below, so that both sides of the sum
            // describe the same moment.
            int creditsAfter = CreditsAfterTheScreen(run, save);
            Assert.Equal(creditsBefore + stage.reward + run.master.credits, creditsAfter);
            // The City has no area after it, so its pass expects an empty text. That also shows
            // the Mountain pass's message does not linger.
            Assert.Equal(area switch
            {
                Area.Swamp => CampaignSentinel.MountainUnlockText,
                Area.Mountain => CampaignSentinel.CityUnlockText,
                _ => "",
            }, campaign.unlockString);
            Assert.Equal(CampaignResult.ClearedTitle, run.master.GOMan!.winText!.text);

            run.master.OpenCampaign();
            // Waits for the level select's object as well as the scene, since the next line looks
            // inside that screen.
            StepUntil(runtime, () => runtime.ActiveSceneName == SceneNames.Entrance && runtime.FindObject(LevelSelectScreen.ScreenName) != null);
            Assert.Equal(area, LevelSelect(runtime).shownArea);
            // Back at the menu no stage is chosen: a run begun elsewhere is an endless one.
            Assert.Equal(0, campaign.currentCampaignStage);
            // Leaves the level select, so that the next pass starts from the menu, where it
            // presses the runner button again.
            Press(runtime, "Back");
        }
        Assert.True(campaign.cityUnlocked);
        Assert.Contains("City-1", store.GetString(DataSaveSentinel.RunnerStagesKey, ""));
        // Checked once at the end, so an error logged in any scene of the three passes fails the
        // test.
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void ANamedBossStageBringsItsBossInAtTheFirstSizeAndPaysOnceWhenTheTitanBringsItDown()
    {
        var store = new MemoryKeyValueStore();
        // Swamp-5 is left out, so the win below is its first one and must pay the reward.
        store.SetString(DataSaveSentinel.RunnerStagesKey, "Swamp-1,Swamp-2,Swamp-3,Swamp-4");
        store.SetInt(DataSaveSentinel.TutorialKey, 1);
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(7), Store = store });
        GameContent.Register(runtime);
        runtime.LoadScene(SceneNames.Entrance);
        StepUntil(runtime, () => runtime.ActiveSceneName == SceneNames.Entrance);
        var campaign = CampaignSentinel.instance!;
        var save = DataSaveSentinel.instance!;
        // The endless entry takes index 0, so index 5 is stage Swamp-5, the one with the boss.
        var stage = campaign.StagesOf(Area.Swamp)![5];
        int creditsBefore = save.currencyD["credits"].data;

        Press(runtime, "Runner Button");
        StepUntil(runtime, () => runtime.ActiveSceneName == SceneNames.Upgrades && ShopMaster.instance != null);
        Press(runtime, "Levels");
        var select = LevelSelect(runtime);
        select.ShowArea((int)Area.Swamp);
        select.StartCampaign(5);
        StepUntil(runtime, () => runtime.ActiveSceneName == SceneNames.Endless && GameMaster.instance != null);
        runtime.Step(Frame);
        var run = new EndlessRun(runtime, invulnerable: true);
        // The number of active objects in the boss's pool tells whether it has entered, without
        // searching the scene.
        var pool = runtime.Pools.For(RunnerBosses.hoverFortress);

        // After the walk-in the boss comes to the small titan, as strong as that size can beat.
        run.PlaySeconds(EndlessScene.StageBossWalkIn - 1);
        Assert.Equal(0, pool.CountActive);
        // Brackets the entry: one second before the walk-in ends no boss is active, and one second
        // after it there is exactly one.
        run.PlaySeconds(2);
        Assert.Equal(1, pool.CountActive);
        Assert.Equal(0, runtime.FindComponents<SizeUpgrader>()[0].currentSize);
        var boss = runtime.FindComponents<BossPhases>()[0].user!;
        Assert.Equal(RunnerBosses.hoverFortress.name, boss.unitName);
        // Compared with the fortress's nominal hit points: for the smallest titan the boss must
        // come in with less than half of them.
        Assert.True(boss.maxHp < 0.5f * RunnerBosses.FortressHp, $"{boss.maxHp} hit points against the smallest titan");
        Assert.Same(boss, BossBar.instance!.tracked);

        for (int second = 0; second < 300 && !run.master.isGameOver; second++)
        {
            run.PlaySeconds(1);
        }
        output.WriteLine($"boss stage after {run.master.gameTime:0.0} s: {run.master.distanceRan:0} m, bosses {run.master.GetKills(CampaignStages.SwampBoss)}");

        Assert.True(run.master.isGameOver);
        // Exactly one kill: a second boss brought in and beaten before the stage ended would make
        // this 2.
        Assert.Equal(1, run.master.GetKills(CampaignStages.SwampBoss));
        Assert.True(campaign.GetStageCompletion(Area.Swamp, 5));
        Assert.Equal(stage.reward, campaign.rewardMoney);
        // The wreck's gems are still being picked up as the screen opens.
        int creditsAfter = CreditsAfterTheScreen(run, save);
        Assert.Equal(creditsBefore + stage.reward + run.master.credits, creditsAfter);
        // Splits the saved list and counts matches, because a plain search of the text would not
        // notice the stage being saved twice.
        Assert.Single(store.GetString(DataSaveSentinel.RunnerStagesKey, "").Split(','), s => s == "Swamp-5");
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level == LogLevel.Error);
    }

    /// <summary>The level select of the scene showing: the titan's shop's, or the menu's after a run's campaign button.</summary>
    private static RunnerLevelSelect LevelSelect(Runtime runtime) =>
        (runtime.FindObject(EntranceScene.CanvasName) ?? runtime.FindObject(UpgradesScene.CanvasName))!.GetComponentInChildren<RunnerLevelSelect>(includeInactive: true)!;

    /// <summary>
    /// Raises the click event directly, without any pointer input. A missing button throws, and one
    /// that is not interactable fails the assertion, so a test cannot press what the game has
    /// disabled.
    /// </summary>
    private static void Press(Runtime runtime, string button)
    {
        var found = runtime.FindObject(button)!.GetComponent<Button>()!;
        Assert.True(found.isInteractable);
        found.onClick.Raise();
    }

    /// <summary>The run's own credits are saved when its game-over screen opens.</summary>
    private static int CreditsAfterTheScreen(EndlessRun run, DataSaveSentinel save)
    {
        // Two seconds give the game-over screen time to open and the save to receive the run's
        // credits. Reading at once would miss them.
        run.PlaySeconds(2);
        return save.currencyD["credits"].data;
    }

    /// <summary>
    /// Tests the condition before each frame, so nothing is stepped if it already holds. The limit
    /// of 600 frames is 10 seconds of game time at 60 frames a second; after that the final
    /// assertion fails.
    /// </summary>
    private static void StepUntil(Runtime runtime, Func<bool> done)
    {
        for (int i = 0; i < 600 && !done(); i++)
        {
            runtime.Step(Frame);
        }
        Assert.True(done());
    }
}
