/*
 * Drives the runner game through an EndlessRun, which wraps a loaded runtime and plays an
 * invulnerable titan, and draws a frame before each picture is saved. One path reaches its foes by
 * raising the titan's points, the other by pressing through the menus with stage progress already
 * stored. GrowTo sets the size, PlayUntil plays on until a condition holds, and Near and Firing
 * build such conditions from the units in the scene. Content is registered before a scene loads,
 * and the scene must be running before the EndlessRun is made.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>
/// The machines and the bosses as runs bring them, in the window: an endless Swamp run played through its sizes
/// (robots firing at the second, a mech at the third, the boss fight at the last), and the Mountain's and the City's
/// boss stages started from the level select. The frames are written as PNG files for a person to look at; the tests
/// hold the boss in view below its bar while the titan walks on.
/// </summary>
[Collection(WindowCollection.Name)]
public class BossScreenTests
{
    [WindowFact]
    public void AnEndlessRunBringsRobotsThenAMechThenItsBossOnScreen()
    {
        using var harness = new WindowHarness();
        var runtime = harness.runtime;
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
        runtime.RegisterScene(EndlessScene.Name, r => EndlessScene.Build(r, Area.Swamp));
        runtime.LoadScene(EndlessScene.Name);
        harness.Frame();
        var run = new EndlessRun(runtime, invulnerable: true);

        GrowTo(run, 1);
        Assert.True(PlayUntil(run, () => Firing(runtime, RunnerMachines.robot, run.titan, 30)), "no robot fired in view");
        harness.Frame();
        harness.SaveScreenshot("boss_run_size2_robot");

        GrowTo(run, 2);
        Assert.True(PlayUntil(run, () => Near(runtime, RunnerMachines.mech, run.titan, 24) != null), "no mech came");
        harness.Frame();
        harness.SaveScreenshot("boss_run_size3_mech");

        GrowTo(run, 3);
        // The distance is signed, so a boss level with the titan or behind it passes as well as
        // one less than 20 units ahead.
        Assert.True(PlayUntil(run, () => BossBar.instance!.tracked is { } b && b.transform.position.X - run.titan.transform.position.X < 20), "no boss came");
        run.PlaySeconds(4);
        harness.Frame();
        HeldUnderItsBar(harness, BossBar.instance!.tracked!, "boss_run_size4_fight");
        // Kept in a local because the bar lets go of a boss that has gone down, while the checks
        // below still read its state and hit points.
        var boss = BossBar.instance.tracked!;
        var pace = boss.GetComponent<PaceAhead>()!;
        // A boss that dies before it ever closes in also ends the wait, so a quick kill does not
        // fail here.
        Assert.True(PlayUntil(run, () => pace.closing || boss.isDead, 30), "no close pass");
        run.PlaySeconds(1.5f);
        harness.Frame();
        harness.SaveScreenshot("boss_run_size4_close");
        Assert.True(PlayUntil(run, () => boss.isDead, 120), $"the boss stood at {boss.hp:0} hit points");
        run.Play(12);
        harness.Frame();
        harness.SaveScreenshot("boss_run_size4_down");
        Assert.True(run.longestStall < 1.5f, $"the titan was held back {run.longestStall:0.00} s");
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level == LogLevel.Error || l.text.Contains("not found"));
    }

    [WindowTheory]
    [InlineData(Area.Mountain)]
    [InlineData(Area.City)]
    public void ABossStageFromTheLevelSelectBringsItsBossToTheSmallTitan(Area area)
    {
        using var harness = new WindowHarness();
        var runtime = harness.runtime;
        // All stages but City-5 count as cleared, which opens both the Mountain and the City. The
        // store is filled before the content and the menu load, so the progress is there when they
        // read it.
        runtime.Store.SetString(DataSaveSentinel.RunnerStagesKey, "Swamp-1,Swamp-2,Swamp-3,Swamp-4,Swamp-5,Mountain-1,Mountain-2,Mountain-3,Mountain-4,Mountain-5,City-1,City-2,City-3,City-4");
        runtime.Store.SetInt(DataSaveSentinel.TutorialKey, 1);
        GameContent.Register(runtime);
        runtime.LoadScene(SceneNames.Entrance);
        Frames(harness, 10);
        runtime.FindObject("Runner Button")!.GetComponent<Button>()!.onClick.Raise();
        Frames(harness, 90);
        runtime.FindObject("Levels")!.GetComponent<Button>()!.onClick.Raise();
        Frames(harness, 2);
        var select = runtime.FindObject(LevelSelectScreen.ScreenName)!.GetComponent<RunnerLevelSelect>()!;
        select.ShowArea((int)area);
        select.StartCampaign(5);
        // The scene change takes a number of steps, so this waits for both the scene and its
        // GameMaster, for at most 600 steps or ten seconds of game time.
        for (int i = 0; i < 600 && !(runtime.ActiveSceneName == SceneNames.Endless && GameMaster.instance != null); i++)
        {
            runtime.Step(1f / 60);
        }
        runtime.Step(1f / 60);
        var run = new EndlessRun(runtime, invulnerable: true);

        run.PlaySeconds(EndlessScene.StageBossWalkIn + 6);
        harness.Frame();
        var boss = BossBar.instance!.tracked;
        Assert.NotNull(boss);
        Assert.Equal(RunnerBosses.For(area).name, boss.unitName);
        HeldUnderItsBar(harness, boss, $"boss_stage_{area.ToString().ToLowerInvariant()}");
        Assert.True(run.longestStall < 1.5f, $"the titan was held back {run.longestStall:0.00} s");
    }

    /// <summary>Saves the frame and holds the boss's hull inside the view, wholly below its bar.</summary>
    private static void HeldUnderItsBar(WindowHarness harness, UnitBase boss, string name)
    {
        // Saved before the checks, so that a failing run still leaves its picture to look at.
        harness.SaveScreenshot(name);
        var bar = harness.runtime.FindObject("BossBar")!.GetComponent<RectTransform>()!.canvasRect;
        // Canvas and window Y both grow downwards, so the rectangle's max is the bar's lower edge.
        float barBottom = harness.CanvasToWindow(new Vector2(0, bar.max.Y)).Y;
        foreach (var box in boss.sceneObject.GetComponents<BoxCollider2D>())
        {
            // The middle of the box's top edge in the boss's own space: offset (0, 1) and size (2,
            // 4) give (0, 3), which the transform then scales and moves into the world.
            var top = boss.transform.TransformPoint(box.offset + new Vector2(0, box.size.Y / 2));
            var window = harness.WorldToWindow(top);
            Assert.InRange(window.X, 0, harness.width);
            Assert.True(window.Y > barBottom, $"{boss.unitName}'s top at {window.Y:0} px, its bar ends at {barBottom:0} px");
        }
    }

    private static void GrowTo(EndlessRun run, int size)
    {
        // Solves killPoints + 10 * distanceRan = threshold + 1, so the sum lands one past the
        // threshold however far the titan has run. With 40 units run, the kill points become the
        // threshold less 399. Sizes count from 1; a size of 0 would index before the first
        // threshold.
        run.master.killPoints = SizeUpgrader.thresholds[size - 1] - 10 * run.master.distanceRan + 1;
        run.PlaySeconds(2);
    }

    private static bool PlayUntil(EndlessRun run, Func<bool> done, float seconds = 60)
    {
        // The condition is tested before each play and once more after the last, so one that
        // already holds plays nothing and one met by the final play still counts. It may be asked
        // twice in a row and so must not change anything.
        for (int i = 0; i < seconds * 60 && !done(); i++)
        {
            run.Play();
        }
        return done();
    }

    private static SceneObject? Near(Runtime runtime, Template template, SceneObject titan, float within)
    {
        foreach (var unit in runtime.FindComponents<UnitBase>())
        {
            // Matches by unit name and skips dead or inactive units. Distance is taken along X
            // alone and on either side, so a foe high above the titan is still near.
            if (unit.unitName == template.name && !unit.isDead && unit.sceneObject.activeInHierarchy
                && MathF.Abs(unit.transform.position.X - titan.transform.position.X) < within)
            {
                return unit.sceneObject;
            }
        }
        return null;
    }

    /// <summary>
    /// Looks at the first robot that Near finds, not at all of them. No robot, or one without a
    /// laser, makes the pattern false instead of throwing.
    /// </summary>
    private static bool Firing(Runtime runtime, Template robot, SceneObject titan, float within) =>
        Near(runtime, robot, titan, within)?.GetComponentInChildren<ActionLaser>() is { isActive: true, length: > 3 };

    private static void Frames(WindowHarness harness, int count)
    {
        for (int i = 0; i < count; i++)
        {
            harness.Frame();
        }
    }
}
