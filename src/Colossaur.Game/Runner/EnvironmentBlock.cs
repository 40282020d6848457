using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A ground tile: its length for the builder, and prop groups filled with random props when it is laid. The
/// props come from pools and go with the tile; they sit beside it rather than under it so a reused tile keeps
/// the shape its template built.
/// </summary>
public sealed class EnvironmentBlock : Component, IPoolable
{
    public float length = 4;
    public List<BlockInfo> staticSpawns = new();
    public List<Transform> dynamicSpawns = new();
    public bool spawnDynamics;
    private readonly List<SceneObject> props = new();
    private bool started;

    /// <summary>The props placed on this tile in its current life.</summary>
    public IReadOnlyList<SceneObject> placedProps => props;

    protected override void OnStart()
    {
        started = true;
        PlaceProps();
    }

    public void OnSpawn()
    {
        if (started)
        {
            PlaceProps();
        }
    }

    public void OnDespawn() => ReleaseProps();

    protected override void OnDestroy() => ReleaseProps();

    private void PlaceProps()
    {
        var parent = sceneObject.parent;
        for (int g = 0; g < staticSpawns.Count; g++)
        {
            var group = staticSpawns[g];
            if (group.possibleSpawnedItems.Count == 0)
            {
                continue;
            }
            for (int p = 0; p < group.spawnPositions.Count; p++)
            {
                var item = group.possibleSpawnedItems[Random.Range(0, group.possibleSpawnedItems.Count)];
                props.Add(runtime.Pools.For(item).Spawn(group.spawnPositions[p].position, 0, parent));
            }
        }
    }

    private void ReleaseProps()
    {
        for (int i = 0; i < props.Count; i++)
        {
            if (!props[i].isDestroyed)
            {
                Pooling.Release(props[i]);
            }
        }
        props.Clear();
    }
}
