using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Lays the endless ground to the right, one tile per frame while the tracker is past the last tile's start: tiles
/// drawn without replacement from a weighted pool, at random heights, with random gaps, each slope shifting the
/// ground line of every later tile. Special tiles join the pool when their timers run out.
/// </summary>
public sealed class EnvironmentBuilderServant : Component, IFrameUpdate
{
    public const string NoTilesWarning = "The ground builder has no tile with a weight above 0; no ground is laid";

    public List<BlockSpawnInfo> blocks = new();
    public List<BlockSpawnInfo> specialBlocks = new();
    public List<BlockSpawnInfo> spawningPool = new();
    public float blockSize;
    public Transform? trackerPosition;
    public Transform? environmentTransform;
    public Template? coin;
    public float lastSpawnX;
    public float lastSpawnY;
    public float minGround;
    public float maxGround;
    public bool randomHeights;
    public float minGap;
    public float maxGap;
    public bool randomGaps;
    public float lastSpawnGap;
    public float yModifier;
    private bool reportedEmpty;

    public void OnUpdate()
    {
        if (trackerPosition != null && trackerPosition.position.X > lastSpawnX)
        {
            float h = randomHeights ? Random.Range(minGround, maxGround) : minGround;
            float g = randomGaps ? Random.Range(minGap, maxGap) : 0;
            if (SpawnTile(new Vector2(lastSpawnX, h + yModifier)) != null)
            {
                lastSpawnGap = g;
                lastSpawnX = lastSpawnX + blockSize + g;
                lastSpawnY = h;
            }
        }
        for (int i = 0; i < specialBlocks.Count; i++)
        {
            var special = specialBlocks[i];
            special.Tick(Time.deltaTime);
            if (special.canSpawn && !special.alreadySpawned)
            {
                AddCopies(special);
                special.Consume();
            }
        }
    }

    /// <summary>Places one tile drawn from the pool; null when there is nothing to draw.</summary>
    public SceneObject? SpawnTile(Vector2 position)
    {
        if (spawningPool.Count == 0)
        {
            for (int i = 0; i < blocks.Count; i++)
            {
                AddCopies(blocks[i]);
            }
        }
        if (spawningPool.Count == 0)
        {
            // Without a drawable tile the ground ends; say so once rather than every frame.
            if (!reportedEmpty)
            {
                reportedEmpty = true;
                Log.Warning(NoTilesWarning);
            }
            return null;
        }
        int index = Random.Range(0, spawningPool.Count);
        var entry = spawningPool[index];
        entry.Reset();
        spawningPool.RemoveAt(index);
        if (entry.spawnedGround == null)
        {
            return null;
        }
        var tile = runtime.Pools.For(entry.spawnedGround).Spawn(new Vector3(position.X, position.Y, 0), 0, environmentTransform?.sceneObject);
        blockSize = tile.GetComponent<EnvironmentBlock>()?.length ?? 0;
        yModifier += entry.yDifference;
        return tile;
    }

    /// <summary>
    /// An arc of coins, one metre apart, over the last gap, rising or falling toward <paramref name="position"/>'s
    /// height. It starts from the last tile's right end, which the slope shift has moved with the ground, so the arc
    /// stays over the ground however far the rises and dips have carried it.
    /// </summary>
    public void SpawnCoinCurve(Vector2 position)
    {
        float x0 = lastSpawnX - lastSpawnGap;
        int n = (int)lastSpawnGap;
        if (n < 1 || coin == null)
        {
            return;
        }
        var pool = runtime.Pools.For(coin);
        float start = lastSpawnY + yModifier;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / n;
            float y = start + (position.Y - start) * t + (0.5f - 4 * MathF.Abs(0.5f - t)) + 3;
            pool.Spawn(new Vector3(x0 + i, y, 0), 0, environmentTransform?.sceneObject);
        }
    }

    private void AddCopies(BlockSpawnInfo entry)
    {
        int copies = entry.copies;
        for (int c = 0; c < copies; c++)
        {
            spawningPool.Add(entry);
        }
    }
}
