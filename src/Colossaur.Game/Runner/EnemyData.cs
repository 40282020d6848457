using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>One entry of a spawn pool: what to create, in which window of run time, and how many copies per refill.</summary>
public sealed class EnemyData
{
    public Template? obj;
    public float unlockTime;
    public float lockTime;
    public int amount;
    /// <summary>Most of this template alive in the run at once (a boss fights alone); 0 sets no limit.</summary>
    public int maxActive;
    /// <summary>Seconds of run time after the last of this template left before another may come (a rest between bosses); 0 sets none.</summary>
    public float restAfter;

    /// <summary>Whether this entry joins a refill made at <paramref name="gameTime"/>; a lock time of 0 never locks.</summary>
    public bool IsOpenAt(float gameTime) => gameTime > unlockTime && (gameTime < lockTime || lockTime == 0);
}
