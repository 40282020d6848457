namespace Colossaur.Game;

/// <summary>
/// Uses another skill; a refused use is ignored. A chain that leads back to a skill still in use is refused
/// there, so skills that use each other run once each and end.
/// </summary>
public class ActionUseSkill : SkillAction
{
    public Skill? skill;

    public override void Execute()
    {
        skill?.Use();
        Complete();
    }

    public override void Complete() => OnComplete.Raise();
}
