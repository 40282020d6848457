using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>Builders for the stat effects of authored upgrades, with the shop's display names, units and bars.</summary>
internal static class StatEffects
{
    /// <summary>Bars the shop shows for a stat.</summary>
    public const int MaxBars = 5;

    public static UpgradeStatAmount Health(float amount) => Make(UpgradeStat.Health, "Health", "HP", amount, 40);

    public static UpgradeStatAmount Energy(float amount) => Make(UpgradeStat.Energy, "Energy", "EN", amount, 10);

    public static UpgradeStatAmount HealthRegen(float amount) => Make(UpgradeStat.HealthRegen, "Health regen", "HP/s", amount, 1);

    public static UpgradeStatAmount EnergyRegen(float amount) => Make(UpgradeStat.EnergyRegen, "Energy regen", "EN/s", amount, 1);

    public static UpgradeStatAmount Armor(float amount) => Make(UpgradeStat.Armor, "Armour", "", amount, 1);

    /// <summary>A percentage of the fighter's base speed.</summary>
    public static UpgradeStatAmount Speed(float percent) => Make(UpgradeStat.Speed, "Speed", "%", percent, 3);

    /// <summary>Sets the damage of every melee strike of the slot's skill.</summary>
    public static UpgradeStatAmount Damage(SkillSlot slot, string label, float damage) =>
        Make(UpgradeStat.BasicSkill, label, "dmg", damage, 20, SkillNames.Of(slot));

    /// <summary>Swaps in the fighter's alternate action set of that name; it has no amount, so its row names what it gives.</summary>
    public static UpgradeStatAmount AltSkill(string actionSetName, string label) =>
        Make(UpgradeStat.AltSkill, label, NewMove, 0, 1, actionSetName, bars: MaxBars);

    public const string NewMove = "New move";

    /// <summary>Percentage points of deflect chance.</summary>
    public static UpgradeStatAmount Deflect(float percent) => Make(UpgradeStat.Special, "Deflect", "%", percent, 2, "deflect");

    public static UpgradeStatAmount ExtraJumps(int jumps) => Make(UpgradeStat.Special, "Extra jump", "", jumps, 1, "jump_count");

    private static UpgradeStatAmount Make(UpgradeStat stat, string label, string unit, float amount, float perBar, string specialName = "", int? bars = null) => new()
    {
        name = label,
        stat = stat,
        specialName = specialName,
        baseAmount = amount,
        upgradeAmount = 0,
        statUnit = unit,
        level = bars ?? Math.Clamp((int)MathF.Ceiling(amount / perBar), 1, MaxBars),
        maxLevel = MaxBars,
    };
}
