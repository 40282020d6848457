namespace Colossaur.Platform;

/// <summary>Resumable routines owned by components; they stop when their object is deactivated or destroyed.</summary>
internal sealed class Routines
{
    private readonly List<RoutineHandle> running = new();
    private readonly Runtime runtime;
    private bool anyStopped;

    public Routines(Runtime runtime) => this.runtime = runtime;

    public int Count => running.Count;

    public RoutineHandle Start(Component owner, IEnumerator<Wait> body)
    {
        var handle = new RoutineHandle(owner, body);
        if (!owner.sceneObject.activeInHierarchy || owner.isDestroyed)
        {
            handle.isRunning = false;
            return handle;
        }
        running.Add(handle);
        Advance(handle);
        return handle;
    }

    public void Stop(RoutineHandle handle)
    {
        if (handle.isRunning)
        {
            handle.isRunning = false;
            anyStopped = true;
        }
    }

    public void StopAll(Component owner)
    {
        for (int i = 0; i < running.Count; i++)
        {
            if (running[i].owner == owner)
            {
                Stop(running[i]);
            }
        }
    }

    public void StopAllOn(SceneObject sceneObject)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var owner = running[i].owner;
            if (owner.sceneObject == sceneObject)
            {
                Stop(running[i]);
            }
        }
    }

    /// <summary>Resumes routines whose frame-side waits are over (everything but physics-step waits).</summary>
    public void ResumeFrameWaits()
    {
        int frame = runtime.Time.frameCount;
        float now = runtime.Time.time;
        float realNow = runtime.Time.unscaledTime;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var handle = running[i];
            if (!handle.isRunning || handle.yieldedFrame >= frame)
            {
                continue;
            }
            var wait = handle.wait;
            bool due = wait.kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.Seconds => now >= handle.resumeAt,
                WaitKind.RealSeconds => realNow >= handle.resumeAt,
                WaitKind.Until => CheckCondition(handle),
                _ => false,
            };
            if (due)
            {
                Advance(handle);
            }
        }
        Compact();
    }

    public void ResumePhysicsWaits()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var handle = running[i];
            if (handle.isRunning && handle.wait.kind == WaitKind.PhysicsStep)
            {
                Advance(handle);
            }
        }
        Compact();
    }

    private bool CheckCondition(RoutineHandle handle)
    {
        try
        {
            return handle.wait.condition!();
        }
        catch (Exception ex)
        {
            runtime.ReportException(ex, handle.owner, "routine condition");
            Stop(handle);
            return false;
        }
    }

    private void Advance(RoutineHandle handle)
    {
        var owner = handle.owner;
        if (owner.isDestroyed || !owner.sceneObject.activeInHierarchy)
        {
            Stop(handle);
            return;
        }
        bool more;
        try
        {
            more = handle.body.MoveNext();
        }
        catch (Exception ex)
        {
            runtime.ReportException(ex, owner, "routine");
            more = false;
        }
        if (!handle.isRunning)
        {
            return;
        }
        if (!more)
        {
            Stop(handle);
            return;
        }
        var wait = handle.body.Current;
        handle.wait = wait;
        handle.yieldedFrame = runtime.Time.frameCount;
        handle.resumeAt = wait.kind switch
        {
            WaitKind.Seconds => runtime.Time.now + wait.seconds,
            WaitKind.RealSeconds => runtime.Time.unscaledTime + wait.seconds,
            _ => 0,
        };
    }

    private void Compact()
    {
        if (anyStopped)
        {
            running.RemoveAll(static h => !h.isRunning);
            anyStopped = false;
        }
    }
}
