namespace Colossaur.Platform;

/// <summary>Told when a solid contact begins on a collider of this object or on one attached to the body on this object.</summary>
public interface ICollisionListener
{
    void OnCollisionBegin(Collision2D collision)
    {
    }
}
