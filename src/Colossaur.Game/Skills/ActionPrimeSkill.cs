namespace Colossaur.Game;

/// <summary>Arms a follow-up skill: its primed gate passes until that skill is used once.</summary>
public class ActionPrimeSkill : SkillAction
{
    public ConditionPrimed? target;

    public override void Execute()
    {
        if (target != null)
        {
            target.primed = true;
        }
        Complete();
    }

    public override void Complete() => OnComplete.Raise();
}
