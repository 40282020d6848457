using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Copies a runner enemy's motion and ground contact into its animator and fires its attack, hurt and death parameters.</summary>
public class AnimationControlEnemy : Component, IFrameUpdate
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
        unit ??= GetComponent<UnitBase>();
        if (unit == null || anim == null)
        {
            Log.Warning($"AnimationControlEnemy on '{sceneObject.name}' not attached to {(unit == null ? "unit" : "animator")}!");
            enabled = false;
            return;
        }
        unit.OnDeath.AddListener(Dead);
        attack1?.OnUse.AddListener(Attack1);
        attack2?.OnUse.AddListener(Attack2);
        attack3?.OnUse.AddListener(Attack3);
        unit.OnTakeDamage.AddListener(TakeDamage);
    }

    public void OnUpdate()
    {
        if (body != null)
        {
            var v = body.velocity;
            anim!.SetBool(AnimParams.isMoving, MathF.Abs(v.X) > 0.01f);
            anim.SetFloat(AnimParams.xSpeed, -v.X);
            anim.SetFloat(AnimParams.ySpeed, v.Y);
        }
        if (onGroundChk != null)
        {
            anim!.SetBool(AnimParams.onGround, onGroundChk.onGround);
        }
    }

    public void Dead() => anim?.SetBool(AnimParams.isDead, true);

    public void Attack1() => anim?.SetTrigger(AnimParams.attack1);

    public void Attack2() => anim?.SetTrigger(AnimParams.attack2);

    public void Attack3() => anim?.SetTrigger(AnimParams.attack3);

    public void TakeDamage(Damage damage)
    {
        if (damage.damage >= hurtAnimThreshold)
        {
            anim?.SetTrigger(AnimParams.takeDamage);
        }
    }
}
