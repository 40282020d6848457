/*
 * Drives routines through one running list, walked by a pass for frame waits and by another after
 * each physics step. Start advances a routine at once to its first wait, and Advance stores each
 * wait it yields until a later pass finds it due. Stopping only marks a run as ended, since it can
 * happen from inside a routine while the list is being walked. Sweep, after each pass, drops the
 * marked entries and returns them to their pools.
 */
namespace Colossaur.Platform;

/// <summary>
/// Resumable routines owned by components; they stop when their object is deactivated or destroyed. Routines
/// come from pools (one per class, one for iterators) and go back once their run has ended and been swept out of
/// the running list, at the end of a resume pass.
/// </summary>
internal sealed class Routines
{
    private readonly List<Routine> running = new();
    private readonly List<Routine> ended = new();
    private readonly Stack<Routine> iterators = new();
    private readonly Dictionary<Type, Stack<Routine>> pools = new();
    private readonly Runtime runtime;
    private bool anyEnded;

    public Routines(Runtime runtime) => this.runtime = runtime;

    public T Rent<T>()
        where T : Routine, new()
    {
        if (!pools.TryGetValue(typeof(T), out var pool))
        {
            pool = new Stack<Routine>();
            pools.Add(typeof(T), pool);
        }
        return pool.TryPop(out var free) ? (T)free : new T { pool = pool };
    }

    public RoutineHandle Start(Component owner, IEnumerator<Wait> body)
    {
        var routine = iterators.TryPop(out var free) ? (IteratorRoutine)free : new IteratorRoutine { pool = iterators };
        return Start(owner, routine.Running(body));
    }

    public RoutineHandle Start(Component owner, Routine routine)
    {
        // Listed also covers a run that has ended but awaits the sweep; starting it again now
        // would put it in the list twice.
        if (routine.listed)
        {
            throw new InvalidOperationException($"This {routine.GetType().Name} is already running: rent another one");
        }
        if (!owner.sceneObject.activeInHierarchy || owner.isDestroyed)
        {
            // Nothing runs for an inactive or destroyed owner, yet the routine still gets its
            // OnEnd and goes back to its pool; the caller receives the default handle.
            Recycle(routine);
            return default;
        }
        routine.runOwner = owner;
        routine.running = true;
        routine.listed = true;
        running.Add(routine);
        // Taken before Advance, so a routine that finishes in this first advance leaves the caller
        // a handle that is already stale.
        var handle = new RoutineHandle(routine);
        Advance(routine);
        return handle;
    }

    public void Stop(RoutineHandle handle)
    {
        var routine = handle.run;
        if (routine != null)
        {
            End(routine);
        }
    }

    public void StopAll(Component owner)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (routine.running && routine.runOwner == owner)
            {
                End(routine);
            }
        }
    }

    public void StopAllOn(SceneObject sceneObject)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (routine.running && routine.runOwner!.sceneObject == sceneObject)
            {
                End(routine);
            }
        }
    }

    /// <summary>Resumes routines whose frame-side waits are over (everything but physics-step waits).</summary>
    public void ResumeFrameWaits()
    {
        int frame = runtime.Time.frameCount;
        float now = runtime.Time.time;
        float realNow = runtime.Time.unscaledTime;
        // The count is fixed up front, so routines started during the pass are not visited by it.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = running[i];
            // A routine that yielded in frame 7 is skipped until frame 8, even when its wait is
            // for zero seconds.
            if (!routine.running || routine.yieldedFrame >= frame)
            {
                continue;
            }
            bool due = routine.runWait.kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.Seconds => now >= routine.resumeAt,
                WaitKind.RealSeconds => realNow >= routine.resumeAt,
                WaitKind.Until => CheckCondition(routine),
                _ => false,
            };
            if (due)
            {
                Advance(routine);
            }
        }
        Sweep();
    }

    public void ResumePhysicsWaits()
    {
        // There is no frame check here: in a frame with three physics steps, a routine that waits
        // for the step each time resumes three times.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.running && routine.runWait.kind == WaitKind.PhysicsStep)
            {
                Advance(routine);
            }
        }
        Sweep();
    }

    private bool CheckCondition(Routine routine)
    {
        try
        {
            return routine.runWait.condition!();
        }
        catch (Exception ex)
        {
            runtime.ReportException(ex, routine.runOwner!, "routine condition");
            // A condition that throws ends its run; left running, it would be checked again each
            // frame.
            End(routine);
            return false;
        }
    }

    private void Advance(Routine routine)
    {
        var owner = routine.runOwner!;
        if (owner.isDestroyed || !owner.sceneObject.activeInHierarchy)
        {
            End(routine);
            return;
        }
        Wait? next;
        try
        {
            next = routine.Next();
        }
        catch (Exception ex)
        {
            runtime.ReportException(ex, owner, "routine");
            next = null;
        }
        // The routine may have stopped itself or deactivated its owner while it ran; the wait it
        // returned is then dropped.
        if (!routine.running)
        {
            return;
        }
        if (next is not Wait wait)
        {
            End(routine);
            return;
        }
        routine.runWait = wait;
        routine.yieldedFrame = runtime.Time.frameCount;
        routine.resumeAt = wait.kind switch
        {
            WaitKind.Seconds => runtime.Time.now + wait.seconds,
            WaitKind.RealSeconds => runtime.Time.unscaledTime + wait.seconds,
            _ => 0,
        };
    }

    /// <summary>The run is over: its handles go stale at once; the routine stays listed until the sweep.</summary>
    private void End(Routine routine)
    {
        routine.running = false;
        // A handle taken at generation 3 no longer matches once this makes it 4, even after the
        // routine is reused.
        routine.generation++;
        anyEnded = true;
    }

    private void Sweep()
    {
        if (!anyEnded)
        {
            return;
        }
        // Cleared before recycling, so a run ended from within an OnEnd sets it again for the next
        // sweep.
        anyEnded = false;
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (routine.running)
            {
                // Packs the kept routines forward in order: A, B, C with B ended becomes A, C, and
                // the leftover entry at index 2 is cut below.
                running[kept++] = routine;
            }
            else
            {
                routine.listed = false;
                ended.Add(routine);
            }
        }
        running.RemoveRange(kept, running.Count - kept);
        for (int i = 0; i < ended.Count; i++)
        {
            Recycle(ended[i]);
        }
        ended.Clear();
    }

    private static void Recycle(Routine routine)
    {
        routine.runOwner = null;
        routine.runWait = default;
        // OnEnd comes before the push, so a routine lets go of its last run before it can be
        // rented again.
        routine.Release();
        routine.pool?.Push(routine);
    }
}
