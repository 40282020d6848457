namespace Colossaur.Platform;

/// <summary>Ending an object's life without knowing where it came from.</summary>
public static class Pooling
{
    /// <summary>Gives a pooled object back to its pool; destroys any other object.</summary>
    public static void Release(SceneObject obj)
    {
        var tree = obj.pooledTree;
        if (tree != null)
        {
            tree.pool.Despawn(obj);
        }
        else
        {
            obj.runtime.Destroy(obj);
        }
    }
}
