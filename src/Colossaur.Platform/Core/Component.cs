using System.Numerics;

namespace Colossaur.Platform;

/// <summary>Base of everything attached to a scene object.</summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabledValue = true;

    internal bool created;
    internal bool started;
    internal bool enableNotified;
    internal bool queuedForStart;
    /// <summary>The callbacks of this component that channels hold, oldest first.</summary>
    internal List<Subscription>? subscriptions;
    private static long subscriptionCounter;

    public SceneObject sceneObject => owner ?? throw new InvalidOperationException("Component is not attached.");

    public Transform transform => sceneObject.transform;

    public Runtime runtime => sceneObject.runtime;

    public Log Log => runtime.Log;

    public GameTime Time => runtime.Time;

    public IRandom Random => runtime.Random;

    public InputState Input => runtime.Input;

    public bool isDestroyed { get; internal set; }

    public bool isAttached => owner != null;

    /// <summary>Alive, enabled and on an active object: what the loop requires before calling in.</summary>
    public bool isActiveAndEnabled => enabledValue && !isDestroyed && owner != null && owner.activeInHierarchy;

    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value)
            {
                return;
            }
            enabledValue = value;
            runtime.RefreshEnabled(this);
        }
    }

    public string name => sceneObject.name;

    public string tag => sceneObject.tag;

    public Vector3 position => transform.position;

    internal void Attach(SceneObject target) => owner = target;

    internal void TrackSubscription(EventChannelBase channel, Delegate callback)
    {
        subscriptions ??= new List<Subscription>(4);
        subscriptions.Add(new Subscription(channel, callback, Interlocked.Increment(ref subscriptionCounter)));
    }

    internal void UntrackSubscription(EventChannelBase channel, Delegate callback)
    {
        if (subscriptions == null)
        {
            return;
        }
        for (int i = subscriptions.Count - 1; i >= 0; i--)
        {
            var s = subscriptions[i];
            if (s.channel == channel && s.callback.Equals(callback))
            {
                subscriptions.RemoveAt(i);
                return;
            }
        }
    }

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();

    public T? GetComponentInParent<T>() where T : class => sceneObject.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        sceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        sceneObject.GetComponentsInChildren<T>(includeInactive);

    public T AddComponent<T>() where T : Component, new() => sceneObject.AddComponent<T>();

    public SceneObject Instantiate(Template template, Vector3 position, float rotationDegrees = 0, SceneObject? parent = null) =>
        runtime.Instantiate(template, position, rotationDegrees, parent);

    public void Destroy(SceneObject target) => runtime.Destroy(target);

    public void Destroy(Component target) => runtime.Destroy(target);

    public SceneObject? FindObject(string objectName) => runtime.FindObject(objectName);

    /// <summary>Schedules a named timed callback in game seconds; the name is the method's own.</summary>
    public void Invoke(Action method, float seconds) => runtime.Timers.Schedule(this, method, seconds, -1);

    /// <summary>Like Invoke, then again every <paramref name="interval"/> game seconds until cancelled.</summary>
    public void InvokeRepeating(Action method, float seconds, float interval) =>
        runtime.Timers.Schedule(this, method, seconds, interval);

    public void CancelInvoke(string methodName) => runtime.Timers.Cancel(this, methodName);

    public void CancelInvoke() => runtime.Timers.Cancel(this, null);

    public bool IsInvoking(string methodName) => runtime.Timers.IsPending(this, methodName);

    public bool IsInvoking() => runtime.Timers.IsPending(this, null);

    /// <summary>Runs the routine up to its first wait now; it goes on while disabled and ends with its object.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine) => runtime.Routines.Start(this, routine);

    /// <summary>Like the iterator form, for a routine from <see cref="RentRoutine{T}"/>; it returns to its pool when its run ends.</summary>
    public RoutineHandle StartRoutine(Routine routine) => runtime.Routines.Start(this, routine);

    /// <summary>A routine of this class from this runtime's pool, to set up and start once.</summary>
    public T RentRoutine<T>()
        where T : Routine, new() => runtime.Routines.Rent<T>();

    /// <summary>Stops the handle's run if it still goes on; a stale or missing handle does nothing.</summary>
    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle is RoutineHandle run)
        {
            runtime.Routines.Stop(run);
        }
    }

    public void StopAllRoutines() => runtime.Routines.StopAll(this);
}
