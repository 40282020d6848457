namespace Colossaur.Game;

/// <summary>Which property of a character a stat effect changes.</summary>
public enum UpgradeStat
{
    Health = 0,
    Energy = 1,
    HealthRegen = 2,
    EnergyRegen = 3,
    Armor = 4,
    Lifesteal = 5,
    Speed = 6,
    BasicSkill = 7,
    AltSkill = 8,
    Special = 9,
}
