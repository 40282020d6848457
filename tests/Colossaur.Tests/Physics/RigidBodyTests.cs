/*
 * Checks how bodies move under gravity, forces and changes made at run time. The expected values
 * come from simple mechanics, such as speed = acceleration × time, and the tolerances allow for
 * the solver's stepping. Several tests take one step before they act, so that the body is already
 * in the simulation when it is pushed, moved or destroyed.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class RigidBodyTests
{
    [Fact]
    public void DroppedBoxComesToRestOnTheGround()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        PhysicsFixture.Ground(runtime);
        var box = PhysicsFixture.DynamicBox(runtime, "Box", new Vector2(0.3f, 4));

        PhysicsFixture.Run(runtime, 4f);

        // Rest height is half the box above the ground's top at 0. The sideways position has to
        // survive the landing as well.
        Assert.Equal(0.5f, box.transform.position.Y, 0.02f);
        Assert.Equal(0.3f, box.transform.position.X, 0.02f);
        Assert.True(box.velocity.Length() < 0.01f);
        Assert.Equal(box.position.Y, box.transform.position.Y, 0.0001f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(2.5f)]
    [InlineData(-1f)]
    public void GravityPullsByTheBodysGravityScale(float scale)
    {
        using var runtime = PhysicsFixture.NewRuntime();
        var box = PhysicsFixture.DynamicBox(runtime, "Box", new Vector2(0, 100), b =>
        {
            b.gravityScale = scale;
            // The mass takes no part in the expected speed: gravity has to accelerate all masses
            // alike.
            b.mass = 3;
        });

        // 25 steps of 0.02 s make 0.5 s, so a scale of 1 gives -9.81 × 0.5 = -4.905, and a scale
        // of -1 gives the same speed upwards.
        for (int i = 0; i < 25; i++)
        {
            runtime.Step(0.02f);
        }

        Assert.Equal(-9.81f * scale * 0.5f, box.velocity.Y, 0.01f);
    }

    [Fact]
    public void TimeScaleZeroStopsPhysics()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        var box = PhysicsFixture.DynamicBox(runtime, "Box", new Vector2(0, 10));
        runtime.Step(1f / 60);
        var before = box.transform.position;

        runtime.TimeScale = 0;
        // Frames keep coming while the scale is zero, so it is the scale that holds the box still,
        // not a lack of steps.
        PhysicsFixture.Run(runtime, 1f);

        Assert.Equal(before, box.transform.position);
        runtime.TimeScale = 1;
        PhysicsFixture.Run(runtime, 0.5f);
        // Half a second of fall is about 1.2 m, so 0.5 m is a loose bound.
        Assert.True(box.transform.position.Y < before.Y - 0.5f);
    }

    [Fact]
    public void TransformMovedByCodeTeleportsTheBody()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        var box = PhysicsFixture.DynamicBox(runtime, "Box", new Vector2(0, 10), b => b.gravityScale = 0);
        box.velocity = new Vector2(1, 0);
        runtime.Step(0.02f);

        box.transform.position = new Vector3(20, 3, 0);
        runtime.Step(0.02f);

        // The body continues from the new place with its old velocity: 20 + 1 × 0.02 = 20.02.
        Assert.Equal(20.02f, box.position.X, 0.001f);
        Assert.Equal(3f, box.position.Y, 0.001f);
        Assert.Equal(1f, box.velocity.X, 0.001f);
    }

    /// <summary>
    /// With a mass of 2, a force of 2 over one step gives 2 / 2 × 0.02 = 0.02, and an impulse of 2
    /// gives 2 / 2 = 1 regardless of the step.
    /// </summary>
    [Theory]
    [InlineData("force", 2f, 0.02f)]
    [InlineData("impulse", 2f, 1f)]
    public void ForcesActOverTheComingStepAndImpulsesAtOnce(string kind, float mass, float expectedSpeed)
    {
        using var runtime = PhysicsFixture.NewRuntime();
        var box = PhysicsFixture.DynamicBox(runtime, "Box", new Vector2(0, 10), b =>
        {
            b.gravityScale = 0;
            b.mass = mass;
        });
        runtime.Step(0.02f);

        if (kind == "force")
        {
            box.AddForce(new Vector2(2, 0));
        }
        else
        {
            box.AddImpulse(new Vector2(2, 0));
            // Read before any step: an impulse changes the velocity immediately.
            Assert.Equal(expectedSpeed, box.velocity.X, 0.0001f);
        }
        runtime.Step(0.02f);
        // The second step is the actual check, since a force that was still applied would have
        // doubled the speed to 0.04.
        runtime.Step(0.02f);

        // A force is spent over one step (F / m × dt); it does not keep pushing.
        Assert.Equal(expectedSpeed, box.velocity.X, 0.0001f);
    }

    [Fact]
    public void TorqueAndTorqueImpulseSpinTheBody()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        var box = PhysicsFixture.DynamicBox(runtime, "Box", new Vector2(0, 10), b => b.gravityScale = 0);
        var other = PhysicsFixture.DynamicBox(runtime, "Other", new Vector2(5, 10), b => b.gravityScale = 0);
        runtime.Step(0.02f);

        box.AddTorqueImpulse(0.5f);
        // Over one step this amounts to 25 × 0.02 = 0.5, the same push as the impulse on the other
        // box.
        other.AddTorque(25f);
        runtime.Step(0.02f);

        Assert.True(box.angularVelocity > 0);
        Assert.True(other.angularVelocity > 0);
        runtime.Step(0.02f);
        Assert.True(box.transform.rotation > 0);
    }

    [Fact]
    public void BodyTypeSwitchesAtRunTime()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        var box = PhysicsFixture.DynamicBox(runtime, "Box", new Vector2(0, 10), b => b.bodyType = RigidBodyType2D.Static);
        PhysicsFixture.Run(runtime, 0.5f);
        // Compared without a tolerance, as a static body must not move at all.
        Assert.Equal(10f, box.transform.position.Y);

        box.bodyType = RigidBodyType2D.Dynamic;
        PhysicsFixture.Run(runtime, 0.5f);
        Assert.True(box.transform.position.Y < 9f);

        box.bodyType = RigidBodyType2D.Kinematic;
        // Replaces the speed left from the fall. Gravity does not act on a kinematic body, so it
        // climbs about 2 × 0.5 = 1 m.
        box.velocity = new Vector2(0, 2);
        float y = box.transform.position.Y;
        PhysicsFixture.Run(runtime, 0.5f);
        Assert.True(box.transform.position.Y > y + 0.8f);
    }

    [Fact]
    public void DisabledBodyTakesItsCollidersOutAndReturnsWhenEnabled()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        PhysicsFixture.Ground(runtime);
        var box = PhysicsFixture.DynamicBox(runtime, "Box", new Vector2(0, 0.5f), b => b.gravityScale = 0);
        runtime.Step(0.02f);
        // The point is inside the box, which covers y 0 to 1, and above the ground, so a hit can
        // only be the box.
        Assert.Same(box.GetComponent<Collider2D>(), runtime.Physics.OverlapPoint(new Vector2(0, 0.8f)));

        box.enabled = false;
        PhysicsFixture.Run(runtime, 0.2f);
        Assert.Null(runtime.Physics.OverlapPoint(new Vector2(0, 0.8f)));

        box.enabled = true;
        // No step lies between enabling and asking: the collider has to be back at once.
        Assert.Same(box.GetComponent<Collider2D>(), runtime.Physics.OverlapPoint(new Vector2(0, 0.8f)));
    }

    [Fact]
    public void DestroyedBodyLeavesItsCollidersOnAStaticBody()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        var box = PhysicsFixture.DynamicBox(runtime, "Box", new Vector2(0, 10));
        var collider = box.GetComponent<Collider2D>()!;
        runtime.Step(0.02f);

        // Destroys the body component alone; its object, transform and collider live on.
        box.Destroy(box);
        runtime.Step(0.02f);
        // Read after the step in which the body goes, since it may still fall during that step.
        // From here on the height must not change at all.
        var y = box.transform.position.Y;
        PhysicsFixture.Run(runtime, 0.5f);

        Assert.Null(collider.attachedRigidbody);
        Assert.Equal(y, box.transform.position.Y);
        Assert.Same(collider, runtime.Physics.OverlapPoint(new Vector2(0, y)));
    }
}
