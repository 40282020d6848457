/*
 * Checks game time against real time: scaling, clamping, fixed physics steps, timers, routine
 * waits and freezes. Tests start waits on a component, advance the runtime in fixed frames through
 * StepSeconds, and read the results from a log list or a Probe's journal. A time scale of 0 and a
 * freeze both stop game time, but they are separate states, and a pause also keeps a running
 * freeze from being used up. Expected values leave a small margin where sums of floats or whole
 * frames make exact times impossible.
 */
using Colossaur.Platform;

namespace Colossaur.Tests;

public class TimeTests
{
    private static Runtime NewRuntime() =>
        new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });

    private static void StepSeconds(Runtime runtime, float seconds, float frame = 0.02f)
    {
        // The small margin keeps float rounding from adding a frame: 0.06 s in frames of 0.02 s
        // must be three steps, even if the sum ends just below 0.06.
        for (float t = 0; t < seconds - 1e-5f; t += frame)
        {
            runtime.Step(frame);
        }
    }

    [Fact]
    public void TimeScaleZeroHoldsGameWaitsAndTimersWhileRealWaitsGoOn()
    {
        var runtime = NewRuntime();
        var probe = runtime.CreateObject("p").AddComponent<Probe>();
        var log = new List<string>();
        probe.StartRoutine(Waiter(Wait.Seconds(0.5f), "game", log));
        probe.StartRoutine(Waiter(Wait.RealSeconds(0.5f), "real", log));
        probe.Invoke(probe.Tick, 0.5f);

        // Set after the waits have begun, so it must hold back waits already running. Only the one
        // counted in real seconds ends during the following second.
        runtime.TimeScale = 0;
        StepSeconds(runtime, 1f);
        Assert.Equal(new[] { "real" }, log);
        Assert.DoesNotContain("probe.timer", probe.journal);
        Assert.DoesNotContain("probe.physics", probe.journal);
        Assert.Equal(0, runtime.Time.time);

        runtime.TimeScale = 1;
        // Past the 0.5 s that the game wait and the timer still need in full, since nothing was
        // counted during the pause.
        StepSeconds(runtime, 0.6f);
        Assert.Equal(new[] { "real", "game" }, log);
        Assert.Contains("probe.timer", probe.journal);
    }

    [Fact]
    public void FrameTimeIsClampedToAThirdOfASecondAndScaled()
    {
        var runtime = NewRuntime();
        runtime.TimeScale = 0.5f;
        // Two seconds are cut to 1/3 s first and scaled afterwards, giving about 0.1667 s of game
        // time. Scaling first would give 1 s, and the clamp would then leave 1/3 s.
        runtime.Step(2f);
        Assert.Equal(1f / 3f * 0.5f, runtime.Time.deltaTime, 5);
        Assert.Equal(1f / 3f, runtime.Time.unscaledDeltaTime, 5);
    }

    [Fact]
    public void PhysicsStepsEveryFiftiethOfAGameSecond()
    {
        var runtime = NewRuntime();
        var probe = runtime.CreateObject("p").AddComponent<Probe>();
        StepSeconds(runtime, 1f, 1f / 60);
        int steps = probe.journal.Count(s => s == "probe.physics");
        // Sixty frames make one second, or 50 steps of 0.02 s. Rounding may leave the last step
        // just short of due, hence 49 is accepted.
        Assert.InRange(steps, 49, 50);
    }

    [Fact]
    public void CancelInvokeByNameLeavesTheOthers()
    {
        var runtime = NewRuntime();
        var timers = runtime.CreateObject("t").AddComponent<TwoTimers>();
        timers.Invoke(timers.First, 0.1f);
        timers.Invoke(timers.Second, 0.1f);
        // A pending timer is looked up by the name of its method, which is why the two callbacks
        // are separate named methods.
        Assert.True(timers.IsInvoking(nameof(TwoTimers.First)));

        timers.CancelInvoke(nameof(TwoTimers.First));
        StepSeconds(runtime, 0.2f);

        Assert.Equal(new[] { "second" }, timers.calls);
        // First was cancelled and Second has fired, so nothing is pending.
        Assert.False(timers.IsInvoking());
    }

    [Fact]
    public void RoutinesAndTimersEndWithTheirObject()
    {
        var runtime = NewRuntime();
        var probe = runtime.CreateObject("p").AddComponent<Probe>();
        var log = new List<string>();
        probe.StartRoutine(Waiter(Wait.Seconds(0.1f), "late", log));
        probe.Invoke(probe.Tick, 0.1f);
        // The object lasts until the end of the next frame, well before the 0.1 s are over, so
        // neither the routine nor the timer comes due.
        runtime.Destroy(probe.sceneObject);
        StepSeconds(runtime, 0.3f);
        Assert.Empty(log);
        Assert.DoesNotContain("probe.timer", probe.journal);
    }

    [Fact]
    public void RoutineStopsWhenItsObjectIsDeactivatedButNotWhenTheComponentIsDisabled()
    {
        var runtime = NewRuntime();
        var a = runtime.CreateObject("a").AddComponent<Probe>();
        var b = runtime.CreateObject("b").AddComponent<Probe>();
        var log = new List<string>();
        a.StartRoutine(Waiter(Wait.Seconds(0.1f), "a", log));
        b.StartRoutine(Waiter(Wait.Seconds(0.1f), "b", log));
        // Disabling the component leaves its routine running, whereas deactivating the object on
        // the next line ends the routine for good.
        a.enabled = false;
        b.sceneObject.SetActive(false);
        StepSeconds(runtime, 0.2f);
        Assert.Equal(new[] { "a" }, log);
    }

    [Fact]
    public void PhysicsStepWaitResumesAfterTheStepAndUntilWaitsForItsCondition()
    {
        var runtime = NewRuntime();
        var probe = runtime.CreateObject("p").AddComponent<Probe>();
        bool open = false;
        var log = new List<string>();
        probe.journal.Clear();
        probe.StartRoutine(Waiter(Wait.PhysicsStep, "physics", probe.journal));
        probe.StartRoutine(Waiter(Wait.Until(() => open), "until", log));
        runtime.Step(0.02f);
        // The physics wait resumes between the physics step and the update of the same frame, not
        // in the later phase where ordinary waits resume.
        Assert.Equal(new[] { "probe.start", "probe.physics", "physics", "probe.update" }, probe.journal);
        StepSeconds(runtime, 0.1f);
        Assert.Empty(log);
        // The condition reads this captured variable anew, so the change is noticed in the next
        // step.
        open = true;
        runtime.Step(0.02f);
        Assert.Equal(new[] { "until" }, log);
    }

    /// <summary>
    /// Covers routines and timers, with short frames and with the longest frame the clamp allows. A
    /// 1/3 s frame holds about 16 physics steps, so the wait begins at a step whose time differs
    /// from the frame's time.
    /// </summary>
    [Theory]
    [InlineData(false, 1f / 60)]
    [InlineData(false, 1f / 3)]
    [InlineData(true, 1f / 60)]
    [InlineData(true, 1f / 3)]
    public void WaitsBegunInAPhysicsStepLastTheirFullTimeFromThatStep(bool routine, float frame)
    {
        var runtime = NewRuntime();
        var starter = runtime.CreateObject("s").AddComponent<LateStepStarter>(s => s.routine = routine);
        StepSeconds(runtime, 2f, frame);

        // Also proves that the wait was started, since the field stays at -1 otherwise.
        Assert.True(starter.startedAt > 0.3f);
        float lasted = starter.endedAt - starter.startedAt;
        // Waits are checked per frame, so one may end late by up to a frame and a physics step,
        // but not early beyond rounding. For 1/3 s frames the range is about 0.75 to 1.10 s.
        Assert.InRange(lasted, LateStepStarter.WaitSeconds - 1e-4f, LateStepStarter.WaitSeconds + frame + GameTime.PhysicsStep);
    }

    [Fact]
    public void AFreezeHoldsGameTimeForItsRealSecondsAndEverythingGoesOnInStepAfterIt()
    {
        var runtime = NewRuntime();
        var probe = runtime.CreateObject("p").AddComponent<Probe>();
        // Without gravity, the body moves only by the velocity set below.
        var body = runtime.CreateObject("Body").AddComponent<RigidBody2D>(b => b.gravityScale = 0);
        var log = new List<string>();
        runtime.Step(0.02f);
        body.velocity = new System.Numerics.Vector2(1, 0);
        probe.StartRoutine(Waiter(Wait.Seconds(0.1f), "routine", log));
        probe.Invoke(probe.Tick, 0.1f);
        float x = body.position.X;
        float time = runtime.Time.time;
        probe.journal.Clear();

        // Lasts exactly three frames of 0.02 s.
        runtime.Freeze(0.06f);
        StepSeconds(runtime, 0.06f);

        Assert.Equal(time, runtime.Time.time);
        Assert.Equal(0.02f, runtime.Time.unfrozenDeltaTime, 5);
        Assert.Equal(x, body.position.X);
        // Updates go on during the freeze, one per frame, while physics steps stop.
        Assert.Equal(new[] { "probe.update", "probe.update", "probe.update" }, probe.journal);
        // 0.08 s of game time is short of the 0.1 s waits. They would have ended by now had the
        // frozen 0.06 s counted.
        StepSeconds(runtime, 0.08f);
        Assert.Empty(log);
        Assert.DoesNotContain("probe.timer", probe.journal);
        StepSeconds(runtime, 0.04f);
        Assert.Equal(new[] { "routine" }, log);
        Assert.Contains("probe.timer", probe.journal);
        // At 1 unit per second, the 0.12 s since the freeze move the body by 0.12. The lower bound
        // allows for one physics step not yet taken.
        Assert.InRange(body.position.X - x, 0.1f, 0.121f);
    }

    [Fact]
    public void AFreezeNeverPausesOrUnpausesAndAPausedGameKeepsWhatIsLeftOfIt()
    {
        var runtime = NewRuntime();
        runtime.Step(0.02f);
        runtime.Freeze(0.06f);
        // Uses 0.02 s of the freeze and leaves 0.04 s, which the paused second below must not
        // touch.
        runtime.Step(0.02f);

        runtime.TimeScale = 0;
        StepSeconds(runtime, 1f);
        Assert.True(runtime.isFrozen);
        Assert.Equal(0, runtime.TimeScale);

        runtime.TimeScale = 1;
        // A shorter freeze neither cuts nor extends the 0.04 s left: time stands still for two
        // more frames and moves in the third.
        runtime.Freeze(0.02f);
        float time = runtime.Time.time;
        StepSeconds(runtime, 0.04f);
        Assert.Equal(time, runtime.Time.time);
        runtime.Step(0.02f);
        Assert.Equal(time + 0.02f, runtime.Time.time, 5);
    }

    [Fact]
    public void ASceneLoadEndsAFreeze()
    {
        var runtime = NewRuntime();
        runtime.RegisterScene("Next", _ => { });
        runtime.Freeze(1);
        runtime.LoadScene("Next");
        // The load takes place in this step and ends the freeze, though almost a whole second of
        // it was left.
        runtime.Step(0.02f);
        float time = runtime.Time.time;

        runtime.Step(0.02f);

        Assert.False(runtime.isFrozen);
        Assert.Equal(time + 0.02f, runtime.Time.time, 5);
    }

    /// <summary>
    /// Writes the name once the given wait is over, so the log shows which waits have ended and in
    /// what order.
    /// </summary>
    private static IEnumerator<Wait> Waiter(Wait wait, string name, List<string> log)
    {
        yield return wait;
        log.Add(name);
    }

    private sealed class TwoTimers : Component
    {
        public readonly List<string> calls = new();

        public void First() => calls.Add("first");

        public void Second() => calls.Add("second");
    }

    /// <summary>In the first physics step past 0.3 s it starts a 0.75 s wait, then notes when the wait ends.</summary>
    private sealed class LateStepStarter : Component, IPhysicsUpdate
    {
        public const float WaitSeconds = 0.75f;

        public bool routine;
        public float startedAt = -1;
        public float endedAt = -1;

        public void OnPhysicsStep()
        {
            // Starts only one wait: startedAt is negative until then, and later steps return here.
            if (startedAt >= 0 || Time.fixedTime <= 0.3f)
            {
                return;
            }
            // Takes the time of the physics step itself, which can differ from the frame time when
            // several steps share a frame.
            startedAt = Time.fixedTime;
            if (routine)
            {
                StartRoutine(Waiting());
            }
            else
            {
                Invoke(End, WaitSeconds);
            }
        }

        private IEnumerator<Wait> Waiting()
        {
            yield return Wait.Seconds(WaitSeconds);
            End();
        }

        private void End() => endedAt = Time.time;
    }
}
