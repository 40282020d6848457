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
    /// <summary>Per hero-controller skill index, the button showing that skill (or none).</summary>
    public List<(int skill, EnableButtonWhenSkillReady? ready, UICooldownCover? cover)> bindings = new();

    protected override void OnStart()
    {
        var hero = master?.playerFighter?.GetComponentInChildren<HeroController>(true);
        if (hero == null)
        {
            Log.Warning("No player fighter to bind the attack buttons to");
            return;
        }
        foreach (var (index, ready, cover) in bindings)
        {
            if (index < 0 || index >= hero.skills.Count)
            {
                continue;
            }
            var skill = hero.skills[index];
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
