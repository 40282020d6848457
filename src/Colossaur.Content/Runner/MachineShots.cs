/*
 * Builds the templates for enemy projectiles, each holding a recipe that needs a runtime to make
 * its object. All of them go through Shot, which creates the root and adds the body, trigger
 * collider, sprite and timed removal, then calls a behaviour callback for the part that differs:
 * damage, effects and bullet type. Wave sits between the two for shock waves, which share one
 * behaviour and vary only in numbers. The callback receives the root so that the damage can name
 * it as its source.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;
using static Colossaur.Content.RunnerFoeNames;

namespace Colossaur.Content;

/// <summary>
/// What the machines fire, each a pooled template: artillery shells that arc down and burst, rockets that hunt the
/// titan, glowing cannon slugs (a boss's are bigger and burst), and the shock wave a stomp sends along the ground.
/// </summary>
public static class MachineShots
{
    private const int ShotOrder = 355;

    /// <summary>
    /// Full gravity (1) bends the shell's path into an arc, where the slugs at 0.15 and 0.1 fly
    /// nearly flat.
    /// </summary>
    public static readonly Template shell = Shot("Artillery Shell", Shell, 0.1f, 0.4f, 1f, 1f, root => root.AddComponent<BulletArea>(b =>
    {
        b.damage = new Damage(7, new Vector2(-3, 2)) { staggerDamage = HeavyBlows.Stagger, source = root };
        b.explosionRadius = 1.4f;
        b.explosionEffect = FoeEffects.blast;
        b.autoRotate = true;
    }));

    public static readonly Template rocket = Shot("Homing Rocket", HomingRocket, 0.08f, 0.3f, 0f, 1f, root =>
    {
        root.AddComponent<TrailRenderer>(t =>
        {
            t.time = 0.4f;
            t.startWidth = 0.14f;
            t.endWidth = 0;
            t.startColor = new Color(0.9f, 0.9f, 0.9f, 0.7f);
            t.endColor = new Color(0.6f, 0.6f, 0.6f, 0);
            // One below the sprite's order, 354 against 355, so the smoke is drawn behind the
            // rocket.
            t.sortingOrder = ShotOrder - 1;
        });
        return root.AddComponent<BulletHoming>(b =>
        {
            b.damage = new Damage(4, new Vector2(-2, 1)) { source = root };
            b.hitEffect = FoeEffects.blast;
            b.weakHitEffect = EffectTemplates.weakHitSpark;
            b.autoRotate = true;
            b.trackingRadius = 30;
            // The 0.3 repeats the mass given to Shot above, so thrust per unit of mass is 9;
            // change the two together to keep the rocket's acceleration.
            b.thrust = 9 * 0.3f;
            b.initialTargetDelay = true;
            b.retarget = true;
            b.retargetDelay = 0.35f;
            b.retargetRange = 2;
            b.targetLayers = root.runtime.Layers.GetMask(FighterLayers.Player);
        });
    });

    public static readonly Template cannonBall = Shot("Cannon Slug", CannonBall, 0.14f, 0.5f, 0.15f, 1f, root => root.AddComponent<Bullet>(b =>
    {
        b.damage = new Damage(18, new Vector2(-5, 1)) { source = root };
        b.hitEffect = EffectTemplates.hitSpark;
        b.weakHitEffect = EffectTemplates.weakHitSpark;
    }));

    public static readonly Template bigCannonBall = Shot("Heavy Cannon Slug", CannonBall, 0.3f, 1.2f, 0.1f, 2.2f, root => root.AddComponent<BulletArea>(b =>
    {
        b.damage = new Damage(15, new Vector2(-7, 2)) { staggerDamage = HeavyBlows.Stagger, source = root };
        b.explosionRadius = 1.6f;
        b.explosionEffect = FoeEffects.blast;
    }));

    public static readonly Template shockWave = Wave("Shock Wave", 0.35f, 1f, 1f, 12, 3);
    public static readonly Template bigShockWave = Wave("Great Shock Wave", 0.8f, 2f, 2.4f, 22, 5);

    /// <summary>
    /// Gravity is fixed at 0, so a wave is not pulled down from the height it starts at. The upward
    /// push is 2 more than the sideways one: a push of 3 gives (-3, 5), and 5 gives (-5, 7).
    /// </summary>
    private static Template Wave(string name, float radius, float mass, float scale, float damage, float push) => Shot(name, ShockWave, radius, mass, 0f, scale, root => root.AddComponent<Bullet>(b =>
    {
        b.damage = new Damage(damage, new Vector2(-push, push + 2)) { staggerDamage = HeavyBlows.Stagger, source = root };
        b.hitEffect = EffectTemplates.landingDust;
        b.weakHitEffect = EffectTemplates.weakHitSpark;
    }));

    private static Template Shot(string name, string sprite, float radius, float mass, float gravity, float scale, Func<SceneObject, Bullet> behaviour) => new(name, runtime =>
    {
        var root = runtime.CreateObject(name);
        root.layer = runtime.Layers.Define(FighterLayers.Enemy);
        root.transform.localScale = new Vector3(scale, scale, 1);
        root.AddComponent<RigidBody2D>(b =>
        {
            b.mass = mass;
            b.gravityScale = gravity;
        });
        root.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = radius;
            c.isTrigger = true;
        });
        root.AddComponent<SpriteRenderer>(r =>
        {
            // Without the atlas the sprite is null and the shot is still built, only with no
            // picture.
            r.sprite = runtime.Assets.GetAtlas(FoeAtlas)?.GetSprite(sprite);
            r.sortingOrder = ShotOrder;
        });
        root.AddComponent<ObjectRemover>(o => o.autoDestroy = 3f);
        // Runs last, so the behaviour is added to a root that already has its body, collider and
        // renderer. The returned bullet is not used.
        behaviour(root);
        return root;
    });
}
