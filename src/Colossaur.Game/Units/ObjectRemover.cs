using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Removes a short-lived object the standard way: by itself after <see cref="autoDestroy"/> seconds of game
/// time, or when something calls <see cref="DestroyObject"/>. A pooled object goes back to its pool. Launchers
/// may set the lifetime right after spawning, so it is read when the component starts, and for a reused object
/// once the frame it was spawned in has run its updates.
/// </summary>
public class ObjectRemover : Component, IPoolable
{
    private readonly Action armCall;
    private readonly Action destroyObjectCall;

    // Made once: a method group handed to Invoke would be a new delegate on every call.
    public ObjectRemover()
    {
        armCall = Arm;
        destroyObjectCall = DestroyObject;
    }

    /// <summary>Seconds of game time before the object removes itself; 0 or less keeps it until asked.</summary>
    public float autoDestroy;
    private bool started;

    protected override void OnStart()
    {
        started = true;
        Arm();
    }

    /// <summary>Takes away the object this sits on, with everything under it.</summary>
    public virtual void DestroyObject() => Pooling.Release(sceneObject);

    void IPoolable.OnSpawn()
    {
        // The first life arms at start; a reused one after its spawner has had the frame to set the lifetime.
        if (started)
        {
            Invoke(armCall, 0);
        }
    }

    void IPoolable.OnDespawn()
    {
    }

    private void Arm()
    {
        if (autoDestroy > 0)
        {
            Invoke(destroyObjectCall, autoDestroy);
        }
    }
}
