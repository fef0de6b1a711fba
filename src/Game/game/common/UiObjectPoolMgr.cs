using Engine.Core;
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// Pooled UI objects by package item URL. When the pool holds none, an object is made by the builder registered
/// for the URL with <see cref="SetFallback"/> (which may draw it while no package describes it), else built from
/// its package item.
/// </summary>
public sealed class UiObjectPoolMgr : BaseMgr<UiObjectPoolMgr>
{
    public const string RootName = "[UiObjectPool]";

    private readonly Dictionary<string, Stack<UiObject>> pools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<UiObject?>> fallbacks = new(StringComparer.Ordinal);
    private readonly Dictionary<UiObject, string> keys = new(ReferenceEqualityComparer.Instance);
    private SceneObject? root;

    /// <summary>Objects waiting in the pool.</summary>
    public int Count { get; private set; }

    /// <summary>The hidden engine object, kept across scene loads, under which pooled objects are parked.</summary>
    public SceneObject? Root => root;

    public override void Init()
    {
        base.Init();
        if (root is { IsDestroyed: false }) return;
        root = new SceneObject(RootName);
        root.KeepAcrossSceneLoads();
        root.SetActive(false);
    }

    /// <summary>Makes objects of <paramref name="key"/> with <paramref name="builder"/> when no package item has it.</summary>
    public void SetFallback(string key, Func<UiObject?> builder) => fallbacks[key] = builder;

    /// <summary>A pooled or new object of the item; null (logged) when neither a package nor a fallback knows it.</summary>
    public UiObject? GetObject(string key)
    {
        if (pools.TryGetValue(key, out var stack))
            while (stack.Count > 0)
            {
                var o = stack.Pop();
                Count--;
                if (!o.IsDisposed) return o;
                keys.Remove(o);
            }
        // A registered builder binds what it makes (and uses the package item when there is one).
        var made = fallbacks.TryGetValue(key, out var f) ? f()
            : UiPackage.GetItemByUrl(key) is not null ? UiPackage.CreateObjectFromUrl(key) : null;
        if (made is null)
        {
            LogUtil.LogError($"[UiObjectPoolMgr]No package item or builder for \"{key}\".");
            return null;
        }
        keys[made] = key;
        return made;
    }

    /// <summary>The object cast to the asked binding, or null when it is another class.</summary>
    public T? GetObject<T>(string key) where T : UiObject
    {
        var o = GetObject(key);
        if (o is T t) return t;
        if (o is not null) ReturnObject(o);
        return null;
    }

    /// <summary>Removes the object from its parent and keeps it for the next <see cref="GetObject(string)"/>.</summary>
    public void ReturnObject(UiObject? o)
    {
        if (o is null || o.IsDisposed) return;
        o.RemoveFromParent();
        var key = keys.GetValueOrDefault(o) ?? o.ResourceUrl;
        if (key is null)
        {
            o.Dispose();
            return;
        }
        if (!pools.TryGetValue(key, out var stack)) pools[key] = stack = new Stack<UiObject>();
        if (stack.Contains(o)) return;
        stack.Push(o);
        Count++;
    }

    /// <summary>Objects of that key waiting in the pool.</summary>
    public int CountOf(string key) => pools.TryGetValue(key, out var s) ? s.Count : 0;

    public override void Dispose()
    {
        foreach (var s in pools.Values)
            while (s.Count > 0) s.Pop().Dispose();
        pools.Clear();
        keys.Clear();
        Count = 0;
        if (root is { IsDestroyed: false }) SceneObject.Destroy(root);
        root = null;
        base.Dispose();
    }
}
