using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>
/// The machine foes in the real run, in the window: a robot's beam and each of a mech's weapons in the Swamp, and
/// each area's boss beside a fully grown titan, in its last phase and going down. The frames are written as PNG
/// files for a person to look at; the tests hold each pose to a visible change in the picture and to a clean log.
/// </summary>
[Collection(WindowCollection.Name)]
public class FoeScreenshotTests
{
    [WindowFact]
    public void ARobotsBeamAndEachOfAMechsWeaponsShowOnScreen()
    {
        using var window = Run(Area.Swamp);
        var runtime = window.runtime;
        var titan = runtime.FindObject(RunnerNames.Player)!;

        Grow(window, titan, 1.4f, 9);
        var robot = Spawn(runtime, RunnerMachines.robot, titan, 9);
        var laser = robot.GetComponentInChildren<ActionLaser>()!;
        for (int i = 0; i < 300 && !(laser.isActive && laser.length > 3); i++)
        {
            Step(window, titan);
        }
        Assert.True(laser.isActive, "the robot never fired");
        Walk(window, titan, 0.2f);
        window.Frame();
        window.SaveScreenshot("foe_robot_firing");
        robot.GetComponent<UnitBase>()!.Die();

        Grow(window, titan, 1.9f, 10.5f);
        var mech = Spawn(runtime, RunnerMachines.mech, titan, 11);
        mech.GetComponent<EnemyMechAI>()!.enabled = false;
        Walk(window, titan, 0.7f);
        window.Frame();
        var rest = window.SaveScreenshot("foe_mech_standing");
        foreach (var (skill, wait) in new[] { ("Cannon", 0.17f), ("Rockets", 0.37f), ("Artillery", 0.5f), ("Stomp", 0.3f) })
        {
            var move = mech.GetComponentsInChildren<Skill>().First(s => s.abilityName == skill);
            Assert.True(move.Use(), skill);
            Walk(window, titan, wait);
            window.Frame();
            var shot = window.SaveScreenshot("foe_mech_" + skill.ToLowerInvariant());
            Assert.True(FighterScreenshotTests.Difference(rest, shot) > 0.002, $"the mech's {skill} changes nothing on screen");
            Walk(window, titan, 1);
        }
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level == LogLevel.Error || l.text.Contains("not found"));
    }

    [WindowTheory]
    [InlineData(Area.Swamp)]
    [InlineData(Area.Mountain)]
    [InlineData(Area.City)]
    public void EachAreasBossFightsOnScreenUnderItsBarAndGoesDownInPieces(Area area)
    {
        using var window = Run(area);
        var runtime = window.runtime;
        var titan = runtime.FindObject(RunnerNames.Player)!;
        var template = RunnerBosses.For(area);
        string name = "foe_boss_" + area.ToString().ToLowerInvariant();
        Grow(window, titan, 2.5f, 15);
        var boss = Spawn(runtime, template, titan, 20, template == RunnerBosses.hoverFortress ? 7 : 1);
        var unit = boss.GetComponent<UnitBase>()!;

        Walk(window, titan, 2.5f);
        window.Frame();
        window.SaveScreenshot(name);
        Assert.Same(unit, BossBar.instance!.tracked);
        FoeField.HurtTo(unit, 0.25f);
        Walk(window, titan, 1.5f);
        window.Frame();
        var fighting = window.SaveScreenshot(name + "_last_phase");

        unit.Die();
        Walk(window, titan, 0.15f);
        window.Frame();
        var dying = window.SaveScreenshot(name + "_dying");
        Assert.True(FighterScreenshotTests.Difference(fighting, dying) > 0.01, "the boss's death changes little on screen");
        Walk(window, titan, 3);
        Assert.False(boss.activeSelf);
        Assert.Null(BossBar.instance.tracked);
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level == LogLevel.Error || l.text.Contains("not found"));
    }

    /// <summary>A run in the area, its spawners off so only the foes a test places take part, its titan unhurt.</summary>
    private static WindowHarness Run(Area area)
    {
        var window = new WindowHarness();
        var runtime = window.runtime;
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
        runtime.RegisterScene(EndlessScene.Name, r => EndlessScene.Build(r, area));
        runtime.LoadScene(EndlessScene.Name);
        window.Frame();
        runtime.FindObject("Spawners")!.SetActive(false);
        var titan = runtime.FindObject(RunnerNames.Player)!;
        titan.GetComponent<UnitBase>()!.isInvulnerable = true;
        Walk(window, titan, 1);
        return window;
    }

    /// <summary>The titan at a size stage's scale, the view pulled out to match.</summary>
    private static void Grow(WindowHarness window, SceneObject titan, float scale, float view)
    {
        titan.transform.localScale = new Vector3(scale, scale, 1);
        window.runtime.Drawing.mainCamera!.orthographicSize = view;
    }

    private static SceneObject Spawn(Runtime runtime, Template template, SceneObject titan, float ahead, float y = 1)
    {
        var at = titan.transform.position;
        return runtime.Pools.For(template).Spawn(new Vector3(at.X + ahead, at.Y + y, 0), 0, runtime.FindObject("Enemies"));
    }

    private static void Walk(WindowHarness window, SceneObject titan, float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            Step(window, titan);
        }
    }

    /// <summary>One undrawn frame in which the titan jumps a gap just ahead of its grown feet.</summary>
    private static void Step(WindowHarness window, SceneObject titan)
    {
        var at = titan.transform.position;
        float reach = 2.6f * titan.transform.localScale.X;
        var ground = window.runtime.Layers.GetMask(FighterLayers.Ground);
        if (window.runtime.Physics.Raycast(new Vector2(at.X + reach, at.Y + 3), -Vector2.UnitY, 8, ground).collider == null)
        {
            titan.GetComponent<PlayerController>()!.Jump();
        }
        window.runtime.Step(1f / 60);
    }
}
