/*
 * Plays a whole fight with real physics: an idle fighter must notice a target 16 units away, walk
 * to it and knock it out without logging an error. The test builds a floor, a passive victim and a
 * fighter with movement, two punches and a brain, then steps the runtime and records each state
 * the brain passes through. AddPunch builds a skill from a fist trigger, a melee action and a
 * cooldown. The victim has no brain, so it never fights back.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class AIScenarioTests
{
    [Fact]
    public void AnIdleFighterFindsChasesAndBeatsATargetWithoutFaults()
    {
        // The fixed seed makes the brain's rolls repeat from run to run; another seed would play
        // out a different fight.
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(7), Store = new MemoryKeyValueStore() });
        int ground = runtime.Layers.Define("Ground");
        int player = runtime.Layers.Define("Player");
        int enemy = runtime.Layers.Define("Enemy");

        var floor = runtime.CreateObject("Floor");
        floor.layer = ground;
        // The floor is 1 high and centred at -0.5, so its top lies at 0, and bodies 2 high placed
        // at 1 start out standing on it.
        floor.transform.localPosition = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider2D>(c => c.size = new Vector2(200, 1));

        var victim = runtime.CreateObject("Player");
        victim.layer = player;
        victim.transform.localPosition = new Vector3(8, 1, 0);
        victim.AddComponent<RigidBody2D>(b => { b.mass = 5; b.fixedRotation = true; });
        victim.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1, 2));
        var foe = victim.AddComponent<UnitBase>(u => { u.maxHp = 300; u.hp = 300; u.affinity = Affinity.Player; u.isFacingRight = true; });

        var fighter = runtime.CreateObject("Opponent");
        fighter.layer = enemy;
        fighter.transform.localPosition = new Vector3(-8, 1, 0);
        fighter.AddComponent<RigidBody2D>(b => { b.mass = 5; b.fixedRotation = true; });
        fighter.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1, 2));
        var unit = fighter.AddComponent<UnitBase>(u => { u.maxHp = 300; u.hp = 300; u.affinity = Affinity.Enemy; u.isFacingRight = true; });
        var feet = runtime.CreateObject("Feet", fighter);
        // One below the centre of a body 2 high puts the sensor at the soles, level with the
        // floor's top.
        feet.transform.localPosition = new Vector3(0, -1, 0);
        var sensor = feet.AddComponent<GroundChecker>(g => g.groundLayers = LayerMask.Of(ground));
        var movement = fighter.AddComponent<Movement>(m =>
        {
            m.user = unit;
            m.grndChk = sensor;
            m.moveDir = new Vector2(1, 0);
            m.moveSpd = 6000;
            m.maxSpd = 5;
            m.fwdSpdAmp = 1;
            m.backSpdAmp = 1;
            m.jumpDir = new Vector2(0, 1);
            m.jumpPwr = 40;
            m.jumpMaxCount = 2;
            m.autoStop = true;
            m.stopTime = 0.1f;
            m.stoppingPower = 40;
        });

        var jab = AddPunch(runtime, fighter, "Jab", damage: 20, cooldown: 0.6f, reach: 1.2f);
        var hook = AddPunch(runtime, fighter, "Hook", damage: 45, cooldown: 2f, reach: 1.6f);
        var brain = fighter.AddComponent<FighterAI>(b =>
        {
            b.user = unit;
            b.movement = movement;
            b.currentState = AIState.Idle;
            // Must exceed the 16 units between the two starting places, or the idle fighter would
            // not see the victim from where it stands.
            b.targetRange = 25;
            // Only the player's layer is searched, which keeps the floor and the fighter itself
            // out of the results.
            b.targetLayers = LayerMask.Of(player);
            b.wanderChance = 0.02f;
            b.wanderDurationMin = 0.5f;
            b.wanderDurationMax = 1;
            b.moveChance = 0.01f;
            b.moveDurationMin = 0.2f;
            b.moveDurationMax = 0.5f;
            b.moveForwardChance = 0.5f;
            b.jumpChance = 0.1f;
            b.jumpRecheckCooldown = 1;
            b.jumpCooldown = 2;
            b.retreatChance = 0.3f;
            b.skipActionChance = 30;
            // These ranges match how far the punches reach. The jab's fist is centred at 1.2 / 2 +
            // 0.5 = 1.1 and ends at 1.7, and the victim's half width of 0.5 makes 2.2. The hook
            // ends at 2.1, which gives 2.6. Change reach and range together, or the brain will
            // punch short.
            b.skills.Add(new AISkillBlock { skill = jab, range = 2.2f, weight = 3 });
            b.skills.Add(new AISkillBlock { skill = hook, range = 2.6f, weight = 1 });
        });

        // Sixty seconds, on past the knock-out: a brain whose target is dead must keep running quietly.
        var seen = new HashSet<AIState>();
        int skillUses = 0;
        jab.OnUse.AddListener(() => skillUses++);
        hook.OnUse.AddListener(() => skillUses++);
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            runtime.Step(1f / 60);
            // States are collected every frame because chase and combat may both be over by the
            // end.
            seen.Add(brain.currentState);
        }

        Assert.True(foe.isDead);
        // Integer division makes this 6, from the victim's 300 health and the hook's 45 damage,
        // the stronger of the two blows.
        Assert.True(skillUses >= 300 / 45);
        Assert.Contains(AIState.Chase, seen);
        Assert.Contains(AIState.Combat, seen);
        // Only errors count here; warnings do not fail the test.
        Assert.DoesNotContain(runtime.Log.Lines, line => line.level == LogLevel.Error);
    }

    private static Skill AddPunch(Runtime runtime, SceneObject fighter, string name, float damage, float cooldown, float reach)
    {
        var obj = runtime.CreateObject(name, fighter);
        var fist = runtime.CreateObject(name + "Fist", obj);
        // Half the reach plus the fighter's half width of 0.5 puts the near edge of the fist at
        // the front of the body.
        fist.transform.localPosition = new Vector3(reach / 2 + 0.5f, 0, 0);
        fist.AddComponent<BoxCollider2D>(c => { c.size = new Vector2(reach, 1.5f); c.isTrigger = true; });
        var strike = fist.AddComponent<ActionMeleeAttack>(m =>
        {
            m.damage = new Damage(damage, new Vector2(20, 5));
            m.activationDelay = 0.1f;
            m.weaponLife = 0.15f;
        });
        var skill = obj.AddComponent<Skill>(s => { s.actions.Add(strike); s.skillWindDownTime = 0.3f; });
        // The gate has to be in the skill's conditions to hold it back; adding the component alone
        // would not link the two.
        var gate = obj.AddComponent<ConditionCooldown>(c => c.cooldown = cooldown);
        skill.conditions.Add(gate);
        return skill;
    }
}
