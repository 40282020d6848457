namespace Colossaur.Platform;

/// <summary>
/// The static-instance rule of long-lived services: the first live copy in a runtime wins, a later copy
/// is told to go. Each runtime keeps its own services, and a service's static <c>instance</c> resolves
/// through <see cref="Runtime.Current"/>, so runtimes on different threads never see each other's.
/// </summary>
public static class ServiceInstance
{
    /// <summary>True when <paramref name="candidate"/> became its runtime's instance; false when a live one already holds the slot.</summary>
    public static bool Claim<T>(T candidate) where T : Component
    {
        var services = candidate.runtime.services;
        var held = services[Slot<T>.index];
        if (IsLive(held) && held != candidate)
        {
            return false;
        }
        services[Slot<T>.index] = candidate;
        return true;
    }

    /// <summary>Empties the slot if it still holds this component (call from OnDestroy).</summary>
    public static void Release<T>(T leaving) where T : Component
    {
        var services = leaving.runtime.services;
        if (services[Slot<T>.index] == leaving)
        {
            services[Slot<T>.index] = null;
        }
    }

    /// <summary>The live instance of the current runtime of this thread, or null.</summary>
    public static T? Current<T>() where T : Component => Of<T>(Runtime.Current);

    /// <summary>The live instance of <paramref name="runtime"/>, or null.</summary>
    public static T? Of<T>(Runtime? runtime) where T : Component
    {
        if (runtime == null)
        {
            return null;
        }
        var held = runtime.services[Slot<T>.index];
        return IsLive(held) ? (T)held! : null;
    }

    public static bool IsLive(Component? instance) =>
        instance != null && !instance.isDestroyed && !instance.sceneObject.isDestroyed && !instance.runtime.isDisposed;

    private static class Slot<T>
    {
        public static readonly int index = ServiceTable.NewSlot();
    }
}
