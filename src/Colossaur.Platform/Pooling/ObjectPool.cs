using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// Hands out object trees built from one template and takes them back for reuse. A new tree is a plain
/// Instantiate (creation now, start before its first frame); a reused one comes back as its template built it:
/// pose, active flags, layers, tags and enabled flags restored, timed callbacks and routines ended, its
/// components' subscriptions taken up again, and every <see cref="IPoolable"/> told. Start runs once per tree.
/// </summary>
public sealed class ObjectPool
{
    private readonly Runtime runtime;
    private readonly List<PooledTree> idle = new();
    private bool reportedReshaped;

    internal ObjectPool(Runtime runtime, Template template)
    {
        this.runtime = runtime;
        this.template = template;
    }

    public Template template { get; }

    /// <summary>Trees handed out and not yet given back (nor destroyed).</summary>
    public int CountActive { get; private set; }

    /// <summary>Trees parked and ready for reuse.</summary>
    public int CountInactive
    {
        get
        {
            for (int i = idle.Count - 1; i >= 0; i--)
            {
                if (idle[i].root.isDestroyed)
                {
                    idle.RemoveAt(i);
                }
            }
            return idle.Count;
        }
    }

    public SceneObject Spawn(Vector3 position, float rotationDegrees = 0f, SceneObject? parent = null)
    {
        var tree = TakeIdle() ?? Build(position, rotationDegrees, parent);
        var obj = tree.root;
        if (obj.parent != parent)
        {
            obj.SetParent(parent);
        }
        obj.transform.position = position;
        obj.transform.rotation = rotationDegrees;
        tree.state = PooledTreeState.Out;
        CountActive++;
        tree.Activate();
        return obj;
    }

    /// <summary>
    /// Gives a tree back. It goes quiet at once (inactive, its timed callbacks cancelled), as a destroyed object
    /// stops at once; at the end of the frame, as a destroyed one disappears, it lets go of its subscriptions, is put
    /// back as built and kept. Deferring the reset lets the rest of an event that gave it back (a death) finish.
    /// </summary>
    public void Despawn(SceneObject obj)
    {
        var tree = obj.pooledTree;
        if (tree == null || tree.pool != this)
        {
            runtime.Log.Warning($"'{obj.name}' does not come from the pool of '{template.name}'.");
            return;
        }
        if (tree.state != PooledTreeState.Out || obj.isDestroyed)
        {
            return;
        }
        tree.state = PooledTreeState.Leaving;
        CountActive--;
        tree.Quiet();
        runtime.Pools.QueuePark(tree);
    }

    /// <summary>Builds trees until at least <paramref name="count"/> wait in the pool.</summary>
    public void Prewarm(int count)
    {
        while (CountInactive < count)
        {
            var tree = Build(Vector3.Zero, 0, null);
            tree.state = PooledTreeState.Leaving;
            tree.Quiet();
            Park(tree);
        }
    }

    internal void OnTreeDestroyed(PooledTree tree)
    {
        if (tree.state == PooledTreeState.Out)
        {
            CountActive--;
        }
        tree.state = PooledTreeState.Gone;
    }

    /// <summary>End of the frame: a given-back tree is reset and kept, unless it can no longer pass for a fresh build.</summary>
    internal void Park(PooledTree tree)
    {
        if (tree.state != PooledTreeState.Leaving || tree.root.isDestroyed)
        {
            return;
        }
        if (!tree.IsIntact())
        {
            if (!reportedReshaped)
            {
                reportedReshaped = true;
                runtime.Log.Warning($"A '{template.name}' changed its children or components and was destroyed instead of pooled.");
            }
            runtime.Destroy(tree.root);
            return;
        }
        tree.Reset();
        tree.state = PooledTreeState.Parked;
        idle.Add(tree);
    }

    private PooledTree Build(Vector3 position, float rotationDegrees, SceneObject? parent)
    {
        var obj = runtime.Instantiate(template, position, rotationDegrees, parent);
        var tree = new PooledTree(this, obj);
        obj.pooledTree = tree;
        return tree;
    }

    /// <summary>The most recently parked tree; a scene load destroys parked trees with everything else.</summary>
    private PooledTree? TakeIdle()
    {
        while (idle.Count > 0)
        {
            var tree = idle[^1];
            idle.RemoveAt(idle.Count - 1);
            if (!tree.root.isDestroyed)
            {
                return tree;
            }
        }
        return null;
    }
}
