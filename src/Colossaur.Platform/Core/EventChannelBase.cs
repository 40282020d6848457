namespace Colossaur.Platform;

/// <summary>What every event channel offers the platform: taking a callback out and putting it back untracked.</summary>
public abstract class EventChannelBase
{
    private protected EventChannelBase()
    {
    }

    internal abstract void Detach(Delegate callback);

    internal abstract void Attach(Delegate callback);
}
