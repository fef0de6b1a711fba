using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Engine.Rendering.Text;
using FontStashSharp;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Real glyph metrics through FontStashSharp: one font system per set of faces in the engine's
/// <see cref="FontRegistry"/> (primary face first, fallbacks after it). Rebuilt when the registry changes.
/// Glyphs are rasterised at whole pixel sizes; other sizes scale the nearest one. Text that needs shaping
/// (<see cref="TextShaper.NeedsShaping"/>) is measured from its shaped glyphs over all faces of the set; the
/// glyph-by-glyph font system holds only the faces without script ranges, so script faces stay unread until
/// such text appears.
/// </summary>
public sealed class MonoGameTextMeasurer : ITextMeasurer, IDisposable
{
    private readonly FontRegistry _registry;
    private readonly Dictionary<IReadOnlyList<FontAsset>, FontSystem?> _systems = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<IReadOnlyList<FontAsset>, TextShaper> _shapers = new(ReferenceEqualityComparer.Instance);
    private readonly List<IDisposable> _retired = new();
    private int _registryVersion = -1;
    private bool _warnedNoFonts;

    public MonoGameTextMeasurer(FontRegistry registry) => _registry = registry;

    public Vector2 Measure(string text, string fontName, float size)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return Vector2.Zero;
        var font = Font(fontName, size, out float scale);
        if (font is null) return ApproximateTextMeasurer.Instance.Measure(text, fontName, size);
        int lines = 1;
        foreach (var ch in text) if (ch == '\n') lines++;
        if (TextShaper.NeedsShaping(text) && Shaper(fontName) is { } shaper)
            return new Vector2(shaper.MeasureWidth(text, size), lines * font.LineHeight * scale);
        var m = font.MeasureString(text);
        return new Vector2(m.X * scale, MathF.Max(m.Y * scale, lines * font.LineHeight * scale));
    }

    public float LineHeight(string fontName, float size)
    {
        if (size <= 0f) return 0f;
        var font = Font(fontName, size, out float scale);
        return font is null ? ApproximateTextMeasurer.Instance.LineHeight(fontName, size) : font.LineHeight * scale;
    }

    /// <summary>The font rasterised nearest <paramref name="size"/>, and the scale that brings it to that size.</summary>
    internal DynamicSpriteFont? Font(string? fontName, float size, out float scale)
    {
        scale = 1f;
        var system = System(fontName);
        if (system is null) return null;
        float whole = MathF.Max(1f, MathF.Round(size));
        scale = size / whole;
        return system.GetFont(whole);
    }

    /// <summary>The shaper over every face of the set <paramref name="fontName"/> draws with.</summary>
    internal TextShaper? Shaper(string? fontName)
    {
        if (!TextShaper.IsAvailable) return null;
        if (_registryVersion != _registry.Version) Rebuild();
        var faces = _registry.Resolve(fontName);
        if (faces is null || faces.Count == 0) return null;
        if (!_shapers.TryGetValue(faces, out var shaper)) _shapers[faces] = shaper = new TextShaper(faces);
        return shaper;
    }

    private FontSystem? System(string? fontName)
    {
        if (_registryVersion != _registry.Version) Rebuild();
        var faces = _registry.Resolve(fontName);
        if (faces is null || faces.Count == 0)
        {
            if (!_warnedNoFonts)
            {
                _warnedNoFonts = true;
                EngineLog.Warning("[MonoGameTextMeasurer] No fonts are registered; text is not drawn.");
            }
            return null;
        }
        if (_systems.TryGetValue(faces, out var system)) return system;
        system = new FontSystem();
        int added = 0;
        foreach (var face in faces)
        {
            if (face.Ranges is not null) continue;
            try { system.AddFont(face.Data); added++; }
            catch (Exception e) { EngineLog.Error($"[MonoGameTextMeasurer] Font '{face.Name}' cannot be read: {e.Message}"); }
        }
        if (added == 0) { system.Dispose(); system = null; }
        _systems[faces] = system;
        return system;
    }

    private void Rebuild()
    {
        // Glyph atlases may still sit in the frame's batch: they are disposed between frames.
        foreach (var s in _systems.Values) if (s is not null) _retired.Add(s);
        _systems.Clear();
        _retired.AddRange(_shapers.Values);
        _shapers.Clear();
        _registryVersion = _registry.Version;
    }

    /// <summary>Disposes font systems and shapers dropped by a registry change; call between frames.</summary>
    internal void ReleaseRetired()
    {
        if (_retired.Count == 0) return;
        foreach (var s in _retired) s.Dispose();
        _retired.Clear();
    }

    public void Dispose()
    {
        Rebuild();
        ReleaseRetired();
    }
}
