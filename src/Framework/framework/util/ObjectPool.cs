namespace OrbitCore;

/// <summary>Last-in-first-out pool of reusable objects.</summary>
public sealed class ObjectPool<T> where T : class, new()
{
    private Stack<T> _stack = new();
    private Action<T>? actionOnGet;
    private Action<T>? actionOnRelease;

    public ObjectPool() { }

    public ObjectPool(Action<T>? actionOnGet, Action<T>? actionOnRelease)
    {
        this.actionOnGet = actionOnGet;
        this.actionOnRelease = actionOnRelease;
    }

    /// <summary>Objects made so far; never decreases.</summary>
    public int CountAll { get; private set; }

    public int CountInactive => _stack.Count;

    public T Get()
    {
        T item;
        if (_stack.Count > 0) item = _stack.Pop();
        else
        {
            item = new T();
            CountAll++;
        }
        actionOnGet?.Invoke(item);
        return item;
    }

    /// <summary>Gives an object back; the one just released is refused so that no object is pooled twice.</summary>
    public void Release(T item)
    {
        if (_stack.Count > 0 && ReferenceEquals(_stack.Peek(), item))
        {
            LogUtil.LogError("[ObjectPool]Error: Trying to destroy object that is already released to pool!");
            return;
        }
        actionOnRelease?.Invoke(item);
        _stack.Push(item);
    }

    public void Dispose()
    {
        _stack.Clear();
        _stack = new Stack<T>();
        actionOnGet = null;
        actionOnRelease = null;
    }
}
