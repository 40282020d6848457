using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Damages every unit of another side within a radius of the action. Its hit list is never cleared: a unit hurt
/// by one blast is spared by the action's later blasts, and a unit with several colliders in the circle is hurt once.
/// </summary>
public class ActionAoeDamage : SkillAction
{
    public float explosionRadius;
    public Damage damage = new(0);
    public Affinity owner;
    public Template? hitEffect;
    public Template? weakHitEffect;
    public Template? explosionEffect;
    private readonly List<Collider2D> inCircle = new();

    protected override void OnStart()
    {
        var unit = GetComponentInParent<UnitBase>();
        if (unit != null)
        {
            owner = unit.affinity;
        }
        damage.source = sceneObject;
        damage.OnDealDamage.AddListener(OnDamageDealt.Raise);
    }

    public override void Execute()
    {
        var at = transform.position;
        float rotation = transform.rotation;
        if (explosionEffect != null)
        {
            Instantiate(explosionEffect, at, rotation).GetComponent<ExplosionAdjust>()?.Adjust(explosionRadius);
        }
        runtime.Physics.OverlapCircle(new Vector2(at.X, at.Y), explosionRadius, LayerMask.Everything, inCircle);
        for (int i = 0; i < inCircle.Count; i++)
        {
            var collider = inCircle[i];
            if (collider.attachedRigidbody == null)
            {
                continue;
            }
            var unit = collider.sceneObject.GetComponentInParent<UnitBase>();
            if (unit == null || unit.affinity == owner)
            {
                continue;
            }
            float dealt = damage.Apply(unit);
            if (dealt <= -1)
            {
                continue;
            }
            var effect = dealt > 0 ? hitEffect : weakHitEffect;
            if (effect != null)
            {
                Instantiate(effect, at, rotation);
            }
        }
        Complete();
    }

    public override void Complete() => OnComplete.Raise();
}
