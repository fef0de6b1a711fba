namespace OrbitCore;

/// <summary>
/// Listeners added through it, each with its removal recorded, so a subscription is written once:
/// <see cref="Clear"/> removes them all, the last added first. A null dispatcher (handles not bound) adds nothing.
/// </summary>
public sealed class Subscriptions
{
    private readonly List<Action> undos = new();

    public int Count => undos.Count;

    public void Listen<TKey, TArg>(IListenerLists<TKey, TArg>? dispatcher, TKey key, Action<TArg> handler)
    {
        if (dispatcher is null) return;
        dispatcher.AddListener(key, handler);
        undos.Add(() => dispatcher.RemoveListener(key, handler));
    }

    /// <summary>Adds a priority listener (run before the others of its key) and records its removal.</summary>
    public void ListenFirst<TKey, TArg>(IListenerLists<TKey, TArg>? dispatcher, TKey key, Action<TArg> handler)
    {
        if (dispatcher is null) return;
        dispatcher.AddPriorityListener(key, handler);
        undos.Add(() => dispatcher.RemovePriorityListener(key, handler));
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
