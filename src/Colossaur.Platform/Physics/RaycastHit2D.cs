using System.Numerics;

namespace Colossaur.Platform;

/// <summary>The result of a ray cast; <see cref="collider"/> is null when nothing was hit.</summary>
public readonly struct RaycastHit2D
{
    public RaycastHit2D(Collider2D? collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.fraction = fraction;
    }

    public Collider2D? collider { get; }

    public Vector2 point { get; }

    /// <summary>Surface normal at the hit point.</summary>
    public Vector2 normal { get; }

    /// <summary>From the ray's origin to the hit point.</summary>
    public float distance { get; }

    /// <summary>The distance as a fraction of the ray's maximum distance.</summary>
    public float fraction { get; }

    public RigidBody2D? rigidbody => collider?.attachedRigidbody;

    public SceneObject? sceneObject => collider?.sceneObject;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;
}
