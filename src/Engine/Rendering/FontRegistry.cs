namespace Engine.Rendering;

/// <summary>
/// Fonts known to the renderers by name. Each name maps to a primary face and fallbacks for glyphs it lacks
/// (the CJK face). An unknown name draws with <see cref="DefaultName"/>.
/// </summary>
public sealed class FontRegistry
{
    private readonly Dictionary<string, IReadOnlyList<FontAsset>> _faces = new(StringComparer.Ordinal);

    public string DefaultName { get; set; } = "default";
    /// <summary>Bumped on every change so backends can rebuild their glyph caches.</summary>
    public int Version { get; private set; }

    public void Register(string name, FontAsset primary, params FontAsset[] fallbacks)
    {
        var list = new List<FontAsset> { primary };
        list.AddRange(fallbacks);
        _faces[name] = list;
        Version++;
    }

    /// <summary>Makes <paramref name="alias"/> draw with the faces of <paramref name="target"/>.</summary>
    public bool Alias(string alias, string target)
    {
        if (!_faces.TryGetValue(target, out var faces)) return false;
        _faces[alias] = faces;
        Version++;
        return true;
    }

    public bool Contains(string name) => _faces.ContainsKey(name);

    public IReadOnlyList<FontAsset>? Resolve(string? name)
    {
        if (name is not null && _faces.TryGetValue(name, out var f)) return f;
        return _faces.TryGetValue(DefaultName, out var d) ? d : _faces.Values.FirstOrDefault();
    }

    public IEnumerable<string> Names => _faces.Keys;
}
