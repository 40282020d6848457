/*
 * Checks the actions that protect or restore their user: a growing shield, a blocker that takes
 * hits in the user's place, a heal and a temporary stagger bonus. Each test builds a small
 * CombatWorld, steps it once so that components start, runs the action and then steps past its
 * deadlines. The risk they share is leftover time: a timer from an earlier run may meet a later
 * one, so several tests run an action twice or stop it midway and check what remains. The block
 * tests share BlockRig.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class DefensiveActionTests
{
    [Fact]
    public void AShieldGrowsInSixStepsToExactlyItsFullSizeAndShrinksAwayAtTheFirstRaisesDeadline()
    {
        var world = new CombatWorld();
        var user = world.Unit("Hero");
        var shield = world.runtime.CreateObject("shield", user.sceneObject);
        shield.SetActive(false);
        var action = user.sceneObject.AddComponent<ActionShield>(a =>
        {
            a.shield = shield;
            a.duration = 1;
            a.initialScale = new Vector3(0.2f, 0.2f, 1);
            a.activeScale = new Vector3(1.5f, 1.5f, 1);
            a.scaleDuration = 0.1f;
        });
        int completions = 0;
        action.OnComplete.AddListener(() => completions++);
        world.Step();

        var scales = new List<float>();
        // Runs the growth by hand, one sample per step and no world time passing. The sixth must
        // equal 1.5 exactly, since a size reached by adding up fractions could end slightly off.
        var routine = action.ScaleUpShield();
        while (routine.MoveNext())
        {
            scales.Add(shield.transform.localScale.X);
        }
        Assert.Equal(6, scales.Count);
        Assert.Equal(1.5f, scales[^1]);
        Assert.True(scales[4] < 1.5f);

        shield.SetActive(false);
        action.Execute();
        // The action completes as soon as it is executed and does not hold its skill for as long
        // as the shield is up.
        Assert.Equal(1, completions);
        world.StepSeconds(0.5f);
        action.Execute();
        Assert.True(shield.activeSelf);
        // The first raise's deadline still stands: down after 1 s plus the shrink, not 1.5 s.
        world.StepSeconds(0.45f);
        Assert.True(shield.activeSelf);
        world.StepSeconds(0.35f);
        Assert.False(shield.activeSelf);
    }

    /// <summary>
    /// With no grow time set, the shield keeps its own scale of 0.7; the active scale of 1 must not
    /// be applied. It also goes down right at 0.3 seconds, with no shrink to wait for.
    /// </summary>
    [Fact]
    public void AShieldWithoutGrowTimeAppearsAndVanishesWithoutChangingScale()
    {
        var world = new CombatWorld();
        var user = world.Unit("Hero");
        var shield = world.runtime.CreateObject("shield", user.sceneObject);
        shield.transform.localScale = new Vector3(0.7f, 0.7f, 1);
        shield.SetActive(false);
        var action = user.sceneObject.AddComponent<ActionShield>(a =>
        {
            a.shield = shield;
            a.duration = 0.3f;
            a.activeScale = Vector3.One;
        });
        world.Step();

        action.Execute();
        Assert.True(shield.activeSelf);
        Assert.Equal(0.7f, shield.transform.localScale.X);
        world.StepSeconds(0.35f);
        Assert.False(shield.activeSelf);
    }

    /// <summary>
    /// A user with 200 hp, a hidden blocker as its child, and a blow of 30. The blocker starts
    /// Neutral, so a test can see that blocking gives it the user's side.
    /// </summary>
    private sealed class BlockRig
    {
        public readonly CombatWorld world = new();
        public readonly UnitBase user;
        public readonly UnitBase blocker;
        public readonly ActionBlock block;
        public readonly Damage hit = new(30);

        public BlockRig(float blockerHp = 100)
        {
            user = world.Unit("Hero", u => u.affinity = Affinity.Player, hp: 200);
            var guard = world.runtime.CreateObject("blocker", user.sceneObject);
            blocker = guard.AddComponent<UnitBase>(u =>
            {
                u.hp = u.maxHp = blockerHp;
                u.affinity = Affinity.Neutral;
            });
            // On the user: a component on the hidden blocker would not start until the first block.
            user.sceneObject.AddComponent<BreakShieldOnDeath>(b =>
            {
                b.shield = blocker;
                b.owner = user;
            });
            guard.SetActive(false);
            block = user.sceneObject.AddComponent<ActionBlock>(a =>
            {
                a.blocker = guard;
                a.blockerHp = blocker;
                a.mainHp = user;
                a.shieldDur = 2;
            });
            world.Step();
        }

        /// <summary>A blow lands on whichever of the two stands in its way: the blocker while it is up.</summary>
        public void Strike()
        {
            // One Damage serves all blows and remembers whom it has hit, so without the reset a
            // second blow on the same unit would do nothing.
            hit.Reset();
            hit.Apply(blocker.sceneObject.activeInHierarchy ? blocker : user);
        }
    }

    [Fact]
    public void TheBlockerTakesTheHitsWhileTheUserCannotBeHurtUntilTheTimeIsUp()
    {
        var rig = new BlockRig();
        rig.block.Execute();

        Assert.True(rig.user.isInvulnerable);
        Assert.Equal(rig.user.affinity, rig.blocker.affinity);
        rig.Strike();
        rig.hit.Reset();
        // Hits the user directly, past the blocker: -1 is the answer for a unit that cannot be
        // hurt, and its 200 hp stay whole.
        Assert.Equal(-1, rig.hit.Apply(rig.user));
        Assert.Equal(70, rig.blocker.hp);
        Assert.Equal(200, rig.user.hp);

        // Just past the block's two seconds. The blocker is hidden again, so the next Strike
        // reaches the user and leaves 200 - 30 = 170.
        rig.world.StepSeconds(2.05f);
        Assert.False(rig.blocker.sceneObject.activeSelf);
        Assert.False(rig.user.isInvulnerable);
        rig.Strike();
        Assert.Equal(170, rig.user.hp);
    }

    [Fact]
    public void ABrokenBlockerLetsHitsThroughAndTheNextBlockRevivesItWithItsFullTime()
    {
        var rig = new BlockRig(blockerHp: 50);
        rig.block.Execute();
        rig.Strike();
        // The first blow left the blocker 20 of its 50 hp, so this one breaks it. The user's
        // protection must end with it, not when the two seconds are up.
        rig.Strike();

        Assert.True(rig.blocker.isDead);
        Assert.False(rig.blocker.sceneObject.activeSelf);
        Assert.False(rig.user.isInvulnerable);
        rig.Strike();
        Assert.Equal(170, rig.user.hp);

        // The first block would have ended at 2 seconds. The second starts at 1.5, is still up at
        // 2.5 and must be over by 3.6.
        rig.world.StepSeconds(1.5f);
        rig.block.Execute();
        Assert.False(rig.blocker.isDead);
        Assert.Equal(50, rig.blocker.hp);
        Assert.True(rig.user.isInvulnerable);
        // The first block's end was cancelled: the new one lasts its own two seconds.
        rig.world.StepSeconds(1);
        Assert.True(rig.user.isInvulnerable);
        rig.world.StepSeconds(1.1f);
        Assert.False(rig.user.isInvulnerable);
    }

    /// <summary>
    /// At full health the heal adds nothing, and from 50 it gives 80. The stray heal sits on an
    /// object with no unit, where it must log a warning and not throw.
    /// </summary>
    [Fact]
    public void AHealRestoresUpToTheMaximumAndAHealWithoutOwnerWarnsAndHealsNobody()
    {
        var world = new CombatWorld();
        var user = world.Unit("Hero", hp: 100);
        var heal = user.sceneObject.AddComponent<ActionHeal>(a => a.healAmount = 30);
        var stray = world.runtime.CreateObject("stray_heal").AddComponent<ActionHeal>(a => a.healAmount = 30);
        world.Step();

        heal.Execute();
        Assert.Equal(100, user.hp);
        user.hp = 50;
        heal.Execute();
        Assert.Equal(80, user.hp);

        stray.Execute();
        Assert.Contains(world.runtime.Log.Lines, l => l.text == "stray_heal has no owner!");
    }

    [Fact]
    public void StaggerDefenceTakesOffOnlyWhatItPutOnHoweverOftenItIsCompleted()
    {
        var world = new CombatWorld();
        var user = world.Unit("Hero", u => u.staggerResist = 20);
        var skill = user.sceneObject.AddComponent<Skill>();
        var guard = user.sceneObject.AddComponent<ActionAddStaggerDef>(a =>
        {
            a.staggerDefAdded = 50;
            a.addDuration = 1;
        });
        skill.actions.Add(guard);
        int completions = 0;
        guard.OnComplete.AddListener(() => completions++);
        world.Step();

        // Stopped before the bonus was ever put on.
        guard.Complete();
        Assert.Equal(20, user.staggerResist);

        guard.Execute();
        Assert.Equal(70, user.staggerResist);
        world.StepSeconds(1.05f);
        Assert.Equal(20, user.staggerResist);
        Assert.Equal(2, completions);

        // Stopped after the bonus ran out, then stopped mid-bonus.
        guard.Complete();
        guard.Execute();
        // The guard was executed directly, not through Skill.Use, so the skill is marked as
        // running by hand for Stop to act on it.
        skill.inUse = true;
        skill.Stop();
        guard.Complete();
        Assert.Equal(20, user.staggerResist);
        // Waits beyond the stopped run's one-second timer, which must not take the bonus off a
        // second time.
        world.StepSeconds(1.5f);
        Assert.Equal(20, user.staggerResist);
    }
}
