using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// A pool of UI components of one type, made by a factory or from a package component; every handed-out
/// component is made visible and passed to the init action first.
/// </summary>
public sealed class UIObjectPool<T> where T : UiComponent
{
    private readonly Stack<T> pool = new(16);
    private readonly Func<T?>? factory;
    private readonly string? packageName;
    private readonly string? componentName;
    private readonly Action<T> initItem;

    public UIObjectPool(Func<T?> factory, Action<T> init)
    {
        this.factory = factory ?? throw new ArgumentNullException(nameof(factory));
        initItem = init ?? throw new ArgumentNullException(nameof(init));
    }

    public UIObjectPool(string packageName, string componentName, Action<T> init)
    {
        this.packageName = packageName ?? throw new ArgumentNullException(nameof(packageName));
        this.componentName = componentName ?? throw new ArgumentNullException(nameof(componentName));
        initItem = init ?? throw new ArgumentNullException(nameof(init));
    }

    /// <summary>Pooled components.</summary>
    public int Count => pool.Count;

    /// <summary>A pooled or new component, shown and initialised; null when the factory or package cannot make one.</summary>
    public T? Get()
    {
        T? item = null;
        while (item is null && pool.Count > 0)
        {
            var pooled = pool.Pop();
            if (!pooled.IsDisposed) item = pooled;
        }
        item ??= factory is not null ? factory() : UiPackage.CreateObject(packageName!, componentName!) as T;
        if (item is null)
        {
            LogUtil.LogErrorFormat("[UIObjectPool]Cannot make a {0} ({1}/{2}).", typeof(T).Name, packageName, componentName);
            return null;
        }
        item.Visible = true;
        initItem(item);
        return item;
    }

    /// <summary>Hides the component and keeps it for the next <see cref="Get"/>.</summary>
    public void Release(T obj)
    {
        if (obj is null) throw new ArgumentNullException(nameof(obj), "obj cannot be null");
        obj.Visible = false;
        if (!pool.Contains(obj)) pool.Push(obj);
    }

    public void Clear() => pool.Clear();
}
