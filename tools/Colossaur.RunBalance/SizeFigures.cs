namespace Colossaur.RunBalance;

/// <summary>What one size stage of a run came to: when and where it began, how long it lasted, the hit points it cost.</summary>
internal sealed class SizeFigures
{
    public float reachedAt = -1;
    public float reachedDistance;
    public float hpOnArrival;
    public float seconds;
    public float bossSeconds;
    public float damage;
    public float bossDamage;

    public bool reached => reachedAt >= 0;

    /// <summary>Hit points lost a second with no boss about.</summary>
    public float crowdRate => seconds - bossSeconds > 0 ? (damage - bossDamage) / (seconds - bossSeconds) : 0;

    /// <summary>Hit points lost a second while a boss lived.</summary>
    public float bossRate => bossSeconds > 0 ? bossDamage / bossSeconds : 0;
}
