using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Tramples foes caught under a giant's soles: a unit of another side touching this trigger with its feet lower
/// than the soles by more than <see cref="below"/> (pushed into a gap, or trodden onto) dies. Without it a heap of
/// soldiers wedged in a gap holds the titan up off the ground, where it can neither walk on nor jump.
/// </summary>
public sealed class CrushUnderfoot : Component, ITriggerListener
{
    public UnitBase? user;
    /// <summary>Depth under the soles, in the giant's own units, from which a foe is trodden on.</summary>
    public float below = 0.3f;

    protected override void OnStart() => user ??= GetComponentInParent<UnitBase>();

    public void OnTriggerBegin(Collider2D other) => Trample(other);

    public void OnTriggerStay(Collider2D other) => Trample(other);

    private void Trample(Collider2D other)
    {
        var body = other.attachedRigidbody;
        if (user == null || user.isDead || body == null)
        {
            return;
        }
        var foe = body.sceneObject.GetComponent<UnitBase>();
        if (foe == null || foe.isDead || foe == user || foe.affinity == user.affinity || foe.affinity == Affinity.Neutral)
        {
            return;
        }
        if (body.position.Y < transform.position.Y - below * transform.lossyScale.Y)
        {
            foe.Die();
        }
    }
}
