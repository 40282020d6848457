using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Builds a beam weapon on an object: the painted glowing band as a line along the object's right axis, a bloom at
/// its origin and one at its end with sparks where it strikes, a looping hum, and the laser action that drives them.
/// </summary>
public static class BeamEmitter
{
    private const int BeamOrder = 560;

    public static ActionLaser Build(Runtime runtime, SceneObject emitter, BeamLook look, Damage damage, float maxLength, LayerMask hitLayers)
    {
        var material = new Material("beam") { blendMode = BlendMode.Additive, tintColorProperty = BeamLook.TintProperty, widthScaleProperty = BeamLook.WidthProperty };
        material.SetColor(BeamLook.TintProperty, look.color);
        material.SetFloat(BeamLook.WidthProperty, 1);
        var line = emitter.AddComponent<LineRenderer>(l =>
        {
            l.useWorldSpace = false;
            l.positionCount = 2;
            l.SetPosition(0, Vector3.Zero);
            l.SetPosition(1, new Vector3(maxLength, 0, 0));
            l.startWidth = l.endWidth = look.width;
            l.texture = ProjectileArt.Get(ProjectileArt.BeamBand);
            l.material = material;
            l.sortingOrder = BeamOrder;
            l.enabled = false;
        });
        var baseGlow = Glow(runtime, emitter, "beam_base", look, material, 1.1f);
        var end = Glow(runtime, emitter, "beam_end", look, material, 1.5f);
        var sparks = end.AddComponent<ParticleSystem>(p =>
        {
            p.texture = EffectArt.Get(EffectArt.Spark);
            p.sortingOrder = BeamOrder + 2;
            p.playOnStart = false;
            p.looping = true;
            p.emissionRate = 40;
            p.startLifetime = 0.3f;
            p.lifetimeRandomness = 0.5f;
            p.startSpeed = 6;
            p.speedRandomness = 0.5f;
            p.startSize = 0.25f;
            p.endSizeScale = 0.2f;
            p.spreadAngle = 160;
            p.gravityModifier = 0.4f;
            p.startColor = look.color;
            p.endColor = look.color.WithAlpha(0);
            p.maxParticles = 64;
        });
        var hum = runtime.Assets.GetClip("beam_hum");
        var voice = emitter.AddComponent<AudioSource>(a =>
        {
            a.clip = hum;
            a.loop = true;
            a.volume = 0.7f;
        });
        return emitter.AddComponent<ActionLaser>(l =>
        {
            l.damage = damage;
            l.line = line;
            l.laserEnd = end;
            l.baseGlow = baseGlow;
            l.laserParticles = sparks;
            l.laserSound = hum == null ? null : voice;
            l.laserMaxLength = maxLength;
            l.hitLayers = hitLayers;
            l.lerpSpeed = 120;
        });
    }

    private static SceneObject Glow(Runtime runtime, SceneObject emitter, string name, BeamLook look, Material material, float size)
    {
        var glow = runtime.CreateObject(name, emitter);
        float scale = size * look.width / BeamLook.plain.width;
        glow.transform.localScale = new Vector3(scale, scale, 1);
        glow.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = ProjectileArt.Get(ProjectileArt.BeamGlow);
            r.material = material;
            r.sortingOrder = BeamOrder + 1;
        });
        glow.SetActive(false);
        return glow;
    }
}
