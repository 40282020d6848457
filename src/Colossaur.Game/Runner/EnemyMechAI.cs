using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A heavy runner enemy's brain: one skill at a time (long attack, then ultimate, primary, secondary), chosen
/// again only once a skill completes; it advances until in attack range and backs off inside its reverse range.
/// </summary>
public sealed class EnemyMechAI : Component, IFrameUpdate, IPoolable
{
    public UnitBase? user;
    public UnitBase? primaryTarget;
    public float moveRange;
    public float reverseRange;
    public float attackRange;
    public float attackRangeLong;
    public Movement? movement;
    public Skill? primary;
    public Skill? secondary;
    public Skill? ultimate;
    public Skill? longAttack;
    public bool canAct = true;
    private bool builtCanAct;
    private readonly List<Skill> heard = new();

    protected override void OnCreate() => builtCanAct = canAct;

    protected override void OnStart()
    {
        primaryTarget = RunnerBrain.FindTarget(runtime);
        user ??= GetComponentInParent<UnitBase>();
        user?.OnDeath.AddListener(Disable);
        Equip(primary, secondary, ultimate, longAttack);
    }

    /// <summary>Fights with these skills from now on (a boss's next phase); each is listened to for its completion once.</summary>
    public void Equip(Skill? primarySkill, Skill? secondarySkill, Skill? ultimateSkill, Skill? longAttackSkill)
    {
        primary = primarySkill;
        secondary = secondarySkill;
        ultimate = ultimateSkill;
        longAttack = longAttackSkill;
        Hear(ultimate);
        Hear(primary);
        Hear(secondary);
        Hear(longAttack);
    }

    private void Hear(Skill? skill)
    {
        if (skill != null && !heard.Contains(skill))
        {
            heard.Add(skill);
            skill.OnComplete.AddListener(CanAct);
        }
    }

    public void OnUpdate()
    {
        if (RunnerBrain.DistanceTo(primaryTarget, transform) is not { } d || !(d < moveRange))
        {
            return;
        }
        if (d < attackRangeLong && canAct && longAttack != null && longAttack.CanUse())
        {
            longAttack.Use();
            canAct = false;
        }
        if (d < attackRange && canAct)
        {
            if (TryUse(ultimate) || TryUse(primary) || TryUse(secondary))
            {
                canAct = false;
            }
        }
        if (d > attackRange)
        {
            movement?.Forward();
        }
        if (d < reverseRange)
        {
            movement?.Reverse();
        }
    }

    private static bool TryUse(Skill? skill)
    {
        if (skill == null || !skill.CanUse())
        {
            return false;
        }
        skill.Use();
        return true;
    }

    private void CanAct() => canAct = true;

    public void OnSpawn()
    {
    }

    public void OnDespawn() => canAct = builtCanAct;

    private void Disable() => enabled = false;
}
