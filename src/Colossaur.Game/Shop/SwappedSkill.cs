namespace Colossaur.Game;

/// <summary>
/// What a skill had before an alternate set took its place: its gates and, where the set retuned the brain, the
/// brain's blocks for it and its combat range. The default actions themselves are the skill's own
/// <see cref="SkillUpgrades.baseActions"/>.
/// </summary>
public sealed class SwappedSkill
{
    private readonly SkillUpgrades upgrades;
    private readonly List<SkillCondition> conditions;
    private readonly List<(AISkillBlock block, float range, float minRange, float weight)> blocks = new();
    private FighterAI? brain;
    private float maxCombatRange;

    public SwappedSkill(SkillUpgrades upgrades)
    {
        this.upgrades = upgrades;
        conditions = new List<SkillCondition>(upgrades.baseSkill?.conditions ?? new List<SkillCondition>());
    }

    public Skill? skill => upgrades.baseSkill;

    /// <summary>Keeps the brain's first values only, so two sets on one skill still come back to the defaults.</summary>
    public void KeepBrain(FighterAI ai)
    {
        if (brain != null)
        {
            return;
        }
        brain = ai;
        maxCombatRange = ai.maxCombatRange;
        foreach (var block in ai.skills)
        {
            if (block.skill == upgrades.baseSkill)
            {
                blocks.Add((block, block.range, block.minRange, block.weight));
            }
        }
    }

    /// <summary>Gives the skill back its default actions and gates and the brain its old tuning.</summary>
    public void Restore()
    {
        if (upgrades.baseSkill is { } baseSkill)
        {
            baseSkill.actions.Clear();
            baseSkill.actions.AddRange(upgrades.baseActions);
            baseSkill.conditions.Clear();
            baseSkill.conditions.AddRange(conditions);
        }
        foreach (var (block, range, minRange, weight) in blocks)
        {
            block.range = range;
            block.minRange = minRange;
            block.weight = weight;
        }
        if (brain != null)
        {
            brain.maxCombatRange = maxCombatRange;
        }
    }
}
