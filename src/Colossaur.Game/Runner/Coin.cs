using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>A coin: pays its amount into the run when the target side touches it, quietly, then dies.</summary>
public sealed class Coin : Component, ITriggerListener
{
    public int amount;
    public Template? effect;
    public Affinity targetAffinity;
    public UnitBase? own;

    protected override void OnCreate() => own ??= GetComponent<UnitBase>();

    public void OnTriggerBegin(Collider2D other)
    {
        var collector = PickupCollector.Of(other);
        if (collector == null || collector.affinity != targetAffinity || (own != null && own.isDead))
        {
            return;
        }
        if (effect != null)
        {
            runtime.Pools.For(effect).Spawn(transform.position);
        }
        RunMasterLookup.Find(runtime)?.AddCredits(amount);
        own?.Die();
    }
}
