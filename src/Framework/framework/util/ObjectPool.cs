namespace OrbitCore;

/// <summary>
/// Last-in-first-out pool of reusable objects. Every free object is tracked, so a second release of an object
/// that is already free is refused with a logged error wherever it sits in the pool.
/// </summary>
public sealed class ObjectPool<T> where T : class, new()
{
    private const string DoubleReleaseError = "[ObjectPool]Error: Trying to destroy object that is already released to pool!";

    private Stack<T> stack = new();
    private HashSet<T> free = new(ReferenceEqualityComparer.Instance);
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

    public T Get()
    {
        T item;
        if (stack.Count > 0)
        {
            item = stack.Pop();
            free.Remove(item);
        }
        else
        {
            item = new T();
            CountAll++;
        }
        actionOnGet?.Invoke(item);
        return item;
    }

    /// <summary>Gives an object back; an object that is already free is refused, so no object is handed to two users.</summary>
    public void Release(T item)
    {
        if (item is null) return;
        if (free.Contains(item))
        {
            LogUtil.LogError(DoubleReleaseError);
            return;
        }
        actionOnRelease?.Invoke(item);
        free.Add(item);
        stack.Push(item);
    }

    public void Dispose()
    {
        stack.Clear();
        free.Clear();
        stack = new Stack<T>();
        free = new HashSet<T>(ReferenceEqualityComparer.Instance);
        actionOnGet = null;
        actionOnRelease = null;
    }
}
