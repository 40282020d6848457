using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Restores a unit's hit points over time; alive or dead, it only looks at the numbers.</summary>
public sealed class HealthRegen : Regeneration, IFrameUpdate
{
    public UnitBase? target;

    protected override void OnStart()
    {
        target ??= GetComponent<UnitBase>();
        if (target == null)
        {
            Log.Warning("Regenerator not attached to unit!");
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
            target.GainHealth(regenRate * dt);
        }
        else
        {
            target.hp = MathF.Min(target.maxHp, target.hp + dt * (regenRate / 100f * target.maxHp));
        }
    }
}
