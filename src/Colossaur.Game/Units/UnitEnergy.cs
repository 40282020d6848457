using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>One named resource pool of a unit (energy, stamina, rage).</summary>
public class UnitEnergy : Component, LinkableStat
{
    public string energyName = "";
    public float amount;
    public float maxAmount;
    public NumberParamEvent OnUseResource = new();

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

    public void GainResource(float gainAmount) => amount = MathF.Min(maxAmount, amount + gainAmount);

    public float GetStat(int statId) => amount;

    public float GetMaxStat(int statId) => maxAmount;
}
