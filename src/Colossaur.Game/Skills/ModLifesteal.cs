using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Heals a unit whenever a skill reports damage dealt: a flat amount per report, or a share of the damage.</summary>
public class ModLifesteal : Component
{
    public UnitBase? target;
    public Skill? skill;
    public readonly Stat healAmountStat = new();
    public NumberType regenType;

    /// <summary>Per report: hit points, or a percentage of the damage. A stat, so a boost gives back exactly what it added.</summary>
    public float healAmount
    {
        get => healAmountStat.value;
        set => healAmountStat.baseValue = value;
    }

    protected override void OnStart()
    {
        target ??= GetComponentInParent<UnitBase>();
        if (target == null)
        {
            Log.Warning("Lifesteal not attached to unit!");
        }
        skill ??= GetComponent<Skill>();
        if (skill == null)
        {
            Log.Warning("Lifesteal not attached to skill!");
            return;
        }
        skill.OnDamageDealt.AddListener(Heal);
    }

    public void Heal(float damage)
    {
        if (target == null)
        {
            return;
        }
        if (regenType == NumberType.Numeric)
        {
            target.GainHealth(healAmount);
        }
        else
        {
            target.hp = MathF.Min(target.maxHp, target.hp + healAmount / 100 * damage);
        }
    }
}
