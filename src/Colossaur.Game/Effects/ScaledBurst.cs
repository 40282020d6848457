using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Throws one burst of particles when the effect starts, grown by the scale it was spawned with: a strike
/// scales its hit effect by the damage dealt, so a harder hit throws more, bigger and faster particles.
/// The scale is read at start because the spawner sets it right after building the effect.
/// </summary>
public class ScaledBurst : Component
{
    public ParticleSystem? particles;

    /// <summary>Particles thrown at scale 1; the count grows with the scale's square, like the area it covers.</summary>
    public int baseCount = 12;
    public int maxCount = 64;

    protected override void OnStart()
    {
        particles ??= GetComponent<ParticleSystem>();
        if (particles == null)
        {
            return;
        }
        float scale = MathF.Abs(transform.lossyScale.X);
        particles.startSize *= scale;
        particles.startSpeed *= scale;
        particles.Emit(Math.Min(maxCount, (int)MathF.Round(baseCount * scale * scale)));
    }
}
