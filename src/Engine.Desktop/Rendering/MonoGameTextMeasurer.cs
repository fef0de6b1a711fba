using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Engine.Rendering.Text;
using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Microsoft.Xna.Framework.Graphics;
using XnaRect = Microsoft.Xna.Framework.Rectangle;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Real glyph metrics through FontStashSharp: one font system per set of faces in the engine's
/// <see cref="FontRegistry"/> (primary face first, fallbacks after it). Rebuilt when the registry changes.
/// Glyphs are rasterised at whole pixel sizes; other sizes scale the nearest one. Text is laid out glyph by glyph
/// with advances and kerning that are fractions of the size (<see cref="LayOutLine"/>), never the whole-pixel
/// advances of one rasterised size: a text measured in design units and drawn at any stage scale takes the same
/// width, and words placed side by side keep their spaces. Text that needs shaping
/// (<see cref="TextShaper.NeedsShaping"/>) is measured from its shaped glyphs over all faces of the set; the
/// glyph-by-glyph font system holds only the faces without script ranges, so script faces stay unread until
/// such text appears. A general fallback face whose bytes are not read yet (<see cref="FontAsset.IsLoaded"/>)
/// joins its font system when text first holds a character the faces before it lack, before any glyph of that
/// text is looked up, so the glyphs are the same as with every face read at once.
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
    private readonly Dictionary<IReadOnlyList<FontAsset>, FaceChain?> _systems = new(ReferenceEqualityComparer.Instance);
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
        var shaper = TextShaper.NeedsShaping(text) ? Shaper(fontName) : null;
        var font = Font(fontName, size, out float scale, shaper is null ? text : null);
        if (font is null) return ApproximateTextMeasurer.Instance.Measure(text, fontName, size);
        int lines = 1;
        foreach (var ch in text) if (ch == '\n') lines++;
        if (shaper is not null)
            return new Vector2(shaper.MeasureWidth(text, size), lines * font.LineHeight * scale);
        float widest = 0f;
        for (int start = 0; start <= text.Length;)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            widest = MathF.Max(widest, LayOutLine(fontName, text, start, end, null));
            start = end + 1;
        }
        return new Vector2(widest * size, lines * font.LineHeight * scale);
    }

    /// <summary>Where a glyph of a laid-out line starts: its characters and its pen position at size 1.</summary>
    internal readonly record struct PenGlyph(int Start, int Length, float X);

    /// <summary>
    /// Lays out the characters [<paramref name="start"/>, <paramref name="end"/>) of one line (no '\n') at size 1,
    /// adding the glyphs that draw something to <paramref name="glyphs"/> when given; returns the line's advance.
    /// The faces the text needs must have been read (<see cref="Font"/> with the text).
    /// </summary>
    internal float LayOutLine(string? fontName, string text, int start, int end, List<PenGlyph>? glyphs)
    {
        var chain = System(fontName);
        if (chain is null) return 0f;
        float pen = 0f;
        int face = -1, glyph = 0;
        for (int i = start; i < end;)
        {
            int length = char.IsHighSurrogate(text[i]) && i + 1 < end && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            int cp = length == 2 ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];
            var g = chain.Glyph(cp);
            if (g.Face >= 0 && g.Face == face) pen += chain.Kerning(face, glyph, g.Id);
            if (g.Face >= 0 && glyphs is not null && !char.IsWhiteSpace(text, i)) glyphs.Add(new PenGlyph(i, length, pen));
            pen += g.Advance;
            (face, glyph) = (g.Face, g.Id);
            i += length;
        }
        return pen;
    }

    public float LineHeight(string fontName, float size)
    {
        if (size <= 0f) return 0f;
        var font = Font(fontName, size, out float scale);
        return font is null ? ApproximateTextMeasurer.Instance.LineHeight(fontName, size) : font.LineHeight * scale;
    }

    /// <summary>
    /// The font rasterised nearest <paramref name="size"/>, and the scale that brings it to that size. When
    /// <paramref name="glyphsOf"/> is given, the fallback faces its characters need are read first.
    /// </summary>
    internal DynamicSpriteFont? Font(string? fontName, float size, out float scale, string? glyphsOf = null)
    {
        scale = 1f;
        var chain = System(fontName);
        if (chain is null) return null;
        if (glyphsOf is not null) chain.ReadFacesFor(glyphsOf);
        float whole = MathF.Max(1f, MathF.Round(size));
        scale = size / whole;
        return chain.System.GetFont(whole);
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

    private FaceChain? System(string? fontName)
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
        if (_systems.TryGetValue(faces, out var known)) return known;
        bool share = _sharedFree && _shared is { IsDisposed: false } && ReferenceEquals(faces, _registry.Resolve(null));
        var settings = share
            ? new FontSystemSettings
            {
                TextureWidth = _shared!.Width,
                TextureHeight = _shared.Height,
                ExistingTexture = _shared,
                ExistingTextureUsedSpace = new XnaRect(0, 0, _shared.Width, _sharedRowsUsed),
            }
            : new FontSystemSettings();
        var chain = new FaceChain(settings);
        var system = chain.System;
        if (share)
        {
            _sharedHolder = system;
            _sharedFree = false;
        }
        foreach (var face in faces)
            if (face.Ranges is null) chain.Add(face);
        if (!chain.HasFaces)
        {
            _retired.Add(system);
            chain = null;
        }
        _systems[faces] = chain;
        return chain;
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
            if (_systems[faces] is { } s) _retired.Add(s.System);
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

    /// <summary>
    /// A font system with the general faces it has read, in the set's order, and those after the first unread
    /// one, read in order when a character needs them. What faces a character reached is remembered per code
    /// point of the basic plane, so text already seen costs one bit test per character.
    /// </summary>
    private sealed class FaceChain
    {
        /// <summary>
        /// The size advances and kerning are read at, in whole font-size units: large enough that their rounding
        /// is below a thousandth of a pixel at any drawn size.
        /// </summary>
        private const float MetricSize = 4096f;

        private readonly List<IFontSource> _sources = new();
        private readonly Queue<FontAsset> _unread = new();
        private readonly ulong[] _seen = new ulong[0x10000 / 64];
        private readonly Dictionary<int, (int Face, int Id, float Advance)> _glyphs = new();
        private readonly Dictionary<(int Face, int First, int Second), float> _kerning = new();

        public FaceChain(FontSystemSettings settings)
        {
            // The rasteriser the font system would make for itself, kept so that its faces can be asked for glyphs.
            var loader = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings
            {
                KernelWidth = settings.KernelWidth,
                KernelHeight = settings.KernelHeight,
                UseOldRasterizer = settings.StbTrueTypeUseOldRasterizer,
            });
            settings.FontLoader = new RecordingLoader(loader, _sources);
            System = new FontSystem(settings);
        }

        public FontSystem System { get; }

        public bool HasFaces => _sources.Count > 0 || _unread.Count > 0;

        /// <summary>Adds a general face: read now when it is the first or already read and nothing waits before it, else queued.</summary>
        public void Add(FontAsset face)
        {
            if (_unread.Count > 0 || (_sources.Count > 0 && !face.IsLoaded)) _unread.Enqueue(face);
            else Read(face);
        }

        /// <summary>Reads queued faces until every character of <paramref name="text"/> is in a read face or none is left.</summary>
        public void ReadFacesFor(string text)
        {
            for (int i = 0; i < text.Length && _unread.Count > 0; i++)
            {
                int cp = text[i];
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                    cp = char.ConvertToUtf32(text[i], text[++i]);
                else if ((_seen[cp >> 6] & (1UL << cp)) != 0) continue;
                // Line breaks and other control characters are never drawn: they read no face.
                if (!(cp < 0x20 || (cp >= 0x7F && cp < 0xA0)))
                    while (_unread.Count > 0 && !Has(cp)) Read(_unread.Dequeue());
                if (cp < 0x10000) _seen[cp >> 6] |= 1UL << cp;
            }
        }

        /// <summary>
        /// The face and glyph a character is drawn with (the first read face that has it, face -1 when none does) and
        /// its advance at size 1. A character no face has advances as the space does, as the font system draws it.
        /// </summary>
        public (int Face, int Id, float Advance) Glyph(int codePoint)
        {
            if (_glyphs.TryGetValue(codePoint, out var known)) return known;
            var found = (Face: -1, Id: 0, Advance: 0f);
            for (int f = 0; f < _sources.Count; f++)
            {
                if (_sources[f].GetGlyphId(codePoint) is not { } id) continue;
                _sources[f].GetGlyphMetrics(id, MetricSize, out int advance, out _, out _, out _, out _);
                found = (f, id, advance / MetricSize);
                break;
            }
            if (found.Face < 0 && codePoint >= 0x20 && codePoint != ' ' && !(codePoint >= 0x7F && codePoint < 0xA0))
                found.Advance = Glyph(' ').Advance;
            // Faces are read before their text is laid out, so a character missing now stays missing.
            _glyphs[codePoint] = found;
            return found;
        }

        /// <summary>The kerning between two glyphs of one face at size 1.</summary>
        public float Kerning(int face, int first, int second)
        {
            if (_kerning.TryGetValue((face, first, second), out var k)) return k;
            k = _sources[face].GetGlyphKernAdvance(first, second, MetricSize) / MetricSize;
            if (_kerning.Count >= 1 << 16) _kerning.Clear();
            _kerning[(face, first, second)] = k;
            return k;
        }

        private bool Has(int codePoint)
        {
            foreach (var source in _sources)
                if (source.GetGlyphId(codePoint) is not null) return true;
            return false;
        }

        private void Read(FontAsset face)
        {
            try { System.AddFont(face.Data); }
            catch (Exception e) { EngineLog.Error($"[MonoGameTextMeasurer] Font '{face.Name}' cannot be read: {e.Message}"); }
        }
    }

    /// <summary>Hands each face the font system reads to a list as well.</summary>
    private sealed class RecordingLoader(IFontLoader inner, List<IFontSource> sources) : IFontLoader
    {
        public IFontSource Load(byte[] data)
        {
            var source = inner.Load(data);
            sources.Add(source);
            return source;
        }
    }
}
