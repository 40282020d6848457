using System.Globalization;
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Pays its credits into the run when its side touches it, then goes. It pays once however many colliders touch it in one step.</summary>
public sealed class CreditPickup : Component, ITriggerListener, IPoolable
{
    public int creditAmount;
    public Affinity affinity;
    public Color messageColor = Color.white;
    public Template? effect;
    private bool collected;

    public void OnTriggerBegin(Collider2D other)
    {
        if (collected)
        {
            return;
        }
        var collector = PickupCollector.Of(other);
        if (collector == null || collector.affinity != affinity)
        {
            return;
        }
        collected = true;
        RunMasterLookup.Find(runtime)?.AddCredits(creditAmount);
        var at = transform.position;
        RunnerFloatingText.Show(runtime, new Vector2(at.X, at.Y), "+" + creditAmount.ToString(CultureInfo.InvariantCulture), messageColor);
        if (effect != null)
        {
            runtime.Pools.For(effect).Spawn(at);
        }
        Pooling.Release(sceneObject);
    }

    public void OnSpawn() => collected = false;

    public void OnDespawn() => collected = false;
}
