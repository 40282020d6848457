/*
 * Pins down how a skill runs: when it may be used, how its actions are started in series, in
 * parallel or by animation signals, and how a run ends by wind-down, failsafe or an explicit stop.
 * Each skill test builds its own SkillRig, adds actions and gates, steps the world by hand, and
 * then compares the journal, the recorded times or the readiness state. Readiness runs from 0,
 * closed, to 1, open. Time bounds leave a few frames of slack because the world only advances in
 * whole steps. The last tests on cooldowns alone use a bare CombatWorld without a skill.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class SkillTests
{
    private const float OneFrame = CombatWorld.Frame;

    /// <summary>
    /// Checks the condition before each step, so a condition already met costs no step. Running out
    /// of time is silent: the assertions after the call have to notice that the condition was not
    /// reached.
    /// </summary>
    private static void StepUntil(SkillRig rig, Func<bool> done, float maxSeconds = 10)
    {
        float end = rig.Time + maxSeconds;
        while (!done() && rig.Time < end)
        {
            rig.world.Step();
        }
    }

    [Theory]
    [InlineData(ActionExecution.Series)]
    [InlineData(ActionExecution.Parallel)]
    [InlineData(ActionExecution.Animation)]
    public void WithoutActionsASkillCompletesAfterItsWindDown(ActionExecution mode)
    {
        var rig = new SkillRig(s =>
        {
            s.actionExecution = mode;
            s.skillWindDownTime = 0.5f;
        });
        rig.world.Step();

        Assert.True(rig.skill.Use());
        float usedAt = rig.Time;
        // A second use is refused while the first still runs, and it must leave no entry in the
        // journal compared below.
        Assert.False(rig.skill.Use());
        rig.world.StepSeconds(0.45f);
        Assert.True(rig.skill.inUse);
        StepUntil(rig, () => !rig.skill.inUse);

        Assert.Equal(new[] { "use", "complete" }, rig.journal);
        // The lower bound gives way only for float rounding; the upper one allows two frames for
        // the step on which the end is noticed.
        Assert.InRange(rig.completeTimes[0] - usedAt, 0.5f - 0.001f, 0.5f + (2 * OneFrame));
    }

    [Fact]
    public void TheLeastReadyGateSetsTheStateAndAnyClosedGateRefusesUse()
    {
        var rig = new SkillRig();
        rig.Condition<ConditionCooldown>(c =>
        {
            c.cooldown = 4;
            c.currentCooldown = 2;
        });
        rig.Condition<ConditionCooldown>(c =>
        {
            c.cooldown = 4;
            c.currentCooldown = 3;
        });

        // The gates read 1 - 2/4 = 0.5 and 1 - 3/4 = 0.25, and the lower one wins. The world has
        // not been stepped, so neither cooldown has run down and the comparison can be exact.
        Assert.Equal(0.25f, rig.skill.CanUseState());
        Assert.False(rig.skill.CanUse());
        Assert.False(rig.skill.Use());
        Assert.Empty(rig.journal);
    }

    [Fact]
    public void AStunnedUserCannotUseAnOpenSkillWhoseStateStillReadsReady()
    {
        var rig = new SkillRig();
        var status = rig.unit.sceneObject.AddComponent<StatusEffectControl>();
        rig.Condition<ConditionCooldown>(c => c.cooldown = 1);
        rig.world.Step();
        status.statuses.Add(new StatusEffect(StatusType.Stun, 5));

        Assert.False(rig.skill.Use());
        // The stun blocks the use but is not one of the gates, so the state still reads 1. Whoever
        // needs to know whether a use will succeed can't go by the state alone.
        Assert.Equal(1, rig.skill.CanUseState());
    }

    [Fact]
    public void InSeriesEachActionWaitsForThePreviousOneToComplete()
    {
        var rig = new SkillRig(s => s.skillWindDownTime = 0.2f);
        rig.Action("a");
        rig.Action("b", completeAfter: 0.3f);
        rig.Action("c");
        rig.world.Step();

        rig.skill.Use();
        // The first action runs inside Use, before OnUse is raised, so its entries come ahead of
        // "use". Although it completes at once, the second action is not started until the next
        // step.
        Assert.Equal(new[] { "a.execute", "a.complete", "use" }, rig.journal);
        rig.world.Step();
        Assert.Equal("b.execute", rig.journal[^1]);
        StepUntil(rig, () => !rig.skill.inUse);

        Assert.Equal(
            new[] { "a.execute", "a.complete", "use", "b.execute", "b.complete", "c.execute", "c.complete", "complete" },
            rig.journal);
    }

    [Fact]
    public void ASkillUsedAgainFromItsOwnCompletionRunsTheSecondUseWhole()
    {
        var rig = new SkillRig(s => s.skillWindDownTime = 0.1f);
        rig.Action("a", completeAfter: 0.1f);
        rig.world.Step();
        // Limits the listener to one repeat; without it every completion would start another use.
        bool again = true;
        rig.skill.OnComplete.AddListener(() =>
        {
            if (again)
            {
                again = false;
                // Use refuses while the skill is in use, so the run has to be over before the
                // completion listeners are called. Clearing that state after them would break this
                // call or wipe out the second run.
                Assert.True(rig.skill.Use());
            }
        });

        rig.skill.Use();
        StepUntil(rig, () => rig.completeTimes.Count == 2);

        Assert.Equal(
            new[] { "a.execute", "use", "a.complete", "complete", "a.execute", "use", "a.complete", "complete" },
            rig.journal);
        Assert.False(rig.skill.inUse);
    }

    [Fact]
    public void InParallelEveryActionStartsAtOnceAndTheSkillDoesNotWaitForThem()
    {
        var rig = new SkillRig(s =>
        {
            s.actionExecution = ActionExecution.Parallel;
            s.skillWindDownTime = 0.3f;
        });
        // Neither action completes by itself, so only the wind-down can end this run. The expected
        // journal also shows that a run ending this way does not complete its actions for them.
        rig.Action("a", completeAfter: -1);
        rig.Action("b", completeAfter: -1);
        rig.world.Step();

        rig.skill.Use();
        StepUntil(rig, () => !rig.skill.inUse);

        Assert.Equal(new[] { "a.execute", "b.execute", "use", "complete" }, rig.journal);
    }

    [Fact]
    public void PacedByAnimationEachActionRunsOnTheNextSignal()
    {
        var rig = new SkillRig(s => s.actionExecution = ActionExecution.Animation);
        rig.Action("a", completeAfter: -1);
        rig.Action("b", completeAfter: -1);
        rig.world.Step();

        rig.skill.Use();
        // Without a signal no action starts, however many steps pass; only the use itself is
        // recorded.
        rig.world.Step(5);
        Assert.Equal(new[] { "use" }, rig.journal);

        rig.skill.AnimationNext();
        rig.world.Step(5);
        Assert.Equal(new[] { "use", "a.execute" }, rig.journal);

        rig.skill.AnimationNext();
        // The second signal starts the last action, after which the run ends without a third
        // signal and without waiting for either action to complete.
        StepUntil(rig, () => !rig.skill.inUse);
        Assert.Equal(new[] { "use", "a.execute", "b.execute", "complete" }, rig.journal);
    }

    /// <summary>
    /// In series, "fast" completes by its own timer at 0.5 s, then "slow" starts and hangs. At 2 s
    /// the failsafe completes both, which gives "fast.complete" a second time. In animation mode no
    /// signal arrives, so nothing executes, yet both actions are still completed.
    /// </summary>
    [Theory]
    [InlineData(ActionExecution.Series, new[] { "fast.execute", "use", "fast.complete", "slow.execute", "fast.complete", "slow.complete", "complete" })]
    [InlineData(ActionExecution.Animation, new[] { "use", "fast.complete", "slow.complete", "complete" })]
    public void TheFailsafeStopsALongRunAndCompletesEveryAction(ActionExecution mode, string[] expected)
    {
        var rig = new SkillRig(s =>
        {
            s.actionExecution = mode;
            s.failsafeStopTime = 2;
        });
        rig.Action("fast", completeAfter: 0.5f);
        rig.Action("slow", completeAfter: -1);
        rig.world.Step();

        rig.skill.Use();
        float usedAt = rig.Time;
        rig.world.StepSeconds(1.95f);
        Assert.True(rig.skill.inUse);
        StepUntil(rig, () => !rig.skill.inUse);
        // Stopping a skill that has already ended must add nothing: the journal is compared only
        // after this call and one more second.
        rig.skill.Stop();
        rig.world.StepSeconds(1);

        Assert.Equal(expected, rig.journal);
        Assert.InRange(rig.completeTimes[0] - usedAt, 2 - 0.001f, 2 + (2 * OneFrame));
    }

    [Fact]
    public void AStoppedSeriesLeavesTheActionsOwnTimersRunningButCompletesOnlyOnce()
    {
        var rig = new SkillRig();
        rig.Action("slow", completeAfter: 1);
        rig.world.Step();

        rig.skill.Use();
        rig.world.StepSeconds(0.2f);
        rig.skill.Stop();
        // Stop completes the action at 0.2 s, but its own timer still fires at 1 s and writes a
        // second "slow.complete". Stepping to 1.4 s covers that moment, and the late call must not
        // complete the skill again.
        rig.world.StepSeconds(1.2f);

        Assert.Equal(new[] { "slow.execute", "use", "slow.complete", "complete", "slow.complete" }, rig.journal);
    }

    [Theory]
    [InlineData(ActionExecution.Series)]
    [InlineData(ActionExecution.Parallel)]
    [InlineData(ActionExecution.Animation)]
    public void AnActionThatEndsTheRunHoldsTheSkillWithoutWindDownUntilItIsStopped(ActionExecution mode)
    {
        var rig = new SkillRig(s =>
        {
            s.actionExecution = mode;
            s.failsafeStopTime = 1;
            s.skillWindDownTime = 0.1f;
        });
        rig.Action("beam", completeAfter: 0, endsRun: true);
        rig.Action("later");
        rig.world.Step();

        Assert.True(rig.skill.Use());
        // Only animation mode needs this signal to start the first action; the other modes get it
        // too and must behave the same.
        rig.skill.AnimationNext();
        // 0.9 s is well past the 0.1 s wind-down and just short of the 1 s failsafe, so a skill
        // still in use here is being held by the action, even though that action completed inside
        // Execute.
        rig.world.StepSeconds(0.9f);
        Assert.True(rig.skill.inUse);
        StepUntil(rig, () => !rig.skill.inUse);

        Assert.DoesNotContain("later.execute", rig.journal);
        Assert.Single(rig.completeTimes);
        // The action that never executed is completed along with the first, ahead of the skill's
        // own completion.
        Assert.Equal(new[] { "beam.complete", "later.complete", "complete" }, rig.journal.TakeLast(3));
    }

    [Fact]
    public void AContinuousSkillPaysEveryPhysicsStepAndStopsOnTheFirstStepItCannotPay()
    {
        var rig = new SkillRig(s =>
        {
            s.continuous = true;
            s.skillWindDownTime = 0.05f;
        });
        var pool = rig.unit.sceneObject.AddComponent<UnitEnergy>(e =>
        {
            e.amount = 11;
            e.maxAmount = 20;
        });
        rig.Condition<ConditionEnergy>(c =>
        {
            c.energyPool = pool;
            c.requiredEnergy = 10;
            c.deltaTimeScaled = true;
        });
        rig.Action("beam", completeAfter: -1, endsRun: true);
        // Starts outside the accepted range, so the test fails if the completion never comes.
        float amountAtStop = -1;
        rig.skill.OnComplete.AddListener(() => amountAtStop = pool.amount);
        rig.world.Step();

        Assert.True(rig.skill.Use());
        // With delta time scaling the cost is 10 per second, and the use itself already pays for
        // one frame.
        Assert.Equal(11 - (10 * OneFrame), pool.amount, 3);
        StepUntil(rig, () => !rig.skill.inUse);

        // The gate needs the full 10 in the pool even though each step costs only a fraction. The
        // run therefore ends just below 10, at most one payment of 10 * 0.02 = 0.2 under it, and
        // not at an empty pool.
        Assert.InRange(amountAtStop, 10 - (10 * 0.02f) - 0.001f, 9.9999f);
        Assert.Equal(new[] { "beam.execute", "use", "beam.complete", "complete" }, rig.journal);
    }

    [Fact]
    public void AContinuousSkillWithAStartedCooldownStopsOnTheNextPhysicsStep()
    {
        var rig = new SkillRig(s => s.continuous = true);
        rig.Condition<ConditionCooldown>(c => c.cooldown = 5);
        rig.Action("beam", completeAfter: -1, endsRun: true);
        rig.world.Step();

        rig.skill.Use();
        // The use started the 5 s cooldown and so closed the gate; a single physics step is enough
        // for the continuous skill to find it closed and stop.
        rig.world.runtime.Step(GameTime.PhysicsStep);

        Assert.False(rig.skill.inUse);
        Assert.Single(rig.completeTimes);
    }

    [Fact]
    public void ACooldownOfZeroNeverClosesItsGate()
    {
        var rig = new SkillRig();
        rig.Condition<ConditionCooldown>(c => c.cooldown = 0);
        rig.world.Step();

        rig.skill.Use();
        Assert.True(rig.skill.CanUse());
        // Lets the first run end, since a use during a run is refused whatever the gates say.
        rig.world.Step(2);

        Assert.True(rig.skill.Use());
    }

    [Fact]
    public void ACooldownOnCompletionStaysReadyDuringTheActivationAndClosesWhenItEnds()
    {
        var rig = new SkillRig(s => s.skillWindDownTime = 0.5f);
        var cooldown = rig.Condition<ConditionCooldown>(c =>
        {
            c.cooldown = 2;
            c.cooldownOnComplete = true;
        });
        rig.world.Step();

        rig.skill.Use();
        rig.world.StepSeconds(0.3f);
        Assert.Equal(1, rig.skill.CanUseState());
        StepUntil(rig, () => !rig.skill.inUse);

        // The cooldown starts in full at completion, so 1 - 2/2 = 0 remains.
        Assert.Equal(0, cooldown.CheckCondition());
    }

    /// <summary>
    /// Counted from the use, a 2 s cooldown hides a 0.5 s run, giving 2, while a 3 s run outlasts
    /// it, giving 3. Counted from completion the two add up: 0.5 + 2 = 2.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 2)]
    [InlineData(false, 3, 3)]
    [InlineData(true, 0.5f, 2.5f)]
    public void AnAutoUseSkillComesBackAfterItsCooldownAndItsRun(bool onComplete, float windDown, float expectedGap)
    {
        var rig = new SkillRig(s =>
        {
            s.autoUse = true;
            s.skillWindDownTime = windDown;
            // Longer than the longest run here, so the failsafe can't shorten the 3 s case.
            s.failsafeStopTime = 10;
        });
        rig.Condition<ConditionCooldown>(c =>
        {
            c.cooldown = 2;
            c.cooldownOnComplete = onComplete;
        });

        StepUntil(rig, () => rig.useTimes.Count >= 2, 8);

        Assert.InRange(rig.useTimes[1] - rig.useTimes[0], expectedGap - 0.001f, expectedGap + (3 * OneFrame));
    }

    [Fact]
    public void EnergyGatesThatCannotPayLetTheSkillGoOn()
    {
        var rig = new SkillRig();
        var pool = rig.unit.sceneObject.AddComponent<UnitEnergy>(e =>
        {
            e.amount = 15;
            e.maxAmount = 20;
        });
        rig.Condition<ConditionEnergy>(c =>
        {
            c.energyPool = pool;
            c.requiredEnergy = 10;
        });
        rig.Condition<ConditionEnergy>(c =>
        {
            c.energyPool = pool;
            c.requiredEnergy = 10;
        });
        rig.world.Step();

        Assert.True(rig.skill.Use());
        // Both gates are open at 15, as each wants 10. One payment leaves 5, too little for the
        // other; the pool is then left alone instead of going negative, and the use still counts.
        // The state afterwards is 5/10 = 0.5.
        Assert.Equal(5, pool.amount);
        Assert.Equal(0.5f, rig.skill.CanUseState());
    }

    /// <summary>
    /// The gate compares two flags and opens when they agree, so a unit in the air passes when the
    /// air is what is wanted.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, false, 1)]
    public void TheGroundGateWantsTheSensorInItsState(bool sensorOnGround, bool wanted, float readiness)
    {
        var rig = new SkillRig();
        var sensor = rig.unit.sceneObject.AddComponent<GroundChecker>();
        sensor.enabled = false;
        sensor.onGround = sensorOnGround;
        var gate = rig.Condition<ConditionOnGround>(c =>
        {
            c.groundCheck = sensor;
            c.onGround = wanted;
        });

        Assert.Equal(readiness, gate.CheckCondition());
    }

    [Fact]
    public void APrimedGateLetsOneUseThrough()
    {
        var rig = new SkillRig();
        var gate = rig.Condition<ConditionPrimed>(c => c.primed = true);
        rig.world.Step();

        Assert.True(rig.skill.Use());
        // A successful use spends the priming, and the gate stays at 0 until it is set again.
        Assert.False(gate.primed);
        Assert.Equal(0, rig.skill.CanUseState());
    }

    [Fact]
    public void DamageReportedByAnyActionReachesTheSkillsListeners()
    {
        var rig = new SkillRig();
        var first = rig.Action("a");
        var second = rig.Action("b");
        var dealt = new List<float>();
        rig.world.Step();
        rig.skill.OnDamageDealt.AddListener(dealt.Add);

        // Raised by hand with no use running, so the skill has to pass reports on outside a run as
        // well.
        first.OnDamageDealt.Raise(12);
        second.OnDamageDealt.Raise(3);

        Assert.Equal(new[] { 12f, 3f }, dealt);
    }

    [Fact]
    public void ACooldownWaitingForCompletionWithoutASkillSaysSo()
    {
        var world = new CombatWorld();
        // No skill sits on this object, so there is no completion to wait for. The gate reports
        // that in the log and still runs down the 1 s it already had, ending at exactly 0.
        var cooldown = world.runtime.CreateObject("Loose").AddComponent<ConditionCooldown>(c =>
        {
            c.cooldown = 2;
            c.cooldownOnComplete = true;
            c.currentCooldown = 1;
        });
        world.Step();

        Assert.Contains((LogLevel.Info, "Cooldown no owner"), world.runtime.Log.Lines);
        world.StepSeconds(1.1f);
        Assert.Equal(0, cooldown.currentCooldown);
    }

    [Fact]
    public void TheRandomiserDrawsTheCooldownLengthWithinItsBoundsOnce()
    {
        var rolls = new CombatRolls().Floats(1.7f);
        var world = new CombatWorld(rolls);
        var obj = world.runtime.CreateObject("Skill");
        var cooldown = obj.AddComponent<ConditionCooldown>(c =>
        {
            c.cooldown = 5;
            c.currentCooldown = 0.4f;
        });
        obj.AddComponent<CooldownRandomizer>(r =>
        {
            r.minCd = 1;
            r.maxCd = 2;
        });
        world.Step(3);

        Assert.Equal(1.7f, cooldown.cooldown);
        // Three steps and a single draw: the length is rolled once, not on every step.
        Assert.Equal(1, rolls.draws);
        // Only the length is replaced. The 0.4 s already running keeps counting down and is
        // neither cleared nor restarted.
        Assert.True(cooldown.currentCooldown > 0.3f);
    }

    [Theory]
    [InlineData(ActionExecution.Series)]
    [InlineData(ActionExecution.Parallel)]
    [InlineData(ActionExecution.Animation)]
    public void ActionsAddedOrTakenOutDuringARunChangeTheNextUseAndLeaveTheRunningOneWhole(ActionExecution mode)
    {
        var rig = new SkillRig(s =>
        {
            s.actionExecution = mode;
            s.skillWindDownTime = 0.1f;
        });
        rig.Action("a", completeAfter: 0.2f);
        rig.Action("b", completeAfter: 0.2f);
        var extra = rig.Action("extra");
        // Leaves the action on the unit but outside the list, ready to be put in and taken out
        // during the run.
        rig.skill.actions.Remove(extra);
        rig.world.Step();

        rig.skill.Use();
        rig.skill.AnimationNext();
        rig.world.StepSeconds(0.1f);
        // The running use has to keep to the actions it began with: neither this insertion nor the
        // removal below may start "extra", skip "b" or raise an error.
        rig.skill.actions.Add(extra);
        rig.skill.AnimationNext();
        rig.world.StepSeconds(0.3f);
        rig.skill.actions.Remove(extra);
        rig.skill.AnimationNext();
        StepUntil(rig, () => !rig.skill.inUse);
        Assert.DoesNotContain("extra.execute", rig.journal);
        // Ended by its own run, not by the failsafe after a broken walk.
        Assert.InRange(rig.completeTimes[0] - rig.useTimes[0], 0, 1);
        Assert.DoesNotContain(rig.world.runtime.Log.Lines, l => l.level == LogLevel.Error);

        rig.skill.actions.Add(extra);
        rig.world.StepSeconds(0.5f);
        // Drops the first run's entries, so the single "complete" counted at the end belongs to
        // the second use.
        rig.journal.Clear();
        rig.skill.Use();
        // One signal for each of the three actions now listed, with pauses longer than the 0.2 s
        // that "a" and "b" take.
        for (int i = 0; i < 3; i++)
        {
            rig.skill.AnimationNext();
            rig.world.StepSeconds(0.3f);
        }
        StepUntil(rig, () => !rig.skill.inUse);
        Assert.Contains("extra.execute", rig.journal);
        Assert.Single(rig.journal, "complete");
    }
}
