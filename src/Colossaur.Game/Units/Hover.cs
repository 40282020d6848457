using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Holds a weightless body at <see cref="height"/> above the ground under it: every physics step it eases its
/// climb or sink towards that height. With no ground below within reach it holds its level. Once its unit dies the
/// wreck falls.
/// </summary>
public class Hover : Component, IPhysicsUpdate
{
    public RigidBody2D? body;
    public UnitBase? unit;
    public float height = 6;
    /// <summary>Metres a second of climb per metre off the hover height.</summary>
    public float stiffness = 1.5f;
    public float maxClimb = 4;
    public LayerMask groundLayers = LayerMask.Everything;
    /// <summary>How far below it ground is looked for; 0 looks three times the hover height down.</summary>
    public float reach;

    protected override void OnStart()
    {
        body ??= GetComponent<RigidBody2D>();
        unit ??= GetComponent<UnitBase>();
    }

    public void OnPhysicsStep()
    {
        if (body == null)
        {
            return;
        }
        if (unit != null && unit.isDead)
        {
            body.gravityScale = 1;
            return;
        }
        var hit = runtime.Physics.Raycast(transform.position2D, -Vector2.UnitY, reach > 0 ? reach : height * 3, groundLayers);
        float climb = hit ? Math.Clamp((height - hit.distance) * stiffness, -maxClimb, maxClimb) : 0;
        body.velocity = new Vector2(body.velocity.X, climb);
    }
}
