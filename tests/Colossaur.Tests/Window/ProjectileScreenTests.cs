using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

[Collection(WindowCollection.Name)]
public class ProjectileScreenTests
{
    [WindowFact]
    public void Gorgos_boulder_flies_in_an_arc_and_bursts_into_a_ring_and_rock_on_Rex()
    {
        using var harness = Arena();
        var (gorgo, rex) = Fighters(harness, "Gorgo", "ape_arms_quarry", 2);
        var rexUnit = rex.GetComponent<UnitBase>()!;
        float hp = rexUnit.hp;

        gorgo.GetComponent<HeroController>()!.UseSkill(SkillSlot.Slam);
        Frames(harness, 24);
        harness.SaveScreenshot("boulder-windup");
        Assert.Contains(harness.runtime.Audio.voices, v => v.clip.name == "heave");
        Frames(harness, 26);
        harness.SaveScreenshot("boulder-in-flight");
        var boulder = harness.runtime.FindComponents<BulletArea>();
        Assert.Single(boulder);
        for (int i = 0; i < 90 && harness.runtime.FindObject("BoulderBurst") == null; i++)
        {
            harness.Frame();
        }
        Frames(harness, 8);
        harness.SaveScreenshot("boulder-burst");

        Assert.NotNull(harness.runtime.FindObject("BoulderBurst"));
        Assert.Contains(harness.runtime.Audio.voices, v => v.clip.name == "rock_burst");
        Assert.True(rexUnit.hp < hp, "the blast missed Rex");
        Assert.True(harness.runtime.Pools.For(SpriteExploder.fragmentTemplate).CountActive >= 5);
    }

    [WindowFact]
    public void Rexs_three_embers_fan_out_and_curve_onto_Gorgo()
    {
        using var harness = Arena();
        var (rex, gorgo) = Fighters(harness, "Rex", "rex_head_blazing", 0);
        var gorgoUnit = gorgo.GetComponent<UnitBase>()!;
        float hp = gorgoUnit.hp;

        rex.GetComponent<HeroController>()!.UseSkill(SkillSlot.Slam);
        Frames(harness, 18);
        harness.SaveScreenshot("embers-windup");
        Frames(harness, 40);
        harness.SaveScreenshot("embers-curving");
        Assert.Contains(harness.runtime.Audio.voices, v => v.clip.name == "spit");
        var embers = harness.runtime.FindComponents<BulletHoming>();
        Assert.Equal(3, embers.Count);
        Assert.All(embers, e => Assert.Same(gorgoUnit, e.target));
        Frames(harness, 60);

        Assert.True(hp - gorgoUnit.hp >= 2 * 20, $"embers took {hp - gorgoUnit.hp}");
    }

    [WindowFact]
    public void The_beam_sweeps_the_row_of_targets_stopping_at_the_first_it_meets()
    {
        using var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        BeamRangeScene.Register(harness.runtime);
        harness.runtime.LoadScene(BeamRangeScene.Name);
        Frames(harness, 50);
        harness.SaveScreenshot("beam-range");

        var laser = harness.runtime.FindObject(BeamRangeScene.EmitterName)!.GetComponent<ActionLaser>()!;
        Assert.True(laser.isActive);
        Assert.InRange(laser.length, 1, 23);
        var at = harness.runtime.FindObject(BeamRangeScene.EmitterName)!.transform;
        var onBeam = harness.PixelAtWorld(at.position2D + at.right * (laser.length / 2));
        Assert.True(onBeam.B > 180 && onBeam.G > 180, $"beam pixel {onBeam}");
        Frames(harness, 300);
        harness.SaveScreenshot("beam-range-later");

        Assert.Contains(harness.runtime.FindComponents<UnitBase>(), u => u.isDead);
    }

    /// <summary>The thrower wears its ranged item and stands at the left; its foe stands still at the right.</summary>
    private static (SceneObject thrower, SceneObject foe) Fighters(WindowHarness harness, string thrower, string item, int region)
    {
        var master = FighterGameMaster.instance!;
        var a = master.playerFighter!.name.StartsWith(thrower, StringComparison.Ordinal) ? master.playerFighter : master.enemyFighter!;
        var b = a == master.playerFighter ? master.enemyFighter! : master.playerFighter!;
        foreach (var brain in new[] { a.GetComponent<FighterAI>(), b.GetComponent<FighterAI>() })
        {
            if (brain != null)
            {
                brain.enabled = false;
            }
        }
        var upgrader = a.GetComponent<HeroUpgrader>()!;
        upgrader.upgrades[region] = DataStorageSentinel.instance!.GetUpgrade(item);
        upgrader.Setup();
        a.transform.position = new Vector3(-6, 0.05f, 0);
        b.transform.position = new Vector3(4, 0.05f, 0);
        a.GetComponent<UnitEnergy>()!.amount = 100;
        Frames(harness, 30);
        return (a, b);
    }

    private static WindowHarness Arena()
    {
        var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        harness.runtime.LoadScene(ArenaScene.Name);
        Frames(harness, 240);
        return harness;
    }

    private static void Frames(WindowHarness harness, int count)
    {
        for (int i = 0; i < count; i++)
        {
            harness.Frame();
        }
    }
}
