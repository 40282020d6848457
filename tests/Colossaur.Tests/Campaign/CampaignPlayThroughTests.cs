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
        store.SetString(DataSaveSentinel.RunnerStagesKey, "Swamp-2,Swamp-3,Swamp-4,Swamp-5,Mountain-2,Mountain-3,Mountain-4,Mountain-5");
        // A player who has had the tutorial: the first run goes straight to its stage.
        store.SetInt(DataSaveSentinel.TutorialKey, 1);
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(7), Store = store });
        GameContent.Register(runtime);
        runtime.LoadScene(SceneNames.Entrance);
        StepUntil(runtime, () => runtime.ActiveSceneName == SceneNames.Entrance);
        var campaign = CampaignSentinel.instance!;
        var save = DataSaveSentinel.instance!;
        Assert.False(campaign.mountainUnlocked);

        foreach (var area in new[] { Area.Swamp, Area.Mountain, Area.City })
        {
            Assert.True(campaign.IsAreaOpen(area), $"{area} is shut");
            var stage = campaign.StagesOf(area)![1];
            if (area == Area.City)
            {
                // A third long walk proves nothing the first two did not: the City asks for the Mountain's score.
                stage.objectives[0].missionBaseCount = campaign.mountainStages[1].objectives[0].missionBaseCount;
            }
            int creditsBefore = save.currencyD["credits"].data;

            Press(runtime, "Runner Button");
            var select = LevelSelect(runtime);
            Assert.True(select.sceneObject.activeInHierarchy);
            select.ShowArea((int)area);
            select.StartCampaign(1);
            StepUntil(runtime, () => runtime.ActiveSceneName == SceneNames.Endless && GameMaster.instance != null);
            runtime.Step(Frame);
            var run = new EndlessRun(runtime, invulnerable: true);
            Assert.True(run.master.campaignMode);
            Assert.True(runtime.FindObject("Objectives")!.activeInHierarchy);

            for (int second = 0; second < 300 && !run.master.isGameOver; second++)
            {
                run.PlaySeconds(1);
            }
            output.WriteLine($"{area} stage 1 after {run.master.gameTime:0.0} s: score {run.master.score}, {run.master.distanceRan:0} m");

            Assert.True(run.master.isGameOver);
            Assert.True(stage.completed);
            Assert.True(campaign.GetStageCompletion(area, 1));
            Assert.Equal(stage.reward, campaign.rewardMoney);
            int creditsAfter = CreditsAfterTheScreen(run, save);
            Assert.Equal(creditsBefore + stage.reward + run.master.credits, creditsAfter);
            Assert.Equal(area switch
            {
                Area.Swamp => CampaignSentinel.MountainUnlockText,
                Area.Mountain => CampaignSentinel.CityUnlockText,
                _ => "",
            }, campaign.unlockString);
            Assert.Equal(CampaignResult.ClearedTitle, run.master.GOMan!.winText!.text);

            run.master.OpenCampaign();
            StepUntil(runtime, () => runtime.ActiveSceneName == SceneNames.Entrance && runtime.FindObject(LevelSelectScreen.ScreenName) != null);
            Assert.Equal(area, LevelSelect(runtime).shownArea);
            // Back at the menu no stage is chosen: a run begun elsewhere is an endless one.
            Assert.Equal(0, campaign.currentCampaignStage);
            Press(runtime, "Back");
        }
        Assert.True(campaign.cityUnlocked);
        Assert.Contains("City-1", store.GetString(DataSaveSentinel.RunnerStagesKey, ""));
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level == LogLevel.Error);
    }

    private static RunnerLevelSelect LevelSelect(Runtime runtime) =>
        runtime.FindObject(EntranceScene.CanvasName)!.GetComponentInChildren<RunnerLevelSelect>(includeInactive: true)!;

    private static void Press(Runtime runtime, string button)
    {
        var found = runtime.FindObject(button)!.GetComponent<Button>()!;
        Assert.True(found.isInteractable);
        found.onClick.Raise();
    }

    /// <summary>The run's own credits are saved when its game-over screen opens.</summary>
    private static int CreditsAfterTheScreen(EndlessRun run, DataSaveSentinel save)
    {
        run.PlaySeconds(2);
        return save.currencyD["credits"].data;
    }

    private static void StepUntil(Runtime runtime, Func<bool> done)
    {
        for (int i = 0; i < 600 && !done(); i++)
        {
            runtime.Step(Frame);
        }
        Assert.True(done());
    }
}
