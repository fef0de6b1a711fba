/*
 * Dispatch puts records into a locked queue, and Update moves a limited batch out of it and passes
 * each record to Deliver. Deliver looks up the record's type name in three listener maps, and
 * Invoke calls what it finds. Only the queue is locked: the listener maps and the batch are plain
 * state, so listeners must be added and removed on the thread that runs Update. Init sets the
 * batch size, and until then the default applies.
 */
namespace OrbitCore;

/// <summary>
/// Carries server reply and push records from the receiving thread to game code: <see cref="Dispatch"/> queues
/// under a lock from any thread; each frame at most <see cref="BatchSize"/> records are delivered, in arrival
/// order, to the priority, normal and once listeners of their type name.
/// </summary>
public sealed class WSNetDispatcher : SingletonMono<WSNetDispatcher>, IListenerLists<string, BaseS2CJsonProto>
{
    public const int DefaultBatchSize = 10;

    private readonly object queueLock = new();
    private readonly Queue<BaseS2CJsonProto> queue = new();
    private int batchSize = DefaultBatchSize;
    /// <summary>
    /// Reused every frame; its length equals batchSize, which bounds the fill loop in Update.
    /// </summary>
    private BaseS2CJsonProto?[] batch = new BaseS2CJsonProto?[DefaultBatchSize];
    private int batchCount;
    private Dictionary<string, List<Action<BaseS2CJsonProto>>> priorityListeners = new(StringComparer.Ordinal);
    private Dictionary<string, List<Action<BaseS2CJsonProto>>> listeners = new(StringComparer.Ordinal);
    private Dictionary<string, List<Action<BaseS2CJsonProto>>> onceListeners = new(StringComparer.Ordinal);
    private List<string> quietList = new();

    public override string? RootGroupName
    {
        // The group is fixed: the setter ignores its value.
        get => RootObjectConst.DispatcherGroupName;
        set { }
    }

    public int BatchSize => batchSize;

    /// <summary>
    /// Counts waiting records only, not those Update has already moved into the batch.
    /// </summary>
    public int QueuedCount
    {
        get { lock (queueLock) return queue.Count; }
    }

    public IReadOnlyList<string> QuietList => quietList;

    public void Init(int batchSize, List<string>? quietList)
    {
        // At least 1, since a size of 0 would leave the queue undelivered for good.
        this.batchSize = Math.Max(1, batchSize);
        batch = new BaseS2CJsonProto?[this.batchSize];
        // The caller's list is kept, not copied, so names added to it later show up in QuietList.
        this.quietList = quietList ?? new List<string>();
    }

    /// <summary>Queues the record for the main thread; any thread.</summary>
    public void Dispatch(BaseS2CJsonProto record)
    {
        if (record is null) return;
        lock (queueLock) queue.Enqueue(record);
    }

    public void AddPriorityListener(string typeName, Action<BaseS2CJsonProto> listener) => ListenerLists.Add(priorityListeners, typeName, listener);
    public void AddListener(string typeName, Action<BaseS2CJsonProto> listener) => ListenerLists.Add(listeners, typeName, listener);
    public void AddOnceListener(string typeName, Action<BaseS2CJsonProto> listener) => ListenerLists.Add(onceListeners, typeName, listener);
    public void RemovePriorityListener(string typeName, Action<BaseS2CJsonProto> listener) => ListenerLists.Remove(priorityListeners, typeName, listener);
    public void RemoveListener(string typeName, Action<BaseS2CJsonProto> listener) => ListenerLists.Remove(listeners, typeName, listener);
    public void RemoveOnceListener(string typeName, Action<BaseS2CJsonProto> listener) => ListenerLists.Remove(onceListeners, typeName, listener);

    /// <summary>
    /// Drops only what is still queued; records already in the current batch are delivered all the
    /// same.
    /// </summary>
    public void ClearProtoMsg()
    {
        lock (queueLock) queue.Clear();
    }

    /// <summary>Empties the queue and the three listener maps.</summary>
    public void Clear()
    {
        ClearProtoMsg();
        priorityListeners.Clear();
        listeners.Clear();
        onceListeners.Clear();
    }

    protected override void Update()
    {
        // The lock covers the move, not the delivery, so receiving threads do not wait for
        // listeners. Records queued during delivery stay for a later frame: 25 waiting records
        // with a batch size of 10 go out as 10, 10 and 5.
        lock (queueLock)
        {
            if (queue.Count == 0) return;
            batchCount = 0;
            while (batchCount < batchSize && queue.Count > 0) batch[batchCount++] = queue.Dequeue();
        }
        for (int i = 0; i < batchCount; i++)
        {
            // Guarded per record, so an exception from one does not keep the rest of the batch
            // from being delivered.
            try
            {
                Deliver(batch[i]!);
            }
            catch (Exception e)
            {
                LogUtil.LogError("[WSNetDispatcher]AutoDispatch Exception: " + e);
            }
            finally
            {
                // Lets go of the record, which the reused array would otherwise keep alive until
                // the slot is overwritten.
                batch[i] = null;
            }
        }
        batchCount = 0;
    }

    private void Deliver(BaseS2CJsonProto record)
    {
        // A record without a type goes to listeners registered under the empty name.
        var key = record.type ?? "";
        if (record.IsError && WSNetMgr.IsDebug)
            LogUtil.LogErrorFormat("{0}\n{1}", string.Format("[WSNetDispatcher]Response: {0} Error: {1}", key, record.ErrorText), HttpLogText.Body(record.rawJson));
        Invoke(priorityListeners, key, record);
        Invoke(listeners, key, record);
        Invoke(onceListeners, key, record);
        // The whole list leaves the map after its call, so these listeners do not see the next
        // record of this type; the list then returns to the pool.
        if (onceListeners.Remove(key, out var once)) ListPool<Action<BaseS2CJsonProto>>.Release(once);
    }

    // One listener is called directly; two or more from a pooled copy, each in its own guard.
    private static void Invoke(Dictionary<string, List<Action<BaseS2CJsonProto>>> bucket, string key, BaseS2CJsonProto record)
    {
        if (!bucket.TryGetValue(key, out var list)) return;
        // Nothing is enumerated here, so the listener may remove itself without a copy being made.
        // An exception from it goes up to the guard in Update.
        if (list.Count == 1)
        {
            list[0](record);
            return;
        }
        // Listeners may add or remove listeners while running, and changing the live list would
        // break the foreach. The copy also means that a listener removed by an earlier one still
        // receives this record.
        var copy = ListPool<Action<BaseS2CJsonProto>>.Get();
        copy.AddRange(list);
        foreach (var listener in copy)
        {
            try { listener(record); }
            catch (Exception e) { LogUtil.LogError("[WSNetDispatcher]InvokeMethods Exception: " + e); }
        }
        ListPool<Action<BaseS2CJsonProto>>.Release(copy);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Clear();
        // New maps and a new batch array let go of the old storage, along with records still held
        // in the batch.
        priorityListeners = new(StringComparer.Ordinal);
        listeners = new(StringComparer.Ordinal);
        onceListeners = new(StringComparer.Ordinal);
        batch = new BaseS2CJsonProto?[batchSize];
    }
}
