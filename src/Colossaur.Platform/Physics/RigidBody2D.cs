using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Colossaur.Platform;

/// <summary>
/// A rigid body that colliders on this object and its descendants attach to. Dynamic bodies write their
/// pose back to the transform after each step; a transform moved by code teleports the body.
/// Angles are in degrees, angular velocity in degrees per second.
/// </summary>
public sealed class RigidBody2D : Component, IPoolable
{
    private RigidBodyType2D bodyTypeValue = RigidBodyType2D.Dynamic;
    private float massValue = 1f;
    private float gravityScaleValue = 1f;
    private float linearDampingValue;
    private float angularDampingValue = 0.05f;
    private bool fixedRotationValue;
    private bool sleepingAllowedValue = true;
    private Vector2 pendingVelocity;
    private float pendingAngularVelocity;
    private float pendingAngularImpulse;
    private Vector2 pendingImpulse;

    private Settings built;

    internal Body? body;
    internal int syncedVersion = -1;
    internal int listIndex = -1;

    public RigidBodyType2D bodyType
    {
        get => bodyTypeValue;
        set
        {
            if (bodyTypeValue == value)
            {
                return;
            }
            bodyTypeValue = value;
            if (body != null)
            {
                body.BodyType = ToAether(value);
                ApplyMass();
                body.Awake = true;
            }
        }
    }

    /// <summary>Total mass in kilograms, spread over the attached colliders by their areas.</summary>
    public float mass
    {
        get => massValue;
        set
        {
            massValue = MathF.Max(value, 0.0001f);
            ApplyMass();
        }
    }

    public float gravityScale
    {
        get => gravityScaleValue;
        set
        {
            gravityScaleValue = value;
            if (body != null)
            {
                body.IgnoreGravity = value != 1f;
            }
        }
    }

    public float linearDamping
    {
        get => linearDampingValue;
        set
        {
            linearDampingValue = value;
            if (body != null)
            {
                body.LinearDamping = value;
            }
        }
    }

    public float angularDamping
    {
        get => angularDampingValue;
        set
        {
            angularDampingValue = value;
            if (body != null)
            {
                body.AngularDamping = value;
            }
        }
    }

    public bool fixedRotation
    {
        get => fixedRotationValue;
        set
        {
            fixedRotationValue = value;
            if (body != null)
            {
                body.FixedRotation = value;
                ApplyMass();
            }
        }
    }

    /// <summary>A body at rest may sleep until something touches it; one that must keep sensing can be kept awake.</summary>
    public bool sleepingAllowed
    {
        get => sleepingAllowedValue;
        set
        {
            sleepingAllowedValue = value;
            if (body != null)
            {
                body.SleepingAllowed = value;
            }
        }
    }

    public Vector2 velocity
    {
        get => body != null ? body.LinearVelocity.ToNumerics() : pendingVelocity;
        set
        {
            pendingVelocity = value;
            if (body != null)
            {
                body.LinearVelocity = value.ToAether();
                if (value != Vector2.Zero)
                {
                    body.Awake = true;
                }
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => body != null ? body.AngularVelocity * PhysicsConvert.RadiansToDegrees : pendingAngularVelocity;
        set
        {
            pendingAngularVelocity = value;
            if (body != null)
            {
                body.AngularVelocity = value * PhysicsConvert.DegreesToRadians;
                if (value != 0)
                {
                    body.Awake = true;
                }
            }
        }
    }

    /// <summary>World position of the body; setting it moves the transform with it.</summary>
    public new Vector2 position
    {
        get => body != null ? body.Position.ToNumerics() : transform.position2D;
        set
        {
            var current = transform.position;
            transform.position = new Vector3(value, current.Z);
            SyncFromTransform();
        }
    }

    /// <summary>World rotation in degrees; setting it turns the transform with it.</summary>
    public float rotation
    {
        get => body != null ? body.Rotation * PhysicsConvert.RadiansToDegrees : transform.rotation;
        set
        {
            transform.rotation = value;
            SyncFromTransform();
        }
    }

    public bool isAwake => body != null && body.Awake;

    /// <summary>Force in newtons applied over the coming physics step.</summary>
    public void AddForce(Vector2 force)
    {
        if (body != null && bodyTypeValue == RigidBodyType2D.Dynamic)
        {
            body.ApplyForce(force.ToAether());
        }
    }

    /// <summary>Instant change of momentum (newton-seconds).</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (bodyTypeValue != RigidBodyType2D.Dynamic)
        {
            return;
        }
        if (body == null)
        {
            // Given while its template is still being built: it lands once the body exists.
            pendingImpulse += impulse;
            return;
        }
        body.ApplyLinearImpulse(impulse.ToAether());
    }

    /// <summary>Torque in newton-metres applied over the coming physics step.</summary>
    public void AddTorque(float torque)
    {
        if (body != null && bodyTypeValue == RigidBodyType2D.Dynamic)
        {
            body.ApplyTorque(torque);
        }
    }

    /// <summary>
    /// Instant change of spin. A body spawned this frame has its shapes built at once, so that the spin meets
    /// its real inertia; one whose colliders are not made yet keeps the impulse until they are.
    /// </summary>
    public void AddTorqueImpulse(float impulse)
    {
        if (bodyTypeValue != RigidBodyType2D.Dynamic)
        {
            return;
        }
        if (body == null)
        {
            pendingAngularImpulse += impulse;
            return;
        }
        if (body.FixtureList.Count == 0)
        {
            runtime.Physics.BuildShapesNow(this);
        }
        if (body.FixtureList.Count == 0 || body.Inertia <= 0)
        {
            pendingAngularImpulse += impulse;
            return;
        }
        body.ApplyAngularImpulse(impulse);
    }

    public void WakeUp()
    {
        if (body != null && bodyTypeValue != RigidBodyType2D.Static)
        {
            body.Awake = true;
        }
    }

    protected internal override void OnCreate()
    {
        var world = runtime.Physics;
        var pose = transform.position2D;
        body = world.world.CreateBody(pose.ToAether(), transform.rotation * PhysicsConvert.DegreesToRadians, ToAether(bodyTypeValue));
        body.Tag = this;
        body.Enabled = false;
        body.IgnoreGravity = gravityScaleValue != 1f;
        body.LinearDamping = linearDampingValue;
        body.AngularDamping = angularDampingValue;
        body.FixedRotation = fixedRotationValue;
        body.SleepingAllowed = sleepingAllowedValue;
        body.LinearVelocity = pendingVelocity.ToAether();
        body.AngularVelocity = pendingAngularVelocity * PhysicsConvert.DegreesToRadians;
        syncedVersion = transform.version;
        ApplyMass();
        if (pendingImpulse != Vector2.Zero)
        {
            body.ApplyLinearImpulse(pendingImpulse.ToAether());
            pendingImpulse = Vector2.Zero;
        }
        built = CurrentSettings();
    }

    void IPoolable.OnSpawn()
    {
    }

    /// <summary>A reused body starts still, with the settings its template gave it.</summary>
    void IPoolable.OnDespawn()
    {
        body?.ResetDynamics();
        pendingVelocity = Vector2.Zero;
        pendingAngularVelocity = 0;
        pendingImpulse = Vector2.Zero;
        pendingAngularImpulse = 0;
        if (CurrentSettings() == built)
        {
            return;
        }
        bodyType = built.bodyType;
        mass = built.mass;
        gravityScale = built.gravityScale;
        linearDamping = built.linearDamping;
        angularDamping = built.angularDamping;
        fixedRotation = built.fixedRotation;
        sleepingAllowed = built.sleepingAllowed;
    }

    private Settings CurrentSettings() =>
        new(bodyTypeValue, massValue, gravityScaleValue, linearDampingValue, angularDampingValue, fixedRotationValue, sleepingAllowedValue);

    private readonly record struct Settings(
        RigidBodyType2D bodyType, float mass, float gravityScale, float linearDamping, float angularDamping, bool fixedRotation, bool sleepingAllowed);

    protected internal override void OnEnable()
    {
        if (body == null)
        {
            return;
        }
        SyncFromTransform();
        body.Enabled = true;
        body.Awake = true;
        runtime.Physics.Register(this);
        if (body.FixtureList.Count > 0)
        {
            runtime.Physics.FindContactsBeforeNextStep();
        }
    }

    protected internal override void OnDisable()
    {
        if (body == null)
        {
            return;
        }
        body.Enabled = false;
        runtime.Physics.Unregister(this);
    }

    protected internal override void OnDestroy()
    {
        if (body == null)
        {
            return;
        }
        runtime.Physics.Unregister(this);
        runtime.Physics.world.Remove(body);
        body.Tag = null;
        body = null;
    }

    /// <summary>Teleports the body to where its transform now is.</summary>
    internal void SyncFromTransform()
    {
        syncedVersion = transform.version;
        if (body == null)
        {
            return;
        }
        body.SetTransform(transform.position2D.ToAether(), transform.rotation * PhysicsConvert.DegreesToRadians);
        if (bodyTypeValue != RigidBodyType2D.Static)
        {
            body.Awake = true;
        }
        else
        {
            runtime.Physics.WakeAround(body);
        }
    }

    /// <summary>Writes the simulated pose back to the transform.</summary>
    internal void WriteBack()
    {
        var b = body!;
        var p = b.Position;
        var t = transform;
        var current = t.position;
        if (current.X != p.X || current.Y != p.Y)
        {
            t.position = new Vector3(p.X, p.Y, current.Z);
        }
        float degrees = b.Rotation * PhysicsConvert.RadiansToDegrees;
        if (t.rotation != degrees)
        {
            t.rotation = degrees;
        }
        syncedVersion = t.version;
    }

    /// <summary>Extra gravity for scales other than 1, which the world's own gravity does not cover.</summary>
    internal void ApplyScaledGravity(Vector2 gravity)
    {
        if (gravityScaleValue == 1f || gravityScaleValue == 0f || bodyTypeValue != RigidBodyType2D.Dynamic)
        {
            return;
        }
        var b = body!;
        if (!b.Awake)
        {
            return;
        }
        b.ApplyForce((gravity * (gravityScaleValue * b.Mass)).ToAether());
    }

    /// <summary>The shapes set the mass distribution; the mass itself is ours.</summary>
    internal void ApplyMass()
    {
        if (body == null || bodyTypeValue != RigidBodyType2D.Dynamic)
        {
            return;
        }
        body.ResetMassData();
        float shapeMass = body.Mass;
        float inertia = body.Inertia;
        body.Mass = massValue;
        if (!fixedRotationValue && shapeMass > 0 && inertia > 0)
        {
            body.Inertia = inertia * (massValue / shapeMass);
        }
        if (pendingAngularImpulse != 0 && body.FixtureList.Count > 0 && body.Inertia > 0)
        {
            body.ApplyAngularImpulse(pendingAngularImpulse);
            pendingAngularImpulse = 0;
        }
    }

    private static BodyType ToAether(RigidBodyType2D type) => type switch
    {
        RigidBodyType2D.Kinematic => BodyType.Kinematic,
        RigidBodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
