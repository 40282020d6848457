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

    // The status control re-enables a stunned brain when the stun ends; death must still win.
    private bool hasDied;
    private readonly List<Collider2D> overlaps = new();
    private readonly List<UnitBase> found = new();
    private readonly List<AISkillBlock> candidates = new();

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

        if (Random.Value < moveChance && !isAttacking)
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
        if (!(skipActionChance < holdBack))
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
