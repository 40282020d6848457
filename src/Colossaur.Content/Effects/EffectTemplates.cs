using System.Numerics;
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
        // The shock of the landing runs out along the floor: a ring seen from the side, squashed flat.
        var floorPlane = runtime.CreateObject("floor_plane", root);
        floorPlane.transform.localScale = new Vector3(1, 0.28f, 1);
        Ring(runtime, floorPlane, 1.7f, 6.5f, DustOrder + 1);
        root.AddComponent<RemoveWhenFinished>();
        return root;
    });

    /// <summary>
    /// A heavy blow's shock wave: a hot ring swelling out from the struck body and a spray of embers. The striker
    /// sizes it to the blow through its <see cref="ExplosionAdjust"/>, which sets the ring's reach and how long the embers fly.
    /// </summary>
    public static readonly Template impactRing = new("ImpactRing", runtime =>
    {
        var root = runtime.CreateObject("ImpactRing");
        var embers = root.AddComponent<ParticleSystem>(p =>
        {
            OneShot(p, EffectArt.Spark, SparkOrder - 1);
            p.startLifetime = 0.5f;
            p.lifetimeRandomness = 0.4f;
            p.startSpeed = 7;
            p.speedRandomness = 0.5f;
            p.startSize = 0.22f;
            p.sizeRandomness = 0.4f;
            p.endSizeScale = 0.2f;
            p.spreadAngle = 360;
            p.shapeRadius = 0.5f;
            p.gravityModifier = 0.5f;
            p.endColor = new Color(1, 0.45f, 0.15f, 0);
        });
        root.AddComponent<ScaledBurst>(b =>
        {
            b.particles = embers;
            b.baseCount = 14;
        });
        var ring = Ring(runtime, root, 2.2f, 9f, SparkOrder - 2);
        root.AddComponent<ExplosionAdjust>(a =>
        {
            a.shockwave = ring;
            a.sparks = embers;
        });
        root.AddComponent<ObjectRemover>(r => r.autoDestroy = 1.2f);
        return root;
    });

    /// <summary>Stone breaking apart: a cloud of grit bursting out and the crack and rattle of rubble, never twice the same pitch.</summary>
    public static readonly Template crumble = new("Crumble", runtime =>
    {
        var root = runtime.CreateObject("Crumble");
        var grit = root.AddComponent<ParticleSystem>(p =>
        {
            OneShot(p, EffectArt.Dust, DustOrder);
            p.startLifetime = 0.9f;
            p.lifetimeRandomness = 0.4f;
            p.startSpeed = 3.5f;
            p.speedRandomness = 0.6f;
            p.startSize = 1.1f;
            p.sizeRandomness = 0.4f;
            p.endSizeScale = 2.4f;
            p.spreadAngle = 300;
            p.shapeRadius = 0.7f;
            p.gravityModifier = -0.03f;
            p.startColor = new Color(0.85f, 0.78f, 0.7f, 0.95f);
            p.endColor = new Color(0.85f, 0.78f, 0.7f, 0);
        });
        root.AddComponent<ScaledBurst>(b =>
        {
            b.particles = grit;
            b.baseCount = 18;
        });
        var crash = runtime.Assets.GetClip("crumble");
        var voice = root.AddComponent<AudioSource>(a =>
        {
            a.clip = crash;
            a.volume = 0.9f;
            a.playOnStart = crash != null;
        });
        root.AddComponent<PitchRandomizer>(p =>
        {
            p.target = voice;
            p.randomRangeLow = 0.85f;
            p.randomRangeHigh = 1.15f;
        });
        // Long enough for the rattle to finish: removing the source would cut it off.
        root.AddComponent<RemoveWhenFinished>(r => r.minLifetime = 1.6f);
        return root;
    });

    /// <summary>Played only through an explicit burst, never as a steady stream.</summary>
    internal static void OneShot(ParticleSystem p, string sprite, int order)
    {
        p.texture = EffectArt.Get(sprite);
        p.sortingOrder = order;
        p.playOnStart = false;
        p.looping = false;
        p.emissionRate = 0;
        p.duration = 0.1f;
        p.maxParticles = 64;
    }

    /// <summary>A shock-wave ring on its own child, so that its growing scale leaves the rest of the effect alone.</summary>
    internal static Shockwave Ring(Runtime runtime, SceneObject parent, float reach, float growth, int order)
    {
        var ring = runtime.CreateObject("ring", parent);
        ring.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = EffectArt.Get(EffectArt.Ring);
            r.sortingOrder = order;
        });
        return ring.AddComponent<Shockwave>(w =>
        {
            w.maxSize = reach;
            w.enlargeSpeed = growth;
        });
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
