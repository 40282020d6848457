/*
 * Builds the explosion templates for foes' shells and wrecks from one recipe scaled by a size
 * factor. The recipe makes a root object carrying the flash, sound and removal, with smoke and
 * sparks as children and a ring tied to the root. Each particle layer goes through one helper,
 * which sets shared one-shot values and then applies the layer's own look.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// What the machine foes' shells and wrecks leave: a blast of fire and sparks under a rolling cloud of smoke with a
/// shock ring and a boom, in a shell's size and a boss's.
/// </summary>
public static class FoeEffects
{
    private const int BlastOrder = 592;

    public static readonly Template blast = Blast("FoeBlast", 1f);
    /// <summary>
    /// Size multiplies speeds, particle sizes, radii and the ring's figures, but not lifetimes or
    /// counts: flash speed becomes 4 * 2.6 = 10.4 while its life stays 0.45 s.
    /// </summary>
    public static readonly Template bigBlast = Blast("FoeBigBlast", 2.6f);

    private static Template Blast(string name, float size) => new(name, runtime =>
    {
        var root = runtime.CreateObject(name);
        Burst(root, EffectArt.Flash, BlastOrder + 1, 14, p =>
        {
            p.startLifetime = 0.45f;
            p.startSpeed = 4 * size;
            p.startSize = 0.8f * size;
            p.sizeRandomness = 0.5f;
            p.endSizeScale = 1.8f;
            p.spreadAngle = 360;
            p.shapeRadius = 0.3f * size;
            p.startColor = new Color(1f, 0.78f, 0.3f, 1);
            p.endColor = new Color(0.9f, 0.25f, 0.08f, 0);
        });
        // Takes the lowest order of the four layers, 592, so flash (593), sparks (594) and ring
        // (595) sort above the smoke.
        Burst(runtime.CreateObject("smoke", root), EffectArt.Dust, BlastOrder, 10, p =>
        {
            p.startLifetime = 1.2f;
            p.startSpeed = 2 * size;
            p.startSize = 1.1f * size;
            p.sizeRandomness = 0.4f;
            p.endSizeScale = 2.4f;
            p.spreadAngle = 200;
            p.shapeRadius = 0.4f * size;
            p.gravityModifier = -0.1f;
            p.startColor = new Color(0.32f, 0.3f, 0.3f, 0.85f);
            p.endColor = new Color(0.4f, 0.38f, 0.36f, 0);
        });
        Burst(runtime.CreateObject("sparks", root), EffectArt.Spark, BlastOrder + 2, 16, p =>
        {
            p.startLifetime = 0.5f;
            p.startSpeed = 9 * size;
            p.startSize = 0.25f * size;
            p.endSizeScale = 0.2f;
            p.spreadAngle = 360;
            p.gravityModifier = 0.6f;
            p.startColor = new Color(1, 0.9f, 0.5f, 1);
            p.endColor = new Color(1, 0.4f, 0.1f, 0);
        });
        var ring = EffectTemplates.Ring(runtime, root, 2.2f * size, 9f * size, BlastOrder + 3);
        root.AddComponent<ExplosionAdjust>(a => a.shockwave = ring);
        var boom = runtime.Assets.GetClip(RunnerFoeNames.Blast);
        root.AddComponent<AudioSource>(a =>
        {
            a.clip = boom;
            // Without a clip the source stays idle and the blast still plays, silently.
            a.playOnStart = boom != null;
        });
        root.AddComponent<RemoveWhenFinished>(r => r.minLifetime = 1.4f);
        return root;
    });

    /// <summary>One burst of particles thrown as the blast starts, varied in life and speed so no two look stamped.</summary>
    private static void Burst(SceneObject host, string sprite, int order, int count, Action<ParticleSystem> look)
    {
        var particles = host.AddComponent<ParticleSystem>(p =>
        {
            // Must come before look, so that a layer's own settings override these shared ones.
            EffectTemplates.OneShot(p, sprite, order);
            p.lifetimeRandomness = 0.45f;
            p.speedRandomness = 0.6f;
            look(p);
        });
        // Hands the base count to the component along with the system it belongs to, so particles
        // must exist first.
        host.AddComponent<ScaledBurst>(b =>
        {
            b.particles = particles;
            b.baseCount = count;
        });
    }
}
