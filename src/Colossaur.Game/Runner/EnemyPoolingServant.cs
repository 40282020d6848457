using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A weighted, time-gated bag of templates drawn without replacement: each refill puts in every entry open at
/// that moment of the run as many times as its amount. The drawn objects come from the runtime's pools.
/// </summary>
public sealed class EnemyPoolingServant : Component
{
    public List<EnemyData> enemies = new();
    public Transform? enemyTransform;
    private readonly List<Template> spawningPool = new();

    /// <summary>Copies left in the bag.</summary>
    public int bagCount => spawningPool.Count;

    protected override void OnStart() => BuildPool();

    public SceneObject? SpawnEnemy(Vector2 location)
    {
        if (spawningPool.Count == 0)
        {
            BuildPool();
        }
        if (spawningPool.Count == 0)
        {
            return null;
        }
        int index = Random.Range(0, spawningPool.Count);
        var template = spawningPool[index];
        spawningPool.RemoveAt(index);
        return runtime.Pools.For(template).Spawn(new Vector3(location.X, location.Y, 0), 0, enemyTransform?.sceneObject);
    }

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
                spawningPool.Add(entry.obj);
            }
        }
    }
}
