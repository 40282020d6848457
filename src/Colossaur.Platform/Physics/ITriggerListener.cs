namespace Colossaur.Platform;

/// <summary>
/// Told about trigger contacts of the colliders on this object, and of the colliders attached to the
/// body on this object. Begin comes on the step the contact starts; stay comes on every step while
/// the colliders touch, the first one included (after its begin).
/// </summary>
public interface ITriggerListener
{
    void OnTriggerBegin(Collider2D other)
    {
    }

    void OnTriggerStay(Collider2D other)
    {
    }
}
