using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Spawns from its pool at a random spawn point each time its interval has passed; with ramping on, the interval
/// shrinks step by step down to its minimum.
/// </summary>
public sealed class EnemySpawnerServant : Component, IFrameUpdate
{
    public List<Transform> spawnLocations = new();
    public EnemyPoolingServant? spawnPool;
    public float spawnRate;
    public float minSpawnRate;
    public bool rampingSpawn;
    public float rampUpAmount;
    public float rampUpInterval;
    public float spawnTime;
    private float rateRampCtr;

    public void OnUpdate()
    {
        spawnTime += Time.deltaTime;
        if (spawnTime > spawnRate)
        {
            if (spawnLocations.Count > 0 && spawnPool != null)
            {
                var at = spawnLocations[Random.Range(0, spawnLocations.Count)].position;
                spawnPool.SpawnEnemy(new Vector2(at.X, at.Y));
            }
            spawnTime = 0;
        }
        if (!rampingSpawn)
        {
            return;
        }
        if (spawnRate > minSpawnRate)
        {
            rateRampCtr += Time.deltaTime;
        }
        if (rateRampCtr >= rampUpInterval)
        {
            rateRampCtr = 0;
            // The interval stops at its minimum instead of overshooting it.
            spawnRate = MathF.Max(spawnRate - rampUpAmount, minSpawnRate);
        }
    }
}
