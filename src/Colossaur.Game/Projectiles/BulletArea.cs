using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A projectile that bursts on contact and hurts every unit of another side within <see cref="explosionRadius"/>,
/// each once. With <see cref="explodeOnHitOnly"/> only a touched unit sets it off, and a trigger contact after
/// which nobody in the blast took a hit is not a burst at all.
/// </summary>
public class BulletArea : Bullet
{
    public float explosionRadius;
    public Template? explosionEffect;
    public bool explodeOnHitOnly;
    private int hitCount;
    private float builtRadius;
    private readonly List<Collider2D> caught = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        builtRadius = explosionRadius;
    }

    public override void OnCollisionBegin(Collision2D collision) => Contact(collision.collider, fromTrigger: false);

    public override void OnTriggerBegin(Collider2D other) => Contact(other, fromTrigger: true);

    /// <summary>A unit caught in the blast: hurt and counted; the blast itself decides about penetration.</summary>
    public override void TriggerHit(UnitBase target)
    {
        if (Strike(target))
        {
            hitCount++;
        }
    }

    private void Contact(Collider2D touched, bool fromTrigger)
    {
        var touchedUnit = touched.sceneObject.GetComponentInParent<UnitBase>();
        if (touchedUnit != null && touchedUnit.affinity == affinity)
        {
            return;
        }
        if (explodeOnHitOnly && touchedUnit == null)
        {
            return;
        }
        runtime.Physics.OverlapCircle(transform.position2D, explosionRadius, LayerMask.Everything, caught);
        hitCount = 0;
        for (int i = 0; i < caught.Count; i++)
        {
            var collider = caught[i];
            if (collider.attachedRigidbody == null)
            {
                continue;
            }
            var unit = collider.sceneObject.GetComponentInParent<UnitBase>();
            if (unit != null)
            {
                TriggerHit(unit);
            }
        }
        caught.Clear();
        if (fromTrigger && explodeOnHitOnly && hitCount == 0)
        {
            return;
        }
        if (explosionEffect != null)
        {
            var blast = Instantiate(explosionEffect, transform.position, transform.rotation);
            blast.GetComponent<ExplosionAdjust>()?.Adjust(explosionRadius);
        }
        SpendPenetration();
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        explosionRadius = builtRadius;
        hitCount = 0;
    }
}
