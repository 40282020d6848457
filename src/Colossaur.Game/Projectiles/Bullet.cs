using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A projectile that hurts the unit it touches, if that unit is of another side, alive and not yet hit by it.
/// It flies under physics from the impulse its launcher gives it and survives <see cref="penetration"/> further
/// hits. Pooled: a reused projectile starts from the values its template gave, whatever its launcher added.
/// </summary>
public class Bullet : Component, IFrameUpdate, ICollisionListener, ITriggerListener, IPoolable
{
    private const float PulseRate = 0.5f;
    private const float PulseReach = 0.2f;

    public Affinity affinity;
    public Damage damage = new(0);
    public int penetration;
    public Vector2 launchForce;
    public float launchTorque;
    public bool autoRotate;
    public bool useless;
    public bool pulsing;
    public Template? hitEffect;
    public Template? weakHitEffect;
    public RigidBody2D? body;
    protected float maxSize;
    protected float minSize;
    private bool shrink;
    private ObjectRemover? remover;
    private Action<float>? damageReport;

    private Affinity builtAffinity;
    private float builtDamage;
    private int builtPenetration;
    private Vector2 builtLaunchForce;

    protected override void OnCreate()
    {
        body = GetComponent<RigidBody2D>();
        remover = GetComponent<ObjectRemover>();
        // Pushes go away from the projectile when its template names no other source.
        damage.source ??= sceneObject;
        builtAffinity = affinity;
        builtDamage = damage.damage;
        builtPenetration = penetration;
        builtLaunchForce = launchForce;
    }

    /// <summary>Applies the launch impulses and takes the pulsing bounds from the current scale.</summary>
    public virtual void Launch()
    {
        if (body != null)
        {
            body.AddImpulse(launchForce);
            body.AddTorqueImpulse(launchTorque);
        }
        float size = transform.localScale.X;
        minSize = size - PulseReach;
        maxSize = size + PulseReach;
    }

    /// <summary>Reports every hit's damage to <paramref name="listener"/> for this life of the projectile.</summary>
    public void ReportDamageTo(Action<float> listener)
    {
        damageReport = listener;
        damage.OnDealDamage.AddListener(listener);
    }

    public void OnUpdate()
    {
        if (autoRotate && body != null)
        {
            var v = body.velocity;
            if (v.LengthSquared() > 1e-8f)
            {
                transform.rotation = MathF.Atan2(v.Y, v.X) * (180 / MathF.PI);
            }
        }
        if (pulsing)
        {
            Pulse(Time.deltaTime);
        }
        UpdateExtension();
    }

    /// <summary>Per-frame work of a kind of projectile, after the turning and pulsing.</summary>
    protected virtual void UpdateExtension()
    {
    }

    public virtual void OnCollisionBegin(Collision2D collision)
    {
        var other = collision.rigidbody;
        if (other == null)
        {
            return;
        }
        var unit = other.sceneObject.GetComponent<UnitBase>();
        if (unit != null)
        {
            TriggerHit(unit);
        }
    }

    public virtual void OnTriggerBegin(Collider2D other)
    {
        var otherBody = other.attachedRigidbody;
        if (otherBody == null)
        {
            return;
        }
        var unit = otherBody.sceneObject.GetComponent<UnitBase>();
        if (unit != null)
        {
            TriggerHit(unit);
        }
    }

    public void OnTriggerStay(Collider2D other)
    {
    }

    /// <summary>One hit on a unit; a refused hit (own side, dead, already hit, invulnerable) leaves the projectile as it was.</summary>
    public virtual void TriggerHit(UnitBase target)
    {
        if (!Strike(target))
        {
            return;
        }
        SpendPenetration();
    }

    /// <summary>Damages the target and shows the hit; false when the hit was refused.</summary>
    protected bool Strike(UnitBase target)
    {
        if (useless || target.affinity == affinity)
        {
            return false;
        }
        float dealt = damage.Apply(target);
        if (dealt <= -1)
        {
            return false;
        }
        var effect = dealt > 0 ? hitEffect : weakHitEffect;
        if (effect != null)
        {
            Instantiate(effect, transform.position, transform.rotation);
        }
        return true;
    }

    /// <summary>Removes the projectile when it has no penetration left, otherwise uses one up.</summary>
    protected void SpendPenetration()
    {
        if (penetration <= 0)
        {
            Remove();
        }
        else
        {
            penetration--;
        }
    }

    private void Remove()
    {
        if (remover != null)
        {
            remover.DestroyObject();
        }
        else
        {
            Pooling.Release(sceneObject);
        }
    }

    private void Pulse(float dt)
    {
        var scale = transform.localScale;
        float y = scale.Y;
        if (shrink)
        {
            y -= PulseRate * dt;
            if (y < minSize)
            {
                shrink = false;
            }
        }
        else
        {
            y += PulseRate * dt;
            if (y > maxSize)
            {
                shrink = true;
            }
        }
        transform.localScale = new Vector3(scale.X, y, 1);
    }

    public virtual void OnSpawn()
    {
    }

    /// <summary>Back to the template's values: side, damage, penetration and aim, no targets hit, nobody listening.</summary>
    public virtual void OnDespawn()
    {
        affinity = builtAffinity;
        damage.damage = builtDamage;
        damage.Reset();
        // Taking out the launcher's report alone keeps the channel's storage for the next life.
        if (damageReport != null)
        {
            damage.OnDealDamage.RemoveListener(damageReport);
            damageReport = null;
        }
        if (damage.OnDealDamage.listenerCount > 0)
        {
            damage.OnDealDamage.RemoveAllListeners();
        }
        penetration = builtPenetration;
        launchForce = builtLaunchForce;
        shrink = false;
    }
}
