using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Fills a pool in proportion to the damage the unit's melee attacks report.</summary>
public sealed class AddResourceOnDealDamage : Component
{
    public List<ActionMeleeAttack> owners = new();
    public UnitEnergy? target;
    public float resourceAmp = 1;

    protected override void OnStart()
    {
        foreach (var owner in owners)
        {
            owner.OnDamageDealt.AddListener(AddResource);
        }
    }

    // Writes the pool directly: a gain is not a use, so nothing is raised.
    private void AddResource(float damage)
    {
        if (target == null)
        {
            return;
        }
        target.amount = MathF.Min(target.maxAmount, target.amount + resourceAmp * damage);
    }
}
