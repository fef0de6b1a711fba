using System.Collections.Concurrent;
using Engine.Core;

namespace Engine.Renderers;

/// <summary>Per-renderer material values (colours and floats) by property id, handed to a renderer as a whole.</summary>
public sealed class MaterialPropertyBlock
{
    private static readonly ConcurrentDictionary<string, int> Ids = new(StringComparer.Ordinal);

    private readonly Dictionary<int, Color> _colors = new();
    private readonly Dictionary<int, float> _floats = new();

    /// <summary>The id of a property name; the same name always gives the same id.</summary>
    public static int PropertyToId(string name) => Ids.GetOrAdd(name, static (_, ids) => ids.Count + 1, Ids);

    public bool IsEmpty => _colors.Count == 0 && _floats.Count == 0;

    public void SetColor(int id, Color value) => _colors[id] = value;
    public void SetFloat(int id, float value) => _floats[id] = value;

    public bool TryGetColor(int id, out Color value) => _colors.TryGetValue(id, out value);
    public bool TryGetFloat(int id, out float value) => _floats.TryGetValue(id, out value);

    public void Clear()
    {
        _colors.Clear();
        _floats.Clear();
    }

    /// <summary>Replaces this block's values with those of <paramref name="other"/>.</summary>
    public void CopyFrom(MaterialPropertyBlock other)
    {
        Clear();
        foreach (var (k, v) in other._colors) _colors[k] = v;
        foreach (var (k, v) in other._floats) _floats[k] = v;
    }
}
