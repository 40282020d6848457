using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Turns one-frame commands (forward, reverse, jump, drop through) into forces on the unit's body,
/// limits and clamps the speed, brakes when no command has come for a while, and counts jumps.
/// The top speed and the jump count are stats: writing them sets the base under any modifiers.
/// </summary>
public class Movement : Component, IFrameUpdate, IPoolable
{
    public readonly Stat maxSpdStat = new();
    public readonly Stat jumpMaxCountStat = new();
    public UnitBase? user;
    public RigidBody2D? body;
    public GroundChecker? grndChk;
    public Collider2D? groundCollider;
    public float phaseTime;
    public Vector2 phaseForce;
    /// <summary>Direction of a push towards positive x; a push towards negative x uses its negation.</summary>
    public Vector2 moveDir;
    public float moveSpd;
    public float fwdSpdAmp;
    public float backSpdAmp;
    public Vector2 jumpDir;
    public float jumpPwr;
    private int jumpCount;
    public bool zeroVerticalOnJump;
    public UnitEnergy? stamina;
    public float jumpCost;
    public bool autoStop;
    // Controllers set the pending command and the brake delay directly.
    internal float stopTimer;
    public float stopTime;
    public float stoppingPower;
    public bool maxSpeedClamp;
    public float jumpCd = 1;
    private float jumpCdCtr;
    public float phaseCd = 1;
    private float phaseCdCtr;
    public bool isFacingRight;
    public bool move { get; internal set; }
    internal bool forward = true;
    public SimpleEvent OnJump = new();

    // Brake force handed to the body since its last physics step: frames shorter than a step add up in one.
    private float pendingBrake;
    private float pendingBrakeStepTime = -1;

    /// <summary>Share of the excess over the top speed that the clamp takes back per second.</summary>
    private const float ClampRate = 15;

    private Built built;
    private bool phasing;

    public float maxSpd
    {
        get => maxSpdStat.value;
        set => maxSpdStat.baseValue = value;
    }

    /// <summary>Jumps allowed before landing; additions count whole jumps only.</summary>
    public int jumpMaxCount
    {
        get => (int)jumpMaxCountStat.value;
        set => jumpMaxCountStat.baseValue = value;
    }

    protected override void OnCreate() =>
        built = new Built(maxSpdStat.baseValue, (int)jumpMaxCountStat.baseValue, jumpPwr, jumpCost, stopTimer, isFacingRight);

    /// <summary>Follows the facing the reused unit was spawned with.</summary>
    public void OnSpawn() => SyncFacing();

    /// <summary>No command pending, every cooldown at its start and the template's numbers without modifiers.</summary>
    public void OnDespawn()
    {
        // A drop through cut short leaves the ground collider passable; the cancelled call would have restored it.
        if (phasing)
        {
            GroundUnphase();
        }
        maxSpdStat.Reset(built.maxSpd);
        jumpMaxCountStat.Reset(built.jumpMaxCount);
        jumpPwr = built.jumpPwr;
        jumpCost = built.jumpCost;
        stopTimer = built.stopTimer;
        isFacingRight = built.isFacingRight;
        jumpCount = 0;
        jumpCdCtr = 0;
        phaseCdCtr = 0;
        move = false;
        forward = true;
        pendingBrake = 0;
        pendingBrakeStepTime = -1;
    }

    protected override void OnStart()
    {
        body = GetComponentInParent<RigidBody2D>();
        user ??= GetComponentInParent<UnitBase>();
        grndChk ??= GetComponentInChildren<GroundChecker>();
        if (body == null)
        {
            Log.Warning("Movement has no rigid body!");
        }
        if (user != null)
        {
            isFacingRight = user.isFacingRight;
            user.OnFlip.AddListener(SyncFacing);
        }
    }

    /// <summary>Follows the unit's facing.</summary>
    public void SyncFacing()
    {
        if (user != null)
        {
            isFacingRight = user.isFacingRight;
        }
    }

    /// <summary>Asks for a push along the facing on the next frame.</summary>
    public void Forward()
    {
        move = true;
        forward = true;
        stopTimer = stopTime;
    }

    /// <summary>Asks for a push against the facing on the next frame.</summary>
    public void Reverse()
    {
        move = true;
        forward = false;
        stopTimer = stopTime;
    }

    public void OnUpdate()
    {
        if (body == null)
        {
            return;
        }
        float dt = Time.deltaTime;
        float vx = body.velocity.X;

        float brake = 0;
        if (autoStop)
        {
            if (stopTimer > 0)
            {
                stopTimer -= dt;
            }
            if (stopTimer <= 0)
            {
                brake = -(vx * stoppingPower * dt);
            }
        }

        if (jumpCdCtr < jumpCd)
        {
            jumpCdCtr += dt;
        }
        else if (grndChk != null && grndChk.onGround)
        {
            jumpCount = jumpMaxCount;
        }

        if (phaseCdCtr < phaseCd)
        {
            phaseCdCtr += dt;
        }

        if (move)
        {
            // The speed factors belong to the world direction of the push, not to the facing. Only speed in the
            // push's own direction limits it: a unit running one way at top speed can always turn back, where a
            // limit on the speed's size would refuse the push and, the command keeping the brake off, let it slide on.
            if (forward == isFacingRight)
            {
                if (vx < maxSpd * fwdSpdAmp)
                {
                    body.AddForce(dt * moveSpd * moveDir);
                }
            }
            else if (vx > -maxSpd * backSpdAmp)
            {
                body.AddForce(-(dt * moveSpd * moveDir));
            }
            move = false;
        }

        if (maxSpeedClamp && vx > maxSpd)
        {
            var velocity = body.velocity;
            body.velocity = new Vector2(vx + (ApproachShare(dt * ClampRate) * (maxSpd - vx)), velocity.Y);
        }

        if (brake != 0)
        {
            body.AddForce(new Vector2(LimitBrake(brake), 0));
        }
    }

    /// <summary>
    /// An approach step's share of the way to its target, which a long frame would push past 1 and so past the target.
    /// </summary>
    private static float ApproachShare(float share) => MathF.Min(share, 1);

    /// <summary>
    /// The brake as asked, unless it would do more in the coming physics step than stop the body: a long frame
    /// scales the force up past that, and the body would fly off the other way faster than it came.
    /// </summary>
    private float LimitBrake(float brake)
    {
        if (pendingBrakeStepTime != Time.fixedTime)
        {
            pendingBrakeStepTime = Time.fixedTime;
            pendingBrake = 0;
        }
        // The speed left after the clamp, which has already taken its share.
        float speed = body!.velocity.X;
        if (speed == 0 || MathF.Sign(speed) == MathF.Sign(brake))
        {
            return 0;
        }
        float stoppingForce = MathF.Abs(speed) * body.mass / Time.fixedDeltaTime;
        float allowed = MathF.Max(0, stoppingForce - pendingBrake);
        float magnitude = MathF.Min(MathF.Abs(brake), allowed);
        pendingBrake += magnitude;
        return MathF.Sign(brake) * magnitude;
    }

    public void Jump()
    {
        if (body == null || jumpCdCtr < jumpCd || jumpCount < 1)
        {
            return;
        }
        if (stamina != null && !stamina.UseResource(jumpCost))
        {
            return;
        }
        jumpCdCtr = 0;
        if (zeroVerticalOnJump)
        {
            body.velocity = new Vector2(body.velocity.X, 0);
        }
        body.AddImpulse(jumpPwr * jumpDir);
        // A jump keeps its momentum far longer than a step does.
        stopTimer = stopTime * 10;
        OnJump.Raise();
        jumpCount--;
    }

    /// <summary>Pushes towards a point; the force is not scaled by the frame time.</summary>
    public void MoveTo(Vector2 targetPosition)
    {
        if (body != null && body.velocity.Length() < maxSpd)
        {
            var toTarget = targetPosition - body.position;
            // Already there: no direction to push in.
            if (toTarget != Vector2.Zero)
            {
                body.AddForce(Vector2.Normalize(toTarget) * moveSpd);
            }
        }
        stopTimer = stopTime;
    }

    /// <summary>Drops through the platform under the unit.</summary>
    public void GroundPhase()
    {
        if (phaseCdCtr < phaseCd)
        {
            return;
        }
        phaseCdCtr = 0;
        if (grndChk == null || !grndChk.onPlatform)
        {
            return;
        }
        body?.AddImpulse(phaseForce);
        if (groundCollider != null)
        {
            groundCollider.isTrigger = true;
        }
        phasing = true;
        Invoke(GroundUnphase, phaseTime);
    }

    public void GroundUnphase()
    {
        phasing = false;
        if (groundCollider != null)
        {
            groundCollider.isTrigger = false;
        }
    }

    /// <summary>A frame-rate scaled approach step from initialValue towards targetValue.</summary>
    public float SpecialLerp(float initialValue, float targetValue, float lerpValue) =>
        initialValue + ((targetValue - initialValue) * ApproachShare(lerpValue * Time.deltaTime));

    private readonly record struct Built(float maxSpd, int jumpMaxCount, float jumpPwr, float jumpCost, float stopTimer, bool isFacingRight);
}
