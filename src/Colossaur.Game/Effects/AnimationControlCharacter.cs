using System.Numerics;

namespace Colossaur.Game;

/// <summary>
/// What the player and hero drivers share: motion with a smoothed horizontal speed, ground contact and stun
/// copied every frame; attack, jump, hurt (by stagger value) and death fired from the character's events.
/// </summary>
public abstract class AnimationControlCharacter : AnimationControl
{
    public Movement? lcm;
    public Skill? attack4;
    public Skill? attack5;
    public bool jumpAnim;
    public float maxXDelta;
    public float minXDelta;
    private float xSpeed;

    /// <summary>The status control whose stun is shown.</summary>
    protected abstract StatusEffectControl? statusSource { get; set; }

    /// <summary>True: the smoothing step is <see cref="maxXDelta"/> per second; false: per frame.</summary>
    protected abstract bool smoothsOverTime { get; }

    protected override void ResolveFurther() => statusSource ??= GetComponent<StatusEffectControl>();

    protected override void Subscribe(UnitBase unit)
    {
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

    protected override void ShowMotion(Vector2 velocity)
    {
        anim!.SetBool(AnimParams.isMoving, MathF.Abs(velocity.X) > 0.1f);
        Smooth(velocity.X);
        anim.SetFloat(AnimParams.xSpeed, unit!.isFacingRight ? xSpeed : -xSpeed);
        anim.SetFloat(AnimParams.ySpeed, velocity.Y);
    }

    protected override void ShowFurther() =>
        anim!.SetBool(AnimParams.isStunned, statusSource != null && statusSource.HasStatus(StatusType.Stun));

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
