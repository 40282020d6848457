/*
 * Checks that an object pool hands out trees that behave like newly built ones, even after earlier
 * use. The tests build a small bullet tree from a template, spawn it, run the runtime with Step,
 * despawn it and spawn it again, then read the result from a probe's journal, the pool's counts
 * and the tree itself. Stepping matters: start and update run in a step, and a despawned tree
 * counts as inactive only after the next one. Each test makes its own runtime, so pools and
 * objects are not shared between tests.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class ObjectPoolTests
{
    /// <summary>
    /// A fixed seed and an in-memory store make each runtime start from the same state and leave
    /// nothing behind for the next test.
    /// </summary>
    private static Runtime NewRuntime() =>
        new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });

    /// <summary>
    /// Builds a new template on each call, and pools are kept per template. Two calls therefore
    /// give two separate pools, even though both trees are named "Bullet". The child "Tip" carries
    /// the collider and the sprite, so the tests also cover state below the root.
    /// </summary>
    private static Template Bullet(EventChannel? outside = null) => new("Bullet", rt =>
    {
        var root = rt.CreateObject("Bullet");
        root.AddComponent<PoolProbe>(p => p.outside = outside);
        // Without gravity a resting bullet keeps its position through the steps, so positions can
        // be compared with the spawn point.
        var body = root.AddComponent<RigidBody2D>(b => b.gravityScale = 0);
        var tip = rt.CreateObject("Tip", root);
        tip.transform.localPosition = new Vector3(0.5f, 0, 0);
        tip.AddComponent<CircleCollider2D>(c => c.radius = 0.2f);
        tip.AddComponent<SpriteRenderer>(r => r.color = new Color(1, 0.5f, 0, 1));
        return root;
    });

    [Fact]
    public void FirstSpawnIsAFreshBuildAndReuseNeitherCreatesNorStartsAgain()
    {
        var runtime = NewRuntime();
        var pool = runtime.Pools.For(Bullet());
        // Asking again with the same template returns the existing pool instead of making a second
        // one.
        Assert.Same(pool, runtime.Pools.For(pool.template));

        var first = pool.Spawn(new Vector3(1, 2, 0), 30);
        var probe = first.GetComponent<PoolProbe>()!;
        // Spawn already ran create, enable and spawn; start and the first update wait for this
        // step.
        runtime.Step(1f / 60);
        Assert.Equal(new[] { "create", "enable", "spawn", "start", "update" }, probe.journal);
        Assert.Equal(new Vector3(1, 2, 0), first.transform.position);
        Assert.Equal(30, first.transform.rotation, 3);

        // Clearing here leaves only the despawn and the second life in the journal, so a repeated
        // "create" or "start" would show up below.
        probe.journal.Clear();
        pool.Despawn(first);
        Assert.False(first.activeSelf);
        // Despawn switches the tree off at once but parks it in the next step. In between it is
        // neither active nor inactive, and both counts are 0.
        Assert.Equal((0, 0), (pool.CountActive, pool.CountInactive));
        runtime.Step(1f / 60);
        Assert.Equal((0, 1), (pool.CountActive, pool.CountInactive));

        var again = pool.Spawn(new Vector3(-3, 0, 0));
        runtime.Step(1f / 60);
        Assert.Same(first, again);
        Assert.Equal(new[] { "disable", "despawn", "enable", "spawn", "update" }, probe.journal);
        Assert.Equal((1, 0), (pool.CountActive, pool.CountInactive));
        Assert.Equal(new Vector3(-3, 0, 0), again.transform.position);
    }

    [Fact]
    public void PrewarmedTreesAreCreatedButStartOnlyWhenFirstSpawned()
    {
        var runtime = NewRuntime();
        var pool = runtime.Pools.For(Bullet());
        pool.Prewarm(3);
        // Prewarm sets a minimum number of parked trees and does not add to it: asking for 2 when
        // 3 are parked leaves 3.
        pool.Prewarm(2);
        Assert.Equal((0, 3), (pool.CountActive, pool.CountInactive));
        runtime.Step(1f / 60);

        var obj = pool.Spawn(Vector3.Zero);
        var probe = obj.GetComponent<PoolProbe>()!;
        // The step above ran while the tree was parked, and that must not have started it. Start
        // belongs to the first step after a spawn.
        Assert.DoesNotContain("start", probe.journal);
        runtime.Step(1f / 60);
        Assert.Equal(new[] { "create", "enable", "disable", "despawn", "enable", "spawn", "start", "update" }, probe.journal);
        Assert.Equal((1, 2), (pool.CountActive, pool.CountInactive));

        // Prewarmed while a scene builds, a tree is created with the scene and its first life runs as a fresh one's.
        var inScene = runtime.Pools.For(Bullet());
        // The new template gives this pool no parked trees from above. Because the tree is built
        // inside the building scope, its journal lacks the "disable" and "despawn" that the other
        // prewarmed trees show.
        using (runtime.Building())
        {
            inScene.Prewarm(1);
        }
        var built = inScene.Spawn(Vector3.Zero).GetComponent<PoolProbe>()!;
        runtime.Step(1f / 60);
        Assert.Equal(new[] { "create", "enable", "spawn", "start", "update" }, built.journal);
    }

    [Fact]
    public void ReusedTreeComesBackAsItsTemplateBuiltIt()
    {
        var runtime = NewRuntime();
        var pool = runtime.Pools.For(Bullet());
        var holder = runtime.CreateObject("Holder");
        // The offset separates world from local position: the later spawn at world (11, 1, 0) must
        // become local (1, 1, 0) under this parent.
        holder.transform.localPosition = new Vector3(10, 0, 0);
        var obj = pool.Spawn(Vector3.Zero);
        runtime.Step(1f / 60);

        var tip = obj.Find("Tip")!;
        var body = obj.GetComponent<RigidBody2D>()!;
        // From here on the test spoils state of every kind the pool has to restore: transform,
        // tag, layer, name, child activity, sprite colour, enabled flag and body settings.
        obj.transform.localScale = new Vector3(-2, 1, 1);
        obj.tag = "Enemy";
        obj.layer = 5;
        obj.name = "Renamed";
        tip.transform.localPosition = new Vector3(3, 3, 0);
        tip.SetActive(false);
        tip.GetComponent<SpriteRenderer>()!.color = Color.white;
        obj.GetComponent<PoolProbe>()!.enabled = false;
        body.bodyType = RigidBodyType2D.Kinematic;
        body.gravityScale = 4;
        body.velocity = new Vector2(20, 5);
        body.angularVelocity = 90;
        runtime.Step(1f / 60);

        // Release needs only the object and finds the pool it came from. An object without a pool
        // is destroyed instead, as the last test shows.
        Pooling.Release(obj);
        runtime.Step(1f / 60);
        var again = pool.Spawn(new Vector3(11, 1, 0), 0, holder);

        Assert.Same(obj, again);
        Assert.Same(holder, again.parent);
        Assert.Equal(new Vector3(1, 1, 0), again.transform.localPosition);
        Assert.Equal(new Vector3(1, 1, 1), again.transform.localScale);
        Assert.Equal(("Untagged", 0, "Bullet"), (again.tag, again.layer, again.name));
        Assert.True(tip.activeSelf);
        Assert.Equal(new Color(1, 0.5f, 0, 1), tip.GetComponent<SpriteRenderer>()!.color);
        Assert.Equal(new Vector3(0.5f, 0, 0), tip.transform.localPosition);
        Assert.True(again.GetComponent<PoolProbe>()!.enabled);
        Assert.Equal((RigidBodyType2D.Dynamic, 0f), (body.bodyType, body.gravityScale));
        Assert.Equal(Vector2.Zero, body.velocity);
        Assert.Equal(0, body.angularVelocity);

        // This step catches motion left in the body. The old velocity of 20 over 0.05 s would move
        // the tree by 1, to x = 12 instead of 11.
        runtime.Step(0.05f);
        Assert.Equal(11, again.transform.position.X, 3);
        Assert.Equal(1, again.transform.position.Y, 3);
    }

    [Fact]
    public void AGivenBackTreeRunsNothingAndParkedHearsNothingAndTakesItsSubscriptionsBackOnce()
    {
        var runtime = NewRuntime();
        var outside = new EventChannel();
        var pool = runtime.Pools.For(Bullet(outside));
        var obj = pool.Spawn(Vector3.Zero);
        var probe = obj.GetComponent<PoolProbe>()!;
        runtime.Step(1f / 60);
        outside.Raise();
        Assert.Equal(1, probe.heard);

        // Both the timer and the routine are due after 0.1 s. The 20 steps below last about 0.33
        // s, so either would have written to the journal if it had survived the despawn.
        probe.Invoke(probe.Tick, 0.1f);
        probe.StartRoutine(Endless(probe));
        pool.Despawn(obj);
        for (int i = 0; i < 20; i++)
        {
            runtime.Step(1f / 60);
        }
        Assert.Equal(1, probe.heard);
        // Parking takes the tree off the outside channel, so nothing raised there can reach it.
        Assert.Equal(0, outside.listenerCount);
        Assert.DoesNotContain("timer", probe.journal);
        Assert.DoesNotContain("routine", probe.journal);

        pool.Spawn(Vector3.Zero);
        for (int i = 0; i < 20; i++)
        {
            runtime.Step(1f / 60);
        }
        outside.Raise();
        // One raise in each life gives 2. OnStart does not run again on reuse, so the pool has to
        // restore the subscription; restoring it twice would give 3 here and a listener count of
        // 2.
        Assert.Equal(2, probe.heard);
        Assert.Equal(1, outside.listenerCount);
        Assert.DoesNotContain("timer", probe.journal);
        Assert.DoesNotContain("routine", probe.journal);

        // Never ends by itself, so only the despawn can stop it.
        static IEnumerator<Wait> Endless(PoolProbe probe)
        {
            yield return Wait.Seconds(0.1f);
            while (true)
            {
                probe.journal.Add("routine");
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void AReusedTreeKeepsItsOwnWiringButNotTheListenersOthersAddedToItsChannels()
    {
        var runtime = NewRuntime();
        int wired = 0;
        var pool = runtime.Pools.For(new Template("Target", rt =>
        {
            var root = rt.CreateObject("Target");
            var probe = root.AddComponent<PoolProbe>();
            // Added while the template builds, so this listener is part of the tree and must
            // survive reuse.
            probe.poked.AddListener(() => wired++);
            return root;
        }));
        var watcher = runtime.CreateObject("Watcher").AddComponent<PoolProbe>();
        var obj = pool.Spawn(Vector3.Zero);
        var target = obj.GetComponent<PoolProbe>()!;
        runtime.Step(1f / 60);
        // Added by another object after the tree has started, so this listener belongs to one life
        // only and must be gone after the despawn.
        target.poked.AddListener(watcher.Hear);
        target.poked.Raise();
        Assert.Equal((1, 1, 1), (wired, target.pokes, watcher.heard));

        pool.Despawn(obj);
        runtime.Step(1f / 60);
        pool.Spawn(Vector3.Zero);
        runtime.Step(1f / 60);
        target.poked.Raise();

        // The template's listener and the probe's own each heard both raises, the watcher only the
        // first. The two that remain are the count below.
        Assert.Equal((2, 2, 1), (wired, target.pokes, watcher.heard));
        Assert.Equal(2, target.poked.listenerCount);
    }

    [Fact]
    public void ParkedColliderBeginsTouchingAgainWhenReusedOnTheSameSpot()
    {
        var runtime = NewRuntime();
        var zone = runtime.CreateObject("Zone");
        // The zone reaches 2 units each way from the origin, so the bullet's tip at x = 0.5 with
        // radius 0.2 lies well inside it.
        zone.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(4, 4);
            c.isTrigger = true;
        });
        var recorder = zone.AddComponent<ContactRecorder>();
        var pool = runtime.Pools.For(Bullet());
        var obj = pool.Spawn(Vector3.Zero);
        runtime.Step(0.02f);
        Assert.Single(recorder.triggerBegins);

        pool.Despawn(obj);
        runtime.Step(0.02f);
        pool.Spawn(Vector3.Zero);
        runtime.Step(0.02f);
        int afterOne = recorder.triggerBegins.Count;
        runtime.Step(0.02f);
        // Parking has to end the old contact, or the reused collider would still count as touching
        // and not begin again. The equal counts show that the second begin comes once and is not
        // repeated in the next step.
        Assert.Equal((2, 2), (afterOne, recorder.triggerBegins.Count));
    }

    [Fact]
    public void TreesThatChangedShapeOrLeftWithTheSceneAreNotReused()
    {
        var runtime = NewRuntime();
        runtime.RegisterScene("Next", _ => { });
        var pool = runtime.Pools.For(Bullet());

        var reshaped = pool.Spawn(Vector3.Zero);
        // An added component makes the tree differ from its template, so the pool destroys it
        // instead of parking it and writes a log line.
        reshaped.AddComponent<ContactRecorder>();
        pool.Despawn(reshaped);
        runtime.Step(1f / 60);
        Assert.True(reshaped.isDestroyed);
        Assert.Equal((0, 0), (pool.CountActive, pool.CountInactive));
        Assert.Contains(runtime.Log.Lines, l => l.text.Contains("changed its children or components"));

        // Leaves one tree parked and one in use when the scene changes, so both ways of losing a
        // tree are covered.
        var parked = pool.Spawn(Vector3.Zero);
        var out1 = pool.Spawn(Vector3.Zero);
        pool.Despawn(parked);
        runtime.Step(1f / 60);
        runtime.LoadScene("Next");
        runtime.Step(1f / 60);
        Assert.Equal((0, 0), (pool.CountActive, pool.CountInactive));
        Assert.True(out1.isDestroyed);
        var fresh = pool.Spawn(Vector3.Zero);
        Assert.NotSame(parked, fresh);
        Assert.False(fresh.isDestroyed);

        var plain = runtime.CreateObject("Plain");
        // A pool refuses an object it did not make: it logs the mistake and leaves the object
        // alive. Release on the same object destroys it at once, without a step.
        pool.Despawn(plain);
        Assert.Contains(runtime.Log.Lines, l => l.text == "'Plain' does not come from the pool of 'Bullet'.");
        Assert.False(plain.isDestroyed);
        Pooling.Release(plain);
        Assert.True(plain.isDestroyed);
    }
}
