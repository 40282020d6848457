namespace Colossaur.Platform;

/// <summary>What every event channel offers the platform: taking callbacks out and putting them back untracked.</summary>
public abstract class EventChannelBase
{
    private protected EventChannelBase()
    {
    }

    internal abstract void Detach(Delegate callback);

    internal abstract void Attach(Delegate callback);

    /// <summary>Takes out every callback bound to a component outside the tree under <paramref name="root"/>.</summary>
    internal abstract void DropListenersOutside(SceneObject root);
}
