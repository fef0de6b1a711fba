namespace OrbitCore;

/// <summary>
/// Accepts messages from any thread into a locked queue and delivers them on the main thread in its component's
/// per-frame update, to priority, normal and once listeners. A message sent while nobody listens is discarded.
/// Messages queued while a frame's drain runs wait for the next frame.
/// </summary>
public abstract class BaseMainThreadDispatcher<TSelf, TKey, TValue> : SingletonMono<TSelf>, IListenerLists<TKey, TValue>
    where TSelf : BaseMainThreadDispatcher<TSelf, TKey, TValue>, new()
    where TKey : notnull
{
    private readonly Queue<QueuedMessage<TKey, TValue>> queue = new();
    private readonly object queueLock = new();
    // Guards every change of the maps and the "does anyone listen" check of other threads.
    private readonly object listenerLock = new();
    private Dictionary<TKey, List<Action<TValue>>> priorityListeners = new();
    private Dictionary<TKey, List<Action<TValue>>> listeners = new();
    private Dictionary<TKey, List<Action<TValue>>> onceListeners = new();

    public override string? RootGroupName
    {
        get => RootObjectConst.DispatcherGroupName;
        set { }
    }

    public int QueuedCount
    {
        get { lock (queueLock) return queue.Count; }
    }

    public void AddPriorityListener(TKey key, Action<TValue> callback) { lock (listenerLock) ListenerLists.Add(priorityListeners, key, callback); }
    public void AddListener(TKey key, Action<TValue> callback) { lock (listenerLock) ListenerLists.Add(listeners, key, callback); }
    public void AddOnceListener(TKey key, Action<TValue> callback) { lock (listenerLock) ListenerLists.Add(onceListeners, key, callback); }
    public void RemovePriorityListener(TKey key, Action<TValue> callback) { lock (listenerLock) ListenerLists.Remove(priorityListeners, key, callback); }
    public void RemoveListener(TKey key, Action<TValue> callback) { lock (listenerLock) ListenerLists.Remove(listeners, key, callback); }
    public void RemoveOnceListener(TKey key, Action<TValue> callback) { lock (listenerLock) ListenerLists.Remove(onceListeners, key, callback); }

    /// <summary>Queues the message when someone listens to its key at this moment; any thread.</summary>
    public void Dispatch(TKey key, TValue value)
    {
        lock (listenerLock)
        {
            if (!priorityListeners.ContainsKey(key) && !listeners.ContainsKey(key) && !onceListeners.ContainsKey(key)) return;
        }
        var message = new QueuedMessage<TKey, TValue>(key, value);
        lock (queueLock) queue.Enqueue(message);
    }

    /// <summary>Runs the listeners of one message now: priority, normal, then once (which are then dropped).</summary>
    public void Deliver(TKey key, TValue value)
    {
        ListenerLists.Invoke(priorityListeners, key, value);
        ListenerLists.Invoke(listeners, key, value);
        ListenerLists.Invoke(onceListeners, key, value);
        lock (listenerLock)
        {
            if (onceListeners.Remove(key, out var once)) ListPool<Action<TValue>>.Release(once);
        }
    }

    public void Clear()
    {
        lock (queueLock) queue.Clear();
        lock (listenerLock)
        {
            priorityListeners.Clear();
            listeners.Clear();
            onceListeners.Clear();
        }
    }

    protected override void Update()
    {
        // Only the messages queued before this drain started; a listener failing leaves the rest for next frame.
        int remaining;
        lock (queueLock) remaining = queue.Count;
        while (remaining-- > 0)
        {
            QueuedMessage<TKey, TValue> message;
            lock (queueLock)
            {
                if (queue.Count == 0) return;
                message = queue.Dequeue();
            }
            Deliver(message.key, message.value);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        lock (listenerLock)
        {
            priorityListeners = new();
            listeners = new();
            onceListeners = new();
        }
    }
}
