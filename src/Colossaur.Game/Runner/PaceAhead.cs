using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Keeps a boss in front of the runner's titan while it lives, so the fight happens while the titan walks on: the
/// boss matches the titan's pace, backing off as it comes, and holds a gap that swings between a stand-off, where it
/// shells the titan and the beam reaches it, and a close pass inside the reach of the titan's strikes. The close
/// gap is in the titan's own size, so it grows with the size stages. Over a gap in the ground a walker strides at
/// its level instead of dropping in; a hovering boss flies at a height in proportion to the titan. Once the unit
/// dies the wreck is left to fall.
/// </summary>
public sealed class PaceAhead : Component, IPhysicsUpdate, IPoolable
{
    public UnitBase? unit;
    public RigidBody2D? body;
    /// <summary>The titan's body; the object named "Player" when left empty.</summary>
    public RigidBody2D? target;
    /// <summary>Centre-to-centre distance of the close pass, in the titan's own (unscaled) metres.</summary>
    public float closeGap = 3.6f;
    /// <summary>World metres the stand-off lies beyond the close pass.</summary>
    public float standOff = 6;
    public float standOffSeconds = 7;
    public float closeSeconds = 4;
    /// <summary>Fastest approach or retreat relative to the titan, in metres a second.</summary>
    public float catchUp = 6;
    /// <summary>Metres a second of correction per metre off the wanted gap.</summary>
    public float stiffness = 1.5f;
    public LayerMask groundLayers = LayerMask.Everything;
    /// <summary>A hovering boss's height, in the titan's own metres; none for a walker.</summary>
    public Hover? hover;
    public float hoverHeight;
    public float minHoverHeight;
    private const float GroundReach = 60;
    private float clock;

    /// <summary>Whether the boss is on its close pass.</summary>
    public bool closing => clock % (standOffSeconds + closeSeconds) >= standOffSeconds;

    /// <summary>The gap the boss is keeping now, in world metres.</summary>
    public float wantedGap => target == null ? 0 : closeGap * MathF.Abs(target.transform.lossyScale.X) + (closing ? 0 : standOff);

    protected override void OnStart()
    {
        unit ??= GetComponent<UnitBase>();
        body ??= GetComponent<RigidBody2D>();
    }

    public void OnPhysicsStep()
    {
        if (body == null || unit == null || unit.isDead)
        {
            return;
        }
        target ??= RunnerBrain.FindTarget(runtime)?.GetComponent<RigidBody2D>();
        if (target == null)
        {
            return;
        }
        clock += Time.fixedDeltaTime;
        float scale = MathF.Abs(target.transform.lossyScale.X);
        float off = target.position.X + wantedGap - body.position.X;
        float vx = target.velocity.X + Math.Clamp(off * stiffness, -catchUp, catchUp);
        float vy = body.velocity.Y;
        if (hover != null)
        {
            hover.height = MathF.Max(minHoverHeight, hoverHeight * scale);
        }
        else if (vy < 0 && !runtime.Physics.Raycast(body.position, -Vector2.UnitY, GroundReach, groundLayers))
        {
            vy = 0;
        }
        body.velocity = new Vector2(vx, vy);
    }

    public void OnSpawn()
    {
    }

    public void OnDespawn()
    {
        clock = 0;
        // The next life may be in another run, with another titan.
        target = null;
    }
}
