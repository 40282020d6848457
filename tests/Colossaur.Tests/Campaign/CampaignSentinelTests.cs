/*
 * Checks the campaign's rules without playing the real scenes: when a stage counts as complete,
 * what it pays, when the next area opens and how damaged saves load. CampaignRig supplies the
 * runtime, the stages and a walker, and its Play must come before objectives are met, since it
 * picks the stage and makes a fresh run master. Progress is judged when the runtime steps, so each
 * test sets up kills or distance first and then steps. Restart builds a new runtime over the same
 * store, which separates what is saved from what only lives in memory.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class CampaignSentinelTests
{
    [Fact]
    public void AStageIsCompletedInTheFrameItsObjectiveIsReachedExactlyAndNotBefore()
    {
        var rig = new CampaignRig();
        rig.Play(Area.Swamp, 2);
        var objective = rig.campaign.GetCurrentObjectiveData(0)!;
        Assert.Equal(MissionType.Distance, objective.missionType);

        // Half a metre short of the target: the progress is recorded, but the objective stays open
        // and the run goes on.
        rig.WalkTo(objective.target - 0.5f);
        rig.Step();
        Assert.Equal(0, rig.gameOvers);
        Assert.False(objective.complete);
        Assert.Equal(objective.target - 0.5f, objective.missionProgress, 3);

        // Standing exactly on the target is enough, so the comparison includes the target itself.
        rig.WalkTo(objective.target);
        rig.Step();
        Assert.True(objective.complete);
        Assert.Equal(1, rig.gameOvers);
        Assert.True(rig.master.isGameOver);
        Assert.Equal(300, rig.campaign.rewardMoney);
        // The rig's store starts empty with 0 credits, so the balance equals the one reward of
        // 300.
        Assert.Equal(300, rig.credits);
        Assert.True(rig.campaign.GetStageCompletion(Area.Swamp, 2));

        // The run is over: no second check, no second reward.
        rig.Step(5);
        Assert.Equal(1, rig.gameOvers);
        Assert.Equal(300, rig.credits);
    }

    [Fact]
    public void TwoObjectivesMetInOneFramePayOnceAndEndTheRunOnce()
    {
        var rig = new CampaignRig();
        rig.Play(Area.Swamp, 5);
        var stage = rig.campaign.GetCurrentStage()!;
        Assert.Equal(2, stage.objectives.Count);

        // The boss falls first: one objective alone ends nothing.
        rig.Meet(stage.objectives[0]);
        rig.Step();
        Assert.Equal(0, rig.gameOvers);
        Assert.Equal([true, false], stage.objectives.Select(o => o.complete));

        // A second Play brings a new master with no kills recorded, so the boss has to be reported
        // again along with the other objective. Both are then met before a single step, which puts
        // them in the same frame.
        rig.Play(Area.Swamp, 5);
        rig.Meet(stage.objectives[0]);
        rig.Meet(stage.objectives[1]);
        rig.Step();

        Assert.Equal([true, true], stage.objectives.Select(o => o.complete));
        Assert.Equal(1, rig.gameOvers);
        // One reward for the stage, not one for each objective: paying per objective would give
        // twice this amount.
        Assert.Equal(stage.reward, rig.credits);
    }

    /// <summary>
    /// All cases share the four kills reported below: two named Brute and one named Big Brute under
    /// type Brute, and one Rifleman under type Soldier. Type Brute without a name therefore gives 2
    /// + 1 = 3, and Robot matches none of them.
    /// </summary>
    [Theory]
    // A kill objective of type Any counts every kill, even with a name set.
    [InlineData(EnemyType.Any, "Hover Fortress", 4)]
    // A type with no name counts kills recorded under that type.
    [InlineData(EnemyType.Brute, "", 3)]
    // With a name it counts that name only.
    [InlineData(EnemyType.Brute, "Big Brute", 1)]
    [InlineData(EnemyType.Robot, "", 0)]
    public void KillObjectivesCountByTypeOrByName(EnemyType type, string name, float counted)
    {
        var rig = new CampaignRig();
        rig.Play(Area.Swamp, 4);
        var objective = rig.campaign.GetCurrentObjectiveData(0)!;
        // Changes the live objective after Play. This works because type and name are looked at
        // when progress is worked out in the next step, not when the run starts.
        objective.killType = type;
        objective.killName = name;
        rig.master.ReportKill(true, 0, EnemyType.Brute, "Brute");
        rig.master.ReportKill(true, 0, EnemyType.Brute, "Brute");
        rig.master.ReportKill(true, 0, EnemyType.Brute, "Big Brute");
        rig.master.ReportKill(true, 0, EnemyType.Soldier, "Rifleman");

        rig.Step();

        Assert.Equal(counted, objective.missionProgress);
    }

    [Fact]
    public void ARewardIsPaidOnceAlsoAfterARestartAndAReplayStillEndsInSuccess()
    {
        var rig = new CampaignRig();
        rig.Win(Area.Swamp, 1);
        Assert.Equal(200, rig.credits);

        // The new runtime knows of the win only through the store, so this shows that the
        // completion was saved.
        rig.Restart();
        Assert.True(rig.campaign.GetStageCompletion(Area.Swamp, 1));
        rig.Win(Area.Swamp, 1);

        // Play sets the counter back to 0, so this 1 belongs to the replay alone: it ends the run
        // like a first win, but with no money and no unlock text.
        Assert.Equal(1, rig.gameOvers);
        Assert.Equal(0, rig.campaign.rewardMoney);
        Assert.Equal("", rig.campaign.unlockString);
        Assert.Equal(200, rig.credits);
    }

    [Fact]
    public void TheNextAreaOpensOnlyWithTheLastStageOfTheOneBeforeAndStaysOpenAfterARestart()
    {
        // Sets the flag by hand before any win. If it were counted, four stages would give a
        // progress of 5 and the Mountain would open one stage early.
        var rig = new CampaignRig();
        // The endless entry's flag never counts towards an area.
        rig.campaign.swampStages[0].completed = true;
        for (int stage = 1; stage <= 4; stage++)
        {
            rig.Win(Area.Swamp, stage);
            Assert.False(rig.campaign.mountainUnlocked);
            Assert.Equal("", rig.campaign.unlockString);
        }
        Assert.Equal(4, rig.campaign.GetCampaignProgress(Area.Swamp));

        rig.Win(Area.Swamp, 5);
        Assert.True(rig.campaign.mountainUnlocked);
        Assert.Equal(CampaignSentinel.MountainUnlockText, rig.campaign.unlockString);
        Assert.False(rig.campaign.cityUnlocked);

        // Areas must be open again straight after loading, before any stage is won in the new
        // runtime.
        rig.Restart();
        Assert.True(rig.campaign.mountainUnlocked);
        Assert.False(rig.campaign.cityUnlocked);
        Assert.Equal(5, rig.campaign.GetCampaignProgress(Area.Swamp));
        for (int stage = 1; stage <= 5; stage++)
        {
            rig.Win(Area.Mountain, stage);
        }
        // The text comes from the last win only, so after Mountain stage 5 it names the City and
        // no longer the Mountain.
        Assert.Equal(CampaignSentinel.CityUnlockText, rig.campaign.unlockString);
        Assert.True(rig.campaign.cityUnlocked);
    }

    [Fact]
    public void AnAreaWithMoreStagesOpensTheNextOnlyWhenAllAreDone()
    {
        var rig = new CampaignRig();
        // The id 6 matches the stage's place in the list, after the endless entry at 0 and stages
        // 1 to 5. It is given no objectives, so Win has nothing to meet and the stage completes
        // without any.
        rig.campaign.swampStages.Add(new StageData { stageName = "Extra", area = Area.Swamp, stageId = 6, reward = 100 });
        for (int stage = 1; stage <= 5; stage++)
        {
            rig.Win(Area.Swamp, stage);
        }
        // Five stages done are no longer enough: the rule follows the length of the area's list,
        // not a fixed number.
        Assert.False(rig.campaign.mountainUnlocked);

        rig.Win(Area.Swamp, 6);

        Assert.Equal(6, rig.campaign.GetCampaignProgress(Area.Swamp));
        Assert.True(rig.campaign.mountainUnlocked);
        Assert.Equal(CampaignSentinel.MountainUnlockText, rig.campaign.unlockString);
    }

    [Fact]
    public void DamagedAndUnknownStageNamesInTheSaveAreLoggedAndTheRestLoads()
    {
        // The list mixes good names with an unknown area, a number that cannot be read, an empty
        // entry, the endless entry's 0 and a stage beyond the list. The space before Volcano-2 is
        // trimmed, as the logged name shows. It is written before launch because that is when the
        // save is read.
        var rig = new CampaignRig(beforeLaunch: s => s.SetString(DataSaveSentinel.RunnerStagesKey, "Swamp-1, Volcano-2,Swamp-x,,City-0,Mountain-9,Mountain-2"));

        Assert.True(rig.campaign.GetStageCompletion(Area.Swamp, 1));
        Assert.True(rig.campaign.GetStageCompletion(Area.Mountain, 2));
        var log = rig.runtime.Log;
        Assert.True(log.Contains("Saved runner stage \"Volcano-2\" is damaged; it is dropped."));
        Assert.True(log.Contains("Saved runner stage \"Swamp-x\" is damaged; it is dropped."));
        Assert.True(log.Contains("Saved runner stage \"City-0\" is damaged; it is dropped."));
        Assert.True(log.Contains("Saved runner stage \"Mountain-9\" is not in the campaign; it is kept and ignored."));

        rig.Win(Area.Swamp, 2);
        // The win writes the list again, in sorted order. The damaged names are gone, while
        // Mountain-9, well formed but unknown, is kept.
        Assert.Equal("Mountain-2,Mountain-9,Swamp-1,Swamp-2", rig.store.GetString(DataSaveSentinel.RunnerStagesKey, ""));
    }

    [Fact]
    public void TheEndlessRunAndUnknownAreasGiveNeutralAnswers()
    {
        var rig = new CampaignRig();
        rig.campaign.swampStages[0].completed = true;
        // Entry 0 answers false even with its flag set, since an endless run can never be
        // completed.
        Assert.False(rig.campaign.GetStageCompletion(Area.Swamp, 0));

        // An endless run's master never asks for the check.
        rig.Play(Area.Swamp, 0);
        rig.Step(3);
        Assert.False(rig.master.isGameOver);
        Assert.Null(rig.campaign.GetCurrentObjectiveData(0));
        Assert.True(rig.runtime.Log.Contains(CampaignSentinel.EndlessObjectiveError));
        // Called by hand, because an endless run's master does not do so; the only result is the
        // logged error.
        rig.campaign.CheckCompletion();
        Assert.True(rig.runtime.Log.Contains(CampaignSentinel.EndlessCompletionError));

        // C# allows an enum value without a named member, so each lookup has to cope with one by
        // answering null or 0.
        var nowhere = (Area)7;
        rig.campaign.SetArea(nowhere);
        rig.campaign.SetCampaignStage(1);
        Assert.Null(rig.campaign.GetCurrentStage());
        Assert.Null(rig.campaign.GetGroundSprite(nowhere));
        Assert.Null(rig.campaign.GetBackgroundMusic(nowhere, true));
        Assert.Equal(0, rig.campaign.GetCampaignProgress(nowhere));
        // No assertion follows: the test passes here if the call returns without throwing when
        // there is no current stage.
        rig.campaign.CheckCompletion();
    }

    [Fact]
    public void EachAreaGivesItsOwnArtAndTheCityNoHazard()
    {
        var rig = new CampaignRig();
        var campaign = rig.campaign;
        campaign.swampDangerSprite = Sprite("swamp");
        campaign.mountainDangerSprite = Sprite("mountain");
        campaign.cityGroundSprite = Sprite("city");

        campaign.SetArea(Area.City);
        // Null although the other two areas have hazard sprites set, so the City does not fall
        // back to one of theirs.
        Assert.Null(campaign.GetDangerSprite());
        Assert.Same(campaign.cityGroundSprite, campaign.GetGroundSprite());
        campaign.SetArea(Area.Mountain);
        Assert.Same(campaign.mountainDangerSprite, campaign.GetDangerSprite());
        campaign.SetArea(Area.Swamp);
        Assert.Same(campaign.swampDangerSprite, campaign.GetDangerSprite());
    }

    /// <summary>
    /// A one-pixel sprite is enough, because the tests compare references and never look at the
    /// picture.
    /// </summary>
    private static Sprite Sprite(string name) => new(name, 1, 1, new byte[4], new System.Numerics.Vector2(0.5f, 0.5f), 64);
}
