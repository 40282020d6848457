/*
 * Builds the foes and their shots as templates whose objects are assembled when a Runtime is
 * supplied. Soldier and guard share the Trooper builder and differ only in their TrooperKind
 * values, while the brute has its own builder and hurts by contact. Both builders call Body first,
 * then Walker, then attach an attack and EnemyBasicAI, and finish with Deaths. That order matters,
 * because Walker reads the rigid body and Trooper the audio source that Body adds.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>
/// The titan's foes, tiny beside it: riflemen who fire bursts while backing off, bazooka guards whose rockets hit
/// hard, and brutes who charge and ram. Each reports its kill, pays credits and dies with its own cry.
/// </summary>
public static class RunnerEnemies
{
    private const int EnemyOrder = 300;

    /// <summary>
    /// The last three numbers are radius, damage and mass. The mass is scaled down in Shot, so 0.25
    /// ends as 0.0125.
    /// </summary>
    public static readonly Template bullet = Shot("Rifle Bullet", RunnerArtNames.Bullet, 0.06f, 1.5f, 0.25f);
    public static readonly Template rocket = Shot("Rocket", Rocket, 0.09f, 5, 0.6f);

    /// <summary>
    /// The arguments are positional and several are plain numbers, so check them against
    /// TrooperKind: height 0.9, hp 12, score 10, credits 1, cooldown 1.0 and shot speed 14.
    /// </summary>
    public static readonly Template soldier = new("Soldier", r => Trooper(r, new TrooperKind("Soldier", SoldierBody, SoldierRifle, 0.9f, 12, EnemyType.Soldier, 10, 1, bullet, 1.0f, 14, SoldierShot, SoldierDie)));
    public static readonly Template guard = new("Bazooka Guard", r => Trooper(r, new TrooperKind("Bazooka Guard", GuardBody, GuardBazooka, 1.0f, 20, EnemyType.Guard, 25, 3, rocket, 3.5f, 11, BazookaShot, GuardDie)));
    public static readonly Template brute = new("Brute", BuildBrute);

    private sealed record TrooperKind(string name, string body, string weapon, float height, float hp, EnemyType type, float score, int credits, Template shot, float cooldown, float shotSpeed, string shotSound, string deathSound);

    /// <summary>
    /// Assembles an armed foe as a small tree: the weapon hangs from the root, the muzzle from the
    /// weapon, and the skill sits on a separate child named Fire.
    /// </summary>
    private static SceneObject Trooper(Runtime runtime, TrooperKind t)
    {
        var art = runtime.Assets.GetAtlas(EnemyAtlas);
        var (root, unit) = Body(runtime, t.name, new Vector2(0.45f, t.height), t.hp, art, t.body, 1);
        var movement = Walker(root, 1.6f);
        var gun = runtime.CreateObject("Weapon", root);
        // Places the gun at six tenths of the body height: 0.54 for the soldier, 0.6 for the
        // guard.
        gun.transform.localPosition = new Vector3(-0.1f, t.height * 0.6f, 0);
        gun.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = art?.GetSprite(t.weapon);
            r.sortingOrder = EnemyOrder + 1;
        });
        var muzzle = runtime.CreateObject("Muzzle", gun);
        // Relative to the gun, so it moves and turns with it. Negative x is forward, because the
        // art faces left.
        muzzle.transform.localPosition = new Vector3(-0.55f, 0, 0);
        // Body has already added this source; without it the null-forgiving operator would let a
        // null voice through to the launch action.
        var voice = root.GetComponent<AudioSource>()!;
        var skill = runtime.CreateObject("Fire", root).AddComponent<Skill>(s =>
        {
            s.actionExecution = ActionExecution.Parallel;
            s.skillWindDownTime = 0.2f;
            s.user = unit;
        });
        // Creating the condition is not enough: it must also be put in the skill's list, as must
        // the action below. The cooldown is 1 second for the soldier and 3.5 for the guard.
        skill.conditions.Add(skill.sceneObject.AddComponent<ConditionCooldown>(c => c.cooldown = t.cooldown));
        skill.actions.Add(muzzle.AddComponent<ActionLaunchProjectile>(a =>
        {
            a.projectile = t.shot;
            a.launchPoint = muzzle.transform;
            a.directionalFire = true;
            a.directionReference = gun.transform;
            // Uses the same 0.05 factor as the mass in Shot, so the two cancel out and the
            // force-to-mass ratio is shotSpeed over mass: 14 / 0.25 = 56 for the bullet, 11 / 0.6
            // or about 18 for the rocket. Change one factor and the flight changes.
            a.directionalForce = t.shotSpeed * 0.05f;
            // Equals the autoDestroy time set in Shot; to make shots last longer, raise both.
            a.projectileDecayTime = 2.5f;
            a.randomSpread = true;
            a.spreadStrength = 0.06f;
            a.soundPlayer = voice;
            a.launchSound = runtime.Assets.GetClip(t.shotSound);
        }));
        root.AddComponent<EnemyBasicAI>(b =>
        {
            b.user = unit;
            b.movement = movement;
            b.weapon = skill;
            // Larger than weaponRange, which leaves a band from 12 to 22 where the foe is in range
            // to move but not to fire.
            b.moveRange = 22;
            b.weaponRange = 12;
        });
        Deaths(runtime, root, unit, t.type, t.name, t.score, t.credits, t.deathSound);
        return root;
    }

    private static SceneObject BuildBrute(Runtime runtime)
    {
        var art = runtime.Assets.GetAtlas(EnemyAtlas);
        var (root, unit) = Body(runtime, "Brute", new Vector2(1.0f, 1.6f), 45, art, BruteBody, 4);
        var movement = Walker(root, 3.2f);
        // The brute's only attack. Its AI below gets no weapon, so the harm comes from this
        // component on the root, which also carries the collider.
        root.AddComponent<DamageOnHit>(d =>
        {
            d.user = unit;
            d.damage = new Damage(30, new Vector2(0, 0)) { staggerDamage = HeavyBlows.Stagger };
            d.affinity = Affinity.Enemy;
            d.hitEffect = EffectTemplates.hitSpark;
            d.weakHitEffect = EffectTemplates.weakHitSpark;
        });
        root.AddComponent<EnemyBasicAI>(b =>
        {
            b.user = unit;
            b.movement = movement;
            b.moveRange = 24;
            b.weaponRange = 0.5f;
        });
        Deaths(runtime, root, unit, EnemyType.Brute, "Brute", 40, 5, BruteDie);
        return root;
    }

    /// <summary>
    /// Makes the part common to all foes here and returns the unit too, since the AI, the attacks
    /// and the death components need it.
    /// </summary>
    private static (SceneObject root, UnitBase unit) Body(Runtime runtime, string name, Vector2 size, float hp, SpriteAtlas? art, string sprite, float mass)
    {
        var root = runtime.CreateObject(name);
        root.layer = runtime.Layers.Define(FighterLayers.Enemy);
        root.AddComponent<RigidBody2D>(b =>
        {
            b.mass = mass;
            b.fixedRotation = true;
        });
        root.AddComponent<BoxCollider2D>(c =>
        {
            c.size = size;
            // Puts the feet at the root's origin: a brute 1.6 tall gets an offset of 0.8.
            c.offset = new Vector2(0, size.Y / 2);
        });
        root.AddComponent<AudioSource>();
        var unit = root.AddComponent<UnitBase>(u =>
        {
            u.unitName = name;
            u.hp = hp;
            u.maxHp = hp;
            u.affinity = Affinity.Enemy;
            // Matches the sprites, which are painted facing left.
            u.isFacingRight = false;
        });
        var look = runtime.CreateObject("Body", root);
        look.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = art?.GetSprite(sprite);
            r.sortingOrder = EnemyOrder;
        });
        return (root, unit);
    }

    /// <summary>
    /// Needs a RigidBody2D already on the root and throws a null reference without one.
    /// </summary>
    internal static Movement Walker(SceneObject root, float speed) => root.AddComponent<Movement>(m =>
    {
        m.moveDir = Vector2.UnitX;
        // Scales the push with mass so that heavy foes are not sluggish: 600 for a trooper of mass
        // 1, 2400 for the brute of mass 4. The top speed is set separately by maxSpd.
        m.moveSpd = 600 * root.GetComponent<RigidBody2D>()!.mass;
        m.maxSpd = speed;
        m.fwdSpdAmp = 1;
        m.backSpdAmp = 0.5f;
        m.autoStop = true;
        m.stopTime = 0.1f;
        m.stoppingPower = 8;
    });

    /// <summary>What every foe's death does: the kill and its pay reported, its cry, its body gone limp, and the removal.</summary>
    internal static void Deaths(Runtime runtime, SceneObject root, UnitBase unit, EnemyType type, string name, float score, int credits, string cry, float removeDelay = 0.35f, Template? wreck = null)
    {
        root.AddComponent<AddScoreOnDeath>(a =>
        {
            a.target = unit;
            a.scoreAmount = score;
            a.type = type;
            a.enemyName = name;
        });
        root.AddComponent<AddMoneyOnDeath>(a =>
        {
            a.target = unit;
            a.moneyAmount = credits;
        });
        root.AddComponent<PlaySoundOnDeath>(p =>
        {
            p.target = unit;
            p.audioClip = runtime.Assets.GetClip(cry);
        });
        root.AddComponent<DisableCollidersOnDeath>(d =>
        {
            d.target = unit;
            d.setToTrigger = false;
        });
        // Lets a fall end the foe through the same unit, so the components above respond as they
        // do to any other death.
        root.AddComponent<KillBelow>(k => k.unit = unit);
        root.AddComponent<RemoveOnDeath>(r =>
        {
            r.user = unit;
            // Keeps the body for a moment after death, 0.35 by default, before it is removed.
            r.deathDelay = removeDelay;
            // The wreck is optional; with null nothing is added to the removal effects.
            if (wreck != null)
            {
                r.removalEffects.Add(wreck);
            }
        });
    }

    private static Template Shot(string name, string sprite, float radius, float damage, float mass) => new(name, runtime =>
    {
        var root = runtime.CreateObject(name);
        root.layer = runtime.Layers.Define(FighterLayers.Enemy);
        root.AddComponent<RigidBody2D>(b =>
        {
            b.mass = mass * 0.05f;
            // A twentieth of normal gravity, so shots fly almost flat.
            b.gravityScale = 0.05f;
        });
        root.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = radius;
            c.isTrigger = true;
        });
        root.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = runtime.Assets.GetAtlas(EnemyAtlas)?.GetSprite(sprite);
            r.sortingOrder = EnemyOrder + 5;
        });
        root.AddComponent<ObjectRemover>(o => o.autoDestroy = 2.5f);
        root.AddComponent<Bullet>(b =>
        {
            // The source is the shot itself, not the foe that fired it.
            b.damage = new Damage(damage) { source = root };
            b.autoRotate = true;
            b.hitEffect = EffectTemplates.weakHitSpark;
            b.weakHitEffect = EffectTemplates.weakHitSpark;
        });
        return root;
    });
}
