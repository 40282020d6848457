namespace Colossaur.Game;

/// <summary>One-shot gate opened by a priming action and closed again by the use it lets through.</summary>
public class ConditionPrimed : SkillCondition
{
    public bool primed;

    public override float CheckCondition() => primed ? 1 : 0;

    public override void Use() => primed = false;
}
