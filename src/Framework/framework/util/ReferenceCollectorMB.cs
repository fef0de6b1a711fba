using Engine.Core;

namespace OrbitCore;

/// <summary>
/// Named references that authors place on an object template. The name map is filled from <see cref="data"/>
/// on the first look-up, so entries set by a template or by code are found; the first entry of a key wins.
/// </summary>
public sealed class ReferenceCollectorMB : Component
{
    public bool isAutoDestroy;
    public List<ReferenceCollectorData> data = new();

    private Dictionary<string, object?>? map;

    /// <summary>The object stored under the key, or null.</summary>
    public object? Get(string key)
    {
        if (key is null) return null;
        map ??= BuildMap();
        return map.TryGetValue(key, out var obj) ? obj : null;
    }

    /// <summary>The object stored under the key when it is a <typeparamref name="T"/>; null otherwise.</summary>
    public T? Get<T>(string key) where T : class => Get(key) as T;

    /// <summary>Empties the references and destroys the component, when it is alive.</summary>
    public void Dispose()
    {
        if (IsDestroyed) return;
        data.Clear();
        map?.Clear();
        SceneObject.Destroy(this);
    }

    protected override void Awake()
    {
        if (isAutoDestroy) Dispose();
    }

    // A copy gets its own list, so disposing one does not empty the other.
    protected override void OnCloned()
    {
        data = new List<ReferenceCollectorData>(data);
        map = null;
    }

    private Dictionary<string, object?> BuildMap()
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var entry in data)
            if (entry is not null && entry.key is not null) map.TryAdd(entry.key, entry.obj);
        return map;
    }
}
