namespace Colossaur.Platform;

/// <summary>
/// One run of a routine; keep it to stop that run alone. The default handle is no run. Routines are reused,
/// so a handle names its run by generation: once the run has ended the handle stops and reports nothing.
/// </summary>
public readonly struct RoutineHandle
{
    private readonly Routine? routine;
    private readonly int generation;

    internal RoutineHandle(Routine routine)
    {
        this.routine = routine;
        generation = routine.generation;
    }

    public bool isRunning => routine != null && routine.generation == generation && routine.running;

    /// <summary>The routine while this handle's run goes on, else null.</summary>
    internal Routine? run => isRunning ? routine : null;
}
