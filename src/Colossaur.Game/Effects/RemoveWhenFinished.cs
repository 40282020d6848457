using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Removes a one-shot effect once it has shown for <see cref="minLifetime"/> seconds and every particle system
/// below it has stopped and emptied; <see cref="maxLifetime"/> bounds an effect whose particles never end.
/// </summary>
public class RemoveWhenFinished : Component, IFrameUpdate
{
    public float minLifetime;
    public float maxLifetime = 5;
    private List<ParticleSystem> systems = new();
    private float age;

    protected override void OnStart() => systems = GetComponentsInChildren<ParticleSystem>(includeInactive: true);

    public void OnUpdate()
    {
        age += Time.deltaTime;
        if (age >= maxLifetime || (age >= minLifetime && AllParticlesGone()))
        {
            Destroy(sceneObject);
        }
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
