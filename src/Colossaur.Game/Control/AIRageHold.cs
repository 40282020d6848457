using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Keeps a brain's full rage pool from breaking until its target is within reach of its blows.</summary>
public sealed class AIRageHold : Component, IFrameUpdate
{
    public FighterAI? brain;
    public RageMode? rage;
    /// <summary>Metres to the target within which rage may start.</summary>
    public float unleashRange;

    public void OnUpdate()
    {
        if (rage == null)
        {
            return;
        }
        // A fighter the player drives has no brain, and never holds back.
        if (brain == null || brain.isDestroyed || !brain.enabled)
        {
            rage.holdRage = false;
            return;
        }
        var target = brain.target;
        rage.holdRage = target == null || target.isDestroyed || brain.DistanceTo(target) > unleashRange;
    }
}
