using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>
/// The machine foes in the real run, in the window: a robot's beam, each of a mech's weapons, each boss beside a
/// fully grown titan and a boss going down. The frames are written as PNG files for a person to look at; the test
/// itself holds each pose to a visible change in the picture and to a clean log.
/// </summary>
[Collection(WindowCollection.Name)]
public class FoeScreenshotTests
{
    [WindowFact]
    public void RobotsMechsAndBossesAreDrawnFightingAndDying()
    {
        using var window = new WindowHarness();
        var runtime = window.runtime;
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
        runtime.LoadScene(EndlessScene.Name);
        ArenaWindow.Frames(window, 2);
        runtime.FindObject("Spawners")!.SetActive(false);
        var titan = runtime.FindObject(RunnerNames.Player)!;
        titan.GetComponent<UnitBase>()!.isInvulnerable = true;
        var camera = runtime.Drawing.mainCamera!;
        ArenaWindow.Frames(window, 60);

        Grow(titan, camera, 1.4f, 9);
        var robot = Spawn(runtime, RunnerMachines.robot, titan, 9);
        var laser = robot.GetComponentInChildren<ActionLaser>()!;
        for (int i = 0; i < 300 && !(laser.isActive && laser.length > 3); i++)
        {
            window.Frame();
        }
        Assert.True(laser.isActive, "the robot never fired");
        ArenaWindow.Frames(window, 12);
        window.SaveScreenshot("foe_robot_firing");
        robot.GetComponent<UnitBase>()!.Die();

        Grow(titan, camera, 1.9f, 10.5f);
        var mech = Spawn(runtime, RunnerMachines.mech, titan, 11);
        mech.GetComponent<EnemyMechAI>()!.enabled = false;
        ArenaWindow.Frames(window, 40);
        var rest = window.SaveScreenshot("foe_mech_standing");
        foreach (var (skill, wait) in new[] { ("Cannon", 10), ("Rockets", 22), ("Artillery", 30), ("Stomp", 18) })
        {
            var move = mech.GetComponentsInChildren<Skill>().First(s => s.abilityName == skill);
            Assert.True(move.Use(), skill);
            ArenaWindow.Frames(window, wait);
            var shot = window.SaveScreenshot("foe_mech_" + skill.ToLowerInvariant());
            Assert.True(FighterScreenshotTests.Difference(rest, shot) > 0.002, $"the mech's {skill} changes nothing on screen");
            ArenaWindow.Frames(window, 60);
        }
        mech.GetComponent<UnitBase>()!.Die();
        ArenaWindow.Frames(window, 30);

        Grow(titan, camera, 2.5f, 15);
        foreach (var (boss, y) in new[] { (RunnerBosses.hoverFortress, 7f), (RunnerBosses.mountainWalker, 0.5f), (RunnerBosses.megaMech, 0.5f) })
        {
            var foe = Spawn(runtime, boss, titan, 17, y);
            ArenaWindow.Frames(window, 150);
            window.SaveScreenshot("foe_boss_" + boss.name.Replace(' ', '_').ToLowerInvariant());
            var unit = foe.GetComponent<UnitBase>()!;
            FoeField.HurtTo(unit, 0.25f);
            ArenaWindow.Frames(window, 90);
            window.SaveScreenshot("foe_boss_" + boss.name.Replace(' ', '_').ToLowerInvariant() + "_last_phase");
            unit.Die();
            ArenaWindow.Frames(window, 12);
            if (boss == RunnerBosses.megaMech)
            {
                window.SaveScreenshot("foe_boss_dying");
            }
            ArenaWindow.Frames(window, 150);
            Assert.False(foe.activeSelf);
        }
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level == LogLevel.Error || l.text.Contains("not found"));
    }

    /// <summary>The titan at a size stage's scale, the view pulled out to match.</summary>
    private static void Grow(SceneObject titan, Camera camera, float scale, float view)
    {
        titan.transform.localScale = new Vector3(scale, scale, 1);
        camera.orthographicSize = view;
    }

    private static SceneObject Spawn(Runtime runtime, Template template, SceneObject titan, float ahead, float y = 1)
    {
        var at = titan.transform.position;
        return runtime.Pools.For(template).Spawn(new Vector3(at.X + ahead, at.Y + y, 0), 0, runtime.FindObject("Enemies"));
    }
}
