using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Lets a brain answer an attack: each time its target starts an attacking skill, the brain decides with
/// <see cref="chance"/> whether to answer it, and then raises its guard or shield (a skill that blocks or shields) as
/// soon as it is free, the target within <see cref="range"/> and the move ready, while that attack lasts. Every
/// start counts, so a held attack that chains blow after blow is answered too.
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
    private readonly List<Skill> watchedAttacks = new();
    private bool answerPending;

    /// <summary>Guards and shields raised so far.</summary>
    public int raised { get; private set; }

    public void OnUpdate()
    {
        if (brain == null || brain.isDestroyed || !brain.enabled || guard == null)
        {
            return;
        }
        Watch(brain.target);
        if (!answerPending || brain.isPerformingAction || !Defends(guard) || brain.DistanceTo(brain.target!) > range)
        {
            return;
        }
        if (!TargetAttacking())
        {
            answerPending = false;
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

    protected override void OnDestroy() => Watch(null);

    private void AttackStarted() => answerPending = Random.Value < chance;

    /// <summary>Listens to the attacking skills of the brain's target, and of no one else.</summary>
    private void Watch(UnitBase? target)
    {
        if (target != null && target.isDestroyed)
        {
            target = null;
        }
        if (target == watched)
        {
            return;
        }
        foreach (var skill in watchedAttacks)
        {
            skill.OnUse.RemoveListener(AttackStarted);
        }
        watchedAttacks.Clear();
        answerPending = false;
        watched = target;
        watchedHero = target?.GetComponent<HeroController>();
        if (watchedHero == null)
        {
            return;
        }
        foreach (var skill in watchedHero.skills)
        {
            if (!Defends(skill))
            {
                watchedAttacks.Add(skill);
                skill.OnUse.AddListener(AttackStarted);
            }
        }
    }

    private bool TargetAttacking()
    {
        foreach (var skill in watchedAttacks)
        {
            if (skill.inUse)
            {
                return true;
            }
        }
        return false;
    }
}
