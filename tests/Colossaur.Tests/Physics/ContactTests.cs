/*
 * Checks which objects hear about a contact, when, and how layers filter it. A test builds a small
 * scene with PhysicsFixture, hangs a ContactRecorder on the objects of interest, steps the runtime
 * and then reads the recorder. The recorder has to be in place before the step in which the
 * contact starts, because a begin is not repeated for late listeners. Tests that count stays call
 * Step with 0.02 s, which these assertions treat as one physics step, while the others let a
 * stretch of time pass.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class ContactTests
{
    [Fact]
    public void TriggerBeginsOnceAndStaysEveryStepWhileTouching()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        var zone = runtime.CreateObject("Zone");
        var zoneCollider = zone.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = 1;
            c.isTrigger = true;
        });
        var zoneRecorder = zone.AddComponent<ContactRecorder>();
        // The visitor's collider sits on a child; its body and recorder sit on the parent.
        var visitor = PhysicsFixture.DynamicBox(runtime, "Visitor", new Vector2(0.5f, 0), b => b.gravityScale = 0);
        // With its own box off, the visitor can touch the zone only through the feet. Otherwise
        // the zone would record a second collider and the exact lists below would not match.
        visitor.GetComponent<Collider2D>()!.enabled = false;
        var feet = runtime.CreateObject("Feet", visitor.sceneObject);
        // Sits at the visitor's origin, so it covers x 0.25 to 0.75 in the world, well within the
        // zone's radius of 1.
        var feetCollider = feet.AddComponent<BoxCollider2D>(c => c.size = new Vector2(0.5f, 0.5f));
        var visitorRecorder = visitor.sceneObject.AddComponent<ContactRecorder>();

        for (int i = 0; i < 10; i++)
        {
            runtime.Step(0.02f);
        }

        Assert.Equal([feetCollider], zoneRecorder.triggerBegins);
        Assert.Equal([zoneCollider], visitorRecorder.triggerBegins);
        // The step that begins the contact counts as a stay too, so ten steps give ten stays and
        // not nine.
        Assert.Equal(10, zoneRecorder.triggerStays);
        Assert.Equal(10, visitorRecorder.triggerStays);
        Assert.Empty(zoneRecorder.collisions);

        visitor.transform.position = new Vector3(10, 0, 0);
        PhysicsFixture.Run(runtime, 0.2f, 0.02f);
        // Ten metres away the contact is over, so the count stands still however many steps run.
        Assert.Equal(10, zoneRecorder.triggerStays);

        // Back inside the circle: coming in again after a real separation is a new begin, and the
        // same step adds stay number 11.
        visitor.transform.position = new Vector3(0, 0.5f, 0);
        runtime.Step(0.02f);
        Assert.Equal(2, zoneRecorder.triggerBegins.Count);
        Assert.Equal(11, zoneRecorder.triggerStays);
    }

    [Theory]
    [InlineData("spawned")]
    [InlineData("moved")]
    public void RestingBodyNoticesATriggerPutOnIt(string how)
    {
        using var runtime = PhysicsFixture.NewRuntime();
        PhysicsFixture.Ground(runtime);
        var box = PhysicsFixture.DynamicBox(runtime, "Box", new Vector2(0, 0.5f));
        var recorder = box.sceneObject.AddComponent<ContactRecorder>();
        var zone = runtime.CreateObject("Zone");
        zone.transform.localPosition = new Vector3(10, 0.5f, 0);
        // In the "moved" case the zone is active from the start, but 10 m off. In the "spawned"
        // case it stays inactive until the box has come to rest.
        zone.SetActive(how == "moved");
        zone.AddComponent<CircleCollider2D>(c => c.isTrigger = true);
        PhysicsFixture.Run(runtime, 3f);
        // The precondition of the test: a body that was still awake would notice the zone anyway
        // and prove nothing about a resting one.
        Assert.False(box.isAwake);

        zone.transform.localPosition = new Vector3(0, 0.5f, 0);
        // Changes nothing in the "moved" case, where the zone is already active; there the new
        // position alone has to bring the contact about.
        zone.SetActive(true);
        runtime.Step(0.02f);

        Assert.Single(recorder.triggerBegins);
    }

    [Theory]
    [InlineData("collider disabled")]
    [InlineData("object inactive")]
    [InlineData("listener disabled")]
    public void WhatIsOffTakesNoPartInContacts(string what)
    {
        using var runtime = PhysicsFixture.NewRuntime();
        var zone = runtime.CreateObject("Zone");
        var trigger = zone.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(4, 4);
            c.isTrigger = true;
        });
        var recorder = zone.AddComponent<ContactRecorder>();
        var visitor = PhysicsFixture.DynamicBox(runtime, "Visitor", Vector2.Zero, b => b.gravityScale = 0);
        // Switches off one of three things while the shapes overlap: the zone's collider, the
        // visitor's whole object or the zone's listener. The recorder has to stay empty whichever
        // it is.
        switch (what)
        {
            case "collider disabled":
                trigger.enabled = false;
                break;
            case "object inactive":
                visitor.sceneObject.SetActive(false);
                break;
            default:
                recorder.enabled = false;
                break;
        }

        PhysicsFixture.Run(runtime, 0.2f);
        Assert.Empty(recorder.triggerBegins);
        Assert.Equal(0, recorder.triggerStays);

        // Turns all three back on, whichever was off, so that one step gives exactly one stay in
        // each case.
        trigger.enabled = true;
        visitor.sceneObject.SetActive(true);
        recorder.enabled = true;
        runtime.Step(0.02f);
        Assert.Equal(1, recorder.triggerStays);
        // A contact that began while nobody listened does not begin again.
        Assert.Equal(what == "listener disabled" ? 0 : 1, recorder.triggerBegins.Count);
    }

    [Fact]
    public void CollisionBeginReachesBothPartiesOnce()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        var ground = PhysicsFixture.Ground(runtime);
        var groundRecorder = ground.sceneObject.AddComponent<ContactRecorder>();
        var box = PhysicsFixture.DynamicBox(runtime, "Box", new Vector2(0, 2));
        var boxCollider = box.GetComponent<Collider2D>()!;
        var boxRecorder = box.sceneObject.AddComponent<ContactRecorder>();

        // The box's underside starts at 1.5 and lands after about 0.55 s, so the rest of the two
        // seconds is spent lying on the ground and must not add another begin.
        PhysicsFixture.Run(runtime, 2f);

        var hit = Assert.Single(boxRecorder.collisions);
        Assert.Same(ground, hit.collider);
        Assert.Same(boxCollider, hit.otherCollider);
        // The ground has a collider but no body, so the box is told of a null rigidbody, while the
        // ground is told of the box's body.
        Assert.Null(hit.rigidbody);
        Assert.Same(box, hit.otherRigidbody);
        // The normal points from the other party towards the one being told: up for the box here,
        // down for the ground below.
        Assert.Equal(1f, hit.normal.Y, 0.01f);
        Assert.Equal(0f, hit.point.Y, 0.05f);
        // The ground meets the falling box from below: other minus own points up.
        Assert.True(hit.relativeVelocity.Y > 4f);

        var seen = Assert.Single(groundRecorder.collisions);
        Assert.Same(boxCollider, seen.collider);
        Assert.Same(box, seen.rigidbody);
        Assert.Equal(-1f, seen.normal.Y, 0.01f);
        Assert.Empty(boxRecorder.triggerBegins);
    }

    [Fact]
    public void RebuildingATouchingColliderDoesNotBeginAgain()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        PhysicsFixture.Ground(runtime);
        // Starts 0.1 m above its resting height, so it has landed well before the half second is
        // over.
        var box = PhysicsFixture.DynamicBox(runtime, "Box", new Vector2(0, 0.6f));
        var recorder = box.sceneObject.AddComponent<ContactRecorder>();
        PhysicsFixture.Run(runtime, 0.5f);
        Assert.Single(recorder.collisions);

        for (int i = 0; i < 10; i++)
        {
            // Flips x between -1 and 1. The box is symmetric, so it covers the same place after
            // each change and never really leaves the ground, which is why no new begin is due.
            box.transform.localScale = new Vector3(i % 2 == 0 ? -1 : 1, 1, 1);
            runtime.Step(0.02f);
        }
        Assert.Single(recorder.collisions);

        // Lifting the box does part the two, so the landing that follows counts as the second
        // collision.
        box.transform.position = new Vector3(0, 2, 0);
        PhysicsFixture.Run(runtime, 1f);
        Assert.Equal(2, recorder.collisions.Count);
    }

    [Fact]
    public void IgnoredLayersPassThroughEachOther()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        int ghosts = runtime.Layers.Define("Ghost");
        PhysicsFixture.Ground(runtime);
        var box = PhysicsFixture.DynamicBox(runtime, "Box", new Vector2(0, 2));
        box.sceneObject.layer = ghosts;
        // Set by name in one order and read by index in both orders below: the rule is symmetric.
        // Index 0 answers for "Default".
        runtime.Physics.IgnoreLayerCollision("Ghost", "Default");

        Assert.True(runtime.Physics.GetIgnoreLayerCollision(0, ghosts));
        Assert.True(runtime.Physics.GetIgnoreLayerCollision(ghosts, 0));
        Assert.False(runtime.Physics.GetIgnoreLayerCollision(ghosts, ghosts));
        PhysicsFixture.Run(runtime, 1f);
        // A free fall of one second covers about 4.9 m, from 2 to about -2.9, so -1 is reached
        // only by passing through the ground.
        Assert.True(box.transform.position.Y < -1f);

        // Collisions come back for existing contacts too.
        box.transform.position = new Vector3(0, 0.4f, 0);
        box.velocity = Vector2.Zero;
        runtime.Physics.IgnoreLayerCollision(ghosts, 0, false);
        PhysicsFixture.Run(runtime, 1f);
        Assert.Equal(0.5f, box.transform.position.Y, 0.05f);
    }

    [Fact]
    public void ChangingTheLayerOfAnObjectRefiltersItsContacts()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        int ghosts = runtime.Layers.Define("Ghost");
        // The rule exists from the start but does not touch the box yet, which is still on layer 0
        // and lands as usual.
        runtime.Physics.IgnoreLayerCollision(ghosts, 0);
        PhysicsFixture.Ground(runtime);
        var box = PhysicsFixture.DynamicBox(runtime, "Box", new Vector2(0, 2));
        PhysicsFixture.Run(runtime, 1f);
        Assert.Equal(0.5f, box.transform.position.Y, 0.05f);

        // The box is resting on the ground by now, so the change has to end an existing contact
        // and not merely filter new ones.
        box.sceneObject.layer = ghosts;
        PhysicsFixture.Run(runtime, 1f);
        Assert.True(box.transform.position.Y < -1f);
    }

    [Fact]
    public void AnExceptionInAListenerIsLoggedAndTheOthersStillHear()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        var zone = runtime.CreateObject("Zone");
        zone.AddComponent<BoxCollider2D>(c => c.isTrigger = true);
        // Added before the recorder, so that if listeners are called in the order they were added,
        // the throw comes first and would cut the recorder off.
        zone.AddComponent<ThrowingListener>();
        var recorder = zone.AddComponent<ContactRecorder>();
        PhysicsFixture.DynamicBox(runtime, "Visitor", Vector2.Zero, b => b.gravityScale = 0);

        runtime.Step(0.02f);

        Assert.Single(recorder.triggerBegins);
        // The log line has to name both the type and the method, so that a failing listener can be
        // found.
        Assert.Contains(runtime.Log.Lines, l => l.text.Contains("ThrowingListener.OnTriggerBegin"));
    }

    private sealed class ThrowingListener : Component, ITriggerListener
    {
        /// <summary>
        /// Implements the begin callback alone, which compiles because the interface asks for
        /// nothing more without a default.
        /// </summary>
        public void OnTriggerBegin(Collider2D other) => throw new InvalidOperationException("boom");
    }
}
