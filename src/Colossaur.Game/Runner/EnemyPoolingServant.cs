using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A weighted, time-gated bag of templates drawn without replacement: each refill puts in every entry open at
/// that moment of the run as many times as its amount. The drawn objects come from the runtime's pools. A copy
/// drawn while its entry's <see cref="EnemyData.maxActive"/> are already alive, or within its
/// <see cref="EnemyData.restAfter"/> of the last one leaving, is passed over for this bag.
/// </summary>
public sealed class EnemyPoolingServant : Component
{
    public List<EnemyData> enemies = new();
    public Transform? enemyTransform;
    private readonly List<EnemyData> spawningPool = new();
    /// <summary>Run time each resting template was last seen alive.</summary>
    private readonly Dictionary<Template, float> lastAlive = new();

    /// <summary>Copies left in the bag.</summary>
    public int bagCount => spawningPool.Count;

    protected override void OnStart() => BuildPool();

    public SceneObject? SpawnEnemy(Vector2 location)
    {
        if (spawningPool.Count == 0)
        {
            BuildPool();
        }
        float gameTime = GameMaster.instance?.gameTime ?? 0;
        NoteResting(gameTime);
        while (spawningPool.Count > 0)
        {
            int index = Random.Range(0, spawningPool.Count);
            var entry = spawningPool[index];
            spawningPool.RemoveAt(index);
            var pool = runtime.Pools.For(entry.obj!);
            if ((entry.maxActive <= 0 || pool.CountActive < entry.maxActive) && !Resting(entry, gameTime))
            {
                return pool.Spawn(new Vector3(location.X, location.Y, 0), 0, enemyTransform?.sceneObject);
            }
        }
        return null;
    }

    private void NoteResting(float gameTime)
    {
        for (int i = 0; i < enemies.Count; i++)
        {
            var entry = enemies[i];
            if (entry.restAfter > 0 && entry.obj != null && runtime.Pools.For(entry.obj).CountActive > 0)
            {
                lastAlive[entry.obj] = gameTime;
            }
        }
    }

    private bool Resting(EnemyData entry, float gameTime) =>
        entry.restAfter > 0 && lastAlive.TryGetValue(entry.obj!, out float seen) && gameTime - seen < entry.restAfter;

    private void BuildPool()
    {
        float gameTime = GameMaster.instance?.gameTime ?? 0;
        for (int i = 0; i < enemies.Count; i++)
        {
            var entry = enemies[i];
            if (entry.obj == null || !entry.IsOpenAt(gameTime))
            {
                continue;
            }
            for (int c = 0; c < entry.amount; c++)
            {
                spawningPool.Add(entry);
            }
        }
    }
}
