/*
 * Builds small scene trees of labels, images and campaign components, drives them through a
 * CampaignRig and reads back the texts, fills, colours and active flags. The private helpers
 * create the objects and wire them into a component's fields inside the AddComponent callback, so
 * a test holds the same widgets that the component writes to. Tests then change something, such as
 * the stage played, the stages won or a mission record, and step the runtime or call a refresh
 * method before asserting. Every test makes its own rig, and the helpers keep no state.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class CampaignDisplayTests
{
    private static ObjectiveBar Bar(Runtime runtime, SceneObject parent, string name)
    {
        var row = runtime.CreateObject(name, parent);
        var label = row.AddComponent<Label>();
        var fill = row.AddComponent<Image>();
        return row.AddComponent<ObjectiveBar>(b =>
        {
            b.desc = label;
            b.fill = fill;
        });
    }

    /// <summary>
    /// Each widget gets its own child object, because the reward and the icon can be hidden while
    /// the row itself stays active.
    /// </summary>
    private static MissionDisplay Row(Runtime runtime, SceneObject parent, int i)
    {
        var row = runtime.CreateObject("Row " + i, parent);
        var name = runtime.CreateObject("Name", row).AddComponent<Label>();
        var count = runtime.CreateObject("Count", row).AddComponent<Label>();
        var bar = runtime.CreateObject("Bar", row).AddComponent<Image>();
        var icon = runtime.CreateObject("Icon", row).AddComponent<Image>();
        var reward = runtime.CreateObject("Reward", row).AddComponent<Label>();
        return row.AddComponent<MissionDisplay>(d =>
        {
            d.missionName = name;
            d.missionProgress = count;
            d.barFill = bar;
            d.credIcon = icon;
            d.missionReward = reward;
        });
    }

    /// <summary>
    /// With the defaults the target is 10, so a progress of 3 reads as "3/10" and fills 0.3 of the
    /// bar.
    /// </summary>
    private static MissionData Mission(float progress, float baseCount = 10, int tier = 1, bool complete = false) => new()
    {
        missionId = "m",
        missionDesc1 = "Walk",
        missionDesc2 = "m",
        missionType = MissionType.Distance,
        missionBaseCount = baseCount,
        missionTier = tier,
        missionProgress = progress,
        missionReward = 150,
        complete = complete,
    };

    [Fact]
    public void AnObjectiveBarShowsItsTargetThenWhatIsMissingRoundedThenComplete()
    {
        var rig = new CampaignRig();
        var bar = Bar(rig.runtime, rig.runtime.CreateObject("Bars"), "Bar");
        bar.SetMax(500 * 2);
        bar.SetDesc("Score", "points");
        Assert.Equal("Score 1000 points", bar.desc!.text);

        // Only 0.4 is missing, which rounds to 0 in the text, yet the bar is not complete:
        // completion goes by the real progress, not by the rounded figure.
        bar.UpdateBar(999.6f);
        Assert.Equal("Score 0 points", bar.desc.text);
        Assert.Equal(0.9996f, bar.fill!.fillAmount, 4);

        bar.UpdateBar(1000);
        Assert.Equal(ObjectiveBar.CompleteText, bar.desc.text);
        Assert.Equal(1, bar.fill.fillAmount);
    }

    [Fact]
    public void TheTrackerShowsOneBarPerObjectiveFollowsTheirProgressAndHidesInAnEndlessRun()
    {
        // This stage has two objectives, so the third of the three bars must be hidden.
        var rig = new CampaignRig();
        rig.Play(Area.Swamp, 5);
        var hud = rig.runtime.CreateObject("Objectives");
        var bars = new List<ObjectiveBar> { Bar(rig.runtime, hud, "0"), Bar(rig.runtime, hud, "1"), Bar(rig.runtime, hud, "2") };
        hud.AddComponent<CampaignObjectiveTracker>(t => t.objectiveBars = bars);
        rig.Step();

        Assert.Equal([true, true, false], bars.Select(b => b.sceneObject.activeSelf));
        Assert.Equal("Defeat 1 Hover Fortress", bars[0].desc!.text);
        rig.WalkTo(100);
        rig.Step(2);
        // The text counts down what is left while the fill counts up what is done: 100 of 150 m
        // walked leaves 50 m and fills two thirds.
        Assert.Equal("Walk 50 m", bars[1].desc!.text);
        Assert.Equal(100f / 150, bars[1].fill!.fillAmount, 3);

        // Stage 0 starts an endless run, which has no stage objectives, so the tracker switches
        // off its whole object and not just the bars.
        rig.Play(Area.Swamp, 0);
        var endless = rig.runtime.CreateObject("Endless Objectives");
        endless.AddComponent<CampaignObjectiveTracker>(t => t.objectiveBars = [Bar(rig.runtime, endless, "0")]);
        rig.Step();
        Assert.False(endless.activeSelf);
    }

    [Fact]
    public void AMissionBarWaitsThenClimbsInFiftyStepsFromBeforeTheRunToAfterIt()
    {
        var rig = new CampaignRig();
        var row = Row(rig.runtime, rig.runtime.CreateObject("Panel"), 0);
        // The first record gives the starting count and fill, the second the end of the climb. The
        // reward is green at once because the second record is complete, even while the count
        // still reads 3/10.
        row.LerpFillDisplay(Mission(3), Mission(7, complete: true));

        Assert.Equal("Walk 10 m", row.missionName!.text);
        Assert.Equal("3/10", row.missionProgress!.text);
        Assert.Equal(0.3f, row.barFill!.fillAmount, 4);
        Assert.Equal(MissionDisplay.Green, row.missionReward!.color);
        Assert.Equal("+150", row.missionReward.text);

        // Real time: the bar climbs while the run's screen has the game paused.
        rig.runtime.TimeScale = 0;
        rig.Step(71);
        // After 71 steps the bar is still at its starting value, which pins down the wait before
        // the climb.
        Assert.Equal(0.3f, row.barFill.fillAmount, 4);
        var seen = new List<float>();
        for (int i = 0; i < 80; i++)
        {
            rig.runtime.Step(0.02f);
            seen.Add(row.barFill.fillAmount);
        }
        // Each distinct fill is one step of the climb, 0.4 / 50 = 0.008 apart. The range leaves
        // room for the resting value seen before the first step and for small timing differences.
        int climbing = seen.Distinct().Count();
        Assert.InRange(climbing, 49, 52);
        Assert.Equal(0.7f, row.barFill.fillAmount, 4);
        Assert.Equal("7/10", row.missionProgress.text);
    }

    [Fact]
    public void TheImmediateFormIsGreyRoundsItsCountAndHidesRowsWithoutARecord()
    {
        var rig = new CampaignRig();
        var row = Row(rig.runtime, rig.runtime.CreateObject("Panel"), 0);

        row.FillDisplay(Mission(2.5f, complete: true));
        // A half rounds up here: 2.5 becomes 3, where .NET's default rounding to even would give
        // 2.
        Assert.Equal("3/10", row.missionProgress!.text);
        // Grey is expected although the mission is complete; the green belongs to the climbing
        // form.
        Assert.Equal(MissionDisplay.Grey, row.missionReward!.color);
        Assert.Equal(MissionDisplay.Grey, row.credIcon!.color);

        // A missing record hides the row, and the next real one must show it again, so a row can
        // be reused after being empty.
        row.FillDisplay(null);
        Assert.False(row.sceneObject.activeSelf);
        row.FillDisplay(Mission(1));
        Assert.True(row.sceneObject.activeSelf);
        // A missing starting record is enough to hide the row, even when the later record exists.
        row.LerpFillDisplay(null, Mission(1));
        Assert.False(row.sceneObject.activeSelf);
    }

    [Fact]
    public void ThePanelShowsRowsPastAnEmptiedListAsEmptyAndAStagesObjectivesWithoutRewardsOrClimb()
    {
        var rig = new CampaignRig();
        var missions = MissionSentinel.instance!;
        var (displayer, rows, title) = Panel(rig.runtime, 4);
        rig.Play(Area.Swamp, 0);
        Assert.Equal(MissionDisplayer.MissionsTitle, title.text);
        missions.RecordRun();
        missions.GameOverMissionUpdate();

        displayer.LerpDisplay();
        // Once the game-over update has run, the panel finds no records to climb between, and
        // hides all four rows rather than failing.
        Assert.All(rows, r => Assert.False(r.sceneObject.activeSelf));

        missions.RecordRun();
        displayer.LerpDisplay();
        // A fresh RecordRun brings the records back. There are three missions for four rows, so
        // the last row stays hidden.
        Assert.Equal([true, true, true, false], rows.Select(r => r.sceneObject.activeSelf));

        displayer.DisplayTemp();
        Assert.Equal(missions.currentMissions[1].missionDesc1 + " 5000 points", rows[1].missionName!.text);

        rig.Play(Area.Mountain, 3);
        // A second panel is built after the stage has started, so its title and rows come from the
        // stage's objectives and not from the missions.
        var (stageDisplayer, stageRows, stageTitle) = Panel(rig.runtime, 3);
        rig.Step();
        stageDisplayer.LerpDisplay();

        Assert.Equal(MissionDisplayer.ObjectivesTitle, stageTitle.text);
        Assert.Equal([true, true, false], stageRows.Select(r => r.sceneObject.activeSelf));
        // The row itself is active, but its reward and icon are switched off, since stage
        // objectives are shown without a payout.
        Assert.False(stageRows[0].missionReward!.sceneObject.activeSelf);
        Assert.False(stageRows[0].credIcon!.sceneObject.activeSelf);
        Assert.Equal("Survive 120 s", stageRows[0].missionName!.text);
    }

    [Fact]
    public void TheAreaSelectorUncoversAnAreaOnlyOnceTheOneBeforeIsDoneAndCardsShowCompletion()
    {
        var rig = new CampaignRig();
        // Stops one stage short of the five in the Swamp, so the count is 4 of 5 and the Mountain
        // must still be covered.
        for (int stage = 1; stage <= 4; stage++)
        {
            rig.Win(Area.Swamp, stage);
        }
        var (selector, mountainCover, cityCover) = Selector(rig);
        Assert.True(mountainCover.activeSelf);
        Assert.Equal(4, selector.GetStat(0));
        Assert.Equal(5, selector.GetMaxStat(0));
        // Areas are numbered from 0 to 2, so index 3 has no area and gives -1 instead of throwing.
        Assert.Equal(-1, selector.GetStat(3));

        rig.Win(Area.Swamp, 5);
        // The selector is asked to read the progress again after each batch of wins, and the
        // covers are checked only after that.
        selector.LoadData();
        Assert.False(mountainCover.activeSelf);
        // Finishing the Swamp opens only the next area; the City waits for all five Mountain
        // stages.
        Assert.True(cityCover.activeSelf);
        for (int stage = 1; stage <= 5; stage++)
        {
            rig.Win(Area.Mountain, stage);
        }
        selector.LoadData();
        Assert.False(cityCover.activeSelf);

        // Pairs a stage that has been won with one that has not, so both looks of a card are
        // checked in one pass.
        var cards = new[] { (Area.Swamp, 3), (Area.City, 1) }.Select(c => Card(rig.runtime, c.Item1, c.Item2)).ToList();
        rig.runtime.CreateObject("Cards").AddComponent<StageSelector>(s => s.missions = cards);
        rig.Step();
        Assert.True(cards[0].completedText!.activeSelf);
        Assert.False(cards[0].rewardText!.activeSelf);
        Assert.False(cards[0].rewardIcon!.activeSelf);
        Assert.Equal(cards[0].completeColor, cards[0].star!.color);
        Assert.False(cards[1].completedText!.activeSelf);
        Assert.True(cards[1].rewardText!.activeSelf);
        Assert.Equal(cards[1].incompleteColor, cards[1].star!.color);
    }

    /// <summary>
    /// Returns the same rows and title that the displayer was given, so the caller can read what it
    /// wrote.
    /// </summary>
    private static (MissionDisplayer, List<MissionDisplay>, Label) Panel(Runtime runtime, int rowCount)
    {
        var panel = runtime.CreateObject("Panel");
        var rows = Enumerable.Range(0, rowCount).Select(i => Row(runtime, panel, i)).ToList();
        var title = runtime.CreateObject("Title", panel).AddComponent<Label>();
        var displayer = panel.AddComponent<MissionDisplayer>(d =>
        {
            d.missionDisplays = rows;
            d.title = title;
        });
        return (displayer, rows, title);
    }

    private static (GameSelector, SceneObject, SceneObject) Selector(CampaignRig rig)
    {
        var mountain = rig.runtime.CreateObject("Mountain Cover");
        var city = rig.runtime.CreateObject("City Cover");
        var selector = rig.runtime.CreateObject("Areas").AddComponent<GameSelector>(g =>
        {
            g.mountainBlocker = mountain;
            g.cityBlocker = city;
        });
        // Runs the runtime once before returning, so callers can check the covers without stepping
        // first.
        rig.Step();
        return (selector, mountain, city);
    }

    /// <summary>
    /// The three reward and completion parts are plain objects, as only their active flags matter,
    /// while the star needs an Image because its colour is checked.
    /// </summary>
    private static StageMissionCard Card(Runtime runtime, Area area, int id)
    {
        var card = runtime.CreateObject($"{area} {id}");
        var star = runtime.CreateObject("Star", card).AddComponent<Image>();
        return card.AddComponent<StageMissionCard>(c =>
        {
            c.area = area;
            c.campaignId = id;
            c.star = star;
            c.rewardIcon = runtime.CreateObject("Icon", card);
            c.rewardText = runtime.CreateObject("Reward", card);
            c.completedText = runtime.CreateObject("Done", card);
        });
    }
}
