/*
 * Tracks a host's open bundles so that AssetBundle.Open can refuse a path already in use, and so
 * that they can be unloaded together. Open calls Add on success and Unload calls Remove.
 */
namespace Engine.Bundles;

/// <summary>The open bundles of one host, by full file path.</summary>
internal sealed class BundleRegistry
{
    private readonly Dictionary<string, AssetBundle> _open = new(StringComparer.Ordinal);
    private readonly List<AssetBundle> _all = new();

    public IReadOnlyList<AssetBundle> All => _all.ToArray();

    public bool IsOpen(string fullPath) => _open.ContainsKey(fullPath);

    public void Add(AssetBundle b)
    {
        _open[b.Path] = b;
        _all.Add(b);
    }

    public void Remove(AssetBundle b)
    {
        if (_open.TryGetValue(b.Path, out var o) && ReferenceEquals(o, b)) _open.Remove(b.Path);
        _all.Remove(b);
    }

    public void UnloadAll(bool unloadAllObjects)
    {
        // Loops over a copy because Unload calls Remove, which changes _all.
        foreach (var b in _all.ToArray()) b.Unload(unloadAllObjects);
    }
}
