using System.Runtime.CompilerServices;

namespace Colossaur.Platform;

/// <summary>
/// Ordered multicast callbacks, called synchronously in the order added. Duplicates are called twice,
/// removing takes out the last occurrence, and raising walks a snapshot so callbacks may add or remove.
/// A callback that throws is logged as an error naming the channel and the callback, and the rest still
/// run: one broken listener must never leave a death or a game over half done. A callback bound to a
/// component is remembered on that component, so a pooled object can let go of its subscriptions while it
/// waits for reuse and take them up again when it is spawned.
/// </summary>
public class EventChannel<TCallback> : EventChannelBase where TCallback : Delegate
{
    private readonly string fieldName;
    private readonly string declaringFile;
    private TCallback[] items = Array.Empty<TCallback>();
    private int count;
    private int raising;
    private bool copyOnWrite;

    /// <summary>The name defaults to the field being initialised and the type of the file declaring it.</summary>
    protected EventChannel(string fieldName, string declaringFile)
    {
        this.fieldName = fieldName;
        this.declaringFile = declaringFile;
    }

    public int listenerCount => count;

    /// <summary>"Owner.Field", as the declaring code names it (one type per file).</summary>
    public string channelName => Path.GetFileNameWithoutExtension(declaringFile) is { Length: > 0 } owner ? owner + "." + fieldName : fieldName;

    public void AddListener(TCallback callback)
    {
        Append(callback);
        (callback.Target as Component)?.TrackSubscription(this, callback);
    }

    public void RemoveListener(TCallback callback)
    {
        if (RemoveLast(callback))
        {
            (callback.Target as Component)?.UntrackSubscription(this, callback);
        }
    }

    public void RemoveAllListeners()
    {
        for (int i = 0; i < count; i++)
        {
            (items[i].Target as Component)?.UntrackSubscription(this, items[i]);
        }
        items = Array.Empty<TCallback>();
        count = 0;
        copyOnWrite = false;
    }

    internal override void Detach(Delegate callback) => RemoveLast((TCallback)callback);

    internal override void Attach(Delegate callback) => Append((TCallback)callback);

    internal override void DropListenersOutside(SceneObject root)
    {
        for (int i = count - 1; i >= 0; i--)
        {
            var callback = items[i];
            if (callback.Target is Component owner && owner.sceneObject != root && !owner.sceneObject.IsDescendantOf(root))
            {
                RemoveLast(callback);
                owner.UntrackSubscription(this, callback);
            }
        }
    }

    private void Append(TCallback callback)
    {
        PrepareWrite(count + 1);
        items[count++] = callback;
    }

    private bool RemoveLast(TCallback callback)
    {
        for (int i = count - 1; i >= 0; i--)
        {
            if (items[i].Equals(callback))
            {
                PrepareWrite(count);
                Array.Copy(items, i + 1, items, i, count - i - 1);
                count--;
                items[count] = null!;
                return true;
            }
        }
        return false;
    }

    /// <summary>Gives the callbacks to invoke; the array is never changed while a raise is walking it.</summary>
    protected ReadOnlySpan<TCallback> BeginRaise()
    {
        raising++;
        copyOnWrite = true;
        return new ReadOnlySpan<TCallback>(items, 0, count);
    }

    protected void EndRaise()
    {
        raising--;
        if (raising == 0)
        {
            copyOnWrite = false;
        }
    }

    protected void ReportFailure(TCallback callback, Exception ex)
    {
        var owner = callback.Target as Component;
        var log = owner is { isAttached: true } ? owner.runtime.Log : Runtime.Current?.Log;
        string text = $"Event {channelName}: listener {Describe(callback, owner)} threw {ex}";
        if (log != null)
        {
            log.Error(text);
        }
        else
        {
            Console.Error.WriteLine(text);
        }
    }

    private static string Describe(TCallback callback, Component? owner)
    {
        var method = callback.Method;
        if (owner is { isAttached: true })
        {
            return $"{owner.GetType().Name}.{method.Name} on '{owner.sceneObject.name}'";
        }
        var type = callback.Target?.GetType() ?? method.DeclaringType;
        return type == null ? method.Name : type.Name + "." + method.Name;
    }

    private void PrepareWrite(int needed)
    {
        if (copyOnWrite)
        {
            var copy = new TCallback[Math.Max(needed, Math.Max(4, items.Length))];
            Array.Copy(items, copy, count);
            items = copy;
            copyOnWrite = false;
            if (raising > 0)
            {
                // A raise still walks the old array; the next write may edit this copy in place.
                return;
            }
        }
        if (needed > items.Length)
        {
            Array.Resize(ref items, Math.Max(4, items.Length * 2));
        }
    }
}

/// <summary>A channel whose callbacks take no argument.</summary>
public class EventChannel : EventChannel<Action>
{
    public EventChannel([CallerMemberName] string fieldName = "", [CallerFilePath] string declaringFile = "")
        : base(fieldName, declaringFile)
    {
    }

    public void Raise()
    {
        var callbacks = BeginRaise();
        try
        {
            foreach (var callback in callbacks)
            {
                try
                {
                    callback();
                }
                catch (Exception ex)
                {
                    ReportFailure(callback, ex);
                }
            }
        }
        finally
        {
            EndRaise();
        }
    }
}

/// <summary>A channel whose callbacks take one argument.</summary>
public class EventChannelOf<T> : EventChannel<Action<T>>
{
    public EventChannelOf([CallerMemberName] string fieldName = "", [CallerFilePath] string declaringFile = "")
        : base(fieldName, declaringFile)
    {
    }

    public void Raise(T argument)
    {
        var callbacks = BeginRaise();
        try
        {
            foreach (var callback in callbacks)
            {
                try
                {
                    callback(argument);
                }
                catch (Exception ex)
                {
                    ReportFailure(callback, ex);
                }
            }
        }
        finally
        {
            EndRaise();
        }
    }
}
