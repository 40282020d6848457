namespace Colossaur.Platform;

/// <summary>The runtime's pools, one per template, made on first use.</summary>
public sealed class ObjectPools
{
    private readonly Runtime runtime;
    private readonly Dictionary<Template, ObjectPool> pools = new();
    private readonly List<PooledTree> leaving = new();

    internal ObjectPools(Runtime runtime) => this.runtime = runtime;

    public ObjectPool For(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!pools.TryGetValue(template, out var pool))
        {
            pool = new ObjectPool(runtime, template);
            pools[template] = pool;
        }
        return pool;
    }

    /// <summary>Every pool made so far.</summary>
    public IReadOnlyCollection<ObjectPool> all => pools.Values;

    internal void QueuePark(PooledTree tree) => leaving.Add(tree);

    /// <summary>Parks the trees given back this frame; despawn hooks that give back more are served in the same pass.</summary>
    internal void ParkLeaving()
    {
        for (int i = 0; i < leaving.Count; i++)
        {
            leaving[i].pool.Park(leaving[i]);
        }
        leaving.Clear();
    }
}
