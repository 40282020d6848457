using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Removes a one-shot effect once it has shown for <see cref="minLifetime"/> seconds and every particle system
/// below it has stopped and emptied; <see cref="maxLifetime"/> bounds an effect whose particles never end.
/// A pooled effect goes back to its pool.
/// </summary>
public class RemoveWhenFinished : Component, IFrameUpdate, IPoolable
{
    public float minLifetime;
    public float maxLifetime = 5;
    private List<ParticleSystem> systems = new();
    private float age;
    private bool updated;

    protected override void OnStart() => systems = GetComponentsInChildren<ParticleSystem>(includeInactive: true);

    public void OnUpdate()
    {
        age += Time.deltaTime;
        // A life's first update never counts as finished: a reused effect bursts once its spawner has scaled it.
        bool firstUpdate = !updated;
        updated = true;
        if (age >= maxLifetime || (!firstUpdate && age >= minLifetime && AllParticlesGone()))
        {
            Pooling.Release(sceneObject);
        }
    }

    void IPoolable.OnSpawn()
    {
    }

    void IPoolable.OnDespawn()
    {
        age = 0;
        updated = false;
    }

    private bool AllParticlesGone()
    {
        foreach (var system in systems)
        {
            if (!system.isDestroyed && (system.isPlaying || system.particleCount > 0))
            {
                return false;
            }
        }
        return true;
    }
}
