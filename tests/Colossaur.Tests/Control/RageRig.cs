/*
 * Builds one fighter with the parts a RageMode works on and exposes them as fields, so that a test
 * can change a part and watch it directly. The constructor makes the master and both units first,
 * then the pool, the punches and the gains, and RageMode last, since it is handed references to
 * the others. After that a test calls Fill or JabFoe, steps the world itself, and compares two
 * readings of Numbers.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>
/// A fighter wired for rage as the duel wires it: a rage pool filled by its jab's hits and by hits taken,
/// health regeneration, a top speed, two punches with lifesteal, a shock-wave launcher and a rocket boost held
/// ready, and a glowing trail; a foe to hit; a duel master to end the match.
/// </summary>
internal sealed class RageRig
{
    public readonly CombatWorld world = new();
    public readonly UnitBase user;
    public readonly UnitBase foe;
    public readonly UnitEnergy pool;
    public readonly RageMode rage;
    public readonly HealthRegen regen;
    public readonly Movement movement;
    public readonly Skill punch1;
    public readonly Skill punch2;
    public readonly ActionMeleeAttack jab;
    public readonly ActionMeleeAttack hook;
    public readonly ActionLaunchProjectile wave;
    public readonly ActionRocketBoost boost;
    public readonly ModLifesteal lifesteal;
    /// <summary>
    /// Rage sets resourceAmp to zero on this and on hitGain while it lasts, which is why Numbers
    /// includes both.
    /// </summary>
    public readonly AddResourceOnDealDamage dmgGain;
    public readonly AddResourceOnTakeDamage hitGain;
    public readonly TrailRenderer trail;
    public readonly FighterGameMaster master;

    public RageRig(int rageType, float useRate = 20)
    {
        master = world.runtime.CreateObject("Master").AddComponent<FighterGameMaster>();
        user = world.Unit("Hero", u =>
        {
            u.affinity = Affinity.Player;
            u.armor = 3;
        }, hp: 500);
        foe = world.Unit("Foe", u => u.affinity = Affinity.Enemy, hp: 1000);
        var obj = user.sceneObject;
        CombatWorld.FloatingBody(obj);
        pool = obj.AddComponent<UnitEnergy>(e =>
        {
            e.energyName = "rage";
            e.maxAmount = 100;
        });
        regen = obj.AddComponent<HealthRegen>(r => r.regenRate = 1.5f);
        movement = obj.AddComponent<Movement>(m => m.maxSpd = 4.2f);
        (punch1, jab) = Punch("punch1", 40);
        (punch2, hook) = Punch("punch2", 75);
        lifesteal = punch1.sceneObject.AddComponent<ModLifesteal>(l => l.healAmount = 5);
        // The wave and the boost sit on an object of their own that has no Skill, so neither punch
        // runs them until rage adds them to its actions.
        var held = world.runtime.CreateObject("rage_moves", obj);
        wave = held.AddComponent<ActionLaunchProjectile>();
        boost = held.AddComponent<ActionRocketBoost>(b => b.boostForce = new Vector2(6, 0));
        dmgGain = obj.AddComponent<AddResourceOnDealDamage>(g =>
        {
            // Only the jab is an owner, so hits by the hook bring no rage. A jab of 40 at 0.5 adds
            // 20 to the pool.
            g.owners.Add(jab);
            g.target = pool;
            g.resourceAmp = 0.5f;
        });
        hitGain = obj.AddComponent<AddResourceOnTakeDamage>(g =>
        {
            g.target = pool;
            g.resourceAmp = 0.25f;
        });
        var trailObject = world.runtime.CreateObject("rage_trail", obj);
        trail = trailObject.AddComponent<TrailRenderer>();
        // The trail starts hidden, so its object being active shows that rage switched it on.
        trailObject.SetActive(false);
        // Added last because the callback copies references; a part created after this point would
        // still be null here.
        rage = obj.AddComponent<RageMode>(r =>
        {
            r.rageType = rageType;
            r.energy = pool;
            r.energyUseRate = useRate;
            r.rageTrails.Add(trail);
            r.dmgGain = dmgGain;
            r.hitGain = hitGain;
            r.regenerator = regen;
            r.user = user;
            r.punch1 = punch1;
            r.punch2 = punch2;
            r.punchWave = wave;
            r.speed = movement;
            r.punchAttack1 = jab;
            r.punchAttack2 = hook;
            // The hook fills both this place and punchAttack2, yet the tests expect type 2 to
            // double it just once, from 75 to 150.
            r.uppercut = hook;
            r.lifesteals.Add(lifesteal);
            r.booster = boost;
        });
        // One frame runs before a test receives the rig, so its parts have been through an update
        // with rage not yet set off by Fill.
        world.Step();
    }

    /// <summary>
    /// Hangs the punch under the user, so user must be set before this is called. Skill and strike
    /// are returned apart because rage changes the skill's action list in some types and the
    /// strike's damage in another.
    /// </summary>
    private (Skill, ActionMeleeAttack) Punch(string name, float damage)
    {
        var obj = world.runtime.CreateObject(name, user.sceneObject);
        var skill = obj.AddComponent<Skill>(s => s.skillWindDownTime = 0.1f);
        var strike = obj.AddComponent<ActionMeleeAttack>(m =>
        {
            m.damage = new Damage(damage);
            m.weaponLife = 0.3f;
        });
        // The strike is the only action, so a count of 1 in Numbers means that nothing lent by
        // rage is left.
        skill.actions.Add(strike);
        return (skill, strike);
    }

    /// <summary>The numbers rage may touch, to compare before and after.</summary>
    public (float regen, float armor, float speed, float jab, float hook, float lifesteal, int punch1Actions, int punch2Actions, float dmgAmp, float hitAmp) Numbers =>
        (regen.regenRate, user.armor, movement.maxSpd, jab.damage.damage, hook.damage.damage, lifesteal.healAmount,
            punch1.actions.Count, punch2.actions.Count, dmgGain.resourceAmp, hitGain.resourceAmp);

    /// <summary>The jab lands on the foe; the pool gains what the jab reports.</summary>
    public void JabFoe()
    {
        // Tests land this one Damage object repeatedly, so it is reset before each use. Applying
        // it directly skips the skill and the trigger contact, and the hit lands without stepping
        // a frame.
        jab.damage.Reset();
        jab.damage.Apply(foe);
    }

    /// <summary>
    /// Asks for the whole maximum whatever the pool holds, and bypasses both gains, so it works
    /// during rage as well.
    /// </summary>
    public void Fill() => pool.GainResource(pool.maxAmount);
}
