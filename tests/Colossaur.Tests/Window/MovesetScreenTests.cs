/*
 * Plays defensive moves and rage moves between two fighters: each test places the pair through
 * Fighters, calls UseSkill on a HeroController, steps a counted number of frames, saves a
 * screenshot and asserts on the state behind the picture. Because frame counts decide what the
 * screenshots and assertions see, changing a move's timing can fail a test here though the move
 * still works. Values used as a baseline, such as hit points and position, are read before the
 * skill starts.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>The defensive moves and rage in the real arena window, saved as screenshots for a person to look at.</summary>
[Collection(WindowCollection.Name)]
public class MovesetScreenTests
{
    private const int BodyRegion = 1;

    /// <summary>
    /// The guard goes up 14 frames before the jab starts, so the stone is already in the way. The
    /// wall carries its own UnitBase, and its hit points are what show that the jab landed on it;
    /// they are read 34 frames after the jab began.
    /// </summary>
    [WindowFact]
    public void Gorgos_granite_guard_stands_in_front_and_takes_Rexs_jab()
    {
        using var harness = ArenaWindow.Start();
        var (gorgo, rex) = Fighters(harness, "Gorgo", "ape_body_granite", 3.6f);
        var wall = gorgo.Find("attack3_guard_wall")!.GetComponent<UnitBase>()!;

        gorgo.GetComponent<HeroController>()!.UseSkill(SkillSlot.Uppercut);
        ArenaWindow.Frames(harness, 14);
        rex.GetComponent<HeroController>()!.UseSkill(SkillSlot.Jab);
        ArenaWindow.Frames(harness, 14);
        harness.SaveScreenshot("guard-raised");

        Assert.True(wall.sceneObject.activeSelf);
        Assert.True(gorgo.GetComponent<UnitBase>()!.isInvulnerable);
        ArenaWindow.Frames(harness, 20);
        Assert.True(wall.hp < wall.maxHp, "the jab missed the stone");
    }

    [WindowFact]
    public void Rexs_dust_shield_spins_up_and_blows_Gorgo_back()
    {
        using var harness = ArenaWindow.Start();
        var (rex, gorgo) = Fighters(harness, "Rex", "rex_body_dusty", 3.2f);
        // With a gap of 3.2 Gorgo starts at x = 1.2, so the push to the right must carry him past
        // 1.4 to count.
        float gorgoX = gorgo.transform.position.X;
        var gorgoUnit = gorgo.GetComponent<UnitBase>()!;
        float hp = gorgoUnit.hp;

        rex.GetComponent<HeroController>()!.UseSkill(SkillSlot.Uppercut);
        ArenaWindow.Frames(harness, 30);
        harness.SaveScreenshot("dust-shield");

        Assert.True(rex.Find("attack3_dust_ring")!.activeSelf);
        Assert.True(gorgoUnit.hp < hp, "the gust missed Gorgo");
        Assert.True(gorgo.transform.position.X > gorgoX + 0.2f, $"the gust left Gorgo where he stood: {gorgo.transform.position.X - gorgoX:0.00} m");
    }

    [WindowFact]
    public void Gorgo_in_rage_glows_with_a_full_glowing_rage_bar()
    {
        using var harness = ArenaWindow.Start();
        var (gorgo, _) = Fighters(harness, "Gorgo", "ape_body_basic", 3.2f);
        var rage = gorgo.GetComponent<RageMode>()!;

        // The meter is filled directly, so no hits have to be traded first. Rage is asserted after
        // the jab that follows, not at this point.
        rage.energy!.amount = rage.energy.maxAmount;
        ArenaWindow.Frames(harness, 2);
        gorgo.GetComponent<HeroController>()!.UseSkill(SkillSlot.Jab);
        ArenaWindow.Frames(harness, 9);
        harness.SaveScreenshot("gorgo-rage");

        Assert.True(rage.rageActive);
        Assert.True(harness.runtime.FindObject("RageGlowLeft")!.GetComponent<RageBarGlow>()!.lit);
    }

    [WindowFact]
    public void Rexs_raging_jab_throws_a_shock_wave()
    {
        using var harness = ArenaWindow.Start();
        // Six metres puts Gorgo at x = 4, farther off than in the other tests, so that the damage
        // can be put down to the wave.
        var (rex, gorgo) = Fighters(harness, "Rex", "rex_body_basic", 6);
        var rage = rex.GetComponent<RageMode>()!;
        var gorgoUnit = gorgo.GetComponent<UnitBase>()!;
        float hp = gorgoUnit.hp;

        rage.energy!.amount = rage.energy.maxAmount;
        ArenaWindow.Frames(harness, 2);
        rex.GetComponent<HeroController>()!.UseSkill(SkillSlot.Jab);
        // Polls for at most 60 frames and stops as soon as the wave exists. The wave must then
        // still be there 8 frames later, after the screenshot, or the NotNull below fails.
        for (int i = 0; i < 60 && harness.runtime.FindObject("PunchWave") == null; i++)
        {
            harness.Frame();
        }
        ArenaWindow.Frames(harness, 8);
        harness.SaveScreenshot("rage-shock-wave");

        Assert.NotNull(harness.runtime.FindObject("PunchWave"));
        ArenaWindow.Frames(harness, 30);
        Assert.True(gorgoUnit.hp < hp, "the wave missed Gorgo");
    }

    /// <summary>The mover wears the item and stands at the left facing its foe, <paramref name="gap"/> metres away.</summary>
    private static (SceneObject mover, SceneObject foe) Fighters(WindowHarness harness, string mover, string item, float gap) =>
        ArenaWindow.Pair(harness, mover, item, BodyRegion, -2, -2 + gap);
}
