namespace Colossaur.Game;

/// <summary>One skill of a fighter that upgrades can change: its damage by name, its actions by alternate set.</summary>
public sealed class SkillUpgrades
{
    public string skillName = "";
    public Skill? baseSkill;
    /// <summary>The source clip whose replacement an alternate set's clip takes.</summary>
    public string animSlot = "";
    public List<SkillAction> baseActions = new();
    public List<AlternateActions> altActions = new();

    public AlternateActions? FindActionSet(string setName)
    {
        foreach (var set in altActions)
        {
            if (set.actionSetName == setName)
            {
                return set;
            }
        }
        return null;
    }

    /// <summary>The melee attacks among the default actions, whatever the skill currently runs.</summary>
    public List<ActionMeleeAttack> GetMeleeAttacks()
    {
        var attacks = new List<ActionMeleeAttack>();
        foreach (var action in baseActions)
        {
            if (action is ActionMeleeAttack melee)
            {
                attacks.Add(melee);
            }
        }
        return attacks;
    }
}
