using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Resource gate and cost.</summary>
public class ConditionEnergy : SkillCondition
{
    public UnitEnergy? energyPool;
    public float requiredEnergy;
    /// <summary>The cost is per second: scaled by the time of the current frame or physics step.</summary>
    public bool deltaTimeScaled;

    protected override void OnStart()
    {
        if (energyPool == null)
        {
            Log.Warning("ConditionEnergy has no energy pool!");
        }
    }

    public override float CheckCondition() => energyPool == null ? 0 : energyPool.amount / requiredEnergy;

    public override void Use()
    {
        if (energyPool == null)
        {
            return;
        }
        float cost = requiredEnergy;
        if (deltaTimeScaled)
        {
            cost *= Time.inPhysicsStep ? Time.fixedDeltaTime : Time.deltaTime;
        }
        // Too little left pays nothing; the skill goes on regardless.
        energyPool.UseResource(cost);
    }
}
