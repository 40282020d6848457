using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Hurts each unit of another side it bumps into, once in its life, and may destroy itself on contact. A life ends
/// when the hitter is switched off: handed out again by its pool, or switched back on, it hurts its old targets again.
/// </summary>
public sealed class DamageOnHit : Component, ICollisionListener
{
    public UnitBase? user;
    public Damage damage = new(0);
    public Affinity affinity;
    public bool selfDestruct;
    public Template? hitEffect;
    public Template? weakHitEffect;
    private readonly Damage selfHit = new(0);

    protected override void OnCreate() => user ??= GetComponent<UnitBase>();

    protected override void OnEnable() => damage.Reset();

    public void OnCollisionBegin(Collision2D collision)
    {
        if (user == null || user.isDead)
        {
            return;
        }
        var otherBody = collision.otherRigidbody;
        if (otherBody == null)
        {
            return;
        }
        var target = otherBody.sceneObject.GetComponent<UnitBase>();
        if (target == null || target.affinity == affinity)
        {
            return;
        }
        float result = damage.Apply(target);
        if (result > -1)
        {
            var effect = result > 0 ? hitEffect : weakHitEffect;
            if (effect != null)
            {
                runtime.Pools.For(effect).Spawn(otherBody.transform.position);
            }
        }
        if (selfDestruct)
        {
            selfHit.damage = user.maxHp + user.armor;
            selfHit.Reset();
            user.TakeDamage(selfHit);
        }
    }
}
