using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Throws one burst of particles as each life of the effect starts, grown by the scale it was spawned with: a
/// strike scales its hit effect by the damage dealt, so a harder hit throws more, bigger and faster particles.
/// The spawner sets the scale right after spawning, so the first life bursts at start and a reused one once
/// the frame it was spawned in has run its updates.
/// </summary>
public class ScaledBurst : Component, IPoolable
{
    public ParticleSystem? particles;

    /// <summary>Particles thrown at scale 1; the count grows with the scale's square, like the area it covers.</summary>
    public int baseCount = 12;
    public int maxCount = 64;
    private readonly Action burstCall;
    private bool started;
    private float baseSize;
    private float baseSpeed;

    // Made once: a method group handed to Invoke would be a new delegate on every life.
    public ScaledBurst() => burstCall = Burst;

    protected override void OnStart()
    {
        started = true;
        particles ??= GetComponent<ParticleSystem>();
        if (particles != null)
        {
            baseSize = particles.startSize;
            baseSpeed = particles.startSpeed;
        }
        Burst();
    }

    void IPoolable.OnSpawn()
    {
        if (started)
        {
            Invoke(burstCall, 0);
        }
    }

    void IPoolable.OnDespawn()
    {
        if (started && particles != null)
        {
            particles.startSize = baseSize;
            particles.startSpeed = baseSpeed;
        }
    }

    private void Burst()
    {
        if (particles == null)
        {
            return;
        }
        float scale = MathF.Abs(transform.lossyScale.X);
        particles.startSize = baseSize * scale;
        particles.startSpeed = baseSpeed * scale;
        particles.Emit(Math.Min(maxCount, (int)MathF.Round(baseCount * scale * scale)));
    }
}
