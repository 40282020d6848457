/*
 * Builds a combat world with one attacker whose melee action sits on a child object, and records
 * what that action causes. The constructor wires attacker, hit area, effects and action together;
 * Target then adds enemies to the same world. Effects made from the two templates pass through
 * Track into spawned, where Count finds them by name, while the action's completion goes into
 * journal.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>A floating attacker with a 1 m hit area just in front of it, and targets placed at will.</summary>
internal sealed class MeleeRig
{
    public readonly CombatWorld world;
    public readonly UnitBase attacker;
    public readonly RigidBody2D attackerBody;
    public readonly ActionMeleeAttack melee;
    public readonly BoxCollider2D hitArea;
    public readonly List<string> journal = new();
    public readonly List<SceneObject> spawned = new();
    public readonly Template spark;
    public readonly Template weakSpark;

    public MeleeRig(Action<ActionMeleeAttack>? configure = null, CombatWorld? world = null)
    {
        this.world = world ?? new CombatWorld();
        spark = new Template("Spark", r => Track(r.CreateObject("Spark")));
        weakSpark = new Template("WeakSpark", r => Track(r.CreateObject("WeakSpark")));
        attacker = this.world.Unit("Attacker", u => u.affinity = Affinity.Player);
        attackerBody = CombatWorld.FloatingBody(attacker.sceneObject);
        var area = this.world.runtime.CreateObject("Fist", attacker.sceneObject);
        area.transform.localPosition = new Vector3(1, 0, 0);
        hitArea = area.AddComponent<BoxCollider2D>(c =>
        {
            c.size = Vector2.One;
            c.isTrigger = true;
        });
        var hitEffect = spark;
        var weakHitEffect = weakSpark;
        melee = area.AddComponent<ActionMeleeAttack>(m =>
        {
            m.damage = new Damage(10);
            m.hitEffect = hitEffect;
            m.weakHitEffect = weakHitEffect;
            // Runs after the defaults above, so a test can override the damage or either effect.
            configure?.Invoke(m);
        });
        melee.OnComplete.AddListener(() => journal.Add("complete"));
    }

    /// <summary>A target with a body and one 1 m box at the given x, within reach at x = 1.</summary>
    public UnitBase Target(float x, string name = "Target", Action<UnitBase>? configure = null)
    {
        var unit = world.Unit(name, u =>
        {
            u.affinity = Affinity.Enemy;
            configure?.Invoke(u);
        }, hp: 1000);
        // With the attacker at the origin, the hit area spans 0.5 to 1.5 on x. A target at x = 1
        // covers it exactly; one at x = 3 spans 2.5 to 3.5 and stays clear.
        unit.transform.position = new Vector3(x, 0, 0);
        CombatWorld.FloatingBody(unit.sceneObject);
        unit.sceneObject.AddComponent<BoxCollider2D>(c => c.size = Vector2.One);
        return unit;
    }

    public int Count(string name)
    {
        // Nothing here takes objects out of the list, so this is the number made so far, not the
        // number still alive.
        int n = 0;
        foreach (var obj in spawned)
        {
            n += obj.name == name ? 1 : 0;
        }
        return n;
    }

    private SceneObject Track(SceneObject obj)
    {
        spawned.Add(obj);
        return obj;
    }
}
