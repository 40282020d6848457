using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The parts of a character that outfitting writes: base values set outright, and each upgrade's effects added
/// as modifiers with the upgrade as their source, so taking an outfit off leaves other sources' (rage, size
/// stages) exactly as they were.
/// </summary>
public readonly record struct OutfitTargets(UnitBase unit, UnitEnergy? energy, HealthRegen? healthRegen, ResourceRegeneration? energyRegen, Movement? move)
{
    /// <summary>
    /// The targets below <paramref name="owner"/>, each looked up only while the caller's field is empty; none, with
    /// "<paramref name="who"/> not attached to unit!", when there is no unit.
    /// </summary>
    public static OutfitTargets? Find(Component owner, string who, ref UnitBase? unit, ref UnitEnergy? energy,
        ref HealthRegen? healthRegen, ref ResourceRegeneration? energyRegen, ref Movement? move)
    {
        unit ??= owner.GetComponentInChildren<UnitBase>(true);
        energy ??= owner.GetComponentInChildren<UnitEnergy>(true);
        healthRegen ??= owner.GetComponentInChildren<HealthRegen>(true);
        energyRegen ??= owner.GetComponentInChildren<ResourceRegeneration>(true);
        move ??= owner.GetComponentInChildren<Movement>(true);
        if (unit == null)
        {
            owner.Log.Warning(who + " not attached to unit!");
            return null;
        }
        return new OutfitTargets(unit, energy, healthRegen, energyRegen, move);
    }

    /// <param name="startingEnergy">What the energy pool holds once outfitted, before energy effects add theirs.</param>
    public void SetBase(BaseStats stats, float startingEnergy)
    {
        unit.hp = stats.hp;
        unit.maxHp = stats.hp;
        unit.armor = stats.armor;
        unit.deflectChance = stats.deflect;
        if (energy != null)
        {
            energy.maxAmount = stats.energy;
            energy.amount = startingEnergy;
        }
        if (move != null)
        {
            move.maxSpd = stats.speed;
            move.jumpPwr = stats.jumpPower;
            move.jumpMaxCount = stats.jumpCount;
            move.jumpCost = stats.jumpCost;
        }
        if (healthRegen != null)
        {
            healthRegen.regenRate = stats.hpRegen;
        }
        if (energyRegen != null)
        {
            energyRegen.regenRate = stats.energyRegen;
        }
    }

    /// <summary>Removes every modifier <paramref name="source"/> added to these stats.</summary>
    public void TakeOff(object source)
    {
        unit.maxHpStat.RemoveSource(source);
        unit.armorStat.RemoveSource(source);
        unit.deflectChanceStat.RemoveSource(source);
        energy?.maxAmountStat.RemoveSource(source);
        healthRegen?.regenRateStat.RemoveSource(source);
        energyRegen?.regenRateStat.RemoveSource(source);
        move?.maxSpdStat.RemoveSource(source);
        move?.jumpMaxCountStat.RemoveSource(source);
    }
}
