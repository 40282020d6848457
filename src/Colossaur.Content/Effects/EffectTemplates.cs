using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The one-shot effects of a fight. Each removes itself once its flash has faded and its last particle died.
/// A strike scales its hit spark by the damage dealt (1 + damage / 200); the spark grows with that scale
/// and throws more particles, so a heavy blow bursts wider than a jab.
/// </summary>
public static class EffectTemplates
{
    /// <summary>Above the fighters (100 to 299) and the arena walls (500).</summary>
    private const int SparkOrder = 600;

    /// <summary>In front of the fighters' feet, behind the walls.</summary>
    private const int DustOrder = 400;

    /// <summary>A hit that cost hit points: a comic burst and a spray of hot sparks.</summary>
    public static readonly Template hitSpark = new("HitSpark", runtime =>
    {
        var root = runtime.CreateObject("HitSpark");
        var sparks = root.AddComponent<ParticleSystem>(p =>
        {
            OneShot(p, EffectArt.Spark, SparkOrder + 1);
            p.startLifetime = 0.4f;
            p.lifetimeRandomness = 0.5f;
            p.startSpeed = 11;
            p.speedRandomness = 0.6f;
            p.startSize = 0.38f;
            p.sizeRandomness = 0.45f;
            p.endSizeScale = 0.25f;
            p.spreadAngle = 360;
            p.shapeRadius = 0.12f;
            p.gravityModifier = 0.7f;
            p.endColor = new Color(1, 0.55f, 0.2f, 0);
        });
        root.AddComponent<ScaledBurst>(b =>
        {
            b.particles = sparks;
            b.baseCount = 12;
            b.maxCount = 48;
        });
        Flash(runtime, root, EffectArt.Flash, 0.62f, 0.14f);
        root.AddComponent<RemoveWhenFinished>(r => r.minLifetime = 0.14f);
        return root;
    });

    /// <summary>A hit that landed but cost nothing (deflected or soaked by armour): a pale glint and a few cool flecks.</summary>
    public static readonly Template weakHitSpark = new("WeakHitSpark", runtime =>
    {
        var root = runtime.CreateObject("WeakHitSpark");
        var flecks = root.AddComponent<ParticleSystem>(p =>
        {
            OneShot(p, EffectArt.Spark, SparkOrder + 1);
            p.startLifetime = 0.25f;
            p.lifetimeRandomness = 0.4f;
            p.startSpeed = 5;
            p.speedRandomness = 0.5f;
            p.startSize = 0.2f;
            p.sizeRandomness = 0.3f;
            p.endSizeScale = 0.3f;
            p.spreadAngle = 360;
            p.gravityModifier = 0.4f;
            p.startColor = new Color(0.8f, 0.9f, 1f, 1);
            p.endColor = new Color(0.6f, 0.75f, 1f, 0);
        });
        root.AddComponent<ScaledBurst>(b =>
        {
            b.particles = flecks;
            b.baseCount = 5;
        });
        Flash(runtime, root, EffectArt.Glint, 0.6f, 0.12f);
        root.AddComponent<RemoveWhenFinished>(r => r.minLifetime = 0.12f);
        return root;
    });

    /// <summary>A landing: dust rolling out along the floor from the feet, swelling as it fades.</summary>
    public static readonly Template landingDust = new("LandingDust", runtime =>
    {
        var root = runtime.CreateObject("LandingDust");
        var dust = root.AddComponent<ParticleSystem>(p =>
        {
            OneShot(p, EffectArt.Dust, DustOrder);
            p.startLifetime = 0.55f;
            p.lifetimeRandomness = 0.35f;
            p.startSpeed = 4;
            p.speedRandomness = 0.6f;
            p.startSize = 0.8f;
            p.sizeRandomness = 0.35f;
            p.endSizeScale = 2.2f;
            // Nearly flat: the puff rolls out to both sides rather than up.
            p.spreadAngle = 200;
            p.shapeRadius = 0.45f;
            p.gravityModifier = -0.05f;
            p.startColor = new Color(1, 1, 1, 0.9f);
            p.endColor = new Color(1, 1, 1, 0);
        });
        root.AddComponent<ScaledBurst>(b =>
        {
            b.particles = dust;
            b.baseCount = 10;
        });
        root.AddComponent<RemoveWhenFinished>();
        return root;
    });

    /// <summary>Played only through an explicit burst, never as a steady stream.</summary>
    private static void OneShot(ParticleSystem p, string sprite, int order)
    {
        p.texture = EffectArt.Get(sprite);
        p.sortingOrder = order;
        p.playOnStart = false;
        p.looping = false;
        p.emissionRate = 0;
        p.duration = 0.1f;
        p.maxParticles = 64;
    }

    /// <summary>The flash sits on its own child so that its swelling never touches the burst's scale.</summary>
    private static void Flash(Runtime runtime, SceneObject root, string sprite, float size, float lifetime)
    {
        var flash = runtime.CreateObject("flash", root);
        flash.transform.localScale = new System.Numerics.Vector3(size, size, 1);
        // A different turn per frame keeps repeated bursts from looking stamped, without taking the game's rolls.
        flash.transform.localRotation = runtime.Time.frameCount * 47 % 360;
        flash.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = EffectArt.Get(sprite);
            r.sortingOrder = SparkOrder;
        });
        flash.AddComponent<FlashFade>(f =>
        {
            f.lifetime = lifetime;
            f.growth = 0.45f;
        });
    }
}
