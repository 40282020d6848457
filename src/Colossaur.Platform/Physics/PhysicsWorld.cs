/*
 * Joins the scene's rigid bodies and colliders to the physics library's world. Both kinds register
 * here; a step first brings bodies and then colliders in line with their transforms, runs the
 * library, writes moved bodies back, and only then calls the listeners. Solid contacts are queued
 * by a callback during the step, while trigger pairs are read from the contact list after it and
 * compared with the step before. Queries synchronise first if something changed, leave their
 * parameters in fields, and collect their results through callbacks that read those fields.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Colossaur.Platform;

/// <summary>
/// The runtime's 2D physics world: keeps bodies and colliders in step with the scene, advances the
/// simulation one fixed step at a time, delivers contacts and answers queries.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>
    /// Caps the ray, since an infinite distance, the default of one overload, would give an end
    /// point that is not finite.
    /// </summary>
    private const float LongestRay = 100_000f;

    private readonly Runtime runtime;
    private readonly List<RigidBody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    /// <summary>
    /// One bit mask per layer: bit b of entry a is set while layers a and b collide. Both
    /// directions are always written together, so testing one of them is enough.
    /// </summary>
    private readonly int[] collisionMasks = new int[LayerTable.Count];

    /// <summary>
    /// Filled by the library's callback during a step and delivered after it, so listeners do not
    /// run in the middle of the solver.
    /// </summary>
    private readonly List<PendingCollision> pendingCollisions = new();
    /// <summary>
    /// Solid pairs that touched when a collider was rebuilt. The next step does not report them as
    /// new, and then the set is emptied.
    /// </summary>
    private readonly HashSet<ColliderPair> continuingCollisions = new();
    /// <summary>
    /// The touching trigger pairs of this step and of the one before. The list gives the delivery
    /// order, the set of the same pairs gives quick lookup; the two must be changed together.
    /// </summary>
    private List<ColliderPair> triggerPairs = new();
    private List<ColliderPair> previousTriggerPairs = new();
    private HashSet<ColliderPair> triggerPairSet = new();
    private HashSet<ColliderPair> previousTriggerPairSet = new();

    /// <summary>
    /// The callbacks are made into delegates once, in the constructor, so that a query does not
    /// allocate a new one.
    /// </summary>
    private readonly RayCastReportFixtureDelegate rayCallback;
    private readonly QueryReportFixtureDelegate overlapCallback;
    private readonly QueryReportFixtureDelegate pointCallback;
    private readonly QueryReportFixtureDelegate wakeCallback;
    private readonly List<Collider2D> pointResults = new();
    private readonly List<Collider2D> shapeBuildBuffer = new();

    /// <summary>
    /// Parameters and results of the running query, shared with its callbacks. They serve one query
    /// at a time: starting another from within a callback would overwrite them.
    /// </summary>
    private LayerMask queryMask;
    private bool queryTriggers;
    private Func<Collider2D, bool>? queryTriggerFilter;
    /// <summary>
    /// Number of the current overlap or point query. A collider carrying the same number has
    /// already been reported, which keeps one with several fixtures from appearing twice.
    /// </summary>
    private int queryStamp;
    private RaycastHit2D rayHit;
    private float rayLength;
    private Vector2 overlapCentre;
    private float overlapRadius;
    private AVector2 queryPoint;
    private List<Collider2D>? overlapResults;
    private bool pointStopAtFirst;

    static PhysicsWorld()
    {
        // The library's time-of-impact pass allocates for every awake body on every step. At the speeds
        // and collider sizes of this game a 0.02 s step does not tunnel, so the discrete solver is enough.
        Settings.ContinuousPhysics = false;
    }

    internal PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        world = new World(new AVector2(0, -9.81f));
        // -1 has all 32 bits set, so at the start every layer collides with every other.
        Array.Fill(collisionMasks, -1);
        // These run inside the library's step, where bodies and fixtures must not be added or
        // removed.
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.ContactFilter = ShouldCollide;
        world.ContactManager.PreSolve = OnPreSolve;
        rayCallback = OnRayHit;
        overlapCallback = OnOverlapCandidate;
        pointCallback = OnPointCandidate;
        wakeCallback = OnWakeCandidate;
    }

    public Vector2 gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToAether();
    }

    internal World world { get; }

    /// <summary>Rises whenever a body joins or leaves, so colliders know to look for their body again.</summary>
    internal int bodySetVersion { get; private set; }

    /// <summary>Counts transform changes anywhere in the scene, so a query can tell cheaply that nothing moved.</summary>
    internal int transformChanges;

    /// <summary>
    /// While a pool parks or wakes a tree: colliders keep their fixtures on the disabled body instead of
    /// rebuilding them, and parked ones forget the contacts they had.
    /// </summary>
    internal SceneObject? parking;

    /// <summary>
    /// Starts at a value the counter does not begin with, so the first query runs a full pass.
    /// </summary>
    private int syncedTransformChanges = -1;
    private bool collidersChanged = true;

    // ---- Layer collision matrix ----

    /// <summary>Makes colliders on the two layers pass through each other (or collide again).</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (!IsLayer(layerA) || !IsLayer(layerB))
        {
            runtime.Log.Warning($"IgnoreLayerCollision: layer {layerA} or {layerB} is out of range.");
            return;
        }
        // Asking for the state already in force must not cost a rebuild of the colliders below.
        if (GetIgnoreLayerCollision(layerA, layerB) == ignore)
        {
            return;
        }
        if (ignore)
        {
            // For layers 3 and 5 this clears bit 5 of entry 3 and bit 3 of entry 5; the other
            // branch sets the same two bits.
            collisionMasks[layerA] &= ~(1 << layerB);
            collisionMasks[layerB] &= ~(1 << layerA);
        }
        else
        {
            collisionMasks[layerA] |= 1 << layerB;
            collisionMasks[layerB] |= 1 << layerA;
        }
        // Existing contacts were filtered under the old rule; rebuilding refilters them.
        for (int i = 0; i < colliders.Count; i++)
        {
            int layer = colliders[i].sceneObject.layer;
            if (layer == layerA || layer == layerB)
            {
                // Only marks the collider; its fixtures are replaced in the next synchronising
                // pass, before a step or a query.
                colliders[i].Invalidate();
            }
        }
    }

    public void IgnoreLayerCollision(string layerA, string layerB, bool ignore = true)
    {
        int a = runtime.Layers.NameToLayer(layerA);
        int b = runtime.Layers.NameToLayer(layerB);
        // A negative index means the name is not known; the warning names the first of the two
        // that failed.
        if (a < 0 || b < 0)
        {
            runtime.Log.Warning($"IgnoreLayerCollision: unknown layer '{(a < 0 ? layerA : layerB)}'.");
            return;
        }
        IgnoreLayerCollision(a, b, ignore);
    }

    /// <summary>
    /// An index out of range answers false, the same as for two layers that collide.
    /// </summary>
    public bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        IsLayer(layerA) && IsLayer(layerB) && (collisionMasks[layerA] & (1 << layerB)) == 0;

    public bool GetIgnoreLayerCollision(string layerA, string layerB) =>
        GetIgnoreLayerCollision(runtime.Layers.NameToLayer(layerA), runtime.Layers.NameToLayer(layerB));

    // ---- Queries ----

    /// <summary>The closest collider on the masked layers along the ray; triggers only when asked.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float maxDistance, LayerMask layerMask, bool includeTriggers = false)
    {
        // A direction shorter than 0.000001 cannot be normalised reliably. The negated comparison
        // turns away NaN as well as zero and negative distances.
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0))
        {
            return default;
        }
        SynchronizeIfChanged();
        rayLength = MathF.Min(maxDistance, LongestRay);
        var end = origin + Vector2.Normalize(direction) * rayLength;
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        // Cleared first, so a ray that meets nothing returns the default hit.
        rayHit = default;
        world.RayCast(rayCallback, origin.ToAether(), end.ToAether());
        // The field is reset after copying, so the world does not hold on to the collider that was
        // hit.
        var hit = rayHit;
        rayHit = default;
        return hit;
    }

    /// <summary>
    /// The closest collider on the masked layers along the ray, counting a trigger only where
    /// <paramref name="acceptTrigger"/> says so (a trigger-bodied unit the ray should stop at).
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float maxDistance, LayerMask layerMask, Func<Collider2D, bool> acceptTrigger)
    {
        queryTriggerFilter = acceptTrigger;
        try
        {
            // Triggers have to be let through here, or the filter would not be asked about them;
            // solid colliders do not pass through the filter.
            return Raycast(origin, direction, maxDistance, layerMask, includeTriggers: true);
        }
        finally
        {
            // Cleared even when the filter throws, as a filter left behind would also apply to
            // later rays.
            queryTriggerFilter = null;
        }
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float maxDistance = float.PositiveInfinity) =>
        Raycast(origin, direction, maxDistance, LayerMask.Everything);

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider whose shape overlaps the circle.</summary>
    public int OverlapCircle(Vector2 centre, float radius, LayerMask layerMask, List<Collider2D> results, bool includeTriggers = true)
    {
        results.Clear();
        // Turns away negative and NaN radii but lets zero through.
        if (!(radius >= 0))
        {
            return 0;
        }
        SynchronizeIfChanged();
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        // A new number makes all colliders count as not yet reported.
        queryStamp++;
        overlapCentre = centre;
        overlapRadius = radius;
        overlapResults = results;
        var extent = new AVector2(radius, radius);
        var box = new AABB(centre.ToAether() - extent, centre.ToAether() + extent);
        // The library only compares bounding boxes here; OnOverlapCandidate then tests the shape
        // itself, so a collider near a corner of the square is not reported for its box alone.
        world.QueryAABB(overlapCallback, ref box);
        // The list belongs to the caller, so the reference is dropped once the query ends.
        overlapResults = null;
        return results.Count;
    }

    /// <summary>
    /// Allocates a list and an array on each call; the overload that fills a given list lets a
    /// frequent caller reuse its own.
    /// </summary>
    public Collider2D[] OverlapCircleAll(Vector2 centre, float radius, LayerMask layerMask, bool includeTriggers = true)
    {
        var results = new List<Collider2D>();
        OverlapCircle(centre, radius, layerMask, results, includeTriggers);
        return results.ToArray();
    }

    public Collider2D[] OverlapCircleAll(Vector2 centre, float radius) => OverlapCircleAll(centre, radius, LayerMask.Everything);

    /// <summary>The first collider on the masked layers whose shape contains the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, LayerMask layerMask, bool includeTriggers = true)
    {
        // The first one is whichever the library's tree reports first, not the nearest or the
        // topmost.
        CollectAtPoint(point, layerMask, includeTriggers, stopAtFirst: true);
        var found = pointResults.Count > 0 ? pointResults[0] : null;
        pointResults.Clear();
        return found;
    }

    public Collider2D? OverlapPoint(Vector2 point) => OverlapPoint(point, LayerMask.Everything);

    // ---- Stepping ----

    /// <summary>Advances the world one fixed step and delivers contacts.</summary>
    internal void Simulate(float seconds)
    {
        // Has to come before the step, so that the library works with current poses and fixtures.
        Synchronize();
        var g = gravity;
        for (int i = 0; i < bodies.Count; i++)
        {
            // The current gravity is handed over on each step, so a change to it counts from the
            // next one.
            bodies[i].ApplyScaledGravity(g);
        }
        pendingCollisions.Clear();
        world.Step(seconds);
        // The rebuilt contacts have begun again by now. Keeping the pairs longer would silence a
        // real new collision after the two had parted.
        continuingCollisions.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var b = rb.body!;
            // Static and sleeping bodies are not moved by the simulation, so their transforms are
            // left alone.
            if (b.BodyType != BodyType.Static && b.Awake)
            {
                rb.WriteBack();
            }
        }
        // The pairs are gathered after the write-back and before any listener runs: listeners then
        // see this step's positions, and what they destroy cannot disturb the walk over the
        // library's contact list.
        CollectTriggerPairs();
        DeliverCollisions();
        DeliverTriggers();
    }

    /// <summary>Hands a world tap to the tap listeners of the collider under it and of that collider's body.</summary>
    internal void RouteTap(Vector2 worldPoint)
    {
        // Collects all hits rather than the first, since a collider without a listener may lie
        // over one that has one.
        CollectAtPoint(worldPoint, LayerMask.Everything, includeTriggers: true, stopAtFirst: false);
        Collider2D? target = null;
        for (int i = 0; i < pointResults.Count; i++)
        {
            var candidate = pointResults[i];
            var rb = candidate.attachedRigidbody;
            // A listener on the collider's object or on its body's object is enough. The first
            // such collider takes the tap and the others get nothing.
            if (HasTapListener(candidate.sceneObject) || (rb != null && HasTapListener(rb.sceneObject)))
            {
                target = candidate;
                break;
            }
        }
        pointResults.Clear();
        if (target == null)
        {
            return;
        }
        // Both objects are looked up before delivery, because a listener may destroy the target,
        // and a destroyed collider no longer gives its body.
        var own = target.sceneObject;
        var bodyObject = target.attachedRigidbody?.sceneObject;
        DeliverTap(own);
        // A collider on the same object as its body would otherwise be told twice.
        if (bodyObject != null && bodyObject != own)
        {
            DeliverTap(bodyObject);
        }
    }

    /// <summary>What queries call: a full pass only when a transform or a collider changed since the last one.</summary>
    internal void SynchronizeIfChanged()
    {
        // Two checks, because a changed setting such as a size or an offset marks the collider
        // without touching a transform.
        if (collidersChanged || transformChanges != syncedTransformChanges)
        {
            Synchronize();
        }
    }

    /// <summary>Brings every body and collider in line with the transforms, attachments, layers and shapes of the scene.</summary>
    internal void Synchronize()
    {
        // Bodies go first: a rebuilt collider wakes the bodies around its own body, and for that
        // its body must already be in the new place.
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            // Equal versions mean the transform has not changed since the body last matched it, so
            // the body keeps its simulated state.
            if (rb.transform.version != rb.syncedVersion)
            {
                rb.SyncFromTransform();
            }
        }
        for (int i = 0; i < colliders.Count; i++)
        {
            colliders[i].Sync(this);
        }
        // Recorded after the pass, so that the pass's own effects do not make the next query
        // repeat it.
        syncedTransformChanges = transformChanges;
        collidersChanged = false;
    }

    /// <summary>
    /// Called when a registered collider's shape is marked dirty, so the next query does not work
    /// with old fixtures.
    /// </summary>
    internal void NoteColliderChange() => collidersChanged = true;

    /// <summary>Builds the shapes of one body's colliders now rather than at the next step, so that its inertia is known.</summary>
    internal void BuildShapesNow(RigidBody2D rb)
    {
        if (rb.transform.version != rb.syncedVersion)
        {
            rb.SyncFromTransform();
        }
        rb.sceneObject.CollectInChildren(shapeBuildBuffer, includeInactive: false);
        for (int i = 0; i < shapeBuildBuffer.Count; i++)
        {
            var collider = shapeBuildBuffer[i];
            // A collider out of the list is disabled or not yet enabled, and building it would put
            // fixtures into the world that should not be there.
            if (collider.listIndex >= 0)
            {
                collider.Sync(this);
            }
        }
        shapeBuildBuffer.Clear();
    }

    /// <summary>
    /// A body enabled again finds its contacts only at the end of the next step, where one with new fixtures finds
    /// them at its start; a reused object must touch on the same step as a fresh one.
    /// </summary>
    internal void FindContactsBeforeNextStep() => WorldHasNewFixture(world) = true;

    /// <summary>
    /// Binds to a private field of the library by its exact name and type. If a library update
    /// renames it, the code still compiles, but the call throws when it runs.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_worldHasNewFixture")]
    private static extern ref bool WorldHasNewFixture(World world);

    internal void Register(RigidBody2D rb)
    {
        // The index is the body's place in the list, negative while it is not registered, which
        // makes a second registration harmless.
        if (rb.listIndex >= 0)
        {
            return;
        }
        rb.listIndex = bodies.Count;
        bodies.Add(rb);
        // Colliders compare this number with the one they last resolved under and then look up
        // their nearest body again.
        bodySetVersion++;
        collidersChanged = true;
    }

    internal void Unregister(RigidBody2D rb)
    {
        if (rb.listIndex < 0)
        {
            return;
        }
        // The last body fills the gap, so removal does not shift the list: with five bodies,
        // removing index 1 moves index 4 there. The order of the list is therefore not fixed.
        int last = bodies.Count - 1;
        var moved = bodies[last];
        bodies[rb.listIndex] = moved;
        moved.listIndex = rb.listIndex;
        bodies.RemoveAt(last);
        // Must come after the moved body's index is set, since when the last body is removed both
        // are the same object.
        rb.listIndex = -1;
        bodySetVersion++;
        collidersChanged = true;
    }

    internal void Register(Collider2D collider)
    {
        if (collider.listIndex >= 0)
        {
            return;
        }
        collider.listIndex = colliders.Count;
        colliders.Add(collider);
        collidersChanged = true;
    }

    /// <summary>
    /// Removes by swapping in the last entry, as for bodies. It only drops the collider from the
    /// list; removing or parking its fixtures is left to the caller.
    /// </summary>
    internal void Unregister(Collider2D collider)
    {
        if (collider.listIndex < 0)
        {
            return;
        }
        int last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[collider.listIndex] = moved;
        moved.listIndex = collider.listIndex;
        colliders.RemoveAt(last);
        collider.listIndex = -1;
    }

    /// <summary>Drops the trigger and collision pairs of a collider, so touching again begins anew.</summary>
    internal void ForgetContacts(Collider2D collider)
    {
        // The current pairs become the previous ones at the next step, so a pair left in them
        // would count as already touching and its begin would be lost. Clearing both lists also
        // covers a call made while triggers are being delivered.
        ForgetPairs(triggerPairs, triggerPairSet, collider);
        ForgetPairs(previousTriggerPairs, previousTriggerPairSet, collider);
        for (int i = pendingCollisions.Count - 1; i >= 0; i--)
        {
            if (pendingCollisions[i].fixtureA.Tag == collider || pendingCollisions[i].fixtureB.Tag == collider)
            {
                pendingCollisions.RemoveAt(i);
            }
        }
    }

    private static void ForgetPairs(List<ColliderPair> pairs, HashSet<ColliderPair> set, Collider2D collider)
    {
        // Runs backwards, so removing an entry does not shift those still to be checked.
        for (int i = pairs.Count - 1; i >= 0; i--)
        {
            var pair = pairs[i];
            if (pair.first == collider || pair.second == collider)
            {
                set.Remove(pair);
                pairs.RemoveAt(i);
            }
        }
    }

    /// <summary>Notes the solid contacts a collider has now, so that rebuilding its fixtures does not report them as new.</summary>
    internal void RememberSolidContacts(Collider2D collider)
    {
        var fixtures = collider.fixtureList;
        if (fixtures.Count == 0)
        {
            return;
        }
        // The list holds the contacts of the whole body, including those of its other colliders,
        // which are sorted out below.
        for (var edge = fixtures[0].Body.ContactList; edge != null; edge = edge.Next)
        {
            var contact = edge.Contact;
            // Contacts of triggers are compared by pair from step to step and do not need
            // remembering here.
            if (!contact.IsTouching || collider.builtTrigger)
            {
                continue;
            }
            // Picks the opposite side of the contact, or null when neither side is this collider.
            var other = contact.FixtureA.Tag == collider ? contact.FixtureB.Tag : contact.FixtureB.Tag == collider ? contact.FixtureA.Tag : null;
            if (other is Collider2D otherCollider && !otherCollider.builtTrigger)
            {
                continuingCollisions.Add(ColliderPair.Of(collider, otherCollider));
            }
        }
    }

    /// <summary>Wakes sleeping bodies around a body that appeared or moved without simulation, so they notice it.</summary>
    internal void WakeAround(Body body)
    {
        body.GetTransform(out var xf);
        var fixtures = body.FixtureList;
        for (int i = 0; i < fixtures.Count; i++)
        {
            var shape = fixtures[i].Shape;
            // A shape may have several children, such as the segments of a chain, each with a box
            // of its own.
            for (int child = 0; child < shape.ChildCount; child++)
            {
                shape.ComputeAABB(out var box, ref xf, child);
                // Works on bounding boxes, so a body that is near but not touching may be woken
                // too.
                world.QueryAABB(wakeCallback, ref box);
            }
        }
    }

    private static bool IsLayer(int layer) => layer is >= 0 and < LayerTable.Count;

    private bool ShouldCollide(Fixture a, Fixture b)
    {
        // A fixture without a collider behind it is not subject to the layer rules and collides.
        if (a.Tag is not Collider2D ca || b.Tag is not Collider2D cb)
        {
            return true;
        }
        // Uses the layers the fixtures were built under. A changed layer counts once the collider
        // is rebuilt, when the library filters its new contacts afresh.
        int layerA = ca.builtLayerIndex;
        int layerB = cb.builtLayerIndex;
        return !IsLayer(layerA) || !IsLayer(layerB) || (collisionMasks[layerA] & (1 << layerB)) != 0;
    }

    /// <summary>
    /// Queues a solid contact that has just begun. It always returns true, which keeps the contact
    /// alive in the library, even where nothing is to be reported.
    /// </summary>
    private bool OnBeginContact(Contact contact)
    {
        var a = contact.FixtureA;
        var b = contact.FixtureB;
        if (a.Tag is not Collider2D ca || b.Tag is not Collider2D cb || ca.builtTrigger || cb.builtTrigger)
        {
            return true;
        }
        // The count is checked first to spare the hashing on the usual step without rebuilt
        // contacts.
        if (continuingCollisions.Count > 0 && continuingCollisions.Contains(ColliderPair.Of(ca, cb)))
        {
            return true;
        }
        contact.GetWorldManifold(out var normal, out var points);
        int count = contact.Manifold.PointCount;
        // Two contact points at (1, 0) and (3, 0), as under a resting box, are reported as (2, 0).
        var point = count >= 2 ? (points[0] + points[1]) * 0.5f : points[0];
        // Read now because the solver has not yet changed them; after the step they would show the
        // bounce rather than the impact.
        var velocityA = a.Body.GetLinearVelocityFromWorldPoint(ref point);
        var velocityB = b.Body.GetLinearVelocityFromWorldPoint(ref point);
        pendingCollisions.Add(new PendingCollision(a, b, point.ToNumerics(), normal.ToNumerics(), velocityA.ToNumerics(), velocityB.ToNumerics()));
        return true;
    }

    /// <summary>Trigger contacts are tracked like any other but never pushed apart.</summary>
    private static void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        // Goes by how the fixtures were built, as a collider's setting may already have changed
        // while its old fixtures remain.
        if ((contact.FixtureA.Tag is Collider2D a && a.builtTrigger) || (contact.FixtureB.Tag is Collider2D b && b.builtTrigger))
        {
            // Holds for this step only: the library enables a contact again at each update, so
            // this runs again while the two touch.
            contact.Enabled = false;
        }
    }

    /// <summary>
    /// Swaps the two generations and refills the older one, so the collections are reused instead
    /// of allocated on each step.
    /// </summary>
    private void CollectTriggerPairs()
    {
        (previousTriggerPairs, triggerPairs) = (triggerPairs, previousTriggerPairs);
        (previousTriggerPairSet, triggerPairSet) = (triggerPairSet, previousTriggerPairSet);
        triggerPairs.Clear();
        triggerPairSet.Clear();
        var head = world.ContactList;
        // The contact list is a ring whose head is only a marker, so the walk starts after it and
        // ends on reaching it again.
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || c.FixtureA.Tag is not Collider2D ca || c.FixtureB.Tag is not Collider2D cb)
            {
                continue;
            }
            // Pairs of two solid colliders are reported through the queue instead.
            if (!ca.builtTrigger && !cb.builtTrigger)
            {
                continue;
            }
            var pair = ColliderPair.Of(ca, cb);
            // Two colliders may share several contacts, for instance with two segments of a chain;
            // the set lets the pair in once.
            if (triggerPairSet.Add(pair))
            {
                triggerPairs.Add(pair);
            }
        }
    }

    private void DeliverCollisions()
    {
        for (int i = 0; i < pendingCollisions.Count; i++)
        {
            var e = pendingCollisions[i];
            // Removing a fixture clears its tag, so a contact whose collider an earlier listener
            // destroyed or disabled is passed over here.
            if (e.fixtureA.Tag is not Collider2D a || e.fixtureB.Tag is not Collider2D b)
            {
                continue;
            }
            if (!a.isActiveAndEnabled || !b.isActiveAndEnabled)
            {
                continue;
            }
            // The library's normal points from A to B.
            DeliverCollision(a, new Collision2D(b, a, e.point, -e.normal, e.velocityB - e.velocityA));
            // Each side gets the normal pointing towards itself and the other's velocity minus its
            // own. If A moves at (5, 0) into a resting B, B is told (5, 0) and A is told (-5, 0).
            DeliverCollision(b, new Collision2D(a, b, e.point, e.normal, e.velocityA - e.velocityB));
        }
        pendingCollisions.Clear();
    }

    private void DeliverTriggers()
    {
        for (int i = 0; i < triggerPairs.Count; i++)
        {
            var pair = triggerPairs[i];
            // A pair that did not touch on the step before gets its begin, to both sides, ahead of
            // its stay. One that goes on touching gets only the stay.
            if (!previousTriggerPairSet.Contains(pair))
            {
                DeliverTrigger(pair.first, pair.second, begin: true);
                DeliverTrigger(pair.second, pair.first, begin: true);
            }
            DeliverTrigger(pair.first, pair.second, begin: false);
            DeliverTrigger(pair.second, pair.first, begin: false);
        }
    }

    /// <summary>
    /// Tells the listeners on the collider's own object and then those on its body's object, unless
    /// the two are the same, which would tell them twice.
    /// </summary>
    private void DeliverCollision(Collider2D own, Collision2D collision)
    {
        var obj = own.sceneObject;
        NotifyCollision(obj, collision);
        var rb = own.attachedRigidbody;
        if (rb != null && rb.sceneObject != obj)
        {
            NotifyCollision(rb.sceneObject, collision);
        }
    }

    private void NotifyCollision(SceneObject obj, Collision2D collision)
    {
        var components = obj.componentList;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Checked just before the call, as an earlier listener may have disabled this
            // component.
            if (component is ICollisionListener listener && component.isActiveAndEnabled)
            {
                try
                {
                    listener.OnCollisionBegin(collision);
                }
                catch (Exception ex)
                {
                    // Caught for each listener, so one that throws does not keep the others from
                    // being told.
                    runtime.ReportException(ex, component, "OnCollisionBegin");
                }
            }
        }
    }

    private void DeliverTrigger(Collider2D own, Collider2D other, bool begin)
    {
        // Tested at every delivery, because a listener told of the begin may already have disabled
        // either collider before the stay.
        if (!own.isSimulated || !other.isSimulated)
        {
            return;
        }
        var obj = own.sceneObject;
        NotifyTrigger(obj, other, begin);
        var rb = own.attachedRigidbody;
        if (rb != null && rb.sceneObject != obj)
        {
            NotifyTrigger(rb.sceneObject, other, begin);
        }
    }

    /// <summary>
    /// Serves both messages; the flag picks the method and the name under which an exception is
    /// reported.
    /// </summary>
    private void NotifyTrigger(SceneObject obj, Collider2D other, bool begin)
    {
        var components = obj.componentList;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not ITriggerListener listener || !component.isActiveAndEnabled)
            {
                continue;
            }
            try
            {
                if (begin)
                {
                    listener.OnTriggerBegin(other);
                }
                else
                {
                    listener.OnTriggerStay(other);
                }
            }
            catch (Exception ex)
            {
                runtime.ReportException(ex, component, begin ? "OnTriggerBegin" : "OnTriggerStay");
            }
        }
    }

    /// <summary>
    /// Lets RouteTap choose a target without calling anything; DeliverTap checks the components
    /// again when it makes the calls.
    /// </summary>
    private static bool HasTapListener(SceneObject obj)
    {
        var components = obj.componentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ITapListener && components[i].isActiveAndEnabled)
            {
                return true;
            }
        }
        return false;
    }

    private void DeliverTap(SceneObject obj)
    {
        var components = obj.componentList;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is ITapListener listener && component.isActiveAndEnabled)
            {
                try
                {
                    listener.OnTap();
                }
                catch (Exception ex)
                {
                    // A listener that throws is reported, and the remaining ones still get the
                    // tap.
                    runtime.ReportException(ex, component, "OnTap");
                }
            }
        }
    }

    private void CollectAtPoint(Vector2 point, LayerMask layerMask, bool includeTriggers, bool stopAtFirst)
    {
        // Leaves its hits in the shared list. The callers read them and clear it, so that it does
        // not keep colliders alive between queries.
        pointResults.Clear();
        SynchronizeIfChanged();
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        queryStamp++;
        queryPoint = point.ToAether();
        pointStopAtFirst = stopAtFirst;
        // A tiny box around the point, only to find candidates; OnPointCandidate tests the exact
        // point.
        var extent = new AVector2(0.001f, 0.001f);
        var box = new AABB(queryPoint - extent, queryPoint + extent);
        world.QueryAABB(pointCallback, ref box);
    }

    /// <summary>
    /// Gives the fixture's collider if the current query may report it, otherwise null. It does not
    /// stamp the collider: the callers do so after the exact test, so when one fixture misses,
    /// another of the same collider can still hit.
    /// </summary>
    private Collider2D? Accept(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D collider || collider.queryStamp == queryStamp)
        {
            return null;
        }
        if (collider.builtTrigger && !queryTriggers)
        {
            return null;
        }
        return queryMask.Contains(collider.sceneObject.layer) ? collider : null;
    }

    /// <summary>
    /// Fixtures arrive in no fixed order. Returning -1 skips one and goes on; returning the
    /// fraction cuts the ray off there, so only nearer hits replace this one and the last one
    /// stored is the closest.
    /// </summary>
    private float OnRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider2D collider || (collider.builtTrigger && !queryTriggers) || !queryMask.Contains(collider.sceneObject.layer))
        {
            return -1f;
        }
        if (collider.builtTrigger && queryTriggerFilter != null && !queryTriggerFilter(collider))
        {
            return -1f;
        }
        // The fraction is relative to the capped ray: 0.25 of a ray 10 long gives a distance of
        // 2.5.
        rayHit = new RaycastHit2D(collider, point.ToNumerics(), normal.ToNumerics(), fraction * rayLength, fraction);
        return fraction;
    }

    private bool OnOverlapCandidate(Fixture fixture)
    {
        var collider = Accept(fixture);
        if (collider != null && ShapeOverlap.CircleOverlaps(fixture, overlapCentre, overlapRadius))
        {
            collider.queryStamp = queryStamp;
            overlapResults!.Add(collider);
        }
        // True asks the library for the next candidate, as all overlaps are wanted.
        return true;
    }

    private bool OnPointCandidate(Fixture fixture)
    {
        var collider = Accept(fixture);
        if (collider == null || !fixture.TestPoint(ref queryPoint))
        {
            return true;
        }
        collider.queryStamp = queryStamp;
        pointResults.Add(collider);
        // False ends the library's search, which is how a single-result query stops early.
        return !pointStopAtFirst;
    }

    private bool OnWakeCandidate(Fixture fixture)
    {
        var body = fixture.Body;
        // Only sleeping dynamic bodies are woken; static and kinematic ones are left as they are.
        if (body.BodyType == BodyType.Dynamic && !body.Awake)
        {
            body.Awake = true;
        }
        return true;
    }

    /// <summary>
    /// Holds values copied during the step, as the contact itself changes afterwards. It keeps
    /// fixtures rather than colliders, so that a cleared tag shows at delivery that one was
    /// removed.
    /// </summary>
    private readonly record struct PendingCollision(Fixture fixtureA, Fixture fixtureB, Vector2 point, Vector2 normal, Vector2 velocityA, Vector2 velocityB);

    private readonly record struct ColliderPair(Collider2D first, Collider2D second)
    {
        /// <summary>
        /// The lower id goes first, so ids 7 and 3 give the same pair as 3 and 7, whichever way
        /// round the library reports them.
        /// </summary>
        public static ColliderPair Of(Collider2D a, Collider2D b) => a.id < b.id ? new(a, b) : new(b, a);
    }
}
