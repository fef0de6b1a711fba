using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// A pool of UI components of one type, made by a factory or from a package component; every handed-out
/// component is made visible and passed to the init action first.
/// </summary>
public sealed class UIObjectPool<T> where T : UiComponent
{
    private readonly Stack<T> _pool = new(16);
    private readonly Func<T?>? _factory;
    private readonly string? _packageName;
    private readonly string? _componentName;
    private readonly Action<T> _init;

    public UIObjectPool(Func<T?> factory, Action<T> init)
    {
        _factory = factory ?? throw new ArgumentNullException(nameof(factory));
        _init = init ?? throw new ArgumentNullException(nameof(init));
    }

    public UIObjectPool(string packageName, string componentName, Action<T> init)
    {
        _packageName = packageName ?? throw new ArgumentNullException(nameof(packageName));
        _componentName = componentName ?? throw new ArgumentNullException(nameof(componentName));
        _init = init ?? throw new ArgumentNullException(nameof(init));
    }

    /// <summary>Pooled components.</summary>
    public int Count => _pool.Count;

    /// <summary>A pooled or new component, shown and initialised; null when the factory or package cannot make one.</summary>
    public T? Get()
    {
        T? item = null;
        while (item is null && _pool.Count > 0)
        {
            var pooled = _pool.Pop();
            if (!pooled.IsDisposed) item = pooled;
        }
        item ??= _factory is not null ? _factory() : UiPackage.CreateObject(_packageName!, _componentName!) as T;
        if (item is null)
        {
            LogUtil.LogErrorFormat("[UIObjectPool]Cannot make a {0} ({1}/{2}).", typeof(T).Name, _packageName, _componentName);
            return null;
        }
        item.Visible = true;
        _init(item);
        return item;
    }

    /// <summary>Hides the component and keeps it for the next <see cref="Get"/>.</summary>
    public void Release(T obj)
    {
        if (obj is null) throw new ArgumentNullException(nameof(obj), "obj cannot be null");
        obj.Visible = false;
        if (!_pool.Contains(obj)) _pool.Push(obj);
    }

    public void Clear() => _pool.Clear();
}
