namespace OrbitCore;

/// <summary>Pooled listener lists keyed by message id, shared by the synchronous and the main-thread dispatchers.</summary>
public static class ListenerLists
{
    public static void Add<TKey, TArg>(Dictionary<TKey, List<Action<TArg>>> bucket, TKey key, Action<TArg> callback) where TKey : notnull
    {
        if (!bucket.TryGetValue(key, out var list))
        {
            list = ListPool<Action<TArg>>.Get();
            bucket.Add(key, list);
        }
        list.Add(callback);
    }

    /// <summary>Removes the first equal entry; an emptied list goes back to the pool and its key is removed.</summary>
    public static void Remove<TKey, TArg>(Dictionary<TKey, List<Action<TArg>>> bucket, TKey key, Action<TArg> callback) where TKey : notnull
    {
        if (!bucket.TryGetValue(key, out var list) || !list.Remove(callback)) return;
        if (list.Count > 0) return;
        bucket.Remove(key);
        ListPool<Action<TArg>>.Release(list);
    }

    /// <summary>
    /// One listener is called unguarded; two or more are called from a pooled copy, each in its own guard, so
    /// listeners added or removed meanwhile do not change this pass.
    /// </summary>
    public static void Invoke<TKey, TArg>(Dictionary<TKey, List<Action<TArg>>> bucket, TKey key, TArg arg) where TKey : notnull
    {
        if (!bucket.TryGetValue(key, out var list)) return;
        int n = list.Count;
        if (n == 1)
        {
            list[0](arg);
            return;
        }
        var copy = ListPool<Action<TArg>>.Get();
        for (int i = 0; i < n; i++) copy.Add(list[i]);
        for (int i = 0; i < n; i++)
        {
            try { copy[i](arg); }
            catch (Exception e) { LogUtil.LogError(e); }
        }
        ListPool<Action<TArg>>.Release(copy);
    }
}
