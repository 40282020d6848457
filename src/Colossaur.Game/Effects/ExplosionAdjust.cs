using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Sizes a freshly spawned explosion to its blast: the ring grows to the radius and the sparks live longer for a bigger blast.</summary>
public class ExplosionAdjust : Component
{
    /// <summary>Seconds a spark lives per metre of blast radius.</summary>
    private const float SparkSecondsPerMetre = 0.25f;

    public Shockwave? shockwave;
    public ParticleSystem? sparks;

    /// <summary>Call right after spawning the explosion, before its first frame.</summary>
    public void Adjust(float radius)
    {
        if (shockwave != null)
        {
            shockwave.maxSize = radius;
        }
        if (sparks != null)
        {
            sparks.startLifetime = radius * SparkSecondsPerMetre;
        }
    }
}
