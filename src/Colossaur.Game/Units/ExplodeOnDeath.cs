/*
 * Waits for its unit's death, then leaves the shattering to a SpriteExploder; with no unit
 * assigned or on its own object, it never subscribes.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Shatters its unit's sprite into physical fragments when the unit dies.</summary>
public class ExplodeOnDeath : Component
{
    public SpriteExploder? exploder;
    public UnitBase? target;

    protected override void OnCreate()
    {
        target ??= GetComponent<UnitBase>();
        exploder ??= GetComponent<SpriteExploder>();
    }

    protected override void OnStart() => target?.OnDeath.AddListener(Dead);

    private void Dead()
    {
        // Looked up again, since an exploder may have joined the object after creation.
        exploder ??= GetComponent<SpriteExploder>();
        if (exploder == null)
        {
            Log.Warning($"ExplodeOnDeath on '{name}' has no sprite exploder to break.");
            return;
        }
        exploder.Explode();
    }
}
