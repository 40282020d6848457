using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>One kind of ground tile with its weight in the pool, its slope shift and, for a special tile, its timer.</summary>
public sealed class BlockSpawnInfo
{
    public Template? spawnedGround;
    public float remainingUntilSpawn;
    public float spawnTime;
    public float spawnAmount;
    public bool canSpawn;
    public bool alreadySpawned;
    public bool isSlope;
    public float yDifference;

    public void Tick(float time)
    {
        if (remainingUntilSpawn <= 0)
        {
            canSpawn = true;
        }
        else
        {
            remainingUntilSpawn -= time;
        }
    }

    public void Consume() => alreadySpawned = true;

    public void Reset()
    {
        canSpawn = false;
        alreadySpawned = false;
        remainingUntilSpawn = spawnTime;
    }

    /// <summary>Copies that go into a pool: one for every whole number below the weight, so 2.5 gives three.</summary>
    public int copies => spawnAmount > 0 ? (int)MathF.Ceiling(spawnAmount) : 0;
}
