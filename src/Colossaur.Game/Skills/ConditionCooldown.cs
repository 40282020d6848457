/*
 * Counts remaining seconds down each frame and reports them to the skill as readiness. The count
 * is refilled by the skill's use or, through a listener added at start, by its completion, which a
 * stopped activation raises too.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Time gate: closed while its cooldown counts down.</summary>
public class ConditionCooldown : SkillCondition, IFrameUpdate, IPoolable
{
    public float cooldown;
    /// <summary>Start the cooldown when the activation ends instead of when it begins.</summary>
    public bool cooldownOnComplete;
    public Skill? owner;
    public float currentCooldown;

    private float builtCooldown;

    protected override void OnCreate() => builtCooldown = currentCooldown;

    public void OnSpawn()
    {
    }

    /// <summary>
    /// Puts back the count captured at creation, so a reused instance does not inherit a half-run
    /// cooldown.
    /// </summary>
    public void OnDespawn() => currentCooldown = builtCooldown;

    protected override void OnStart()
    {
        if (!cooldownOnComplete)
        {
            return;
        }
        owner ??= GetComponent<Skill>();
        if (owner == null)
        {
            Log.Info("Cooldown no owner");
            return;
        }
        owner.OnComplete.AddListener(UseOnComplete);
    }

    public void OnUpdate()
    {
        if (currentCooldown > 0)
        {
            currentCooldown -= Time.deltaTime;
        }
        else
        {
            currentCooldown = 0;
        }
    }

    /// <summary>
    /// With a cooldown of 4 and 1 second left this gives 0.75, still closed; a count of 0 gives 1,
    /// open.
    /// </summary>
    public override float CheckCondition() => 1 - (currentCooldown / cooldown);

    public override void Use()
    {
        if (!cooldownOnComplete)
        {
            currentCooldown = cooldown;
        }
    }

    public void UseOnComplete() => currentCooldown = cooldown;
}
