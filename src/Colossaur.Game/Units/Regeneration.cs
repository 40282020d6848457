using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>What the regenerators share: a rate per second that is a stat, read as an amount or a percentage of the maximum.</summary>
public abstract class Regeneration : Component, IPoolable
{
    public readonly Stat regenRateStat = new();
    public NumberType regenType;
    private float builtRegenRate;

    /// <summary>Per second: an amount, or a percentage of the maximum; writing sets the base under any modifiers.</summary>
    public float regenRate
    {
        get => regenRateStat.value;
        set => regenRateStat.baseValue = value;
    }

    protected override void OnCreate() => builtRegenRate = regenRateStat.baseValue;

    public void OnSpawn()
    {
    }

    public void OnDespawn() => regenRateStat.Reset(builtRegenRate);
}
