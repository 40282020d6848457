/*
 * Checks the life of routines: starting, waiting, stopping, and the reuse of pooled Routine
 * objects. A pooled routine is rented, filled by its Set method and handed to StartRoutine, which
 * runs its first step straight away; later steps come from Runtime.Step. When the run ends, by
 * itself or from outside, OnEnd is called and the object can be rented again. The handle returned
 * by StartRoutine stands for that one run, not for the object.
 */
using Colossaur.Platform;

namespace Colossaur.Tests;

public class RoutineTests
{
    private const float Frame = 0.02f;

    private static Runtime NewRuntime() =>
        new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });

    /// <summary>
    /// Advances an exact number of frames, which the expected log lines depend on.
    /// </summary>
    private static void Steps(Runtime runtime, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            runtime.Step(Frame);
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void AHandleFromAnEarlierRunNeitherSeesNorStopsTheRunThatReusesItsRoutine(bool pooledClass, bool stoppedEarly)
    {
        var runtime = NewRuntime();
        var probe = runtime.CreateObject("p").AddComponent<Probe>();
        var log = new List<string>();
        var earlier = Start(probe, pooledClass, "earlier", log);
        if (stoppedEarly)
        {
            // Stops the run after its first line; without this it logs ".1" at the start, ".2" on
            // step one and ".end" on step two, so three steps see it finished either way.
            probe.StopRoutine(earlier);
        }
        Steps(runtime, 3);
        Assert.False(earlier.isRunning);

        var later = Start(probe, pooledClass, "later", log);
        // Checked again now that a new run may be using the same routine: the old handle must not
        // come back to life.
        Assert.False(earlier.isRunning);
        // Stopping through the old handle has to do nothing. If it reached the new run, the log
        // below would lack "later.2" and "later.end".
        probe.StopRoutine(earlier);
        Assert.True(later.isRunning);
        Steps(runtime, 3);

        Assert.Equal(new[] { "later.1", "later.2", "later.end" }, log.Where(line => line.StartsWith("later")));
        Assert.False(later.isRunning);
    }

    [Fact]
    public void ARentedRoutineComesBackFromThePoolOnceItsRunIsOver()
    {
        var runtime = NewRuntime();
        var probe = runtime.CreateObject("p").AddComponent<Probe>();
        var first = probe.RentRoutine<Counting>().Set(new List<string>(), "first", 1, Wait.NextFrame);
        // The first one is rented but not started yet, and must not be given out a second time.
        Assert.NotSame(first, probe.RentRoutine<Counting>());
        probe.StartRoutine(first);

        // A routine that is running cannot be started again, as two runs would share its fields.
        Assert.Throws<InvalidOperationException>(() => probe.StartRoutine(first));
        Steps(runtime, 2);
        Assert.True(first.released);
        // The second object rented above was never started and so never went back, which leaves
        // the first as the one to reuse.
        Assert.Same(first, probe.RentRoutine<Counting>());
    }

    /// <summary>
    /// Has to be public because a public test method takes it as a parameter.
    /// </summary>
    public enum Ending
    {
        Stopped,
        AllStopped,
        Deactivated,
        Destroyed,
    }

    /// <summary>A destroyed object lasts out its frame, so its routine has that frame's step.</summary>
    [Theory]
    [InlineData(Ending.Stopped, 2)]
    [InlineData(Ending.AllStopped, 2)]
    [InlineData(Ending.Deactivated, 2)]
    [InlineData(Ending.Destroyed, 3)]
    public void ARoutineEndedWhileItWaitsNeverResumesAndLetsGoOfWhatItHeld(Ending ending, int steps)
    {
        var runtime = NewRuntime();
        var probe = runtime.CreateObject("p").AddComponent<Probe>();
        var log = new List<string>();
        // Five waits are enough to outlast the ending: left alone, the run would log up to "r.5"
        // and "r.end" within the five frames of this test.
        var routine = probe.RentRoutine<Counting>().Set(log, "r", 5, Wait.NextFrame);
        var handle = probe.StartRoutine(routine);
        // Two lines exist now, "r.1" from the start and "r.2" from this step. The run is ended
        // while it waits for its third.
        Steps(runtime, 1);

        switch (ending)
        {
            case Ending.Stopped:
                probe.StopRoutine(handle);
                Assert.False(handle.isRunning);
                break;
            case Ending.AllStopped:
                probe.StopAllRoutines();
                break;
            case Ending.Deactivated:
                probe.sceneObject.SetActive(false);
                break;
            case Ending.Destroyed:
                runtime.Destroy(probe.sceneObject);
                break;
        }
        Steps(runtime, 4);

        Assert.Equal(Enumerable.Range(1, steps).Select(i => $"r.{i}"), log);
        Assert.False(handle.isRunning);
        // OnEnd has to run for a run that was cut off as well, or its object would keep what it
        // holds.
        Assert.True(routine.released);
    }

    [Fact]
    public void ARoutineOnAnInactiveObjectNeverRunsAndGoesStraightBack()
    {
        var runtime = NewRuntime();
        var probe = runtime.CreateObject("p").AddComponent<Probe>();
        probe.sceneObject.SetActive(false);
        var log = new List<string>();
        var routine = probe.RentRoutine<Counting>().Set(log, "r", 1, Wait.NextFrame);

        // The start is refused without an error: the handle is not running, no step is logged and
        // the object is free to rent at once.
        Assert.False(probe.StartRoutine(routine).isRunning);
        Assert.Empty(log);
        Assert.Same(routine, probe.RentRoutine<Counting>());
    }

    [Theory]
    [InlineData(false, new[] { "relay2.start", "relay1.start", "relay0.start", "relay2.end", "relay1.end", "relay0.end" })]
    [InlineData(true, new[] { "relay2.start", "relay2.end", "relay1.start", "relay1.end", "relay0.start", "relay0.end" })]
    public void ARoutineStartedFromInsideAnotherOfItsKindGetsItsOwnRoutineAndRuns(bool handOnLast, string[] expected)
    {
        var runtime = NewRuntime();
        var probe = runtime.CreateObject("p").AddComponent<Probe>();
        var log = new List<string>();
        // Makes a chain of three links, 2, 1 and 0. Handing on first, all of them start inside
        // this call and end on the next step; handing on last, the next link starts in the step
        // that ends the one before.
        probe.StartRoutine(probe.RentRoutine<Relay>().Set(probe, log, 2, handOnLast));
        Steps(runtime, 10);

        Assert.Equal(expected, log);
    }

    [Fact]
    public void PooledRoutinesWaitInGameTimeThroughAPauseAndInRealTimeOnThrough()
    {
        var runtime = NewRuntime();
        var probe = runtime.CreateObject("p").AddComponent<Probe>();
        var log = new List<string>();
        runtime.TimeScale = 0;
        probe.StartRoutine(probe.RentRoutine<Counting>().Set(log, "game", 1, Wait.Seconds(0.5f)));
        probe.StartRoutine(probe.RentRoutine<Counting>().Set(log, "real", 1, Wait.RealSeconds(0.5f)));
        // 50 steps of 0.02 s are one second of real time, which covers the real wait of 0.5 s,
        // while no game time passes.
        Steps(runtime, 50);
        Assert.Equal(new[] { "game.1", "real.1", "real.end" }, log);

        runtime.TimeScale = 1;
        // 24 steps give 0.48 s of game time, just short of 0.5; the two after them give 0.52 and
        // end the wait. The paused second must not have counted.
        Steps(runtime, 24);
        Assert.DoesNotContain("game.end", log);
        Steps(runtime, 2);
        Assert.Equal("game.end", log[^1]);
    }

    /// <summary>
    /// Starts the same two-wait run as a pooled class or as an iterator, with equal log lines, so
    /// that one test can cover both.
    /// </summary>
    private static RoutineHandle Start(Probe probe, bool pooledClass, string name, List<string> log) =>
        pooledClass
            ? probe.StartRoutine(probe.RentRoutine<Counting>().Set(log, name, 2, Wait.NextFrame))
            : probe.StartRoutine(CountingIterator(log, name, 2));

    private static IEnumerator<Wait> CountingIterator(List<string> log, string name, int waits)
    {
        for (int i = 1; i <= waits; i++)
        {
            log.Add($"{name}.{i}");
            yield return Wait.NextFrame;
        }
        log.Add($"{name}.end");
    }

    /// <summary>Writes a line per step and waits the given wait between them, then ends.</summary>
    private sealed class Counting : Routine
    {
        public bool released;
        private List<string>? log;
        private string name = "";
        private int waits;
        private Wait each;
        private int done;

        public Counting Set(List<string> log, string name, int waits, Wait wait)
        {
            this.log = log;
            this.name = name;
            this.waits = waits;
            each = wait;
            // A rented object still has the fields of its last run. Without this reset a reused
            // one would begin at its old count and end too soon.
            done = 0;
            released = false;
            return this;
        }

        protected override Wait? Resume()
        {
            // With two waits the calls log ".1", ".2" and ".end"; returning null is what ends the
            // run.
            if (done == waits)
            {
                log!.Add($"{name}.end");
                return null;
            }
            done++;
            log!.Add($"{name}.{done}");
            return each;
        }

        protected override void OnEnd()
        {
            // Lets go of the list, so an object lying in the pool does not keep a finished test's
            // log alive.
            log = null;
            released = true;
        }
    }

    /// <summary>
    /// Waits a frame and ends, starting a new run of its own kind for the next link: from its first step, so
    /// the links run side by side, or from its very last one, so each hands on as it ends.
    /// </summary>
    private sealed class Relay : Routine
    {
        private Component? starter;
        private List<string>? log;
        private int left;
        private bool handOnLast;
        private bool waited;

        public Relay Set(Component owner, List<string> log, int left, bool handOnLast)
        {
            starter = owner;
            this.log = log;
            this.left = left;
            this.handOnLast = handOnLast;
            // Reset for a reused object, which would otherwise skip its start line and go straight
            // to its end.
            waited = false;
            return this;
        }

        protected override Wait? Resume()
        {
            if (!waited)
            {
                waited = true;
                log!.Add($"relay{left}.start");
                if (!handOnLast)
                {
                    // Runs the next link's first step inside this one, before this one has
                    // returned its own wait, so the start lines come out in order 2, 1, 0.
                    HandOn();
                }
                return Wait.NextFrame;
            }
            log!.Add($"relay{left}.end");
            if (handOnLast)
            {
                // This routine is still running until it returns null, so the next link has to get
                // another object from the pool.
                HandOn();
            }
            return null;
        }

        private void HandOn()
        {
            // The chain stops at the link with none left.
            if (left > 0)
            {
                // If the rental returned this same object, Set would overwrite the fields of the
                // run that is still in progress.
                starter!.StartRoutine(starter.RentRoutine<Relay>().Set(starter, log!, left - 1, handOnLast));
            }
        }
    }
}
