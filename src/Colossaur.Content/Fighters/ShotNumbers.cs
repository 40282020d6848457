namespace Colossaur.Content;

/// <summary>What one projectile of a ranged move carries.</summary>
internal sealed class ShotNumbers
{
    public required float damage;
    public required float stagger;

    /// <summary>Knock-back impulse: x away from the projectile, y up.</summary>
    public required System.Numerics.Vector2 force;

    /// <summary>Blast radius of a bursting projectile; 0 for one that hits what it touches.</summary>
    public float radius;
    public float mass = 1;
    public float size = 0.5f;
    public float gravityScale;
}
