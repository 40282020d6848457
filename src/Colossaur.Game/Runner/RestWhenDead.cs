using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A dead walker stops walking, skids to a halt once it is on the ground and then lies where it fell, even on a
/// slope its frictionless body would slide down. Dead in the air, it falls on until it lands.
/// </summary>
public sealed class RestWhenDead : Component, IPhysicsUpdate
{
    public UnitBase? unit;
    public RigidBody2D? body;
    public GroundChecker? ground;
    public ContinuousMovement? walker;
    /// <summary>Metres per second the skid takes off each second.</summary>
    public float braking = 30;
    private bool resting;

    protected override void OnStart()
    {
        unit ??= GetComponent<UnitBase>();
        body ??= GetComponent<RigidBody2D>();
        unit?.OnDeath.AddListener(Stop);
    }

    private void Stop()
    {
        if (walker != null)
        {
            walker.enabled = false;
        }
    }

    public void OnPhysicsStep()
    {
        if (resting || unit == null || body == null || !unit.isDead || ground is not { onGround: true })
        {
            return;
        }
        var v = body.velocity;
        float step = braking * Time.fixedDeltaTime;
        if (MathF.Abs(v.X) > step)
        {
            body.velocity = new Vector2(v.X - MathF.Sign(v.X) * step, v.Y);
            return;
        }
        resting = true;
        body.velocity = Vector2.Zero;
        body.bodyType = RigidBodyType2D.Kinematic;
    }
}
