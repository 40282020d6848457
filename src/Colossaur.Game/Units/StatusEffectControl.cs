using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The unit's active status effects: picked up from every accepted hit, counted down each frame.
/// A stun stops the body once, switches the brain off and cancels the controller's skills.
/// </summary>
public class StatusEffectControl : Component, IFrameUpdate, IPoolable
{
    public Animator? anim;
    /// <summary>The unit's AI component, held off by its control lock while stunned.</summary>
    public Component? brain;
    public HeroController? controller;
    public RigidBody2D? body;
    public UnitBase? target;
    public List<StatusEffect> statuses = new();
    private bool isStunned;

    protected override void OnCreate()
    {
        target ??= GetComponent<UnitBase>();
        anim ??= GetComponent<Animator>();
        body ??= GetComponent<RigidBody2D>();
        if (target != null)
        {
            target.statusControl ??= this;
        }
    }

    protected override void OnStart()
    {
        if (target == null)
        {
            Log.Warning("StatusEffectControl not attached to unit!");
            return;
        }
        target.OnTakeDamage.AddListener(AddStatus);
    }

    public void OnSpawn()
    {
    }

    /// <summary>A reused unit carries no effect; the brain's switch comes back with the template's enabled flags.</summary>
    public void OnDespawn()
    {
        statuses.Clear();
        if (isStunned && brain != null)
        {
            ControlLock.For(brain).Release(ControlLock.Stunned);
        }
        isStunned = false;
    }

    /// <summary>Each hit starts its own full-length copy of every effect it carries.</summary>
    public void AddStatus(Damage dmg)
    {
        foreach (var effect in dmg.effects)
        {
            statuses.Add(new StatusEffect(effect.status, effect.duration));
        }
    }

    public bool HasStatus(StatusType status)
    {
        foreach (var effect in statuses)
        {
            if (effect.status == status)
            {
                return true;
            }
        }
        return false;
    }

    public bool CanUseSkill() => !HasStatus(StatusType.Stun);

    public void OnUpdate()
    {
        if (HasStatus(StatusType.Stun))
        {
            if (!isStunned)
            {
                BeginStun();
            }
        }
        else if (isStunned)
        {
            if (brain != null)
            {
                ControlLock.For(brain).Release(ControlLock.Stunned);
            }
            isStunned = false;
        }
        float dt = Time.deltaTime;
        foreach (var effect in statuses)
        {
            effect.Tick(dt);
        }
        statuses.RemoveAll(static effect => effect.duration < 0);
    }

    private void BeginStun()
    {
        // Stopped once: later forces move the unit again.
        if (body != null)
        {
            body.velocity = Vector2.Zero;
        }
        if (brain != null)
        {
            ControlLock.For(brain).Lock(ControlLock.Stunned);
        }
        isStunned = true;
        controller?.CancelSkills();
    }
}
