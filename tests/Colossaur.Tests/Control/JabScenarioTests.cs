/*
 * Plays a jab through real physics steps and measures what it does to the victim: health lost,
 * push, and how long its skill and its controller stay locked. Fighter builds a body with a child
 * object for the skill; the test makes the hero strike, and AfterNextHit steps the world and times
 * the victim's recovery from the moment its damage listener fires. The same hero, foe and Damage
 * object serve two rounds, first with stagger alone and then with a stun added, so the second
 * round depends on the first having fully ended.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>Two fighters on a ground: one jabs the other through the jab's trigger contact.</summary>
public class JabScenarioTests
{
    private sealed class Fighter
    {
        public readonly UnitBase unit;
        public readonly RigidBody2D body;
        public readonly HeroController controller;
        public readonly Skill skill;

        /// <summary>
        /// Without a jab the skill object gets no trigger and no attack, so its skill has an empty
        /// action list. It can still be used, which is all the foe needs to show whether it is
        /// locked.
        /// </summary>
        public Fighter(CombatWorld world, string name, float x, Affinity side, float mass, Damage? jab = null)
        {
            unit = world.Unit(name, u =>
            {
                u.affinity = side;
                u.isFacingRight = true;
            }, hp: 1000);
            unit.transform.position = new Vector3(x, 1, 0);
            body = unit.sceneObject.AddComponent<RigidBody2D>(b =>
            {
                b.mass = mass;
                b.fixedRotation = true;
            });
            unit.sceneObject.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1, 2));
            unit.sceneObject.AddComponent<StatusEffectControl>();
            var skillObject = world.runtime.CreateObject("Jab", unit.sceneObject);
            if (jab != null)
            {
                // The trigger is 1.5 wide around x + 1.25, so it reaches from 0.5 to 2.0 ahead of
                // the fighter. A foe standing at 1.6 fills 1.1 to 2.1 and is therefore within
                // reach.
                skillObject.transform.localPosition = new Vector3(1.25f, 0, 0);
                skillObject.AddComponent<BoxCollider2D>(c =>
                {
                    c.size = new Vector2(1.5f, 1);
                    c.isTrigger = true;
                });
                skillObject.AddComponent<ActionMeleeAttack>(m =>
                {
                    m.damage = jab;
                    m.weaponLife = 0.3f;
                });
            }
            // Collected only after the attack was added; taken earlier, the list would miss it and
            // the skill would do nothing.
            var actions = skillObject.GetComponents<SkillAction>();
            skill = skillObject.AddComponent<Skill>(s =>
            {
                s.actions = actions;
                s.skillWindDownTime = 0.1f;
            });
            var ownSkill = skill;
            controller = unit.sceneObject.AddComponent<HeroController>(h => h.skills.Add(ownSkill));
            unit.statusControl!.controller = controller;
        }
    }

    /// <summary>Steps until 2 s after the next hit; returns the seconds from the hit until the skill and the controller were free, and whether a use half a second after the hit went through.</summary>
    private static (float skillFree, float controllerFree, bool usedWhileLocked) AfterNextHit(CombatWorld world, Fighter foe, List<float> hitTimes)
    {
        // The list may hold hits from an earlier round, so the next hit is the one that will land
        // at this index.
        int before = hitTimes.Count;
        // -1 means not yet seen free, and it is also what comes back if that never happens within
        // the frames stepped.
        float skillFreeAt = -1;
        float controllerFreeAt = -1;
        bool triedWhileLocked = false;
        bool usedWhileLocked = false;
        // The 300 frames include the wait for the hit, so a jab that misses ends the loop instead
        // of hanging it.
        for (int frame = 0; frame < 300; frame++)
        {
            world.Step();
            if (hitTimes.Count == before)
            {
                continue;
            }
            float now = world.runtime.Time.time;
            float since = now - hitTimes[before];
            // The foe tries its skill once, on the first frame more than 0.5 s after the hit,
            // which falls inside the 0.75 s the controller is expected to stay locked.
            if (!triedWhileLocked && since > 0.5f)
            {
                foe.controller.UseSkill(0);
                usedWhileLocked = foe.skill.inUse;
                triedWhileLocked = true;
            }
            if (skillFreeAt < 0 && foe.skill.CanUse())
            {
                skillFreeAt = since;
            }
            if (controllerFreeAt < 0 && !foe.controller.isPerformingAction)
            {
                controllerFreeAt = since;
            }
            if (since >= 2)
            {
                break;
            }
        }
        return (skillFreeAt, controllerFreeAt, usedWhileLocked);
    }

    [Fact]
    public void AJabLandsOncePerStrikePushesAwayAndItsStunAndStaggerLockTheVictim()
    {
        var world = new CombatWorld();
        world.Floor(-20, 20, world.groundLayer, "Ground");
        var jab = new Damage(10, new Vector2(20, 1)) { staggerDamage = 300 };
        var hero = new Fighter(world, "Hero", 0, Affinity.Player, 1, jab);
        var foe = new Fighter(world, "Foe", 1.6f, Affinity.Enemy, 10);
        var hits = new List<float>();
        var hitTimes = new List<float>();
        foe.unit.OnTakeDamageValue.AddListener(loss =>
        {
            hits.Add(loss);
            hitTimes.Add(world.runtime.Time.time);
        });
        // Half a second lets both fighters settle, so that later movement of the foe is measured
        // from a resting place.
        world.StepSeconds(0.5f);
        float restingX = foe.body.position.X;

        hero.controller.UseSkill(0);
        Assert.True(hero.controller.isPerformingAction);
        var (skillFree, controllerFree, usedWhileLocked) = AfterNextHit(world, foe, hitTimes);

        Assert.Equal(new[] { 10f }, hits);
        Assert.True(foe.body.position.X > restingX + 0.1f);
        // Recovery is noticed only at the end of a frame, hence up to two frames of slack above
        // 0.75 s. The skill itself is free almost at once: stagger locks the controller, not the
        // skill.
        Assert.InRange(controllerFree, 0.75f - 0.001f, 0.75f + (2 * CombatWorld.Frame));
        Assert.False(usedWhileLocked);
        Assert.True(skillFree < 0.05f);
        Assert.False(hero.controller.isPerformingAction);

        // The attack holds this same Damage object, so the effect added here goes with the next
        // strike.
        jab.effects.Add(new StatusEffect(StatusType.Stun, 1));
        hero.controller.UseSkill(0);
        (skillFree, controllerFree, usedWhileLocked) = AfterNextHit(world, foe, hitTimes);

        Assert.Equal(new[] { 10f, 10f }, hits);
        Assert.Equal(980, foe.unit.hp);
        // Now the stun holds the skill for its full second, while the controller is again free
        // after 0.75 s; the two locks run side by side.
        Assert.InRange(skillFree, 1 - 0.001f, 1 + (2 * CombatWorld.Frame));
        Assert.InRange(controllerFree, 0.75f - 0.001f, 0.75f + (2 * CombatWorld.Frame));
        Assert.False(usedWhileLocked);
    }
}
