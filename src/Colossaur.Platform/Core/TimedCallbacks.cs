/*
 * Keeps scheduled callbacks in one list and runs them as game time reaches them. Schedule appends,
 * Cancel only marks, and RunDue calls due entries through runtime.Guard and removes the marked
 * ones after its loop, so indices hold still while callbacks schedule or cancel.
 */
namespace Colossaur.Platform;

/// <summary>Named timed callbacks in game time, owned by components and ended with them.</summary>
internal sealed class TimedCallbacks
{
    private struct Entry
    {
        public Component owner;
        public Action method;
        // Read from the method only when asked: naming every scheduled call would allocate on each one.
        public readonly string name => method.Method.Name;
        public float dueAt;
        public float interval;
        public bool cancelled;
    }

    private readonly List<Entry> entries = new();
    private readonly Runtime runtime;
    private bool anyCancelled;

    public TimedCallbacks(Runtime runtime) => this.runtime = runtime;

    public int Count => entries.Count;

    public void Schedule(Component owner, Action method, float seconds, float interval)
    {
        // A negative delay counts as 0. An interval of 0 or less means the callback runs once.
        entries.Add(new Entry
        {
            owner = owner,
            method = method,
            dueAt = runtime.Time.now + MathF.Max(0, seconds),
            interval = interval,
        });
    }

    public void Cancel(Component owner, string? name)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            // A null name matches every pending callback of the owner.
            if (!e.cancelled && e.owner == owner && (name == null || e.name == name))
            {
                e.cancelled = true;
                // Entry is a struct, so e is a copy and the mark is lost unless it is written
                // back.
                entries[i] = e;
                anyCancelled = true;
            }
        }
    }

    public bool IsPending(Component owner, string? name)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!e.cancelled && e.owner == owner && (name == null || e.name == name))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Runs the callbacks due by now that were scheduled before this call.</summary>
    public void RunDue()
    {
        float now = runtime.Time.time;
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.cancelled || e.dueAt > now)
            {
                continue;
            }
            if (e.owner.isDestroyed)
            {
                e.cancelled = true;
                entries[i] = e;
                anyCancelled = true;
                continue;
            }
            if (e.interval > 0)
            {
                // Counts from the due time, not from now, so repeats do not drift. Due at 1.0 with
                // interval 0.5, a call at 2.2 runs it once and leaves 1.5; later calls catch up
                // one run at a time.
                e.dueAt += e.interval;
            }
            else
            {
                e.cancelled = true;
                anyCancelled = true;
            }
            // Stored before the callback runs, so a repeating callback that cancels itself keeps
            // its mark.
            entries[i] = e;
            runtime.Guard(e.method, e.owner);
        }
        if (anyCancelled)
        {
            entries.RemoveAll(static e => e.cancelled);
            anyCancelled = false;
        }
    }
}
