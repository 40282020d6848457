using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Heals the unit of its side that touches it, by an amount or by a percentage of its maximum, then dies.</summary>
public sealed class HealthPickup : Component, ITriggerListener
{
    public const string HpSuffix = " hp";

    public float healthAmount;
    public NumberType restoreType;
    public Affinity affinity;
    public Color messageColor = Color.white;
    public Template? effect;
    public UnitBase? own;

    protected override void OnCreate() => own ??= GetComponent<UnitBase>();

    public void OnTriggerBegin(Collider2D other)
    {
        var collector = PickupCollector.Of(other);
        if (collector == null || collector.affinity != affinity || collector.isInvulnerable)
        {
            return;
        }
        // The percentage stays a percentage: a second touch before removal heals the same again, not its square.
        float amount = restoreType == NumberType.Percentage ? collector.maxHp * healthAmount / 100 : healthAmount;
        collector.GainHealth(amount);
        var at = transform.position;
        RunnerFloatingText.Show(runtime, new Vector2(at.X, at.Y), "+" + PickupCollector.Amount(amount) + HpSuffix, messageColor);
        if (effect != null)
        {
            runtime.Pools.For(effect).Spawn(at);
        }
        own?.Die();
    }
}
