using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Colossaur.Platform;

/// <summary>
/// A collision shape. It attaches to the nearest <see cref="RigidBody2D"/> at or above its object, or to
/// an implicit static body of its own when there is none. Its fixtures are rebuilt before the next step
/// whenever its shape settings, its pose relative to the body, the world scale or its layer change.
/// </summary>
public abstract class Collider2D : Component
{
    private const float PoseTolerance = 1e-5f;

    private readonly List<Fixture> fixtures = new();
    private Vector2 offsetValue;
    private bool isTriggerValue;
    private float frictionValue = 0.4f;
    private float bouncinessValue;

    private RigidBody2D? attachedBody;
    private Body? ownBody;
    private Matrix3x2 builtPose;
    private int builtLayer;
    private bool shapeDirty = true;
    private int syncedVersion = -1;
    private int resolvedBodySet = -1;
    private bool parked;

    private static int nextId;

    internal readonly int id = Interlocked.Increment(ref nextId);
    internal int listIndex = -1;
    internal int queryStamp;

    public Vector2 offset
    {
        get => offsetValue;
        set
        {
            if (offsetValue != value)
            {
                offsetValue = value;
                MarkShapeDirty();
            }
        }
    }

    /// <summary>A trigger reports contacts but does not block.</summary>
    public bool isTrigger
    {
        get => isTriggerValue;
        set
        {
            if (isTriggerValue != value)
            {
                isTriggerValue = value;
                // Rebuilt rather than flipped, so contacts end and begin again as the other kind.
                MarkShapeDirty();
            }
        }
    }

    public float friction
    {
        get => frictionValue;
        set
        {
            frictionValue = value;
            for (int i = 0; i < fixtures.Count; i++)
            {
                fixtures[i].Friction = value;
            }
        }
    }

    public float bounciness
    {
        get => bouncinessValue;
        set
        {
            bouncinessValue = value;
            for (int i = 0; i < fixtures.Count; i++)
            {
                fixtures[i].Restitution = value;
            }
        }
    }

    /// <summary>The nearest rigid body at or above this object, or null for a collider on the implicit static body.</summary>
    public RigidBody2D? attachedRigidbody => isDestroyed ? null : sceneObject.GetComponentInParent<RigidBody2D>();

    /// <summary>Whether this collider currently takes part in the world (enabled, active and built).</summary>
    public bool isSimulated => fixtures.Count > 0 && isActiveAndEnabled;

    /// <summary>Whether a world point lies inside this collider's shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        runtime.Physics.SynchronizeIfChanged();
        var p = point.ToAether();
        for (int i = 0; i < fixtures.Count; i++)
        {
            if (fixtures[i].TestPoint(ref p))
            {
                return true;
            }
        }
        return false;
    }

    internal List<Fixture> fixtureList => fixtures;

    /// <summary>The layer the fixtures were filtered under.</summary>
    internal int builtLayerIndex => builtLayer;

    /// <summary>Whether the fixtures now in the world were built as a trigger.</summary>
    internal bool builtTrigger { get; private set; }

    internal void Invalidate() => MarkShapeDirty();

    internal Body? currentBody => attachedBody?.body ?? ownBody;

    protected void MarkShapeDirty()
    {
        shapeDirty = true;
        if (listIndex >= 0)
        {
            runtime.Physics.NoteColliderChange();
        }
    }

    /// <summary>Adds the fixtures for this collider's shape, given in its body's space by <paramref name="toBody"/>.</summary>
    protected abstract void BuildShapes(Matrix3x2 toBody, Body body);

    protected void AddFixture(Body body, Shape shape)
    {
        // Triggers stay solid fixtures to the library, whose contacts the world switches off before solving:
        // its own sensors test overlap through a routine that allocates on every step.
        shape.Density = isTriggerValue ? 0f : 1f;
        var fixture = body.CreateFixture(shape);
        fixture.Tag = this;
        fixture.Friction = frictionValue;
        fixture.Restitution = bouncinessValue;
        fixtures.Add(fixture);
    }

    protected static Vector2 Apply(Matrix3x2 m, Vector2 point) => Vector2.Transform(point, m);

    protected static bool IsMirrored(Matrix3x2 m) => m.GetDeterminant() < 0;

    /// <summary>The larger of the two axis scales in a pose, for round shapes.</summary>
    protected static float MaxScale(Matrix3x2 m) =>
        MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    protected internal override void OnEnable()
    {
        syncedVersion = -1;
        if (parked)
        {
            // Woken from a pool: the fixtures are still built for this pose; the body brings them back.
            parked = false;
            if (ownBody != null)
            {
                ownBody.Enabled = true;
                runtime.Physics.FindContactsBeforeNextStep();
            }
        }
        else
        {
            shapeDirty = true;
        }
        runtime.Physics.Register(this);
    }

    protected internal override void OnDisable()
    {
        var physics = runtime.Physics;
        physics.Unregister(this);
        if (physics.parking != null && fixtures.Count > 0 && BodyParksWith(physics.parking))
        {
            // Parked by a pool: keeping the fixtures on a disabled body saves rebuilding them at the next spawn.
            parked = true;
            physics.ForgetContacts(this);
            if (ownBody != null)
            {
                ownBody.Enabled = false;
            }
            return;
        }
        RemoveFixtures();
        RemoveOwnBody();
        attachedBody = null;
    }

    /// <summary>Fixtures may wait on a body only if that body is parked too.</summary>
    private bool BodyParksWith(SceneObject parkedRoot)
    {
        var bodyObject = attachedBody?.sceneObject;
        return bodyObject == null || bodyObject == parkedRoot || bodyObject.IsDescendantOf(parkedRoot);
    }

    protected internal override void OnDestroy()
    {
        runtime.Physics.Unregister(this);
        RemoveFixtures();
        RemoveOwnBody();
        attachedBody = null;
    }

    /// <summary>Brings attachment, pose and fixtures up to date with the scene.</summary>
    internal void Sync(PhysicsWorld world)
    {
        var t = transform;
        bool moved = t.version != syncedVersion;
        if (moved || resolvedBodySet != world.bodySetVersion)
        {
            resolvedBodySet = world.bodySetVersion;
            var rb = sceneObject.GetComponentInParent<RigidBody2D>();
            if (rb != attachedBody || (rb == null && ownBody == null))
            {
                RemoveFixtures();
                attachedBody = rb;
                if (rb != null)
                {
                    RemoveOwnBody();
                }
                else
                {
                    CreateOwnBody(world);
                }
                shapeDirty = true;
            }
        }
        if (attachedBody == null && moved && ownBody != null)
        {
            ownBody.SetTransform(t.position2D.ToAether(), t.rotation * PhysicsConvert.DegreesToRadians);
            world.WakeAround(ownBody);
        }
        int layer = sceneObject.layer;
        if (moved || shapeDirty || layer != builtLayer)
        {
            var pose = PoseInBody(attachedBody != null ? attachedBody.sceneObject : sceneObject);
            if (shapeDirty || layer != builtLayer || !NearlyEqual(pose, builtPose))
            {
                Rebuild(pose, layer);
            }
        }
        syncedVersion = t.version;
    }

    internal void RemoveFixtures()
    {
        if (fixtures.Count == 0)
        {
            return;
        }
        var body = fixtures[0].Body;
        for (int i = 0; i < fixtures.Count; i++)
        {
            var fixture = fixtures[i];
            fixture.Tag = null;
            // A body already taken out of the world took its fixtures with it.
            if (fixture.Body is { World: not null } owner)
            {
                owner.Remove(fixture);
            }
        }
        fixtures.Clear();
        if (body?.Tag is RigidBody2D rb)
        {
            rb.ApplyMass();
        }
    }

    private void Rebuild(Matrix3x2 pose, int layer)
    {
        // The new fixtures replace the old in place: what they already touched has not newly begun.
        runtime.Physics.RememberSolidContacts(this);
        RemoveFixtures();
        builtPose = pose;
        builtLayer = layer;
        builtTrigger = isTriggerValue;
        shapeDirty = false;
        var body = currentBody;
        if (body == null)
        {
            return;
        }
        BuildShapes(Matrix3x2.CreateTranslation(offsetValue) * pose, body);
        attachedBody?.ApplyMass();
        if (body.BodyType != BodyType.Static)
        {
            body.Awake = true;
        }
        runtime.Physics.WakeAround(body);
    }

    private void CreateOwnBody(PhysicsWorld world)
    {
        var t = transform;
        ownBody = world.world.CreateBody(t.position2D.ToAether(), t.rotation * PhysicsConvert.DegreesToRadians, BodyType.Static);
    }

    private void RemoveOwnBody()
    {
        if (ownBody != null)
        {
            runtime.Physics.world.Remove(ownBody);
            ownBody = null;
        }
    }

    /// <summary>
    /// This object's local space expressed in the body's frame (its position and rotation; scale belongs to
    /// the shapes). Built from local poses rather than world matrices, so that far from the origin the
    /// result does not pick up rounding noise that would look like a change.
    /// </summary>
    private Matrix3x2 PoseInBody(SceneObject bodyObject)
    {
        var pose = Matrix3x2.Identity;
        for (var o = sceneObject; o != bodyObject && o != null; o = o.parent)
        {
            var local = o.transform;
            var position = local.localPosition;
            pose *= Matrix3x2.CreateScale(local.localScale.X, local.localScale.Y)
                * Matrix3x2.CreateRotation(local.localRotation * PhysicsConvert.DegreesToRadians)
                * Matrix3x2.CreateTranslation(position.X, position.Y);
        }
        var frame = bodyObject.transform;
        var linear = frame.localToWorld;
        linear.M31 = 0;
        linear.M32 = 0;
        return pose * linear * Matrix3x2.CreateRotation(-frame.rotation * PhysicsConvert.DegreesToRadians);
    }

    private static bool NearlyEqual(Matrix3x2 a, Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) < PoseTolerance && MathF.Abs(a.M12 - b.M12) < PoseTolerance
        && MathF.Abs(a.M21 - b.M21) < PoseTolerance && MathF.Abs(a.M22 - b.M22) < PoseTolerance
        && MathF.Abs(a.M31 - b.M31) < PoseTolerance && MathF.Abs(a.M32 - b.M32) < PoseTolerance;
}
