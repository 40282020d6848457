namespace Colossaur.Platform;

/// <summary>
/// A component that takes part in reuse by an <see cref="ObjectPool"/>. OnSpawn runs each time the object is
/// handed out (the first time too, once created), when it is active and placed. OnDespawn runs at the end of the
/// frame it was given back in, when it is already inactive with its timed callbacks cancelled: put back what this
/// life changed, so that the parked object is as its template built it.
/// </summary>
public interface IPoolable
{
    void OnSpawn();

    void OnDespawn();
}
