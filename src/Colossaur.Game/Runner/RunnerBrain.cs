using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>What both runner enemy brains share: the player as their target, and when they may act at all.</summary>
public static class RunnerBrain
{
    public static UnitBase? FindTarget(Runtime runtime) => runtime.FindObject(RunnerNames.Player)?.GetComponent<UnitBase>();

    /// <summary>The distance to the target, or null while the run is paused or there is no target.</summary>
    public static float? DistanceTo(UnitBase? target, Transform own)
    {
        var master = GameMaster.instance;
        if ((master != null && master.gamePaused) || target == null)
        {
            return null;
        }
        return Vector3.Distance(target.transform.position, own.position);
    }
}
