using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A strike: a trigger hit area below a unit that, once executed, is active for <see cref="weaponLife"/>
/// seconds and damages every unit of another side that touches it, once per strike.
/// </summary>
public class ActionMeleeAttack : SkillAction, ITriggerListener, IPoolable
{
    private readonly Action delayedExecutionCall;
    private readonly Action disableTrailCall;
    private readonly Action deactivateCall;

    // Made once: a method group handed to Invoke would be a new delegate on every call.
    public ActionMeleeAttack()
    {
        delayedExecutionCall = DelayedExecution;
        disableTrailCall = DisableTrail;
        deactivateCall = Deactivate;
    }

    private const float BodyStopDivisor = 5;
    private const float BodyReduceDivisor = 20;

    public Damage damage = new(0);
    public Affinity affinity;
    public float activationDelay;
    /// <summary>0 or less: a strike, once active, never ends by itself.</summary>
    public float weaponLife = 1;
    public List<TrailRenderer>? trails;
    public Template? hitEffect;
    public Template? weakHitEffect;
    public Template? useEffect;
    public ParticleSystem? particleUseEffect;
    public AudioSource? soundPlayer;
    public AudioClip? soundClip;
    public AudioClip? delayedSoundClip;
    public float soundVolume = 1;
    public RigidBody2D? body;
    public bool isActive;
    private Collider2D? hitArea;

    protected override void OnStart()
    {
        if (trails != null)
        {
            DisableTrail();
        }
        body = GetComponentInParent<RigidBody2D>();
        var user = GetComponentInParent<UnitBase>();
        if (user != null)
        {
            affinity = user.affinity;
        }
        else
        {
            Log.Warning("ActionMeleeAttack not attached to unit!");
        }
        hitArea = GetComponent<Collider2D>();
        if (hitArea != null && !isActive)
        {
            hitArea.enabled = false;
        }
        damage.OnDealDamage.AddListener(DamageDealt);
        // Pushes go away from the hit area, not from the user.
        damage.source = sceneObject;
    }

    private float builtDamage;

    protected override void OnCreate() => builtDamage = damage.damageStat.baseValue;

    /// <summary>A reused strike waits closed, as a started one does.</summary>
    public void OnSpawn()
    {
        if (hitArea != null && !isActive)
        {
            hitArea.enabled = false;
        }
    }

    public void OnDespawn()
    {
        isActive = false;
        damage.Reset();
        damage.damageStat.Reset(builtDamage);
        DisableTrail();
    }

    public override void Execute()
    {
        CancelInvoke();
        PlaySound(soundClip);
        if (activationDelay > 0)
        {
            Invoke(delayedExecutionCall, activationDelay);
        }
        else
        {
            DelayedExecution();
        }
    }

    /// <summary>Raises OnComplete only: an active strike runs on until its own Deactivate.</summary>
    public override void Complete() => OnComplete.Raise();

    public void DelayedExecution()
    {
        if (hitArea != null)
        {
            hitArea.enabled = true;
        }
        damage.Reset();
        isActive = true;
        PlaySound(delayedSoundClip);
        if (useEffect != null)
        {
            Instantiate(useEffect, transform.position);
        }
        particleUseEffect?.Play();
        if (trails != null)
        {
            foreach (var trail in trails)
            {
                trail.emitting = true;
            }
            if (weaponLife > 0)
            {
                Invoke(disableTrailCall, weaponLife);
            }
        }
        if (weaponLife > 0)
        {
            Invoke(deactivateCall, weaponLife);
        }
    }

    /// <summary>Stops every trail and erases what it has drawn.</summary>
    public void DisableTrail()
    {
        if (trails == null)
        {
            return;
        }
        foreach (var trail in trails)
        {
            trail.emitting = false;
            trail.Clear();
        }
    }

    public void Deactivate()
    {
        isActive = false;
        if (hitArea != null)
        {
            hitArea.enabled = false;
        }
        Complete();
    }

    public void DamageDealt(float damage) => OnDamageDealt.Raise(damage);

    public void OnTriggerBegin(Collider2D other) => HandleContact(other);

    public void OnTriggerStay(Collider2D other) => HandleContact(other);

    /// <summary>Slows the user's horizontal run sharply; called from animation events.</summary>
    public void BodyStop()
    {
        if (body != null)
        {
            var velocity = body.velocity;
            body.velocity = new Vector2(velocity.X / BodyStopDivisor, velocity.Y);
        }
    }

    /// <summary>After half a second, brakes the user's horizontal run three times; called from animation events.</summary>
    public void BodyReduce()
    {
        body?.StartRoutine(RentRoutine<BodyBrake>().Braking(body, BodyReduceDivisor));
    }

    private void PlaySound(AudioClip? clip)
    {
        if (soundPlayer != null && clip != null)
        {
            soundPlayer.PlayOneShot(clip, soundVolume);
        }
    }

    private void HandleContact(Collider2D other)
    {
        if (!isActive)
        {
            return;
        }
        var otherBody = other.attachedRigidbody;
        if (otherBody == null)
        {
            return;
        }
        var unit = otherBody.sceneObject.GetComponent<UnitBase>();
        if (unit == null || unit.affinity == affinity)
        {
            return;
        }
        float dealt = damage.Apply(unit);
        // The middle of the struck shape: a body whose box stands on its feet shows the spark on the body, not the floor.
        var at = new Vector3(other.transform.TransformPoint(other.offset), other.transform.position.Z);
        if (dealt > 0)
        {
            if (hitEffect != null)
            {
                var spark = Instantiate(hitEffect, at);
                float scale = 1 + (dealt / 200);
                spark.transform.localScale = new Vector3(scale, scale, 1);
            }
        }
        // Only a hit that landed without costing hit points shows the weak effect.
        else if (dealt > -1 && weakHitEffect != null)
        {
            Instantiate(weakHitEffect, at);
        }
    }
}
