namespace Colossaur.Platform;

/// <summary>A running routine; keep it to stop that routine alone.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Component owner, IEnumerator<Wait> body)
    {
        this.owner = owner;
        this.body = body;
    }

    internal readonly Component owner;
    internal readonly IEnumerator<Wait> body;
    internal Wait wait;
    internal float resumeAt;
    internal int yieldedFrame;

    public bool isRunning { get; internal set; } = true;
}
