namespace Colossaur.Platform;

/// <summary>
/// A component that takes part in reuse by an <see cref="ObjectPool"/>. OnDespawn runs while the object is still
/// active, just before it is parked: put back what this life changed, so the parked object is as its template
/// built it. OnSpawn runs each time the object is handed out (the first time too), once it is active and placed.
/// </summary>
public interface IPoolable
{
    void OnSpawn();

    void OnDespawn();
}
