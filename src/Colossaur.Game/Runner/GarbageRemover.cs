using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A zone that clears what falls behind the run: a unit is removed the unit way, an object with a remover
/// through it, anything else is given back to its pool or destroyed.
/// </summary>
public sealed class GarbageRemover : Component, ITriggerListener
{
    public void OnTriggerBegin(Collider2D other)
    {
        var body = other.attachedRigidbody;
        if (body == null)
        {
            return;
        }
        var obj = body.sceneObject;
        if (obj.isDestroyed || !obj.activeInHierarchy)
        {
            return;
        }
        var unit = obj.GetComponent<UnitBase>();
        if (unit != null)
        {
            unit.Remove();
            return;
        }
        var remover = obj.GetComponent<ObjectRemover>();
        if (remover != null)
        {
            remover.DestroyObject();
            return;
        }
        Pooling.Release(obj);
    }
}
