/*
 * Checks the campaign's screens by putting progress in the store or choosing a stage on
 * CampaignSentinel, loading the menu or the run, and reading the scene objects that result. Store
 * entries go in before the content is registered, and area and stage are chosen before the run's
 * scene loads, since the scene is built around them. Frames draws as it advances and lets screens
 * and bars settle before they are read. Where a long stretch of play has no picture to show, the
 * runtime is stepped without drawing.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

[Collection(WindowCollection.Name)]
public class CampaignScreenTests
{
    [WindowFact]
    public void The_level_select_shows_each_areas_progress_its_stage_cards_and_the_missions()
    {
        using var harness = new WindowHarness();
        // Five Swamp stages complete that area and open the Mountain; two Mountain stages leave it
        // half done, so the City stays locked.
        harness.runtime.Store.SetString(DataSaveSentinel.RunnerStagesKey, "Swamp-1,Swamp-2,Swamp-3,Swamp-4,Swamp-5,Mountain-1,Mountain-2");
        GameContent.Register(harness.runtime);
        harness.runtime.LoadScene(SceneNames.Entrance);
        Frames(harness, 10);
        harness.runtime.FindObject("Runner Button")!.GetComponent<Button>()!.onClick.Raise();
        Frames(harness, 2);
        harness.runtime.FindObject(LevelSelectScreen.ScreenName)!.GetComponent<RunnerLevelSelect>()!.ShowArea((int)Area.Mountain);
        Frames(harness, 2);
        harness.SaveScreenshot("campaign_level_select");

        // The Swamp is done, the Mountain is not: only the City is still shut.
        Assert.Equal(["CITY"], Covered(harness));
        Assert.Null(harness.runtime.FindObject("Main Screen"));
        foreach (var name in new[] { "MOUNTAIN Stages", "Missions", "Endless", "CITY" })
        {
            var rect = harness.runtime.FindObject(name)!.GetComponent<RectTransform>()!.canvasRect;
            // Being in the scene is not enough: some pixel inside the object's rectangle must be
            // brighter than 60, which shows that it was really drawn.
            Assert.True(harness.CountBright(rect.min, rect.size, 60) > 0, $"{name} is not drawn");
        }
        var stages = harness.runtime.FindObject("MOUNTAIN Stages")!.GetComponentsInChildren<StageMissionCard>();
        // The cards come in stage order, so the two stored Mountain stages mark the first two and
        // leave the other three open.
        Assert.Equal([true, true, false, false, false], stages.Select(c => c.completedText!.activeSelf));
    }

    [WindowFact]
    public void A_campaign_run_shows_its_objective_bars_where_the_score_would_be()
    {
        using var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        var campaign = CampaignSentinel.instance!;
        campaign.SetArea(Area.Swamp);
        campaign.SetCampaignStage(5);
        harness.runtime.LoadScene(SceneNames.Endless);
        harness.Frame();
        // Without this the titan could die during the 400 frames below, and the objective bars
        // would give way to the end of the run.
        harness.runtime.FindObject(RunnerNames.Player)!.GetComponent<UnitBase>()!.isInvulnerable = true;
        Frames(harness, 400);
        harness.SaveScreenshot("campaign_objective_bars");

        var bars = harness.runtime.FindObject("Objectives")!;
        Assert.True(bars.activeInHierarchy);
        Assert.Null(harness.runtime.FindObject("Score"));
        var second = harness.runtime.FindObject("Objective 2")!.GetComponent<ObjectiveBar>()!;
        // The bounds leave out both an empty and a full bar, so the fill must have moved with the
        // run without being finished.
        Assert.InRange(second.fill!.fillAmount, 0.05f, 0.99f);
        // The stage has two objectives: the third bar is hidden.
        Assert.Null(harness.runtime.FindObject("Objective 3"));
    }

    [WindowFact]
    public void After_an_endless_run_the_mission_bars_climb_from_before_the_run()
    {
        using var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        harness.runtime.LoadScene(SceneNames.Endless);
        harness.Frame();
        Frames(harness, 900);
        GameMaster.instance!.QuitGame();
        // The bars climb over time, so five seconds of frames pass before the fill is compared
        // with its final value.
        Frames(harness, 60 * 5);
        harness.SaveScreenshot("campaign_missions_after_run");

        var missions = MissionSentinel.instance!;
        Assert.Equal(MissionPanel.Rows, missions.lastData.Count);
        var panel = harness.runtime.FindObject("GameOver")!.GetComponentInChildren<MissionDisplayer>()!;
        var first = panel.missionDisplays[0];
        Assert.True(first.sceneObject.activeInHierarchy);
        // The row must end at its mission's progress divided by its target, equal to three decimal
        // places.
        Assert.Equal(missions.lastData[0].missionProgress / missions.lastData[0].target, first.barFill!.fillAmount, 3);
        var rect = panel.GetComponent<RectTransform>()!.canvasRect;
        Assert.True(harness.CountBright(rect.min, rect.size, 60) > 100);
    }

    [WindowFact]
    public void A_cleared_stage_shows_its_objectives_its_reward_and_the_area_it_opened()
    {
        using var harness = new WindowHarness();
        // Four of the five Swamp stages are stored, so clearing the fifth is what opens the
        // Mountain.
        harness.runtime.Store.SetString(DataSaveSentinel.RunnerStagesKey, "Swamp-1,Swamp-2,Swamp-3,Swamp-4");
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        var campaign = CampaignSentinel.instance!;
        campaign.SetArea(Area.Swamp);
        campaign.SetCampaignStage(5);
        harness.runtime.LoadScene(SceneNames.Endless);
        harness.Frame();
        harness.runtime.FindObject(RunnerNames.Player)!.GetComponent<UnitBase>()!.isInvulnerable = true;
        // Reports the boss as killed without a fight. The run still has to go on until the stage
        // ends, which is why the titan is made invulnerable first.
        GameMaster.instance!.ReportKill(true, 500, EnemyType.Boss, CampaignStages.SwampBoss);
        // Steps undrawn for up to 3600 steps, a minute of game time, and stops as soon as the
        // stage is over.
        for (int i = 0; i < 60 * 60 && !GameMaster.instance.isGameOver; i++)
        {
            harness.runtime.Step(1f / 60);
        }
        Frames(harness, 60 * 3);
        harness.SaveScreenshot("campaign_stage_clear");

        Assert.True(campaign.mountainUnlocked);
        Assert.Equal(CampaignResult.ClearedTitle, GameMaster.instance.GOMan!.winText!.text);
        var panel = harness.runtime.FindObject("GameOver")!.GetComponentInChildren<MissionDisplayer>()!;
        Assert.Equal(MissionDisplayer.ObjectivesTitle, panel.title!.text);
        // The stage has two objectives, so the panel's third row must be switched off.
        Assert.Equal([true, true, false], panel.missionDisplays.Select(d => d.sceneObject.activeSelf));
        Assert.NotNull(harness.runtime.FindObject("Levels"));
    }

    /// <summary>
    /// Gives the areas whose direct child "Locked" is active, in the fixed order Swamp, Mountain,
    /// City, so the result can be compared as a list.
    /// </summary>
    private static string[] Covered(WindowHarness harness) =>
        new[] { "SWAMP", "MOUNTAIN", "CITY" }.Where(area => harness.runtime.FindObject(area)!.children.Any(c => c.name == "Locked" && c.activeSelf)).ToArray();

    private static void Frames(WindowHarness harness, int count)
    {
        for (int i = 0; i < count; i++)
        {
            harness.Frame();
        }
    }
}
