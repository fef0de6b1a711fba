namespace OrbitCore;

/// <summary>
/// Synchronous listener lists per key in three buckets (priority, normal, late), run in that order by
/// <see cref="Dispatch"/>. A bucket with one listener calls it unguarded; with two or more each call of a pooled
/// copy is guarded and a failure is logged. Main thread only.
/// </summary>
public abstract class Dispatcher<TSelf, TKey, TArg> : IDisposable, IListenerLists<TKey, TArg>
    where TSelf : Dispatcher<TSelf, TKey, TArg>, new()
    where TKey : notnull
{
    private Dictionary<TKey, List<Action<TArg>>> priorityListeners = new();
    private Dictionary<TKey, List<Action<TArg>>> listeners = new();
    private Dictionary<TKey, List<Action<TArg>>> lateListeners = new();

    /// <summary>The current <see cref="RunScope"/>'s dispatcher, made on first use.</summary>
    public static TSelf Instance => RunSlot<TSelf>.Get() ?? Create();

    private static TSelf Create()
    {
        var made = new TSelf();
        RunSlot<TSelf>.Set(made);
        return made;
    }

    public void AddPriorityListener(TKey key, Action<TArg> callback) => Add(priorityListeners, key, callback);
    public void AddListener(TKey key, Action<TArg> callback) => Add(listeners, key, callback);
    public void AddLateListener(TKey key, Action<TArg> callback) => Add(lateListeners, key, callback);

    public void RemovePriorityListener(TKey key, Action<TArg> callback) => Remove(priorityListeners, key, callback);
    public void RemoveListener(TKey key, Action<TArg> callback) => Remove(listeners, key, callback);
    public void RemoveLateListener(TKey key, Action<TArg> callback) => Remove(lateListeners, key, callback);

    /// <summary>True when any bucket holds a listener for the key.</summary>
    public bool HasListener(TKey key) =>
        priorityListeners.ContainsKey(key) || listeners.ContainsKey(key) || lateListeners.ContainsKey(key);

    public void Dispatch(TKey key, TArg arg)
    {
        InvokeListenerList(priorityListeners, key, arg);
        InvokeListenerList(listeners, key, arg);
        InvokeListenerList(lateListeners, key, arg);
    }

    /// <summary>Empties the three buckets.</summary>
    public void Clear()
    {
        priorityListeners.Clear();
        listeners.Clear();
        lateListeners.Clear();
    }

    public virtual void Dispose()
    {
        RunSlot<TSelf>.Clear((TSelf)this);
        Clear();
        priorityListeners = new();
        listeners = new();
        lateListeners = new();
    }

    /// <summary>Runs one bucket's list for the key.</summary>
    public static void InvokeListenerList(Dictionary<TKey, List<Action<TArg>>> bucket, TKey key, TArg arg) =>
        ListenerLists.Invoke(bucket, key, arg);

    private static void Add(Dictionary<TKey, List<Action<TArg>>> bucket, TKey key, Action<TArg> callback) =>
        ListenerLists.Add(bucket, key, callback);

    private static void Remove(Dictionary<TKey, List<Action<TArg>>> bucket, TKey key, Action<TArg> callback) =>
        ListenerLists.Remove(bucket, key, callback);
}
