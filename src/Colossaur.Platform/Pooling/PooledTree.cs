using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// One tree of a pool with what its template built: the nodes in depth-first order with their local pose,
/// active flag, layer, tag and name, and every component with its enabled flag. Parking puts these back.
/// </summary>
internal sealed class PooledTree
{
    private static readonly Comparison<Subscription> ByOrder = static (a, b) => a.order.CompareTo(b.order);

    private readonly NodeState[] nodes;
    private readonly Component[] components;
    private readonly bool[] enabledFlags;
    private readonly IPoolable[] poolables;
    private readonly EventChannelBase[] channels;
    private readonly List<Subscription> suspended = new();

    internal PooledTree(ObjectPool pool, SceneObject root)
    {
        this.pool = pool;
        this.root = root;
        var nodeList = new List<NodeState>();
        var componentList = new List<Component>();
        Capture(root, -1, nodeList, componentList);
        nodes = nodeList.ToArray();
        components = componentList.ToArray();
        enabledFlags = new bool[components.Length];
        var poolableList = new List<IPoolable>();
        var channelList = new List<EventChannelBase>();
        for (int i = 0; i < components.Length; i++)
        {
            enabledFlags[i] = components[i].enabled;
            OwnedChannels.Collect(components[i], channelList);
            if (components[i] is IPoolable poolable)
            {
                poolableList.Add(poolable);
            }
        }
        poolables = poolableList.ToArray();
        channels = channelList.ToArray();
    }

    public ObjectPool pool { get; }

    public SceneObject root { get; }

    public PooledTreeState state;

    private struct NodeState
    {
        public SceneObject obj;
        public int parent;
        public int childCount;
        public int firstComponent;
        public int componentCount;
        public Vector3 localPosition;
        public float localRotation;
        public Vector3 localScale;
        public bool activeSelf;
        public int layer;
        public string tag;
        public string name;
    }

    /// <summary>Whether the tree still has exactly the children and components it was built with.</summary>
    public bool IsIntact()
    {
        for (int i = 0; i < nodes.Length; i++)
        {
            ref var node = ref nodes[i];
            var obj = node.obj;
            if (obj.isDestroyed || obj.childList.Count != node.childCount || obj.componentList.Count != node.componentCount)
            {
                return false;
            }
            if (node.parent >= 0 && obj.parent != nodes[node.parent].obj)
            {
                return false;
            }
            for (int c = 0; c < node.componentCount; c++)
            {
                var component = obj.componentList[c];
                if (component != components[node.firstComponent + c] || component.isDestroyed)
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>Given back: inactive at once, with its timed callbacks cancelled.</summary>
    public void Quiet()
    {
        var runtime = root.runtime;
        SetActiveParked(runtime, false);
        CancelTimers(runtime);
    }

    /// <summary>At the end of the frame: despawn hooks, subscriptions let go, then the tree as its template built it, at the root.</summary>
    public void Reset()
    {
        var runtime = root.runtime;
        CallHooks(runtime, spawning: false);
        // Hooks may have unsubscribed or scheduled; what remains of the life ends here.
        CancelTimers(runtime);
        SuspendSubscriptions();
        // A fresh build has no listener from outside on its own channels; whoever listened then listens again.
        for (int i = 0; i < channels.Length; i++)
        {
            channels[i].DropListenersOutside(root);
        }
        if (root.parent != null)
        {
            root.SetParent(null);
        }
        Restore();
    }

    /// <summary>Begins a life: subscriptions back, activation, hooks.</summary>
    public void Activate()
    {
        var runtime = root.runtime;
        ResumeSubscriptions();
        SetActiveParked(runtime, true);
        CallHooks(runtime, spawning: true);
    }

    /// <summary>Switches the tree with colliders keeping their fixtures on its disabled bodies.</summary>
    private void SetActiveParked(Runtime runtime, bool active)
    {
        var physics = runtime.Physics;
        physics.parking = root;
        try
        {
            root.SetActive(active);
        }
        finally
        {
            physics.parking = null;
        }
    }

    /// <summary>Tells every created poolable; one that throws is reported and the others still hear.</summary>
    private void CallHooks(Runtime runtime, bool spawning)
    {
        for (int i = 0; i < poolables.Length; i++)
        {
            var component = (Component)poolables[i];
            if (!component.created)
            {
                continue;
            }
            try
            {
                if (spawning)
                {
                    poolables[i].OnSpawn();
                }
                else
                {
                    poolables[i].OnDespawn();
                }
            }
            catch (Exception ex)
            {
                runtime.ReportException(ex, component, spawning ? "OnSpawn" : "OnDespawn");
            }
        }
    }

    private void CancelTimers(Runtime runtime)
    {
        for (int i = 0; i < components.Length; i++)
        {
            runtime.Timers.Cancel(components[i], null);
        }
    }

    private void SuspendSubscriptions()
    {
        for (int i = 0; i < components.Length; i++)
        {
            var component = components[i];
            var subscriptions = component.subscriptions;
            if (subscriptions == null)
            {
                continue;
            }
            for (int s = 0; s < subscriptions.Count; s++)
            {
                subscriptions[s].channel.Detach(subscriptions[s].callback);
                suspended.Add(subscriptions[s]);
            }
            subscriptions.Clear();
        }
    }

    private void ResumeSubscriptions()
    {
        if (suspended.Count == 0)
        {
            return;
        }
        // Back in the order they were first made, so every channel calls them as it did in the first life.
        suspended.Sort(ByOrder);
        for (int i = 0; i < suspended.Count; i++)
        {
            var s = suspended[i];
            s.channel.Attach(s.callback);
            ((Component)s.callback.Target!).subscriptions!.Add(s);
        }
        suspended.Clear();
    }

    private void Restore()
    {
        for (int i = 0; i < nodes.Length; i++)
        {
            ref var node = ref nodes[i];
            var obj = node.obj;
            var t = obj.transform;
            t.localPosition = node.localPosition;
            t.localRotation = node.localRotation;
            t.localScale = node.localScale;
            obj.layer = node.layer;
            obj.tag = node.tag;
            obj.name = node.name;
            if (i > 0)
            {
                obj.SetActive(node.activeSelf);
            }
        }
        for (int i = 0; i < components.Length; i++)
        {
            components[i].enabled = enabledFlags[i];
        }
    }

    private static void Capture(SceneObject obj, int parent, List<NodeState> into, List<Component> componentsInto)
    {
        var t = obj.transform;
        int index = into.Count;
        into.Add(new NodeState
        {
            obj = obj,
            parent = parent,
            childCount = obj.childList.Count,
            firstComponent = componentsInto.Count,
            componentCount = obj.componentList.Count,
            localPosition = t.localPosition,
            localRotation = t.localRotation,
            localScale = t.localScale,
            activeSelf = obj.activeSelf,
            layer = obj.layer,
            tag = obj.tag,
            name = obj.name,
        });
        componentsInto.AddRange(obj.componentList);
        for (int i = 0; i < obj.childList.Count; i++)
        {
            Capture(obj.childList[i], index, into, componentsInto);
        }
    }
}
