using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Raises a blocker, a unit of its own restored to full hit points, and makes the user invulnerable while it
/// stands: until its time is up or it breaks (its <see cref="BreakShieldOnDeath"/>). Completes at once; stopping
/// the skill does not end the block.
/// </summary>
public class ActionBlock : SkillAction
{
    public SceneObject? blocker;
    public UnitBase? blockerHp;
    public UnitBase? mainHp;
    /// <summary>Seconds the block lasts.</summary>
    public float shieldDur;

    public override void Execute()
    {
        // A block raised again starts its full time again.
        CancelInvoke();
        blocker?.SetActive(true);
        if (blockerHp != null)
        {
            blockerHp.isDead = false;
            blockerHp.hp = blockerHp.maxHp;
            // The blocker stands for its user: the user's own blows pass it, the other side's land on it.
            if (mainHp != null)
            {
                blockerHp.affinity = mainHp.affinity;
            }
        }
        if (mainHp != null)
        {
            mainHp.isInvulnerable = true;
        }
        Invoke(DeactivateShield, shieldDur);
        Complete();
    }

    public override void Complete() => OnComplete.Raise();

    public void DeactivateShield()
    {
        blocker?.SetActive(false);
        if (mainHp != null)
        {
            mainHp.isInvulnerable = false;
        }
    }
}
