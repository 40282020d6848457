/*
 * Sets up the smallest scene in which a FighterAI can fight: two units without bodies or movement,
 * and skills without actions. The constructor creates the fighter, the foe and the brain in that
 * order, and AddSkill then gives the brain choices. Tests queue results on random before calling
 * Step, since the runtime draws from that same object.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>A fighter brain facing a foe one metre to its right, already in combat, with scripted rolls.</summary>
internal sealed class AIFighterRig
{
    public readonly ScriptedRandom random = new();
    public readonly Runtime runtime;
    public readonly UnitBase unit;
    public readonly FighterAI brain;
    public readonly UnitBase foe;

    public AIFighterRig(Action<FighterAI>? configure = null)
    {
        runtime = new Runtime(new RuntimeOptions { Random = random, Store = new MemoryKeyValueStore() });
        var fighter = runtime.CreateObject("Opponent");
        // High health lets a test land hits without killing either unit by accident.
        unit = fighter.AddComponent<UnitBase>(u => { u.maxHp = 1000; u.hp = 1000; u.affinity = Affinity.Enemy; u.isFacingRight = true; });
        var foeObject = runtime.CreateObject("Player");
        foeObject.transform.localPosition = new Vector3(1, 0, 0);
        foe = foeObject.AddComponent<UnitBase>(u => { u.maxHp = 1000; u.hp = 1000; u.affinity = Affinity.Player; });
        brain = fighter.AddComponent<FighterAI>(b =>
        {
            b.currentState = AIState.Combat;
            b.target = foe;
            // Long enough that the brain's recurring jump check stays out of a test lasting a
            // second or two.
            b.jumpRecheckCooldown = 100;
            b.moveDurationMin = 1;
            b.moveDurationMax = 2;
            // Runs last, so a test's settings override the defaults above.
            configure?.Invoke(b);
        });
    }

    /// <summary>A skill with no actions that stays in use for <paramref name="windDown"/> seconds, optionally cooling down.</summary>
    public Skill AddSkill(float range, float weight, float cooldownLeft = 0, float windDown = 0.5f, float cooldown = 10)
    {
        var obj = runtime.CreateObject("Skill" + brain.skills.Count, unit.sceneObject);
        var skill = obj.AddComponent<Skill>(s => s.skillWindDownTime = windDown);
        // A cooldownLeft above 0 makes the skill unusable from the start, while cooldown is the
        // wait that follows a use.
        var gate = obj.AddComponent<ConditionCooldown>(c => { c.cooldown = cooldown; c.currentCooldown = cooldownLeft; });
        skill.conditions.Add(gate);
        brain.skills.Add(new AISkillBlock { skill = skill, range = range, weight = weight });
        return skill;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            runtime.Step(1f / 60);
        }
    }
}
