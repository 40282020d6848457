namespace Colossaur.Platform;

/// <summary>
/// A routine written as a class, for work started often (a skill's run of actions, a burst of shots): rent one
/// with <see cref="Component.RentRoutine{T}"/>, set it up and start it; the scheduler takes it back into its
/// pool when the run ends, so once warm a start allocates nothing. A handle from an earlier run never reaches a
/// later one.
/// </summary>
public abstract class Routine
{
    internal Component? runOwner;
    internal Wait runWait;
    internal float resumeAt;
    internal int yieldedFrame;
    /// <summary>Counts runs: bumped when a run ends, so handles of finished runs go stale.</summary>
    internal int generation;
    internal bool running;
    /// <summary>In the scheduler's list (running, or ended and not yet swept out).</summary>
    internal bool listed;
    internal Stack<Routine>? pool;

    /// <summary>Goes on up to the next wait and returns it, or null when the routine is done.</summary>
    protected abstract Wait? Resume();

    /// <summary>The run is over, finished or stopped: let go of what it held before it goes back to its pool.</summary>
    protected virtual void OnEnd()
    {
    }

    internal Wait? Next() => Resume();

    internal void Release() => OnEnd();
}
