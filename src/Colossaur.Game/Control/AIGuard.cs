using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Lets a brain answer an attack: when its target starts a skill, the brain decides with <see cref="chance"/>
/// whether to answer it, and then raises its guard or shield (a skill that blocks or shields) as soon as it is free,
/// the target within <see cref="range"/> and the move ready, while that attack lasts.
/// </summary>
public sealed class AIGuard : Component, IFrameUpdate
{
    public FighterAI? brain;
    public Skill? guard;
    public float range;
    /// <summary>0 to 1: how often an attack in range is answered.</summary>
    public float chance;

    private UnitBase? watched;
    private HeroController? watchedHero;
    private bool targetWasAttacking;
    private bool answerPending;

    /// <summary>Guards and shields raised so far.</summary>
    public int raised { get; private set; }

    public void OnUpdate()
    {
        if (brain == null || brain.isDestroyed || !brain.enabled || guard == null)
        {
            return;
        }
        bool attacking = TargetAttacking(brain.target);
        if (attacking != targetWasAttacking)
        {
            answerPending = attacking && Random.Value < chance;
            targetWasAttacking = attacking;
        }
        if (!answerPending || brain.isPerformingAction || !Defends(guard) || brain.DistanceTo(brain.target!) > range)
        {
            return;
        }
        if (guard.Use())
        {
            brain.isPerformingAction = true;
            answerPending = false;
            raised++;
        }
    }

    /// <summary>Whether a skill holds a guard or a shield: outfitting decides what a slot does.</summary>
    public static bool Defends(Skill skill)
    {
        foreach (var action in skill.actions)
        {
            if (action is ActionBlock or ActionShield)
            {
                return true;
            }
        }
        return false;
    }

    private bool TargetAttacking(UnitBase? target)
    {
        if (target == null || target.isDestroyed)
        {
            return false;
        }
        if (target != watched)
        {
            watched = target;
            watchedHero = target.GetComponent<HeroController>();
        }
        if (watchedHero == null)
        {
            return false;
        }
        foreach (var skill in watchedHero.skills)
        {
            if (skill.inUse && !Defends(skill))
            {
                return true;
            }
        }
        return false;
    }
}
