namespace Colossaur.Game;

/// <summary>One stage's spawner settings, under the spawner's own names.</summary>
public sealed class SpawnData
{
    public List<EnemyData> enemies = new();
    public float spawnRate;
    public float minSpawnRate;
    public bool rampingSpawn;
    public float rampUpAmount;
    public float rampUpInterval;
}
