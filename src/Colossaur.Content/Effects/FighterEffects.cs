using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>What makes a fighter's blows and landings felt: sparks on every strike, dust under its feet, a camera shake on heavy hits.</summary>
public static class FighterEffects
{
    /// <summary>Hit points a blow must take, beyond which the camera shakes: jabs stay still, heavy strikes and ultimates shake.</summary>
    public const float HeavyHitDamage = 50;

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
    }
}
