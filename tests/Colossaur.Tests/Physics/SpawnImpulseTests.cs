/*
 * Checks that impulses given to a body before its shapes have settled in the world still take
 * effect. A torque impulse needs the rotational inertia, which comes from the shapes, so it is the
 * part most easily lost. The first test compares a fresh spawn with one that has already had a
 * frame; the second pushes the body before any collider exists.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class SpawnImpulseTests
{
    /// <summary>
    /// The body is added before its shape, and the shape sits on a child half a metre off centre,
    /// so the centre of mass is not at the body's origin.
    /// </summary>
    private static readonly Template Debris = new("Debris", r =>
    {
        var obj = r.CreateObject("Debris");
        var body = obj.AddComponent<RigidBody2D>(b =>
        {
            b.gravityScale = 0;
            b.mass = 2;
        });
        var piece = r.CreateObject("piece", obj);
        piece.transform.localPosition = new Vector3(0.5f, 0, 0);
        piece.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1, 0.5f));
        return obj;
    });

    [Fact]
    public void ImpulsesGivenInTheSpawnFrameAreNotLost()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        var spawned = runtime.Instantiate(Debris, new Vector3(3, 0, 0), 30);
        var body = spawned.GetComponent<RigidBody2D>()!;

        body.AddImpulse(new Vector2(4, 0));
        body.AddTorqueImpulse(0.5f);
        // A torque of zero must not wipe out the impulses already waiting.
        body.AddTorque(0);
        runtime.Step(0.02f);

        var reference = Settled(runtime);
        reference.AddImpulse(new Vector2(4, 0));
        reference.AddTorqueImpulse(0.5f);
        runtime.Step(0.02f);

        // Impulse over mass: 4 / 2 = 2.
        Assert.Equal(2, body.velocity.X, 0.05f);
        Assert.True(MathF.Abs(body.angularVelocity) > 1, $"spin {body.angularVelocity}");
        Assert.Equal(reference.angularVelocity, body.angularVelocity, 1f);
    }

    [Fact]
    public void AnImpulseGivenWhileTheTreeIsStillBeingBuiltWaitsForItsShapes()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        RigidBody2D? body = null;
        var template = new Template("Early", r =>
        {
            var obj = r.CreateObject("Early");
            body = obj.AddComponent<RigidBody2D>(b => b.gravityScale = 0);
            // Given while the body has no shape at all; the box follows on the next line, still
            // inside the template.
            body.AddTorqueImpulse(0.3f);
            obj.AddComponent<BoxCollider2D>();
            return obj;
        });

        runtime.Instantiate(template, Vector3.Zero);
        runtime.Step(0.02f);

        Assert.True(MathF.Abs(body!.angularVelocity) > 1, $"spin {body.angularVelocity}");
    }

    /// <summary>The same debris after a frame in the world, when its shapes have long been built.</summary>
    private static RigidBody2D Settled(Runtime runtime)
    {
        var settled = runtime.Instantiate(Debris, new Vector3(-3, 0, 0), 30).GetComponent<RigidBody2D>()!;
        runtime.Step(0.02f);
        return settled;
    }
}
