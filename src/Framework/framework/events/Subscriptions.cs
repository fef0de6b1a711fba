namespace OrbitCore;

/// <summary>
/// Listeners added through it, each with its removal recorded, so a subscription is written once:
/// <see cref="Clear"/> removes them all, the last added first. A null dispatcher (handles not bound) adds nothing.
/// </summary>
public sealed class Subscriptions
{
    private readonly List<Action> undos = new();

    public int Count => undos.Count;

    public void Listen<TSelf, TKey, TArg>(Dispatcher<TSelf, TKey, TArg>? dispatcher, TKey key, Action<TArg> handler)
        where TSelf : Dispatcher<TSelf, TKey, TArg>, new()
        where TKey : notnull
    {
        if (dispatcher is null) return;
        dispatcher.AddListener(key, handler);
        undos.Add(() => dispatcher.RemoveListener(key, handler));
    }

    public void Listen<TSelf, TKey, TValue>(BaseMainThreadDispatcher<TSelf, TKey, TValue>? dispatcher, TKey key, Action<TValue> handler)
        where TSelf : BaseMainThreadDispatcher<TSelf, TKey, TValue>, new()
        where TKey : notnull
    {
        if (dispatcher is null) return;
        dispatcher.AddListener(key, handler);
        undos.Add(() => dispatcher.RemoveListener(key, handler));
    }

    public void Listen(WSNetDispatcher? dispatcher, string typeName, Action<BaseS2CJsonProto> handler)
    {
        if (dispatcher is null) return;
        dispatcher.AddListener(typeName, handler);
        undos.Add(() => dispatcher.RemoveListener(typeName, handler));
    }

    /// <summary>Adds a priority listener (run before the others of its key) and records its removal.</summary>
    public void ListenFirst<TSelf, TKey, TArg>(Dispatcher<TSelf, TKey, TArg>? dispatcher, TKey key, Action<TArg> handler)
        where TSelf : Dispatcher<TSelf, TKey, TArg>, new()
        where TKey : notnull
    {
        if (dispatcher is null) return;
        dispatcher.AddPriorityListener(key, handler);
        undos.Add(() => dispatcher.RemovePriorityListener(key, handler));
    }

    public void ListenFirst<TSelf, TKey, TValue>(BaseMainThreadDispatcher<TSelf, TKey, TValue>? dispatcher, TKey key, Action<TValue> handler)
        where TSelf : BaseMainThreadDispatcher<TSelf, TKey, TValue>, new()
        where TKey : notnull
    {
        if (dispatcher is null) return;
        dispatcher.AddPriorityListener(key, handler);
        undos.Add(() => dispatcher.RemovePriorityListener(key, handler));
    }

    public void ListenFirst(WSNetDispatcher? dispatcher, string typeName, Action<BaseS2CJsonProto> handler)
    {
        if (dispatcher is null) return;
        dispatcher.AddPriorityListener(typeName, handler);
        undos.Add(() => dispatcher.RemovePriorityListener(typeName, handler));
    }

    /// <summary>Removes every listener added since the last clear, the last added first.</summary>
    public void Clear()
    {
        if (undos.Count == 0) return;
        var pending = undos.ToArray();
        undos.Clear();
        for (int i = pending.Length - 1; i >= 0; i--) pending[i]();
    }
}
