using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A dead unit stops blocking: its colliders and those of its active descendants become triggers (still
/// reporting contacts) or switch off. It subscribes at creation because building fragments get it at run
/// time, right after their unit.
/// </summary>
public class DisableCollidersOnDeath : Component
{
    public UnitBase? target;
    public bool setToTrigger = true;

    protected override void OnCreate()
    {
        target ??= GetComponent<UnitBase>();
        target?.OnDeath.AddListener(Dead);
    }

    private void Dead()
    {
        foreach (var collider in GetComponentsInChildren<Collider2D>())
        {
            if (setToTrigger)
            {
                collider.isTrigger = true;
            }
            else
            {
                collider.enabled = false;
            }
        }
    }
}
