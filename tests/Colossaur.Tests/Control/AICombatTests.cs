/*
 * Checks how a FighterAI in combat picks a skill, waits while it runs, and reacts to hits, stuns
 * and death. Each test builds an AIFighterRig, queues the exact random results the brain will
 * draw, steps the runtime and reads the brain's state and the skills' use. The queued rolls must
 * follow the order in which the brain draws them, so a new draw in the brain can shift what these
 * tests feed it.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class AICombatTests
{
    /// <summary>
    /// The roll has to be strictly greater than the chance: with 50, a roll of 50 is held back and
    /// 51 goes through. With a chance of 0, a roll of 0 is still held back.
    /// </summary>
    [Theory]
    [InlineData(50f, 50, false)]
    [InlineData(50f, 51, true)]
    [InlineData(50f, 99, true)]
    [InlineData(50f, 0, false)]
    [InlineData(0f, 0, false)]
    [InlineData(0f, 1, true)]
    public void TheHoldBackRollLetsAChoiceThroughOnlyAboveSkipActionChance(float skipActionChance, int roll, bool chooses)
    {
        var rig = new AIFighterRig(b => b.skipActionChance = skipActionChance);
        var skill = rig.AddSkill(range: 5, weight: 1);
        rig.random.Ints(roll);

        rig.Step();

        Assert.Equal(chooses, skill.inUse);
        Assert.Equal(chooses, rig.brain.isPerformingAction);
        Assert.Equal(AIState.Combat, rig.brain.currentState);
    }

    /// <summary>
    /// The weights in range are 1 and 3, so r up to 1 falls on A and anything above falls on B.
    /// When B is cooling down, its share of the roll is not passed to A, and nothing is used that
    /// step.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, "A")]
    [InlineData(true, 1.5f, "B")]
    [InlineData(true, 4f, "B")]
    [InlineData(false, 0.5f, "A")]
    [InlineData(false, 1f, "A")]
    [InlineData(false, 1.01f, "")]
    [InlineData(false, 4f, "")]
    public void TheChoiceIsWeightedOverInRangeBlocksAndCanFallOnAnUnusableOne(bool bUsable, float r, string used)
    {
        // A chance of -1 is below even a roll of 0, which switches the hold-back off.
        var rig = new AIFighterRig(b => b.skipActionChance = -1);
        var a = rig.AddSkill(range: 5, weight: 1);
        var b = rig.AddSkill(range: 5, weight: 3, cooldownLeft: bUsable ? 0 : 5);
        var outOfRange = rig.AddSkill(range: 0.5f, weight: 10);
        rig.random.Floats(r);

        rig.Step();

        // The roll spans 0 to 4, the sum 1 + 3; the block of weight 10 is out of range and adds
        // nothing.
        Assert.Equal((0f, 4f), rig.random.floatRanges[^1]);
        Assert.Equal(used == "A", a.inUse);
        Assert.Equal(used == "B", b.inUse);
        Assert.False(outOfRange.inUse);
        Assert.Equal(used != "", rig.brain.isPerformingAction);
        Assert.Equal(AIState.Combat, rig.brain.currentState);
    }

    [Fact]
    public void WithNothingUsableInRangeItChasesAndMovesNoMoreUntilItHasChosenASkill()
    {
        var rig = new AIFighterRig(b => { b.skipActionChance = -1; b.moveChance = 0.5f; });
        var gate = rig.AddSkill(range: 5, weight: 1, cooldownLeft: 100);
        var cooldown = gate.sceneObject.GetComponent<ConditionCooldown>()!;
        // Two high values fail the early move rolls; after them the fallback of 0 passes any roll
        // against moveChance.
        rig.random.Values(0.9f, 0.9f);
        rig.random.fallbackValue = 0;

        rig.Step();
        Assert.Equal(AIState.Chase, rig.brain.currentState);

        // Back in range, every move roll now passes, yet the brain keeps trying to attack.
        rig.Step(3);
        Assert.NotEqual(AIState.Move, rig.brain.currentState);

        cooldown.currentCooldown = 0;
        rig.Step();
        Assert.True(gate.inUse);

        // Sixty frames outlast the skill's half second of use, after which the brain may roll for
        // a move again.
        rig.Step(60);
        Assert.Equal(AIState.Move, rig.brain.currentState);
    }

    [Fact]
    public void WhileAChosenSkillRunsTheBrainNeitherRollsNorTurnsAndDecidesAgainAfterIt()
    {
        var rig = new AIFighterRig(b => { b.skipActionChance = -1; b.moveChance = 0.5f; b.jumpChance = 0.5f; });
        var skill = rig.AddSkill(range: 5, weight: 1, windDown: 0.5f);
        rig.random.Values(0.9f, 0.9f);
        rig.Step();
        Assert.True(rig.brain.isPerformingAction);
        int draws = rig.random.valueDraws;

        // The foe now stands behind the fighter, so a brain that still turned would face left.
        rig.foe.transform.localPosition = new Vector3(-1, 0, 0);
        rig.random.fallbackValue = 0;
        // Twenty frames are about 0.33 s, inside the 0.5 s wind-down; the next twenty bring it to
        // about 0.67 s, past the end.
        rig.Step(20);
        Assert.Equal(draws, rig.random.valueDraws);
        Assert.True(rig.unit.isFacingRight);
        Assert.Equal(AIState.Combat, rig.brain.currentState);

        rig.Step(20);
        Assert.False(skill.inUse);
        Assert.False(rig.brain.isPerformingAction);
        Assert.True(rig.random.valueDraws > draws);
    }

    [Theory]
    [InlineData(AIState.Idle, AIState.Idle)]
    [InlineData(AIState.Wander, AIState.Chase)]
    [InlineData(AIState.Chase, AIState.Combat)]
    [InlineData(AIState.Move, AIState.Chase)]
    [InlineData(AIState.Combat, AIState.Combat)]
    public void AHitMovesTheStateMachine(AIState from, AIState to)
    {
        // Marking the brain as busy keeps it from choosing a skill or rolling, so the hit alone
        // changes the state.
        var rig = new AIFighterRig(b => b.isPerformingAction = true);
        rig.Step();
        rig.brain.currentState = from;

        rig.unit.TakeDamage(new Damage(10));

        Assert.Equal(to, rig.brain.currentState);
    }

    /// <summary>
    /// Both limits are strict: a stagger of 100 is too little whatever the roll, and at 101 a roll
    /// of 0.49 passes a chance of 0.5 while 0.5 does not.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, false)]
    [InlineData(101f, 0.49f, true)]
    [InlineData(101f, 0.5f, false)]
    public void OnlyAStaggerAboveOneHundredCanStartARetreat(float stagger, float roll, bool retreats)
    {
        // moveForward begins true, so finding it false later shows that the retreat turned it
        // round.
        var rig = new AIFighterRig(b => { b.isPerformingAction = true; b.retreatChance = 0.5f; b.moveForward = true; });
        rig.Step();
        rig.random.Values(roll).Floats(1.5f);

        rig.unit.TakeDamage(new Damage(1) { staggerDamage = stagger });

        Assert.Equal(retreats ? AIState.Move : AIState.Combat, rig.brain.currentState);
        if (retreats)
        {
            Assert.False(rig.brain.moveForward);
            Assert.Equal(1.5f, rig.brain.moveTime);
        }
    }

    [Fact]
    public void AFighterThatDiesWhileStunnedStaysWithoutABrainWhenTheStunEnds()
    {
        var rig = new AIFighterRig(b => b.skipActionChance = -1);
        // The skill is ready again after a small fraction of a second, so a brain still at work
        // would add uses well within the sixty frames below.
        var skill = rig.AddSkill(range: 5, weight: 1, windDown: 0.1f, cooldown: 0.05f);
        var status = rig.unit.sceneObject.AddComponent<StatusEffectControl>(s => { s.brain = rig.brain; s.target = rig.unit; });
        rig.unit.statusControl = status;
        int uses = 0;
        skill.OnUse.AddListener(() => uses++);
        rig.Step();
        Assert.Equal(1, uses);

        var stun = new Damage(1);
        stun.effects.Add(new StatusEffect(StatusType.Stun, 0.3f));
        rig.unit.TakeDamage(stun);
        // Death comes during the 0.3 s stun, so the stun runs out on a fighter that is already
        // dead.
        rig.unit.Die();
        rig.Step(60);

        // The component is enabled again once the stun is over, so the unchanged use count is what
        // shows that the dead fighter no longer acts.
        Assert.True(rig.brain.enabled);
        Assert.Equal(1, uses);
    }
}
