using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// What the fighters throw and spit, and what it leaves: Gorgo's boulder that bursts into a shock-wave ring and
/// tumbling rock, Rex's homing embers that pop in a spray of sparks, and the beam emitter. Each projectile is a
/// pooled template; its numbers come from the fighter that throws it.
/// </summary>
public static class ProjectileTemplates
{
    /// <summary>In front of the fighters (100 to 299), behind the walls (500).</summary>
    private const int ShotOrder = 350;
    private const int BurstOrder = 590;

    /// <summary>A spinning rock that bursts on whatever it touches first, hurting every foe in its blast.</summary>
    internal static Template Boulder(ShotNumbers n) => new("Boulder", runtime => Rock(runtime, "Boulder", n, ProjectileArt.Get(ProjectileArt.Boulder), 0.6f));

    /// <summary>
    /// A thrown rock of <paramref name="name"/> drawn as <paramref name="sprite"/>, bursting as the boulder does;
    /// a throw spins it forwards by <paramref name="spin"/> times its mass.
    /// </summary>
    internal static SceneObject Rock(Runtime runtime, string name, ShotNumbers n, Sprite? sprite, float spin)
    {
        var root = runtime.CreateObject(name);
        root.AddComponent<RigidBody2D>(b =>
        {
            b.mass = n.mass;
            b.gravityScale = n.gravityScale;
            b.angularDamping = 0;
        });
        root.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = n.size;
            c.isTrigger = true;
        });
        root.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = sprite;
            r.sortingOrder = ShotOrder;
        });
        root.AddComponent<ObjectRemover>();
        root.AddComponent<BulletArea>(b =>
        {
            b.damage = new Damage(n.damage, n.force) { staggerDamage = n.stagger, source = root };
            b.explosionRadius = n.radius;
            b.explosionEffect = boulderBurst;
            b.hitEffect = EffectTemplates.hitSpark;
            b.weakHitEffect = EffectTemplates.weakHitSpark;
            b.launchTorque = -spin * n.mass;
        });
        return root;
    }

    /// <summary>The boulder's end: a ring rolling out to the blast's reach, a cloud of grit, the rock in pieces and a crash.</summary>
    public static readonly Template boulderBurst = new("BoulderBurst", runtime =>
    {
        var root = runtime.CreateObject("BoulderBurst");
        var grit = root.AddComponent<ParticleSystem>(p =>
        {
            EffectTemplates.OneShot(p, EffectArt.Dust, BurstOrder);
            p.startLifetime = 0.8f;
            p.lifetimeRandomness = 0.4f;
            p.startSpeed = 5;
            p.speedRandomness = 0.6f;
            p.startSize = 0.9f;
            p.sizeRandomness = 0.4f;
            p.endSizeScale = 2.2f;
            p.spreadAngle = 220;
            p.shapeRadius = 0.4f;
            p.gravityModifier = 0.1f;
            p.startColor = new Color(0.8f, 0.74f, 0.66f, 0.95f);
            p.endColor = new Color(0.8f, 0.74f, 0.66f, 0);
        });
        root.AddComponent<ScaledBurst>(b =>
        {
            b.particles = grit;
            b.baseCount = 16;
        });
        var ring = EffectTemplates.Ring(runtime, root, 2.5f, 10f, BurstOrder + 1);
        root.AddComponent<ExplosionAdjust>(a => a.shockwave = ring);
        var rock = runtime.CreateObject("rock", root);
        rock.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = ProjectileArt.Get(ProjectileArt.Boulder);
            r.sortingOrder = ShotOrder;
        });
        rock.AddComponent<SpriteExploder>(e =>
        {
            e.fragmentCount = 9;
            e.fragmentLayer = ArenaProps.DebrisLayer;
            e.explodeSpeed = 6;
            e.spin = 400;
            e.bounciness = 0.3f;
            e.fragmentLifetime = 2.5f;
            e.fadeTime = 1;
        });
        rock.AddComponent<ShatterOnStart>(s => s.breakOffset = new Vector2(0, -0.4f));
        var crash = runtime.Assets.GetClip("rock_burst");
        root.AddComponent<AudioSource>(a =>
        {
            a.clip = crash;
            a.playOnStart = crash != null;
        });
        root.AddComponent<ObjectRemover>(r => r.autoDestroy = 2.2f);
        return root;
    });

    /// <summary>A fire-ball that flies out on its aim, then turns for the nearest foe and pops on the first it reaches.</summary>
    internal static Template Ember(ShotNumbers n) => new("Ember", runtime =>
    {
        var root = runtime.CreateObject("Ember");
        root.AddComponent<RigidBody2D>(b =>
        {
            b.mass = n.mass;
            b.gravityScale = n.gravityScale;
            b.fixedRotation = true;
        });
        root.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = n.size;
            c.isTrigger = true;
        });
        root.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = ProjectileArt.Get(ProjectileArt.Ember);
            r.sortingOrder = ShotOrder + 1;
        });
        root.AddComponent<TrailRenderer>(t =>
        {
            t.time = 0.35f;
            t.startWidth = n.size * 1.6f;
            t.endWidth = 0;
            t.startColor = new Color(1, 0.7f, 0.25f, 0.85f);
            t.endColor = new Color(0.9f, 0.25f, 0.1f, 0);
            t.sortingOrder = ShotOrder;
        });
        root.AddComponent<ObjectRemover>();
        root.AddComponent<BulletHoming>(b =>
        {
            b.damage = new Damage(n.damage, n.force) { staggerDamage = n.stagger, source = root };
            b.autoRotate = true;
            b.hitEffect = emberPop;
            b.weakHitEffect = EffectTemplates.weakHitSpark;
            b.trackingRadius = 12;
            b.thrust = 9 * n.mass;
            b.initialTargetDelay = true;
            b.retarget = true;
            b.retargetDelay = 0.22f;
            b.retargetRange = 1.5f;
            // Fighters only: a rock pile behind the spitter is no target.
            b.targetLayers = runtime.Layers.GetMask(FighterLayers.Player, FighterLayers.Enemy);
        });
        return root;
    });

    /// <summary>An ember bursting on a foe: a flash of flame, a spray of sparks and a crackling pop.</summary>
    public static readonly Template emberPop = new("EmberPop", runtime =>
    {
        var root = runtime.CreateObject("EmberPop");
        var sparks = root.AddComponent<ParticleSystem>(p =>
        {
            EffectTemplates.OneShot(p, EffectArt.Spark, BurstOrder);
            p.startLifetime = 0.35f;
            p.lifetimeRandomness = 0.5f;
            p.startSpeed = 8;
            p.speedRandomness = 0.6f;
            p.startSize = 0.3f;
            p.endSizeScale = 0.2f;
            p.spreadAngle = 360;
            p.gravityModifier = 0.3f;
            p.startColor = new Color(1, 0.8f, 0.35f, 1);
            p.endColor = new Color(0.95f, 0.3f, 0.1f, 0);
        });
        root.AddComponent<ScaledBurst>(b =>
        {
            b.particles = sparks;
            b.baseCount = 14;
        });
        var pop = runtime.Assets.GetClip("ember_pop");
        root.AddComponent<AudioSource>(a =>
        {
            a.clip = pop;
            a.playOnStart = pop != null;
        });
        root.AddComponent<RemoveWhenFinished>(r => r.minLifetime = 0.5f);
        return root;
    });
}
