using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// One hit as its owner (an action, projectile or contact) applies it. It remembers the units it has
/// hit since the last <see cref="Reset"/>, so one swing or one projectile hurts each unit once.
/// </summary>
public sealed class Damage
{
    /// <summary>The raw damage as a stat, so a boost can scale it and give back exactly what it took.</summary>
    public readonly Stat damageStat;
    public float staggerDamage;
    /// <summary>x pushes away from the source, y pushes up.</summary>
    public Vector2 hitForce;
    public bool ignoreArmor;
    public SceneObject? source;
    public List<StatusEffect> effects = new();
    public List<UnitBase> hitTargets;
    public NumberParamEvent OnDealDamage = new();

    public Damage(float amount, Vector2 hitForce)
        : this(amount)
    {
        this.hitForce = hitForce;
    }

    public Damage(float amount)
    {
        damageStat = new Stat(amount);
        hitTargets = new List<UnitBase>();
    }

    /// <summary>Raw hit-point damage; writing sets the base under any modifiers.</summary>
    public float damage
    {
        get => damageStat.value;
        set => damageStat.baseValue = value;
    }

    /// <summary>Deals this hit to one unit: the target's result, or −1 when it was skipped.</summary>
    public float Apply(UnitBase target)
    {
        if (hitTargets.Contains(target) || target.isDead)
        {
            return -1;
        }
        // A target that will refuse the hit (a block) is dealt nothing: no rage, lifesteal or report for it.
        if (OnDealDamage.listenerCount > 0 && !target.refusesHits)
        {
            OnDealDamage.Raise(MathF.Min(target.hp, damage));
        }
        var body = target.GetComponent<RigidBody2D>();
        // Without a source there is no side to push away from.
        if (body != null && source != null)
        {
            float pushX = target.transform.position.X > source.transform.position.X ? hitForce.X : -hitForce.X;
            body.AddImpulse(new Vector2(pushX, hitForce.Y));
        }
        hitTargets.Add(target);
        return target.TakeDamage(this);
    }

    /// <summary>Lets every unit be hit again.</summary>
    public void Reset() => hitTargets.Clear();
}
