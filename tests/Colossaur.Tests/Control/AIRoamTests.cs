/*
 * Checks what a brain does outside an attack: wandering from idle until a target comes into view,
 * and jumping during combat on its own timers. The first test scripts each roll through
 * AIFighterRig. The second uses InputFighterRig, which counts the jumps, and adds a FighterAI to
 * that fighter.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class AIRoamTests
{
    [Fact]
    public void AnIdleBrainWandersLegAfterLegUntilItSeesATarget()
    {
        var rig = new AIFighterRig(b =>
        {
            b.currentState = AIState.Idle;
            b.target = null;
            b.wanderChance = 1;
            // Equal limits fix the length of a leg at half a second, whatever is drawn.
            b.wanderDurationMin = b.wanderDurationMax = 0.5f;
            b.targetRange = 10;
            b.targetLayers = LayerMask.Everything;
        });
        rig.AddSkill(range: 2, weight: 1);
        // The 0 passes the wander roll and the 0.2 sends the leg to the left.
        rig.random.Values(0f, 0.2f);

        rig.Step();
        Assert.Equal(AIState.Wander, rig.brain.currentState);
        Assert.False(rig.unit.isFacingRight);

        rig.random.Values(0.9f);
        // Thirty-one frames last about 0.52 s, just past one leg, so the queued 0.9 sets the next
        // one off to the right.
        rig.Step(31);
        Assert.True(rig.unit.isFacingRight);
        Assert.Equal(AIState.Wander, rig.brain.currentState);
        Assert.Null(rig.brain.target);

        rig.foe.transform.localPosition = new Vector3(-4, 0, 0);
        // The search finds units by their colliders, so the foe stays unseen until it has one,
        // even though it was near enough before.
        rig.foe.sceneObject.AddComponent<BoxCollider2D>();
        rig.Step();
        Assert.Same(rig.foe, rig.brain.target);
        Assert.Equal(AIState.Chase, rig.brain.currentState);
        Assert.False(rig.unit.isFacingRight);
    }

    /// <summary>
    /// 300 frames are 5 s. With a jump cooldown of 3 s, there is time for one jump early on and a
    /// second about 3 s later, but a third would need more than 6 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 2)]
    [InlineData(0f, 0)]
    public void InCombatTheBrainChecksForJumpsOnItsTimersAndKeepsItsOwnJumpCooldown(float jumpChance, int jumps)
    {
        var rig = new InputFighterRig();
        var foe = rig.runtime.CreateObject("Dummy");
        foe.transform.localPosition = new Vector3(1, 1, 0);
        var dummy = foe.AddComponent<UnitBase>(u => { u.maxHp = 10; u.hp = 10; });
        var skillObject = rig.runtime.CreateObject("Held", rig.unit.sceneObject);
        var skill = skillObject.AddComponent<Skill>();
        rig.unit.sceneObject.AddComponent<FighterAI>(b =>
        {
            b.currentState = AIState.Combat;
            b.target = dummy;
            b.jumpChance = jumpChance;
            b.jumpRecheckCooldown = 0.25f;
            b.jumpCooldown = 3;
            // Every choice is held back, so the brain stays in combat and only jumps.
            b.skipActionChance = 100;
            b.skills.Add(new AISkillBlock { skill = skill, range = 5, weight = 1 });
        });
        // Jumps are counted from here, so any made while the rig was set up are left out.
        int before = rig.jumps;

        rig.Step(300);

        Assert.Equal(jumps, rig.jumps - before);
    }
}
