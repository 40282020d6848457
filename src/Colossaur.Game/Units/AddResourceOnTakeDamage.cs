using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Fills a pool in proportion to the raw damage of each accepted hit, less the owner's armour. The sum
/// is capped only from above, so a hit weaker than the armour drains the pool, even below zero.
/// </summary>
public sealed class AddResourceOnTakeDamage : Component
{
    public UnitBase? owner;
    public UnitEnergy? target;
    public float resourceAmp = 1;

    protected override void OnStart()
    {
        owner ??= GetComponent<UnitBase>();
        if (owner == null)
        {
            Log.Warning("Regenerator not attached to unit!");
            return;
        }
        owner.OnTakeDamage.AddListener(AddResource);
    }

    private void AddResource(Damage damage)
    {
        if (target == null || owner == null)
        {
            return;
        }
        target.amount = MathF.Min(target.maxAmount, target.amount + (damage.damage - owner.armor) * resourceAmp);
    }
}
