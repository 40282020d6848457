namespace Colossaur.Game;

/// <summary>How often one enemy name was reported in this run, under the type of its first report.</summary>
public sealed class EnemyKillData
{
    public EnemyType type;
    public string enemyName;
    public int killCount;

    public EnemyKillData(EnemyType type, string enemyName, int killCount)
    {
        this.type = type;
        this.enemyName = enemyName;
        this.killCount = killCount;
    }
}
