using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// What makes a fighter's blows, hurts and fall felt: sparks on every strike, a freeze of the fight on every hit, dust
/// and a floor ring under its feet, a camera shake and a shock-wave ring on heavy hits, a shake on landings from a
/// double jump's height, its cries through its own voice at a fresh pitch each time, knock-back held within bounds,
/// and a slow-motion beat when it falls for good.
/// </summary>
public static class FighterEffects
{
    /// <summary>Hit points a blow must take, beyond which the camera shakes: jabs stay still, heavy strikes and ultimates shake.</summary>
    public const float HeavyHitDamage = 50;

    /// <summary>Seconds the fight freezes for a jab and for an ultimate, and the hit-point losses they stand for; 0 s turns it off.</summary>
    public const float ShortestHitStop = 0.04f;
    public const float LongestHitStop = 0.08f;
    public const float LightHitDamage = 30;
    public const float HeaviestHitDamage = 110;

    /// <summary>Metres of fall beyond which a landing shakes the camera: higher than a single jump goes.</summary>
    public const float HeavyLandingFall = 3.6f;

    /// <summary>Blows that carry more damage than this make the player's fighter cry out; jabs do not.</summary>
    private const float PlayerHurtDamage = 45;

    /// <summary>Knock-back beyond walking speed is pulled back within half a second; an uppercut's launch stays free.</summary>
    private static readonly Vector2 KnockBackBound = new(5, 11);

    /// <summary>Where a heavy hit's ring rises, from the feet: about the chest of a 4 m fighter.</summary>
    private static readonly Vector2 ChestHeight = new(0, 1.9f);

    /// <summary>Gives every strike below the fighter its sparks (keeping any already set) and adds the listeners.</summary>
    internal static void Attach(SceneObject fighter, FighterVoice voice)
    {
        foreach (var strike in fighter.GetComponentsInChildren<ActionMeleeAttack>(includeInactive: true))
        {
            strike.hitEffect ??= EffectTemplates.hitSpark;
            strike.weakHitEffect ??= EffectTemplates.weakHitSpark;
        }
        fighter.AddComponent<LandingDust>(d => d.dustEffect = EffectTemplates.landingDust);
        fighter.AddComponent<ShakeOnHeavyHit>(s => s.threshold = HeavyHitDamage);
        fighter.AddComponent<ShakeOnHeavyLanding>(s => s.threshold = HeavyLandingFall);
        fighter.AddComponent<HitStop>(h =>
        {
            h.shortest = ShortestHitStop;
            h.longest = LongestHitStop;
            h.lightDamage = LightHitDamage;
            h.heavyDamage = HeaviestHitDamage;
        });
        fighter.AddComponent<ShockwaveOnHeavyHit>(s =>
        {
            s.ring = EffectTemplates.impactRing;
            s.threshold = HeavyHitDamage;
            s.offset = ChestHeight;
        });
        fighter.AddComponent<PullResistor>(p => p.speedBound = KnockBackBound);
        fighter.AddComponent<DeathSlowMotion>();
        AttachVoice(fighter, voice);
    }

    /// <summary>
    /// Cries come from a source of their own, so that re-rolling its pitch never bends the fighter's blows. The
    /// side the fighter joins picks which of the two voices speaks.
    /// </summary>
    private static void AttachVoice(SceneObject fighter, FighterVoice voice)
    {
        var assets = fighter.runtime.Assets;
        var hurt = assets.GetClip(voice.hurt.name);
        var death = assets.GetClip(voice.death.name);
        var throat = fighter.runtime.CreateObject("voice", fighter);
        var source = throat.AddComponent<AudioSource>();
        var pitch = throat.AddComponent<PitchRandomizer>(p =>
        {
            p.target = source;
            p.randomRangeLow = 0.9f;
            p.randomRangeHigh = 1.12f;
        });
        fighter.AddComponent<PlayerVx>(v =>
        {
            v.soundPlayer = source;
            v.pitchRandomizer = pitch;
            v.hurtSoundThreshold = PlayerHurtDamage;
            if (hurt != null)
            {
                v.hurtSounds.Add(hurt);
            }
            v.deathSound = death;
        });
        fighter.AddComponent<EnemyVx>(v =>
        {
            v.soundPlayer = source;
            v.pitchRandomizer = pitch;
            if (hurt != null)
            {
                v.hurtSounds.Add(hurt);
            }
            if (death != null)
            {
                v.deathSounds.Add(death);
            }
        });
    }
}
