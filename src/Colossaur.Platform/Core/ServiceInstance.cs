namespace Colossaur.Platform;

/// <summary>
/// The static-instance rule of long-lived services: the first live copy in a runtime wins, a later copy
/// is told to go. A copy from an earlier runtime (tests make many) does not count.
/// </summary>
public static class ServiceInstance
{
    /// <summary>True when <paramref name="candidate"/> became the instance; false when a live one already holds the slot.</summary>
    public static bool Claim<T>(ref T? slot, T candidate) where T : Component
    {
        if (IsLive(slot) && slot != candidate && slot!.runtime == candidate.runtime)
        {
            return false;
        }
        slot = candidate;
        return true;
    }

    public static bool IsLive<T>(T? instance) where T : Component =>
        instance != null && !instance.isDestroyed && !instance.sceneObject.isDestroyed && !instance.runtime.isDisposed;

    /// <summary>Empties the slot if it still holds this component (call from OnDestroy).</summary>
    public static void Release<T>(ref T? slot, T leaving) where T : Component
    {
        if (slot == leaving)
        {
            slot = null;
        }
    }
}
