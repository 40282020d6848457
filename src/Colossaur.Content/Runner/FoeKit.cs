using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;
using static Colossaur.Content.RunnerFoeNames;

namespace Colossaur.Content;

/// <summary>
/// Builds one machine foe: a unit body on the enemy layer, its painted parts, its weapons as skills (each firing its
/// attack animation), its state machine and its death. Robots, mechs and bosses are put together from these steps.
/// </summary>
internal sealed class FoeKit
{
    public const int Order = 300;

    public readonly Runtime runtime;
    public readonly SceneObject root;
    public readonly UnitBase unit;
    public readonly AudioSource voice;
    private readonly SpriteAtlas? art;
    private readonly List<(Skill skill, string trigger)> moves = new();

    public FoeKit(Runtime runtime, string name, float hp, float mass, float gravity)
    {
        this.runtime = runtime;
        art = runtime.Assets.GetAtlas(FoeAtlas);
        root = runtime.CreateObject(name);
        root.layer = runtime.Layers.Define(FighterLayers.Enemy);
        root.AddComponent<RigidBody2D>(b =>
        {
            b.mass = mass;
            b.gravityScale = gravity;
            b.fixedRotation = true;
        });
        voice = root.AddComponent<AudioSource>();
        unit = root.AddComponent<UnitBase>(u =>
        {
            u.unitName = name;
            u.hp = hp;
            u.maxHp = hp;
            u.affinity = Affinity.Enemy;
            u.isFacingRight = false;
        });
    }

    public FoeKit Box(Vector2 size, Vector2 offset)
    {
        root.AddComponent<BoxCollider2D>(c =>
        {
            c.size = size;
            c.offset = offset;
        });
        return this;
    }

    /// <summary>A painted part; parts behind the body are shaded a little darker, as the far side of a machine.</summary>
    public SceneObject Part(string name, string sprite, Vector2 at, int order, float rotation = 0, bool farSide = false)
    {
        var part = runtime.CreateObject(name, root);
        part.transform.localPosition = new Vector3(at, 0);
        part.transform.localRotation = rotation;
        part.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = art?.GetSprite(sprite);
            r.sortingOrder = Order + order;
            r.color = farSide ? new Color(0.72f, 0.72f, 0.78f, 1) : Color.white;
        });
        return part;
    }

    public Transform Point(string name, Vector2 at, SceneObject? parent = null)
    {
        var point = runtime.CreateObject(name, parent ?? root);
        point.transform.localPosition = new Vector3(at, 0);
        return point.transform;
    }

    /// <summary>A skill behind a cooldown that plays animation <paramref name="attack"/> (1 to 5) when used.</summary>
    public Skill Skill(string name, float cooldown, float windDown, int attack)
    {
        var skill = runtime.CreateObject(name, root).AddComponent<Skill>(s =>
        {
            s.abilityName = name;
            s.actionExecution = ActionExecution.Parallel;
            s.skillWindDownTime = windDown;
            s.user = unit;
        });
        skill.conditions.Add(skill.sceneObject.AddComponent<ConditionCooldown>(c => c.cooldown = cooldown));
        moves.Add((skill, "attack" + attack));
        return skill;
    }

    /// <summary>
    /// A gun: <paramref name="shots"/> projectiles from <paramref name="muzzle"/>, each aimed away from the next of
    /// <paramref name="aims"/> (points behind the muzzle) in turn, <paramref name="interval"/> apart.
    /// </summary>
    public Skill Gun(string name, Gunnery g, Transform muzzle, params Transform[] aims)
    {
        var skill = Skill(name, g.cooldown, g.windDown, g.attack);
        var single = muzzle.sceneObject.AddComponent<ActionLaunchProjectile>(a =>
        {
            a.projectile = g.shot;
            a.launchPoint = muzzle;
            a.directionalFire = true;
            a.directionReference = aims[0];
            a.directionalForce = g.force;
            a.projectileDecayTime = g.lifetime;
            a.randomSpread = g.spread > 0;
            a.spreadStrength = g.spread;
        });
        var sound = runtime.Assets.GetClip(g.sound);
        if (g.shots <= 1)
        {
            single.soundPlayer = voice;
            single.launchSound = sound;
            skill.actions.Add(single);
            return skill;
        }
        skill.actions.Add(muzzle.sceneObject.AddComponent<ActionLaunchMultipleProjectile>(m =>
        {
            m.singleLaunch = single;
            m.projectileAmount = g.shots;
            m.launchInterval = g.interval;
            m.directionalRefs = [.. aims];
            m.soundPlayer = voice;
            m.launchSound = sound;
        }));
        return skill;
    }

    /// <summary>Aim points behind a muzzle, one per angle (degrees above the leftward horizontal), so shots leave at those angles.</summary>
    public Transform[] Aims(Transform muzzle, params float[] degreesUp)
    {
        var aims = new Transform[degreesUp.Length];
        var at = new Vector2(muzzle.localPosition.X, muzzle.localPosition.Y);
        for (int i = 0; i < aims.Length; i++)
        {
            float r = degreesUp[i] * MathF.PI / 180;
            aims[i] = Point("Aim " + i, at + new Vector2(MathF.Cos(r), -MathF.Sin(r)) * 0.5f, muzzle.sceneObject.parent);
        }
        return aims;
    }

    /// <summary>A beam raked up and down across the titan for <paramref name="burn"/> seconds at a time.</summary>
    public Skill Laser(string name, Transform mount, float cooldown, float burn, float damagePerStep, float reach, float width, float sweep, int attack)
    {
        var skill = Skill(name, cooldown, 0.3f, attack);
        skill.failsafeStopTime = burn;
        var emitter = runtime.CreateObject("Beam", mount.sceneObject);
        var look = new BeamLook(new Color(1f, 0.2f, 0.25f, 1), width);
        var laser = BeamEmitter.Build(runtime, emitter, look, new Damage(damagePerStep) { staggerDamage = 0 }, reach, runtime.Layers.GetMask(FighterLayers.Player, FighterLayers.Ground));
        var buzz = runtime.Assets.GetClip(LaserZap);
        if (buzz != null && emitter.GetComponent<AudioSource>() is { } hum)
        {
            hum.clip = buzz;
            laser.laserSound = hum;
        }
        emitter.AddComponent<BeamTracker>(a =>
        {
            a.laser = laser;
            a.sweep = sweep;
            a.sweepSeconds = burn / 1.5f;
        });
        skill.actions.Add(laser);
        return skill;
    }

    /// <summary>A stomp: a blow to everything around the feet and a shock wave rolling out along the ground towards the titan.</summary>
    public Skill Stomp(string name, Gunnery wave, float radius, float damage, Transform feet)
    {
        var skill = Gun(name, wave, feet, Aims(feet, 0));
        skill.actions.Insert(0, feet.sceneObject.AddComponent<ActionAoeDamage>(a =>
        {
            a.explosionRadius = radius;
            a.damage = new Damage(damage, new Vector2(-4, 3)) { staggerDamage = HeavyBlows.Stagger };
            a.owner = Affinity.Enemy;
            a.explosionEffect = EffectTemplates.landingDust;
            a.hitEffect = EffectTemplates.hitSpark;
            a.weakHitEffect = EffectTemplates.weakHitSpark;
        }));
        return skill;
    }

    /// <summary>The state machine, its motion driver and one trigger per weapon.</summary>
    public void Animate(AnimatorController controller)
    {
        var anim = root.AddComponent<Animator>(a => a.runtimeAnimatorController = controller);
        root.AddComponent<AnimationControlEnemy>(a => a.hurtAnimThreshold = float.MaxValue);
        foreach (var (skill, trigger) in moves)
        {
            skill.sceneObject.AddComponent<AnimTriggerOnUse>(t =>
            {
                t.skill = skill;
                t.anim = anim;
                t.trigger = trigger;
            });
        }
    }

    /// <summary>
    /// Reports the kill and pays, cries, goes limp and is cleared away after <paramref name="removeDelay"/>, going up in
    /// <paramref name="wreckBlast"/>; the <paramref name="shell"/> part breaks into pieces as it dies.
    /// </summary>
    public void Deaths(EnemyType type, float score, int credits, string cry, SceneObject shell, int pieces, float removeDelay, Template wreckBlast)
    {
        RunnerEnemies.Deaths(runtime, root, unit, type, unit.unitName, score, credits, cry, removeDelay, wreckBlast);
        root.AddComponent<StopSkillsOnDeath>(s => s.target = unit);
        var exploder = shell.AddComponent<SpriteExploder>(e =>
        {
            e.fragmentCount = pieces;
            e.fragmentLayer = RunnerBuildings.BuildingLayer;
            e.explodeSpeed = 5;
            e.fragmentLifetime = 2.5f;
            e.fadeTime = 1;
        });
        root.AddComponent<ExplodeOnDeath>(e =>
        {
            e.exploder = exploder;
            e.target = unit;
        });
    }
}
