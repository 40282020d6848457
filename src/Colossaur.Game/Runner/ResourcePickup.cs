/*
 * A touch by a unit of the same affinity gathers the energy pools under that unit's object, feeds
 * those with the matching name, then shows the text, spawns the effect and kills the pickup's own
 * unit.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Refills the named energy pools of the unit of its side that touches it, then dies.</summary>
public sealed class ResourcePickup : Component, ITriggerListener
{
    public float resourceAmount;
    public string resourceName = "";
    public Affinity affinity;
    public Color messageColor = Color.white;
    public Template? effect;
    public UnitBase? own;
    private readonly List<UnitEnergy> pools = new();

    protected override void OnCreate() => own ??= GetComponent<UnitBase>();

    public void OnTriggerBegin(Collider2D other)
    {
        var collector = PickupCollector.Of(other);
        var body = other.attachedRigidbody;
        if (collector == null || body == null || collector.affinity != affinity)
        {
            return;
        }
        // The list is a reused field, so it is emptied before filling and again after use, keeping
        // no hold on a collector's pools.
        pools.Clear();
        body.sceneObject.CollectInChildren(pools, false);
        // A unit without energy pools leaves the pickup in place for another.
        if (pools.Count == 0)
        {
            return;
        }
        for (int i = 0; i < pools.Count; i++)
        {
            // Case counts, and every pool sharing the name gains the full amount.
            if (string.Equals(pools[i].energyName, resourceName, StringComparison.Ordinal))
            {
                pools[i].GainResource(resourceAmount);
            }
        }
        pools.Clear();
        var at = transform.position;
        RunnerFloatingText.Show(runtime, new Vector2(at.X, at.Y), "+" + PickupCollector.Amount(resourceAmount), messageColor);
        if (effect != null)
        {
            runtime.Pools.For(effect).Spawn(at);
        }
        own?.Die();
    }
}
