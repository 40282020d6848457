/*
 * Checks the bookkeeping of a run: distance, score, kills, time, pausing, the end of the run and
 * what is saved. Most tests build a GameMaster with the Master helper, report events to it
 * directly and step a CombatWorld so its clock and tracker move. The saving test wires up a
 * Runtime by hand instead, because it needs a hero, a save object and the components linking them.
 * Master is also used by the pickup tests to watch credits.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class RunMasterTests
{
    [Fact]
    public void AScriptedWalkRightThenBackLeftGivesTheNetDistanceAndItsScore()
    {
        var world = new CombatWorld();
        var walker = world.runtime.CreateObject("Player");
        walker.transform.position = new Vector3(5, 0, 0);
        var master = Master(world, walker.transform);
        // This step comes before the walk so that the master can take x = 5 as its starting point;
        // the distance below is 15 and not 20.
        world.Step();

        for (int i = 0; i < 60; i++)
        {
            walker.transform.position += new Vector3(0.25f, 0, 0);
            world.Step();
        }
        Assert.Equal(15, master.distanceRan, 3);
        master.ReportKill(true, 40, EnemyType.Soldier, "soldier");
        for (int i = 0; i < 20; i++)
        {
            walker.transform.position -= new Vector3(0.25f, 0, 0);
            world.Step();
        }

        // Twenty steps of 0.25 back take 5 off the 15, so distance is net and the farthest point
        // is not kept. Of the score of 140, 40 comes from the kill and 100 from the 10 units of
        // distance.
        Assert.Equal(10, master.distanceRan, 3);
        Assert.Equal(140, master.score, 2);
        // One step before the walk, 60 to the right and 20 back make 81 frames.
        Assert.Equal(81 * CombatWorld.Frame, master.gameTime, 3);
    }

    [Fact]
    public void KillsAreCountedByTheFirstReportedTypeAndByName()
    {
        var world = new CombatWorld();
        var master = Master(world, null);

        master.ReportKill(true, 10, EnemyType.Soldier, "rifleman");
        // The name was first reported as a soldier, so this kill also counts as Soldier, leaving
        // Guard with the bazooka alone.
        master.ReportKill(true, 10, EnemyType.Guard, "rifleman");
        master.ReportKill(false, 5, EnemyType.Brute, "brute");
        master.ReportKill(true, 1, EnemyType.Guard, "bazooka");

        // Four kills were reported but the one passed with false stays out of this total. Its 5
        // points still count, 10 + 10 + 5 + 1 = 26, and so do its type and its name.
        Assert.Equal(3, master.totalKills);
        Assert.Equal(26, master.killPoints);
        Assert.Equal(2, master.GetKills(EnemyType.Soldier));
        Assert.Equal(1, master.GetKills(EnemyType.Guard));
        Assert.Equal(1, master.GetKills(EnemyType.Brute));
        Assert.Equal(0, master.GetKills(EnemyType.Any));
        Assert.Equal(2, master.GetKills("rifleman"));
        Assert.Equal(1, master.GetKills("brute"));
        // Names are matched with their case.
        Assert.Equal(0, master.GetKills("Rifleman"));
        Assert.Equal(["rifleman", "brute", "bazooka"], master.enemyKills.Select(k => k.enemyName));
    }

    /// <summary>
    /// Ties go to the even neighbour, so 2.5 falls to 2 while 3.5 rises to 4. With no tracker, the
    /// kill points are the whole score.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(12.6f, 13f)]
    public void TheFinalScoreIsRoundedHalfToEven(float kills, float stored)
    {
        var world = new CombatWorld();
        var master = Master(world, null);
        master.ReportKill(true, kills, EnemyType.Soldier, "s");

        master.GameOver(false);

        Assert.Equal(stored, master.score);
    }

    [Fact]
    public void PausingStopsGameTimeAndGameOverFreezesTheRunAfterItsDelay()
    {
        var world = new CombatWorld();
        var master = Master(world, null);
        var servant = master.GOMan!;
        world.Step(10);

        master.PauseGame(true);
        float paused = master.gameTime;
        world.Step(30);
        Assert.Equal(paused, master.gameTime);
        master.PauseGame(false);
        Assert.Equal(1, world.runtime.TimeScale);

        master.GameOver(false);
        // The delay is one second: after 0.9 s the game still runs, and the further 0.2 s carries
        // it past the mark.
        world.StepSeconds(0.9f);
        Assert.False(master.gamePaused);
        float frozenTime = master.gameTime;
        world.StepSeconds(0.2f);

        Assert.True(master.gamePaused);
        Assert.Equal(0, world.runtime.TimeScale);
        Assert.Equal(GameType.Endless, servant.gameType);
        // Over, the bookkeeping stops.
        Assert.Equal(frozenTime, master.gameTime);
    }

    [Fact]
    public void ASecondMasterRemovesItself()
    {
        // The master created first keeps its place as the registered service; the later one
        // destroys its own object.
        var world = new CombatWorld();
        var first = Master(world, null);
        var second = world.runtime.CreateObject("Second").AddComponent<GameMaster>();
        world.Step();

        Assert.True(second.sceneObject.isDestroyed);
        Assert.Same(first, ServiceInstance.Of<GameMaster>(world.runtime));
    }

    [Theory]
    [InlineData("Shop", SceneNames.Upgrades)]
    [InlineData("LevelSelect", SceneNames.Upgrades)]
    [InlineData("MainMenu", SceneNames.Entrance)]
    [InlineData("Restart", SceneNames.Endless)]
    public void TheScreenButtonsLoadTheirScenes(string button, string scene)
    {
        var world = new CombatWorld();
        foreach (var name in new[] { SceneNames.Upgrades, SceneNames.Entrance, SceneNames.Endless })
        {
            // Empty scenes are enough, since only the name of the active scene is checked.
            world.runtime.RegisterScene(name, _ => { });
        }
        var master = Master(world, null);

        // The button's method is found by its name, so renaming one breaks this test at run time
        // and not when compiling.
        typeof(GameMaster).GetMethod(button)!.Invoke(master, null);
        world.Step();

        Assert.Equal(scene, world.runtime.ActiveSceneName);
    }

    [Fact]
    public void QuitKillsTheHeroAndAFinishedRunIsSavedOnce()
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        var save = runtime.CreateObject("Save").AddComponent<DataSaveSentinel>(s =>
        {
            s.currencies = [new("credits", 100)];
            s.highs = [new("endless", 50)];
        });
        var hero = runtime.CreateObject("Player").AddComponent<UnitBase>(u => u.hp = u.maxHp = 10);
        var servant = runtime.CreateObject("GameOver").AddComponent<GameOverServant>(s => s.gameOverDelay = 0.5f);
        var master = runtime.CreateObject("Master").AddComponent<GameMaster>(m =>
        {
            m.hero = hero;
            m.GOMan = servant;
        });
        // These two components do the linking: one saves the result of the run, the other ends the
        // run when the hero dies.
        master.sceneObject.AddComponent<RunResultSaver>();
        hero.sceneObject.AddComponent<GameOverOnHeroDeath>();
        runtime.Step(CombatWorld.Frame);
        master.AddCredits(7);
        master.ReportKill(true, 80, EnemyType.Brute, "brute");

        // Quitting kills the hero, which can end the run by itself, and the next line ends it once
        // more. Saving twice would show as 114 credits instead of 107.
        master.QuitGame();
        master.GameOver(false);
        for (int i = 0; i < 60; i++)
        {
            runtime.Step(CombatWorld.Frame);
        }

        Assert.True(hero.isDead);
        Assert.Equal(107, save.currencyD["credits"].data);
        // The run's 80 points beat the stored 50 and replace it.
        Assert.Equal(80, save.highsD["endless"].data);
    }

    /// <summary>
    /// Rounding has to come before splitting and padding: 9.999 becomes 10.00 with no extra zero,
    /// and 59.999 carries into the next minute instead of showing 60 seconds.
    /// </summary>
    [Theory]
    [InlineData(75.5f, "1:15.50")]
    [InlineData(5f, "0:05.00")]
    [InlineData(600f, "10:00.00")]
    [InlineData(9.999f, "0:10.00")]
    [InlineData(59.999f, "1:00.00")]
    [InlineData(0f, "0:00.00")]
    public void TimeShowsAsMinutesAndSecondsRoundedBeforePadding(float seconds, string shown) =>
        Assert.Equal(shown, FloatToTimeString.Convert(seconds));

    /// <summary>
    /// Puts a master and its game-over servant, with a delay of one second, on one object. A null
    /// tracker gives a run with no distance, so the score comes from kills alone.
    /// </summary>
    internal static GameMaster Master(CombatWorld world, Transform? tracker)
    {
        var obj = world.runtime.CreateObject("GameMaster");
        var servant = obj.AddComponent<GameOverServant>(s => s.gameOverDelay = 1);
        return obj.AddComponent<GameMaster>(m =>
        {
            m.trackerPosition = tracker;
            m.GOMan = servant;
        });
    }
}
