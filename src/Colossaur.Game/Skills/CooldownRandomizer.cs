/*
 * Draws a length between two bounds once at start and writes it into the target cooldown, looking
 * one up if none is set.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Gives one cooldown a random length when it starts.</summary>
public class CooldownRandomizer : Component
{
    public float minCd;
    public float maxCd;
    public ConditionCooldown? target;

    protected override void OnStart()
    {
        target ??= GetComponent<ConditionCooldown>();
        if (target == null)
        {
            Log.Warning("CooldownRandomizer has no cooldown!");
            return;
        }
        // Sets only the full length; a count already running keeps its remaining seconds.
        target.cooldown = Random.Range(minCd, maxCd);
    }
}
