/*
 * Ties one node of the scene tree to its runtime. A node belongs either to its parent's childList
 * or to the runtime's roots; SetParent moves it between them, while the constructor puts it in
 * neither. SetActive and SetParent compare activeInHierarchy before and after their change and
 * call the runtime only if it differs. Component lookups scan the lists afresh on every call and
 * skip destroyed components, and the child searches recurse through childList in order.
 */
namespace Colossaur.Platform;

/// <summary>A node of the scene: name, tag, layer, active flag, parent and children, a transform and its components.</summary>
public sealed class SceneObject
{
    /// <summary>
    /// Sibling order is the order of attaching: SetParent appends, so a moved child becomes the
    /// last one. The searches below depend on this order when several children match.
    /// </summary>
    internal readonly List<SceneObject> childList = new();
    internal readonly List<Component> componentList = new();
    private bool activeSelfValue = true;

    internal SceneObject(Runtime runtime, string name)
    {
        this.runtime = runtime;
        this.name = name;
        transform = new Transform(this);
    }

    public Runtime runtime { get; }

    public string name { get; set; }

    public string tag { get; set; } = "Untagged";

    /// <summary>Index into the runtime's layer table.</summary>
    public int layer { get; set; }

    public Transform transform { get; }

    public SceneObject? parent { get; private set; }

    /// <summary>
    /// A live view of the list, not a copy, so reparenting a child during a foreach over it breaks
    /// the enumeration. Copy it first if the loop moves children.
    /// </summary>
    public IReadOnlyList<SceneObject> children => childList;

    public IReadOnlyList<Component> components => componentList;

    public bool activeSelf => activeSelfValue;

    /// <summary>
    /// Walks up to the root on each read, stopping at the first inactive object. A child whose own
    /// flag is on still reports false under an inactive parent.
    /// </summary>
    public bool activeInHierarchy => activeSelfValue && (parent == null || parent.activeInHierarchy);

    /// <summary>Marked for removal at the end of the frame (or already removed).</summary>
    public bool isDestroyed { get; internal set; }

    /// <summary>Kept across scene loads.</summary>
    public bool keptAlive { get; internal set; }

    /// <summary>Set on the root of a tree that a pool built.</summary>
    internal PooledTree? pooledTree;

    public string layerName
    {
        get => runtime.Layers.LayerToName(layer);
        set => layer = runtime.Layers.NameToLayer(value);
    }

    public void SetActive(bool value)
    {
        if (activeSelfValue == value)
        {
            return;
        }
        // Must be read before the flag changes. Under an inactive parent both reads give false, so
        // the flag is stored but the runtime is not told.
        bool wasActive = activeInHierarchy;
        activeSelfValue = value;
        bool isActive = activeInHierarchy;
        if (wasActive != isActive)
        {
            runtime.OnHierarchyActiveChanged(this, isActive);
        }
    }

    public void SetParent(SceneObject? newParent, bool worldPositionStays = false)
    {
        if (newParent == parent)
        {
            return;
        }
        // Starts at the new parent itself, so parenting an object to itself throws too. The check
        // comes before any change, so a refused call leaves the tree as it was.
        for (var p = newParent; p != null; p = p.parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent '{name}' under its own descendant.");
            }
        }
        // The world pose is read while the old parent is still linked, because the getters work
        // through the parent chain.
        var worldPosition = transform.position;
        var worldRotation = transform.rotation;
        bool wasActive = activeInHierarchy;
        // A null parent here means the object was a root and newParent is not null, since equal
        // parents returned above.
        if (parent == null)
        {
            runtime.RemoveRoot(this);
        }
        else
        {
            parent.childList.Remove(this);
        }
        parent = newParent;
        if (newParent == null)
        {
            runtime.AddRoot(this);
        }
        else
        {
            newParent.childList.Add(this);
        }
        // The setters convert through the new parent, so they must run after the relinking. World
        // x 12 under an unrotated, unscaled parent at x 10 becomes local x 2. Local scale is left
        // alone, so the world size can change.
        if (worldPositionStays)
        {
            transform.position = worldPosition;
            transform.rotation = worldRotation;
        }
        // Needed even after the setters above, which skip an unchanged local value. Without it the
        // cached world pose would still be that of the old parent.
        transform.MarkDirty();
        bool isActive = activeInHierarchy;
        // The lists and the pose are already final here, so whatever the runtime does in response
        // sees the new tree.
        if (wasActive != isActive)
        {
            runtime.OnHierarchyActiveChanged(this, isActive);
        }
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component; <paramref name="configure"/> runs before its creation hook.</summary>
    public T AddComponent<T>(Action<T>? configure) where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        // The component is listed before configure runs, and the runtime hears of it only
        // afterwards, so values set by configure are in place by then.
        componentList.Add(component);
        configure?.Invoke(component);
        runtime.OnComponentAdded(component);
        return component;
    }

    /// <summary>
    /// T may be an interface as well as a component class. The earliest added match wins, and the
    /// object's active state is not looked at.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < componentList.Count; i++)
        {
            if (componentList[i] is T match && !componentList[i].isDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        for (int i = 0; i < componentList.Count; i++)
        {
            if (componentList[i] is T match && !componentList[i].isDestroyed)
            {
                found.Add(match);
            }
        }
        return found;
    }

    /// <summary>This object or its nearest ancestor that has a T.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.parent)
        {
            var match = o.GetComponent<T>();
            if (match != null)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Depth first, this object first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tested again at every level of the recursion, so an inactive object hides its whole
        // branch, its own components included.
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        for (int i = 0; i < childList.Count; i++)
        {
            var match = childList[i].GetComponentInChildren<T>(includeInactive);
            if (match != null)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Depth first, this object first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>
    /// Appends without clearing the list, so one list can gather several trees. An object's own
    /// components come before those of its children.
    /// </summary>
    public void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }
        for (int i = 0; i < componentList.Count; i++)
        {
            if (componentList[i] is T match && !componentList[i].isDestroyed)
            {
                into.Add(match);
            }
        }
        for (int i = 0; i < childList.Count; i++)
        {
            childList[i].CollectInChildren(into, includeInactive);
        }
    }

    /// <summary>A descendant by path of child names ("arm/forearm/fist"), or null.</summary>
    public SceneObject? Find(string path)
    {
        SceneObject? current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            // Only direct children are compared, and the first with the name is taken for good.
            // With two children named "arm", "arm/fist" looks for "fist" under the first one only.
            foreach (var child in current!.childList)
            {
                if (child.name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>The first descendant with this name at any depth, depth first.</summary>
    public SceneObject? FindDeep(string childName)
    {
        foreach (var child in childList)
        {
            if (child.name == childName)
            {
                return child;
            }
            // A child's whole subtree is searched before its next sibling, so a deep match under
            // the first child beats a direct child further along.
            var deeper = child.FindDeep(childName);
            if (deeper != null)
            {
                return deeper;
            }
        }
        return null;
    }

    /// <summary>
    /// Starts at the parent, so an object is not its own descendant.
    /// </summary>
    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (var p = parent; p != null; p = p.parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    internal void RemoveComponent(Component component) => componentList.Remove(component);

    /// <summary>
    /// Unlike SetParent(null), this leaves the object in no list at all: it is not added to the
    /// roots, its pose is not marked dirty and the runtime gets no active change.
    /// </summary>
    internal void DetachFromParent()
    {
        if (parent != null)
        {
            parent.childList.Remove(this);
            parent = null;
        }
        else
        {
            runtime.RemoveRoot(this);
        }
    }

    public override string ToString() => name;
}
