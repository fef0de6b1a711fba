using System.Buffers;
using System.Globalization;
using Engine.Core;

namespace OrbitCore;

/// <summary>
/// A text-keyed event bus on a scene object. Listeners attach with a priority (highest first) and an optional
/// one-shot flag; attach and detach take effect at the node's next update, so they never disturb a delivery.
/// With <see cref="threadSafe"/> set, other threads may attach, detach and queue events, which are delivered
/// on the main thread one frame later. Each node locks its own private object, and listeners are never called
/// while it is held.
/// </summary>
public class EventNode : Component
{
    private const string EmptyArgumentError = "回调函数或者 事件类型不能为空";

    /// <summary>Set on the scene object to allow use from other threads.</summary>
    public bool threadSafe;

    private readonly object eventLock = new();
    private readonly Queue<PendingListenerChange> pendingChanges = new();
    private readonly Dictionary<string, List<EventListenerRecord>> eventListeners = new(StringComparer.Ordinal);
    private Queue<EventArg> incomingEvents = new();
    private Queue<EventArg> processingEvents = new();

    /// <summary>The object exists, the node is enabled and the object is active in the hierarchy.</summary>
    public virtual bool IsValid => !IsDestroyed && Enabled && SceneObject.ActiveInHierarchy;

    public void AttachListener(string type, EventCallback listener, int priority = 0, bool dispatchOnce = false) =>
        Enqueue(PendingListenerChange.Get(EventListenerRecord.Get(type, listener, priority, dispatchOnce), type, true));

    public void AttachListener(int type, EventCallback listener, int priority = 0, bool dispatchOnce = false) =>
        AttachListener(Key(type), listener, priority, dispatchOnce);

    public void DetachListener(string type, EventCallback listener) =>
        Enqueue(PendingListenerChange.Get(EventListenerRecord.Get(type, listener, 0, false), type, false));

    public void DetachListener(int type, EventCallback listener) => DetachListener(Key(type), listener);

    public bool HasListener(string type, EventCallback listener)
    {
        if (threadSafe) lock (eventLock) return HasListenerNow(type, listener);
        return HasListenerNow(type, listener);
    }

    /// <summary>Thread-safe: delivered at a later update. Otherwise delivered now.</summary>
    public void QueueEvent(EventArg e)
    {
        if (e is null) return;
        if (!threadSafe)
        {
            QueueEventNow(e);
            return;
        }
        lock (eventLock) incomingEvents.Enqueue(e);
    }

    public void QueueEvent(string type) => QueueEvent(new EventArg(type));

    public void QueueEvent(int type) => QueueEvent(Key(type));

    public void QueueEvent<T>(string type, T value) => QueueEvent(new ValueEventArg<T>(type, value));

    public void QueueEvent<T>(int type, T value) => QueueEvent(Key(type), value);

    public void QueueEventNow(EventArg e)
    {
        if (e is not null) DispatchEvent(e);
    }

    public void QueueEventNow(string type) => QueueEventNow(new EventArg(type));

    public void QueueEventNow(int type) => QueueEventNow(Key(type));

    public void QueueEventNow<T>(string type, T value) => QueueEventNow(new ValueEventArg<T>(type, value));

    /// <summary>Per-frame hook after the node's own steps.</summary>
    protected virtual void OnUpdate() { }

    protected override void Update()
    {
        ApplyPendingChanges();
        ProcessEvents();
        OnUpdate();
    }

    private void Enqueue(PendingListenerChange change)
    {
        if (threadSafe) lock (eventLock) pendingChanges.Enqueue(change);
        else pendingChanges.Enqueue(change);
    }

    private void ApplyPendingChanges()
    {
        if (threadSafe) lock (eventLock) ApplyPendingChangesNow();
        else ApplyPendingChangesNow();
    }

    private void ApplyPendingChangesNow()
    {
        int n = pendingChanges.Count;
        for (int i = 0; i < n; i++)
        {
            var change = pendingChanges.Dequeue();
            var lis = change.lis!;
            if (change.addOrRe) AddListenerNow(change.eKey, lis.listener, lis.priority, lis.dispatchOnce);
            else RemoveListenerNow(change.eKey, lis.listener);
            lis.Recycle();
            change.Recycle();
        }
    }

    private void ProcessEvents()
    {
        if (!IsValid) return;
        // Only the main thread touches the processing queue; the lock covers the exchange with the incoming one.
        int n = processingEvents.Count;
        for (int i = 0; i < n && processingEvents.Count > 0; i++) DispatchEvent(processingEvents.Dequeue());
        if (threadSafe) lock (eventLock) SwapQueues();
        else SwapQueues();
    }

    private void SwapQueues() => (incomingEvents, processingEvents) = (processingEvents, incomingEvents);

    private void AddListenerNow(string type, EventCallback? listener, int priority, bool dispatchOnce)
    {
        if (listener is null || string.IsNullOrEmpty(type)) return;
        if (!eventListeners.TryGetValue(type, out var list))
        {
            list = new List<EventListenerRecord>();
            eventListeners.Add(type, list);
        }
        if (HasListenerNow(type, listener)) return;
        var record = EventListenerRecord.Get(type, listener, priority, dispatchOnce);
        int at = 0;
        while (at < list.Count && list[at].priority >= priority) at++;
        list.Insert(at, record);
    }

    private void RemoveListenerNow(string type, EventCallback? listener)
    {
        if (listener is null || string.IsNullOrEmpty(type))
        {
            LogUtil.LogError(EmptyArgumentError);
            return;
        }
        if (!eventListeners.TryGetValue(type, out var list)) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].listener != listener) continue;
            var record = list[i];
            list.RemoveAt(i);
            record.Recycle();
            return;
        }
    }

    private bool HasListenerNow(string type, EventCallback listener)
    {
        if (!eventListeners.TryGetValue(type, out var list)) return false;
        foreach (var r in list)
            if (r.listener == listener) return true;
        return false;
    }

    /// <summary>
    /// Delivers by priority until a listener stops the event, then removes the one-shot listeners it reached.
    /// The listeners are copied under the lock and called outside it; a failing listener is logged and the
    /// delivery goes on.
    /// </summary>
    private void DispatchEvent(EventArg e)
    {
        EventCallback?[] callbacks;
        bool[] once;
        int n;
        if (threadSafe) Monitor.Enter(eventLock);
        try
        {
            if (e.name is null || !eventListeners.TryGetValue(e.name, out var list) || list.Count == 0) return;
            n = list.Count;
            callbacks = ArrayPool<EventCallback?>.Shared.Rent(n);
            once = ArrayPool<bool>.Shared.Rent(n);
            for (int i = 0; i < n; i++)
            {
                callbacks[i] = list[i].listener;
                once[i] = list[i].dispatchOnce;
            }
        }
        finally
        {
            if (threadSafe) Monitor.Exit(eventLock);
        }
        int reached = 0;
        while (reached < n)
        {
            var callback = callbacks[reached++];
            try { callback?.Invoke(e); }
            catch (Exception failure) { LogUtil.LogError(failure); }
            if (e.stopped) break;
        }
        if (threadSafe) Monitor.Enter(eventLock);
        try
        {
            for (int i = reached - 1; i >= 0; i--)
                if (once[i]) RemoveListenerNow(e.name, callbacks[i]);
        }
        finally
        {
            if (threadSafe) Monitor.Exit(eventLock);
        }
        Array.Clear(callbacks, 0, n);
        ArrayPool<EventCallback?>.Shared.Return(callbacks);
        ArrayPool<bool>.Shared.Return(once);
    }

    private static string Key(int type) => type.ToString(CultureInfo.InvariantCulture);
}
