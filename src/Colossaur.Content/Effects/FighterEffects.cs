using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// What makes a fighter's blows and landings felt: sparks on every strike, a freeze of the fight on every hit, dust
/// under its feet, a camera shake on heavy hits and on landings from a double jump's height.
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

    /// <summary>Gives every strike below the fighter its sparks (keeping any already set) and adds the dust and shake listeners.</summary>
    public static void Attach(SceneObject fighter)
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
    }
}
