/*
 * Holds an amount that is spent all or nothing and refilled up to a cap. The cap is read through a
 * stat, so modifiers count, while writing it changes only the base. The starting values are noted
 * on creation and put back on despawn, so a reused unit starts afresh.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>One named resource pool of a unit (energy, stamina, rage); its cap is a stat.</summary>
public class UnitEnergy : Component, LinkableStat, IPoolable
{
    public readonly Stat maxAmountStat = new();
    public string energyName = "";
    public float amount;
    public NumberParamEvent OnUseResource = new();
    private float builtAmount;
    private float builtMaxAmount;

    public float maxAmount
    {
        get => maxAmountStat.value;
        set => maxAmountStat.baseValue = value;
    }

    protected override void OnCreate()
    {
        builtAmount = amount;
        builtMaxAmount = maxAmountStat.baseValue;
    }

    public void OnSpawn()
    {
    }

    public void OnDespawn()
    {
        amount = builtAmount;
        maxAmountStat.Reset(builtMaxAmount);
    }

    /// <summary>Pays the whole amount or nothing.</summary>
    public bool UseResource(float useAmount)
    {
        if (amount < useAmount)
        {
            return false;
        }
        amount -= useAmount;
        OnUseResource.Raise(useAmount);
        return true;
    }

    /// <summary>
    /// Capped at the current maximum, so an amount left above a lowered cap drops to it here.
    /// </summary>
    public void GainResource(float gainAmount) => amount = MathF.Min(maxAmount, amount + gainAmount);

    public float GetStat(int statId) => amount;

    public float GetMaxStat(int statId) => maxAmount;
}
