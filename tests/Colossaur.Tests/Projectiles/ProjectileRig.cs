/*
 * Builds the scene the projectile tests share. The constructor makes the shooter, hangs a launcher
 * on a child "Hand" and prepares two effect templates; Shot makes projectile templates, Target
 * adds units, and Fire launches a template and hands back the projectile. Objects made by the
 * spark and blast templates pass through Track into effects, which Count and the tests read. Tests
 * step the world themselves, as nothing here does so.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>A weightless shooter of the player's side with a launcher, projectile templates and targets placed at will.</summary>
internal sealed class ProjectileRig
{
    public readonly CombatWorld world = new();
    public readonly UnitBase shooter;
    public readonly ActionLaunchProjectile launcher;
    /// <summary>
    /// Filled as the effect templates build their objects. Nothing here removes an entry when an
    /// effect ends, so a test that wants a fresh count clears the list.
    /// </summary>
    public readonly List<SceneObject> effects = new();
    public readonly Template spark;
    public readonly Template blast;

    public ProjectileRig(Action<ActionLaunchProjectile>? configure = null)
    {
        spark = new Template("Spark", r => Track(r.CreateObject("Spark")));
        blast = new Template("Blast", r => Track(r.CreateObject("Blast")));
        shooter = world.Unit("Shooter", u => u.affinity = Affinity.Player);
        // Made under the shooter, which is how the launcher comes to fire on the player's side.
        var hand = runtime.CreateObject("Hand", shooter.sceneObject);
        launcher = hand.AddComponent<ActionLaunchProjectile>(l => configure?.Invoke(l));
    }

    public Runtime runtime => world.runtime;

    /// <summary>A 0.2 m trigger ball of mass 1 that floats, with its remover; the kind and its fields as given.</summary>
    public Template Shot<T>(Action<T>? configure = null) where T : Bullet, new() =>
        new(typeof(T).Name, r =>
        {
            var obj = r.CreateObject(typeof(T).Name);
            CombatWorld.FloatingBody(obj);
            obj.AddComponent<CircleCollider2D>(c =>
            {
                c.radius = 0.2f;
                c.isTrigger = true;
            });
            obj.AddComponent<ObjectRemover>();
            // Added last, when body, collider and remover are already on the object.
            obj.AddComponent<T>(b =>
            {
                b.damage = new Damage(10);
                // Runs after the default damage of 10 is set, so a test can replace it.
                configure?.Invoke(b);
            });
            return obj;
        });

    /// <summary>A floating 1 m box unit at (x, y).</summary>
    public UnitBase Target(float x, float y = 0, Affinity side = Affinity.Enemy, string name = "Target", float hp = 1000)
    {
        var unit = world.Unit(name, u => u.affinity = side, hp);
        unit.transform.position = new Vector3(x, y, 0);
        CombatWorld.FloatingBody(unit.sceneObject);
        unit.sceneObject.AddComponent<BoxCollider2D>(c => c.size = Vector2.One);
        return unit;
    }

    /// <summary>
    /// Valid for a launcher without shotDelay: lastShot is read right after Execute, and a delayed
    /// shot would not exist yet. T must match the template's kind or the cast throws.
    /// </summary>
    public T Fire<T>(Template shot) where T : Bullet
    {
        launcher.projectile = shot;
        launcher.Execute();
        return (T)launcher.lastShot!;
    }

    /// <summary>
    /// Counts by object name over the whole list, including effects that have since ended.
    /// </summary>
    public int Count(string effect)
    {
        int n = 0;
        foreach (var obj in effects)
        {
            n += obj.name == effect ? 1 : 0;
        }
        return n;
    }

    private SceneObject Track(SceneObject obj)
    {
        // Returns the object it was given, so it can wrap CreateObject inside a template's
        // builder.
        effects.Add(obj);
        return obj;
    }
}
