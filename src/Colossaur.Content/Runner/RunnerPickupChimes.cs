/*
 * Builds short-lived effect objects for collected pickups. Both templates share one builder, which
 * adds the particles, a burst that drives them, the sound, and a component that removes the object
 * when it is done.
 */
using Colossaur.Game;
using Colossaur.Platform;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>What a collected pickup leaves behind: a puff of sparkles in its colour and its chime, heard to the end.</summary>
internal static class RunnerPickupChimes
{
    private const int SparkleOrder = 430;

    public static readonly Template coin = Chime("Coin Chime", PickupCoin, new Color(1f, 0.85f, 0.3f, 1), 0.7f);
    public static readonly Template heal = Chime("Heal Chime", PickupHeal, new Color(1f, 0.5f, 0.55f, 1), 0.8f);

    private static Template Chime(string name, string clipName, Color colour, float volume) => new(name, runtime =>
    {
        var root = runtime.CreateObject(name);
        var sparkles = root.AddComponent<ParticleSystem>(p =>
        {
            EffectTemplates.OneShot(p, EffectArt.Spark, SparkleOrder);
            p.startLifetime = 0.35f;
            p.lifetimeRandomness = 0.4f;
            p.startSpeed = 3;
            p.speedRandomness = 0.5f;
            p.startSize = 0.22f;
            p.endSizeScale = 0.2f;
            p.spreadAngle = 360;
            // A negative modifier reverses gravity, so the sparkles drift upwards.
            p.gravityModifier = -0.2f;
            p.startColor = colour;
            // Keeps the same colour at alpha 0, so sparkles fade out without shifting in hue.
            p.endColor = colour.WithAlpha(0);
        });
        root.AddComponent<ScaledBurst>(b =>
        {
            b.particles = sparkles;
            b.baseCount = 8;
        });
        // Looked up each time the template is built. If there is no clip, the minimum lifetime
        // below falls to 0 and no time is reserved for sound.
        var clip = runtime.Assets.GetClip(clipName);
        root.AddComponent<AudioSource>();
        root.AddComponent<SoundOnSpawn>(s =>
        {
            s.clip = clip;
            s.volume = volume;
        });
        // Removing the effect would cut its chime short.
        root.AddComponent<RemoveWhenFinished>(r => r.minLifetime = clip?.length ?? 0);
        return root;
    });
}
