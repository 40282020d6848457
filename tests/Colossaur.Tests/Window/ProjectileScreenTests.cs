/*
 * Follows ranged attacks through wind-up, flight and impact, with a screenshot and assertions at
 * chosen frames. Two tests pit the fighters against each other ten metres apart in the arena; the
 * third loads a separate range scene where a beam sweeps across targets. Sounds, live projectiles
 * and hit points are read from the runtime at the same frames as the pictures, so those counts
 * must move together with any change of timing.
 */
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
        using var harness = ArenaWindow.Start();
        var (gorgo, rex) = ArenaWindow.Pair(harness, "Gorgo", "ape_arms_quarry", 2, -6, 4);
        var rexUnit = rex.GetComponent<UnitBase>()!;
        float hp = rexUnit.hp;

        gorgo.GetComponent<HeroController>()!.UseSkill(SkillSlot.Slam);
        // Frame 24 of the throw: the heave must still be among the playing voices at this point.
        ArenaWindow.Frames(harness, 24);
        harness.SaveScreenshot("boulder-windup");
        Assert.Contains(harness.runtime.Audio.voices, v => v.clip.name == "heave");
        ArenaWindow.Frames(harness, 26);
        harness.SaveScreenshot("boulder-in-flight");
        // Frame 50: exactly one boulder must be in the air, neither still held back nor already
        // burst.
        var boulder = harness.runtime.FindComponents<BulletArea>();
        Assert.Single(boulder);
        // Waits for the impact instead of counting to it, for at most 90 frames. The burst object
        // must outlive the 8 frames that follow, because it is looked up again after the
        // screenshot.
        for (int i = 0; i < 90 && harness.runtime.FindObject("BoulderBurst") == null; i++)
        {
            harness.Frame();
        }
        ArenaWindow.Frames(harness, 8);
        harness.SaveScreenshot("boulder-burst");

        Assert.NotNull(harness.runtime.FindObject("BoulderBurst"));
        Assert.Contains(harness.runtime.Audio.voices, v => v.clip.name == "rock_burst");
        Assert.True(rexUnit.hp < hp, "the blast missed Rex");
        // Rock pieces come from the pool of the shared fragment template, so its active count
        // tells how many are out.
        Assert.True(harness.runtime.Pools.For(SpriteExploder.fragmentTemplate).CountActive >= 5);
    }

    [WindowFact]
    public void Rexs_three_embers_fan_out_and_curve_onto_Gorgo()
    {
        using var harness = ArenaWindow.Start();
        var (rex, gorgo) = ArenaWindow.Pair(harness, "Rex", "rex_head_blazing", 0, -6, 4);
        var gorgoUnit = gorgo.GetComponent<UnitBase>()!;
        float hp = gorgoUnit.hp;

        rex.GetComponent<HeroController>()!.UseSkill(SkillSlot.Slam);
        ArenaWindow.Frames(harness, 18);
        harness.SaveScreenshot("embers-windup");
        ArenaWindow.Frames(harness, 40);
        harness.SaveScreenshot("embers-curving");
        Assert.Contains(harness.runtime.Audio.voices, v => v.clip.name == "spit");
        // Frame 58: all three embers must still be in flight, each already locked on to Gorgo's
        // unit.
        var embers = harness.runtime.FindComponents<BulletHoming>();
        Assert.Equal(3, embers.Count);
        Assert.All(embers, e => Assert.Same(gorgoUnit, e.target));
        ArenaWindow.Frames(harness, 60);

        // At least 40 hit points must go, written as two hits of 20, so one of the three embers
        // may miss.
        Assert.True(hp - gorgoUnit.hp >= 2 * 20, $"embers took {hp - gorgoUnit.hp}");
    }

    [WindowFact]
    public void The_beam_sweeps_the_row_of_targets_stopping_at_the_first_it_meets()
    {
        using var harness = new WindowHarness();
        // Content and the range scene are both registered before the scene is loaded by name.
        GameContent.Register(harness.runtime);
        BeamRangeScene.Register(harness.runtime);
        harness.runtime.LoadScene(BeamRangeScene.Name);
        ArenaWindow.Frames(harness, 50);
        harness.SaveScreenshot("beam-range");

        var laser = harness.runtime.FindObject(BeamRangeScene.EmitterName)!.GetComponent<ActionLaser>()!;
        Assert.True(laser.isActive);
        Assert.InRange(laser.length, 1, 23);
        var at = harness.runtime.FindObject(BeamRangeScene.EmitterName)!.transform;
        // Samples half way along the beam as it lies now: with a length of 10, the point is 5
        // metres from the emitter along its right axis. Using the current length and direction
        // keeps the sample on the beam while it sweeps.
        var onBeam = harness.PixelAtWorld(at.position2D + at.right * (laser.length / 2));
        Assert.True(onBeam.B > 180 && onBeam.G > 180, $"beam pixel {onBeam}");
        // Gives the sweep 300 more frames, enough that at least one target must have died.
        ArenaWindow.Frames(harness, 300);
        harness.SaveScreenshot("beam-range-later");

        Assert.Contains(harness.runtime.FindComponents<UnitBase>(), u => u.isDead);
    }
}
