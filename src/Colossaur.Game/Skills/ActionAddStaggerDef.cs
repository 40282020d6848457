using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Raises the user's stagger resistance for a while; completes when the time is up. A skill's stop completes
/// every action, run or not, so completing takes off only what this action has put on and not yet taken off.
/// </summary>
public class ActionAddStaggerDef : SkillAction, IPoolable
{
    public UnitBase? user;
    public float staggerDefAdded;
    /// <summary>Seconds the bonus lasts.</summary>
    public float addDuration;

    private float applied;

    protected override void OnStart() => user ??= GetComponentInParent<UnitBase>();

    public void OnSpawn()
    {
    }

    // The unit puts its own resistance back as built; nothing of ours is on it any more.
    public void OnDespawn()
    {
        CancelInvoke();
        applied = 0;
    }

    public override void Execute()
    {
        if (user != null)
        {
            user.staggerResist += staggerDefAdded;
            applied += staggerDefAdded;
        }
        OnExecute.Raise();
        Invoke(Complete, addDuration);
    }

    public override void Complete()
    {
        CancelInvoke();
        if (user != null)
        {
            user.staggerResist -= applied;
        }
        applied = 0;
        OnComplete.Raise();
    }
}
