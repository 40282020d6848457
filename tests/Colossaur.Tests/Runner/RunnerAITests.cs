/*
 * Steps enemy brains in a small simulated world and checks how often they use their skills and
 * which way their body moves. Each test builds a Rig with the player at the origin and an enemy to
 * its right, adds a brain wired to the rig's movement and to CountingSkill objects, steps the
 * world, then reads the use counts and Direction(). Direction comes from the body's velocity, so
 * speed left from an earlier push still counts until Halt() clears it.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class RunnerAITests
{
    /// <summary>
    /// With a move range of 20 and a weapon range of 8, an enemy at 25 stands, one at 15 walks
    /// left, one exactly at 8 neither walks nor fires, and one at 5 fires while moving right.
    /// </summary>
    [Theory]
    [InlineData(25f, 0, 0)]
    [InlineData(15f, 0, -1)]
    [InlineData(8f, 0, 0)]
    [InlineData(5f, 3, 1)]
    public void ABasicEnemyAdvancesOutsideWeaponRangeAndFiresWhileBackingOffInsideIt(float distance, int uses, int direction)
    {
        var rig = new Rig(distance);
        var weapon = rig.Skill("Weapon");
        var brain = rig.enemy.sceneObject.AddComponent<EnemyBasicAI>(b =>
        {
            b.moveRange = 20;
            b.weaponRange = 8;
            b.movement = rig.movement;
            b.weapon = weapon;
        });

        // The weapon is always ready and a basic enemy does not wait for completion, so three
        // steps at distance 5 give three uses.
        rig.world.Step(3);

        Assert.Equal(uses, weapon.uses);
        Assert.Equal(direction, rig.Direction());
        Assert.Same(rig.player, brain.primaryTarget);
    }

    /// <summary>
    /// Distance 6 lies inside the attack range of 10 but outside the reverse range of 4, so the
    /// mech attacks standing; at 3 it also backs off; at 12 it only approaches.
    /// </summary>
    [Theory]
    [InlineData(6f, "ultimate", 0)]
    [InlineData(3f, "ultimate", 1)]
    [InlineData(12f, "", -1)]
    public void AMechTriesItsCloseSkillsInOrderAndKeepsItsDistance(float distance, string used, int direction)
    {
        var rig = new Rig(distance);
        var (brain, skills) = rig.Mech();

        rig.world.Step(3);

        // All three skills are ready, so a single name here shows that the first in order was
        // chosen and the others were held back.
        Assert.Equal(used, string.Join(",", skills.Where(s => s.uses > 0).Select(s => s.name)));
        Assert.Equal(direction, rig.Direction());
        Assert.False(brain.canAct && used.Length > 0);
    }

    [Fact]
    public void AMechUsesOneSkillAtATimeUntilThatSkillCompletes()
    {
        var rig = new Rig(6);
        var (brain, skills) = rig.Mech();
        var ultimate = skills[0];
        var primary = skills[1];
        rig.world.Step(5);
        // Making the ultimate unready means the next choice has to fall through to the primary.
        ultimate.ready = false;
        Assert.Equal(0, primary.uses);

        // CountingSkill does not raise completion itself, so the mech stays busy with the ultimate
        // until this call.
        ultimate.OnComplete.Raise();
        rig.world.Step(5);

        Assert.Equal(1, ultimate.uses);
        Assert.Equal(1, primary.uses);
    }

    [Fact]
    public void BrainsFreezeWhileTheRunIsPausedAndStopWhenTheirUnitDies()
    {
        var rig = new Rig(5);
        var master = RunMasterTests.Master(rig.world, null);
        var weapon = rig.Skill("Weapon");
        var brain = rig.enemy.sceneObject.AddComponent<EnemyBasicAI>(b =>
        {
            b.moveRange = 20;
            b.weaponRange = 8;
            b.movement = rig.movement;
            b.weapon = weapon;
        });
        // A second brain on the same enemy shares its movement, so Direction() covers both brains
        // at once.
        var (mech, skills) = rig.Mech();
        rig.world.Step();
        master.gamePaused = true;
        // A push asked for before the pause still reaches the body over the next physics steps.
        rig.world.Step(3);
        // With the leftover speed cleared, any later movement must come from a new push.
        rig.Halt();
        int before = weapon.uses;

        rig.world.Step(10);
        Assert.Equal(before, weapon.uses);
        Assert.Equal(0, rig.Direction());

        // The pause is lifted before the death, so the stillness that follows cannot be put down
        // to the pause.
        master.gamePaused = false;
        rig.enemy.Die();
        rig.world.Step(3);
        rig.Halt();
        rig.world.Step(10);

        Assert.False(brain.enabled);
        Assert.False(mech.enabled);
        Assert.Equal(before, weapon.uses);
        Assert.Equal(0, rig.Direction());
    }

    /// <summary>A skill that is always ready unless told otherwise and counts its uses.</summary>
    private sealed class CountingSkill : Skill
    {
        public int uses;
        public bool ready = true;

        public override bool CanUse() => ready;

        public override bool Use()
        {
            uses++;
            return true;
        }
    }

    /// <summary>The player on the left at the origin and a weightless enemy facing it at a distance.</summary>
    private sealed class Rig
    {
        public readonly CombatWorld world = new();
        public readonly UnitBase player;
        public readonly UnitBase enemy;
        public readonly Movement movement;
        private readonly RigidBody2D body;

        public Rig(float distance)
        {
            player = world.Unit(RunnerNames.Player);
            enemy = world.Unit("Enemy", u => u.isFacingRight = false);
            enemy.transform.position = new Vector3(distance, 0, 0);
            body = CombatWorld.FloatingBody(enemy.sceneObject);
            movement = enemy.sceneObject.AddComponent<Movement>(m =>
            {
                m.moveSpd = 50;
                m.moveDir = Vector2.UnitX;
                m.maxSpd = 100;
                m.fwdSpdAmp = 1;
                m.backSpdAmp = 1;
            });
        }

        public CountingSkill Skill(string name) => world.runtime.CreateObject(name, enemy.sceneObject).AddComponent<CountingSkill>();

        public (EnemyMechAI brain, List<CountingSkill> skills) Mech()
        {
            // The order matters: indices 0 to 2 are assigned to the brain's slots below, and tests
            // pick skills by index.
            var skills = new List<CountingSkill> { Skill("ultimate"), Skill("primary"), Skill("secondary") };
            var brain = enemy.sceneObject.AddComponent<EnemyMechAI>(b =>
            {
                b.moveRange = 20;
                b.attackRange = 10;
                b.reverseRange = 4;
                b.attackRangeLong = 0;
                b.movement = movement;
                b.ultimate = skills[0];
                b.primary = skills[1];
                b.secondary = skills[2];
            });
            return (brain, skills);
        }

        public void Halt() => body.velocity = Vector2.Zero;

        /// <summary>−1 towards the player (left), 1 away from it, 0 standing.</summary>
        public int Direction() => Math.Sign(MathF.Round(body.velocity.X, 3));
    }
}
