using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The duel opponent's brain: idles or wanders until it sees a target, chases it into range, and in
/// combat rolls jumps, moves, hold-backs and a weighted choice among its usable in-range skills.
/// Without a target, Chase and Combat look for one and fall back to Idle when none is in range.
/// </summary>
public sealed class FighterAI : Component, IFrameUpdate
{
    public UnitBase? user;
    public Movement? movement;
    public List<AISkillBlock> skills = new();
    public bool isPerformingAction;
    public AIState currentState;
    public UnitBase? target;
    public float targetRange;
    public float chaseRange;
    public float maxCombatRange;
    public float wanderChance;
    public float wanderDurationMin;
    public float wanderDurationMax;
    private float wanderTime;
    public float moveChance;
    public float jumpChance;
    public float jumpRecheckCooldown;
    public float jumpCooldown;
    private float jumpReCdCounter;
    private float jumpCdCounter;
    public float moveDurationMin;
    public float moveDurationMax;
    public float moveForwardChance;
    public float moveTime;
    public bool moveForward;
    private bool isAttacking;
    public float retreatChance;
    public float skipActionChance;
    public LayerMask targetLayers;
    /// <summary>0 to 1: how often the brain reads an attack of its target: it strikes as the attack ends, and keeps
    /// out of reach of a read ultimate while it lasts (backing off, or jumping).</summary>
    public float readChance;
    /// <summary>Within this distance a read ultimate is dodged.</summary>
    public float evadeRange = 5.5f;
    /// <summary>Of the dodges, the share that jump instead of backing off.</summary>
    public float evadeJumpShare = 0.35f;
    /// <summary>Seconds after a read attack ends in which the brain strikes without hesitating; a whiffed ultimate gives it longer.</summary>
    public float punishWindow = 0.5f;
    public float whiffPunishWindow = 1.5f;
    /// <summary>The brain's own ultimate is kept for a target within this share of its range and on the ground.</summary>
    public float ultimateReach = 0.85f;

    // The status control re-enables a stunned brain when the stun ends; death must still win.
    private bool hasDied;
    private readonly List<Collider2D> overlaps = new();
    private readonly List<UnitBase> found = new();
    private readonly List<AISkillBlock> candidates = new();
    private HeroController? targetHero;
    private UnitBase? watched;
    private bool targetWasAttacking;
    private bool readingAttack;
    private bool evadeByJump;
    private bool targetUsedUltimate;
    private bool hitDuringAttack;
    private float punishLeft;

    /// <summary>Whether the brain is dodging a read ultimate of its target now. Short attacks are not dodged:
    /// backing off from a held jab only walks the brain back into the next one.</summary>
    public bool isEvading => readingAttack && targetWasAttacking && targetUsedUltimate;

    /// <summary>Whether the brain is inside the window to strike back after a read attack.</summary>
    public bool isPunishing => punishLeft > 0;

    protected override void OnStart()
    {
        user ??= GetComponentInParent<UnitBase>();
        movement ??= GetComponentInParent<Movement>();
        if (user == null)
        {
            Log.Warning("FighterAI not attached to unit!");
            return;
        }
        user.OnDeath.AddListener(Disable);
        user.OnTakeDamage.AddListener(DamageTaken);
        user.OnStaggerValue.AddListener(Stagger);
        foreach (var block in skills)
        {
            block.skill?.OnComplete.AddListener(CompleteAction);
            if (block.range > maxCombatRange)
            {
                maxCombatRange = block.range;
            }
        }
    }

    public void OnUpdate()
    {
        if (hasDied || user == null)
        {
            return;
        }
        float dt = Time.deltaTime;
        WatchTarget(dt);
        if (isEvading && !isPerformingAction && Evade())
        {
            return;
        }
        if (isPunishing && currentState == AIState.Move)
        {
            currentState = AIState.Combat;
        }
        switch (currentState)
        {
            case AIState.Idle:
                UpdateIdle(dt);
                break;
            case AIState.Wander:
                UpdateWander(dt);
                break;
            case AIState.Chase:
                UpdateChase(dt);
                break;
            case AIState.Move:
                UpdateMove(dt);
                break;
            case AIState.Combat:
                UpdateCombat(dt);
                break;
        }
    }

    private void UpdateIdle(float dt)
    {
        if (Random.Value < wanderChance)
        {
            currentState = AIState.Wander;
            UpdateWander(dt);
        }
        else if (SeekTarget())
        {
            currentState = AIState.Chase;
            UpdateChase(dt);
        }
    }

    private void UpdateWander(float dt)
    {
        if (wanderTime <= 0)
        {
            user!.Flip(Random.Value > 0.5f);
            wanderTime = Random.Range(wanderDurationMin, wanderDurationMax);
        }
        wanderTime -= dt;
        movement?.Forward();
        if (SeekTarget())
        {
            currentState = AIState.Chase;
            UpdateChase(dt);
        }
    }

    private void UpdateChase(float dt)
    {
        if (!EnsureTarget())
        {
            return;
        }
        FlipToTarget(target!.sceneObject);
        movement?.Forward();
        if (CombatRangeCheck())
        {
            currentState = AIState.Combat;
            UpdateCombat(dt);
        }
    }

    private void UpdateMove(float dt)
    {
        moveTime -= dt;
        if (moveForward)
        {
            movement?.Forward();
        }
        else
        {
            movement?.Reverse();
        }
        if (moveTime <= 0)
        {
            currentState = AIState.Combat;
            UpdateCombat(dt);
        }
    }

    private void UpdateCombat(float dt)
    {
        if (isPerformingAction)
        {
            return;
        }

        if (jumpCdCounter > 0)
        {
            jumpCdCounter -= dt;
        }
        if (jumpReCdCounter > 0)
        {
            jumpReCdCounter -= dt;
        }
        if (jumpReCdCounter <= 0)
        {
            jumpReCdCounter = jumpRecheckCooldown;
            if (Random.Value < jumpChance && jumpCdCounter <= 0)
            {
                movement?.Jump();
                jumpCdCounter = jumpCooldown;
            }
        }

        if (Random.Value < moveChance && !isAttacking && !isPunishing)
        {
            moveTime = Random.Range(moveDurationMin, moveDurationMax);
            moveForward = Random.Value < moveForwardChance;
            currentState = AIState.Move;
            return;
        }

        if (!EnsureTarget())
        {
            return;
        }
        FlipToTarget(target!.sceneObject);

        int holdBack = Random.Range(0, 100);
        if (!isPunishing && !(skipActionChance < holdBack))
        {
            return;
        }

        float distance = DistanceTo(target);
        float total = 0;
        candidates.Clear();
        foreach (var block in skills)
        {
            if (block.range > distance && distance >= block.minRange)
            {
                if (block.skill != null && block.skill == ultimate && !UltimateWorthIt(block, distance))
                {
                    continue;
                }
                total += block.weight;
                if (block.skill != null && block.skill.CanUse())
                {
                    candidates.Add(block);
                }
            }
        }

        if (candidates.Count == 0)
        {
            isAttacking = true;
            currentState = AIState.Chase;
            return;
        }

        float r = Random.Range(0f, total);
        float sum = 0;
        foreach (var block in candidates)
        {
            sum += block.weight;
            if (r <= sum)
            {
                isPerformingAction = block.skill!.Use();
                isAttacking = false;
                return;
            }
        }
    }

    /// <summary>The skill in the ultimate's slot of this fighter, if it has one.</summary>
    public Skill? ultimate;

    /// <summary>An ultimate is long and costly: it goes only at a grounded target well inside its reach.</summary>
    private bool UltimateWorthIt(AISkillBlock block, float distance)
    {
        float height = MathF.Abs(target!.transform.position.Y - transform.position.Y);
        return distance <= block.range * ultimateReach && height < 1;
    }

    /// <summary>Follows the target's attacks: each one is read or not by chance; as a read one ends, the punish window opens.</summary>
    private void WatchTarget(float dt)
    {
        if (punishLeft > 0)
        {
            punishLeft -= dt;
        }
        bool attacking = TargetAttacking(out bool usingUltimate);
        if (attacking && !targetWasAttacking)
        {
            readingAttack = Random.Value < readChance;
            evadeByJump = Random.Value < evadeJumpShare;
            targetUsedUltimate = false;
            hitDuringAttack = false;
        }
        targetUsedUltimate |= attacking && usingUltimate;
        if (!attacking && targetWasAttacking && readingAttack)
        {
            punishLeft = targetUsedUltimate && !hitDuringAttack ? whiffPunishWindow : punishWindow;
        }
        targetWasAttacking = attacking;
    }

    /// <summary>Keeps out of a read ultimate's reach; false when already out of it, so the brain goes on as it would.</summary>
    private bool Evade()
    {
        if (!HasTarget() || DistanceTo(target!) > evadeRange)
        {
            return false;
        }
        FlipToTarget(target!.sceneObject);
        if (evadeByJump && jumpCdCounter <= 0)
        {
            movement?.Jump();
            jumpCdCounter = jumpCooldown;
            evadeByJump = false;
            return true;
        }
        movement?.Reverse();
        return true;
    }

    private bool TargetAttacking(out bool usingUltimate)
    {
        usingUltimate = false;
        if (!HasTarget())
        {
            return false;
        }
        if (target != watched)
        {
            watched = target;
            targetHero = target!.GetComponent<HeroController>();
        }
        if (targetHero == null)
        {
            return false;
        }
        bool attacking = false;
        for (int i = 0; i < targetHero.skills.Count; i++)
        {
            var skill = targetHero.skills[i];
            if (skill.inUse && !AIGuard.Defends(skill))
            {
                attacking = true;
                usingUltimate |= i == (int)SkillSlot.Ultimate;
            }
        }
        return attacking;
    }

    /// <summary>Looks for units on <see cref="targetLayers"/> within <see cref="targetRange"/> and takes the nearest.</summary>
    public bool SeekTarget()
    {
        var centre = Flat(transform.position);
        runtime.Physics.OverlapCircle(centre, targetRange, targetLayers, overlaps);
        found.Clear();
        foreach (var collider in overlaps)
        {
            var unit = collider.sceneObject.GetComponentInParent<UnitBase>();
            // The fighter's own body may sit on a searched layer; it is never its own target.
            if (unit != null && unit != user && !found.Contains(unit))
            {
                found.Add(unit);
            }
        }
        if (found.Count == 0)
        {
            return false;
        }
        UnitBase nearest = found[0];
        float nearestDistance = DistanceTo(nearest);
        for (int i = 1; i < found.Count; i++)
        {
            float distance = DistanceTo(found[i]);
            if (distance < nearestDistance)
            {
                nearest = found[i];
                nearestDistance = distance;
            }
        }
        target = nearest;
        return true;
    }

    public void FlipToTarget(SceneObject targetObject)
    {
        if (user == null)
        {
            return;
        }
        float targetX = targetObject.transform.position.X;
        float ownX = transform.position.X;
        if (targetX > ownX && !user.isFacingRight)
        {
            user.Flip(true);
        }
        else if (targetX < ownX && user.isFacingRight)
        {
            user.Flip(false);
        }
    }

    public bool CombatRangeCheck() => HasTarget() && DistanceTo(target!) < maxCombatRange;

    private bool HasTarget() => target != null && !target.isDestroyed;

    /// <summary>A brain sent into Chase or Combat by a hit may have no target yet: it looks, else it idles.</summary>
    private bool EnsureTarget()
    {
        if (HasTarget() || SeekTarget())
        {
            return true;
        }
        target = null;
        currentState = AIState.Idle;
        return false;
    }

    /// <summary>Metres from this fighter to <paramref name="unit"/> in the plane.</summary>
    public float DistanceTo(UnitBase unit) => Vector2.Distance(Flat(transform.position), Flat(unit.transform.position));

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private void DamageTaken(Damage dmg)
    {
        hitDuringAttack |= targetWasAttacking;
        currentState = currentState switch
        {
            AIState.Wander => AIState.Chase,
            AIState.Chase => AIState.Combat,
            AIState.Move => AIState.Chase,
            _ => currentState,
        };
    }

    private void Stagger(float staggerValue)
    {
        if (staggerValue > 100 && Random.Value < retreatChance)
        {
            moveTime = Random.Range(moveDurationMin, moveDurationMax);
            moveForward = false;
            currentState = AIState.Move;
        }
    }

    private void CompleteAction() => isPerformingAction = false;

    private void Disable()
    {
        hasDied = true;
        enabled = false;
    }
}
