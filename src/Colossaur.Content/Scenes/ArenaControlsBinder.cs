using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Ties the attack buttons' readiness and cooldown covers to the skills of the fighter the duel master
/// created; it has to start after the master and before the buttons' own displays.
/// </summary>
public sealed class ArenaControlsBinder : Component
{
    public FighterGameMaster? master;
    /// <summary>Per skill slot, the button showing that skill.</summary>
    public List<(SkillSlot slot, EnableButtonWhenSkillReady? ready, UICooldownCover? cover)> bindings = new();

    protected override void OnStart()
    {
        var hero = master?.playerFighter?.GetComponentInChildren<HeroController>(true);
        if (hero == null)
        {
            Log.Warning("No player fighter to bind the attack buttons to");
            return;
        }
        foreach (var (slot, ready, cover) in bindings)
        {
            if (hero.SkillIn(slot) is not { } skill)
            {
                continue;
            }
            if (ready != null)
            {
                ready.skill = skill;
            }
            if (cover != null)
            {
                cover.cooldown = CooldownOf(skill);
            }
        }
    }

    private static ConditionCooldown? CooldownOf(Skill skill)
    {
        foreach (var condition in skill.conditions)
        {
            if (condition is ConditionCooldown cooldown)
            {
                return cooldown;
            }
        }
        return null;
    }
}
