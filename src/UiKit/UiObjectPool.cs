namespace UiKit;

/// <summary>Objects kept for reuse, one stack per package item URL.</summary>
public sealed class UiObjectPool
{
    private readonly Dictionary<string, Stack<UiObject>> _pools = new(StringComparer.Ordinal);

    /// <summary>Objects currently waiting in the pool.</summary>
    public int Count { get; private set; }

    /// <summary>A pooled object of that URL, or a new one built from its package item (null, logged, when unknown).</summary>
    public UiObject? GetObject(string url)
    {
        if (_pools.TryGetValue(url, out var stack))
        {
            while (stack.Count > 0)
            {
                var o = stack.Pop();
                Count--;
                if (!o.IsDisposed) return o;
            }
        }
        return UiPackage.CreateObjectFromUrl(url);
    }

    /// <summary>Removes the object from its parent and keeps it; objects of no package item are disposed.</summary>
    public void ReturnObject(UiObject o)
    {
        if (o.IsDisposed) return;
        o.RemoveFromParent();
        var url = o.ResourceUrl;
        if (url is null)
        {
            o.Dispose();
            return;
        }
        if (!_pools.TryGetValue(url, out var stack)) _pools[url] = stack = new Stack<UiObject>();
        if (stack.Contains(o)) return;
        stack.Push(o);
        Count++;
    }

    /// <summary>Disposes every pooled object.</summary>
    public void Clear()
    {
        foreach (var s in _pools.Values)
            while (s.Count > 0) s.Pop().Dispose();
        Count = 0;
    }
}
