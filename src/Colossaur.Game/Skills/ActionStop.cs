using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Brakes the user's body, once or every physics step for a while; a stop of the skill does not end the braking.</summary>
public class ActionStop : SkillAction, IPhysicsUpdate, IPoolable
{
    public RigidBody2D? body;
    public bool stopX = true;
    public bool stopY = true;
    /// <summary>Seconds the braking goes on after Execute; 0 or less brakes once.</summary>
    public float stopDur;
    private float stopTime;
    private bool continueStopping;

    protected override void OnStart() => body ??= GetComponentInParent<RigidBody2D>();

    public void OnSpawn()
    {
    }

    public void OnDespawn()
    {
        continueStopping = false;
        stopTime = 0;
    }

    public override void Execute()
    {
        Brake();
        if (stopDur > 0)
        {
            continueStopping = true;
            stopTime = stopDur;
        }
        Complete();
    }

    public override void Complete() => OnComplete.Raise();

    public void OnPhysicsStep()
    {
        if (!continueStopping)
        {
            return;
        }
        Brake();
        stopTime -= Time.fixedDeltaTime;
        if (stopTime <= 0)
        {
            continueStopping = false;
        }
    }

    private void Brake()
    {
        if (body == null)
        {
            return;
        }
        var v = body.velocity;
        body.velocity = new Vector2(stopX ? 0 : v.X, stopY ? 0 : v.Y);
    }
}
