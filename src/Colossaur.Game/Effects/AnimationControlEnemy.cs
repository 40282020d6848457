using System.Numerics;

namespace Colossaur.Game;

/// <summary>Copies a runner enemy's motion and ground contact into its animator and fires its attack, hurt and death parameters.</summary>
public class AnimationControlEnemy : AnimationControl
{
    protected override void Subscribe(UnitBase unit) => unit.OnTakeDamage.AddListener(TakeDamage);

    protected override void ShowMotion(Vector2 velocity)
    {
        anim!.SetBool(AnimParams.isMoving, MathF.Abs(velocity.X) > 0.01f);
        anim.SetFloat(AnimParams.xSpeed, -velocity.X);
        anim.SetFloat(AnimParams.ySpeed, velocity.Y);
    }

    public void TakeDamage(Damage damage)
    {
        if (damage.damage >= hurtAnimThreshold)
        {
            anim?.SetTrigger(AnimParams.takeDamage);
        }
    }
}
