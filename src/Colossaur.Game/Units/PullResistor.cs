using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Tames a unit's knock-back: for half a second after each hit it pulls the body's speed on each axis back
/// towards <see cref="speedBound"/>, keeping its sign. Once the unit has died it stops for good and leaves the
/// body light (mass 1) so the corpse tumbles freely.
/// </summary>
public class PullResistor : Component, IFrameUpdate
{
    /// <summary>Seconds after a hit during which the speed is held back.</summary>
    private const float Window = 0.5f;

    /// <summary>Fraction of the excess speed taken off per second.</summary>
    private const float PullRate = 20;

    public System.Numerics.Vector2 speedBound;
    public RigidBody2D? body;
    public UnitBase? target;
    private bool dead;

    protected override void OnCreate()
    {
        target ??= GetComponent<UnitBase>();
        body ??= GetComponent<RigidBody2D>();
    }

    protected override void OnStart()
    {
        if (target != null)
        {
            target.OnTakeDamage.AddListener(Enable);
            target.OnDeath.AddListener(Dead);
        }
        enabled = false;
        dead = false;
    }

    public void OnUpdate()
    {
        if (dead || body == null)
        {
            return;
        }
        var v = body.velocity;
        if (MathF.Abs(v.X) > speedBound.X)
        {
            if (v.X > 0)
            {
                v.X = SpecialLerp(v.X, speedBound.X, PullRate);
            }
            if (v.X < 0)
            {
                v.X = SpecialLerp(v.X, -speedBound.X, PullRate);
            }
        }
        if (MathF.Abs(v.Y) > speedBound.Y)
        {
            if (v.Y > 0)
            {
                v.Y = SpecialLerp(v.Y, speedBound.Y, PullRate);
            }
            if (v.Y < 0)
            {
                v.Y = SpecialLerp(v.Y, -speedBound.Y, PullRate);
            }
        }
        body.velocity = v;
    }

    /// <summary>The same frame-scaled approach step as <see cref="Movement.SpecialLerp"/>.</summary>
    public float SpecialLerp(float initialValue, float targetValue, float lerpValue) =>
        initialValue + ((targetValue - initialValue) * lerpValue * Time.deltaTime);

    private void Enable(Damage damage)
    {
        enabled = true;
        Invoke(Disable, Window);
    }

    private void Disable() => enabled = false;

    private void Dead()
    {
        dead = true;
        if (body != null)
        {
            body.mass = 1;
        }
    }
}
