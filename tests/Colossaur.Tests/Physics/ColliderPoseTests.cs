/*
 * Checks that physics queries see colliders where their objects now are, however the pose came
 * about: a moving child, a mirrored parent or a change made between steps. Each test builds a
 * small world on its own runtime, probes chosen points and compares the collider found. The probe
 * points are worked out from the shapes' sizes and offsets, so the two have to be changed
 * together.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class ColliderPoseTests
{
    [Fact]
    public void ChildColliderFollowsItsAnimatedChild()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        var body = PhysicsFixture.DynamicBox(runtime, "Body", new Vector2(0, 5), b => b.gravityScale = 0);
        // The body's own box would answer the probes around the fist, so it is switched off.
        // Without gravity the body also stays at height 5, level with the target.
        body.GetComponent<Collider2D>()!.enabled = false;
        var fist = runtime.CreateObject("Fist", body.sceneObject);
        var hitArea = fist.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = 0.25f;
            c.isTrigger = true;
        });
        fist.AddComponent<Swing>();
        var target = runtime.CreateObject("Target");
        target.transform.localPosition = new Vector3(1.5f, 5, 0);
        target.AddComponent<BoxCollider2D>(c => c.size = new Vector2(0.2f, 0.2f));
        var recorder = fist.AddComponent<ContactRecorder>();

        // At 0.05 a frame the fist travels 1.5 in 30 frames. Its radius of 0.25 meets the target's
        // left edge at 1.4 once the centre reaches 1.15, and the later frames of overlap must not
        // begin a second contact.
        for (int frame = 1; frame <= 30; frame++)
        {
            runtime.Step(0.02f);
            var centre = fist.transform.position2D;
            Assert.Same(hitArea, runtime.Physics.OverlapPoint(centre, LayerMask.Everything));
            // 0.3 behind the centre lies just outside the radius, so a collider lagging behind its
            // object would be found here.
            Assert.Null(runtime.Physics.OverlapPoint(centre - new Vector2(0.3f, 0)));
        }
        // The fist has no body of its own, so its collider belongs to the one on its parent.
        Assert.Same(body, hitArea.attachedRigidbody);
        // The swing reached the target and the hit area's contacts went to its object.
        Assert.Single(recorder.triggerBegins);
    }

    /// <summary>
    /// All four shapes reach from the arm at x = 1 towards x = 2 and contain or cross x = 1.6.
    /// Mirroring the unit, not the arm, must carry both the arm's position and the shape's offset
    /// to the other side.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("circle")]
    [InlineData("polygon")]
    [InlineData("edge")]
    public void FlippedObjectsHitAreaMirrors(string shape)
    {
        using var runtime = PhysicsFixture.NewRuntime();
        var unit = PhysicsFixture.DynamicBox(runtime, "Unit", new Vector2(0, 0), b => b.gravityScale = 0);
        unit.GetComponent<Collider2D>()!.enabled = false;
        var arm = runtime.CreateObject("Arm", unit.sceneObject);
        arm.transform.localPosition = new Vector3(1, 0, 0);
        Collider2D collider = shape switch
        {
            "box" => arm.AddComponent<BoxCollider2D>(c =>
            {
                c.size = new Vector2(1, 0.5f);
                c.offset = new Vector2(0.5f, 0);
            }),
            "circle" => arm.AddComponent<CircleCollider2D>(c =>
            {
                c.radius = 0.4f;
                c.offset = new Vector2(0.5f, 0);
            }),
            "polygon" => arm.AddComponent<PolygonCollider2D>(c => c.points = [new(0, -0.3f), new(1, 0), new(0, 0.3f)]),
            _ => arm.AddComponent<EdgeCollider2D>(c => c.points = [new(0, 0), new(1, 0)]),
        };
        runtime.Step(0.02f);
        Assert.True(Hits(runtime, collider, new Vector2(1.6f, 0)));
        Assert.False(Hits(runtime, collider, new Vector2(-1.6f, 0)));

        unit.transform.localScale = new Vector3(-1, 1, 1);
        runtime.Step(0.02f);

        Assert.False(Hits(runtime, collider, new Vector2(1.6f, 0)));
        Assert.True(Hits(runtime, collider, new Vector2(-1.6f, 0)));
    }

    [Theory]
    [InlineData("scaled")]
    [InlineData("moved")]
    [InlineData("resized")]
    [InlineData("offset")]
    [InlineData("enabled")]
    public void QueriesSeeChangesMadeSinceTheLastStep(string change)
    {
        using var runtime = PhysicsFixture.NewRuntime();
        var crate = runtime.CreateObject("Crate");
        var box = crate.AddComponent<BoxCollider2D>();
        runtime.Step(0.02f);
        var probe = new Vector2(1.2f, 0);
        Assert.Null(runtime.Physics.OverlapPoint(probe));
        // The crate moves while its collider is off, so switching it on later has to pick up the
        // new position and not the one it was disabled at.
        if (change == "enabled")
        {
            box.enabled = false;
            crate.transform.localPosition = new Vector3(1, 0, 0);
            Assert.Null(runtime.Physics.OverlapPoint(probe));
        }

        switch (change)
        {
            case "scaled":
                crate.transform.localScale = new Vector3(3, 3, 1);
                break;
            case "moved":
                crate.transform.localPosition = new Vector3(1, 0, 0);
                break;
            case "resized":
                box.size = new Vector2(3, 1);
                break;
            case "offset":
                box.offset = new Vector2(1, 0);
                break;
            default:
                box.enabled = true;
                break;
        }

        // No step runs between the change and this query. In the resized case, for instance, a
        // width of 3 reaches 1.5 from the centre and so covers the probe at 1.2.
        Assert.Same(box, runtime.Physics.OverlapPoint(probe));
    }

    /// <summary>
    /// An edge has no area for a point to lie in, so it is tested with a ray from 1 above the point
    /// to 1 below it. The other shapes use a plain point query.
    /// </summary>
    private static bool Hits(Runtime runtime, Collider2D collider, Vector2 point)
    {
        if (collider is EdgeCollider2D)
        {
            var down = runtime.Physics.Raycast(point + new Vector2(0, 1), -Vector2.UnitY, 2f, LayerMask.Everything);
            return down.collider == collider;
        }
        return runtime.Physics.OverlapPoint(point) == collider;
    }

    /// <summary>
    /// Moves by a fixed amount each frame, whatever the step's length, and relative to the parent.
    /// </summary>
    private sealed class Swing : Component, IFrameUpdate
    {
        public void OnUpdate() => transform.localPosition += new Vector3(0.05f, 0, 0);
    }
}
