/*
 * Pins down when a HeroController accepts a skill, a jump or a walk, and what frees it again. The
 * nested Hero builds a unit on a floor with one skill per wind-down time given, and steps the
 * world once so that its components are running. Tests then issue commands, pass simulated time
 * and look at the skills' inUse flags and the controller's isPerformingAction. Most timings rest
 * on the press buffer, the wind-down or the stagger lock, measured in whole frames.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class HeroControllerTests
{
    private sealed class Hero
    {
        public readonly CombatWorld world = new();
        public readonly UnitBase unit;
        public readonly RigidBody2D body;
        public readonly Movement movement;
        public readonly HeroController controller;
        public readonly List<Skill> skills = new();
        public int jumps;

        /// <summary>
        /// Each argument becomes one skill, in order, so new Hero(2, 0.2f) has a long skill at
        /// index 0 and a short one at index 1. With no arguments the hero can only move and jump.
        /// </summary>
        public Hero(params float[] windDowns)
        {
            world.Floor(-50, 50, world.groundLayer, "Ground");
            unit = world.Unit("Hero", u => u.isFacingRight = true);
            unit.transform.position = new Vector3(0, 0.05f, 0);
            body = CombatWorld.FloatingBody(unit.sceneObject);
            var mask = world.groundMask;
            var sensor = world.runtime.CreateObject("Feet", unit.sceneObject).AddComponent<GroundChecker>(g => g.groundLayers = mask);
            movement = unit.sceneObject.AddComponent<Movement>(m =>
            {
                m.grndChk = sensor;
                m.moveDir = Vector2.UnitX;
                m.moveSpd = 600;
                m.maxSpd = 5;
                m.fwdSpdAmp = 1;
                m.backSpdAmp = 1;
                m.jumpDir = Vector2.UnitY;
                m.jumpPwr = 1;
                m.jumpMaxCount = 1;
            });
            movement.OnJump.AddListener(() => jumps++);
            foreach (var windDown in windDowns)
            {
                var skillObject = world.runtime.CreateObject("Skill", unit.sceneObject);
                skills.Add(skillObject.AddComponent<Skill>(s => s.skillWindDownTime = windDown));
            }
            var list = skills;
            // The controller gets its own list holding the same skill objects, so the test's list
            // and the controller's can change apart.
            controller = unit.sceneObject.AddComponent<HeroController>(h => h.skills = new List<Skill>(list));
            world.Step();
        }

        /// <summary>
        /// The damage is zero and goes through the unit, so resistance is applied before the
        /// controller hears of the stagger.
        /// </summary>
        public void Stagger(float value) => unit.TakeDamage(new Damage(0) { staggerDamage = value });

        /// <summary>Seconds until the controller is free again.</summary>
        public float LockedFor()
        {
            float from = world.runtime.Time.time;
            // The 5 second cap ends the wait if the controller is never freed; the range checks of
            // the callers then fail instead of the test hanging.
            while (controller.isPerformingAction && world.runtime.Time.time - from < 5)
            {
                world.Step();
            }
            return world.runtime.Time.time - from;
        }
    }

    [Fact]
    public void OneSkillAtATimeUntilItsWindDownEnds()
    {
        var hero = new Hero(0.5f, 0.5f);

        hero.controller.UseSkill(0);
        hero.controller.UseSkill(1);
        hero.controller.UseSkill(0);

        Assert.True(hero.skills[0].inUse);
        Assert.False(hero.skills[1].inUse);
        // Time moves in whole frames, so the lock may end up to two frames late; the millisecond
        // below absorbs rounding.
        Assert.InRange(hero.LockedFor(), 0.5f - 0.001f, 0.5f + (2 * CombatWorld.Frame));
        hero.controller.UseSkill(1);
        Assert.True(hero.skills[1].inUse);
    }

    // A press during another attack is kept for the buffer's time and used as soon as the attack ends; an earlier
    // press runs out first, and with no buffer every refused press is dropped as before.
    [Theory]
    [InlineData(0.2f, 1, 0.15f, true)]
    [InlineData(0.2f, 0, 0.15f, true)]
    [InlineData(0.2f, 1, 0.3f, false)]
    [InlineData(0f, 1, 0.05f, false)]
    public void APressDuringAnotherAttackIsUsedWhenItEndsWithinTheBuffer(float buffer, int pressed, float beforeEnd, bool used)
    {
        // With a buffer of 0.2, a press 0.15 before the end comes at 0.35 and is kept until 0.55,
        // past the end at 0.5. A press 0.3 before the end comes at 0.2 and lapses at 0.4, so it is
        // lost.
        var hero = new Hero(0.5f, 0.5f);
        hero.controller.pressBufferTime = buffer;
        int uses = 0;
        hero.skills[pressed].OnUse.AddListener(() => uses++);
        hero.controller.UseSkill(0);
        // When the pressed skill is also the running one, its first use has already been counted,
        // so the baseline is 1 and not 0.
        int usesBefore = uses;
        hero.world.StepSeconds(0.5f - beforeEnd);

        hero.controller.UseSkill(pressed);
        hero.world.StepSeconds(beforeEnd);
        hero.world.Step(3);

        Assert.Equal(used ? usesBefore + 1 : usesBefore, uses);
        Assert.Equal(used, hero.skills[pressed].inUse);
    }

    [Fact]
    public void AKeyHeldDuringAnAttackIsOnePressFromWhenItWentDown()
    {
        var hero = new Hero(0.5f, 0.5f);
        hero.controller.pressBufferTime = 0.2f;
        hero.controller.UseSkill(0);
        hero.world.StepSeconds(0.1f);

        // The key is held from 0.1 to 0.4 seconds. Counted from when it went down, the press
        // lapses at 0.3; if each frame renewed it, it would still be alive when the attack ends at
        // 0.5.
        for (int i = 0; i < 18; i++)
        {
            hero.controller.UseSkill(1);
            hero.world.Step();
        }
        hero.world.StepSeconds(0.2f);

        Assert.False(hero.skills[0].inUse);
        Assert.False(hero.skills[1].inUse);
    }

    [Fact]
    public void AKeptPressIsDroppedWhenThePlayerLosesControl()
    {
        var hero = new Hero(0.5f, 0.5f);
        hero.controller.pressBufferTime = 0.2f;
        var player = hero.unit.sceneObject.AddComponent<PlayerController>();
        hero.world.Step();
        player.Attack1();
        hero.world.StepSeconds(0.4f);

        player.Attack2();
        // The press at 0.4 would last until 0.6 and the attack ends at 0.5, so only the loss of
        // control can drop it.
        player.enabled = false;
        hero.world.StepSeconds(0.2f);

        Assert.False(hero.skills[0].inUse);
        Assert.False(hero.skills[1].inUse);
    }

    [Fact]
    public void APressRefusedByACooldownIsUsedTheMomentTheCooldownEnds()
    {
        var hero = new Hero(0.1f);
        hero.controller.pressBufferTime = 0.2f;
        var cooldown = hero.skills[0].sceneObject.AddComponent<ConditionCooldown>(c =>
        {
            c.cooldown = 2;
            // The 0.1 seconds left fit inside the 0.2 buffer, so the refused press is still
            // waiting when the cooldown ends.
            c.currentCooldown = 0.1f;
        });
        hero.skills[0].conditions.Add(cooldown);

        hero.controller.UseSkill(0);
        Assert.False(hero.skills[0].inUse);
        hero.world.StepSeconds(0.1f);
        hero.world.Step(2);

        Assert.True(hero.skills[0].inUse);
        Assert.True(hero.controller.isPerformingAction);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void AnIndexOutsideTheListDoesNothing(int skillId)
    {
        var hero = new Hero(0.5f, 0.5f);

        hero.controller.UseSkill(skillId);

        Assert.False(hero.controller.isPerformingAction);
    }

    [Fact]
    public void ARefusedSkillLeavesTheControllerFree()
    {
        var hero = new Hero(0.1f);
        var cooldown = hero.skills[0].sceneObject.AddComponent<ConditionCooldown>(c =>
        {
            c.cooldown = 2;
            c.currentCooldown = 1;
        });
        hero.skills[0].conditions.Add(cooldown);

        hero.controller.UseSkill(0);

        Assert.False(hero.controller.isPerformingAction);
    }

    [Fact]
    public void AnyListedSkillCompletingFreesTheController()
    {
        var hero = new Hero(2, 0.2f);
        hero.controller.UseSkill(0);

        // Used directly, not through the controller. Its completion after 0.2 seconds still clears
        // the controller's lock, although skill 0 has most of its 2 seconds left.
        hero.skills[1].Use();
        hero.world.StepSeconds(0.3f);

        Assert.True(hero.skills[0].inUse);
        Assert.False(hero.controller.isPerformingAction);
    }

    /// <summary>
    /// The lock is the stagger divided by 400, with the stagger capped at 300: 200 gives 0.5
    /// seconds, while 300 and 900 both give 0.75. Below 100 nothing happens.
    /// </summary>
    [Theory]
    [InlineData(99.9f, false, 0)]
    [InlineData(100, true, 0.25f)]
    [InlineData(200, true, 0.5f)]
    [InlineData(300, true, 0.75f)]
    [InlineData(900, true, 0.75f)]
    public void AStaggerOfAtLeast100StopsTheSkillsAndLocksForAShareOfTheLongestStagger(
        float value, bool staggers, float lockSeconds)
    {
        var hero = new Hero(5);
        hero.controller.UseSkill(0);

        hero.Stagger(value);

        // The skill would run for 5 seconds, so finding it stopped here can only come from the
        // stagger.
        Assert.Equal(!staggers, hero.skills[0].inUse);
        if (staggers)
        {
            Assert.InRange(hero.LockedFor(), lockSeconds - 0.001f, lockSeconds + (2 * CombatWorld.Frame));
        }
    }

    [Fact]
    public void ResistanceComesOffTheStaggerBeforeTheController()
    {
        var hero = new Hero(5);
        hero.unit.staggerResist = 50;
        hero.controller.UseSkill(0);

        // 140 less the resistance of 50 is 90, which is under the threshold of 100.
        hero.Stagger(140);

        Assert.True(hero.skills[0].inUse);
    }

    [Fact]
    public void WhileStaggeredTheCharacterStillWalksButCannotJump()
    {
        var hero = new Hero();
        // A fresh character must wait before its first jump; passing that wait first leaves the
        // stagger as the sole reason for the refusal.
        hero.world.StepSeconds(1.1f);
        hero.Stagger(300);

        hero.controller.Jump();
        hero.controller.MoveForward();
        hero.world.Step(2);

        Assert.Equal(0, hero.jumps);
        Assert.True(hero.body.velocity.X > 0);
        // Called only to step the world until the lock ends; the time it returns is not needed.
        hero.LockedFor();
        hero.controller.Jump();
        Assert.Equal(1, hero.jumps);
    }

    [Fact]
    public void MoveReverseWalksAgainstTheFacingAndMoveDownIsIgnored()
    {
        // The hero faces right, so walking in reverse must give a negative X velocity.
        var hero = new Hero();

        hero.controller.MoveDown();
        hero.controller.MoveReverse();
        hero.world.Step(2);

        Assert.True(hero.body.velocity.X < 0);
    }

    [Fact]
    public void TheFirstStaggersReleaseEndsALaterOverlappingStagger()
    {
        var hero = new Hero();
        hero.Stagger(300);
        float from = hero.world.runtime.Time.time;
        hero.world.StepSeconds(0.2f);

        // The second stagger comes at 0.2 and would last until 0.95 by itself, but the first one's
        // release at 0.75 frees the controller.
        hero.Stagger(300);
        hero.LockedFor();

        Assert.InRange(hero.world.runtime.Time.time - from, 0.75f - 0.001f, 0.75f + (2 * CombatWorld.Frame));
    }

    [Fact]
    public void CancelSkillsStopsEverySkillAndTheCompletionFreesTheController()
    {
        var hero = new Hero(5, 5);
        hero.controller.UseSkill(0);
        // Skill 1 is started behind the controller's back to show that cancelling covers the
        // listed skills, not just the one the controller started.
        hero.skills[1].Use();

        hero.controller.CancelSkills();

        Assert.False(hero.skills[0].inUse || hero.skills[1].inUse);
        Assert.False(hero.controller.isPerformingAction);
    }

    [Fact]
    public void DeathMarksTheControllerDisabled()
    {
        var hero = new Hero();

        hero.unit.Die();

        Assert.False(hero.controller.enabled);
    }
}
