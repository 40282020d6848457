using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The titan's walk, played from its speed: the legs swing in turn, the body bobs and the tail sways; in the
/// air the legs tuck. A strike swings the arm and a held beam opens the jaw.
/// </summary>
public sealed class TitanGait : Component, IFrameUpdate
{
    public RigidBody2D? body;
    public GroundChecker? ground;
    public Transform? torso;
    public Transform? legFront;
    public Transform? legBack;
    public Transform? tail;
    public Transform? jaw;
    public Transform? arm;
    public Skill? strike;
    public Skill? beam;
    public Transform? beamPivot;
    public float strideLength = 2.4f;
    private float phase;
    private float strikeTime;
    private Vector3 torsoRest;

    protected override void OnStart() => torsoRest = torso?.localPosition ?? Vector3.Zero;

    public void OnUpdate()
    {
        float speed = body != null ? MathF.Abs(body.velocity.X) : 0;
        phase += speed / strideLength * MathF.Tau * Time.deltaTime;
        bool airborne = ground != null && !ground.onGround;
        float swing = airborne ? 25 : 22 * MathF.Sin(phase);
        if (legFront != null)
        {
            legFront.localRotation = airborne ? 30 : swing;
        }
        if (legBack != null)
        {
            legBack.localRotation = airborne ? 35 : -swing;
        }
        if (torso != null)
        {
            torso.localPosition = torsoRest + new Vector3(0, 0.08f * MathF.Abs(MathF.Cos(phase)), 0);
        }
        if (tail != null)
        {
            tail.localRotation = 6 * MathF.Sin(phase * 0.5f + 1);
        }
        strikeTime = strike != null && strike.inUse ? strikeTime + Time.deltaTime : 0;
        if (arm != null)
        {
            // The claw rears back, then sweeps down and through.
            arm.localRotation = strikeTime > 0 ? 70 - 300 * MathF.Min(strikeTime, 0.4f) : 10 * MathF.Sin(phase);
        }
        if (beamPivot != null)
        {
            // The beam sweeps the ground ahead, down and up again.
            beamPivot.localRotation = beam != null && beam.inUse ? -18 - 12 * MathF.Sin(Time.time * 2.2f) : -18;
        }
        if (jaw != null)
        {
            jaw.localRotation = (beam != null && beam.inUse) || strikeTime > 0 ? -28 : 0;
        }
    }
}
