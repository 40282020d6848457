using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Ties the attack buttons' readiness and cooldown covers to the skills of the fighter the duel master
/// created, when the master says the match is ready, then shows the controls: their displays and the
/// proxy start only then, whatever order the scene's components start in.
/// </summary>
public sealed class ArenaControlsBinder : Component
{
    public FighterGameMaster? master;
    /// <summary>Kept inactive by the scene until the fighters exist.</summary>
    public SceneObject? controls;
    /// <summary>Per skill slot, the button showing that skill.</summary>
    public List<(SkillSlot slot, EnableButtonWhenSkillReady? ready, UICooldownCover? cover)> bindings = new();

    protected override void OnCreate() => master?.OnMatchReady.AddListener(Bind);

    private void Bind()
    {
        BindButtons();
        controls?.SetActive(true);
    }

    private void BindButtons()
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
