using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// What the player and hero drivers share: motion with a smoothed horizontal speed, ground contact and stun
/// copied every frame; attack, jump, hurt (by stagger value) and death fired from the character's events.
/// </summary>
public abstract class AnimationControlCharacter : Component, IFrameUpdate
{
    public Animator? anim;
    public UnitBase? unit;
    public RigidBody2D? body;
    public Movement? lcm;
    public GroundChecker? onGroundChk;
    public Skill? attack1;
    public Skill? attack2;
    public Skill? attack3;
    public Skill? attack4;
    public Skill? attack5;
    public float hurtAnimThreshold;
    public bool jumpAnim;
    public float maxXDelta;
    public float minXDelta;
    private float xSpeed;

    /// <summary>The status control whose stun is shown.</summary>
    protected abstract StatusEffectControl? statusSource { get; set; }

    /// <summary>True: the smoothing step is <see cref="maxXDelta"/> per second; false: per frame.</summary>
    protected abstract bool smoothsOverTime { get; }

    protected override void OnStart()
    {
        anim ??= GetComponent<Animator>();
        body ??= GetComponent<RigidBody2D>();
        statusSource ??= GetComponent<StatusEffectControl>();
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
        attack4?.OnUse.AddListener(Attack4);
        attack5?.OnUse.AddListener(Attack5);
        SubscribeFurtherAttacks();
        lcm?.OnJump.AddListener(Jump);
        unit.OnStaggerValue.AddListener(Staggered);
        SubscribeExtras();
    }

    /// <summary>Attack skills beyond the fifth, subscribed right after the first five.</summary>
    protected virtual void SubscribeFurtherAttacks()
    {
    }

    /// <summary>Further subscriptions of a kind of driver, made after the shared ones.</summary>
    protected virtual void SubscribeExtras()
    {
    }

    public void OnUpdate()
    {
        if (body != null)
        {
            var v = body.velocity;
            anim!.SetBool(AnimParams.isMoving, MathF.Abs(v.X) > 0.1f);
            Smooth(v.X);
            anim.SetFloat(AnimParams.xSpeed, unit!.isFacingRight ? xSpeed : -xSpeed);
            anim.SetFloat(AnimParams.ySpeed, v.Y);
        }
        if (onGroundChk != null)
        {
            anim!.SetBool(AnimParams.onGround, onGroundChk.onGround);
        }
        anim!.SetBool(AnimParams.isStunned, statusSource != null && statusSource.HasStatus(StatusType.Stun));
    }

    private void Smooth(float vx)
    {
        float d = MathF.Abs(xSpeed - vx);
        if (d <= minXDelta)
        {
            return;
        }
        if (d > maxXDelta)
        {
            float step = smoothsOverTime ? maxXDelta * Time.deltaTime : maxXDelta;
            xSpeed += MathF.Sign(vx - xSpeed) * MathF.Min(step, d);
        }
        else
        {
            xSpeed = vx;
        }
    }

    public void Dead() => anim?.SetBool(AnimParams.isDead, true);

    public void Attack1() => anim?.SetTrigger(AnimParams.attack1);

    public void Attack2() => anim?.SetTrigger(AnimParams.attack2);

    public void Attack3() => anim?.SetTrigger(AnimParams.attack3);

    public void Attack4() => anim?.SetTrigger(AnimParams.attack4);

    public void Attack5() => anim?.SetTrigger(AnimParams.attack5);

    public void Jump()
    {
        if (jumpAnim)
        {
            anim?.SetTrigger(AnimParams.jump);
        }
    }

    public void Staggered(float stagger)
    {
        if (stagger >= hurtAnimThreshold)
        {
            anim?.SetTrigger(AnimParams.takeDamage);
        }
        anim?.SetFloat(AnimParams.staggerValue, stagger);
    }
}
