using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Engine.Rendering.Text;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using XnaRect = Microsoft.Xna.Framework.Rectangle;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Real glyph metrics through FontStashSharp: one font system per set of faces in the engine's
/// <see cref="FontRegistry"/> (primary face first, fallbacks after it). Rebuilt when the registry changes.
/// Glyphs are rasterised at whole pixel sizes; other sizes scale the nearest one. Text that needs shaping
/// (<see cref="TextShaper.NeedsShaping"/>) is measured from its shaped glyphs over all faces of the set; the
/// glyph-by-glyph font system holds only the faces without script ranges, so script faces stay unread until
/// such text appears.
/// </summary>
/// <remarks>
/// The default faces' font system starts its glyphs in a shared texture below the rows its owner keeps (the
/// shape atlas), so shapes and text draw from one texture. Systems whose faces stay registered survive a
/// registry change; a retired system gives the shared texture back between frames, its glyph rows cleared,
/// and never disposes it.
/// </remarks>
public sealed class MonoGameTextMeasurer : ITextMeasurer, IDisposable
{
    private readonly FontRegistry _registry;
    private readonly Dictionary<IReadOnlyList<FontAsset>, FontSystem?> _systems = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<IReadOnlyList<FontAsset>, TextShaper> _shapers = new(ReferenceEqualityComparer.Instance);
    private readonly List<IDisposable> _retired = new();
    private int _registryVersion = -1;
    private bool _warnedNoFonts;

    private readonly Texture2D? _shared;
    private readonly int _sharedRowsUsed;
    private FontSystem? _sharedHolder;
    private bool _sharedFree = true;

    /// <param name="sharedAtlas">A texture the default faces' first glyph atlas starts in, or null.</param>
    /// <param name="sharedRowsUsed">Its top rows, which belong to the caller and are never written.</param>
    public MonoGameTextMeasurer(FontRegistry registry, Texture2D? sharedAtlas = null, int sharedRowsUsed = 0)
    {
        _registry = registry;
        _shared = sharedAtlas;
        _sharedRowsUsed = sharedRowsUsed;
    }

    /// <summary>True while a font system draws its glyphs into the shared texture.</summary>
    internal bool SharesAtlas => _sharedHolder is not null;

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
        bool share = _sharedFree && _shared is { IsDisposed: false } && ReferenceEquals(faces, _registry.Resolve(null));
        system = share
            ? new FontSystem(new FontSystemSettings
            {
                TextureWidth = _shared!.Width,
                TextureHeight = _shared.Height,
                ExistingTexture = _shared,
                ExistingTextureUsedSpace = new XnaRect(0, 0, _shared.Width, _sharedRowsUsed),
            })
            : new FontSystem();
        if (share)
        {
            _sharedHolder = system;
            _sharedFree = false;
        }
        int added = 0;
        foreach (var face in faces)
        {
            if (face.Ranges is not null) continue;
            try { system.AddFont(face.Data); added++; }
            catch (Exception e) { EngineLog.Error($"[MonoGameTextMeasurer] Font '{face.Name}' cannot be read: {e.Message}"); }
        }
        if (added == 0)
        {
            _retired.Add(system);
            system = null;
        }
        _systems[faces] = system;
        return system;
    }

    /// <summary>Retires the systems and shapers of face sets no longer registered (all of them when <paramref name="all"/>).</summary>
    private void Rebuild(bool all = false)
    {
        var live = new HashSet<IReadOnlyList<FontAsset>>(ReferenceEqualityComparer.Instance);
        if (!all)
            foreach (var name in _registry.Names)
                if (_registry.Resolve(name) is { } faces) live.Add(faces);
        // Glyph atlases may still sit in the frame's batch: they are disposed between frames.
        foreach (var faces in _systems.Keys.Where(f => !live.Contains(f)).ToList())
        {
            if (_systems[faces] is { } s) _retired.Add(s);
            _systems.Remove(faces);
        }
        foreach (var faces in _shapers.Keys.Where(f => !live.Contains(f)).ToList())
        {
            _retired.Add(_shapers[faces]);
            _shapers.Remove(faces);
        }
        _registryVersion = _registry.Version;
    }

    /// <summary>Disposes font systems and shapers dropped by a registry change; call between frames. True when there were any.</summary>
    internal bool ReleaseRetired()
    {
        if (_retired.Count == 0) return false;
        foreach (var s in _retired)
        {
            if (ReferenceEquals(s, _sharedHolder)) Release(_sharedHolder);
            else s.Dispose();
        }
        _retired.Clear();
        return true;
    }

    /// <summary>Takes the shared texture back from a retired system: detached, so disposing the system leaves it, and its glyph rows cleared.</summary>
    private void Release(FontSystem holder)
    {
        foreach (var atlas in holder.Atlases)
            if (ReferenceEquals(atlas.Texture, _shared)) atlas.Texture = null;
        holder.Dispose();
        _sharedHolder = null;
        if (_shared is not { IsDisposed: false }) return;
        int rows = _shared.Height - _sharedRowsUsed;
        if (rows > 0)
            _shared.SetData(0, new XnaRect(0, _sharedRowsUsed, _shared.Width, rows), new byte[_shared.Width * rows * 4], 0, _shared.Width * rows * 4);
        _sharedFree = true;
    }

    public void Dispose()
    {
        Rebuild(all: true);
        ReleaseRetired();
    }
}
