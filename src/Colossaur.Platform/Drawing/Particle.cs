/*
 * Holds one pooled particle's state; it dies when age reaches lifetime.
 */
using System.Numerics;

namespace Colossaur.Platform;

internal struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float age;
    public float lifetime;
    public float size;
}
