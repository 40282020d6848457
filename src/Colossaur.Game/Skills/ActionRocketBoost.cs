using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Throws the user the way it faces with one impulse.</summary>
public class ActionRocketBoost : SkillAction
{
    public UnitBase? user;
    public RigidBody2D? body;
    /// <summary>The impulse for a user facing right; x is mirrored for one facing left.</summary>
    public Vector2 boostForce;
    public bool zeroBeforeBoost;

    protected override void OnStart()
    {
        user ??= GetComponentInParent<UnitBase>();
        body ??= GetComponentInParent<RigidBody2D>();
    }

    public override void Execute()
    {
        // Rage may add the boost to a punch before this action has started.
        user ??= GetComponentInParent<UnitBase>();
        body ??= GetComponentInParent<RigidBody2D>();
        if (body != null)
        {
            if (zeroBeforeBoost)
            {
                body.velocity = Vector2.Zero;
            }
            bool right = user == null || user.isFacingRight;
            body.AddImpulse(new Vector2(right ? boostForce.X : -boostForce.X, boostForce.Y));
        }
        Complete();
    }

    public override void Complete() => OnComplete.Raise();
}
