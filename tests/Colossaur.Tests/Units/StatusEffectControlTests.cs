/*
 * Checks what a stun carried by a Damage does to a unit that has a StatusEffectControl and a Skill
 * on the same object. A test builds its own CombatWorld and Victim, steps the world once, applies
 * a hit made by Stun, then reads Blocked or the component state. Durations are measured in game
 * time by BlockedFor, which itself steps the world, so a test's clock has moved on after calling
 * it.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class StatusEffectControlTests
{
    private sealed class Victim
    {
        public readonly UnitBase unit;
        public readonly StatusEffectControl status;
        public readonly Skill skill;
        public readonly RigidBody2D body;

        /// <summary>
        /// With 1000 hit points, the one-point hits made by Stun cannot kill the victim and confuse
        /// the result.
        /// </summary>
        public Victim(CombatWorld world, string name = "Victim", Action<UnitBase>? configure = null)
        {
            unit = world.Unit(name, configure, hp: 1000);
            body = CombatWorld.FloatingBody(unit.sceneObject);
            status = unit.sceneObject.AddComponent<StatusEffectControl>();
            skill = unit.sceneObject.AddComponent<Skill>();
        }

        /// <summary>
        /// Derived from the skill's own answer, so whatever else makes CanUse refuse, such as a
        /// skill already running, would also count as blocked.
        /// </summary>
        public bool Blocked => !skill.CanUse();
    }

    private static Damage Stun(float seconds) =>
        new(1) { effects = { new StatusEffect(StatusType.Stun, seconds) } };

    /// <summary>Game seconds from now until the victim's skill can be used again.</summary>
    private static float BlockedFor(CombatWorld world, Victim victim)
    {
        float from = world.runtime.Time.time;
        // The ten-second limit turns a stun that never ends into a failed range check instead of
        // an endless loop. It counts game time, so call this only while the clock is running.
        while (victim.Blocked && world.runtime.Time.time - from < 10)
        {
            world.Step();
        }
        return world.runtime.Time.time - from;
    }

    [Fact]
    public void AStunBlocksSkillsForItsDurationAndAgainOnTheNextHit()
    {
        var world = new CombatWorld();
        var victim = new Victim(world);
        world.Step();
        var hit = Stun(1.5f);

        hit.Apply(victim.unit);
        Assert.True(victim.Blocked);
        // Time advances in whole frames, so the end may be seen up to two frames late; the
        // millisecond below allows for float rounding.
        Assert.InRange(BlockedFor(world, victim), 1.5f - 0.001f, 1.5f + (2 * CombatWorld.Frame));

        // The same Damage lands on the same victim twice, so Reset comes between.
        // OneSwingStunsEveryUnitItHitsForTheFullDuration shows that a different victim needs no
        // Reset.
        hit.Reset();
        hit.Apply(victim.unit);
        Assert.InRange(BlockedFor(world, victim), 1.5f - 0.001f, 1.5f + (2 * CombatWorld.Frame));
        // The countdown must not run on the hit's own effect, or a reused hit would stun for less
        // each time.
        Assert.Equal(1.5f, hit.effects[0].duration);
    }

    [Fact]
    public void ADeflectedHitStillStuns()
    {
        var world = new CombatWorld(new CombatRolls().Ints(42));
        var victim = new Victim(world, configure: u => u.deflectChance = 100);
        world.Step();

        // Zero is the loss of a deflected hit, whereas a refused one returns -1 and brings no
        // stun.
        Assert.Equal(0, Stun(1).Apply(victim.unit));

        Assert.True(victim.Blocked);
    }

    [Fact]
    public void OneSwingStunsEveryUnitItHitsForTheFullDuration()
    {
        var world = new CombatWorld();
        var first = new Victim(world, "First");
        var second = new Victim(world, "Second");
        world.Step();
        var hit = Stun(1);

        hit.Apply(first.unit);
        world.StepSeconds(0.5f);
        hit.Apply(second.unit);
        // At 1.1 s the first stun, begun at 0, ended at 1.0, while the second, begun at 0.5, lasts
        // until 1.5.
        world.StepSeconds(0.6f);

        Assert.False(first.Blocked);
        Assert.True(second.Blocked);
    }

    [Fact]
    public void AShorterSecondStunDoesNotCutTheFirstShort()
    {
        var world = new CombatWorld();
        var victim = new Victim(world);
        world.Step();
        float from = world.runtime.Time.time;

        Stun(2).Apply(victim.unit);
        world.StepSeconds(1);
        Stun(0.5f).Apply(victim.unit);
        BlockedFor(world, victim);

        // The second stun alone would end at 1 + 0.5 = 1.5 s, so an end near 2 s shows that the
        // longer one won.
        Assert.InRange(world.runtime.Time.time - from, 2 - 0.001f, 2 + (2 * CombatWorld.Frame));
    }

    [Fact]
    public void StunsDoNotRunOutWhileTheGameIsPaused()
    {
        var world = new CombatWorld();
        var victim = new Victim(world);
        world.Step();
        Stun(0.5f).Apply(victim.unit);

        world.runtime.TimeScale = 0;
        world.StepSeconds(2);
        Assert.True(victim.Blocked);
        world.runtime.TimeScale = 1;
        world.StepSeconds(0.6f);

        Assert.False(victim.Blocked);
    }

    [Fact]
    public void ANegativeDurationIsInForceForOneFrame()
    {
        var world = new CombatWorld();
        var victim = new Victim(world);
        world.Step();

        Stun(-1).Apply(victim.unit);
        Assert.True(victim.Blocked);
        world.Step();

        Assert.False(victim.Blocked);
    }

    [Fact]
    public void AStunStopsTheBodyOnceSwitchesTheBrainOffAndCancelsTheControllersSkills()
    {
        var world = new CombatWorld();
        var victim = new Victim(world);
        var brain = victim.unit.sceneObject.AddComponent<Probe>();
        var controller = victim.unit.sceneObject.AddComponent<HeroController>(h => h.skills.Add(victim.skill));
        // A wind-down this long outlasts the test, so inUse can turn false below only because the
        // stun cancelled the skill.
        victim.skill.skillWindDownTime = 5;
        victim.status.brain = brain;
        victim.status.controller = controller;
        world.Step();
        controller.UseSkill(0);
        victim.body.velocity = new Vector2(3, 1);

        Stun(0.5f).Apply(victim.unit);
        world.Step();
        Assert.Equal(Vector2.Zero, victim.body.velocity);
        Assert.False(brain.enabled);
        Assert.False(victim.skill.inUse);
        Assert.False(controller.isPerformingAction);

        // Still stunned, the body is pushed again; keeping this speed proves that the stop happens
        // once and not on every frame.
        victim.body.velocity = new Vector2(2, 0);
        world.Step();
        Assert.Equal(2, victim.body.velocity.X, 3);

        world.StepSeconds(0.6f);
        Assert.True(brain.enabled);
    }

    [Fact]
    public void ARefusedHitCarriesNoEffect()
    {
        var world = new CombatWorld();
        var victim = new Victim(world, configure: u => u.isInvulnerable = true);
        world.Step();

        Stun(1).Apply(victim.unit);

        Assert.False(victim.Blocked);
        // Blocked alone would miss an effect that was stored but not yet in force.
        Assert.Empty(victim.status.statuses);
    }
}
