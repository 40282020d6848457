namespace Colossaur.Game;

/// <summary>A character's statistics before any upgrade, as its outfitter is given them.</summary>
public readonly record struct BaseStats(float hp, float hpRegen, float armor, float deflect, float energy, float energyRegen,
    float speed, float jumpPower, int jumpCount, float jumpCost);
