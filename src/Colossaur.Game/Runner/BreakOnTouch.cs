using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>A flimsy thing (a swamp hut) that gives way the moment a unit of the breaking side walks into it.</summary>
public sealed class BreakOnTouch : Component, ITriggerListener
{
    public UnitBase? own;
    public Affinity breaker;

    protected override void OnCreate() => own ??= GetComponent<UnitBase>();

    public void OnTriggerBegin(Collider2D other)
    {
        if (own == null || own.isDead)
        {
            return;
        }
        var unit = other.attachedRigidbody?.sceneObject.GetComponent<UnitBase>();
        if (unit != null && unit.affinity == breaker && !unit.isDead)
        {
            own.Die();
        }
    }
}
