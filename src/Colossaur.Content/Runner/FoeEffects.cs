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
    public static readonly Template bigBlast = Blast("FoeBigBlast", 2.6f);

    private static Template Blast(string name, float size) => new(name, runtime =>
    {
        var root = runtime.CreateObject(name);
        var fire = root.AddComponent<ParticleSystem>(p =>
        {
            EffectTemplates.OneShot(p, EffectArt.Flash, BlastOrder + 1);
            p.startLifetime = 0.45f;
            p.lifetimeRandomness = 0.4f;
            p.startSpeed = 4 * size;
            p.speedRandomness = 0.6f;
            p.startSize = 0.8f * size;
            p.sizeRandomness = 0.5f;
            p.endSizeScale = 1.8f;
            p.spreadAngle = 360;
            p.shapeRadius = 0.3f * size;
            p.startColor = new Color(1f, 0.78f, 0.3f, 1);
            p.endColor = new Color(0.9f, 0.25f, 0.08f, 0);
        });
        root.AddComponent<ScaledBurst>(b =>
        {
            b.particles = fire;
            b.baseCount = 14;
        });
        var smokeObject = runtime.CreateObject("smoke", root);
        var smoke = smokeObject.AddComponent<ParticleSystem>(p =>
        {
            EffectTemplates.OneShot(p, EffectArt.Dust, BlastOrder);
            p.startLifetime = 1.2f;
            p.lifetimeRandomness = 0.4f;
            p.startSpeed = 2 * size;
            p.speedRandomness = 0.6f;
            p.startSize = 1.1f * size;
            p.sizeRandomness = 0.4f;
            p.endSizeScale = 2.4f;
            p.spreadAngle = 200;
            p.shapeRadius = 0.4f * size;
            p.gravityModifier = -0.1f;
            p.startColor = new Color(0.32f, 0.3f, 0.3f, 0.85f);
            p.endColor = new Color(0.4f, 0.38f, 0.36f, 0);
        });
        smokeObject.AddComponent<ScaledBurst>(b =>
        {
            b.particles = smoke;
            b.baseCount = 10;
        });
        var sparksObject = runtime.CreateObject("sparks", root);
        var sparks = sparksObject.AddComponent<ParticleSystem>(p =>
        {
            EffectTemplates.OneShot(p, EffectArt.Spark, BlastOrder + 2);
            p.startLifetime = 0.5f;
            p.lifetimeRandomness = 0.5f;
            p.startSpeed = 9 * size;
            p.speedRandomness = 0.6f;
            p.startSize = 0.25f * size;
            p.endSizeScale = 0.2f;
            p.spreadAngle = 360;
            p.gravityModifier = 0.6f;
            p.startColor = new Color(1, 0.9f, 0.5f, 1);
            p.endColor = new Color(1, 0.4f, 0.1f, 0);
        });
        sparksObject.AddComponent<ScaledBurst>(b =>
        {
            b.particles = sparks;
            b.baseCount = 16;
        });
        var ring = EffectTemplates.Ring(runtime, root, 2.2f * size, 9f * size, BlastOrder + 3);
        root.AddComponent<ExplosionAdjust>(a => a.shockwave = ring);
        var boom = runtime.Assets.GetClip(RunnerFoeNames.Blast);
        root.AddComponent<AudioSource>(a =>
        {
            a.clip = boom;
            a.playOnStart = boom != null;
        });
        root.AddComponent<RemoveWhenFinished>(r => r.minLifetime = 1.4f);
        return root;
    });
}
