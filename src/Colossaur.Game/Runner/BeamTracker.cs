using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Turns a foe's beam towards the player's body while it burns, raking up and down across it: the aim swings
/// <see cref="sweep"/> degrees either side of the body every <see cref="sweepSeconds"/>, and turns at most
/// <see cref="turnSpeed"/> degrees a second, so a beam can be outrun by a quick jump. Idle beams point where they rest.
/// </summary>
public sealed class BeamTracker : Component, IFrameUpdate
{
    public ActionLaser? laser;
    public UnitBase? target;
    /// <summary>Height aimed at above the target's feet, in the target's own (unscaled) metres.</summary>
    public float aimHeight = 2.5f;
    public float sweep = 10;
    public float sweepSeconds = 1;
    public float turnSpeed = 120;
    private float burning;

    protected override void OnStart()
    {
        laser ??= GetComponent<ActionLaser>();
        target ??= RunnerBrain.FindTarget(runtime);
    }

    public void OnUpdate()
    {
        if (laser == null || target == null || !laser.isActive)
        {
            burning = 0;
            return;
        }
        var to = target.transform.position2D + new Vector2(0, aimHeight * target.transform.lossyScale.Y) - transform.position2D;
        float wanted = MathF.Atan2(to.Y, to.X) * 180 / MathF.PI + sweep * MathF.Sin(burning / sweepSeconds * 2 * MathF.PI);
        float current = transform.rotation;
        float turn = Math.Clamp(Difference(wanted, current), -turnSpeed * Time.deltaTime, turnSpeed * Time.deltaTime);
        // The first frame of a burn snaps onto the body: the beam starts where the foe is looking.
        transform.rotation = burning == 0 ? wanted : current + turn;
        burning += Time.deltaTime;
    }

    /// <summary>The shortest signed turn from one angle to another, in (−180, 180].</summary>
    private static float Difference(float to, float from)
    {
        float d = (to - from) % 360;
        if (d > 180)
        {
            d -= 360;
        }
        else if (d <= -180)
        {
            d += 360;
        }
        return d;
    }
}
