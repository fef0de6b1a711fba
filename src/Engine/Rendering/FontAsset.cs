using Engine.Logging;

namespace Engine.Rendering;

/// <summary>
/// A TrueType font's bytes under a name; the renderer rasterises glyphs from it. A face made with a loader
/// reads its bytes the first time they are needed. A face with <see cref="Ranges"/> serves only the
/// characters inside them (a face made for one script), so picking a face for other text never loads it.
/// </summary>
public sealed class FontAsset
{
    private byte[]? _data;
    private Func<byte[]>? _load;

    public FontAsset(string name, byte[] data)
    {
        Name = name;
        _data = data;
    }

    public FontAsset(string name, Func<byte[]> load, IReadOnlyList<(int First, int Last)>? ranges = null)
    {
        Name = name;
        _load = load;
        Ranges = ranges;
    }

    public string Name { get; }

    /// <summary>Code point ranges (inclusive) this face is used for; null when it serves any character it has.</summary>
    public IReadOnlyList<(int First, int Last)>? Ranges { get; }

    /// <summary>True once the bytes are in memory.</summary>
    public bool IsLoaded => _data is not null;

    /// <summary>The font's bytes, read on first use; empty (and logged once) when they cannot be read.</summary>
    public byte[] Data
    {
        get
        {
            if (_data is not null) return _data;
            var load = _load!;
            _load = null;
            try { _data = load(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error($"[FontAsset] Font '{Name}' cannot be read: {e.Message}");
                _data = Array.Empty<byte>();
            }
            return _data;
        }
    }

    /// <summary>True when <paramref name="codePoint"/> lies inside <see cref="Ranges"/> (any code point when there are none).</summary>
    public bool Serves(int codePoint)
    {
        if (Ranges is null) return true;
        foreach (var (first, last) in Ranges)
            if (codePoint >= first && codePoint <= last) return true;
        return false;
    }
}
