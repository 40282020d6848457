using System.Numerics;

namespace Colossaur.Platform;

/// <summary>The runtime's 2D physics world.</summary>
public sealed class PhysicsWorld
{
    private readonly Runtime runtime;

    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;

    public Vector2 gravity { get; set; } = new(0, -9.81f);

    /// <summary>Advances the world one fixed step and delivers contacts.</summary>
    internal void Simulate(float seconds)
    {
        _ = runtime;
        _ = seconds;
    }

    /// <summary>Hands a world tap to the tap listeners of the colliders under it.</summary>
    internal void RouteTap(Vector2 worldPoint)
    {
        _ = worldPoint;
    }
}
