/*
 * Pins down when a runtime calls its components: creation, start, the phases of a frame,
 * destruction, scene changes and template building. Tests drive time by hand with Step and read
 * the order of events from the journal that Probe components write. Scene loads and destruction
 * are requests that take effect during a later Step, so the checks are placed before and after
 * that call on purpose. Two tests cover failure, where an error must reach the log while the
 * runtime keeps working.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class LifeCycleTests
{
    /// <summary>
    /// Gives each test its own runtime with a fixed random seed and a store in memory, so no state
    /// passes from one test to the next.
    /// </summary>
    private static Runtime NewRuntime() =>
        new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });

    [Fact]
    public void SceneLoadCreatesEverythingBeforeAnyStart()
    {
        var runtime = NewRuntime();
        var journal = new List<string>();
        runtime.RegisterScene("Test", rt =>
        {
            for (int i = 0; i < 3; i++)
            {
                var o = rt.CreateObject($"o{i}");
                // The loop variable is shared by the lambdas made in the loop, so each one
                // captures its own copy for the label.
                int n = i;
                // The callback runs before OnCreate. That is why even the create entry lands in
                // the shared journal under the right label.
                o.AddComponent<Probe>(p =>
                {
                    p.journal = journal;
                    p.label = $"p{n}";
                });
            }
        });
        runtime.LoadScene("Test");
        runtime.Step(1f / 60);
        // The scene is built in this first step, but its objects get no start or update until the
        // next one.
        Assert.Equal(new[] { "p0.create", "p0.enable", "p1.create", "p1.enable", "p2.create", "p2.enable" }, journal);

        runtime.Step(1f / 60);
        int lastCreate = journal.FindLastIndex(s => s.EndsWith(".create"));
        int firstStart = journal.FindIndex(s => s.EndsWith(".start"));
        int firstUpdate = journal.FindIndex(s => s.EndsWith(".update"));
        Assert.True(lastCreate < firstStart && firstStart < firstUpdate);
        Assert.Equal(3, journal.Count(s => s.EndsWith(".start")));
    }

    [Fact]
    public void FrameRunsStartPhysicsUpdateRoutinesTimersAnimationThenDestructionAtItsEnd()
    {
        var runtime = NewRuntime();
        var probe = runtime.CreateObject("p").AddComponent<Probe>();
        var journal = probe.journal;
        runtime.AnimationStep += _ => journal.Add("animate");
        // Drops the create and enable entries, so the expected list begins with the routine.
        journal.Clear();
        // A routine runs up to its first yield inside StartRoutine, so "routine.begin" is written
        // before any frame.
        probe.StartRoutine(Routine(journal));
        // A delay of 0 does not call Tick at once; it waits for the timer phase of the next frame.
        probe.Invoke(probe.Tick, 0);
        // Slightly more than the physics step of 0.02 s, so that exactly one physics step falls in
        // this frame despite rounding.
        runtime.Step(0.021f);
        // Requested between frames, so the object still gets the physics and update calls of the
        // next frame before it is disabled and destroyed.
        runtime.Destroy(probe.sceneObject);
        journal.Add("-- next frame --");
        runtime.Step(0.02f);

        Assert.Equal(
            new[]
            {
                "routine.begin",
                "probe.start", "probe.physics", "probe.update", "routine.resumed", "probe.timer", "animate",
                "-- next frame --",
                "probe.physics", "probe.update", "animate", "probe.disable", "probe.destroy",
            },
            journal);

        static IEnumerator<Wait> Routine(List<string> journal)
        {
            journal.Add("routine.begin");
            yield return Wait.NextFrame;
            journal.Add("routine.resumed");
        }
    }

    [Fact]
    public void DestroyedObjectLastsUntilTheEndOfTheFrameWithItsChildren()
    {
        var runtime = NewRuntime();
        var parent = runtime.CreateObject("parent");
        var child = runtime.CreateObject("child", parent);
        var probe = child.AddComponent<Probe>();
        runtime.Step(1f / 60);

        runtime.Destroy(parent);
        // Until the frame ends, the parent stays among the roots and the child can still be found
        // through it.
        Assert.Same(child, parent.Find("child"));
        Assert.Contains(parent, runtime.Roots);
        Assert.DoesNotContain("probe.destroy", probe.journal);

        runtime.Step(1f / 60);
        Assert.DoesNotContain(parent, runtime.Roots);
        Assert.True(child.isDestroyed);
        Assert.Contains("probe.destroy", probe.journal);
        Assert.Null(runtime.FindObject("child"));
    }

    [Fact]
    public void KeptAliveObjectsSurviveASceneLoadAndOthersGo()
    {
        var runtime = NewRuntime();
        runtime.RegisterScene("A", rt => rt.CreateObject("fromA"));
        runtime.RegisterScene("B", rt => rt.CreateObject("fromB"));
        runtime.LoadScene("A");
        runtime.Step(1f / 60);
        // Created while A is the active scene, so it would go with A if KeepAlive did not exempt
        // it.
        var service = runtime.CreateObject("service");
        var kept = service.AddComponent<Probe>();
        runtime.KeepAlive(service);

        runtime.LoadScene("B");
        runtime.Step(1f / 60);

        Assert.Equal("B", runtime.ActiveSceneName);
        Assert.Null(runtime.FindObject("fromA"));
        Assert.NotNull(runtime.FindObject("fromB"));
        Assert.Same(service, runtime.FindObject("service"));
        Assert.DoesNotContain("probe.destroy", kept.journal);
    }

    [Fact]
    public void UnknownSceneIsLoggedAndNothingChanges()
    {
        var runtime = NewRuntime();
        runtime.CreateObject("stays");
        runtime.LoadScene("Nowhere");
        // Gives a pending load the chance to run. The object surviving this step shows that the
        // old scene is not cleared for a name that cannot be loaded.
        runtime.Step(1f / 60);
        Assert.NotNull(runtime.FindObject("stays"));
        Assert.Contains((LogLevel.Error, "Scene 'Nowhere' is not registered."), runtime.Log.Lines);
    }

    [Fact]
    public void DisabledComponentAndInactiveObjectGetNoCallsUntilEnabled()
    {
        var runtime = NewRuntime();
        var obj = runtime.CreateObject("o");
        var probe = obj.AddComponent<Probe>();
        // Disabled before its first frame, so OnStart is held back and comes only once the
        // component is enabled again.
        probe.enabled = false;
        runtime.Step(1f / 60);
        Assert.DoesNotContain("probe.start", probe.journal);

        probe.enabled = true;
        runtime.Step(1f / 60);
        Assert.Contains("probe.start", probe.journal);
        Assert.Contains("probe.update", probe.journal);

        obj.SetActive(false);
        // Cleared after the deactivation, so that only calls made during the following step could
        // fill the journal.
        probe.journal.Clear();
        runtime.Step(1f / 60);
        Assert.Empty(probe.journal);
    }

    [Fact]
    public void TemplateBuildsAFreshTreeAndCreatesAfterTheWholeBuild()
    {
        var runtime = NewRuntime();
        var journal = new List<string>();
        var template = new Template("Pair", rt =>
        {
            var root = rt.CreateObject("pair");
            root.AddComponent<Probe>(p => { p.journal = journal; p.label = "root"; });
            // Sits between adding the root's probe and building the child. Since it comes out
            // ahead of "root.create", the create calls must wait until the builder has returned.
            journal.Add("built-root");
            var child = rt.CreateObject("child", root);
            child.AddComponent<Probe>(p => { p.journal = journal; p.label = "child"; });
            return root;
        });

        var a = runtime.Instantiate(template, new Vector3(2, 3, 0), 90);
        var b = runtime.Instantiate(template, Vector3.Zero);

        Assert.NotSame(a, b);
        Assert.Equal(new Vector2(2, 3), a.transform.position2D);
        Assert.Equal(90, a.transform.rotation);
        // Each instance writes five entries, so the first five belong to a alone.
        Assert.Equal(new[] { "built-root", "root.create", "root.enable", "child.create", "child.enable" }, journal.Take(5));
    }

    [Fact]
    public void ExceptionInAComponentIsLoggedAndTheFrameGoesOn()
    {
        var runtime = NewRuntime();
        runtime.CreateObject("bad").AddComponent<Thrower>();
        var good = runtime.CreateObject("good").AddComponent<Probe>();
        // The throw happens inside this call. If the runtime let it through, the test would end
        // here.
        runtime.Step(1f / 60);
        Assert.Contains("probe.update", good.journal);
        Assert.Contains(runtime.Log.Lines, l => l.level == LogLevel.Error && l.text.Contains("Thrower.OnUpdate"));
    }

    private sealed class Thrower : Component, IFrameUpdate
    {
        public void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
