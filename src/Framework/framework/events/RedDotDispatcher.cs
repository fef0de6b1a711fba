using Engine;

namespace OrbitCore;

/// <summary>
/// Red-dot records by message id, seeded from the stored list under <see cref="SavedRedDotsKey"/>, and the
/// callbacks that hear of a record. One callback is called directly; several are called from a pooled copy,
/// each guarded. Main thread only.
/// </summary>
public sealed class RedDotDispatcher : Singleton<RedDotDispatcher>
{
    public const string SavedRedDotsKey = "RedDotDispatcher_beforeRedDotRecords";

    private List<uint>? savedRedDots = new();
    private Dictionary<uint, RedDotNode>? records = new();
    private Dictionary<uint, List<Action<RedDotNode>>>? redDotListeners = new();

    public RedDotDispatcher()
    {
        if (EngineHost.HasCurrent && !OCApplication.IsAppQuit) LoadSavedRedDots();
    }

    public IReadOnlyList<uint> SavedRedDots => savedRedDots ?? (IReadOnlyList<uint>)Array.Empty<uint>();

    public IReadOnlyDictionary<uint, RedDotNode> Records => records ?? (IReadOnlyDictionary<uint, RedDotNode>)new Dictionary<uint, RedDotNode>();

    /// <summary>Lights a record for every id of the stored list; a stored value that is no list counts as empty.</summary>
    public void LoadSavedRedDots()
    {
        if (records is null || !PrefsUtil.HasKey(SavedRedDotsKey)) return;
        savedRedDots = PrefsUtil.GetObject<List<uint>>(SavedRedDotsKey) ?? new List<uint>();
        foreach (var id in savedRedDots)
        {
            if (records.TryGetValue(id, out var node)) node.isRed = true;
            else records[id] = new RedDotNode(id, true);
        }
    }

    /// <summary>Adds or replaces the record of an id and returns it.</summary>
    public RedDotNode SetRedDot(uint msgId, bool isRed)
    {
        records ??= new();
        if (records.TryGetValue(msgId, out var node)) node.isRed = isRed;
        else records[msgId] = node = new RedDotNode(msgId, isRed);
        return node;
    }

    public RedDotNode? GetRedDot(uint msgId) => records is not null && records.TryGetValue(msgId, out var node) ? node : null;

    public void AddListener(uint msgId, Action<RedDotNode> callback)
    {
        if (callback is not null && redDotListeners is not null) ListenerLists.Add(redDotListeners, msgId, callback);
    }

    public void RemoveListener(uint msgId, Action<RedDotNode> callback)
    {
        if (callback is not null && redDotListeners is not null) ListenerLists.Remove(redDotListeners, msgId, callback);
    }

    public void Dispatch(RedDotNode node)
    {
        if (node is not null && redDotListeners is not null) ListenerLists.Invoke(redDotListeners, node.msgId, node);
    }

    /// <summary>Dispatches the record of the id when there is one; nothing otherwise.</summary>
    public void Dispatch(uint msgId)
    {
        var node = GetRedDot(msgId);
        if (node is not null) Dispatch(node);
    }

    /// <summary>The by-id dispatch of the message-id registry; red-dot messages carry their record, so the argument is not used.</summary>
    public void Dispatch(uint msgId, object? _) => Dispatch(msgId);

    /// <summary>Empties the listeners only.</summary>
    public void Clear() => redDotListeners?.Clear();

    public override void Dispose()
    {
        base.Dispose();
        savedRedDots?.Clear();
        records?.Clear();
        redDotListeners?.Clear();
        savedRedDots = null;
        records = null;
        redDotListeners = null;
    }
}
