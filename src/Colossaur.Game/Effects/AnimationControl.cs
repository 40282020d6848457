using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// What every animation driver shares: it finds its animator, body and unit, fires death and the attack
/// triggers from the character's events, and copies the body's motion and ground contact every frame. The
/// kinds of driver differ in how they show motion and hurt, and in how many attacks they fire.
/// </summary>
public abstract class AnimationControl : Component, IFrameUpdate
{
    public Animator? anim;
    public UnitBase? unit;
    public RigidBody2D? body;
    public GroundChecker? onGroundChk;
    public Skill? attack1;
    public Skill? attack2;
    public Skill? attack3;
    public float hurtAnimThreshold;

    protected override void OnStart()
    {
        anim ??= GetComponent<Animator>();
        body ??= GetComponent<RigidBody2D>();
        ResolveFurther();
        unit ??= GetComponent<UnitBase>();
        if (unit == null || anim == null)
        {
            Log.Warning($"{GetType().Name} on '{sceneObject.name}' not attached to {(unit == null ? "unit" : "animator")}!");
            enabled = false;
            return;
        }
        unit.OnDeath.AddListener(Dead);
        attack1?.OnUse.AddListener(Attack1);
        attack2?.OnUse.AddListener(Attack2);
        attack3?.OnUse.AddListener(Attack3);
        Subscribe(unit);
    }

    /// <summary>Further references a kind of driver fills from its object, before the unit is checked.</summary>
    protected virtual void ResolveFurther()
    {
    }

    /// <summary>Further subscriptions of a kind of driver, made after death and the first three attacks.</summary>
    protected abstract void Subscribe(UnitBase unit);

    public void OnUpdate()
    {
        if (body != null)
        {
            ShowMotion(body.velocity);
        }
        if (onGroundChk != null)
        {
            anim!.SetBool(AnimParams.onGround, onGroundChk.onGround);
        }
        ShowFurther();
    }

    /// <summary>Motion parameters from the body's velocity.</summary>
    protected abstract void ShowMotion(Vector2 velocity);

    /// <summary>Parameters a kind of driver copies every frame after motion and ground contact.</summary>
    protected virtual void ShowFurther()
    {
    }

    public void Dead() => anim?.SetBool(AnimParams.isDead, true);

    public void Attack1() => anim?.SetTrigger(AnimParams.attack1);

    public void Attack2() => anim?.SetTrigger(AnimParams.attack2);

    public void Attack3() => anim?.SetTrigger(AnimParams.attack3);
}
