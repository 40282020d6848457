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
            PruneDestroyed();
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
        tree.isOut = true;
        CountActive++;
        tree.Activate();
        return obj;
    }

    /// <summary>Deactivates the tree, puts it back as built and keeps it for the next Spawn.</summary>
    public void Despawn(SceneObject obj)
    {
        var tree = obj.pooledTree;
        if (tree == null || tree.pool != this)
        {
            runtime.Log.Warning($"'{obj.name}' does not come from the pool of '{template.name}'.");
            return;
        }
        if (!tree.isOut || obj.isDestroyed)
        {
            return;
        }
        tree.isOut = false;
        CountActive--;
        if (!tree.IsIntact())
        {
            // Something was added to or taken from the tree during its life: it can no longer pass for a fresh build.
            if (!reportedReshaped)
            {
                reportedReshaped = true;
                runtime.Log.Warning($"A '{template.name}' changed its children or components and was destroyed instead of pooled.");
            }
            runtime.Destroy(obj);
            return;
        }
        tree.Park();
        idle.Add(tree);
    }

    /// <summary>Builds trees until at least <paramref name="count"/> wait in the pool.</summary>
    public void Prewarm(int count)
    {
        PruneDestroyed();
        while (idle.Count < count)
        {
            var tree = Build(Vector3.Zero, 0, null);
            tree.Park();
            idle.Add(tree);
        }
    }

    internal void OnTreeDestroyed(PooledTree tree)
    {
        if (tree.isOut)
        {
            tree.isOut = false;
            CountActive--;
        }
    }

    private PooledTree Build(Vector3 position, float rotationDegrees, SceneObject? parent)
    {
        var obj = runtime.Instantiate(template, position, rotationDegrees, parent);
        var tree = new PooledTree(this, obj);
        obj.pooledTree = tree;
        return tree;
    }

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

    /// <summary>A scene load destroys parked trees with everything else.</summary>
    private void PruneDestroyed()
    {
        for (int i = idle.Count - 1; i >= 0; i--)
        {
            if (idle[i].root.isDestroyed)
            {
                idle.RemoveAt(i);
            }
        }
    }
}
