/*
 * Tops up a UnitEnergy every frame by the inherited rate times the frame's length. The pool is
 * looked up once at start, and while there is none each update returns early.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Refills one resource pool over time.</summary>
public sealed class ResourceRegeneration : Regeneration, IFrameUpdate
{
    public UnitEnergy? target;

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
            // A rate of 5 on a maximum of 200 adds 10 per second.
            target.amount = MathF.Min(target.maxAmount, target.amount + dt * (regenRate / 100f * target.maxAmount));
        }
    }
}
