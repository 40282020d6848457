/*
 * Checks the three standing missions: how progress adds up over runs, how finished ones are paid
 * and replaced, and how a damaged save is mended. Each test plays an endless run on CampaignRig,
 * steps so that the master sees the distance or kills, and then calls RecordRun, which books the
 * run and returns the money paid. MissionSentinel.instance belongs to the latest launch, so it has
 * to be read again after each Restart.
 */
using Colossaur.Game;

namespace Colossaur.Tests;

public class MissionSentinelTests
{
    /// <summary>
    /// Gives each mission as id@tier, such as kill-guards@2, so one comparison covers identity,
    /// tier and order.
    /// </summary>
    private static string[] Ids(IEnumerable<MissionData> missions) => missions.Select(m => $"{m.missionId}@{m.missionTier}").ToArray();

    [Fact]
    public void AMissionAddsUpOverRunsAndIsPaidAndReplacedWhenDoneAlsoAcrossARestart()
    {
        var rig = new CampaignRig();
        var missions = MissionSentinel.instance!;
        Assert.Equal(["walk-far@1", "score-points@1", "kill-soldiers@1"], Ids(missions.currentMissions));

        rig.Play(Area.Swamp, 0);
        rig.WalkTo(300);
        rig.Step();
        missions.RecordRun();
        Assert.Equal(300, missions.currentMissions[0].missionProgress, 3);
        Assert.False(missions.currentMissions[0].complete);
        Assert.Equal(0, rig.credits);

        // A new launch picks up where the last left off.
        rig.Restart();
        missions = MissionSentinel.instance!;
        Assert.Equal(300, missions.currentMissions[0].missionProgress, 3);
        rig.Play(Area.Swamp, 0);
        // The new run starts at distance 0, so this adds 300 to the 300 saved before the restart
        // and makes 600.
        rig.WalkTo(300);
        rig.Step();
        float paid = missions.RecordRun();

        // The walk's score completed the score mission too: 10 points a metre.
        Assert.Equal(200, paid);
        Assert.Equal(200, rig.credits);
        // prevData holds the missions as they stood before the run and lastData as they stood
        // after it, finished ones included. currentMissions already has the replacements.
        Assert.Equal(300, missions.prevData[0].missionProgress, 3);
        Assert.Equal(600, missions.lastData[0].missionProgress, 3);
        Assert.True(missions.lastData[0].complete);
        Assert.Equal("walk-far", missions.lastData[0].missionId);
        Assert.Equal(6000, missions.lastData[1].missionProgress, 1);
        // Replacements go into the slots of the finished missions, so the unfinished kill-soldiers
        // stays third.
        Assert.Equal(["stay-alive@1", "kill-any@1", "kill-soldiers@1"], Ids(missions.currentMissions));
        Assert.Equal(0, missions.currentMissions[0].missionProgress);

        rig.Restart();
        Assert.Equal(["stay-alive@1", "kill-any@1", "kill-soldiers@1"], Ids(MissionSentinel.instance!.currentMissions));
        Assert.Equal(200, rig.credits);
    }

    [Fact]
    public void EveryThirdCompletedMissionRaisesTheTierOfNewOnesWithTheirTargetsAndRewards()
    {
        var rig = new CampaignRig();
        var missions = MissionSentinel.instance!;
        rig.Play(Area.Swamp, 0);
        foreach (var mission in missions.currentMissions)
        {
            rig.Meet(mission);
        }
        rig.Step();

        float paid = missions.RecordRun();

        Assert.Equal(100 + 100 + 120, paid);
        Assert.Equal(3, missions.missionsDone);
        // Each mission is counted before its replacement is made. The first two replacements come
        // after 1 and 2 completions and stay at tier 1; the third comes after 3 and is made at
        // tier 2.
        Assert.Equal(["stay-alive@1", "kill-any@1", "kill-guards@2"], Ids(missions.currentMissions));
        var raised = missions.currentMissions[2];
        Assert.Equal(30, raised.target);
        Assert.Equal(300, raised.missionReward);

        rig.Restart();
        Assert.Equal(2, MissionSentinel.instance!.currentTier);
        Assert.Equal(["stay-alive@1", "kill-any@1", "kill-guards@2"], Ids(MissionSentinel.instance.currentMissions));
    }

    [Fact]
    public void ARunThatCompletesNothingLeavesTheMissionsAndPaysNothing()
    {
        var rig = new CampaignRig();
        var missions = MissionSentinel.instance!;
        rig.Play(Area.Swamp, 0);
        rig.Step();

        Assert.Equal(0, missions.RecordRun());
        // Nothing was finished, so the list after the run has the same ids and tiers as the one
        // before it.
        Assert.Equal(Ids(missions.prevData), Ids(missions.currentMissions));
        Assert.Equal(0, rig.credits);
    }

    [Fact]
    public void DamagedAndUnknownMissionsInTheSaveAreLoggedAndReplaced()
    {
        // Only the first walk-far entry is usable. The rest are an unknown id, a tier of 9,
        // progress that is not a number, a repeated id and an entry without fields; the done count
        // cannot be read either.
        var rig = new CampaignRig(beforeLaunch: s => s.SetString(Colossaur.Game.DataSaveSentinel.MissionsKey,
            "done=x;next=4;walk-far:1:50;ghost:1:10;score-points:9:1;kill-any:1:abc;walk-far:2:20;broken"));
        var missions = MissionSentinel.instance!;
        var log = rig.runtime.Log;

        Assert.True(log.Contains("Saved mission \"ghost\" is unknown; a new mission takes its place."));
        Assert.True(log.Contains("Saved mission \"score-points:9:1\" is damaged; a new mission takes its place."));
        Assert.True(log.Contains("Saved mission \"kill-any:1:abc\" is damaged; a new mission takes its place."));
        Assert.True(log.Contains("Saved mission \"broken\" is damaged; a new mission takes its place."));
        Assert.True(log.Contains("Saved mission \"walk-far\" is saved twice; a new mission takes the second's place."));
        // The list is filled up to three again. New missions follow a fixed order: walk-far,
        // score-points, kill-soldiers, stay-alive, kill-any, kill-guards. Counted from 0, next=4
        // gives kill-any and then kill-guards.
        Assert.Equal(["walk-far@1", "kill-any@1", "kill-guards@1"], Ids(missions.currentMissions));
        Assert.Equal(50, missions.currentMissions[0].missionProgress);

        // The mended list is what the save holds now.
        rig.Restart();
        Assert.Equal(["walk-far@1", "kill-any@1", "kill-guards@1"], Ids(MissionSentinel.instance!.currentMissions));
    }
}
