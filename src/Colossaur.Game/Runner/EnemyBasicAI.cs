using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A simple runner enemy's brain: once the player is near it advances while out of weapon range, and inside it
/// fires whenever it can while backing off. It idles while the run is paused and switches off when its unit dies.
/// </summary>
public sealed class EnemyBasicAI : Component, IFrameUpdate
{
    public UnitBase? user;
    public UnitBase? primaryTarget;
    public float weaponRange;
    public float moveRange;
    public Movement? movement;
    public Skill? weapon;
    public Skill? secondary;

    protected override void OnStart()
    {
        primaryTarget = RunnerBrain.FindTarget(runtime);
        user ??= GetComponentInParent<UnitBase>();
        user?.OnDeath.AddListener(Disable);
    }

    public void OnUpdate()
    {
        if (RunnerBrain.DistanceTo(primaryTarget, transform) is not { } d || !(d < moveRange))
        {
            return;
        }
        if (d < weaponRange)
        {
            if (weapon != null && weapon.CanUse())
            {
                weapon.Use();
            }
            movement?.Reverse();
        }
        else if (d > weaponRange)
        {
            movement?.Forward();
        }
    }

    private void Disable() => enabled = false;
}
