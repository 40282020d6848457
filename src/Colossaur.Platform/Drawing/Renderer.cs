namespace Colossaur.Platform;

/// <summary>
/// Base of everything drawn in the world. A renderer is in the runtime's draw registry exactly while it is
/// enabled on an active object, so building a frame never walks the scene.
/// </summary>
public abstract class Renderer : Component
{
    internal int registryIndex = -1;
    internal int serial;

    public string sortingLayerName { get; set; } = SortingLayerTable.DefaultLayer;

    /// <summary>Higher draws later (on top) within the sorting layer.</summary>
    public int sortingOrder { get; set; }

    public Material? material { get; set; }

    protected internal sealed override void OnEnable()
    {
        runtime.Drawing.Register(this);
        OnRendererEnabled();
    }

    protected internal sealed override void OnDisable()
    {
        runtime.Drawing.Unregister(this);
        OnRendererDisabled();
    }

    private protected virtual void OnRendererEnabled()
    {
    }

    private protected virtual void OnRendererDisabled()
    {
    }

    /// <summary>Advances per-frame state (trails sample, particles simulate) after animation.</summary>
    internal virtual void Advance(float deltaTime)
    {
    }

    internal virtual bool advances => false;

    /// <summary>Appends this renderer's commands at its sorted place.</summary>
    internal abstract void Emit(DrawList list);

    internal Color Tint(Color value) => material == null ? value : value * material.tint;

    internal BlendMode blendMode => material?.blendMode ?? BlendMode.Normal;
}
