/*
 * Runs real duels against the strongest AI level used here and watches how it handles ultimates,
 * both the player's and its own. Arena builds the duel and hands back the runtime, the player and
 * the enemy's brain; each test then steps frame by frame, feeding keys and energy and sampling the
 * brain's state. The random seed and both fighters are fixed, so the set-up is the same on each
 * run.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class FighterAIReadingTests
{
    private const float Frame = 1f / 60;

    [Fact]
    public void TheAIBacksOffAReadUltimateAndStrikesAsItEnds()
    {
        var (runtime, player, brain) = Arena();
        var energy = player.GetComponentInChildren<UnitEnergy>(true)!;
        bool evaded = false, punished = false;
        bool used = false;
        // The loop ends at the first punish, or after 720 frames, which is 12 seconds.
        for (int frame = 0; frame < 60 * 12 && !punished; frame++)
        {
            float distance = MathF.Abs(brain.transform.position.X - player.transform.position.X);
            if (!used && distance < 4.5f)
            {
                // Energy is filled just before the key goes down, so the ultimate cannot be
                // refused for lack of it.
                energy.amount = energy.maxAmount;
                runtime.Input.SetKey(Key.Q, true);
                used = true;
            }
            runtime.Step(Frame);
            runtime.Input.SetKey(Key.Q, false);
            evaded |= brain.isEvading;
            // The evade flag is updated first, so a strike counts only once the brain has been
            // seen backing off.
            punished |= evaded && brain.isPunishing;
        }

        Assert.True(used, "the AI never came close");
        Assert.True(evaded, "the AI did not keep out of the ultimate");
        Assert.True(punished, "the AI did not strike back as the ultimate ended");
    }

    [Fact]
    public void TheAIKeepsItsUltimateForAGroundedTargetInReach()
    {
        var (runtime, player, brain) = Arena();
        var ultimate = brain.ultimate!;
        var usedFrom = new List<float>();
        // Distance is taken inside the listener, at the moment of use, because both fighters move
        // on afterwards.
        ultimate.OnUse.AddListener(() => usedFrom.Add(MathF.Abs(brain.transform.position.X - player.transform.position.X)));
        var energy = brain.GetComponentInChildren<UnitEnergy>(true)!;
        var block = brain.skills.Find(b => b.skill == ultimate)!;
        // Only the ultimate is on offer, from a range just beyond the share of its reach it keeps to.
        brain.skills.RemoveAll(b => b != block);
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            // Refilled each frame, so that range and the target's state hold the ultimate back,
            // not its cost.
            energy.amount = energy.maxAmount;
            float distance = MathF.Abs(brain.transform.position.X - player.transform.position.X);
            // The player keeps away from the brain, out of the ultimate's kept reach.
            runtime.Input.SetKey(Key.A, distance < block.range * brain.ultimateReach + 0.5f);
            runtime.Step(Frame);
        }

        Assert.All(usedFrom, d => Assert.True(d <= block.range * brain.ultimateReach, $"ultimate used from {d}"));
    }

    private static (Runtime runtime, SceneObject player, FighterAI brain) Arena()
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(4), Store = new MemoryKeyValueStore() });
        GameContent.Register(runtime);
        runtime.LoadScene("Entrance");
        runtime.Step(Frame);
        DuelLauncher.QuickDuel(runtime, FighterRegistry.Find("Rex"), FighterRegistry.Find("Gorgo"));
        for (float t = 0; t < 4f; t += Frame)
        {
            runtime.Step(Frame);
        }
        var master = FighterGameMaster.instance!;
        var brain = master.enemyFighter!.GetComponentInChildren<FighterAI>(true)!;
        // The level is applied after the duel has been running for 4 seconds, once the enemy's
        // brain exists.
        HeroUpgrader.ApplyAILevel(brain, AILevel.Ultra);
        return (runtime, master.playerFighter!, brain);
    }
}
