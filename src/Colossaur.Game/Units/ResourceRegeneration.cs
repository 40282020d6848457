using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Refills one resource pool over time.</summary>
public sealed class ResourceRegeneration : Component, IFrameUpdate, IPoolable
{
    public readonly Stat regenRateStat = new();
    public UnitEnergy? target;
    public NumberType regenType;
    private float builtRegenRate;

    /// <summary>Per second: an amount, or a percentage of the maximum.</summary>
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

    protected override void OnStart()
    {
        target ??= GetComponent<UnitEnergy>();
        if (target == null)
        {
            Log.Warning("Regenerator not attached to resource!");
        }
    }

    public void OnUpdate()
    {
        if (target == null)
        {
            return;
        }
        float dt = Time.deltaTime;
        if (regenType == NumberType.Numeric)
        {
            target.GainResource(regenRate * dt);
        }
        else
        {
            target.amount = MathF.Min(target.maxAmount, target.amount + dt * (regenRate / 100f * target.maxAmount));
        }
    }
}
