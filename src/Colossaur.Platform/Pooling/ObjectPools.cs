namespace Colossaur.Platform;

/// <summary>The runtime's pools, one per template, made on first use.</summary>
public sealed class ObjectPools
{
    private readonly Runtime runtime;
    private readonly Dictionary<Template, ObjectPool> pools = new();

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
}
