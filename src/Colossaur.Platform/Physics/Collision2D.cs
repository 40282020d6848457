using System.Numerics;

namespace Colossaur.Platform;

/// <summary>A solid contact as seen from one of its two colliders.</summary>
public readonly struct Collision2D
{
    public Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        this.collider = collider;
        this.otherCollider = otherCollider;
        this.point = point;
        this.normal = normal;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other party's collider.</summary>
    public Collider2D collider { get; }

    /// <summary>The listener's own collider.</summary>
    public Collider2D otherCollider { get; }

    /// <summary>The other party's body, or null when its collider has none.</summary>
    public RigidBody2D? rigidbody => collider.attachedRigidbody;

    /// <summary>The listener's own body, or null.</summary>
    public RigidBody2D? otherRigidbody => otherCollider.attachedRigidbody;

    public SceneObject sceneObject => collider.sceneObject;

    /// <summary>World contact point (the middle of the contact points when there are two).</summary>
    public Vector2 point { get; }

    /// <summary>Unit normal pointing from the other collider towards the listener's own.</summary>
    public Vector2 normal { get; }

    /// <summary>The other party's velocity minus the listener's own, at the contact point, when the contact began.</summary>
    public Vector2 relativeVelocity { get; }
}
