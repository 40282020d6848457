using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Builds a beam weapon on an object: the painted glowing band as a line along the object's right axis, a bloom at
/// its origin and one at its end with sparks where it strikes, a looping hum, and the laser action that drives them.
/// A beam with its own painting flickers through its band frames with a hot core inside and splashes where it strikes.
/// </summary>
public static class BeamEmitter
{
    private const int BeamOrder = 560;
    // Metres across a painted splash for a beam as wide as the plain one, and the core's share of the band's width.
    private const float HitSplashSize = 0.8f;
    private const float CoreShare = 0.5f;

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
            l.texture = look.art?.bands[0] ?? ProjectileArt.Get(ProjectileArt.BeamBand);
            l.textureLength = look.art?.reach ?? 0;
            l.material = material;
            l.sortingOrder = BeamOrder;
            l.enabled = false;
        });
        // Glows grow with the beam's width from their size on the plain beam.
        float widen = look.width / BeamLook.plain.width;
        var plainGlow = ProjectileArt.Get(ProjectileArt.BeamGlow);
        var baseGlow = Glow(runtime, emitter, "beam_base", material, plainGlow, 1.1f * widen);
        var end = look.art == null
            ? Glow(runtime, emitter, "beam_end", material, plainGlow, 1.5f * widen)
            : Glow(runtime, emitter, "beam_end", material, look.art.hit, HitSplashSize * widen / look.art.hit.size.X);
        if (look.art != null)
        {
            Shimmer(runtime, emitter, look, look.art, line, material, end);
        }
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
        var hum = runtime.Assets.GetClip(look.hum);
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

    /// <summary>The hot core inside the band, and the flicker of frames, widths and splash.</summary>
    private static void Shimmer(Runtime runtime, SceneObject emitter, BeamLook look, BeamArt art, LineRenderer band, Material material, SceneObject end)
    {
        var core = runtime.CreateObject("beam_core", emitter).AddComponent<LineRenderer>(l =>
        {
            l.useWorldSpace = false;
            l.positionCount = 2;
            l.startWidth = l.endWidth = look.width * CoreShare;
            l.texture = art.core;
            l.textureLength = art.reach;
            l.material = material;
            l.sortingOrder = BeamOrder + 1;
            l.enabled = false;
        });
        emitter.AddComponent<BeamFlicker>(f =>
        {
            f.band = band;
            f.core = core;
            f.frames = art.bands;
            f.splash = end.transform;
        });
    }

    private static SceneObject Glow(Runtime runtime, SceneObject emitter, string name, Material material, Sprite? sprite, float scale)
    {
        var glow = runtime.CreateObject(name, emitter);
        glow.transform.localScale = new Vector3(scale, scale, 1);
        glow.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = sprite;
            r.material = material;
            r.sortingOrder = BeamOrder + 1;
        });
        glow.SetActive(false);
        return glow;
    }
}
